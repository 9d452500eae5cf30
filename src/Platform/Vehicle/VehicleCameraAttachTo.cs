namespace Platform.Vehicle;

/// <summary>Cockpit camera settings: it sits at the car's driver view, or at <see cref="positionOffset"/> in the car's frame without one.</summary>
public sealed class VehicleCameraAttachTo
{
    public Vector3 positionOffset = new(-0.35f, 1.15f, 0.05f);
}
