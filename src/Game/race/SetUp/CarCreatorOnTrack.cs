/*
 * Puts the selected car and its pilot into the race scene in two steps linked by an event. Start
 * only instantiates the car prefab; the rest waits until OnCarLoaded delivers the car's
 * VehicleController. That handler stores the controller, aims the camera at it and then seats the
 * pilot, so the subscription must be in place before the car announces itself.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Engine.Physics;
using Platform.Vehicle;

namespace Game.Race.SetUp;

/// <summary>
/// On the race scene's "Car Creator", whose pose is the start pose: creates the selected car there, points the
/// vehicle camera at it once it announces itself, and seats the selected pilot.
/// </summary>
public class CarCreatorOnTrack : Behaviour
{
    public const string CameraControllerName = "Camera Controller";
    public const string PilotPathPrefix = "Pilots/IK_Driver/Driver";

    private VehicleController? vc;

    public VehicleController? Vc => vc;

    protected override void OnEnable() => EventManager.OnCarLoaded += EventManager_OnCarLoaded;

    protected override void OnDisable() => EventManager.OnCarLoaded -= EventManager_OnCarLoaded;

    protected override void Start() => InstantiateCar();

    public void InstantiateCar()
    {
        var car = GameManager.instance?.SelectedCar_SO;
        var prefab = car?.GetCarPrefab();
        if (prefab is null)
        {
            Log.Error("CarCreatorOnTrack: no car is selected or its model is missing; the race has no car.");
            return;
        }
        // The returned object is not kept, because vc is filled only by the OnCarLoaded handler.
        GameObject.Instantiate(prefab, Transform.Position, Transform.Rotation);
    }

    private void EventManager_OnCarLoaded(Component vehicleController)
    {
        // The event carries a plain Component, so other types and already destroyed controllers
        // are ignored.
        if (vehicleController is not VehicleController controller || controller.IsDestroyed) return;
        vc = controller;
        var cameraController = GameObject.Find(CameraControllerName)?.GetComponent<VehicleCameraController>();
        if (cameraController is not null) cameraController.target = controller.Transform;
        SetPilotInCar();
    }

    public void SetPilotInCar()
    {
        // Before a car has been announced there is no seat to search for, so the call does
        // nothing.
        if (vc is null) return;
        var car = vc.Transform;
        var seat = car.Find("driver");
        var steeringWheelPos = car.Find("steeringWheelPos");
        var lookAt = car.Find("LookAtPosition");
        // Without a GameManager, pilot 1 is used.
        var pilotId = GameManager.instance?.CurrentPilotId ?? 1;
        var path = PilotPathPrefix + Strings.GetIdAs_01_10(pilotId);
        var prefab = Resources.Load<Prefab>(path);
        if (prefab is null || seat is null)
        {
            Log.Error($"CarCreatorOnTrack: pilot '{path}' or the car's seat is missing; the car drives without a pilot.");
            return;
        }
        var pilot = prefab.Instantiate(seat);
        // The first entry in wheels supplies the collider; a car with no wheels passes null to
        // Init.
        var wheel = vc.wheels.Length > 0 ? vc.wheels[0].wheelCollider : null;
        pilot.GetComponent<IngamePilotManager>()?.Init(steeringWheelPos, wheel, vc.GetComponent<Rigidbody>(), lookAt);
    }
}
