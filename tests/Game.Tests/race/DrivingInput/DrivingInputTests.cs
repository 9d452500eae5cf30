/*
 * Checks how touch buttons, keys, a gamepad and the direct car binding turn into driving values.
 * Most of the input goes through GasAndSteerControl: a caller sets a target, and the control moves
 * the matching entry of DrivingAxes towards it frame by frame, while a gamepad stick and the
 * handbrake take effect without a ramp. InputMobile is the exception and writes to the car itself.
 * The tests run at 0.02 s a frame, where a ramp moves 0.1 a frame, and their frame counts follow
 * from that. DrivingAxes and RawInput are static, so what one test leaves there can reach the
 * next.
 */
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Race.DrivingInput;

/// <summary>
/// The frame time and the ramp belong together here: at another frame time the step counts and the
/// expected axis values below no longer match.
/// </summary>
public class DrivingInputTests
{
    /// <summary>
    /// Makes a host and then a lone control in it; the host comes first so that the new object has
    /// a running world to join.
    /// </summary>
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
        // A tuple element can't be declared with using, so this second name is what disposes the
        // host at the end of the test.
        using var _ = host;
        control.Gas(1f);
        var values = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            host.Step();
            values.Add(DrivingAxes.Read("Vertical"));
        }
        // Index 8 is the ninth frame, so the axis is at 9 x 0.1 = 0.9; the tenth lands on exactly
        // 1, with no rounding left over.
        Assert.Equal(0.9f, values[8], 4);
        Assert.Equal(1f, values[9]);
        host.Step();
        Assert.True(control.gas, "a ramp towards a non-zero target keeps running");

        control.Gas(0f);
        for (var i = 0; i < 9; i++) host.Step();
        // Nine frames down from 1 leave about 0.1; the tenth must end on exactly 0, and that
        // arrival is what clears the gas flag.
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
        // One frame is enough: a ramp would have reached just 0.1 here.
        host.Step();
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
        // Four frames at 0.1 each, still well short of the target of -1.
        Assert.Equal(-0.4f, DrivingAxes.Read("Horizontal"), 4);
        control.Steer(1f);
        host.Step();
        // The reversal goes on from -0.4 by one step to -0.3. A jump to 0 on the change of
        // direction would give 0 or 0.1 instead.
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
        // From -0.2 to 1 is 1.2, which is exactly 12 frames; a single frame lost at 0 would leave
        // the axis at 0.9.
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
        // The button hangs two levels below the control, so it has to be found through the group
        // and not just on the direct parent.
        group.Transform.SetParent(rig.Transform, false);
        var brake = new GameObject("Brake");
        brake.Transform.SetParent(group.Transform, false);
        // The button stays inactive until its axis and value are set, so that it does not start up
        // with unset fields.
        brake.SetActive(false);
        var button = brake.AddComponent<AxisTouchButton>();
        button.axisName = "Vertical";
        button.axisValue = -1f;
        brake.SetActive(true);

        button.OnPointerDown(new Engine.UI.PointerEventData());
        for (var i = 0; i < 10; i++) host.Step();
        // Ten frames of 0.1 reach the button's own value of -1, and ten more after the release
        // bring the axis back to 0.
        Assert.Equal(-1f, DrivingAxes.Read("Vertical"));
        button.OnPointerUp(new Engine.UI.PointerEventData());
        for (var i = 0; i < 10; i++) host.Step();
        Assert.Equal(0f, DrivingAxes.Read("Vertical"));
        Assert.False(control.gas);
    }

    /// <summary>
    /// Setting 7 has no rig of its own and falls back to the buttons, like 0.
    /// </summary>
    [Theory]
    [InlineData(1, "Tilt")]
    [InlineData(2, "Wheel")]
    [InlineData(0, "Buttons")]
    [InlineData(7, "Buttons")]
    public void ControlSetting_ShowsItsRig_AndAChangeSwitchesAtOnce(int setting, string shown)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var root = new GameObject("Controls");
        // The root is inactive while the rigs are built and the setting is saved, so the manager
        // first wakes with its three rigs and the wheel setting in place.
        root.SetActive(false);
        var manager = root.AddComponent<MobileControlManager>();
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
        SaveManager.SaveCarControlSetting(2);
        root.SetActive(true);
        host.Step();
        Assert.True(manager.steerControl.ActiveSelf);
        Assert.True(manager.steerControl.GetComponent<KeyboardController>()!.Enabled, "the keys drive every rig");

        // Saving alone is not the signal: the event below tells the manager to read the setting
        // again, and no frame is stepped before the check.
        SaveManager.SaveCarControlSetting(setting);
        EventManager.SettingsChanged();
        // Comparing the whole list of active children also proves that the other two rigs are
        // hidden.
        var active = root.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name).ToArray();
        Assert.Equal(new[] { shown }, active);
    }
    [Fact]
    public void DirectBinding_BrakeAfterGas_SetsOnlyTheBrake_AndReleaseClearsNoFlag()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        // The physics step equals the frame time, so one host step gives the car one physics step.
        Engine.Timing.Time.FixedDeltaTime = 0.02f;
        var car = new GameObject("Car").AddComponent<Platform.Vehicle.VehicleController>();
        var binding = new GameObject("Input Mobile").AddComponent<InputMobile>();
        // The binding learns which car to drive from this event, so it has to come before the
        // first command.
        EventManager.CarLoaded(car);
        binding.GasForCar();
        binding.LeftForCar();
        host.Step();
        Assert.Equal((1f, 0f, -1f), (car.throttleInput, car.brakeInput, car.steerInput));
        binding.BreakForCar();
        binding.RightForCar();
        host.Step();
        // The throttle is still 1 from the earlier GasForCar, because braking sets the brake input
        // and leaves the throttle input alone. The isgas flag does drop, so the flag and the car's
        // input differ at this point.
        Assert.Equal((1f, 1f, 1f), (car.throttleInput, car.brakeInput, car.steerInput));
        Assert.False(binding.isgas);
        Assert.True(binding.isbreak && binding.isrgiht);
    }
    /// <summary>
    /// The keys need an explicit Activate: added to a rig, the component disables itself at its
    /// start.
    /// </summary>
    [Fact]
    public void Keys_StayOffUnlessSwitchedOn_ThenArrowsAndSpaceSetTheTargets()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = new GameObject("Rig");
        var control = rig.AddComponent<GasAndSteerControl>();
        var keys = rig.AddComponent<KeyboardController>();
        // Leaves the key in the given state after the frames have run, so a held key stays down
        // until a later call lifts it.
        void Hold(Engine.Input.KeyCode key, bool held, int frames = 1)
        {
            Engine.Input.RawInput.SetKey(key, held);
            for (var i = 0; i < frames; i++) host.Step();
        }
        Hold(Engine.Input.KeyCode.UpArrow, true, 3);
        Assert.False(keys.Enabled, "the keys switch themselves off when they start");
        Assert.Equal(0f, DrivingAxes.Read("Vertical"));
        // Up is lifted before the keys are switched on, so the next hold begins with a fresh
        // press.
        Hold(Engine.Input.KeyCode.UpArrow, false);

        keys.Activate();
        // The ramp needs ten frames; twelve leave two to spare for the key to be noticed.
        Hold(Engine.Input.KeyCode.UpArrow, true, 12);
        Assert.Equal(1f, DrivingAxes.Read("Vertical"));
        Hold(Engine.Input.KeyCode.UpArrow, false);
        // After a single frame the target is already 0 while the axis is still on its way down, so
        // the target is what is checked.
        Assert.Equal(0f, control.gasToValue);
        Hold(Engine.Input.KeyCode.LeftArrow, true);
        Assert.Equal(-1f, control.steerToValue);
        Hold(Engine.Input.KeyCode.LeftArrow, false);
        Assert.Equal(0f, control.steerToValue);
        Hold(Engine.Input.KeyCode.Space, true, 2);
        Assert.Equal(1f, DrivingAxes.Read("Jump"));
        Hold(Engine.Input.KeyCode.Space, false, 2);
        Assert.Equal(0f, DrivingAxes.Read("Jump"));
    }

    /// <summary>
    /// In the first row Up is held, Down joins it and is let go again: the gas target must return
    /// to 1, not to 0. Rows with an empty second key cover the plain release, which does go to 0.
    /// </summary>
    [Theory]
    // held first, pressed second, released: the target left, and the axis after the ramp
    [InlineData("UpArrow", "DownArrow", "DownArrow", 1f)]
    [InlineData("UpArrow", "DownArrow", "UpArrow", -1f)]
    [InlineData("DownArrow", "UpArrow", "DownArrow", 1f)]
    [InlineData("DownArrow", "UpArrow", "UpArrow", -1f)]
    [InlineData("LeftArrow", "RightArrow", "RightArrow", -1f)]
    [InlineData("LeftArrow", "RightArrow", "LeftArrow", 1f)]
    [InlineData("RightArrow", "LeftArrow", "LeftArrow", 1f)]
    [InlineData("UpArrow", "", "UpArrow", 0f)]
    [InlineData("LeftArrow", "", "LeftArrow", 0f)]
    public void Keys_ReleasingOneOfAHeldPair_LeavesTheOtherInCharge(string first, string second, string released, float expected)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = new GameObject("Rig");
        var control = rig.AddComponent<GasAndSteerControl>();
        rig.AddComponent<KeyboardController>().Activate();
        host.Step();
        // Both keys of a pair drive the same axis, so the first one is enough to choose what to
        // check.
        var steering = first is "LeftArrow" or "RightArrow";
        void Set(string key, bool held)
        {
            Engine.Input.RawInput.SetKey(Enum.Parse<Engine.Input.KeyCode>(key), held);
            // Six frames move the axis by 0.6 at most, so the next key change comes in the middle
            // of a ramp.
            for (var i = 0; i < 6; i++) host.Step();
        }
        // Key states outlive the host, so they are released even when an assertion fails.
        try
        {
            Set(first, true);
            if (second != "") Set(second, true);
            Set(released, false);
            Assert.Equal(expected, steering ? control.steerToValue : control.gasToValue);
            // The longest way is a full reversal from -1 to 1, which is 2 / 0.1 = 20 frames.
            for (var i = 0; i < 20; i++) host.Step();
            Assert.Equal(expected, DrivingAxes.Read(steering ? "Horizontal" : "Vertical"));
        }
        finally { Engine.Input.RawInput.ReleaseAll(); }
    }
    [Theory]
    [InlineData("Vertical", 1f, "isGas")]
    [InlineData("Vertical", -1f, "isBrake")]
    [InlineData("Jump", 1f, "isUp")]
    public void PedalPress_RaisesItsPedalGraphicsBool_AndReleaseLowersIt(string axis, float value, string parameter)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = new GameObject("Rig");
        rig.AddComponent<GasAndSteerControl>();
        var group = new GameObject("Buttons");
        group.Transform.SetParent(rig.Transform, false);
        // Gives the animator all three bools, so that a bool raised on the wrong pedal shows up
        // instead of going unnoticed for lack of a parameter.
        Engine.Animation.Animator Pedal(string name)
        {
            var a = new GameObject(name).AddComponent<Engine.Animation.Animator>();
            a.Controller = new Engine.Animation.AnimatorController(name).AddBool("isGas").AddBool("isBrake").AddBool("isUp");
            return a;
        }
        var go = new GameObject("Pedal");
        go.Transform.SetParent(group.Transform, false);
        go.SetActive(false);
        var button = go.AddComponent<AxisTouchButton>();
        button.axisName = axis;
        button.axisValue = value;
        button.acceleratorAnim = Pedal("Accelerator");
        button.brakeAnim = Pedal("Brake");
        button.handbrakeAnim = Pedal("Handbrake");
        go.SetActive(true);
        // The Jump row has isUp, which falls through to the handbrake.
        var own = parameter switch { "isGas" => button.acceleratorAnim, "isBrake" => button.brakeAnim, _ => button.handbrakeAnim };
        var all = new[] { button.acceleratorAnim, button.brakeAnim, button.handbrakeAnim };

        button.OnPointerDown(new Engine.UI.PointerEventData());
        // Goes through the nine pairs of pedal and bool; exactly one may be true.
        foreach (var a in all)
            foreach (var p in new[] { "isGas", "isBrake", "isUp" })
                Assert.Equal(a == own && p == parameter, a.GetBool(p));
        button.OnPointerUp(new Engine.UI.PointerEventData());
        Assert.False(own.GetBool(parameter));
    }
    /// <summary>
    /// The steps build on each other: a stick or trigger keeps its value until it is set again,
    /// which the trigger checks rely on.
    /// </summary>
    [Fact]
    public void Gamepad_StickSteers_TriggersDrive_SouthHoldsTheHandbrake()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = new GameObject("Rig");
        var control = rig.AddComponent<GasAndSteerControl>();
        rig.AddComponent<GamepadController>();
        Engine.Input.RawInput.SetGamepadConnected(true);
        void Pad(Engine.Input.GamepadAxis axis, float value)
        {
            Engine.Input.RawInput.SetGamepadAxis(axis, value);
            host.Step();
        }
        try
        {
            Pad(Engine.Input.GamepadAxis.LeftStickX, 0.08f);
            Assert.False(control.steer, "a stick inside its dead zone steers nothing");
            Assert.False(DrivingAxes.SteeringIsAnalog);
            // past the dead zone the stick maps proportionally, at once, and the car hears its steering is analog
            Pad(Engine.Input.GamepadAxis.LeftStickX, -0.55f);
            // The result fits a dead zone of 0.1 with the rest stretched to the full range: (0.55
            // - 0.1) / 0.9 = 0.5. The trigger below follows the same sum.
            Assert.Equal(-0.5f, DrivingAxes.Read("Horizontal"), 4);
            Assert.True(DrivingAxes.SteeringIsAnalog);
            Pad(Engine.Input.GamepadAxis.LeftStickX, -1f);
            Assert.Equal(-1f, DrivingAxes.Read("Horizontal"), 4);
            Pad(Engine.Input.GamepadAxis.LeftStickX, 0f);
            Assert.Equal(0f, DrivingAxes.Read("Horizontal"));
            Pad(Engine.Input.GamepadAxis.RightTrigger, 0.55f);
            Assert.Equal(0.5f, DrivingAxes.Read("Vertical"), 4);
            Pad(Engine.Input.GamepadAxis.RightTrigger, 1f);
            Assert.Equal(1f, control.gasToValue);
            Pad(Engine.Input.GamepadAxis.LeftTrigger, 1f);
            // The right trigger is still fully pressed, so gas and brake cancel out to 0; letting
            // it go leaves the brake alone at -1.
            Assert.Equal(0f, control.gasToValue);
            Pad(Engine.Input.GamepadAxis.RightTrigger, 0f);
            Assert.Equal(-1f, control.gasToValue);
            Engine.Input.RawInput.SetGamepadButton(Engine.Input.GamepadButton.South, true);
            host.Step();
            host.Step();
            Assert.Equal(1f, DrivingAxes.Read("Jump"));
            Engine.Input.RawInput.SetGamepadButton(Engine.Input.GamepadButton.South, false);
            host.Step();
            host.Step();
            Assert.Equal(0f, DrivingAxes.Read("Jump"));
        }
        finally
        {
            // The left trigger is still pressed at the end of the sequence, and the pad's state
            // outlives the host, so both are put back here.
            Engine.Input.RawInput.SetGamepadAxis(Engine.Input.GamepadAxis.LeftTrigger, 0f);
            Engine.Input.RawInput.SetGamepadConnected(false);
        }
    }

    [Fact]
    public void ANewRig_StartsFromRest_WhateverTheLastRaceLeftOnTheAxes()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        // The values are written before the rig exists, as a finished race would leave them.
        DrivingAxes.Write("Vertical", 1f);
        DrivingAxes.Write("Horizontal", -0.6f);
        DrivingAxes.Write("Jump", 1f);
        new GameObject("Rig").AddComponent<GasAndSteerControl>();
        host.Step();
        // After one frame the axes are exactly 0. A ramp from the old values would still show 0.9
        // on Vertical, so the rig must reset them outright.
        Assert.Equal(new[] { 0f, 0f, 0f }, new[] { DrivingAxes.Read("Vertical"), DrivingAxes.Read("Horizontal"), DrivingAxes.Read("Jump") });
    }
}
