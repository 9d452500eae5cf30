using Engine.Core;
using Engine.Maths;

namespace Platform.Vehicle;

/// <summary>
/// Skid marks and tyre smoke from the car's wheels: each wheel's slip speed (spin, lock or slide) sets its smoke
/// emission rate and whether it lays a mark. While the car's drift scorer has a drift active the rear tyres smoke
/// at least at half rate. Marks and smoke only appear on grounds that allow them.
/// </summary>
public sealed partial class VehicleTireEffects : Behaviour
{
    private VehicleController? _vehicle;

    /// <summary>Skid marks are drawn (the quality settings switch them).</summary>
    public bool isSkidmarksEnabled = true;
    /// <summary>Smoke particles per second from one wheel at full slip.</summary>
    public float smokeEmissionRate = 60f;
    /// <summary>Slip speed where marks start and where smoke starts, m/s.</summary>
    public float minSlipForMarks = 2.5f, minSlipForSmoke = 3.5f;
    /// <summary>Slip speed of full smoke, m/s.</summary>
    public float fullSmokeSlip = 12f;

    /// <summary>Current smoke rate of each wheel, particles per second (front-left, front-right, rear-left, rear-right).</summary>
    public readonly float[] emissionRates = new float[4];
    /// <summary>Each wheel is laying a mark now.</summary>
    public readonly bool[] marking = new bool[4];

    /// <summary>The drift scorer the smoke follows: the first on the car when created, then the one the race enables.</summary>
    public IVehicleDriftScorer? driftScorer { get; set; }

    protected override void Awake()
    {
        _vehicle = GetComponent<VehicleController>();
        driftScorer = GetComponent<IVehicleDriftScorer>();
    }

    protected override void Update()
    {
        var v = _vehicle;
        if (v is null) return;
        var drifting = driftScorer is { IsDriftActive: true };
        var manager = v.groundMaterialManager;
        for (var i = 0; i < 4; i++)
        {
            var w = v.WheelStateAt(i);
            var ground = w is null ? null : manager?.Get(w.Surface);
            var allows = ground?.marks ?? true;
            if (w is null || !w.Grounded || !allows)
            {
                emissionRates[i] = 0f;
                marking[i] = false;
                continue;
            }
            var slip = MathF.Sqrt(w.LateralSlip * w.LateralSlip + w.LongitudinalSlip * w.LongitudinalSlip);
            var share = GameMath.InverseLerp(minSlipForSmoke, fullSmokeSlip, slip);
            if (drifting && i >= 2) share = MathF.Max(share, 0.5f);
            emissionRates[i] = smokeEmissionRate * share;
            marking[i] = isSkidmarksEnabled && slip > minSlipForMarks;
        }
        ApplyEffects();
    }
}
