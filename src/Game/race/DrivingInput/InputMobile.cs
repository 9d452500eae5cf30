/*
 * Turns button-style calls into car inputs: the pedal and steering methods set flags, and
 * FixedUpdate writes a full-strength value into the bound car for each set flag. The car arrives
 * through OnCarLoaded while this is enabled, or directly through SetCar. Flags set before a car is
 * bound take effect at the first physics step after binding.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Platform.Vehicle;

namespace Game.Race.DrivingInput;

/// <summary>
/// A simpler binding that writes fixed inputs straight into the car: gas, brake, left, right. Its flags are never
/// cleared by a release. It is not part of the game's control rigs.
/// </summary>
public class InputMobile : Behaviour
{
    public static readonly Vector3 SendPosition = new(112.1077f, 1.719858f, -147.3185f);

    public bool isgas, isbreak, isleft, isrgiht;
    private VehicleController? m_vehicleController;

    protected override void OnEnable() => EventManager.OnCarLoaded += SetCarFromEvent;

    protected override void OnDisable() => EventManager.OnCarLoaded -= SetCarFromEvent;

    protected override void Start() => Application.TargetFrameRate = 45;

    private void SetCarFromEvent(Component vehicleController)
    {
        // The event passes a plain Component; anything but a VehicleController is ignored and the
        // current car stays bound.
        if (vehicleController is VehicleController vc) SetCar(vc);
    }

    public void SetCar(VehicleController vehicleController) => m_vehicleController = vehicleController;

    public void GasForCar()
    {
        isgas = true;
        isbreak = false;
        // FixedUpdate never writes a zero brake, so clearing isbreak alone would leave the last 1
        // in the car.
        if (m_vehicleController is { } vc) vc.brakeInput = 0f;
    }

    public void BreakForCar()
    {
        isbreak = true;
        isgas = false;
    }

    public void LeftForCar()
    {
        isleft = true;
        isrgiht = false;
    }

    public void RightForCar()
    {
        isrgiht = true;
        isleft = false;
    }

    public void Send()
    {
        if (m_vehicleController is { IsDestroyed: false } vc) vc.Transform.Position = SendPosition;
    }

    protected override void FixedUpdate()
    {
        var vc = m_vehicleController;
        if (vc is null || vc.IsDestroyed) return;
        if (isgas) vc.throttleInput = 1f;
        if (isbreak) vc.brakeInput = 1f;
        if (isleft) vc.steerInput = -1f;
        if (isrgiht) vc.steerInput = 1f;
    }
}
