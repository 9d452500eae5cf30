using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Levels of detail of one object. The renderer draws level 0 (the most detailed) unless a level is forced;
/// renderers of the other levels are not drawn. Distance-based switching is not done: level 0 suffices for
/// the game's scenes.
/// </summary>
public sealed class LODGroup : Component
{
    private LOD[] _lods = [];

    /// <summary>Centre of the group in local space.</summary>
    public Vector3 LocalReferencePoint { get; set; }

    /// <summary>Size of the group in metres (largest side of its bounds).</summary>
    public float Size { get; set; } = 1f;

    public int LodCount => _lods.Length;

    /// <summary>The level forced by <see cref="ForceLOD"/>, or -1.</summary>
    public int ForcedLevel { get; private set; } = -1;

    /// <summary>The level drawn now.</summary>
    public int ActiveLevel => ForcedLevel >= 0 && ForcedLevel < _lods.Length ? ForcedLevel : 0;

    public LOD[] GetLODs() => (LOD[])_lods.Clone();

    /// <summary>Replaces the levels; every renderer named in them joins this group at its level.</summary>
    public void SetLODs(LOD[] lods)
    {
        foreach (var old in _lods)
            foreach (var r in old.Renderers ?? [])
                if (r is not null && r.LodOwner == this) r.LodOwner = null;
        _lods = lods is null ? [] : (LOD[])lods.Clone();
        for (var level = 0; level < _lods.Length; level++)
        {
            foreach (var r in _lods[level].Renderers ?? [])
            {
                if (r is null) continue;
                r.LodOwner = this;
                r.LodLevel = level;
            }
        }
    }

    /// <summary>Shows level <paramref name="index"/> only; a negative index returns to normal.</summary>
    public void ForceLOD(int index) => ForcedLevel = index;

    /// <summary>Recomputes <see cref="LocalReferencePoint"/> and <see cref="Size"/> from the renderers of every level.</summary>
    public void RecalculateBounds()
    {
        var any = false;
        var b = new Bounds();
        foreach (var lod in _lods)
        {
            foreach (var r in lod.Renderers ?? [])
            {
                if (r is null || r.IsDestroyed) continue;
                var rb = r.Bounds;
                if (!any) { b = rb; any = true; }
                else b.Encapsulate(rb);
            }
        }
        if (!any) return;
        LocalReferencePoint = Transform.InverseTransformPoint(b.Center);
        var s = b.Size;
        Size = MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }

    internal bool Shows(Renderer r) => r.LodLevel == ActiveLevel;

    protected internal override void OnCloned(Component original)
    {
        // The levels are records the copier does not look into: point them at this copy's renderers, found by
        // their path below the group and their place among the object's renderers.
        var src = (LODGroup)original;
        var lods = new LOD[src._lods.Length];
        for (var level = 0; level < lods.Length; level++)
        {
            var from = src._lods[level].Renderers ?? [];
            var to = new Renderer[from.Length];
            for (var i = 0; i < from.Length; i++) to[i] = Counterpart(src.Transform, from[i])!;
            lods[level] = src._lods[level] with { Renderers = to.Where(r => r is not null).ToArray() };
        }
        _lods = [];
        ForcedLevel = src.ForcedLevel;
        SetLODs(lods);
    }

    private Renderer? Counterpart(Transform srcRoot, Renderer? r)
    {
        if (r is null || !r.Transform.IsChildOf(srcRoot)) return null;
        var names = new List<string>();
        for (var t = r.Transform; t != srcRoot; t = t.Parent!) names.Add(t.GameObject.Name);
        names.Reverse();
        var target = names.Count == 0 ? Transform : Transform.Find(string.Join('/', names));
        if (target is null) return null;
        var index = Array.IndexOf(r.GameObject.GetComponents<Renderer>(), r);
        var mine = target.GameObject.GetComponents<Renderer>();
        return index >= 0 && index < mine.Length ? mine[index] : null;
    }
}
