using Engine.Core;
using Engine.Maths;
using Engine.Timing;

namespace Platform.Vehicle;

/// <summary>
/// The engine values the car's sound is made from, refreshed every frame from the controller on the same object:
/// rpm, gear, a volume that rises with load, the turbo's boost, and the dumps when the throttle shuts on boost or a
/// gear goes up, each of which fires the exhaust flames.
/// </summary>
public sealed class VehicleAudio : Behaviour
{
    private VehicleController? _vehicle;
    private int _lastChangeCount;
    private float _lastLoad;

    /// <summary>The exhaust flames; found among the car's children when the car starts if not set.</summary>
    public IExhaustFlame? exhaustFire;

    /// <summary>Volume with the throttle shut and fully open, 0..1.</summary>
    public float idleVolume = 0.55f, fullLoadVolume = 1f;
    /// <summary>Boost needed for a dump to blow off (and flame), 0..1.</summary>
    public float dumpBoost = 0.45f;

    /// <summary>Engine speed, revolutions per minute.</summary>
    public float m_engineRpm { get; private set; }
    /// <summary>Current gear: -1 reverse, 0 neutral, 1.. forward.</summary>
    public int m_gear { get; private set; } = 1;
    /// <summary>Engine volume 0..1 for the sound feed.</summary>
    public float engineVolume { get; private set; }
    /// <summary>True in the frame in which the gear changed.</summary>
    public bool m_gearChanged { get; private set; }
    /// <summary>Turbo boost 0..1: builds with load and rpm, falls when the throttle shuts.</summary>
    public float turboBoost { get; private set; }
    /// <summary>Turbo dumps so far.</summary>
    public int turboDumpCount { get; private set; }

    protected override void Awake()
    {
        _vehicle = GetComponent<VehicleController>();
        engineVolume = idleVolume;
    }

    protected override void Start()
    {
        exhaustFire ??= GetComponentInChildren<IExhaustFlame>(includeInactive: true);
    }

    protected override void Update()
    {
        var v = _vehicle;
        if (v is null) return;
        var dt = Time.DeltaTime;
        m_engineRpm = v.engineRpm;
        m_gear = v.currentGear;
        m_gearChanged = v.gearChangeCount != _lastChangeCount;
        var upshift = m_gearChanged && v.lastGearChangeWasUp;
        _lastChangeCount = v.gearChangeCount;

        var load = v.engineLoad;
        var t = v.tuning;
        var rpmShare = GameMath.InverseLerp(t.idleRpm, t.limiterRpm, m_engineRpm);
        engineVolume = GameMath.Lerp(idleVolume, fullLoadVolume, MathF.Max(load, MathF.Abs(v.throttleInput) * 0.5f));

        var building = load > 0.6f && rpmShare > 0.45f;
        turboBoost = GameMath.MoveTowards(turboBoost, building ? 1f : 0f, (building ? 1.2f : 0.6f) * dt);
        var lifted = _lastLoad > 0.5f && load < 0.2f;
        if ((lifted || upshift) && turboBoost >= dumpBoost)
        {
            turboBoost = 0f;
            turboDumpCount++;
            exhaustFire?.DoFlameAnimation();
        }
        _lastLoad = load;
    }
}
