using System.Reflection;
using System.Xml.Linq;

namespace Game.Tests.Core.Common;

/// <summary>
/// A solution run splits the game's tests into parts, one process each, by the filters the test projects name
/// in &lt;GameTestsPart&gt; (tests/Game.Tests/GameTestsPart.targets). A test no part takes would never run there,
/// and one that two parts take would run twice: every test must fall into exactly one part.
/// </summary>
public class TestPartsTests
{
    /// <summary>The part filter of every test project that has one, by project file.</summary>
    private static Dictionary<string, string> Parts()
    {
        var root = SourceTree.RepositoryRoot();
        var parts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "tests"), "*.csproj", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var part = XDocument.Load(file).Descendants("GameTestsPart").SingleOrDefault()?.Value;
            if (part is not null) parts[Path.GetRelativePath(root, file)] = part;
        }
        return parts;
    }

    /// <summary>Whether a part filter takes the test of that full name. The parts use terms joined by '&amp;' only:
    /// FullyQualifiedName~TEXT (the name contains it) and FullyQualifiedName!~TEXT (it does not).</summary>
    private static bool Takes(string part, string fullName) => part.Split('&').All(term =>
        term.StartsWith("FullyQualifiedName!~", StringComparison.Ordinal) ? !fullName.Contains(term["FullyQualifiedName!~".Length..], StringComparison.Ordinal)
        : term.StartsWith("FullyQualifiedName~", StringComparison.Ordinal) ? fullName.Contains(term["FullyQualifiedName~".Length..], StringComparison.Ordinal)
        : throw new NotSupportedException($"a part term this check cannot read: '{term}' in '{part}'"));

    [Fact]
    public void EveryTest_FallsIntoExactlyOnePart()
    {
        var parts = Parts();
        Assert.True(parts.Count >= 2, $"only {parts.Count} test project(s) name a part");
        var tests = typeof(TestPartsTests).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
                .Where(m => m.GetCustomAttribute<FactAttribute>() is not null)
                .Select(m => $"{t.FullName}.{m.Name}"))
            .ToList();
        Assert.NotEmpty(tests);
        var wrong = tests
            .Select(name => (name, takers: parts.Where(p => Takes(p.Value, name)).Select(p => p.Key).ToList()))
            .Where(t => t.takers.Count != 1)
            .Select(t => $"{t.name}: {(t.takers.Count == 0 ? "no part" : string.Join(", ", t.takers))}")
            .ToList();
        if (wrong.Count > 0) Assert.Fail($"{wrong.Count} test(s) not in exactly one part:\n" + string.Join("\n", wrong.Take(20)));
    }

    [Theory]
    [InlineData("Game.Tests.Race.Tracks.T.M", 1)]
    [InlineData("Game.Tests.Core.Save.T.M", 0)]      // the rest leaves it out, and its own part is misspelt
    [InlineData("Game.Tests.Menus.Router.T.M", 2)]   // the rest forgot to leave it out
    public void APartListThatMissesOrDoublesANamespace_IsCaught(string fullName, int takers)
    {
        string[] parts =
        [
            "FullyQualifiedName!~Game.Tests.Race.&FullyQualifiedName!~Game.Tests.Core.Save.",
            "FullyQualifiedName~Game.Tests.Race.",
            "FullyQualifiedName~Game.Tests.Core.Saves.",
            "FullyQualifiedName~Game.Tests.Menus.",
        ];
        Assert.Equal(takers, parts.Count(p => Takes(p, fullName)));
    }
}
