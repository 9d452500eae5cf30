using Engine.Maths;

namespace Content.Template.Gameplay;

/// <summary>How a level's place looks: sky, light, ground, road and what stands beside the road.</summary>
public sealed record LevelTheme(
    Color SkyTop,
    Color SkyHorizon,
    Color SkyBottom,
    Color Ambient,
    Color Sun,
    float SunIntensity,
    float SunPitch,
    float SunYaw,
    Color Ground,
    Color Road,
    Color Sidewalk,
    float FogEnd,
    Scenery Scenery);

/// <summary>What stands beside a level's road.</summary>
public enum Scenery
{
    City,
    Harbour,
    Canyon,
    Mall,
    Airfield,
    Mountain,
}
