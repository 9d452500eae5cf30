namespace Game.Core.Catalogue;

/// <summary>The rating values a car shows on the garage's sliders.</summary>
public enum Specs
{
    Drift = 0,
    Top_Speed = 1,
    Acceleration = 2,
    Handling = 3,
}
