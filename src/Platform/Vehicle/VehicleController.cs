using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.Timing;

namespace Platform.Vehicle;

/// <summary>
/// The car: a rear-driven chassis on the object's rigid body with four ray-cast wheels (front-left, front-right,
/// rear-left, rear-right), driven by four inputs each physics step. Speeds are in m/s, angles in degrees; the slip
/// angle is positive when the car travels to the right of where it points. Handling values come from
/// <see cref="tuning"/>.
/// </summary>
public sealed partial class VehicleController : Behaviour
{
    private VehicleDynamics? _dynamics;
    private float m_steerAngleDrifting;
    private double _lastImpactTime = double.NegativeInfinity;

    /// <summary>Handling values of this car; set before the car starts.</summary>
    public VehicleTuning tuning = new();

    /// <summary>Steering, -1 (left) to 1 (right).</summary>
    public float steerInput;
    /// <summary>Throttle, 0..1; negative values brake and, near standstill, reverse.</summary>
    public float throttleInput;
    /// <summary>Brake pedal, 0..1.</summary>
    public float brakeInput;
    /// <summary>Handbrake, 0..1; it locks the rear wheels and opens the clutch.</summary>
    public float handbrakeInput;
    /// <summary>The steering comes from an analog control (a stick): the counter-steer help then keeps out of its way.</summary>
    public bool analogSteering;

    /// <summary>The four wheels, front-left, front-right, rear-left, rear-right.</summary>
    public Wheel[] wheels = Array.Empty<Wheel>();
    /// <summary>Look settings per wheel, in the order of <see cref="wheels"/>.</summary>
    public WheelData[] m_wheelData = Array.Empty<WheelData>();

    /// <summary>The scene's ground kinds; found by its tag when the car starts if not set.</summary>
    public VehicleGroundMaterialManager? groundMaterialManager;

    /// <summary>Closing speed below which a knock is not reported as an impact, m/s.</summary>
    public float impactMinSpeed = 3f;
    /// <summary>At most one impact is reported per this many seconds.</summary>
    public float impactInterval = 1f;

    /// <summary>Signed speed over the ground, m/s; negative when going backwards. Valid after a physics step.</summary>
    public float m_speed => _dynamics?.Speed ?? 0f;
    /// <summary>Slip angle at the rear axle, degrees: positive when travelling to the right of the heading.</summary>
    public float m_speedAngle => _dynamics?.SlipAngle ?? 0f;
    /// <summary>Full steering lock of the front wheels, degrees.</summary>
    public float maxSteerAngle
    {
        get => tuning.maxSteerAngle;
        set => tuning.maxSteerAngle = value;
    }
    /// <summary>The shown steering angle (wheels, pilot's hands), degrees: it follows the slip while a drift is active.</summary>
    public float SteerAngleDrifting => m_steerAngleDrifting;
    /// <summary>The physical angle of the front wheels, degrees.</summary>
    public float steerAngle => _dynamics?.SteerAngle ?? 0f;
    /// <summary>Gear: -1 reverse, 0 neutral, 1.. forward.</summary>
    public int currentGear => _dynamics?.Gear ?? 1;
    /// <summary>Engine speed, revolutions per minute.</summary>
    public float engineRpm => _dynamics?.EngineRpm ?? tuning.idleRpm;
    /// <summary>Throttle reaching the engine after cuts, 0..1.</summary>
    public float engineLoad => _dynamics?.EngineLoad ?? 0f;
    /// <summary>Gear changes since the car started.</summary>
    public int gearChangeCount => _dynamics?.Gearbox.ChangeCount ?? 0;
    /// <summary>The last gear change went up.</summary>
    public bool lastGearChangeWasUp => _dynamics?.Gearbox.LastChangeWasUp ?? false;
    /// <summary>The drift scorer the steering follows: the first on this object when created, then the one the race enables; null when there is none.</summary>
    public IVehicleDriftScorer? driftScorer { get; set; }
    /// <summary>Impacts reported since the car started.</summary>
    public int impactCount { get; private set; }

    private IChassisBody? _chassis;
    private IGroundProbe? _ground;

    protected override void Awake()
    {
        _dynamics = new VehicleDynamics(tuning);
        driftScorer = GetComponent<IVehicleDriftScorer>();
        if (wheels.Length != 0 && wheels.Length != 4)
            Log.Error($"VehicleController on '{Transform.GetPath()}' has {wheels.Length} wheels; it drives exactly four (front-left, front-right, rear-left, rear-right).");
        if (m_wheelData.Length < wheels.Length)
        {
            var data = new WheelData[wheels.Length];
            for (var i = 0; i < data.Length; i++) data[i] = i < m_wheelData.Length ? m_wheelData[i] : new WheelData();
            m_wheelData = data;
        }
        AttachPhysics();
    }

    protected override void Start()
    {
        // The tuning may have been replaced after the car was created (a car set up outside a build).
        if (_dynamics is null || _dynamics.Tuning != tuning)
        {
            _dynamics = new VehicleDynamics(tuning);
            AttachPhysics();
        }
        if (groundMaterialManager is null)
            groundMaterialManager = GameObject.FindWithTag(VehicleGroundMaterialManager.ManagerTag)?.GetComponent<VehicleGroundMaterialManager>();
    }

    protected override void FixedUpdate()
    {
        var body = _chassis;
        var ground = _ground;
        if (body is null || ground is null || _dynamics is null) return;
        var dt = Time.FixedDeltaTime;
        SyncWheelSetup();
        _dynamics.SteerInput = steerInput;
        _dynamics.ThrottleInput = throttleInput;
        _dynamics.BrakeInput = brakeInput;
        _dynamics.HandbrakeInput = handbrakeInput;
        _dynamics.AnalogSteering = analogSteering;
        _dynamics.Step(body, ground, dt);
        UpdateDriftSteering(dt);
        PublishWheelState();
    }

