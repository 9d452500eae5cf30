using Engine.Assets;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// A scene object: name, tag, layer, active flag, a transform and ordered components.
/// A new object joins the scene being built (or the active scene) as a root.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new(4);

    /// <summary>Grows whenever a component is added to or removed from any object (what is kept per hierarchy checks it).</summary>
    internal static int ComponentStamp;
    private bool _activeSelf = true;
    private int _layer;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Scene = Runtime.TargetScene;
        Scene.AddRoot(this);
        Runtime.OnObjectCreated(this);
    }

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to; persistent objects belong to the scene of kept objects.</summary>
    public Scene Scene { get; internal set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Layer 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(value), value, $"Layer of '{Name}' must be 0 to 31.");
            if (_layer == value) return;
            _layer = value;
            Physics.PhysicsWorld.LayerChanged(this);
        }
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor is active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    /// <summary>Components in order; the transform is first.</summary>
    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Switches the object on or off; enable and disable calls follow for its subtree.</summary>
    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (_activeSelf == value) return;
        var was = ActiveInHierarchy;
        _activeSelf = value;
        Transform.NoteChange();
        Runtime.OnHierarchyActiveMaybeChanged(this, was);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        ThrowIfDestroyed();
        var c = new T();
        AddExisting(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        ThrowIfDestroyed();
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        if (type == typeof(Transform)) throw new ArgumentException("An object has exactly one transform.", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        AddExisting(c);
        return c;
    }

    private void AddExisting(Component c)
    {
        c.Attach(this);
        _components.Add(c);
        ComponentStamp++;
        Transform.NoteChange();
        Runtime.OnComponentAdded(this, c);
    }

    internal void AddClonedComponent(Component c)
    {
        c.Attach(this);
        _components.Add(c);
        ComponentStamp++;
        Transform.NoteChange();
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        ComponentStamp++;
        Transform.NoteChange();
    }

    /// <summary>First component of type T (or a subclass), in component order; null when none.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating a new array.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>First T on this object or a descendant, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        return FindInChildren<T>(this, includeInactive);
    }

    private static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go._activeSelf) return null;
        var own = go.GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in go.Transform.Children)
        {
            var found = FindInChildren<T>(child.GameObject, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        if (!includeInactive && !ActiveInHierarchy) return;
        Collect(this, results, includeInactive);
    }

    private static void Collect<T>(GameObject go, List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !go._activeSelf) return;
        foreach (var c in go._components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
        foreach (var child in go.Transform.Children) Collect(child.GameObject, results, includeInactive);
    }

    /// <summary>First T on this object or an ancestor; inactive objects only when asked.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    // ---- finding ----

    /// <summary>
    /// Finds an active object by name, or by a path of names from a root ("Canvas 3D/Main Panel/Panel").
    /// Searches the loaded scenes; null when nothing matches.
    /// </summary>
    public static GameObject? Find(string nameOrPath) => SceneManager.FindObject(nameOrPath, includeInactive: false);

    /// <summary>Like <see cref="Find"/> but inactive objects count too.</summary>
    public static GameObject? FindIncludingInactive(string nameOrPath) => SceneManager.FindObject(nameOrPath, includeInactive: true);

    /// <summary>First active object with the tag; null when none.</summary>
    public static GameObject? FindWithTag(string tag) => SceneManager.FindWithTag(tag, includeInactive: false);

    public static GameObject[] FindGameObjectsWithTag(string tag) => SceneManager.FindAllWithTag(tag, includeInactive: false);

    /// <summary>First component of type T on an object of a loaded scene; inactive ones when asked.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => SceneManager.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => SceneManager.FindObjectsOfType<T>(includeInactive);

    // ---- instantiation ----

    /// <summary>Builds a fresh copy of a prefab named "X(Clone)".</summary>
    public static GameObject Instantiate(Prefab prefab, Transform? parent = null) => prefab.Instantiate(parent);

    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null)
        => prefab.Instantiate(position, rotation, parent);

    /// <summary>Deep copy of an existing object tree, named "X(Clone)"; references inside the tree point to the copies.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) => Cloner.Clone(original, parent, null);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
        => Cloner.Clone(original, parent, (position, rotation));

    /// <summary>Keeps this object's root across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go) => SceneManager.MarkPersistent(go);

    internal void SetActiveSilently(bool value)
    {
        _activeSelf = value;
        Transform.NoteChange();
    }

    /// <summary>Built but not yet woken: part of a scene or prefab under construction.</summary>
    internal bool Pending;
}
