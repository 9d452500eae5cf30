using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// A registered scene: its name, build index and builder. A builder either creates everything in one call,
/// or yields progress fractions (0..1) between steps so an asynchronous load spreads the build over frames.
/// </summary>
public sealed class SceneDefinition
{
    internal SceneDefinition(string name, int buildIndex, Func<Scene, IEnumerable<float>> build, int loadingFrames)
    {
        Name = name;
        BuildIndex = buildIndex;
        Build = build;
        LoadingFrames = loadingFrames;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    internal Func<Scene, IEnumerable<float>> Build { get; }

    /// <summary>Frames an asynchronous load spends before building (reading assets), at least 1.</summary>
    public int LoadingFrames { get; }
}
