using System.Collections;
using System.Reflection;
using Engine.Logging;
using Jitter2;
using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>
/// Keeps a Jitter2 world's broad-phase pair table small. Jitter2 keeps the shape pairs whose boxes overlap in an
/// open-addressing table of at least 16,384 slots and walks every slot in each step: about 20 µs of a race step
/// whose table holds a dozen pairs, where 256 slots take under half a microsecond.
/// </summary>
public sealed class SmallPairTable
{
    /// <summary>Slots of the smallest table.</summary>
    public const int FewestSlots = 256;

    /// <summary>Slots of the largest table made here; Jitter2's own are larger.</summary>
    public const int MostSlots = 8192;

    // Jitter2 keeps the table's type to itself: it is reached by name, and a missing name only costs speed.
    private static readonly FieldInfo? TableField =
        typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);
    private static readonly FieldInfo? SlotsField = TableField?.FieldType.GetField("Slots");
    private static readonly MethodInfo? ClearMethod = TableField?.FieldType.GetMethod("Clear", Type.EmptyTypes);
    private static readonly MethodInfo? AddMethod = SlotsField is null ? null
        : TableField!.FieldType.GetMethod("Add", [SlotsField.FieldType.GetElementType()!]);
    private static bool _missingLogged;

    /// <summary>Steps the pairs must stay few (a quarter of what the table was made for, or fewer) before it shrinks.</summary>
    public const int SettleSteps = 250;

    private readonly List<object> _pairs = new(64);
    private readonly object?[] _argument = new object?[1];
    private int _fewSteps;

    /// <summary>
    /// Moves the world's pair table into one of at least 8 slots per pair (256 at the least): once after the world
    /// is made, each time pairs became so many that Jitter2 grew it (at half full), and when the pairs have been a
    /// quarter or less of what it was made for during <see cref="SettleSteps"/> steps (a scene's build leaves many
    /// pairs that soon go). A count that swings back and forth leaves the table at a size between. Call it between
    /// steps. The pairs go back in through the table's own Add, so each sits where its hash puts it; only the order in
    /// which the step meets the pairs changes, and Jitter2's deterministic solve orders contacts by their keys.
    /// </summary>
    public void Keep(World world)
    {
        var (slots, pairs) = world.DynamicTree.HashSetInfo;
        var size = FewestSlots;
        while (size < pairs * 8) size *= 2;
        if (slots > MostSlots)
        {
            _fewSteps = 0;
            if (size <= MostSlots) Move(world, size);
            return;
        }
        if (size * 4 > slots)
        {
            _fewSteps = 0;
            return;
        }
        if (++_fewSteps < SettleSteps) return;
        _fewSteps = 0;
        Move(world, size);
    }

    private void Move(World world, int size)
    {
        var table = TableField?.GetValue(world.DynamicTree);
        if (table is not IEnumerable all || SlotsField is null || ClearMethod is null || AddMethod is null)
        {
            if (_missingLogged) return;
            _missingLogged = true;
            Log.Warning("Physics: Jitter2's broad-phase pair table was not found; each step walks all of its slots.");
            return;
        }
        _pairs.Clear();
        foreach (var pair in all) _pairs.Add(pair!);
        ClearMethod.Invoke(table, null);
        SlotsField.SetValue(table, Array.CreateInstance(SlotsField.FieldType.GetElementType()!, size));
        foreach (var pair in _pairs)
        {
            _argument[0] = pair;
            AddMethod.Invoke(table, _argument);
        }
        _argument[0] = null;
        _pairs.Clear();
    }
}
