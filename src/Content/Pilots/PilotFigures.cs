using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Content.Pilots;

/// <summary>
/// The seated pilot figures ("Pilots/IK_Driver/DriverNN", one per pilot of the catalogue): a driver in race suit
/// and helmet, sitting on the seat point with the hands forward towards the steering wheel.
/// </summary>
public static class PilotFigures
{
    public const string Folder = "Pilots/";

    private static readonly (Color Suit, Color Helmet)[] Looks =
    {
        (new Color(0.10f, 0.25f, 0.75f), new Color(0.95f, 0.95f, 0.95f)),
        (new Color(0.85f, 0.35f, 0.05f), new Color(0.10f, 0.10f, 0.10f)),
        (new Color(0.15f, 0.55f, 0.20f), new Color(0.95f, 0.80f, 0.10f)),
        (new Color(0.35f, 0.15f, 0.45f), new Color(0.75f, 0.10f, 0.15f)),
    };

    public static void Register()
    {
        for (var i = 0; i < PilotsData.Rows.Length; i++)
        {
            var look = Looks[i % Looks.Length];
            var model = PilotsData.Rows[i].Model;
            Resources.RegisterPrefab(Folder + model, () => Build(model[(model.LastIndexOf('/') + 1)..], look.Suit, look.Helmet));
        }
    }

    private static GameObject Build(string name, Color suit, Color helmet)
    {
        var root = new GameObject(name);
        var suitMaterial = MeshBuild.Plain(name + " Suit", suit);
        var helmetMaterial = MeshBuild.Plain(name + " Helmet", helmet);
        var visor = MeshBuild.Plain(name + " Visor", new Color(0.05f, 0.05f, 0.08f));
        var gloves = MeshBuild.Plain(name + " Gloves", new Color(0.1f, 0.1f, 0.1f));

        Part(root, "Torso", new MeshBuilder().RoundedBox(new Vector3(0.42f, 0.55f, 0.26f), 0.08f, 2, Matrix4x4.CreateTranslation(0f, 0.42f, -0.05f)), suitMaterial);
        Part(root, "Legs", new MeshBuilder()
            .Box(new Vector3(-0.11f, 0.12f, 0.3f), new Vector3(0.14f, 0.14f, 0.6f))
            .Box(new Vector3(0.11f, 0.12f, 0.3f), new Vector3(0.14f, 0.14f, 0.6f)), suitMaterial);
        var arms = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
            arms.Box(new Vector3(side * 0.2f, 0.55f, 0.18f), new Vector3(0.1f, 0.1f, 0.42f));
        Part(root, "Arms", arms, suitMaterial);
        var hands = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
            hands.Box(new Vector3(side * 0.18f, 0.56f, 0.42f), new Vector3(0.09f, 0.09f, 0.09f));
        Part(root, "Hands", hands, gloves);
        var head = Part(root, "Head", new MeshBuilder().Sphere(0.15f, 10, Matrix4x4.CreateTranslation(0f, 0.86f, -0.02f)), helmetMaterial);
        Part(head, "Visor", new MeshBuilder().Box(new Vector3(0f, 0.87f, 0.11f), new Vector3(0.2f, 0.07f, 0.06f)), visor);
        root.AddComponent<IngamePilotManager>();
        return root;
    }

    private static GameObject Part(GameObject parent, string name, MeshBuilder mesh, Material material)
    {
        var go = MeshBuild.Child(parent, name);
        MeshBuild.Show(go, mesh.ToMesh(name), material);
        return go;
    }
}
