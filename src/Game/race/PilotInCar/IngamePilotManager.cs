using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Engine.Physics;
using Platform.Vehicle;

namespace Game.Race.PilotInCar;

/// <summary>
/// The pilot rig in the race car ("Pilots/IK_Driver/DriverNN" under the car's "driver"): <see cref="Init"/> seats the
/// selected pilot's model under <see cref="Avatar"/>, gives it the IK animator controller and a copy of the rig's
/// IK settings (the pilot driver of its holder), puts the rig's steering wheel on the car's, the look target on the
/// car's look-at point, and the driver view on the pilot's head.
/// </summary>
public class IngamePilotManager : Behaviour
{
    public const string ControllerPath = "IK Driver";
    public const string LookTargetPath = "IK Objects/IK Target Look";

    /// <summary>The rig's steering wheel, with the grip points the hands take.</summary>
    public Transform? SteeringWheel;
    /// <summary>The parent of the pilot model; its first child holds the rig's IK settings.</summary>
    public Transform? Avatar;

    private WheelCollider? frontWheel;
    private Rigidbody? carBody;
    private Transform? lookAt;

    public WheelCollider? FrontWheel => frontWheel;
    public Rigidbody? CarBody => carBody;
    public Transform? LookAt => lookAt;
    /// <summary>The seated pilot model, once <see cref="Init"/> has made it.</summary>
    public GameObject? Pilot { get; private set; }
    /// <summary>The pilot model's driver, copied from the rig's holder.</summary>
    public IKD_IKDriver? Driver { get; private set; }

    public void Init(Transform? steeringWheelPos, WheelCollider? wheelCollider, Rigidbody? rigidbody, Transform? lookAtPosition)
    {
        frontWheel = wheelCollider;
        carBody = rigidbody;
        lookAt = lookAtPosition;
        var avatar = Avatar ?? Transform;

        // 1. The selected pilot's model under the avatar, keeping its local placement.
        var pilotAsset = GameManager.instance?.SelectedPilot_SO;
        var prefab = pilotAsset?.GetPilotPrefab();
        if (prefab is null)
        {
            Log.Error($"IngamePilotManager on '{Transform.GetPath()}': the selected pilot has no model; the car drives without a pilot.");
            return;
        }
        var model = prefab.Instantiate(avatar);
        Pilot = model;

        // 2. The IK pass's animator controller.
        var animator = model.GetComponent<Animator>() ?? model.AddComponent<Animator>();
        animator.Controller = Resources.Load<AnimatorController>(ControllerPath);

        // 3. The head camera looks from the pilot's head.
        var head = model.GetComponent<ModPartsOnPilot>()?.Head ?? model.Transform.Find("Head");
        if (Transform.Root.GetComponent<VehicleViewConfig>() is { } view && head is not null) view.driverView = head;

        // 4.-5. The holder's IK settings, copied onto the model; the holder hides.
        var holder = avatar.ChildCount > 0 && avatar.GetChild(0) != model.Transform ? avatar.GetChild(0) : null;
        var settings = holder?.GameObject.GetComponent<IKD_IKDriver>();
        if (settings is not null)
        {
            holder!.GameObject.SetActive(false);
            Driver = model.AddComponent(settings);
            if (Driver is not null)
            {
                Driver.CopySharedSettings(settings);
                Driver.wheelCollider = wheelCollider;
                Driver.avatarPosition = System.Numerics.Vector3.Zero;
                Driver.animator = animator;
            }
        }

        // 6. The rig's wheel takes the car's steering-wheel point; the car's own wheel ring turns with it.
        if (SteeringWheel is not null && steeringWheelPos is not null)
        {
            SteeringWheel.SetPositionAndRotation(steeringWheelPos.Position, steeringWheelPos.Rotation * SteeringWheelTilt);
            foreach (var ring in steeringWheelPos.Children.ToArray())
                ring.SetParent(SteeringWheel, true);
        }

        // 7. The look target on the car's look-at point.
        if (lookAtPosition is not null && Transform.Find(LookTargetPath) is { } look) look.Position = lookAtPosition.Position;

        // 8. The pilot moves with the car: the rig sits under the car's seat.
        if (rigidbody is not null && !Transform.IsChildOf(rigidbody.Transform)) Transform.SetParent(rigidbody.Transform, true);
    }

    /// <summary>The steering column's pitch below the car's forward axis; the rig's wheel turns about the column.</summary>
    public System.Numerics.Quaternion SteeringWheelTilt = System.Numerics.Quaternion.Identity;
}
