/*
 * Checks how a graphics tier is chosen from a renderer name and a draw time, and how that choice
 * is kept in the preferences. Classify is tested as a plain function, while ReadTier runs inside a
 * headless host with a fake probe put into the static DeviceGraphics.Probe. Because that probe
 * outlives a test, the tests that set it clear it in a finally block, and the test without a
 * window depends on finding it null.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using Platform.Device;

namespace Platform.Tests.Device;

public class DeviceGraphicsTests
{
    private sealed class FakeProbe(string renderer, double ms, bool fails = false) : IGraphicsProbe
    {
        public int Draws;
        public string RendererName => renderer;

        public double TimedDrawMilliseconds()
        {
            // Counted before the throw, so a failing draw still counts as an attempt.
            Draws++;
            if (fails) throw new InvalidOperationException("no context");
            return ms;
        }
    }

    [Theory]
    [InlineData("AMD Radeon RX 6600", 1.5, GraphicsTier.Tier3)]
    [InlineData("AMD Radeon RX 6600", 4.0, GraphicsTier.Tier3)]
    [InlineData("Intel(R) UHD Graphics 620", 9.0, GraphicsTier.Tier2)]
    [InlineData("Mali-G52", 40.0, GraphicsTier.Tier1)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 1.0, GraphicsTier.Tier2)] // a processor renderer is never top
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 35.0, GraphicsTier.Tier1)]
    [InlineData("unknown", double.NaN, GraphicsTier.Tier1)]
    public void Classify_ByDrawTime_SoftwareRenderersCappedAtTheMiddle(string renderer, double ms, GraphicsTier expected)
        => Assert.Equal(expected, DeviceGraphics.Classify(renderer, ms));

    [Fact]
    public void TheFirstStartMeasuresAndSaves_LaterStartsReadTheSavedTier()
    {
        using var host = new HeadlessHost();
        var probe = new FakeProbe("Intel(R) UHD Graphics 620", 9.0);
        DeviceGraphics.Probe = probe;
        try
        {
            Assert.Equal(GraphicsTier.Tier2, DeviceGraphics.ReadTier(out var first));
            Assert.True(first);
            // A 1 ms draw on this renderer would classify as the top tier, so a middle tier below
            // can only be the saved value.
            probe = new FakeProbe("AMD Radeon RX 6600", 1.0);
            DeviceGraphics.Probe = probe;
            Assert.Equal(GraphicsTier.Tier2, DeviceGraphics.ReadTier(out var again));
            Assert.False(again);
            Assert.Equal(0, probe.Draws);
            Assert.Equal((int)GraphicsTier.Tier2, Preferences.Plain.GetInt(DeviceGraphics.TierKey));
        }
        finally
        {
            DeviceGraphics.Probe = null;
        }
    }

    [Fact]
    public void ADamagedSavedTierIsMeasuredAgain_AFailingProbeGivesTheMiddleTier()
    {
        using var host = new HeadlessHost();
        // 42 is not accepted as a tier, so ReadTier measures again; the draw then throws, yet the
        // result is still reported as measured.
        Preferences.Plain.SetInt(DeviceGraphics.TierKey, 42);
        DeviceGraphics.Probe = new FakeProbe("whatever", 0, fails: true);
        try
        {
            Assert.Equal(GraphicsTier.Tier2, DeviceGraphics.ReadTier(out var measured));
            Assert.True(measured);
        }
        finally
        {
            DeviceGraphics.Probe = null;
        }
    }

    [Fact]
    public void WithoutAWindow_TheTierIsTheHighest_AndNothingIsSaved()
    {
        using var host = new HeadlessHost();
        Assert.Equal(GraphicsTier.Tier3, DeviceGraphics.ReadTier(out var measured));
        Assert.False(measured);
        Assert.False(Preferences.Plain.HasKey(DeviceGraphics.TierKey));
    }
}
