namespace Platform.Vehicle;

/// <summary>Chase camera settings: metres behind and above the car, and how quickly height and heading follow.</summary>
public sealed class VehicleCameraSmoothFollow
{
    public float distance = 6.5f;
    public float height = 2.3f;
    /// <summary>Where the camera looks: this share of <see cref="height"/> above the car.</summary>
    public float viewHeightRatio = 0.45f;
    public float heightDamping = 4f;
    public float rotationDamping = 3.5f;
    /// <summary>Turn with the direction of travel rather than the heading, so a drift is seen from its outside.</summary>
    public bool followVelocity = true;
}
