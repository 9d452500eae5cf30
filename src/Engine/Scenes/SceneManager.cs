/*
 * Keeps a registry of scene builders and swaps the active scene for a freshly built one. A
 * synchronous load requested inside a frame waits in a pending field, an asynchronous one as a
 * load object, and ProcessFrameBoundary moves both forward. Either way the builder fills a staging
 * scene while the old scene stays active; Activate then destroys the old objects, switches over
 * and wakes the new ones. Objects marked persistent move to a second, kept scene. The find methods
 * walk the active scene first and the kept scene after it.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Scenes;

/// <summary>
/// The scene registry and loader. One scene is active at a time; objects marked to survive loads live in a
/// separate kept-objects scene. The scene-loaded notification fires once the new scene's objects are created
/// and enabled, before their Start.
/// </summary>
public static class SceneManager
{
    /// <summary>
    /// A definition's build index is its position in this list. Entries are replaced in place but
    /// not removed, so an index once given stays valid.
    /// </summary>
    private static readonly List<SceneDefinition> Registry = new();
    private static readonly Dictionary<string, SceneDefinition> ByName = new(StringComparer.Ordinal);

    private static Scene _active = new("Untitled", -1) { IsLoaded = true };
    private static readonly Scene Kept = new("DontDestroyOnLoad", -1) { IsLoaded = true };
    private static SceneLoad? _asyncLoad;
    /// <summary>
    /// Synchronous load waiting for the frame boundary. A second LoadScene in the same frame
    /// overwrites it, so the last request wins.
    /// </summary>
    private static SceneDefinition? _pendingSync;
    private static readonly List<Scene> LoadedScratch = new(2);

    /// <summary>Raised after a scene was activated and its objects woken, before their Start.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public static event Action<Scene>? SceneUnloaded;

    public static Scene ActiveScene => _active;
    internal static Scene ActiveSceneInternal => _active;

    /// <summary>The scene of the objects kept across loads.</summary>
    public static Scene KeptScene => Kept;

    public static int SceneCountInBuild => Registry.Count;

    /// <summary>True while an asynchronous load is in progress.</summary>
    public static bool IsLoading => _asyncLoad is not null;

    // ---- registry ----

    /// <summary>Registers (or replaces) a scene built in one call.</summary>
    public static SceneDefinition Register(string name, Action<Scene> build, int loadingFrames = 6)
        => Register(name, scene => { build(scene); return Array.Empty<float>(); }, loadingFrames);

    /// <summary>Registers (or replaces) a scene whose builder yields progress between steps.</summary>
    public static SceneDefinition Register(string name, Func<Scene, IEnumerable<float>> build, int loadingFrames = 6)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (ByName.TryGetValue(name, out var old))
        {
            // Registering a name again keeps its build index: with A at 0 and B at 1, a new A is
            // still 0 and B is untouched. A load already started holds the old definition and
            // finishes with it.
            var replaced = new SceneDefinition(name, old.BuildIndex, build, Math.Max(1, loadingFrames));
            Registry[old.BuildIndex] = replaced;
            ByName[name] = replaced;
            return replaced;
        }
        var def = new SceneDefinition(name, Registry.Count, build, Math.Max(1, loadingFrames));
        Registry.Add(def);
        ByName[name] = def;
        return def;
    }

    public static bool IsRegistered(string name) => ByName.ContainsKey(name);

    public static string? NameOfBuildIndex(int index) => index >= 0 && index < Registry.Count ? Registry[index].Name : null;

    public static IReadOnlyList<SceneDefinition> Definitions => Registry;

    // ---- loading ----

    /// <summary>
    /// Loads a scene, replacing the active one. Inside a frame the switch happens at the end of the frame;
    /// outside a frame at once. An unknown name is logged and ignored.
    /// </summary>
    public static void LoadScene(string name)
    {
        if (!ByName.TryGetValue(name, out var def))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        // Inside a frame the caller may itself belong to the active scene, whose objects Activate
        // destroys, so the request is only stored.
        if (Runtime.InFrame) { _pendingSync = def; return; }
        ActivateNow(def, null);
    }

    public static void LoadScene(int buildIndex)
    {
        var name = NameOfBuildIndex(buildIndex);
        if (name is null) { Log.Error($"No scene with build index {buildIndex}."); return; }
        LoadScene(name);
    }

    /// <summary>Starts an asynchronous load; null (with a log line) for an unknown name.</summary>
    public static SceneLoad? LoadSceneAsync(string name)
    {
        if (!ByName.TryGetValue(name, out var def))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return null;
        }
        if (_asyncLoad is not null)
        {
            Log.Warning($"Scene '{_asyncLoad.SceneName}' is still loading; '{name}' replaces it.");
            AbandonAsync();
        }
        _asyncLoad = new SceneLoad(def);
        return _asyncLoad;
    }

    public static SceneLoad? LoadSceneAsync(int buildIndex)
    {
        var name = NameOfBuildIndex(buildIndex);
        if (name is null) { Log.Error($"No scene with build index {buildIndex}."); return null; }
        return LoadSceneAsync(name);
    }

    /// <summary>Step 6 of the frame: advances the asynchronous load and performs pending switches.</summary>
    internal static void ProcessFrameBoundary()
    {
        if (_pendingSync is not null)
        {
            var def = _pendingSync;
            // Cleared before the switch, so a request stored while the switch runs is not wiped
            // and waits for the next boundary.
            _pendingSync = null;
            // An asynchronous load left running would replace the newly loaded scene some frames
            // later.
            if (_asyncLoad is not null) AbandonAsync();
            ActivateNow(def, null);
            return;
        }
        if (_asyncLoad is null) return;
        var load = _asyncLoad;

        if (load.LoadingFramesDone < load.Definition.LoadingFrames)
        {
            load.LoadingFramesDone++;
            // The loading frames cover the first half of the progress: with 6 of them, the third
            // boundary reports 0.225 and the sixth 0.45.
            load.SetProgress(0.45f * load.LoadingFramesDone / load.Definition.LoadingFrames);
            return;
        }

        if (!load.Built)
        {
            // One builder step runs per boundary. A builder that yields nothing is done after its
            // first step, so with 6 loading frames it builds at the 7th boundary and can activate
            // at the 8th.
            BuildStep(load);
            return;
        }

        load.SetProgress(0.9f);
        if (!load.AllowSceneActivation) return;
        // Cleared before activation, so IsLoading is already false in the scene handlers and a
        // load they start is not treated as replacing this one. Finish comes last: IsDone turns
        // true only when the objects are awake and the handlers have run.
        _asyncLoad = null;
        Activate(load.Staging!, load.Batch!);
        load.Finish();
    }

    private static void BuildStep(SceneLoad load)
    {
        // Created at the first build step and kept for the later ones. A load abandoned during its
        // loading frames therefore has no staging scene to destroy.
        if (load.Staging is null)
        {
            load.Staging = new Scene(load.Definition.Name, load.Definition.BuildIndex);
            load.Batch = new ConstructionBatch(load.Staging);
        }
        // Each step builds inside its own batch; the objects wait in the load's batch until activation.
        var step = Runtime.BeginConstruction(load.Staging);
        var more = false;
        try
        {
            // The enumerator is kept between boundaries. Build must be called inside the
            // construction batch, because a one-call builder creates its objects in that call,
            // before MoveNext.
            load.Steps ??= load.Definition.Build(load.Staging).GetEnumerator();
            more = load.Steps.MoveNext();
            // Maps the builder's 0..1 onto 0.45..0.9: a yield of 0.5 gives 0.675. The 0.999 cap
            // keeps a yielded 1 just under 0.9, the value reported once the build is over.
            if (more) load.SetProgress(0.45f + 0.45f * Math.Clamp(load.Steps.Current, 0f, 0.999f));
        }
        catch (Exception e) { Log.Exception(e, $"Building scene '{load.Definition.Name}'"); more = false; }
        finally
        {
            // Runs after a failed step too, so the construction begun above is ended and the
            // objects made before the exception still reach the load's batch.
            Runtime.EndConstruction(step, hold: true);
            load.Batch!.Objects.AddRange(step.Objects);
            step.Objects.Clear();
        }
        // Reached when the builder ends and also when it throws. A failed build counts as built,
        // so what it made so far is activated instead of the load being retried at each boundary.
        if (!more)
        {
            load.Built = true;
            load.Steps?.Dispose();
            load.SetProgress(0.9f);
        }
    }

    private static void ActivateNow(SceneDefinition def, SceneLoad? unused)
    {
        var staging = new Scene(def.Name, def.BuildIndex);
        var batch = Runtime.BeginConstruction(staging);
        try
        {
            // Draining the sequence is what runs a yielding builder; its progress values have no
            // reader here. If it throws, the partly built scene is activated as it stands.
            foreach (var unusedProgress in def.Build(staging)) { }
        }
        catch (Exception e) { Log.Exception(e, $"Building scene '{def.Name}'"); }
        finally { Runtime.EndConstruction(batch, hold: true); }
        Activate(staging, batch);
    }

    /// <summary>
    /// The order matters to handlers and waking objects. While SceneUnloaded runs, ActiveScene
    /// still returns the old scene, already marked as not loaded. The new scene becomes active and
    /// gets its load time before Wake, so code run by waking sees its own scene as the active one.
    /// </summary>
    private static void Activate(Scene staging, ConstructionBatch batch)
    {
        var old = _active;
        Runtime.DestroySceneObjects(old);
        old.IsLoaded = false;
        // An exception here skips the remaining handlers of this event but must not stop the
        // switch, since the old objects are already destroyed.
        try { SceneUnloaded?.Invoke(old); }
        catch (Exception e) { Log.Exception(e, "Scene unloaded handlers"); }

        _active = staging;
        staging.IsLoaded = true;
        Time.SceneLoadedAt = Time.ElapsedAsDouble;
        Runtime.Wake(batch);
        try { SceneLoaded?.Invoke(staging); }
        catch (Exception e) { Log.Exception(e, "Scene loaded handlers"); }
        Log.Info($"Scene '{staging.Name}' loaded.");
    }

    private static void AbandonAsync()
    {
        var load = _asyncLoad!;
        _asyncLoad = null;
        if (load.Staging is null) return;
        // Drop the half-built scene without waking it.
        foreach (var go in load.Batch!.Objects) go.Pending = false;
        // Walks a copy, because destroying a root may take it out of the list.
        foreach (var root in load.Staging.RootList.ToArray()) Runtime.DestroyNow(root);
    }

    /// <summary>Reloads the active scene (at the end of the frame inside a frame).</summary>
    public static void ReloadActiveScene() => LoadScene(_active.Name);

    // ---- kept objects ----

    internal static void MarkPersistent(GameObject go)
    {
        // Persistence applies to a whole hierarchy: marking a child moves its root and everything
        // below that root.
        var root = go.Transform.Root.GameObject;
        if (root.Scene == Kept) return;
        // The old scene is found through root.Scene, so this must come before AddRoot overwrites
        // that reference.
        root.Scene.RemoveRoot(root);
        Kept.AddRoot(root);
        SetSceneDeep(root, Kept);
    }

    /// <summary>
    /// Each object holds its own scene reference, and AddRoot sets only the root's.
    /// </summary>
    private static void SetSceneDeep(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var c in go.Transform.Children) SetSceneDeep(c.GameObject, scene);
    }

    // ---- finding ----

    internal static List<Scene> LoadedScenesInternal()
    {
        // Callers share one list, refilled on each call. Use it at once, and do not call this
        // again while looping over it, as changing the list makes the running foreach throw.
        LoadedScratch.Clear();
        LoadedScratch.Add(_active);
        LoadedScratch.Add(Kept);
        return LoadedScratch;
    }

    internal static GameObject? FindObject(string nameOrPath, bool includeInactive)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        // A slash turns the text into a path that starts at a root: "A/B" and "/A/B" both look for
        // B under root A, and "/A" matches a root only. Plain "A" is searched at any depth.
        var slash = nameOrPath.IndexOf('/');
        foreach (var scene in LoadedScenesInternal())
        {
            foreach (var root in scene.RootList)
            {
                if (slash >= 0)
                {
                    var path = nameOrPath.StartsWith('/') ? nameOrPath[1..] : nameOrPath;
                    var cut = path.IndexOf('/');
                    var rootName = cut < 0 ? path : path[..cut];
                    if (root.Name != rootName) continue;
                    var target = cut < 0 ? root.Transform : root.Transform.Find(path[(cut + 1)..]);
                    // A miss does not end the search, because another root or the kept scene may
                    // have the same name and hold the rest of the path.
                    if (target is not null && (includeInactive || target.GameObject.ActiveInHierarchy)) return target.GameObject;
                }
                else
                {
                    var found = FindByName(root, nameOrPath, includeInactive);
                    if (found is not null) return found;
                }
            }
        }
        return null;
    }

    private static GameObject? FindByName(GameObject go, string name, bool includeInactive)
    {
        // Testing ActiveSelf is enough: the walk starts at a root and stops at an inactive object,
        // so the parents of any object reached are active.
        if (!includeInactive && !go.ActiveSelf) return null;
        if (go.Name == name) return go;
        // Depth first in child order, so a deep match under the first child comes before a shallow
        // one under the second.
        foreach (var c in go.Transform.Children)
        {
            var f = FindByName(c.GameObject, name, includeInactive);
            if (f is not null) return f;
        }
        return null;
    }

    internal static GameObject? FindWithTag(string tag, bool includeInactive)
    {
        foreach (var scene in LoadedScenesInternal())
            foreach (var root in scene.RootList)
            {
                var f = FindTag(root, tag, includeInactive);
                if (f is not null) return f;
            }
        return null;
    }

    /// <summary>
    /// Same walk as FindByName, comparing the tag: parent before children, first match wins.
    /// </summary>
    private static GameObject? FindTag(GameObject go, string tag, bool includeInactive)
    {
        if (!includeInactive && !go.ActiveSelf) return null;
        if (go.Tag == tag) return go;
        foreach (var c in go.Transform.Children)
        {
            var f = FindTag(c.GameObject, tag, includeInactive);
            if (f is not null) return f;
        }
        return null;
    }

    internal static GameObject[] FindAllWithTag(string tag, bool includeInactive)
    {
        var list = new List<GameObject>();
        foreach (var scene in LoadedScenesInternal())
            foreach (var root in scene.RootList) CollectTag(root, tag, includeInactive, list);
        return list.ToArray();
    }

    private static void CollectTag(GameObject go, string tag, bool includeInactive, List<GameObject> list)
    {
        // Returning here leaves out the whole subtree, including children that are active in
        // themselves.
        if (!includeInactive && !go.ActiveSelf) return;
        if (go.Tag == tag) list.Add(go);
        foreach (var c in go.Transform.Children) CollectTag(c.GameObject, tag, includeInactive, list);
    }

    internal static T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var scene in LoadedScenesInternal())
            foreach (var root in scene.RootList)
            {
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c is not null) return c;
            }
        return null;
    }

    internal static T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var all = new List<T>();
        var tmp = new List<T>();
        foreach (var scene in LoadedScenesInternal())
            foreach (var root in scene.RootList)
            {
                // The whole of tmp is appended for each root, so this call has to refill the list,
                // not add to it, or matches from earlier roots would repeat.
                root.GetComponentsInChildren(tmp, includeInactive);
                all.AddRange(tmp);
            }
        return all.ToArray();
    }

    /// <summary>
    /// Returns the loader to an empty active scene with no handlers or loads. Registered scenes
    /// stay, and objects of the former scenes are only let go here, not destroyed.
    /// </summary>
    internal static void ResetState()
    {
        _active = new Scene("Untitled", -1) { IsLoaded = true };
        Kept.RootList.Clear();
        _asyncLoad = null;
        _pendingSync = null;
        SceneLoaded = null;
        SceneUnloaded = null;
    }
}
