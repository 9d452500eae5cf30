using System.Numerics;
using System.Collections;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Sequences;
using Platform.Vehicle;

namespace Game.Race.Recovery;

/// <summary>
/// On the race manager object (tag "RaceManager"): watches for the car lying on its roof and sets it back without
/// a button: at its current checkpoint facing the next one, or upright where it lies in the race types without
/// checkpoints (cone and free races), and wherever no checkpoint can take it.
/// </summary>
public class ResetCar : Behaviour
{
    public const string RaceManagerTag = "RaceManager";

    public Transform? car;
    public CarCheckPointController? checkPointController;
    public VehicleController? vehicleController;
    public Color lerpToColor = new(0f, 0f, 0f, 0f);

    public const float carPosCheckTime_const = 3.0f;
    public const float carSpeedCheckTime_const = 1.0f;

    // The two waits of the watchdog, made once: a steady race frame allocates nothing.
    private static readonly WaitForSeconds PositionCheckWait = new(carPosCheckTime_const);
    private static readonly WaitForSeconds SpeedCheckWait = new(carSpeedCheckTime_const);

    /// <summary>The present watchdog interval, seconds (3, or 1 while the car lies on its roof).</summary>
    public float checkTime = carPosCheckTime_const;

    /// <summary>Cars set back by this watchdog or by the recover button in this race.</summary>
    public int ResetCount { get; private set; }

    protected override void OnEnable() => EventManager.OnCarLoaded += Handle_OnCarLoaded;

    protected override void OnDisable() => EventManager.OnCarLoaded -= Handle_OnCarLoaded;

    private void Handle_OnCarLoaded(Component controller)
    {
        if (controller is not VehicleController vc || vc.IsDestroyed) return;
        vehicleController = vc;
        car = vc.Transform;
        checkPointController = RecoverCar.CheckPointControllerOf(car);
        checkTime = carPosCheckTime_const;
        StartSequence(Watchdog());
    }

    private IEnumerator Watchdog()
    {
        while (true)
        {
            yield return checkTime == carSpeedCheckTime_const ? SpeedCheckWait : PositionCheckWait;
            if (car is null || car.IsDestroyed || vehicleController is null) yield break;
            var upsideDown = Vector3.Dot(car.Up, Vec.Down) > 0f;
            if (upsideDown)
            {
                checkTime = carSpeedCheckTime_const;
                if (MathF.Abs(vehicleController.m_speed) < 1f)
                {
                    ResetCarAction();
                    checkTime = carPosCheckTime_const;
                }
            }
            else if (checkTime == carSpeedCheckTime_const) checkTime = carPosCheckTime_const;
        }
    }

    /// <summary>Sets the car back: at its checkpoint in races that have them, else upright where it stands.</summary>
    public void ResetCarAction()
    {
        if (car is null || car.IsDestroyed) return;
        ResetCount++;
        if (RecoverCar.RaceHasNoCheckPoints())
        {
            Upright(car);
            return;
        }
        var index = checkPointController?.CurrentCheckPointIndex ?? 0;
        TDebug.Log("lastCheckPointIndex=" + index);
        if (!RecoverCar.TryCheckPoints(checkPointController, out var current, out var next) || !RecoverCar.IsFree(current, car))
        {
            // No checkpoint to go back to yet, or something stands on it: upright where the car is.
            Upright(car);
            return;
        }
        var at = RecoverCar.PlaceAt(current, car);
        car.LookAt(new Vector3(next.Position.X, car.Position.Y, next.Position.Z));
        var e = car.EulerAngles;
        car.EulerAngles = new Vector3(e.X, e.Y, current.LocalEulerAngles.Z);
        car.Position = at;
    }

    /// <summary>The car's rotation becomes the identity (upright, facing the world's forward axis), and it rises by 0.1.</summary>
    public static void Upright(Transform car)
    {
        car.Rotation = Quaternion.Identity;
        car.Position += Vec.Up * 0.1f;
    }
}
