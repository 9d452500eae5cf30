/*
 * Checks the input sources other than plain keys: gamepad, virtual axes and buttons written by
 * code, and the mouse. They feed the same named axes and buttons as the keys, so the tests write
 * to RawInput or a virtual control, step the host, and read the merged value by name. Raw state
 * persists between steps until it is changed, whereas button edges and scroll last for a single
 * step.
 */
using Engine.Hosting;
using Engine.Input;
using InputState = Engine.Input.Input;

namespace Engine.Tests.Input;

public class VirtualAndGamepadTests
{
    [Theory]
    [InlineData(0.1f, 0f)]       // inside the dead zone
    [InlineData(0.19f, 0f)]
    [InlineData(0.595f, 0.5f)]   // rescaled: (0.595 - 0.19) / 0.81
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    public void GamepadStick_HasADeadZone_AndReachesFullTravel(float stick, float expected)
    {
        using var host = new HeadlessHost();
        RawInput.SetGamepadConnected(true);
        RawInput.SetGamepadAxis(GamepadAxis.LeftStickX, stick);
        host.Step();
        Assert.Equal(expected, InputState.GetAxis("Horizontal"), 3);
    }

    [Fact]
    public void Triggers_DriveVertical_AndUnpluggingCentresEverything()
    {
        using var host = new HeadlessHost();
        RawInput.SetGamepadConnected(true);
        RawInput.SetGamepadAxis(GamepadAxis.LeftTrigger, 1f);
        RawInput.SetGamepadButton(GamepadButton.South, true);
        host.Step();
        Assert.Equal(-1f, InputState.GetAxis("Vertical"), 3);
        Assert.True(InputState.GetButton("Jump"));
        // The trigger and button are not reset by hand. Unplugging alone must centre the axis and
        // give the held button a proper release edge.
        RawInput.SetGamepadConnected(false);
        host.Step();
        Assert.Equal(0f, InputState.GetAxis("Vertical"));
        Assert.True(InputState.GetButtonUp("Jump"));
    }

    [Fact]
    public void VirtualAxis_IsReadWithTheKeys_LargestMagnitudeWins()
    {
        // With 0.1 s frames a held key ramps by 0.3 per step, which gives the key values used
        // below.
        using var host = new HeadlessHost(frameTime: 0.1f);
        var pedal = InputState.RegisterVirtualAxis("Vertical");
        // Registering a name again returns the existing axis, so separate callers share one value.
        Assert.Same(pedal, InputState.RegisterVirtualAxis("Vertical"));
        pedal.Update(0.6f);
        host.Step();
        Assert.Equal(0.6f, InputState.GetAxis("Vertical"), 4);
        RawInput.SetKey(KeyCode.DownArrow, true); // keys ramp to -0.3, smaller than the pedal
        host.Step();
        // Adding the two sources would give 0.6 - 0.3 = 0.3; the larger magnitude is taken
        // instead, with its sign.
        Assert.Equal(0.6f, InputState.GetAxis("Vertical"), 4);
        host.Step(2);                              // keys at -0.9 now
        Assert.Equal(-0.9f, InputState.GetAxis("Vertical"), 4);

        // A name only code writes.
        InputState.SetAxis("Tilt", -0.25f);
        // SetAxis can be read back at once, with no host step between.
        Assert.Equal(-0.25f, InputState.GetAxis("Tilt"));
        // A name that is neither configured nor written throws, so a misspelt axis is not silently
        // read as 0.
        Assert.Throws<ArgumentException>(() => InputState.GetAxis("Nitro"));
    }

    [Fact]
    public void VirtualButton_PressedAndReleased_GivesEdgesForOneFrame()
    {
        using var host = new HeadlessHost();
        var handbrake = InputState.RegisterVirtualButton("Jump");
        handbrake.Pressed();
        host.Step();
        Assert.True(InputState.GetButtonDown("Jump"));
        host.Step();
        Assert.False(InputState.GetButtonDown("Jump"));
        Assert.True(InputState.GetButton("Jump"));
        handbrake.Released();
        host.Step();
        Assert.True(InputState.GetButtonUp("Jump"));
        Assert.False(InputState.GetButton("Jump"));
    }

    [Fact]
    public void MouseAxes_AreTheMovementTimesSensitivity_FirstReadingMovesNothing()
    {
        using var host = new HeadlessHost();
        // There is no earlier position to subtract, so this reading only sets the base; otherwise
        // the axis would jump by the whole 500.
        RawInput.SetMousePosition(new System.Numerics.Vector2(500, 300));
        host.Step();
        Assert.Equal(0f, InputState.GetAxis("Mouse X"));
        RawInput.SetMousePosition(new System.Numerics.Vector2(530, 280));
        RawInput.AddScroll(new System.Numerics.Vector2(0, 2));
        host.Step();
        // Sensitivity is 0.1: 30 across gives 3, 300 to 280 gives -2, and a scroll of 2 gives 0.2.
        Assert.Equal(3f, InputState.GetAxis("Mouse X"), 4);
        Assert.Equal(-2f, InputState.GetAxis("Mouse Y"), 4);
        Assert.Equal(0.2f, InputState.GetAxis("Mouse ScrollWheel"), 4);
        // Scroll is an amount per frame, used up by the step that reports it.
        host.Step();
        Assert.Equal(0f, InputState.GetAxis("Mouse ScrollWheel"));
    }
}
