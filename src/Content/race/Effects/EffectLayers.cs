using Engine.Core;

namespace Content.Race.Effects;

/// <summary>
/// The layers the race's effects and draw distances work with. Named afresh by every scene that uses them (the
/// engine's reset clears layer names).
/// </summary>
public static class EffectLayers
{
    /// <summary>The pilot, which the car's reflection camera leaves out.</summary>
    public const int Driver = 8;
    /// <summary>The car's visible parts: its shadow camera draws these only.</summary>
    public const int Car = 9;
    public const int Road = 10;
    /// <summary>Near scenery (props along the barriers), drawn up to <see cref="PropsDistance"/>.</summary>
    public const int Props = 11;
    /// <summary>The crowds in their stands, drawn up to <see cref="CrowdDistance"/>.</summary>
    public const int Crowds = 12;
    public const int Water = 13;

    public const float PropsDistance = 260f;
    public const float CrowdDistance = 200f;

    public static void Name()
    {
        Layers.SetName(Driver, "Driver");
        Layers.SetName(Car, "Car");
        Layers.SetName(Road, "Road");
        Layers.SetName(Props, "Props");
        Layers.SetName(Crowds, "Crowds");
        Layers.SetName(Water, "Water Surface");
    }
}
