using System.Text.RegularExpressions;

namespace Game.Tests.Core.Wrenlexis;

/// <summary>
/// Every key the game's source names in a look-up ("GetLocalizedText("KEY"...", "TargetKey = "KEY"", a scene
/// builder's Localized(..., "KEY", size)) has a text in every shipped language, so a key added anywhere in the
/// code is caught here until it is translated.
/// </summary>
public partial class CodeKeysTests
{
    [GeneratedRegex("""GetLocalizedText\(\s*"([^"]+)"|TargetKey\s*=\s*"([^"]+)"|Localized\(.*"([A-Z][A-Za-z0-9_]*)"\s*,\s*\d""")]
    private static partial Regex KeyUse();

    [Fact]
    public void EveryKeyTheSourceLooksUp_HasATextInEveryLanguage()
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var project in new[] { "src/Game", "src/Content" })
            foreach (var file in SourceTree.Files(project))
                foreach (Match m in KeyUse().Matches(File.ReadAllText(file)))
                    keys.Add(m.Groups.Cast<Group>().Skip(1).First(g => g.Success).Value);
        Assert.Contains("TIME_IS_UP", keys);
        Assert.Contains("LOADING", keys);

        using var host = new Engine.Hosting.HeadlessHost();
        ContentRegistry.RegisterAll();
        LocalizationManager.instance = null;
        var missing = (from language in LocalizationManager.Instance.Languages
                       from key in keys
                       where string.IsNullOrWhiteSpace(language.GetText(key))
                       select language.code + ": " + key).ToList();
        Assert.Empty(missing);
    }
}
