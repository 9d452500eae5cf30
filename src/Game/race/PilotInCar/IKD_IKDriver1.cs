using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Platform.IK;

namespace Game.Race.PilotInCar;

/// <summary>
/// The pilot driver that reads the driving axes (or the IK package's mobile input) and a gear display instead of
/// the car: a change of the gear text is a gear change, the wheel shakes with the front wheel's rpm, and the feet
/// work the pedals by the throttle.
/// </summary>
public class IKD_IKDriver1 : PilotDriver
{
    public Text? gearText;
    public string gearlookupName = "Gear Text";
    /// <summary>Declared; not used.</summary>
    public Transform? rightHandTarget;

    protected override float GripThreshold => mobile ? 0.75f : 1f;

    protected override bool KeepsWheelTilt => false;

    protected override bool MovesFeet => true;

    protected override void Start()
    {
        base.Start();
        mobile = IKSettings.Current.useMobileInput;
        if (gearText is null) gearText = GameObject.Find(gearlookupName)?.GetComponent<Text>();
    }

    protected override void Update()
    {
        var gear = gearText?.Value ?? gearString;
        if (gear != gearString)
        {
            gearString = gear;
            if (enableShifting) TargetShifter();
        }
        if (shift && enableShifting) TargetShifter();
        shift = false;
        TurnSteeringWheel();
    }

    protected override float WheelShake()
    {
        var rpm = wheelCollider?.rpm ?? 0f;
        var amount = GameRandom.Range(1f, 2f) * wheelShake * rpm / 25f;
        tempShake = GameRandom.Range(-amount, amount);
        return tempShake;
    }

    protected override float ReadSteering() => mobile ? IKInput.GetAxis(steeringAxis) : DrivingAxes.Read(steeringAxis);

    protected override float ReadThrottle() => mobile ? IKInput.GetAxis(throttleAxis) : DrivingAxes.Read(throttleAxis);
}
