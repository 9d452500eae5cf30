using Engine.Maths;

namespace Platform.Ads;

/// <summary>One sponsor of the clips and banners: its name, its line and its colours.</summary>
public sealed record SponsorLook(string Name, string Tagline, Color Backdrop, Color Deep, Color Accent, Color Streak)
{
    /// <summary>The sponsors the clips take turns with.</summary>
    public static readonly SponsorLook[] All =
    {
        new("VORTEX TYRES", "Grip that holds the line", Color.FromBytes(18, 58, 72), Color.FromBytes(6, 20, 30),
            Color.FromBytes(255, 138, 36), Color.FromBytes(120, 220, 255)),
        new("REDLINE ENERGY", "Stay sharp through every corner", Color.FromBytes(58, 22, 86), Color.FromBytes(18, 6, 34),
            Color.FromBytes(170, 255, 60), Color.FromBytes(255, 90, 200)),
        new("TORQUA MOTOR OIL", "Runs cool at nine thousand rpm", Color.FromBytes(20, 30, 78), Color.FromBytes(6, 8, 26),
            Color.FromBytes(255, 206, 64), Color.FromBytes(110, 150, 255)),
    };
}
