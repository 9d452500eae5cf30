using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Platform.Vehicle;

namespace Game.Race.Recovery;

/// <summary>
/// On "Canvas 2D/Main Panel/Recover Car": puts the car back on the track at its current checkpoint, looking at the
/// next one (upright where it stands in the race types without checkpoints), and counts the race's crashes.
/// </summary>
public class RecoverCar : Behaviour
{
    public const string ObjectPath = "Canvas 2D/Main Panel/Recover Car";

    private Transform? car;
    private int lastCheckPointIndex;
    private CarCheckPointController? carCheckPointController;
    public CheckPointList? checkPointList;
    private VehicleController? vehicleController;
    private Rigidbody? m_rigidBody;
    private bool isGameFinished;
    private int crashCount;

    /// <summary>Crashes counted in this race.</summary>
    public int CrashCount => crashCount;

    protected override void OnEnable()
    {
        EventManager.OnCarLoaded += Handle_OnCarLoaded;
        EventManager.OnCarCrashed += Handle_OnCrash;
        EventManager.OnGameOver += Handle_OnGameOver;
    }

    protected override void OnDisable()
    {
        EventManager.OnCarLoaded -= Handle_OnCarLoaded;
        EventManager.OnCarCrashed -= Handle_OnCrash;
        EventManager.OnGameOver -= Handle_OnGameOver;
    }

    private void Handle_OnCarLoaded(Component vehicle)
    {
        if (vehicle is not VehicleController vc || vc.IsDestroyed) return;
        vehicleController = vc;
        car = vc.Transform;
        m_rigidBody = vc.GetComponent<Rigidbody>();
        carCheckPointController = vc.GetComponentInChildren<CarCheckPointController>(includeInactive: true);
        checkPointList ??= GameObject.Find(CheckPointList.ObjectName)?.GetComponent<CheckPointList>();
    }

    private void Handle_OnCrash()
    {
        if (!isGameFinished) crashCount++;
    }

    private void Handle_OnGameOver(bool success, RaceFinishDetail detail) => isGameFinished = true;

    /// <summary>Puts the car back: at its current checkpoint, or upright where it is in cone and free races.</summary>
    public void ResetCar()
    {
        TDebug.Log("Go");
        if (car is null || car.IsDestroyed) return;
        var raceType = GameManager.instance?.SelectedTrack_SO?.track.raceType ?? RaceType.CLASSIC;
        var points = checkPointList?.CheckPointArray;
        if (raceType is RaceType.CONE or RaceType.FREE || points is null || points.Count == 0)
        {
            car.Rotation = Rotation.Euler(0f, Rotation.ToEuler(car.Rotation).Y, 0f);
            car.Position += new Vector3(0f, 0.1f, 0f);
        }
        else
        {
            lastCheckPointIndex = Math.Clamp(carCheckPointController?.CurrentCheckPointIndex ?? 0, 0, points.Count - 1);
            var current = points[lastCheckPointIndex].Transform;
            var next = points[(lastCheckPointIndex + 1) % points.Count].Transform;
            var at = new Vector3(current.Position.X, current.Position.Y - 1.5f + 0.6f, current.Position.Z);
            var look = next.Position - current.Position;
            var yaw = MathF.Atan2(look.X, look.Z) * 180f / MathF.PI;
            car.SetPositionAndRotation(at, Rotation.Euler(0f, yaw, 0f));
        }
        if (m_rigidBody is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        Camera.Main?.Transform.Parent?.GetComponent<VehicleCameraController>()?.ResetCamera();
    }
}
