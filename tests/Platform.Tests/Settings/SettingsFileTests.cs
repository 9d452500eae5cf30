/*
 * Tests how the settings file is created, read and defended against bad content. The test class
 * gets a fresh instance per test, so each works in its own temporary folder, which Dispose removes
 * together with whatever Load wrote there.
 */
using Platform.Settings;

namespace Platform.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("settings-test").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, SettingsFile.FileName);

    [Fact]
    public void AMissingFileIsCreatedWithEveryDefaultKey()
    {
        var settings = SettingsFile.Load(_folder);

        Assert.True(File.Exists(FilePath));
        var again = SettingsFile.Load(_folder);
        foreach (var (key, _) in SettingsDefaults.All) Assert.Contains("\"" + key + "\"", File.ReadAllText(FilePath));
        Assert.Empty(settings.GetStrings(SettingsDefaults.LinkAllowList));
        Assert.Empty(again.GetStrings(SettingsDefaults.LinkAllowList));
    }

    [Fact]
    public void ADamagedFileIsReadAsDefaultsAndLeftAsItIs()
    {
        // The array and object are never closed, so the text is not valid JSON. The host it names
        // must not be salvaged, and the file must keep its exact text.
        const string damaged = "{ \"links.allowedHosts\": [\"www.example.com\" ";
        File.WriteAllText(FilePath, damaged);

        var settings = SettingsFile.Load(_folder);

        Assert.Empty(settings.GetStrings(SettingsDefaults.LinkAllowList));
        Assert.Equal(damaged, File.ReadAllText(FilePath));
    }

    [Fact]
    public void ValuesOfTheWrongKindAnswerTheirDefault()
    {
        // Each getter checks the kind of its value: a wrong scalar gives the caller's fallback, a
        // list drops only its non-string items, and a lone string is not turned into a list.
        var settings = SettingsFile.FromJson("""
            { "name": 5, "count": "x", "on": true, "hosts": ["a.example", 3, "b.example"], "notAList": "a.example" }
            """);

        Assert.Equal("fallback", settings.GetString("name", "fallback"));
        Assert.Equal(7, settings.GetInt("count", 7));
        Assert.True(settings.GetBool("on"));
        Assert.Equal(["a.example", "b.example"], settings.GetStrings("hosts"));
        Assert.Empty(settings.GetStrings("notAList"));
        Assert.Equal("absent", settings.GetString("missing", "absent"));
    }
}
