namespace Engine.Core;

/// <summary>
/// Registry of static state (singletons, event hubs, caches) with one reset for tests.
/// Register from a static constructor or module initialiser; <see cref="Runtime.Reset"/> calls every reset.
/// </summary>
public static class Statics
{
    private static readonly List<Action> Resets = new();
    private static readonly object Gate = new();

    public static void Register(Action reset)
    {
        lock (Gate) Resets.Add(reset);
    }

    internal static void ResetAll()
    {
        Action[] copy;
        lock (Gate) copy = Resets.ToArray();
        foreach (var r in copy) r();
    }
}
