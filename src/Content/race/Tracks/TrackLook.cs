using Engine.Maths;

namespace Content.Race.Tracks;

/// <summary>How a race scene looks and how wide its road is: sky, fog, sun, surfaces, scenery and street lamps.</summary>
public sealed record TrackLook
{
    public required Color SkyTop { get; init; }
    public required Color SkyHorizon { get; init; }
    public required Color SkyBottom { get; init; }
    public required Color Fog { get; init; }
    public float FogStart { get; init; } = 150f;
    public float FogEnd { get; init; } = 700f;
    public required Color Ambient { get; init; }
    public required Color SunColor { get; init; }
    public float SunIntensity { get; init; } = 1.1f;
    public float SunPitch { get; init; } = 50f;
    public float SunYaw { get; init; } = -30f;
    public bool SunShadows { get; init; } = true;
    public required Color Ground { get; init; }
    public required Color Road { get; init; }
    public Color Kerb { get; init; } = new(0.85f, 0.85f, 0.85f);
    public required Color Wall { get; init; }
    /// <summary>Glow of the barriers (black for none).</summary>
    public Color WallGlow { get; init; } = Color.Black;
    public required Color Buildings { get; init; }
    public float BuildingMinHeight { get; init; } = 10f;
    public float BuildingMaxHeight { get; init; } = 30f;
    /// <summary>Street lamps along the road, their lights following the camera.</summary>
    public bool StreetLamps { get; init; }
    public Color LampColor { get; init; } = new(1f, 0.78f, 0.45f);
    /// <summary>Every other lamp takes this colour (the same as <see cref="LampColor"/> for plain streets).</summary>
    public Color? LampColorAlternate { get; init; }
    /// <summary>A dashed line down the middle of the road.</summary>
    public bool RoadMarkings { get; init; } = true;
    public float RoadHalfWidth { get; init; } = RaceTrackScene.RoadHalfWidth;
    public float WallOffset { get; init; } = RaceTrackScene.WallOffset;
}

/// <summary>The look of every track name: its place's colours in the light of day, night, winter or neon.</summary>
public static class TrackLooks
{
    private readonly record struct Place(Color Ground, Color Wall, Color Buildings, float MinHeight, float MaxHeight, Color Haze);

    private static Place PlaceOf(WorldName world) => world switch
    {
        // Cobbles and lawns, red walls of the old fortress.
        WorldName.RUSSIA => new(new Color(0.34f, 0.37f, 0.30f), new Color(0.75f, 0.12f, 0.10f), new Color(0.62f, 0.22f, 0.16f), 12f, 28f, new Color(0.74f, 0.80f, 0.88f)),
        // Concrete yards, yellow barriers, brown brick blocks.
        WorldName.USA => new(new Color(0.40f, 0.40f, 0.38f), new Color(0.88f, 0.72f, 0.10f), new Color(0.46f, 0.28f, 0.20f), 14f, 42f, new Color(0.76f, 0.79f, 0.82f)),
        // Sand, white barriers, glass towers.
        WorldName.DUBAI => new(new Color(0.80f, 0.68f, 0.47f), new Color(0.92f, 0.92f, 0.95f), new Color(0.52f, 0.66f, 0.80f), 30f, 120f, new Color(0.90f, 0.84f, 0.72f)),
        // Dry olive hills, white and red barriers, cream houses.
        _ => new(new Color(0.47f, 0.44f, 0.28f), new Color(0.85f, 0.20f, 0.15f), new Color(0.86f, 0.79f, 0.63f), 6f, 16f, new Color(0.80f, 0.84f, 0.88f)),
    };

    public static TrackLook Of(TrackName trackName)
    {
        var place = PlaceOf(TrackScenes.WorldOf(trackName));
        var name = trackName.ToString();
        if (name.EndsWith("_CRAZY", StringComparison.Ordinal)) return Crazy(place);
        if (name.EndsWith("_FREESTYLE", StringComparison.Ordinal)) return Freestyle(place);
        if (name.EndsWith("_WINTER", StringComparison.Ordinal)) return Winter(place);
        if (name.EndsWith("_NIGHT", StringComparison.Ordinal)) return Night(place);
        return Day(place);
    }

