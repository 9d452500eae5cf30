using Engine.Maths;

namespace Content.Template.Common;

/// <summary>One car of the second game: its name and paint, its stat bars and how it is bought (its body is <see cref="TemplateCars.ShapeOf"/>).</summary>
public sealed record CarSpec(
    string Name,
    Color Paint,
    int Speed,
    int Handling,
    int Acceleration,
    bool Locked,
    char Buy,
    int Price)
{
    /// <summary>The car's top speed in metres per second, from its speed bar.</summary>
    public float TopSpeed => 38f + Speed * 0.28f;

    /// <summary>Seconds from rest to 100 km/h, from its acceleration bar.</summary>
    public float TimeTo100 => 9.5f - Acceleration * 0.055f;
}
