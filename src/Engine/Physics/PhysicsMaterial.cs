namespace Engine.Physics;

/// <summary>
/// Surface properties of a collider. A body made of several colliders takes the values of its first collider
/// that has a material. Changes reach colliders when they are next rebuilt (switched off and on, or re-enabled).
/// </summary>
public sealed class PhysicsMaterial
{
    public PhysicsMaterial(string name = "PhysicsMaterial", float friction = 0.6f, float bounciness = 0f)
    {
        Name = name;
        Friction = friction;
        Bounciness = bounciness;
    }

    public string Name { get; set; }

    /// <summary>Coulomb friction coefficient, 0 (ice) and up; 0.6 when no material is set.</summary>
    public float Friction { get; set; }

    /// <summary>Restitution, 0 (no bounce) to 1 (elastic).</summary>
    public float Bounciness { get; set; }

    public override string ToString() => Name;
}
