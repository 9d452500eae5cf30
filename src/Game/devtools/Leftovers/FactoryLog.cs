using Engine.Logging;

namespace Game.DevTools.Leftovers;

/// <summary>What the two test loggers write: a line break, the entry's type name and "--", per entry.</summary>
internal static class FactoryLog
{
    public static void Write(List<Modification> modifications)
    {
        foreach (var m in modifications) Log.Info("\n" + m?.GetType().Name + "--");
    }
}
