/*
 * Holds a list of timed method calls that Schedule fills and Run works through. Schedule finds the
 * method by reflection and stores an absolute due time; Run invokes what is due. Cancelling only
 * sets a flag, and flagged entries leave the list at the end of Run, so methods being invoked may
 * schedule or cancel freely.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;
using Engine.Logging;

namespace Engine.Sequences;

/// <summary>Calls of a behaviour's parameterless methods by name after a delay, optionally repeating, on scaled time.</summary>
internal static class DelayedCalls
{
    private sealed class Entry
    {
        public required Behaviour Owner;
        public required string Name;
        public required MethodInfo Method;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    private static readonly List<Entry> Entries = new();
    /// <summary>
    /// Caches failed lookups as null too, so a wrong name is searched for once per type.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static void Schedule(Behaviour owner, string name, float delay, float repeat)
    {
        var method = Methods.GetOrAdd((owner.GetType(), name), static key =>
        {
            for (var t = key.Item1; t is not null; t = t.BaseType)
            {
                // Private methods of a base class are not found through the derived type, so each
                // level is asked for its own, most derived first.
                var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
                if (m is not null) return m;
            }
            return null;
        });
        if (method is null)
        {
            Log.Error($"Invoke: {owner.GetType().Name} has no parameterless method '{name}'.");
            return;
        }
        Entries.Add(new Entry { Owner = owner, Name = name, Method = method, Due = Timing.Time.ElapsedAsDouble + Math.Max(0f, delay), Repeat = repeat });
    }

    public static void Cancel(Behaviour owner, string? name)
    {
        foreach (var e in Entries)
            if (e.Owner == owner && (name is null || e.Name == name)) e.Cancelled = true;
    }

    public static bool IsPending(Behaviour owner, string? name)
    {
        foreach (var e in Entries)
            if (!e.Cancelled && e.Owner == owner && (name is null || e.Name == name)) return true;
        return false;
    }

    public static void Run()
    {
        if (Entries.Count == 0) return;
        var now = Timing.Time.FrameElapsed;
        // Calls scheduled by an invoked method land past this count and wait for the next Run.
        var count = Entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = Entries[i];
            if (e.Cancelled || now < e.Due) continue;
            if (e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            // Updated before the call, so the method can cancel its own repeat. Adding to Due
            // avoids drift: due 1.0, repeat 0.1, run at 1.35 gives one call and a new due of 1.1,
            // which the next Run catches up.
            if (e.Repeat > 0f) e.Due += e.Repeat; else e.Cancelled = true;
            try { e.Method.Invoke(e.Owner, null); }
            catch (TargetInvocationException ex) { Log.Exception(ex.InnerException ?? ex, $"Invoke of {e.Name} on {e.Owner.GetType().Name}"); }
        }
        Entries.RemoveAll(static e => e.Cancelled);
    }

    public static void Reset() => Entries.Clear();
}
