using Engine.Core;
using Platform.Vehicle;

namespace Game.Race.PilotInCar;

/// <summary>
/// The pilot driver that reads the car: the hands follow the shown (drift) steering angle, a hand goes to the gear
/// stick at each gear change the engine audio reports, and nothing moves while the race is paused. In the menu it
/// hides its rig and stays idle.
/// </summary>
public class IKD_IKDriver : PilotDriver
{
    public VehicleController? vehicleController;
    public VehicleAudio? vehicleAudio;
    /// <summary>1 divided by the car's full steering lock, degrees.</summary>
    public float maxSteerAngle = 1f / 38f;
    /// <summary>Declared for the gear display; not used.</summary>
    public Engine.UI.Text? gearText;

    private bool _inMenu;

    protected override void Awake()
    {
        _inMenu = GameManager.instance?.IsMenuScene ?? false;
        if (_inMenu)
        {
            Transform.Parent?.Parent?.GameObject.SetActive(false);
            return;
        }
        var root = Transform.Root;
        if (root.GetComponent<VehicleStandardInput>() is { } binding)
        {
            steeringAxis = binding.steerAxis;
            throttleAxis = binding.throttleAndBrakeAxis;
        }
        vehicleAudio = root.GetComponent<VehicleAudio>() ?? vehicleAudio;
        vehicleController = root.GetComponent<VehicleController>() ?? vehicleController;
        if (vehicleController is { } vc && vc.maxSteerAngle > 0f) maxSteerAngle = 1f / vc.maxSteerAngle;
    }

    protected override void Start()
    {
        base.Start();
        if (_inMenu) Enabled = false;
    }

    protected override void Update()
    {
        if (GameManager.instance?.gamePaused ?? false) return;
        if ((shift || vehicleAudio is { m_gearChanged: true }) && enableShifting) TargetShifter();
        shift = false;
        TurnSteeringWheel();
    }

    /// <summary>Steering this close to straight counts as straight: the shown angle eases towards 0 without reaching it.</summary>
    public const float StraightBand = 0.02f;

    protected override float ReadSteering()
    {
        var s = (vehicleController?.SteerAngleDrifting ?? 0f) * maxSteerAngle;
        return MathF.Abs(s) < StraightBand ? 0f : s;
    }

    protected override float ReadThrottle() => DrivingAxes.Read(throttleAxis);
}
