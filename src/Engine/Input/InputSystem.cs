using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Timing;

namespace Engine.Input;

/// <summary>Takes the host's raw input as the frame's input, first thing in every frame.</summary>
internal sealed class InputSystem : EngineSystem
{
    public static readonly InputSystem Instance = new();

    /// <summary>Before every other system: the UI's pointer handling reads the state taken here.</summary>
    public override int Order => -1000;

    protected internal override void BeginFrame() => Input.BeginFrame(Time.UnscaledDeltaTime);

    protected internal override void Reset() => Input.Reset();

#pragma warning disable CA2255 // the engine's own systems must be in place before any host runs a frame
    [ModuleInitializer]
    internal static void Register() => Runtime.AddSystem(Instance);
#pragma warning restore CA2255
}
