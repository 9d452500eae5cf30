namespace Game.Tests.Core.Common;

/// <summary>The repository's own source files, for the tests that check what the code itself says.</summary>
public static class SourceTree
{
    public static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "DriftGame.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("The repository root (DriftGame.slnx) was not found above the test folder.");
    }

    /// <summary>The C# files of one project folder (relative to the root), build output left out.</summary>
    public static IEnumerable<string> Files(string project)
    {
        var sep = Path.DirectorySeparatorChar;
        return Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), project), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{sep}obj{sep}", StringComparison.Ordinal) && !f.Contains($"{sep}bin{sep}", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
    }
}
