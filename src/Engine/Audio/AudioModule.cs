using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Audio;

/// <summary>Adds the audio system to the frame when the engine loads, so no first use lands inside a frame's system loop.</summary>
internal static class AudioModule
{
#pragma warning disable CA2255 // the engine's own systems must be in place before any host runs a frame
    [ModuleInitializer]
    internal static void Register() => Runtime.AddSystem(AudioSystem.Instance);
#pragma warning restore CA2255
}
