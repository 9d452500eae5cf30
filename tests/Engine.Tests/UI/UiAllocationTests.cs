/*
 * Guards against garbage in a running menu by counting the bytes this thread allocates over 240
 * frames, once 120 warm-up frames have passed.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void SteadyMenuFrames_WithThePointerMoving_AllocateNothing()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        MenuCanvas.BuildCanvas(20);
        // Warm up: every path (hover, press, drag, click) once.
        for (var i = 0; i < 120; i++) Frame(host, i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 120; i < 360; i++) Frame(host, i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Frame(Engine.Hosting.HeadlessHost host, int i)
    {
        // The pointer sweeps x 700 to 1199 and y 300 to 699, while the button alternates three
        // frames down and three up.
        RawInput.SetMousePosition(new Vector2(700 + i * 7 % 500, 300 + i * 3 % 400));
        RawInput.SetMouseButton(0, i % 6 < 3);
        host.Step();
    }
}
