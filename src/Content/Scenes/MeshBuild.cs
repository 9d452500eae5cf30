using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Content.Scenes;

/// <summary>Small helpers the scene and model builders use to put meshes on objects.</summary>
internal static class MeshBuild
{
    /// <summary>An empty object under <paramref name="parent"/>, keeping its local placement.</summary>
    public static GameObject Child(GameObject parent, string name) => Child(parent.Transform, name);

    public static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>Draws <paramref name="mesh"/> with <paramref name="material"/> on <paramref name="go"/>.</summary>
    public static MeshRenderer Show(GameObject go, Mesh mesh, Material material)
    {
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>A lit material of one colour.</summary>
    public static Material Plain(string name, Color color) => new(Shader.Standard, name) { Color = color };
}
