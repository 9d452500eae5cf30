/*
 * Keeps behaviours in a list while each one stores its own index, so adding and removing need no
 * search. A caller brackets its loop with BeginIteration and EndIteration. While a bracket is
 * open, removals only null their entry, and the outermost EndIteration closes the gaps.
 */
namespace Engine.Core;

internal enum ListKind { Update, Fixed, Late }

/// <summary>
/// Behaviours that get one per-frame call. Removal during iteration leaves a hole that is
/// compacted once iteration ends, so the frame loop never allocates.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = new(256);
    private readonly ListKind _kind;
    private int _holes;
    private int _iterating;

    public BehaviourList(ListKind kind) => _kind = kind;

    /// <summary>
    /// Holes count too, so during iteration the indexer can return null.
    /// </summary>
    public int Count => _items.Count;
    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        ref var slot = ref Slot(b);
        if (slot >= 0) return;
        slot = _items.Count;
        _items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        ref var slot = ref Slot(b);
        if (slot < 0) return;
        _items[slot] = null;
        slot = -1;
        _holes++;
        if (_iterating == 0) Compact();
    }

    public void BeginIteration() => _iterating++;

    public void EndIteration()
    {
        _iterating--;
        if (_iterating == 0 && _holes > 0) Compact();
    }

    public void Clear()
    {
        foreach (var b in _items) if (b is not null) Slot(b) = -1;
        _items.Clear();
        _holes = 0;
        _iterating = 0;
    }

    /// <summary>
    /// Slides survivors down in order and rewrites their slots: [A, null, C] becomes [A, C], and
    /// C's slot goes from 2 to 1.
    /// </summary>
    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _items.Count; r++)
        {
            var b = _items[r];
            if (b is null) continue;
            _items[w] = b;
            Slot(b) = w;
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }

    /// <summary>
    /// Returns a reference so callers write the behaviour's own field; -1 there means it is not in
    /// this list.
    /// </summary>
    private ref int Slot(Behaviour b)
    {
        switch (_kind)
        {
            case ListKind.Update: return ref b.UpdateSlot;
            case ListKind.Fixed: return ref b.FixedSlot;
            default: return ref b.LateSlot;
        }
    }
}
