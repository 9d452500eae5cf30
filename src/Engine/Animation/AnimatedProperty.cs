namespace Engine.Animation;

/// <summary>Property names clips use most. Any settable float, int or bool property, or a member of a vector or colour property, can be animated the same way.</summary>
public static class AnimatedProperty
{
    /// <summary>The object's own active flag (bind with <c>typeof(GameObject)</c>); on above 0.5.</summary>
    public const string Active = "Active";
    /// <summary>A behaviour's enabled flag; on above 0.5.</summary>
    public const string Enabled = "Enabled";

    public const string LocalPositionX = "LocalPosition.X";
    public const string LocalPositionY = "LocalPosition.Y";
    public const string LocalPositionZ = "LocalPosition.Z";
    /// <summary>Local rotation as Euler angles in degrees (applied Z, X, then Y).</summary>
    public const string LocalEulerX = "LocalEulerAngles.X";
    public const string LocalEulerY = "LocalEulerAngles.Y";
    public const string LocalEulerZ = "LocalEulerAngles.Z";
    public const string LocalScaleX = "LocalScale.X";
    public const string LocalScaleY = "LocalScale.Y";
    public const string LocalScaleZ = "LocalScale.Z";

    /// <summary>A rect transform's anchored position (UI slides).</summary>
    public const string AnchoredPositionX = "AnchoredPosition.X";
    public const string AnchoredPositionY = "AnchoredPosition.Y";
    /// <summary>A canvas group's alpha.</summary>
    public const string Alpha = "Alpha";
    /// <summary>An image's fill, 0..1.</summary>
    public const string FillAmount = "FillAmount";

    /// <summary>Members of a UI graphic's colour.</summary>
    public const string ColorR = "Color.R";
    public const string ColorG = "Color.G";
    public const string ColorB = "Color.B";
    public const string ColorA = "Color.A";
}
