/*
 * Exercises the scripted-input path from text to effect: AutomationScript.Parse turns lines into
 * steps, and a ScriptPlayer applies the due ones to a UiScene. The player and the host advance in
 * lockstep, with BeforeFrame(n) called ahead of the host step for frame n. A parse error yields a
 * null script and a message naming the source and line, while an error during play makes
 * BeforeFrame return false and fills Error. The command-line options that choose window size and
 * script are checked here as well.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Hosting;

public class AutomationScriptTests
{
    [Theory]
    [InlineData("at 120 click \"Quick Play Button\"", AutomationScript.StepKind.Click, 120, "Quick Play Button")]
    [InlineData("at 200 key Escape", AutomationScript.StepKind.Key, 200, "Escape")]
    [InlineData("at 240 hold Up 90", AutomationScript.StepKind.Hold, 240, "Up")]
    [InlineData("at 300 screenshot menu.png", AutomationScript.StepKind.Screenshot, 300, "menu.png")]
    public void EachStepKind_IsRead(string line, AutomationScript.StepKind kind, int frame, string target)
    {
        var script = AutomationScript.Parse(["# a comment", "", line], "test", out var error);

        Assert.Null(error);
        var step = Assert.Single(script!.Steps);
        Assert.Equal((kind, frame, target, 3), (step.Kind, step.Frame, step.Target, step.Line));
    }

    [Theory]
    [InlineData("at 10 jump")]
    [InlineData("at x key Escape")]
    [InlineData("at 0 key Escape")]
    [InlineData("at 10 key Hyperdrive")]
    [InlineData("at 10 hold Up")]
    [InlineData("at 10 hold Up 0")]
    [InlineData("click \"A\"")]
    [InlineData("at 10 click")]
    public void ABadStep_IsRefused_WithItsLine(string line)
    {
        var script = AutomationScript.Parse(["at 1 key Space", line], "steps.txt", out var error);

        Assert.Null(script);
        Assert.StartsWith("steps.txt line 2:", error);
    }

    [Fact]
    public void AClick_MovesOntoTheCentre_PressesThenReleases_AndAHoldLastsItsFrames()
    {
        using var ui = new UiScene(1280, 720);
        var rect = UiScene.Element(ui.Canvas, "Target", new Vector2(200f, 100f), new Vector2(300f, 120f));
        rect.GameObject.AddComponent<Image>();
        var clicks = 0;
        rect.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        ui.Host.Step();
        var player = new ScriptPlayer(AutomationScript.Parse(["at 1 click \"Target\"", "at 2 hold Space 3"], "s", out _)!);

        var held = new List<bool>();
        for (var frame = 1; frame <= 6; frame++)
        {
            // The player goes first so that its input is seen by the step of the same frame.
            Assert.True(player.BeforeFrame(frame));
            ui.Host.Step();
            held.Add(Engine.Input.Input.GetKey(KeyCode.Space));
        }

        Assert.Equal(1, clicks);
        // Entry 0 is frame 1. The hold starts at frame 2 and lasts 3 frames, so Space is down in
        // frames 2, 3 and 4 and up again in frame 5.
        Assert.Equal([false, true, true, true, false, false], held);
        Assert.True(player.Done(6));
    }

    [Fact]
    public void AClickOnANameNotOnScreen_StopsTheScript_WithTheLineAndFrame()
    {
        using var ui = new UiScene(1280, 720);
        // An x of 5000 lies far outside the 1280-wide scene, so the element exists but cannot be
        // clicked.
        UiScene.Element(ui.Canvas, "Far Away", new Vector2(5000f, 0f), new Vector2(100f, 100f));
        ui.Host.Step();
        var player = new ScriptPlayer(AutomationScript.Parse(["at 3 click \"Far Away\"", "at 4 click \"Nobody\""], "s", out _)!);

        Assert.True(player.BeforeFrame(1));
        Assert.False(player.BeforeFrame(3));
        Assert.Contains("line 1, frame 3", player.Error);
        Assert.Contains("not on screen", player.Error);
        Assert.False(player.BeforeFrame(4));
    }

    [Fact]
    public void TheSizeAndScriptOptions_AreRead_AndBadSizesRefused()
    {
        var o = HostOptions.Parse(["--size", "1920x1080", "--script", "steps.txt"], out var error);
        Assert.Null(error);
        Assert.Equal((1920, 1080), o.Size);
        Assert.Equal("steps.txt", o.Script);

        // The first and third are malformed; the others parse as two numbers but are refused for
        // their values.
        foreach (var bad in new[] { "1920", "0x0", "axb", "100x100", "99999x1080" })
        {
            HostOptions.Parse(["--size", bad], out error);
            Assert.NotNull(error);
        }
        HostOptions.Parse(["--script"], out error);
        Assert.NotNull(error);
    }
}
