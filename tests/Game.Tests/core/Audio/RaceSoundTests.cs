/*
 * Runs the pre-start countdown as a sequence on a headless audio world and steps time by hand,
 * reading after each step which of the two beep sources is playing.
 */
using Engine.Core;

namespace Game.Tests.Core.Audio;

public class RaceSoundTests
{
    private sealed class Runner : Behaviour
    {
    }

    [Fact]
    public void ThePreStartCountdown_BeepsOnceAtOneSecond_AndAgainWithGo()
    {
        using var audio = new AudioWorld(frameTime: 0.05f);
        var runner = new GameObject("Countdown").AddComponent<Runner>();
        runner.StartSequence(PreStartCountdown.Run(null, null, null));
        var beep1 = audio.Manager.raceSaretBeep1!._audioSource!;
        var beep2 = audio.Manager.raceSaretBeep2!._audioSource!;

        audio.Host.StepSeconds(0.9f);
        Assert.False(beep1.IsPlaying);
        audio.Host.StepSeconds(0.15f);
        Assert.True(beep1.IsPlaying);
        Assert.False(beep2.IsPlaying);
        // The clock stands at 2.45 s after this step (0.9 + 0.15 + 1.4).
        audio.Host.StepSeconds(1.4f);
        Assert.True(beep2.IsPlaying);
    }
}
