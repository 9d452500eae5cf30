namespace Platform.Vehicle;

/// <summary>Trackside camera settings: it stands ahead and to the side of the car and turns to watch it pass.</summary>
public sealed class VehicleCameraLookAt
{
    /// <summary>Where a new stand is placed, in the car's frame, metres.</summary>
    public Vector3 standOffset = new(7f, 2.5f, 28f);
    /// <summary>The camera moves to a new stand once the car is this far away, metres.</summary>
    public float maxDistance = 45f;
}
