using System.Numerics;
using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Sequences;
using Engine.UI;
using Platform.Vehicle;

namespace Game.Race.Recovery;

/// <summary>
/// On the recover button's panel ("Canvas 2D/Main Panel/Recover Car"). After a crash that leaves the car slow it
/// offers the recover button, and counts the crash for the challenges; pressing it puts the car back on the track
/// at its current checkpoint behind a short fade from black (in cone and free races, upright where it stands).
/// A car that drives away above 10 m/s for <see cref="resetCarCoolerTime"/> forgets the crash.
/// A car that is stuck without a reported impact (run slowly into a barrier and held there, wheels spinning) is
/// offered the button too once it has stood still for <see cref="stuckTime"/> with the throttle held; that is
/// not counted as a crash.
/// </summary>
public class RecoverCar : Behaviour
{
    public const string ObjectPath = "Canvas 2D/Main Panel/Recover Car";
    public const string ComeState = "RecoverCome";
    public const string GoState = "RecoverGo";
    /// <summary>The button's scale at the end of "RecoverGo".</summary>
    public static readonly Vector3 WithdrawnScale = new(0.3f, 0.3f, 0.3f);
    /// <summary>Longest wait for the withdraw animation, real seconds; the button is hidden then whatever its scale.</summary>
    public const float WithdrawWaitLimit = 1.5f;

    public Transform? car;
    public int lastCheckPointIndex;
    public CarCheckPointController? carCheckPointController;
    public CheckPointList? checkPointList;
    public VehicleController? vehicleController;
    public bool crashCountBool;
    public bool isCrashed;
    public float resetCarCooler = 1f;
    public float resetCarCoolerTime = 1f;
    public bool fadeFromBlack;
    public Image? blackImage;
    public Rigidbody? m_rigidBody;
    /// <summary>The spin (angular velocity x, y, z) a crash gives the car; designer values.</summary>
    public float a, b, c;
    public Color lerpFromColor = new(0f, 0f, 0f, 1f);
    public Color lerpToColor = new(0f, 0f, 0f, 0f);
    public Color lerpedColor = new(0f, 0f, 0f, 1f);
    public Transform? currentCheckPointTr, nextCheckPointTr;
    public VehicleCameraController? vehicleCameraController;
    public GameObject? blackScreen;
    public Button? recoverButton;
    public Animator? animator;
    public bool isGameFinished;
    /// <summary>Seconds a car must stand still (below <see cref="StuckSpeed"/>) with the throttle held to count as stuck.</summary>
    public float stuckTime = 3f;
    /// <summary>Speed below which a car with the throttle held is not getting anywhere, m/s.</summary>
    public const float StuckSpeed = 1f;
    private int crashCount;
    private bool _raceRunning;
    private float _stuckFor;
    // The button waiting now was offered to a stuck car, not after a crash.
    private bool _offeredWhenStuck;

    /// <summary>Crashes counted in this race (the challenges read it).</summary>
    public int CrashCount => crashCount;

    protected override void OnEnable()
    {
        EventManager.OnCarLoaded += Handle_OnCarLoaded;
        EventManager.OnCarCrashed += Handle_OnCrash;
        EventManager.OnGameOver += Handle_OnGameOver;
        EventManager.OnRaceStarted += Handle_OnRaceStarted;
        blackImage = blackScreen?.GetComponent<Image>();
        recoverButton?.GameObject.SetActive(false);
        vehicleCameraController = Camera.Main?.Transform.Parent?.GameObject.GetComponent<VehicleCameraController>();
    }

    protected override void OnDisable()
    {
        EventManager.OnCarLoaded -= Handle_OnCarLoaded;
        EventManager.OnCarCrashed -= Handle_OnCrash;
        EventManager.OnGameOver -= Handle_OnGameOver;
        EventManager.OnRaceStarted -= Handle_OnRaceStarted;
    }

    private void Handle_OnRaceStarted() => _raceRunning = true;

    private void Handle_OnCarLoaded(Component controller)
    {
        if (controller is not VehicleController vc || vc.IsDestroyed) return;
        vehicleController = vc;
        car = vc.Transform;
        m_rigidBody = vc.body;
        carCheckPointController = CheckPointControllerOf(car);
        checkPointList ??= GameObject.Find(CheckPointList.ObjectName)?.GetComponent<CheckPointList>();
    }

