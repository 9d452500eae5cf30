using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Content.Pilots;

/// <summary>
/// The pilot rig a race seats under the car's "driver" ("Pilots/IK_Driver/DriverNN"): the
/// <see cref="IngamePilotManager"/>, the "Avatar" the pilot model goes under (its first child, "IK Settings",
/// holds the pilot driver with this rig's settings), the "Steering Wheel" with its eight grip points, and
/// "IK Objects": the look target, the hand and foot targets, the pedals, foot rests and the gear stick, all placed
/// by <see cref="PilotSeat"/>.
/// </summary>
public static class PilotRig
{
    public const string Prefix = CarCreatorOnTrack.PilotPathPrefix;

    public static string PathOf(int pilotId) => Prefix + Strings.GetIdAs_01_10(pilotId);

    public static GameObject Build(int pilotId)
    {
        var root = new GameObject("IK_Driver" + Strings.GetIdAs_01_10(pilotId));
        var manager = root.AddComponent<IngamePilotManager>();
        var avatar = MeshBuild.Child(root, "Avatar").Transform;
        manager.Avatar = avatar;
        var holder = MeshBuild.Child(avatar, "IK Settings");

        var wheel = Point(root.Transform, "Steering Wheel", PilotSeat.SteeringWheel);
        wheel.LocalRotation = Rotation.Euler(PilotSeat.SteeringColumnPitch, 0f, 0f);
        manager.SteeringWheel = wheel;
        manager.SteeringWheelTilt = Rotation.Euler(PilotSeat.SteeringColumnPitch, 0f, 0f);
        var r = PilotSeat.SteeringWheelRadius;
        var d = r * MathF.Sqrt(0.5f);
        Transform Grip(string name, float x, float y) => Point(wheel, name, new Vector3(x, y, 0f));

        var objects = MeshBuild.Child(root, "IK Objects").Transform;
        var driver = holder.AddComponent<IKD_IKDriver>();
        driver.steeringWheel = wheel;
        driver.steeringTargets = SteeringTargets.All;
        driver.steeringE = Grip("E", r, 0f);
        driver.steeringNE = Grip("NE", d, d);
        driver.steeringN = Grip("N", 0f, r);
        driver.steeringNW = Grip("NW", -d, d);
        driver.steeringW = Grip("W", -r, 0f);
        driver.steeringSW = Grip("SW", -d, -d);
        driver.steeringS = Grip("S", 0f, -r);
        driver.steeringSE = Grip("SE", d, -d);
        driver.lookObj = Point(objects, "IK Target Look", new Vector3(0f, PilotSeat.Neck.Y + 0.05f, 6f));
        driver.targetRightHandIK = Point(objects, "IK Target Right Hand", PilotSeat.SteeringWheel + new Vector3(r, 0f, 0f));
        driver.targetLeftHandIK = Point(objects, "IK Target Left Hand", PilotSeat.SteeringWheel - new Vector3(r, 0f, 0f));
        driver.footGas = Point(objects, "Gas Pedal", PilotSeat.GasPedal);
        driver.footBrake = Point(objects, "Brake Pedal", PilotSeat.BrakePedal);
        driver.footClutch = Point(objects, "Clutch Pedal", PilotSeat.ClutchPedal);
        driver.leftFootIdle = Point(objects, "Left Foot Rest", PilotSeat.LeftFootRest);
        driver.rightFootIdle = Point(objects, "Right Foot Rest", PilotSeat.RightFootRest);
        driver.handShift = Point(objects, "Gear Stick", PilotSeat.GearStick);
        // The feet stay where the rig puts them: the right one on the gas, the left on its rest.
        driver.targetRightFootIK = Point(objects, "IK Target Right Foot", PilotSeat.GasPedal);
        driver.targetLeftFootIK = Point(objects, "IK Target Left Foot", PilotSeat.LeftFootRest);
        driver.rightHandObj = driver.steeringE;
        driver.leftHandObj = driver.steeringW;
        driver.rightFootObj = driver.targetRightFootIK;
        driver.leftFootObj = driver.targetLeftFootIK;
        driver.defaultLookXPos = 0f;
        driver.maxLookRight = 2.2f;
        driver.maxLookLeft = -2.2f;
        driver.lookObjMoveSpeed = 3f;
        driver.steeringWheelRotation = 160f;
        return root;
    }

    private static Transform Point(Transform parent, string name, Vector3 local)
    {
        var t = MeshBuild.Child(parent, name).Transform;
        t.LocalPosition = local;
        return t;
    }
}
