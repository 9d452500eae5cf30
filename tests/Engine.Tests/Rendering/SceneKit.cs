using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Small scene pieces for the rendering tests: cameras and unit cubes placed in the world.</summary>
internal static class SceneKit
{
    public static readonly Mesh Cube = new MeshBuilder().Box(Vector3.One, Matrix4x4.Identity).ToMesh("Cube");

    /// <summary>A camera at <paramref name="position"/> looking along +Z unless told otherwise.</summary>
    public static Camera Camera(string name, Vector3 position, float depth = 0f, Vector3? lookAt = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        if (lookAt is { } target) go.Transform.Rotation = Rotation.LookRotation(target - position);
        var cam = go.AddComponent<Camera>();
        cam.Depth = depth;
        return cam;
    }

    public static MeshRenderer Box(string name, Vector3 position, Material? material = null, int layer = 0, Mesh? mesh = null)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().SharedMesh = mesh ?? Cube;
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = material ?? new Material(Shader.Standard, name);
        return r;
    }

    public static Material Transparent(string name) => new(Shader.Find("Transparent/Diffuse"), name) { Color = new Color(1, 1, 1, 0.5f) };

    /// <summary>The names of the objects an item range draws, in drawing order.</summary>
    public static string[] Names(ReadOnlySpan<DrawItem> items)
    {
        var names = new string[items.Length];
        for (var i = 0; i < items.Length; i++) names[i] = items[i].Source.GameObject.Name;
        return names;
    }

    public static string[] Drawn(DrawList list, int pass = 0)
    {
        var p = list.Passes[pass];
        return [.. Names(list.Opaque(p)), .. Names(list.Transparent(p))];
    }
}
