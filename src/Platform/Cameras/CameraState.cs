namespace Platform.Cameras;

/// <summary>A camera rig's pose while its stages run: the pose it wants and the corrections extensions add. World space, metres.</summary>
public struct CameraState
{
    /// <summary>Where the rig would stand before any correction.</summary>
    public Vector3 RawPosition;

    /// <summary>Added to <see cref="RawPosition"/> by extensions (an obstacle pulling the camera in).</summary>
    public Vector3 PositionCorrection;

    /// <summary>The point the camera looks at (the car, usually).</summary>
    public Vector3 ReferenceLookAt;

    /// <summary>True when <see cref="ReferenceLookAt"/> is set.</summary>
    public bool HasLookAt;

    /// <summary>The corrected position.</summary>
    public readonly Vector3 FinalPosition => RawPosition + PositionCorrection;
}
