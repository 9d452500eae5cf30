using Engine.Core;

namespace Engine.Assets;

/// <summary>A builder of an object tree. Instantiating builds a fresh tree named "X(Clone)" whose Awake waits for the build.</summary>
public sealed class Prefab
{
    private readonly Func<GameObject> _build;

    public Prefab(string path, Func<GameObject> build)
    {
        Path = path;
        _build = build;
    }

    public string Path { get; }

    /// <summary>The last part of the path.</summary>
    public string Name => Path.Contains('/') ? Path[(Path.LastIndexOf('/') + 1)..] : Path;

    public GameObject Instantiate(Transform? parent = null) => Build(parent, null);

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) => Build(parent, (position, rotation));

    private GameObject Build(Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        var batch = Runtime.BeginConstruction(parent?.GameObject.Scene);
        GameObject root;
        try
        {
            root = _build();
            root.Name += "(Clone)";
            if (parent is not null) root.Transform.SetParent(parent, false);
            if (pose is { } p) root.Transform.SetPositionAndRotation(p.Position, p.Rotation);
        }
        finally { Runtime.EndConstruction(batch); }
        return root;
    }
}
