/*
 * Checks how raw key states become axes, buttons and one-frame edges. RawInput.SetKey only records
 * a state; the tests read it through Input after a host step has processed it.
 */
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

public class AxisTests
{
    [Fact]
    public void KeyAxis_RampsWithSensitivity_FallsWithGravity_AndSnapsOnReversal()
    {
        // At 0.1 s a frame, the expected change of 0.3 per step is a rate of 3 per second, for
        // rise and fall alike.
        using var host = new HeadlessHost(frameTime: 0.1f);
        RawInput.SetKey(KeyCode.RightArrow, true);
        host.Step();
        Assert.Equal(0.3f, Engine.Input.Input.GetAxis("Horizontal"), 4);
        Assert.Equal(1f, Engine.Input.Input.GetAxisRaw("Horizontal"));
        host.Step(5);
        // Five more steps would reach 1.8, so the value is clamped to 1.
        Assert.Equal(1f, Engine.Input.Input.GetAxis("Horizontal"), 4);

        RawInput.SetKey(KeyCode.RightArrow, false);
        host.Step();
        Assert.Equal(0.7f, Engine.Input.Input.GetAxis("Horizontal"), 4);

        RawInput.SetKey(KeyCode.A, true); // opposite direction: snap to 0, then ramp
        host.Step();
        // Without the snap to 0 the result would be 0.7 - 0.3 = 0.4.
        Assert.Equal(-0.3f, Engine.Input.Input.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void KeyEdges_HoldForOneFrame()
    {
        using var host = new HeadlessHost();
        RawInput.SetKey(KeyCode.Space, true);
        host.Step();
        Assert.True(Engine.Input.Input.GetKeyDown(KeyCode.Space));
        Assert.True(Engine.Input.Input.GetButtonDown("Jump"));
        Assert.Equal(1f, Engine.Input.Input.GetAxis("Jump"));
        host.Step();
        Assert.False(Engine.Input.Input.GetKeyDown(KeyCode.Space));
        Assert.True(Engine.Input.Input.GetKey(KeyCode.Space));
        RawInput.SetKey(KeyCode.Space, false);
        host.Step();
        Assert.True(Engine.Input.Input.GetKeyUp(KeyCode.Space));
        Assert.True(Engine.Input.Input.GetButtonUp("Jump"));
    }
}
