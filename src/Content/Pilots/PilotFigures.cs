using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Content.Pilots;

/// <summary>
/// The seated pilot figures ("Pilots/IK_Driver/DriverNN", one per pilot of the catalogue): a driver in race suit
/// and helmet, sitting on the seat point with the hands forward towards the steering wheel. The suit ("Body") is a
/// jointed figure: the torso and the two arms ("Spine", "Left Arm", "Right Arm", pivoting at the shoulders). The
/// looks reach the suit's material (skin picture and jacket colour), the helmet ("Head/Helmet"), the gloves
/// ("Hands") and the trousers ("Legs").
/// </summary>
public static class PilotFigures
{
    public const string Folder = "Pilots/";

    /// <summary>Height of the shoulders above the seat point, metres.</summary>
    public const float ShoulderHeight = 0.62f;

    public static void Register()
    {
        foreach (var row in PilotsData.Rows)
        {
            var model = row.Model;
            var look = PilotLooks.StockOf(row.Id);
            Resources.RegisterPrefab(Folder + model, () => Build(model[(model.LastIndexOf('/') + 1)..], look));
        }
    }

    private static GameObject Build(string name, PilotLooks.Stock look)
    {
        var root = new GameObject(name);
        var suit = MeshBuild.Plain(name + " Suit", look.Jacket);
        var helmet = MeshBuild.Plain(name + " Helmet", Color.White, PilotLooks.HelmetPicture(look.Helmet));
        var visor = MeshBuild.Plain(name + " Visor", new Color(0.04f, 0.04f, 0.06f));
        var gloves = MeshBuild.Plain(name + " Gloves", look.Gloves);
        var trousers = MeshBuild.Plain(name + " Trousers", look.Trousers);

        Body(root, suit);
        Part(root, "Legs", new MeshBuilder()
            .RoundedBox(new Vector3(0.15f, 0.15f, 0.6f), 0.05f, 2, Matrix4x4.CreateTranslation(-0.11f, 0.12f, 0.3f))
            .RoundedBox(new Vector3(0.15f, 0.15f, 0.6f), 0.05f, 2, Matrix4x4.CreateTranslation(0.11f, 0.12f, 0.3f))
            .RoundedBox(new Vector3(0.38f, 0.16f, 0.3f), 0.06f, 2, Matrix4x4.CreateTranslation(0f, 0.12f, 0f)), trousers);
        var hands = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
            hands.RoundedBox(new Vector3(0.09f, 0.09f, 0.1f), 0.03f, 2, Matrix4x4.CreateTranslation(side * 0.18f, 0.56f, 0.44f));
        Part(root, "Hands", hands, gloves);
        var head = MeshBuild.Child(root, "Head");
        head.Transform.LocalPosition = new Vector3(0f, 0.86f, -0.02f);
        Part(head, "Helmet", new MeshBuilder().Sphere(0.15f, 14, Matrix4x4.Identity), helmet);
        Part(head, "Visor", new MeshBuilder().RoundedBox(new Vector3(0.22f, 0.085f, 0.08f), 0.035f, 2, Matrix4x4.CreateTranslation(0f, 0.01f, 0.125f)), visor);

        root.AddComponent<IngamePilotManager>();
        var parts = root.AddComponent<ModPartsOnPilot>();
        parts.head = head.Transform;
        root.AddComponent<PilotLoadEvent>();
        return root;
    }

    // The suit: torso on the spine, each arm on its shoulder, as one jointed figure.
    private static void Body(GameObject root, Material suit)
    {
        var body = MeshBuild.Child(root, "Body");
        var spine = MeshBuild.Child(root, "Spine");
        var left = MeshBuild.Child(spine, "Left Arm");
        left.Transform.LocalPosition = new Vector3(-0.2f, ShoulderHeight, -0.04f);
        var right = MeshBuild.Child(spine, "Right Arm");
        right.Transform.LocalPosition = new Vector3(0.2f, ShoulderHeight, -0.04f);

        var mb = new MeshBuilder { CurrentBone = 0 };
        mb.RoundedBox(new Vector3(0.42f, 0.55f, 0.26f), 0.09f, 3, Matrix4x4.CreateTranslation(0f, 0.42f, -0.05f));
        mb.RoundedBox(new Vector3(0.14f, 0.1f, 0.14f), 0.04f, 2, Matrix4x4.CreateTranslation(0f, 0.72f, -0.03f));
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            mb.CurrentBone = i + 1;
            mb.RoundedBox(new Vector3(0.11f, 0.11f, 0.44f), 0.04f, 2, Matrix4x4.CreateTranslation(side * 0.2f, 0.56f, 0.18f));
        }
        var skinned = body.AddComponent<SkinnedMeshRenderer>();
        skinned.SharedMesh = mb.ToMesh("Pilot Suit");
        skinned.SharedMaterial = suit;
        skinned.Bones = [spine.Transform, left.Transform, right.Transform];
        skinned.RootBone = spine.Transform;
        skinned.BindToCurrentPose();
    }

    private static GameObject Part(GameObject parent, string name, MeshBuilder mesh, Material material)
    {
        var go = MeshBuild.Child(parent, name);
        MeshBuild.Show(go, mesh.ToMesh(name), material);
        return go;
    }
}
