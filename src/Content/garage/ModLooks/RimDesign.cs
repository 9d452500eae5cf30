using Engine.Maths;

namespace Content.Garage.ModLooks;

/// <summary>How a rim's face is made.</summary>
public enum RimStyle
{
    /// <summary>Straight spokes from the hub to the lip.</summary>
    Spokes,
    /// <summary>Spokes in pairs.</summary>
    Split,
    /// <summary>Thin spokes twisted like turbine blades.</summary>
    Turbine,
    /// <summary>A lattice of thin crossing spokes.</summary>
    Mesh,
    /// <summary>A closed pressed-steel face with a bright hub.</summary>
    Steel,
    /// <summary>A wide bright lip round a small, deeply set centre.</summary>
    DeepDish,
}

/// <summary>One rim set of the shop: its face, spoke count and widths, colours and how deep the face sits.</summary>
public sealed record RimDesign(int Id, string Name, RimStyle Style, int Spokes, float SpokeWidth, float Dish, Color Metal, Color Accent);
