using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;

namespace Game.Tests.Core.Flow;

/// <summary>
/// A headless run of the shipped start-up: the game's content registered and "First Scene" loaded, so the
/// session object, its loading screen and the persistent managers exist.
/// </summary>
public sealed class StartUpWorld : IDisposable
{
    public readonly HeadlessHost Host;

    /// <param name="consentAnswered">The consent check was answered at an earlier start (outside the EU), so it ends at once.</param>
    /// <param name="dailyRewardReady">Leave the daily calendar claimable, so it opens by itself a second after the menu
    /// (as on a first start); by default a day was claimed just before, so the home screen stays in front.</param>
    public StartUpWorld(bool languageChosen = true, Action? beforeStart = null, string? dataFolder = null, bool consentAnswered = true,
        bool dailyRewardReady = false)
    {
        Host = new HeadlessHost(dataFolder: dataFolder);
        global::Content.ContentRegistry.RegisterAll();
        if (languageChosen) Preferences.Plain.SetInt(SaveManager.IsLanguageSetKey, 1);
        // A store that already holds these (a restart from files) is left as it is.
        if (consentAnswered && SaveManager.GetUserEUState() is not ((int)EUState.EU or (int)EUState.NotEU))
            SaveManager.SaveUserEUState((int)EUState.NotEU);
        if (!dailyRewardReady && !Preferences.Plain.HasKey(DailyRewardTimer.DefaultKey))
            UnbiasedTimer.WriteTimestamp(DailyRewardTimer.DefaultKey, Engine.Timing.Clocks.Wall.Now.AddHours(12));
        beforeStart?.Invoke();
        Host.LoadScene(GameManager.FirstSceneName);
    }

    public GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("No session object.");

    public LoadingPanel Panel => Manager.loadingPanel!;

    public string ActiveScene => SceneManager.ActiveScene.Name;

    /// <summary>Runs frames until the named scene is active; fails the test when it never is.</summary>
    public void RunUntilScene(string name, int maxFrames = 600) =>
        Assert.True(Host.RunUntil(() => ActiveScene == name, maxFrames), $"'{name}' never became active; '{ActiveScene}' is.");

    /// <summary>Runs frames until the named scene loads again (even when it is the active one).</summary>
    public void RunUntilLoaded(string name, int maxFrames = 600)
    {
        var loaded = false;
        void OnLoaded(Scene scene) => loaded |= scene.Name == name;
        SceneManager.SceneLoaded += OnLoaded;
        try { Assert.True(Host.RunUntil(() => loaded, maxFrames), $"'{name}' did not load."); }
        finally { SceneManager.SceneLoaded -= OnLoaded; }
    }

    /// <summary>Registers a scene built from <paramref name="build"/>, with a given number of loading frames.</summary>
    public static void RegisterScene(string name, Action build, int loadingFrames = 6) =>
        SceneManager.Register(name, scene => build(), loadingFrames);

    public void Dispose() => Host.Dispose();
}
