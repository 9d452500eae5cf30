using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Content.Common;

/// <summary>Small helpers the scene and model builders use to put meshes on objects, and their plain materials.</summary>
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

    /// <summary>A new object at <paramref name="position"/> drawing <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public static GameObject Solid(string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        Show(go, mesh, material);
        return go;
    }

    /// <summary>
    /// A simple car shape, 4.2 m long and standing on the ground, nose towards +z: the rounded body and cabin
    /// in sub-mesh 0, the four wheels in sub-mesh 1.
    /// </summary>
    public static Mesh StandInCar(string name)
    {
        var car = new MeshBuilder();
        car.RoundedBox(new Vector3(1.9f, 0.7f, 4.2f), 0.25f, 3, Matrix4x4.CreateTranslation(0f, 0.75f, 0f));
        car.RoundedBox(new Vector3(1.6f, 0.55f, 2.0f), 0.2f, 3, Matrix4x4.CreateTranslation(0f, 1.3f, -0.3f));
        car.SubMesh(1);
        foreach (var (x, z) in new[] { (-0.95f, 1.35f), (0.95f, 1.35f), (-0.95f, -1.35f), (0.95f, -1.35f) })
            car.Cylinder(0.38f, 0.3f, 20, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, 0.38f, z));
        return car.ToMesh(name);
    }

    /// <summary>A lit material of one colour, over <paramref name="texture"/> when given.</summary>
    public static Material Plain(string name, Color color, Texture? texture = null)
        => new(Shader.Standard, name) { Color = color, MainTexture = texture };

    /// <summary>A square texture of <paramref name="cells"/> × <paramref name="cells"/> squares in two colours.</summary>
    public static Texture2D Checker(string name, int size, int cells, Color a, Color b)
    {
        var cell = size / cells;
        // Painted when first drawn or read.
        var t = Texture2D.PaintedOnFirstUse(size, size, name, () =>
        {
            var pixels = new Color[size * size];
            for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                    pixels[y * size + x] = ((x / cell) + (y / cell)) % 2 == 0 ? a : b;
            return pixels;
        });
        t.Apply();
        return t;
    }
}
