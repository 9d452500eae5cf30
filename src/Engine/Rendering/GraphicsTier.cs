namespace Engine.Rendering;

/// <summary>The device's graphics class, low to high.</summary>
public enum GraphicsTier
{
    Tier1 = 0,
    Tier2 = 1,
    Tier3 = 2,
}
