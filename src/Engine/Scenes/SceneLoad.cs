using Engine.Sequences;

namespace Engine.Scenes;

/// <summary>
/// An asynchronous scene load. It builds the scene over several frames while reporting progress up to 0.9,
/// holds there while <see cref="AsyncOperation.AllowSceneActivation"/> is false, and activates at a frame boundary.
/// </summary>
public sealed class SceneLoad : AsyncOperation
{
    internal SceneLoad(SceneDefinition definition) => Definition = definition;

    internal SceneDefinition Definition { get; }
    internal Scene? Staging;
    internal Core.ConstructionBatch? Batch;
    internal IEnumerator<float>? Steps;
    internal int LoadingFramesDone;
    internal bool Built;

    public string SceneName => Definition.Name;

    internal void SetProgress(float p) => Progress = p;
    internal void Finish() => IsDone = true;
}
