/*
 * Checks how the graphics level turns into screen size, frame cap, engine settings and the state
 * of track objects. Most tests create a QualityRig, which saves the level before it adds the
 * manager, then call a method of the manager and read the static engine settings or the rig's
 * objects. WithRace adds the track and car objects for the race test. To change level, a test
 * saves the new one first and then calls the manager, which works from the saved value. Those
 * settings are shared by the whole process, so a test sets the ones it depends on itself.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Tests.Core.Quality;

public class GraphicsQualityTests
{
    [Theory]
    [InlineData(2400, 1080, 2, 2400, 1080, 45)]
    [InlineData(2400, 1080, 1, 1024, 460, 45)]
    [InlineData(2400, 1080, 0, 1024, 460, 30)]
    [InlineData(1200, 540, 2, 1200, 540, 45)]
    [InlineData(1200, 540, 1, 1140, 513, 45)]
    [InlineData(1200, 540, 0, 960, 432, 30)]
    public void EachLevel_RendersItsShareOfTheScreen_AndCapsTheFrameRate(int screenW, int screenH, int level, int w, int h, int fps)
    {
        // A 2400 wide screen drops to 1024 at both lower levels, which then differ only in the
        // frame cap. The height follows in proportion and is cut to a whole number: 1024 * 1080 /
        // 2400 = 460.8 gives 460. A 1200 wide screen takes a share instead: 95 % at level 1 (1140
        // by 513) and 80 % at level 0 (960 by 432).
        using var rig = new QualityRig(level, screenW, screenH);

        rig.Manager.SetResolution();

        Assert.Equal((w, h), rig.Manager.LastResolution);
        Assert.Equal(fps, Application.TargetFrameRate);
        // Vertical sync must be off, or it would decide the frame rate instead of the cap.
        Assert.Equal(0, QualitySettings.VSyncCount);
        // A race keeps the window and draws its 3D view at that share of it.
        Assert.Equal(w / (float)screenW, QualitySettings.RenderScale, 3);
    }

    [Fact]
    public void ALevelNoScreenOffers_ChangesNeitherTheSizeNorTheCap()
    {
        // Level 3 lies outside the levels 0 to 2. The cap and scale are set to known values first,
        // so an unwanted write by SetResolution shows up.
        using var rig = new QualityRig(3);
        Application.TargetFrameRate = 60;
        QualitySettings.RenderScale = 1f;

        rig.Manager.SetResolution();

        Assert.Equal(60, Application.TargetFrameRate);
        Assert.Equal(1f, QualitySettings.RenderScale);
    }

    [Fact]
    public void EngineValues_FollowTheLevel()
    {
        using var rig = new QualityRig(0);
        rig.Manager.SetResolution();
        // The texture limit runs against the level: 2 at the lowest level and 0, full-size
        // textures, at the highest. Anti-aliasing and fog go the other way.
        Assert.Equal((2, 0, false), (QualitySettings.MasterTextureLimit, QualitySettings.AntiAliasing, QualitySettings.FogEnabled));

        SaveManager.SaveQualitySetting(2);
        rig.Manager.ChangeActiveGameQualitySettings(2);
        rig.Manager.SetResolution();
        Assert.Equal((0, 2, true), (QualitySettings.MasterTextureLimit, QualitySettings.AntiAliasing, QualitySettings.FogEnabled));
    }

    [Fact]
    public void SavingTheLowLevelDuringARace_SwitchesEveryTrackStepToTheLowPath()
    {
        using var rig = new QualityRig(2).WithRace();
        Assert.True(rig.SnowHigh.IsPlaying);
        Assert.True(rig.HighSun.ActiveSelf);
        Assert.False(rig.LowSun.ActiveSelf);
        Assert.True(rig.ShadowCaster.ActiveSelf);
        // The rig created this emitter with a rate of 55, so 81 shows that the high path has
        // already set it. The tyre rate of 40 is the car's own and is left alone at this level.
        Assert.Equal(81f, rig.Smoke.Emission.RateOverTime);
        Assert.Equal(40f, rig.Tyres.smokeEmissionRate);
        Assert.Equal(GameSettingsManager.BiggerLODLevel, rig.Paint.MaximumLOD);

        // What the settings screen's save does in a race.
        SaveManager.SaveQualitySetting(0);
        // One call has to switch the snow, suns, smoke, hidden objects, shadow caster and paint
        // detail, without a scene reload.
        rig.Manager.SetTrackBasedQualitySettings();

        Assert.False(rig.SnowHigh.IsPlaying);
        Assert.True(rig.SnowLow.IsPlaying);
        Assert.False(rig.HighSun.ActiveSelf);
        Assert.True(rig.LowSun.ActiveSelf);
        Assert.Equal(0f, rig.Smoke.Emission.RateOverTime);
        Assert.Equal(0f, rig.Tyres.smokeEmissionRate);
        Assert.False(rig.Hidden.ActiveSelf);
        Assert.False(rig.ShadowCaster.ActiveSelf);
        Assert.Equal(GameSettingsManager.LowerLODLevel, rig.Paint.MaximumLOD);
        Assert.Equal(GameSettingsManager.LowerLODLevel, rig.Manager.ActiveLODLevel);

        // And back: the hidden objects return and the car's smoke is its own rate again.
        SaveManager.SaveQualitySetting(2);
        rig.Manager.SetTrackBasedQualitySettings();
        Assert.True(rig.Hidden.ActiveSelf);
        // The low path had overwritten this rate with 0, so 40 can only come back if the car's own
        // value was remembered.
        Assert.Equal(40f, rig.Tyres.smokeEmissionRate);
    }

    /// <summary>
    /// The menu scene gets a track map with a high-quality sun, the very objects the race test sees
    /// switched off. The light must stay on because of the kind of scene, not because there was
    /// nothing to find.
    /// </summary>
    [Fact]
    public void InTheMenu_SavingChangesNoTrackObjects()
    {
        using var rig = new QualityRig(2);
        SceneManager.Register("Quality Test MainMenu", _ =>
        {
            var map = new GameObject("Track Map") { Tag = GameSettingsManager.TrackMapTag };
            var sun = new GameObject(GameSettingsManager.highQualityLight);
            sun.Transform.SetParent(map.Transform, false);
            sun.AddComponent<Light>();
        });
        rig.Host.LoadScene("Quality Test MainMenu");
        rig.Host.Step();

        SaveManager.SaveQualitySetting(0);
        rig.Manager.SetTrackBasedQualitySettings();

        Assert.True(GameObject.Find(GameSettingsManager.highQualityLight)!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ANightTrackNeedsNoRealTimeShadow(bool night, bool expected)
    {
        using var rig = new QualityRig(2);
        var constants = new GameObject("GameConstants");
        // The object is inactive while the component is added and filled, so the track's entry is
        // in the dictionary before GameConstants becomes active.
        constants.SetActive(false);
        constants.AddComponent<GameConstants>().trackInfoDict[TrackName.RED_SQUARE_NIGHT] = new TrackInfo { isNight = night };
        constants.SetActive(true);
        var session = new GameObject("GameManager");
        session.SetActive(false);
        var gm = session.AddComponent<GameManager>();
        session.SetActive(true);
        // Both cases use the same track name, with NIGHT in it, so the answer can only come from
        // the isNight flag.
        var track = new Track_SO();
        track.track.trackName = TrackName.RED_SQUARE_NIGHT;
        gm.SelectedTrack_SO = track;

        Assert.Equal(expected, rig.Manager.ShouldRealTimeShadowNeeded());
    }

    [Fact]
    public void LayerCulling_GivesTheSceneryLayersTheirDistances()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        var culling = go.AddComponent<Layer_Based_Culling>();
        // The distances are set before the first step, in which the component hands them to the
        // camera. The checks tie the fields to layers 10, 11, 15 and 20; layers 0 and 12 were
        // given no distance and stay at 0.
        culling.cullingRoad = 900;
        culling.culling_1 = 250;
        culling.culling_5 = 120;
        culling.carLightHolder = 60;
        host.Step();

        var d = camera.LayerCullDistances;
        Assert.Equal((900f, 250f, 0f, 120f, 60f, 0f), (d[10], d[11], d[12], d[15], d[20], d[0]));
    }

    [Fact]
    public void TheConsentPanel_BelowTheConsentObject_OpensFromTheSettings()
    {
        using var rig = new QualityRig(2);
        // The panel sits two levels below the manager and is inactive, so a search of direct
        // children or of active objects alone would miss it.
        var consent = new GameObject("GDPR Consent");
        consent.Transform.SetParent(rig.Manager.Transform, false);
        var panel = new GameObject(GameSettingsManager.GdprPanelName);
        panel.Transform.SetParent(consent.Transform, false);
        panel.SetActive(false);

        rig.Manager.ShowGDPRPanel();

        Assert.True(panel.ActiveSelf);
    }
}
