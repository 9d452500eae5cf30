using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Animation;

/// <summary>Adds the animation system to the frame when the engine loads.</summary>
internal static class AnimationModule
{
#pragma warning disable CA2255 // the engine's own systems must be in place before any host runs a frame
    [ModuleInitializer]
    internal static void Register() => Runtime.AddSystem(AnimationSystem.Instance);
#pragma warning restore CA2255
}
