namespace Platform.Vehicle;

/// <summary>Per-wheel look settings the garage changes: the camber, degrees about the car's forward axis.</summary>
public sealed class WheelData
{
    public float camberAngleZ;
}