    private void Handle_OnGameOver(bool isGameFinishedSuccessfully, RaceFinishDetail raceFinishDetail) => isGameFinished = true;

    private void Handle_OnCrash()
    {
        if (_offeredWhenStuck)
        {
            // A real crash while the stuck car waits: it counts like any other.
            _offeredWhenStuck = false;
            crashCountBool = false;
        }
        isCrashed = true;
        if (m_rigidBody is null || m_rigidBody.IsDestroyed) return;
        m_rigidBody.AngularVelocity = new Vector3(a, b, c);
        var v = m_rigidBody.Velocity;
        m_rigidBody.Velocity = new Vector3(v.X, 0f, v.Z);
    }

    protected override void Update()
    {
        if (fadeFromBlack) Fade();
        if (isGameFinished) return;
        if (!isCrashed) WatchForStuck();
        if (!isCrashed) return;
        if (resetCarCooler > 0f)
        {
            resetCarCooler -= Engine.Timing.Time.DeltaTime;
            if ((vehicleController?.m_speed ?? 0f) <= 10f)
            {
                resetCarCooler = resetCarCoolerTime;
                if (!crashCountBool)
                {
                    crashCount++;
                    crashCountBool = true;
                }
                if (recoverButton is { } button && !button.GameObject.ActiveSelf)
                {
                    button.GameObject.SetActive(true);
                    animator?.Play(ComeState);
                }
            }
            return;
        }
        // The car kept above 10 m/s: the crash is over.
        crashCountBool = false;
        isCrashed = false;
        _offeredWhenStuck = false;
        resetCarCooler = resetCarCoolerTime;
        if (recoverButton is { } shown && shown.GameObject.ActiveSelf)
        {
            animator?.Play(GoState);
            StartSequence(HideWhenWithdrawn());
        }
    }

    // A running race's car that stands still with the throttle held (forwards or back) for stuckTime is waiting for
    // the button like a crashed one; it is marked counted, so being stuck is no crash for the challenges.
    private void WatchForStuck()
    {
        var vc = vehicleController;
        if (!_raceRunning || vc is null || vc.IsDestroyed || MathF.Abs(vc.m_speed) >= StuckSpeed || MathF.Abs(vc.throttleInput) < 0.1f)
        {
            _stuckFor = 0f;
            return;
        }
        _stuckFor += Engine.Timing.Time.DeltaTime;
        if (_stuckFor < stuckTime) return;
        _stuckFor = 0f;
        isCrashed = true;
        crashCountBool = true;
        _offeredWhenStuck = true;
        resetCarCooler = resetCarCoolerTime;
    }

    // Waits for the withdraw animation to shrink the button to 0.3, within a bounded time, then hides it.
    private IEnumerator HideWhenWithdrawn()
    {
        var button = recoverButton;
        if (button is null) yield break;
        var waited = 0f;
        while (waited < WithdrawWaitLimit && Vector3.DistanceSquared(button.Transform.LocalScale, WithdrawnScale) > 1e-10f)
        {
            yield return null;
            waited += Engine.Timing.Time.UnscaledDeltaTime;
        }
        if (!button.IsDestroyed && !isCrashed) button.GameObject.SetActive(false);
    }

