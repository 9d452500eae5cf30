using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Platform.IK;

namespace Content.Pilots;

/// <summary>
/// The pilot models ("Pilots/" + the pilot's model name, one per pilot of the catalogue, in its stock look): a seated
/// driver in race suit and helmet on a real skeleton, sized by <see cref="PilotSeat"/>. The suit ("Body"), gloves ("Hands") and
/// trousers ("Legs") are jointed meshes on the "Armature" bones (upper arms, forearms and hands; thighs, shins and
/// feet), the helmet sits on "Head", which turns with the look-at; <see cref="HumanoidIK"/> poses the limbs from
/// the IK goals of the model's animator. The look parts are where <see cref="ModPartsOnPilot"/> finds them.
/// </summary>
public static class PilotFigures
{
    public const string Folder = "Pilots/";
    public const string ArmatureName = "Armature";

    public static void Register()
    {
        foreach (var row in PilotsData.Rows)
        {
            var model = row.Model;
            var id = row.Id;
            var look = PilotLooks.StockOf(id);
            Resources.RegisterPrefab(Folder + model, () => Build(model[(model.LastIndexOf('/') + 1)..], look));
            Resources.RegisterPrefab(PilotRig.PathOf(id), () => PilotRig.Build(id));
        }
        Resources.Register(IngamePilotManager.ControllerPath, IkController);
    }

    /// <summary>The pilot's animator controller: one idle layer whose IK pass the pilot driver fills.</summary>
    private static AnimatorController IkController()
    {
        var controller = new AnimatorController(IngamePilotManager.ControllerPath);
        var layer = controller.AddLayer("Base Layer");
        layer.IKPass = true;
        layer.AddState("Seated");
        return controller;
    }

    /// <summary>The bones of one figure, for the solver.</summary>
    private sealed class Bones
    {
        public Transform Hips = null!, Head = null!;
        public Transform[] Arm = new Transform[6], Leg = new Transform[6]; // left upper, lower, end; right upper, lower, end
    }

    private static GameObject Build(string name, PilotLooks.Stock look)
    {
        var root = new GameObject(name);
        var suitMaterial = MeshBuild.Plain(name + " Suit", look.Jacket);
        var helmetMaterial = MeshBuild.Plain(name + " Helmet", Color.White, PilotLooks.HelmetPicture(look.Helmet));
        var visor = MeshBuild.Plain(name + " Visor", new Color(0.04f, 0.04f, 0.06f));
        var gloves = MeshBuild.Plain(name + " Gloves", look.Gloves);
        var trousers = MeshBuild.Plain(name + " Trousers", look.Trousers);

        var bones = Skeleton(root.Transform);
        var s = PilotSeat.Hips;

        // The suit: torso and neck on the hips, the arms on their bones.
        var body = new MeshBuilder { CurrentBone = 0 };
        body.RoundedBox(new Vector3(0.4f, 0.5f, 0.24f), 0.08f, 2, Matrix4x4.CreateTranslation(0f, s.Y + 0.27f, -0.07f));
        body.Cylinder(0.05f, 0.14f, 8, Matrix4x4.CreateTranslation(PilotSeat.Neck - new Vector3(0f, 0.1f, 0f)));
        for (var side = 0; side < 2; side++)
        {
            body.CurrentBone = 1 + side * 2;
            Segment(body, bones.Arm[side * 3].Position, bones.Arm[side * 3 + 1].Position, 0.1f);
            body.CurrentBone = 2 + side * 2;
            Segment(body, bones.Arm[side * 3 + 1].Position, bones.Arm[side * 3 + 2].Position, 0.085f);
        }
        Skinned(root, "Body", body, suitMaterial, bones.Hips, bones.Arm[0], bones.Arm[1], bones.Arm[3], bones.Arm[4]);

        var hands = new MeshBuilder();
        for (var side = 0; side < 2; side++)
        {
            hands.CurrentBone = side;
            var wrist = bones.Arm[side * 3 + 2].Position;
            var along = Vector3.Normalize(wrist - bones.Arm[side * 3 + 1].Position);
            Segment(hands, wrist, wrist + along * 0.09f, 0.08f);
        }
        Skinned(root, PilotSeatNames.Hands, hands, gloves, bones.Arm[2], bones.Arm[5]);

        var legs = new MeshBuilder();
        for (var side = 0; side < 2; side++)
        {
            legs.CurrentBone = side * 3;
            Segment(legs, bones.Leg[side * 3].Position, bones.Leg[side * 3 + 1].Position, 0.14f);
            legs.CurrentBone = side * 3 + 1;
            Segment(legs, bones.Leg[side * 3 + 1].Position, bones.Leg[side * 3 + 2].Position, 0.11f);
            legs.CurrentBone = side * 3 + 2;
            var ankle = bones.Leg[side * 3 + 2].Position;
            legs.Box(ankle + new Vector3(0f, -0.03f, 0.07f), new Vector3(0.1f, 0.08f, 0.22f));
        }
        Skinned(root, PilotSeatNames.Legs, legs, trousers, bones.Leg);

        // The helmet on the head, which is the neck's top.
        var centre = new Vector3(0f, PilotSeat.HelmetAboveNeck, 0f);
        var helmetPart = MeshBuild.Child(bones.Head, "Helmet");
        MeshBuild.Show(helmetPart, new MeshBuilder().Sphere(PilotSeat.HelmetRadius, 14, Matrix4x4.CreateTranslation(centre)).ToMesh("Helmet"), helmetMaterial);
        MeshBuild.Show(MeshBuild.Child(bones.Head, "Visor"), new MeshBuilder().RoundedBox(new Vector3(0.22f, 0.085f, 0.08f), 0.035f, 2,
            Matrix4x4.CreateTranslation(centre + new Vector3(0f, 0.01f, PilotSeat.HelmetRadius - 0.025f))).ToMesh("Visor"), visor);

        var animator = root.AddComponent<Animator>();
        var ik = root.AddComponent<HumanoidIK>();
        ik.animator = animator;
        (ik.leftUpperArm, ik.leftForearm, ik.leftHand, ik.rightUpperArm, ik.rightForearm, ik.rightHand) = (bones.Arm[0], bones.Arm[1], bones.Arm[2], bones.Arm[3], bones.Arm[4], bones.Arm[5]);
        (ik.leftThigh, ik.leftShin, ik.leftFoot, ik.rightThigh, ik.rightShin, ik.rightFoot) = (bones.Leg[0], bones.Leg[1], bones.Leg[2], bones.Leg[3], bones.Leg[4], bones.Leg[5]);
        ik.head = bones.Head;
        ik.leftElbowHint = Hint(root, "Left Elbow Hint", new Vector3(-0.55f, 0.2f, 0.05f));
        ik.rightElbowHint = Hint(root, "Right Elbow Hint", new Vector3(0.55f, 0.2f, 0.05f));
        ik.leftKneeHint = Hint(root, "Left Knee Hint", new Vector3(-0.2f, 0.7f, 0.5f));
        ik.rightKneeHint = Hint(root, "Right Knee Hint", new Vector3(0.2f, 0.7f, 0.5f));
        root.AddComponent<ModPartsOnPilot>().head = bones.Head;
        root.AddComponent<PilotLoadEvent>();
        return root;
    }