    private static TrackLook Day(Place p) => new()
    {
        SkyTop = new Color(0.22f, 0.42f, 0.78f), SkyHorizon = p.Haze, SkyBottom = p.Ground, Fog = p.Haze,
        Ambient = new Color(0.45f, 0.48f, 0.55f), SunColor = new Color(1f, 0.96f, 0.88f),
        Ground = p.Ground, Road = new Color(0.22f, 0.22f, 0.24f), Wall = p.Wall,
        Buildings = p.Buildings, BuildingMinHeight = p.MinHeight, BuildingMaxHeight = p.MaxHeight,
    };

    private static TrackLook Night(Place p) => Day(p) with
    {
        SkyTop = new Color(0.01f, 0.015f, 0.05f), SkyHorizon = new Color(0.10f, 0.11f, 0.20f), SkyBottom = new Color(0.02f, 0.02f, 0.04f),
        Fog = new Color(0.05f, 0.06f, 0.11f), FogStart = 60f, FogEnd = 420f,
        Ambient = new Color(0.17f, 0.18f, 0.25f), SunColor = new Color(0.55f, 0.62f, 0.85f), SunIntensity = 0.3f, SunPitch = 35f,
        SunShadows = false, Ground = Dim(p.Ground, 0.6f), Road = new Color(0.18f, 0.18f, 0.20f),
        Buildings = Dim(p.Buildings, 0.5f), StreetLamps = true,
    };

    private static TrackLook Winter(Place p) => Day(p) with
    {
        SkyTop = new Color(0.58f, 0.68f, 0.80f), SkyHorizon = new Color(0.88f, 0.90f, 0.93f), SkyBottom = new Color(0.90f, 0.92f, 0.95f),
        Fog = new Color(0.86f, 0.88f, 0.92f), FogStart = 70f, FogEnd = 450f,
        Ambient = new Color(0.55f, 0.58f, 0.64f), SunColor = new Color(0.95f, 0.96f, 1f), SunIntensity = 0.8f, SunPitch = 28f,
        Ground = new Color(0.92f, 0.94f, 0.97f), Road = new Color(0.33f, 0.34f, 0.37f), Kerb = new Color(0.70f, 0.20f, 0.18f),
        Buildings = Mix(p.Buildings, new Color(0.9f, 0.92f, 0.95f), 0.35f),
    };

    // An open, wide pad of asphalt with low barriers far out.
    private static TrackLook Freestyle(Place p) => Day(p) with
    {
        RoadHalfWidth = 20f, WallOffset = 23f, RoadMarkings = false, Road = new Color(0.25f, 0.25f, 0.27f), SunYaw = 20f,
        BuildingMaxHeight = p.MaxHeight * 0.6f,
    };

    // Neon night: purple sky, pink glowing barriers, cyan and magenta lamps.
    private static TrackLook Crazy(Place p) => Night(p) with
    {
        SkyTop = new Color(0.05f, 0.01f, 0.12f), SkyHorizon = new Color(0.32f, 0.06f, 0.30f), Fog = new Color(0.18f, 0.04f, 0.20f),
        Ambient = new Color(0.18f, 0.12f, 0.24f), SunColor = new Color(0.7f, 0.5f, 1f),
        Wall = new Color(0.95f, 0.2f, 0.75f), WallGlow = new Color(0.6f, 0.05f, 0.45f),
        Buildings = new Color(0.12f, 0.10f, 0.22f), LampColor = new Color(0.2f, 0.9f, 1f), LampColorAlternate = new Color(1f, 0.25f, 0.85f),
    };

    private static Color Dim(Color c, float k) => new(c.R * k, c.G * k, c.B * k, 1f);

    private static Color Mix(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);
}
