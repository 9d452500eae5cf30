/*
 * Runs the first two scenes on a bare HeadlessHost, without the StartUpWorld helper, so the
 * hand-over itself can be observed. One test counts frames to time the splash, and the other loads
 * a further scene to see which managers outlive the scene that made them.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Timing;

namespace Game.Tests.Core.Flow;

public class SplashTests
{
    [Fact]
    public void Splash_WaitsHalfASecondOfRealTime_EvenWhenTimeIsFrozen_ThenOpensTheFirstScene()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        global::Content.ContentRegistry.RegisterAll();
        host.LoadScene("Splash");
        // Stops scaled time, so a splash that waited on game time would never move on.
        Time.TimeScale = 0f;

        host.Step(9); // 0.45 s
        Assert.Equal("Splash", SceneManager.ActiveScene.Name);

        // Brings the total to 0.6 s, which leaves two frames after the half second for the scene
        // change.
        host.Step(3);
        Assert.Equal("First Scene", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void FirstScene_CreatesThePersistentManagers_WhichSurviveTheNextLoad()
    {
        using var host = new HeadlessHost();
        global::Content.ContentRegistry.RegisterAll();
        SaveManager.SaveUserEUState((int)EUState.NotEU); // the consent was answered before
        host.LoadScene("First Scene");
        host.Step();

        Assert.NotNull(Database.Instance);
        Assert.NotNull(GameProgress.instance);
        Assert.NotNull(SaveManager.Instance);
        Assert.NotNull(GameSettingsManager.Instance);
        Assert.True(GDPR_Consent_Pelandro.Instance?.isGDPRCheckEnded);
        Assert.NotEmpty(GameProgress.instance!.AllData.cars);

        // This scene creates no managers, so those found after loading it must have been carried
        // over from the first scene. GameConstants is expected to go with its scene.
        SceneManager.Register("Empty", scene => { _ = new GameObject("Nothing"); });
        host.LoadScene("Empty");

        Assert.NotNull(Database.Instance);
        Assert.NotNull(GameProgress.instance);
        Assert.NotNull(GameSettingsManager.Instance);
        Assert.NotNull(GDPR_Consent_Pelandro.Instance);
        Assert.Null(GameConstants.instance);
    }
}
