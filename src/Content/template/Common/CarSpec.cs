using Engine.Maths;

namespace Content.Template.Common;

/// <summary>One car of the second game: its look, its stat bars and how it is bought.</summary>
public sealed record CarSpec(
    string Name,
    CarStyle Style,
    float Length,
    float Width,
    float Height,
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
