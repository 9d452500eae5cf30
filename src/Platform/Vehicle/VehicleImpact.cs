namespace Platform.Vehicle;

/// <summary>One impact the controller reported: world contact point and normal, and the closing speed in m/s.</summary>
public readonly record struct VehicleImpact(Vector3 Point, Vector3 Normal, float Speed);
