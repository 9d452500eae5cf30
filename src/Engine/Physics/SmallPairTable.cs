using System.Collections;
using System.Reflection;
using Engine.Logging;
using Jitter2;
using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>
/// Keeps a Jitter2 world's broad-phase pair table small while it holds few pairs. Jitter2 keeps the shape pairs
/// whose boxes overlap in an open-addressing table of at least 16,384 slots and walks every slot in each step:
/// about 20 µs of a race step whose table holds a dozen pairs, where 1,024 slots take under 2 µs.
/// </summary>
public sealed class SmallPairTable
{
    /// <summary>Slots of the table while it holds few pairs.</summary>
    public const int Slots = 1024;

    /// <summary>The table is moved into the small slots only when it holds at most this many pairs.</summary>
    public const int MostPairs = Slots / 8;

    // Jitter2 keeps the table's type to itself: it is reached by name, and a missing name only costs speed.
    private static readonly FieldInfo? TableField =
        typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);
    private static readonly FieldInfo? SlotsField = TableField?.FieldType.GetField("Slots");
    private static readonly MethodInfo? ClearMethod = TableField?.FieldType.GetMethod("Clear", Type.EmptyTypes);
    private static readonly MethodInfo? AddMethod = SlotsField is null ? null
        : TableField!.FieldType.GetMethod("Add", [SlotsField.FieldType.GetElementType()!]);
    private static bool _missingLogged;

    private Array? _slots;
    private readonly List<object> _pairs = new(MostPairs);
    private readonly object?[] _argument = new object?[1];

    /// <summary>
    /// Moves the world's pair table into the small slots when it is larger and holds few pairs: once after the
    /// world is made, and again after many pairs made it grow. Call it between steps. The pairs go back in through
    /// the table's own Add, so each sits where its hash puts it, and the table still grows by itself when pairs
    /// become many. Only the order in which the step meets the pairs changes, and Jitter2's deterministic solve
    /// orders contacts by their keys.
    /// </summary>
    public void Keep(World world)
    {
        var (slots, pairs) = world.DynamicTree.HashSetInfo;
        if (slots <= Slots || pairs > MostPairs) return;
        var table = TableField?.GetValue(world.DynamicTree);
        if (table is not IEnumerable all || SlotsField is null || ClearMethod is null || AddMethod is null)
        {
            if (_missingLogged) return;
            _missingLogged = true;
            Log.Warning("Physics: Jitter2's broad-phase pair table was not found; each step walks all of its slots.");
            return;
        }
        _slots ??= Array.CreateInstance(SlotsField.FieldType.GetElementType()!, Slots);
        _pairs.Clear();
        foreach (var pair in all) _pairs.Add(pair!);
        ClearMethod.Invoke(table, null);
        Array.Clear(_slots);
        SlotsField.SetValue(table, _slots);
        foreach (var pair in _pairs)
        {
            _argument[0] = pair;
            AddMethod.Invoke(table, _argument);
        }
        _argument[0] = null;
        _pairs.Clear();
    }
}
