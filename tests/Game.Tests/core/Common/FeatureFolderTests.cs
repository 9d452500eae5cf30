/*
 * Reads source and project files as text with regular expressions and compares them with the
 * folder tree. Two tests walk the files of each entry in Projects: one compares the declared
 * namespace with the one Expected builds from the path, the other checks the first letter of
 * folder names. The third takes the namespaces found by Namespaces and requires each in the set
 * that GlobalUsingsOf gathers for a project. Offenders go into a list first, so a run looks at all
 * the files before it fails.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.Core.Common;

/// <summary>
/// The tree shows the design: every file's namespace is its folder (subsystem folders core/ race/ garage/
/// menus/ template/ devtools/ read as Core, Race, ...), and every namespace of the game is a global using of
/// each project that builds on it (src/Game/GlobalUsings.cs and src/Content/GlobalUsings.Content.cs, linked into
/// the projects), so code compiles whatever feature folder a type sits in.
/// </summary>
public partial class FeatureFolderTests
{
    /// <summary>
    /// Matches a file-scoped namespace at the start of a line; one followed by a brace instead of a
    /// semicolon gives no match.
    /// </summary>
    [GeneratedRegex(@"^namespace ([A-Za-z0-9_.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// Takes plain usings only: "global using static X;" and aliases have a space or an equals sign
    /// where the semicolon must follow, so they don't match.
    /// </summary>
    [GeneratedRegex(@"^global using ([A-Za-z0-9_.]+);", RegexOptions.Multiline)]
    private static partial Regex GlobalUsing();

    /// <summary>
    /// Serves twice: it translates folder names for Expected and lists the lower-case names that
    /// the PascalCase test accepts. The lookup is case-sensitive, and a name such as devtools needs
    /// its entry because raising the first letter would give Devtools, not DevTools.
    /// </summary>
    private static readonly Dictionary<string, string> Subsystems = new()
    {
        ["core"] = "Core", ["race"] = "Race", ["garage"] = "Garage", ["menus"] = "Menus",
        ["template"] = "Template", ["devtools"] = "DevTools",
    };

    private static readonly (string Folder, string Root)[] Projects =
        [("src/Game", "Game"), ("src/Content", "Content"), ("tests/Game.Tests", "Game.Tests")];

    /// <summary>
    /// Turns the path below the project folder into a namespace: core/Common in tests/Game.Tests
    /// gives Game.Tests.Core.Common. A file directly in the project folder has no segments and gets
    /// the root alone.
    /// </summary>
    private static string Expected(string project, string root, string file)
    {
        var folder = Path.GetDirectoryName(Path.GetRelativePath(Path.Combine(SourceTree.RepositoryRoot(), project), file)) ?? "";
        var segments = folder.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries)
            .Select(s => Subsystems.GetValueOrDefault(s, s));
        return string.Join('.', new[] { root }.Concat(segments));
    }

    /// <summary>
    /// Only the first match in a file counts, files without one add nothing, and the set folds the
    /// many files of one namespace into one entry.
    /// </summary>
    private static SortedSet<string> Namespaces(string project) =>
        new(SourceTree.Files(project)
                .Select(f => NamespaceLine().Match(File.ReadAllText(f)))
                .Where(m => m.Success)
                .Select(m => m.Groups[1].Value),
            StringComparer.Ordinal);

    [Fact]
    public void EveryFilesNamespace_IsItsFolder()
    {
        var wrong = new List<string>();
        foreach (var (project, root) in Projects)
            foreach (var file in SourceTree.Files(project))
            {
                var m = NamespaceLine().Match(File.ReadAllText(file));
                // Files without a file-scoped namespace, such as lists of global usings, have
                // nothing to compare.
                if (!m.Success) continue;
                var expected = Expected(project, root, file);
                if (m.Groups[1].Value != expected)
                    wrong.Add($"{Path.GetRelativePath(SourceTree.RepositoryRoot(), file)}: {m.Groups[1].Value}, folder says {expected}");
            }
        Assert.Empty(wrong);
    }

    [Fact]
    public void FeatureFolders_ArePascalCase()
    {
        var wrong = new List<string>();
        foreach (var (project, _) in Projects)
            foreach (var file in SourceTree.Files(project))
            {
                var folder = Path.GetDirectoryName(Path.GetRelativePath(Path.Combine(SourceTree.RepositoryRoot(), project), file)) ?? "";
                // Dropping empty entries also protects s[0]: a file directly in the project folder
                // has an empty folder text, which would otherwise give one empty segment and
                // throw.
                wrong.AddRange(folder.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries)
                    .Where(s => !Subsystems.ContainsKey(s) && !char.IsUpper(s[0]))
                    .Select(s => $"{project}/{folder}"));
            }
        // Each file in a badly named folder adds the same text, so duplicates are folded.
        Assert.Empty(wrong.Distinct());
    }

    [GeneratedRegex(@"<Compile Include=""([^""]*GlobalUsings[^""]*\.cs)""")]
    private static partial Regex LinkedGlobalUsings();

    /// <summary>
    /// A path that still holds a $ is left out, since its MSBuild property isn't expanded here. The
    /// folder property is replaced before this runs, so imports that use it do match.
    /// </summary>
    [GeneratedRegex(@"<Import Project=""([^""$]+)""")]
    private static partial Regex LocalImport();

    /// <summary>
    /// The global usings a project compiles: its own GlobalUsings*.cs files and the ones its .csproj links in,
    /// directly or through a props or targets file of the repository that it imports.
    /// </summary>
    private static HashSet<string> GlobalUsingsOf(string projectFile)
    {
        var root = SourceTree.RepositoryRoot();
        var path = Path.Combine(root, projectFile);
        // Looks in the project's own folder only, not below it.
        var files = Directory.GetFiles(Path.GetDirectoryName(path)!, "GlobalUsings*.cs").ToList();
        void Links(string msbuildFile)
        {
            var folder = Path.GetDirectoryName(msbuildFile)!;
            // This property means the folder of the file being read, so it is expanded anew for
            // each imported file, with the closing separator that MSBuild gives it.
            var text = File.ReadAllText(msbuildFile).Replace("$(MSBuildThisFileDirectory)", folder + Path.DirectorySeparatorChar);
            files.AddRange(LinkedGlobalUsings().Matches(text).Select(m => Path.GetFullPath(Path.Combine(folder, m.Groups[1].Value))));
            // Relative paths count from the importing file. A path made absolute by the
            // replacement passes through Path.Combine unchanged.
            foreach (var import in LocalImport().Matches(text).Select(m => Path.GetFullPath(Path.Combine(folder, m.Groups[1].Value))))
                if (File.Exists(import)) Links(import);
        }
        Links(path);
        return files.SelectMany(f => GlobalUsing().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>
    /// The second argument names the source folders whose namespaces the project must list: Content
    /// builds on Game, so it needs both, while Game needs only its own.
    /// </summary>
    [Theory]
    [InlineData("src/Game/Game.csproj", new[] { "src/Game" })]
    [InlineData("src/Content/Content.csproj", new[] { "src/Game", "src/Content" })]
    [InlineData("src/Desktop/Desktop.csproj", new[] { "src/Game", "src/Content" })]
    [InlineData("bench/Bench/Bench.csproj", new[] { "src/Game", "src/Content" })]
    [InlineData("bench/RaceBench/RaceBench.csproj", new[] { "src/Game", "src/Content" })]
    [InlineData("tests/Game.Tests/Game.Tests.csproj", new[] { "src/Game", "src/Content", "tests/Game.Tests" })]
    public void EveryGameNamespace_IsAGlobalUsing(string projectFile, string[] projects)
    {
        var listed = GlobalUsingsOf(projectFile);
        var missing = projects.SelectMany(Namespaces).Where(n => !listed.Contains(n)).ToList();
        Assert.Empty(missing);
    }
}