    // Hips, head and the two arm and leg chains, in their rest pose: hands forward towards the wheel, feet towards the pedals.
    private static Bones Skeleton(Transform root)
    {
        var b = new Bones();
        var armature = MeshBuild.Child(root, ArmatureName).Transform;
        b.Hips = Bone(armature, "Hips", PilotSeat.Hips);
        b.Head = Bone(root, "Head", PilotSeat.Neck);
        string[] sides = ["Left", "Right"];
        for (var i = 0; i < 2; i++)
        {
            var x = i == 0 ? -1f : 1f;
            var shoulder = new Vector3(x * PilotSeat.ShoulderHalfWidth, PilotSeat.ShoulderHeight, -0.04f);
            var elbow = shoulder + Vector3.Normalize(new Vector3(x * 0.05f, -0.35f, 0.9f)) * PilotSeat.UpperArm;
            var wrist = elbow + Vector3.Normalize(new Vector3(-x * 0.08f, 0.35f, 0.9f)) * PilotSeat.Forearm;
            b.Arm[i * 3] = Bone(armature, sides[i] + " Upper Arm", shoulder);
            b.Arm[i * 3 + 1] = Bone(b.Arm[i * 3], sides[i] + " Forearm", elbow);
            b.Arm[i * 3 + 2] = Bone(b.Arm[i * 3 + 1], sides[i] + " Hand", wrist);
            var hip = new Vector3(x * PilotSeat.HipHalfWidth, PilotSeat.Hips.Y, 0.04f);
            var knee = hip + Vector3.Normalize(new Vector3(x * 0.05f, 0.25f, 0.97f)) * PilotSeat.Thigh;
            var ankle = knee + Vector3.Normalize(new Vector3(0f, -0.94f, 0.34f)) * PilotSeat.Shin;
            b.Leg[i * 3] = Bone(armature, sides[i] + " Thigh", hip);
            b.Leg[i * 3 + 1] = Bone(b.Leg[i * 3], sides[i] + " Shin", knee);
            b.Leg[i * 3 + 2] = Bone(b.Leg[i * 3 + 1], sides[i] + " Foot", ankle);
        }
        return b;
    }

    private static Transform Bone(Transform parent, string name, Vector3 position)
    {
        var bone = MeshBuild.Child(parent, name).Transform;
        bone.Position = parent.Root.TransformPoint(position);
        return bone;
    }

    private static Transform Hint(GameObject root, string name, Vector3 at)
    {
        var hint = MeshBuild.Child(root, name).Transform;
        hint.LocalPosition = at;
        return hint;
    }

    // A square limb segment from a to b.
    private static void Segment(MeshBuilder mb, Vector3 a, Vector3 b, float thickness)
    {
        var d = b - a;
        var length = d.Length();
        var rotation = Matrix4x4.CreateFromQuaternion(Rotation.LookRotation(d / length, MathF.Abs(d.Y / length) > 0.95f ? Vec.Forward : Vec.Up));
        mb.Box(new Vector3(thickness, thickness, length + thickness * 0.5f), rotation * Matrix4x4.CreateTranslation((a + b) * 0.5f));
    }

    private static void Skinned(GameObject root, string name, MeshBuilder mesh, Material material, params Transform[] bones)
    {
        var go = MeshBuild.Child(root, name);
        var skin = go.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh.ToMesh(name);
        skin.SharedMaterial = material;
        skin.Bones = bones;
        skin.RootBone = bones[0];
        skin.BindToCurrentPose();
    }
}

/// <summary>The look parts' names on a pilot model, as the mod parts find them.</summary>
internal static class PilotSeatNames
{
    public const string Hands = ModPartsOnPilot.GlovesName;
    public const string Legs = ModPartsOnPilot.TrousersName;
}
