using System.Collections;

namespace Game.Core.Catalogue;

/// <summary>
/// A designers' key-value table: pairs kept in the order they were entered, enumerated in that order,
/// with dictionary look-ups. The first entry of a key wins when a table holds a key twice.
/// </summary>
public class SerializableDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>> where TKey : notnull
{
    private readonly List<KeyValuePair<TKey, TValue>> _entries = new();

    public int Count => _entries.Count;

    public IEnumerable<TKey> Keys => _entries.Select(e => e.Key);

    public IEnumerable<TValue> Values => _entries.Select(e => e.Value);

    /// <summary>Reading a missing key throws, as a dictionary does; writing one appends it.</summary>
    public TValue this[TKey key]
    {
        get
        {
            var i = IndexOf(key);
            if (i < 0) throw new KeyNotFoundException($"The table {GetType().Name} has no entry '{key}'.");
            return _entries[i].Value;
        }
        set
        {
            var i = IndexOf(key);
            if (i < 0) _entries.Add(new(key, value));
            else _entries[i] = new(key, value);
        }
    }

    /// <summary>Appends an entry; a key that is already present is refused.</summary>
    public void Add(TKey key, TValue value)
    {
        if (IndexOf(key) >= 0) throw new ArgumentException($"The table {GetType().Name} already has an entry '{key}'.");
        _entries.Add(new(key, value));
    }

    public bool ContainsKey(TKey key) => IndexOf(key) >= 0;

    /// <summary>The value under <paramref name="key"/>, or <paramref name="fallback"/> when there is none.</summary>
    public TValue GetValueOrDefault(TKey key, TValue fallback = default!) => TryGetValue(key, out var value) ? value : fallback;

    public bool TryGetValue(TKey key, out TValue value)
    {
        var i = IndexOf(key);
        if (i < 0)
        {
            value = default!;
            return false;
        }
        value = _entries[i].Value;
        return true;
    }

    public bool Remove(TKey key)
    {
        var i = IndexOf(key);
        if (i < 0) return false;
        _entries.RemoveAt(i);
        return true;
    }

    public void Clear() => _entries.Clear();

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(TKey key)
    {
        var cmp = EqualityComparer<TKey>.Default;
        for (var i = 0; i < _entries.Count; i++)
            if (cmp.Equals(_entries[i].Key, key)) return i;
        return -1;
    }
}
