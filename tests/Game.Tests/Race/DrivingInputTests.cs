/*
 * Tests how pedals, steering and touch buttons reach the driving axes, which rig a saved control
 * setting shows, and how a direct binding feeds a car. The ramp tests call the control and step
 * the host at 0.02 seconds a frame, and an axis then moves 0.1 each frame. Axes are read by name
 * through DrivingAxes, outside the control that drives them. The last two tests work through game
 * events, so the objects that respond must exist before the event is raised.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Race;

namespace Game.Tests.Race;

public class DrivingInputTests
{
    private static (HeadlessHost host, GasAndSteerControl control) Rig()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        var control = new GameObject("Rig").AddComponent<GasAndSteerControl>();
        return (host, control);
    }

    [Fact]
    public void Accelerator_ReachesFullIn10Frames_AndReturnsToZeroIn10_ThenStops()
    {
        var (host, control) = Rig();
        using var _ = host;
        control.Gas(1f);
        var values = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            host.Step();
            values.Add(DrivingAxes.Read("Vertical"));
        }
        // Nine frames give 0.9. The check for 1 on the next line has no tolerance, so the ramp
        // must end exactly on its target.
        Assert.Equal(0.9f, values[8], 4);
        Assert.Equal(1f, values[9]);
        host.Step();
        Assert.True(control.gas, "a ramp towards a non-zero target keeps running");

        control.Gas(0f);
        for (var i = 0; i < 9; i++) host.Step();
        // After nine frames about 0.1 is left; the tenth lands on exactly 0, and only then does
        // the gas flag go off.
        Assert.True(DrivingAxes.Read("Vertical") > 0f);
        host.Step();
        Assert.Equal(0f, DrivingAxes.Read("Vertical"));
        Assert.False(control.gas);
    }

    [Fact]
    public void Handbrake_JumpsWithoutARamp()
    {
        var (host, control) = Rig();
        using var _ = host;
        control.HandBrake(1f);
        host.Step();
        // One frame is enough here, where a ramp would have reached just 0.1.
        Assert.Equal(1f, DrivingAxes.Read("Jump"));
        Assert.True(control.handBrake);
        control.HandBrake(0f);
        host.Step();
        Assert.Equal(0f, DrivingAxes.Read("Jump"));
        Assert.False(control.handBrake);
    }

    [Fact]
    public void SteeringReversal_RampsThroughZeroFromWhereItWas()
    {
        var (host, control) = Rig();
        using var _ = host;
        control.Steer(-1f);
        for (var i = 0; i < 4; i++) host.Step();
        Assert.Equal(-0.4f, DrivingAxes.Read("Horizontal"), 4);
        control.Steer(1f);
        host.Step();
        // The reversal goes on from -0.4 by one step of 0.1; it neither jumps to 0 nor restarts
        // there.
        Assert.Equal(-0.3f, DrivingAxes.Read("Horizontal"), 4);
    }

    [Fact]
    public void SteeringFromLeftToRight_DoesNotStallAtZero()
    {
        var (host, control) = Rig();
        using var _ = host;
        control.Steer(-1f);
        for (var i = 0; i < 2; i++) host.Step(); // exactly -0.2: the way back passes 0 on a frame
        control.Steer(1f);
        // Two frames bring -0.2 back to 0 and ten more reach 1. A ramp that stopped on touching 0,
        // as it does when 0 is the target, would fail here.
        for (var i = 0; i < 12; i++) host.Step();
        Assert.Equal(1f, DrivingAxes.Read("Horizontal"));
    }

    [Fact]
    public void TouchPedal_PressRampsItsAxisToItsValue_ReleaseRampsBack()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = new GameObject("Rig");
        var control = rig.AddComponent<GasAndSteerControl>();
        var group = new GameObject("Buttons");
        group.Transform.SetParent(rig.Transform, false);
        var brake = new GameObject("Brake");
        brake.Transform.SetParent(group.Transform, false);
        // The object is inactive while the button is set up, so the axis name and value are in
        // place by the time it is activated.
        brake.SetActive(false);
        var button = brake.AddComponent<AxisTouchButton>();
        button.axisName = "Vertical";
        button.axisValue = -1f;
        brake.SetActive(true);

        // The handlers are called directly, so no canvas or event system is needed. The button
        // gets no reference to the control; it only sits below it in the hierarchy.
        button.OnPointerDown(new Engine.UI.PointerEventData());
        for (var i = 0; i < 10; i++) host.Step();
        Assert.Equal(-1f, DrivingAxes.Read("Vertical"));
        button.OnPointerUp(new Engine.UI.PointerEventData());
        for (var i = 0; i < 10; i++) host.Step();
        Assert.Equal(0f, DrivingAxes.Read("Vertical"));
        Assert.False(control.gas);
    }

    [Theory]
    [InlineData(1, "Tilt")]
    [InlineData(2, "Wheel")]
    [InlineData(0, "Buttons")]
    [InlineData(7, "Buttons")]
    public void ControlSetting_ShowsItsRig_AndAChangeSwitchesAtOnce(int setting, string shown)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var root = new GameObject("Controls");
        // The root stays inactive until the three rigs are assigned and a setting is saved, so the
        // manager starts with both available.
        root.SetActive(false);
        var manager = root.AddComponent<MobileControlManager>();
        // Inside this test the local function hides the class's own Rig method.
        GameObject Rig(string name)
        {
            var rig = new GameObject(name);
            rig.Transform.SetParent(root.Transform, false);
            rig.AddComponent<GasAndSteerControl>();
            rig.AddComponent<KeyboardController>();
            return rig;
        }
        manager.tiltControl = Rig("Tilt");
        manager.steerControl = Rig("Wheel");
        manager.buttonControl = Rig("Buttons");
        // Each case starts from the wheel, whatever an earlier case saved.
        Game.Core.SaveManager.SaveCarControlSetting(2);
        root.SetActive(true);
        host.Step();
        Assert.True(manager.steerControl.ActiveSelf);
        Assert.True(manager.steerControl.GetComponent<KeyboardController>()!.Enabled, "the keys drive every rig");

        Game.Core.SaveManager.SaveCarControlSetting(setting);
        // Saving alone is not what the test relies on: the event tells the manager to look again.
        // No frame runs before the check, so the switch has to happen inside the call.
        Game.Core.EventManager.SettingsChanged();
        var active = root.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name).ToArray();
        // Comparing the whole list also proves that the other two rigs are hidden. Settings 0 and
        // 7 both end at the buttons, so an unknown number falls back to them.
        Assert.Equal(new[] { shown }, active);
    }
    [Fact]
    public void DirectBinding_BrakeAfterGas_SetsOnlyTheBrake_AndReleaseClearsNoFlag()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        // The fixed step is made equal to the frame time, so that one host step covers one fixed
        // step.
        Engine.Timing.Time.FixedDeltaTime = 0.02f;
        var car = new GameObject("Car").AddComponent<Platform.Vehicle.VehicleController>();
        var binding = new GameObject("Input Mobile").AddComponent<InputMobile>();
        // The binding learns of its car from this event, so it is created first.
        Game.Core.EventManager.CarLoaded(car);
        binding.GasForCar();
        binding.LeftForCar();
        host.Step();
        Assert.Equal((1f, 0f, -1f), (car.throttleInput, car.brakeInput, car.steerInput));
        binding.BreakForCar();
        binding.RightForCar();
        host.Step();
        // Braking clears the gas flag but leaves the throttle input at 1, so both pedals read 1.
        // Steering goes from -1 to 1 in one frame, without the ramp used by the axes.
        Assert.Equal((1f, 1f, 1f), (car.throttleInput, car.brakeInput, car.steerInput));
        Assert.False(binding.isgas);
        Assert.True(binding.isbreak && binding.isrgiht);
    }
}
