using Engine.Core;

namespace Engine.Audio;

/// <summary>The mixer's place in the frame: after LateUpdate, when every level and position of the frame is final.</summary>
internal sealed class AudioSystem : EngineSystem
{
    public static readonly AudioSystem Instance = new();

    public override int Order => 100;

    protected internal override void AfterLateUpdate() => AudioEngine.FrameUpdate();

    protected internal override void Reset() => AudioEngine.ResetAll();
}
