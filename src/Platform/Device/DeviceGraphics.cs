using Engine.Logging;
using Engine.Rendering;
using Engine.Storage;

namespace Platform.Device;

/// <summary>
/// The device's graphics tier on the desktop: measured once, at the first start, from the renderer's name and a
/// short timed draw, then kept in the plain store under <see cref="TierKey"/> so later starts read it back. A host
/// without a window (tests, headless runs) has no probe and reports the highest tier without saving anything.
/// </summary>
public static class DeviceGraphics
{
    public const string TierKey = "DeviceGraphicsTier";

    /// <summary>Test draws at or under this many milliseconds make the highest tier.</summary>
    public const double FastDrawMilliseconds = 4.0;

    /// <summary>Test draws at or under this many milliseconds make the middle tier; slower ones the lowest.</summary>
    public const double SlowDrawMilliseconds = 20.0;

    /// <summary>Names of drivers that draw on the processor: such a device is never put in the highest tier.</summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "swiftshader", "software", "microsoft basic render"];

    /// <summary>The window host's probe; set before the engine starts and kept for the whole run.</summary>
    public static IGraphicsProbe? Probe { get; set; }

    /// <summary>
    /// The device's tier: the saved one when the store has a valid value; otherwise measured with <see cref="Probe"/>
    /// and saved (<paramref name="measuredNow"/> true). Without a probe: <see cref="GraphicsTier.Tier3"/>, not saved.
    /// </summary>
    public static GraphicsTier ReadTier(out bool measuredNow)
    {
        measuredNow = false;
        var store = Preferences.Plain;
        if (store.HasKey(TierKey))
        {
            var saved = store.GetInt(TierKey);
            if (Enum.IsDefined(typeof(GraphicsTier), saved)) return (GraphicsTier)saved;
            Log.Warning($"The saved graphics tier {saved} is not a tier; measuring the device again.");
        }
        if (Probe is not { } probe) return GraphicsTier.Tier3;
        string renderer;
        double ms;
        try
        {
            renderer = probe.RendererName;
            ms = probe.TimedDrawMilliseconds();
        }
        catch (Exception e)
        {
            Log.Warning($"The graphics device could not be measured ({e.Message}); taking the middle tier.");
            renderer = "unknown";
            ms = SlowDrawMilliseconds;
        }
        var tier = Classify(renderer, ms);
        Log.Info($"Graphics device \"{renderer}\": test draw {ms:0.0} ms, tier {tier}.");
        store.SetInt(TierKey, (int)tier);
        measuredNow = true;
        return tier;
    }

    /// <summary>The tier for a renderer name and a test-draw time in milliseconds (a time that is not a number counts as slow).</summary>
    public static GraphicsTier Classify(string renderer, double drawMilliseconds)
    {
        var tier = double.IsNaN(drawMilliseconds) || drawMilliseconds > SlowDrawMilliseconds ? GraphicsTier.Tier1
            : drawMilliseconds > FastDrawMilliseconds ? GraphicsTier.Tier2
            : GraphicsTier.Tier3;
        var name = renderer.ToLowerInvariant();
        foreach (var s in SoftwareRenderers)
            if (name.Contains(s, StringComparison.Ordinal) && tier > GraphicsTier.Tier2) return GraphicsTier.Tier2;
        return tier;
    }

    /// <summary>The quality level a newly measured device starts with: 0 low, 1 medium, 2 high.</summary>
    public static int DefaultQualityLevel(GraphicsTier tier) => tier switch
    {
        GraphicsTier.Tier1 => 0,
        GraphicsTier.Tier2 => 1,
        _ => 2,
    };
}
