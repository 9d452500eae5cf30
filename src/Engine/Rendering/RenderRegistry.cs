/*
 * Keeps one list per kind of scene object, with the object's own RegistryIndex holding its
 * position there, so adding and removing need no search. Renderer calls Add and Remove from its
 * enable and disable hooks, and both go through the generic pair at the bottom. A trail sits in
 * two lists, Renderers and Trails, and its second position is held in TrailSlots. RenderingSystem
 * walks Particles and Trails each frame, so the first object of either kind makes sure that system
 * exists.
 */
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The enabled renderers, cameras, lights, particle systems, projectors, flares and trails, kept as they
/// enable and disable so a frame never searches the scene. Removal swaps the last entry in (order is not
/// kept). Cleared with the engine's statics.
/// </summary>
internal static class RenderRegistry
{
    public static readonly List<Renderer> Renderers = new(256);
    public static readonly List<Camera> Cameras = new(8);
    public static readonly List<Light> Lights = new(8);
    public static readonly List<ParticleSystem> Particles = new(32);
    public static readonly List<Projector> Projectors = new(16);
    public static readonly List<LensFlare> Flares = new(16);
    public static readonly List<TrailRenderer> Trails = new(16);
    /// <summary>Cameras asked to draw once by <see cref="Camera.Render"/>.</summary>
    public static readonly List<Camera> PendingCameras = new(4);
    /// <summary>
    /// A trail's RegistryIndex already holds its place in Renderers, so its place in Trails is kept
    /// here, keyed by object identity.
    /// </summary>
    private static readonly Dictionary<TrailRenderer, int> TrailSlots = new(ReferenceEqualityComparer.Instance);

    private static RenderingSystem? _system;

    static RenderRegistry() => Statics.Register(Clear);

    /// <summary>Adds the rendering system to the frame once (it survives engine resets).</summary>
    private static void EnsureSystem()
    {
        // Clear leaves this field set, so registering after a reset does not add a second system.
        if (_system is not null) return;
        _system = Runtime.GetSystem<RenderingSystem>() ?? Runtime.AddSystem(new RenderingSystem());
    }

    public static void Add(Renderer r)
    {
        Add(Renderers, r, ref r.RegistryIndex);
        if (r is TrailRenderer t && !TrailSlots.ContainsKey(t))
        {
            EnsureSystem();
            TrailSlots[t] = Trails.Count;
            Trails.Add(t);
        }
    }

    public static void Remove(Renderer r)
    {
        Remove(Renderers, r, ref r.RegistryIndex, static (x, i) => x.RegistryIndex = i);
        if (r is TrailRenderer t && TrailSlots.Remove(t, out var slot))
        {
            var last = Trails.Count - 1;
            // With trails A, B, C, removing A (slot 0, last 2) puts C in slot 0, records 0 for C,
            // then drops the tail, leaving C, B.
            if (slot != last)
            {
                Trails[slot] = Trails[last];
                TrailSlots[Trails[slot]] = slot;
            }
            Trails.RemoveAt(last);
        }
    }

    public static void Add(Camera c) => Add(Cameras, c, ref c.RegistryIndex);
    public static void Remove(Camera c) => Remove(Cameras, c, ref c.RegistryIndex, static (x, i) => x.RegistryIndex = i);
    public static void Add(Light l) => Add(Lights, l, ref l.RegistryIndex);
    public static void Remove(Light l) => Remove(Lights, l, ref l.RegistryIndex, static (x, i) => x.RegistryIndex = i);

    public static void Add(ParticleSystem p)
    {
        EnsureSystem();
        Add(Particles, p, ref p.RegistryIndex);
    }

    public static void Remove(ParticleSystem p) => Remove(Particles, p, ref p.RegistryIndex, static (x, i) => x.RegistryIndex = i);
    public static void Add(Projector p) => Add(Projectors, p, ref p.RegistryIndex);
    public static void Remove(Projector p) => Remove(Projectors, p, ref p.RegistryIndex, static (x, i) => x.RegistryIndex = i);
    public static void Add(LensFlare f) => Add(Flares, f, ref f.RegistryIndex);
    public static void Remove(LensFlare f) => Remove(Flares, f, ref f.RegistryIndex, static (x, i) => x.RegistryIndex = i);

    private static void Add<T>(List<T> list, T item, ref int index) where T : class
    {
        // An index counts only if the list holds this very item there; a repeated Add then does
        // nothing, while a stale index is overwritten.
        if (index >= 0 && index < list.Count && ReferenceEquals(list[index], item)) return;
        index = list.Count;
        list.Add(item);
    }

    /// <summary>
    /// The ref reaches only the removed item's index; setIndex writes the new position into the
    /// entry that takes its place.
    /// </summary>
    private static void Remove<T>(List<T> list, T item, ref int index, Action<T, int> setIndex) where T : class
    {
        // An item not at its recorded place is treated as unregistered, so removing twice is
        // harmless to the other entries.
        if (index < 0 || index >= list.Count || !ReferenceEquals(list[index], item)) { index = -1; return; }
        var last = list.Count - 1;
        if (index != last)
        {
            var moved = list[last];
            list[index] = moved;
            setIndex(moved, index);
        }
        list.RemoveAt(last);
        index = -1;
    }

    private static void Clear()
    {
        // Indices are reset while the lists can still reach their objects. Trails need no loop of
        // their own, being in Renderers too.
        foreach (var r in Renderers) r.RegistryIndex = -1;
        foreach (var c in Cameras) c.RegistryIndex = -1;
        foreach (var l in Lights) l.RegistryIndex = -1;
        foreach (var p in Particles) p.RegistryIndex = -1;
        foreach (var p in Projectors) p.RegistryIndex = -1;
        foreach (var f in Flares) f.RegistryIndex = -1;
        Renderers.Clear();
        Cameras.Clear();
        Lights.Clear();
        Particles.Clear();
        Projectors.Clear();
        Flares.Clear();
        Trails.Clear();
        // Unserved draw requests are dropped along with the list, so none carries over the reset.
        foreach (var c in PendingCameras) { c.PendingRenders = 0; c.PendingCubeFaces = 0; c.PendingCube = null; }
        PendingCameras.Clear();
        TrailSlots.Clear();
    }
}
