namespace Engine.Physics;

/// <summary>
/// Surface properties of a collider. A body made of several colliders takes the values of its first collider
/// that has a material. Changes reach colliders when they are next rebuilt (switched off and on, or re-enabled).
/// </summary>
public sealed class PhysicsMaterial
{
    /// <summary>Friction of a material made without one, and of colliders with no material.</summary>
    public const float DefaultFriction = 0.6f;

    public PhysicsMaterial(string name = "PhysicsMaterial", float friction = DefaultFriction, float bounciness = 0f)
    {
        Name = name;
        Friction = friction;
        Bounciness = bounciness;
    }

    public string Name { get; set; }

    private float _friction;
    private float _bounciness;

    /// <summary>Coulomb friction coefficient, 0 (ice) and up; 0.6 when no material is set.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Friction of material '{Name}' must be 0 or more.");
            _friction = value;
        }
    }

    /// <summary>Restitution, 0 (no bounce) to 1 (elastic).</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            if (!(value is >= 0f and <= 1f))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Bounciness of material '{Name}' must be 0 to 1.");
            _bounciness = value;
        }
    }

    public override string ToString() => Name;
}
