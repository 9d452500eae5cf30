/*
 * Checks the audio manager inside an AudioWorld, a headless host that moves playback, fades and
 * delays forward only as the test steps it. Scene tests load a menu or race, step past the
 * cross-fade, then read the clip held by the music and ambience sources. Pause tests read the
 * decibel level of the car mixer's engine group, and volume tests read each mixer's master
 * parameter through the Master helper. Effect tests call a play method and look at the AudioSource
 * behind it straight away. Each test disposes its own world, and the restart test runs two in turn
 * over one data folder.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Storage;
using Platform.EngineSound;

namespace Game.Tests.Core.Audio;

/// <summary>The audio manager with the shipped sounds: scene changes, the race pause, volumes and named sounds.</summary>
public class AudioManagerTests
{
    /// <summary>
    /// A track change fades out for about one second, swaps the clip, then fades in for about
    /// another. Stepping 2.2 seconds passes both halves with a small margin; a shorter wait could
    /// still find the old clip.
    /// </summary>
    private const float FullFade = 2.2f;

    [Fact]
    public void TheMenu_PlaysTheMenuTrack_AndTheGarageAmbience_BothLooped()
    {
        using var world = new AudioWorld();
        world.EnterMenu();
        world.Host.StepSeconds(FullFade);

        var music = world.Manager.music!;
        var ambiance = world.Manager.ambiance!;
        Assert.Same(music.menuTrack, music._audioSource!.Clip);
        Assert.True(music._audioSource.IsPlaying && music._audioSource.Loop);
        Assert.Same(ambiance.menuTrack, ambiance._audioSource!.Clip);
        Assert.Same(ambiance.menuOutputGroup, ambiance._audioSource.OutputAudioMixerGroup);
        Assert.True(ambiance._audioSource.IsPlaying && ambiance._audioSource.Loop);
    }

    /// <summary>
    /// The two worlds that keep the previous clip start from different ones, Russia before TURKEY
    /// and Dubai before JAPAN. A fixed fallback track could therefore not satisfy both rows.
    /// </summary>
    public static TheoryData<WorldName, WorldName, string> MusicChoices() => new()
    {
        // from the world of the last race (or the menu), into a race of a world: the clip that then plays
        { WorldName.RUSSIA, WorldName.USA, nameof(AudioObject_Music.inGameTrack_USA) },
        { WorldName.USA, WorldName.DUBAI, nameof(AudioObject_Music.inGameTrack_Dubai) },
        { WorldName.DUBAI, WorldName.RUSSIA, nameof(AudioObject_Music.inGameTrack_Russia) },
        { WorldName.RUSSIA, WorldName.TURKEY, nameof(AudioObject_Music.inGameTrack_Russia) },
        { WorldName.DUBAI, WorldName.JAPAN, nameof(AudioObject_Music.inGameTrack_Dubai) },
    };

    /// <summary>
    /// Looks up a public field by name, so the theory rows can hold plain strings made with nameof.
    /// A name without such a field ends in a null reference, not a failed assert. The ambience
    /// object can be passed too, because AudioObject_Ambiance derives from AudioObject_Music and
    /// inherits these fields.
    /// </summary>
    private static AudioClip? Field(AudioObject_Music music, string name)
        => (AudioClip?)typeof(AudioObject_Music).GetField(name)!.GetValue(music);

    [Theory]
    [MemberData(nameof(MusicChoices))]
    public void ARace_PlaysItsWorldsTrack_OrKeepsThePreviousOneInTurkeyAndJapan(WorldName before, WorldName world, string expected)
    {
        using var audio = new AudioWorld();
        audio.EnterRace(before);
        // The first race's fade has to finish here. Otherwise its clip might not be on the source
        // yet, and there would be no previous track to keep.
        audio.Host.StepSeconds(FullFade);
        audio.EnterRace(world);
        audio.Host.StepSeconds(FullFade);

        var music = audio.Manager.music!;
        Assert.Same(Field(music, expected), music._audioSource!.Clip);
        Assert.True(music._audioSource.IsPlaying && music._audioSource.Loop);
        // The ambience follows the same rule with its own clips.
        var ambiance = audio.Manager.ambiance!;
        Assert.Same(Field(ambiance, expected), ambiance._audioSource!.Clip);
    }

    [Fact]
    public void ATurkeyRace_FromTheMenu_KeepsTheMenuTrackPlaying_Looped()
    {
        using var audio = new AudioWorld();
        audio.EnterMenu();
        audio.Host.StepSeconds(FullFade);
        var music = audio.Manager.music!;
        // The position is compared later to show that playback went on. GameSoundsTests holds
        // music loops to at least 12 seconds, so these few seconds cannot wrap Time back to the
        // start and blur the result.
        var before = music._audioSource!.Time;

        audio.EnterRace(WorldName.TURKEY);
        audio.Host.StepSeconds(FullFade);
        Assert.Same(music.menuTrack, music._audioSource.Clip);
        Assert.True(music._audioSource.IsPlaying && music._audioSource.Loop);
        Assert.True(music._audioSource.Time > before, "the menu track started over");
    }

    [Fact]
    public void TheRacePause_SilencesTheCarAtOnce_AndTheResumeBringsItBackOverHalfASecond()
    {
        using var audio = new AudioWorld(frameTime: 0.05f);
        // The car is never handed to the manager; the test only gives it the player tag. The pause
        // must still reach its CarEngineAudioManagerRev and stop the engine.
        var car = new GameObject("Car") { Tag = AudioManager.PlayerTag };
        var player = car.AddComponent<EnginePlayer>();
        var feed = car.AddComponent<CarEngineAudioManagerRev>();
        feed.engineSimulator = player;
        feed.StartEngine();
        var engine = GameMixers.Group(GameMixers.Car, GameMixers.EngineGroup);

        audio.Manager.AudioOnPause();
        // No frame is stepped between the pause and this check, so the mute has to happen inside
        // the call and not through a fade.
        Assert.Equal(GameMixers.Silent, engine.VolumeDb, 3);
        Assert.False(feed.EngineRunning);

        audio.Manager.AudioOnUnpause();
        Assert.True(feed.EngineRunning);
        audio.Host.StepSeconds(0.25f);
        // Five frames of 0.05 s are half of the half-second rise, which puts the level near -40
        // dB. The rise is therefore even in decibels: half of full amplitude would read about -6
        // dB instead.
        Assert.InRange(engine.VolumeDb, -45f, -35f);
        audio.Host.StepSeconds(0.3f);
        Assert.Equal(0f, engine.VolumeDb, 3);
    }

    [Fact]
    public void EverySceneLoad_AfterTheFirst_ResumesTheCar()
    {
        using var audio = new AudioWorld(frameTime: 0.05f);
        // The pause leaves the engine group silent and nothing here calls AudioOnUnpause, so only
        // the scene load can bring the level back to 0 dB.
        audio.Manager.AudioOnPause();
        audio.EnterRace(WorldName.RUSSIA);
        audio.Host.StepSeconds(0.6f);
        Assert.Equal(0f, GameMixers.Group(GameMixers.Car, GameMixers.EngineGroup).VolumeDb, 3);
    }

    [Fact]
    public void PauseAndResume_WithoutARaceCar_TouchOnlyTheMixer()
    {
        using var audio = new AudioWorld();
        // No object in this world carries the player tag, so both calls have to cope with finding
        // no car and still move the engine group.
        audio.Manager.AudioOnPause();
        audio.Manager.AudioOnUnpause();
        audio.Host.StepSeconds(0.6f);
        Assert.Equal(0f, GameMixers.Group(GameMixers.Car, GameMixers.EngineGroup).VolumeDb, 3);
    }

    [Fact]
    public void TheSavedVolumes_AreAppliedWhenTheManagerStarts_AndSurviveARestart()
    {
        // The GUID gives every run its own folder, so saved preferences from another run cannot
        // leak in. Both worlds below share it.
        var folder = Path.Combine(Path.GetTempPath(), "driftgame-audio-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new AudioWorld(dataFolder: folder))
            {
                SaveManager.SaveMusicVolume(-12f);
                SaveManager.SaveEffectVolume(-6f);
                SaveManager.SaveCarVolume(-144f);
                // Writes the preferences out while the first host is still alive; the inner using
                // then shuts that host down before the second one reads the folder.
                Preferences.SaveAll();
            }
            // This world is disposed when the try block ends, before the finally block deletes the
            // folder it was using.
            using var second = new AudioWorld(dataFolder: folder);
            Assert.Equal(-12f, Master(second.Manager.musicMixer!), 3);
            Assert.Equal(-6f, Master(second.Manager.effectMixer!), 3);
            Assert.Equal(Decibels.Floor, Master(second.Manager.carMixer!), 3);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private static float Master(AudioMixer mixer)
    {
        // Fails on a parameter the mixer doesn't know, so that a default value is never compared
        // as if it were a real level.
        Assert.True(mixer.GetFloat(AudioManager.MasterParameter, out var value));
        return value;
    }

    [Fact]
    public void EachVolumeSetter_MovesOnlyItsOwnMixer()
    {
        using var audio = new AudioWorld();
        var m = audio.Manager;
        // Each assert below carries forward the values set earlier, so a setter that disturbs a
        // mixer changed before it is caught as well. The floats are compared without tolerance, so
        // a level must read back exactly as it was set.
        var before = (Master(m.musicMixer!), Master(m.effectMixer!), Master(m.carMixer!));

        m.SetMusicVolume(-20f);
        Assert.Equal((-20f, before.Item2, before.Item3), (Master(m.musicMixer!), Master(m.effectMixer!), Master(m.carMixer!)));
        m.SetEffectVolume(-30f);
        Assert.Equal((-20f, -30f, before.Item3), (Master(m.musicMixer!), Master(m.effectMixer!), Master(m.carMixer!)));
        m.SetCarVolume(-40f);
        Assert.Equal((-20f, -30f, -40f), (Master(m.musicMixer!), Master(m.effectMixer!), Master(m.carMixer!)));
    }

    [Theory]
    [InlineData(CurrencyInGame1.Money, true)]
    [InlineData(CurrencyInGame1.Gold, true)]
    [InlineData(CurrencyInGame1.Video, false)]
    [InlineData(CurrencyInGame1.NA, false)]
    [InlineData(CurrencyInGame1.MoneyFromCarrier, false)]
    [InlineData(CurrencyInGame1.GoldFromCarrier, false)]
    public void PurchaseSound_IsTheCashSoundForMoneyAndGold_AndTheCardSoundOtherwise(CurrencyInGame1 currency, bool cash)
    {
        using var audio = new AudioWorld();
        audio.Manager.PurchaseSFX(currency);
        // Both sources are checked because playing the two together would be wrong too. The world
        // is new for each currency, so no sound is left over from another case.
        Assert.Equal(cash, audio.Manager.purchaseWithMoney!._audioSource!.IsPlaying);
        Assert.Equal(!cash, audio.Manager.purchaseWithCard!._audioSource!.IsPlaying);
    }

    [Fact]
    public void TheTyreReward_PlaysTheClaim_ThenTheRimSoundAfterSixTenthsOfASecond()
    {
        using var audio = new AudioWorld(frameTime: 0.05f);
        var m = audio.Manager;
        m.PlayTireEarnSFX();
        Assert.True(m.claimButton!._audioSource!.IsPlaying);
        Assert.False(m.modification!._audioSource!.IsPlaying);

        // Ten frames of 0.05 s stop short of the 0.6 s delay. Three more reach 0.65 s, one frame
        // past it, which pins the second sound between the two checks.
        audio.Host.StepSeconds(0.5f);
        Assert.False(m.modification._audioSource.IsPlaying);
        audio.Host.StepSeconds(0.15f);
        Assert.True(m.modification._audioSource.IsPlaying);
        Assert.Same(m.modification.modAudioDict[Mods.Rim], m.modification._audioSource.Clip);
    }

    [Fact]
    public void EveryNamedSound_IsWiredToAClip()
    {
        using var audio = new AudioWorld();
        var m = audio.Manager;
        // Pairs each play method with the sound object it must start. A method wired to the wrong
        // object fails even if something else sounds.
        var plays = new (Action Play, AudioObject_Base Sound)[]
        {
            (m.PlayButtonSFX, m.button!), (m.PlayToggleSFX, m.toggle!), (m.PlayClaimButtonSFX, m.claimButton!),
            (m.PlayPurchaseWithMoneySFX, m.purchaseWithMoney!), (m.PlayPurchaseWithCard, m.purchaseWithCard!),
            (m.PlayUnlockCar, m.unlockCar!), (m.PlayBeep1, m.raceSaretBeep1!), (m.PlayBeep2, m.raceSaretBeep2!),
            (m.PlayWarning, m.popUpWarning!), (m.PlayPositiveFlag, m.positiveFlag!), (m.PlayNegativeFlag, m.negativeFlag!),
            (m.Come, m.comeSound!), (m.FuturisticWhoosh, m.futuristicWhoosh!), (m.PlayScoreCounter, m.scoreCounter!),
            (m.PlayScoreDetailCome, m.scoreDetailCome!),
        };
        foreach (var (play, sound) in plays)
        {
            play();
            Assert.True(sound._audioSource!.IsPlaying, $"{sound.Name} is silent");
        }
        // No frame has run since the loop above, so the score counter is still playing. Stopping
        // it must silence the source at once, with no closing clip left sounding.
        Assert.True(m.scoreCounter!._audioSource!.Loop);
        m.StopScoreCounter();
        Assert.False(m.scoreCounter._audioSource.IsPlaying);
        // NA is left out because it has no clip; asking for it plays nothing, as AudioObjectTests
        // checks.
        foreach (var mod in Enum.GetValues<Mods>().Where(x => x != Mods.NA))
            Assert.True(m.modification!.modAudioDict.ContainsKey(mod), $"no sound for {mod}");
        Assert.Equal(AudioContent.ScoreDetailVoices, m.scoreDetailCome!.availableAudioSources.Length);
    }

    [Fact]
    public void ASecondManager_RemovesItself_AndTheFirstKeepsPlaying()
    {
        using var audio = new AudioWorld();
        var copy = AudioContent.CreateAudioManager();
        // The duplicate is checked after one frame, by which time it must have destroyed itself
        // without replacing the static instance.
        audio.Host.Step();
        Assert.True(copy.IsDestroyed);
        Assert.Same(audio.Manager, AudioManager.instance);
        audio.EnterMenu();
        audio.Host.StepSeconds(FullFade);
        Assert.True(audio.Manager.music!._audioSource!.IsPlaying);
    }
}
