/*
 * Loads the shipped race scene in a headless host and steps it until the player's car, the Russia
 * track and the start beep have each appeared, failing if one takes too long.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;

namespace Game.Tests.Core.Audio;

/// <summary>The shipped first race, opened directly: what the audio manager does around it.</summary>
public class RaceAudioTests
{
    [Fact]
    public void TheRedSquareRace_PlaysTheRussiaTrack_AndTheCountdownBeeps()
    {
        using var host = ShippedRace.NewHost(frameTime: 0.05f, quietLog: false);
        var beeped = 0;
        // Samples the beep at the moment the race starts, since it could be over before a later
        // poll. Subscribing before the scene loads ensures the event isn't missed.
        EventManager.OnRaceStarted += () => beeped += AudioManager.instance!.raceSaretBeep2!._audioSource!.IsPlaying ? 1 : 0;
        host.LoadScene("Red Square Day");
        Assert.True(host.RunUntil(() => GameObject.FindWithTag(AudioManager.PlayerTag) is not null, 100), "no race car");

        var audio = AudioManager.instance;
        Assert.NotNull(audio);
        Assert.True(host.RunUntil(() => audio.music!._audioSource!.Clip == audio.music.inGameTrack_Russia && audio.music._audioSource.IsPlaying, 100),
            "the Russia track never started");
        Assert.True(audio.music!._audioSource!.Loop);
        Assert.True(host.RunUntil(() => beeped > 0, 200), "no beep with GO");
    }
}
