using Engine.Core;

namespace Game.DevTools.Leftovers;

/// <summary>An empty component the build carries; it does nothing.</summary>
public class PilotCreator : Behaviour
{
}
