namespace Platform.Vehicle;

/// <summary>Where a wheel's ray met the ground: world point and normal, distance along the ray, surface grip.</summary>
internal struct GroundContact
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    /// <summary>Grip multiplier of the surface (1 on tarmac).</summary>
    public float Grip;
    /// <summary>Extra rolling drag of the surface, newtons per m/s of the wheel's speed (grass, sand).</summary>
    public float Drag;
    /// <summary>Index of the ground material that was hit, -1 when none matched.</summary>
    public int Surface;
}
