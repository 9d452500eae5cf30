/*
 * Covers saving and loading of the shop catalogues, where unlocks and watched videos are kept in
 * one JSON file per catalogue. The catalogues are shared instances filled by registering the
 * content, so each test starts a host, registers, and then changes or loads. A restart is played
 * by disposing one host and opening another on the same folder; saved progress returns only once
 * Load is called.
 */
using System.Text.Json;
using Engine.Hosting;

namespace Game.Tests.Template.Catalogues;

public class CatalogueFilesTests
{
    /// <summary>
    /// Registers the content after creating the host, since the catalogue instances the tests read
    /// come from it. Without a folder the host chooses its own.
    /// </summary>
    private static HeadlessHost Host(string? folder = null)
    {
        var host = new HeadlessHost(dataFolder: folder);
        global::Content.ContentRegistry.RegisterAll();
        return host;
    }

    [Fact]
    public void TheSevenFiles_KeepUnlocksAndWatchedVideos_AcrossARestart_AndHoldOnlyTheKeptFields()
    {
        // A fresh name for each run, so no earlier file can pass for a saved one.
        var folder = Path.Combine(Path.GetTempPath(), "template-catalogues-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Disposed before the second host opens, so that only the files carry anything over.
            using (Host(folder))
            {
                ChangableWheels.Instance!.wheels[3].Unlocked = true;
                ChangableWheels.Instance.wheels[4].watchVideo = 2;
                ColorChange.Instance!.Colors[5].Unlocked = true;
                ChangeNeo.Instance!.NeoC[2].WatchedVideo = 1;
                CatalogueFiles.Save();
            }
            // Files whose names begin with prefs are left out because they are not catalogues.
            Assert.Equal(
                new[] { "ChangeNeo.json", "ChangeSmoke.json", "ColorData.json", "RimData.json", "SpoilerData.json", "TrailLightColor.json", "WheelsData.json" },
                Directory.GetFiles(folder, "*.json").Select(Path.GetFileName).Where(n => !n!.StartsWith("prefs", StringComparison.Ordinal)).Order());

            var wheel = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "WheelsData.json"))).RootElement.GetProperty("wheels")[3];
            // An exact list of fields: anything else on a wheel stays out of the file and so keeps
            // coming from the content.
            Assert.Equal(new[] { "WheelPrice", "totalVideos", "watchVideo", "Unlocked" }, wheel.EnumerateObject().Select(p => p.Name));

            using (Host(folder))
            {
                Assert.False(ChangableWheels.Instance!.wheels[3].Unlocked); // a new run starts from the designer's values
                CatalogueFiles.Load();
                Assert.True(ChangableWheels.Instance.wheels[3].Unlocked);
                Assert.Equal(2, ChangableWheels.Instance.wheels[4].watchVideo);
                Assert.True(ColorChange.Instance!.Colors[5].Unlocked);
                Assert.Equal(1, ChangeNeo.Instance!.NeoC[2].WatchedVideo);
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// Text cut off in the middle, an array where an object belongs, and an object without the
    /// expected list: all three count as damaged, though the last two are valid JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"wheels\":[{\"Unlocked\":tru")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"somethingElse\":[]}")]
    public void ADamagedFile_IsBackedUp_AndReadAsEmpty(string text)
    {
        using var host = Host();
        File.WriteAllText(CatalogueFiles.PathOf("WheelsData.json"), text);

        CatalogueFiles.Load();

        Assert.False(ChangableWheels.Instance!.wheels[1].Unlocked);
        var backup = Assert.Single(Directory.GetFiles(host.DataFolderPath, "WheelsData.json.corrupt-*"));
        // The backup keeps the damaged text character for character, so a player's progress could
        // still be recovered by hand.
        Assert.Equal(text, File.ReadAllText(backup));
    }

    [Fact]
    public void AShorterFile_RestoresTheEntriesItHas_AndTheRestKeepTheirDesignerValues()
    {
        using var host = Host();
        // Two entries for a longer list. They are matched by position, so wheel 1 takes both
        // values and wheel 2 is not touched.
        File.WriteAllText(CatalogueFiles.PathOf("WheelsData.json"), "{\"wheels\":[{\"Unlocked\":true},{\"Unlocked\":true,\"watchVideo\":1}]}");

        CatalogueFiles.Load();

        var wheels = ChangableWheels.Instance!.wheels;
        Assert.Equal((true, 1), (wheels[1].Unlocked, wheels[1].watchVideo));
        Assert.False(wheels[2].Unlocked);
    }
}