    protected override void Update() => PlaceVisualWheels();

    /// <summary>
    /// Stops the car where it stands: velocities, wheel spin, gear, steering and inputs back to rest.
    /// The pose is left as it is (recovery places the car itself).
    /// </summary>
    public void ResetVehicle()
    {
        _dynamics?.Reset();
        steerInput = throttleInput = brakeInput = handbrakeInput = 0f;
        m_steerAngleDrifting = 0f;
        foreach (var w in wheels) w.steerAngleDrifting = 0f;
        ResetBodyMotion();
    }

    // Drift steer: while the scorer's drift is active the shown steering follows the slip angle (a driver's
    // counter-steer), otherwise it shows the real steering; either way it eases over about 0.2 s.
    private void UpdateDriftSteering(float dt)
    {
        float target;
        if (driftScorer is { IsDriftActive: true })
        {
            var k = GameMath.Clamp01((m_speed - 0.1f) / 2.9f);
            var a = m_speedAngle;
            target = GameMath.Clamp(k * a * GameMath.Clamp01(MathF.Abs(a) - 2f), -maxSteerAngle, maxSteerAngle);
        }
        else target = steerAngle;
        m_steerAngleDrifting = GameMath.Lerp(m_steerAngleDrifting, target, GameMath.Clamp01(5f * dt));
        foreach (var w in wheels)
            if (w.steer) w.steerAngleDrifting = m_steerAngleDrifting;
    }

    private void SyncWheelSetup()
    {
        if (_dynamics is null || wheels.Length != 4) return;
        var root = Transform;
        for (var i = 0; i < 4; i++)
        {
            var c = wheels[i].wheelCollider;
            if (c is null) continue;
            var w = _dynamics.Wheels[i];
            w.LocalMount = root.InverseTransformPoint(c.Transform.Position);
            w.Radius = c.radius;
            w.SuspensionDistance = c.suspensionDistance;
            w.Spring = c.spring;
            w.Damper = c.damper;
        }
    }

    private void PublishWheelState()
    {
        if (_dynamics is null) return;
        for (var i = 0; i < wheels.Length && i < 4; i++)
        {
            var c = wheels[i].wheelCollider;
            if (c is null) continue;
            var w = _dynamics.Wheels[i];
            c.rpm = w.Rpm;
            c.isGrounded = w.Grounded;
            c.compression = w.Compression;
            c.load = w.Load;
            c.sidewaysSlip = w.LateralSlip;
            c.forwardSlip = w.LongitudinalSlip;
        }
    }

    // Each caliper sits at its wheel's centre, turned by the shown steering about the car's up axis and by the
    // camber about its forward axis; the wheel spins about its own axle inside.
    private void PlaceVisualWheels()
    {
        if (_dynamics is null || wheels.Length != 4) return;
        var root = Transform;
        var rot = root.Rotation;
        var up = Vector3.Transform(Vec.Up, rot);
        for (var i = 0; i < 4; i++)
        {
            var wheel = wheels[i];
            var state = _dynamics.Wheels[i];
            var mount = root.TransformPoint(state.LocalMount);
            var drop = state.Grounded ? MathF.Max(0f, state.SuspensionDistance - state.Compression) : state.SuspensionDistance;
            var centre = mount - up * drop;
            var steer = wheel.steer ? wheel.steerAngleDrifting : 0f;
            var camber = i < m_wheelData.Length ? m_wheelData[i].camberAngleZ : 0f;
            var caliperRotation = rot * Rotation.Euler(0f, steer, camber);
            var spin = Rotation.Euler(state.SpinAngle, 0f, 0f);
            if (wheel.caliperTransform is { } caliper)
            {
                caliper.SetPositionAndRotation(centre, caliperRotation);
                if (wheel.wheelTransform is { } wt)
                {
                    if (wt.Parent == caliper) wt.LocalRotation = spin;
                    else wt.SetPositionAndRotation(centre, caliperRotation * spin);
                }
            }
            else if (wheel.wheelTransform is { } wt)
                wt.SetPositionAndRotation(centre, caliperRotation * spin);
        }
    }

    /// <summary>Reports one impact (closing speed in m/s) unless it is too soft or too soon after the last.</summary>
    internal void ReportImpact(VehicleImpact impact)
    {
        if (impact.Speed < impactMinSpeed) return;
        var now = Time.ElapsedAsDouble;
        if (now - _lastImpactTime < impactInterval) return;
        _lastImpactTime = now;
        impactCount++;
        VehicleEvents.RaiseCarCrashed(this, impact);
    }

    /// <summary>Internal state of wheel <paramref name="index"/> for the effects and the audio.</summary>
    internal WheelState? WheelStateAt(int index) => _dynamics is not null && index >= 0 && index < 4 ? _dynamics.Wheels[index] : null;

    protected override void OnCloned(Component original)
    {
        var src = (VehicleController)original;
        tuning = src.tuning.Clone();
        _dynamics = null;
        wheels = new Wheel[src.wheels.Length];
        for (var i = 0; i < wheels.Length; i++)
        {
            var w = src.wheels[i];
            wheels[i] = new Wheel
            {
                wheelCollider = CloneMap.Same(w.wheelCollider, src, this),
                wheelTransform = CloneMap.Same(w.wheelTransform, src, this),
                caliperTransform = CloneMap.Same(w.caliperTransform, src, this),
                steer = w.steer,
            };
        }
        m_wheelData = new WheelData[src.m_wheelData.Length];
        for (var i = 0; i < m_wheelData.Length; i++) m_wheelData[i] = new WheelData { camberAngleZ = src.m_wheelData[i].camberAngleZ };
    }
}
