using Engine.Core;
using Engine.Logging;

namespace Game.Garage.Modifications;

/// <summary>The model parts a look goes on: the ones the session registered, or none (with a log line) when there are none.</summary>
public static class RegisteredParts
{
    public static T? Of<T>(T? parts, Modification look, string model) where T : Component
    {
        if (parts is not null && !parts.IsDestroyed) return parts;
        Log.Warning($"{look.GetType().Name} {look.IDAndSatatus.id}: no {model} is registered to put the look on.");
        return null;
    }
}