    /// <summary>The recover button: puts the car back at its checkpoint (or upright, in the race types without checkpoints).</summary>
    public void ResetCar()
    {
        recoverButton?.GameObject.SetActive(false);
        TDebug.Log("Go");
        isCrashed = false;
        crashCountBool = false;
        _offeredWhenStuck = false;
        _stuckFor = 0f;
        resetCarCooler = resetCarCoolerTime;
        animator?.Play(GoState);
        if (car is null || car.IsDestroyed) return;
        var reset = GameObject.FindWithTag(Recovery.ResetCar.RaceManagerTag)?.GetComponent<ResetCar>();
        if (RaceHasNoCheckPoints())
        {
            if (reset is not null) reset.ResetCarAction();
            else Recovery.ResetCar.Upright(car);
            return;
        }
        if (blackImage is not null) blackImage.Color = lerpedColor;
        lastCheckPointIndex = carCheckPointController?.CurrentCheckPointIndex ?? 0;
        if (TryCheckPoints(carCheckPointController, out var current, out var next) && IsFree(current, car))
        {
            currentCheckPointTr = current;
            nextCheckPointTr = next;
            car.Position = PlaceAt(current, car);
            car.LookAt(new Vector3(next.Position.X, car.Position.Y, next.Position.Z));
            var e = car.EulerAngles;
            car.EulerAngles = new Vector3(e.X, e.Y, current.LocalEulerAngles.Z);
        }
        else Recovery.ResetCar.Upright(car); // no checkpoint to go back to, or it is taken: upright where it stands
        if (m_rigidBody is { IsDestroyed: false } body)
        {
            body.AngularVelocity = Vector3.Zero;
            body.Velocity = Vector3.Zero;
        }
        fadeFromBlack = true;
        vehicleCameraController?.ResetCamera();
    }

    private void Fade()
    {
        lerpedColor = Color.Lerp(lerpedColor, lerpToColor, GameMath.Clamp01(Engine.Timing.Time.DeltaTime * 3f));
        if (blackImage is not null) blackImage.Color = lerpedColor;
        var d = new Vector4(lerpedColor.R - lerpToColor.R, lerpedColor.G - lerpToColor.G, lerpedColor.B - lerpToColor.B, lerpedColor.A - lerpToColor.A);
        if (d.LengthSquared() >= 1e-10f) return;
        fadeFromBlack = false;
        lerpedColor = lerpFromColor;
    }

    /// <summary>Cone and free races have no checkpoints to go back to.</summary>
    internal static bool RaceHasNoCheckPoints()
        => (GameManager.instance?.SelectedTrack_SO?.track.raceType ?? RaceType.CLASSIC) is RaceType.CONE or RaceType.FREE;

    /// <summary>The car's checkpoint counter, on its trigger collider.</summary>
    internal static CarCheckPointController? CheckPointControllerOf(Transform car)
        => (car.Find("Colliders/Trigger Collider") ?? car.Find("Trigger Collider"))?.GetComponentInChildren<CarCheckPointController>()
           ?? car.GetComponentInChildren<CarCheckPointController>();

    /// <summary>The checkpoint at <paramref name="index"/> and the one after it (the first after the last).</summary>
    internal static bool TryCheckPoints(CarCheckPointController? counter, out Transform current, out Transform next)
    {
        current = next = null!;
        if (counter is null || !counter.HasPassedFirstCheckPoint) return false;
        var index = counter.CurrentCheckPointIndex;
        var list = GameObject.Find(CheckPointList.ObjectName)?.GetComponent<CheckPointList>()?.CheckPointArray;
        if (list is null || list.Count == 0 || index < 0 || index >= list.Count) return false;
        current = list[index].Transform;
        next = list[(index + 1) % list.Count].Transform;
        return true;
    }

    /// <summary>How high a car's origin stands above the road in its start pose, metres.</summary>
    public const float StandHeight = 0.6f;

    /// <summary>
    /// Where the car goes at a checkpoint: on the road under the checkpoint (whose trigger may float above it), at
    /// the start pose's height, 0.1 higher; without road under it, 0.1 above the checkpoint itself.
    /// </summary>
    internal static Vector3 PlaceAt(Transform spot, Transform car)
    {
        foreach (var hit in Physics.RaycastAll(spot.Position + Vec.Up * 0.5f, Vec.Down, 10f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore).OrderBy(h => h.Distance))
        {
            if (hit.Transform.IsChildOf(car)) continue;
            return hit.Point + Vec.Up * (StandHeight + 0.1f);
        }
        return spot.Position + Vec.Up * 0.1f;
    }

    /// <summary>Whether the checkpoint's spot is clear for the car: no solid body of something else where it would stand.</summary>
    internal static bool IsFree(Transform spot, Transform car)
    {
        var centre = PlaceAt(spot, car) + Vec.Up * 0.6f;
        foreach (var hit in Physics.OverlapSphere(centre, 1.0f))
        {
            if (hit.IsTrigger) continue;
            if (hit.Transform.IsChildOf(car)) continue;
            return false;
        }
        return true;
    }
}
