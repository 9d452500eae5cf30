using Engine.Core;
using Engine.Scenes;
using Engine.UI;

namespace Content.Core.Flow;

/// <summary>
/// The splash scene and "First Scene", the start-up scene that creates the persistent managers in the order
/// they need each other: the session object with the loading screen, the catalogue, the preference keys, the
/// progress, the quality manager with the consent object below it, and the scene's game constants. Once the
/// scene has started, its binding calls <see cref="GameManager.FirstStart"/>.
/// </summary>
public static class StartupScenes
{
    public const string Splash = "Splash";
    public const string FirstScene = SplashToFirstScene.FirstSceneName;

    public static void Register()
    {
        SceneManager.Register(Splash, BuildSplash);
        SceneManager.Register(FirstScene, BuildFirstScene);
    }

    private static void BuildSplash(Scene scene)
    {
        var root = new GameObject("Splash");
        root.AddComponent<SplashToFirstScene>();
    }

    private static void BuildFirstScene(Scene scene)
    {
        BuildPersistentManagers();
        new GameObject("First Start").AddComponent<FirstStartBinding>();
    }

    /// <summary>The managers of the start-up scene, which live for the whole run (also built by a race started directly).</summary>
    internal static void BuildPersistentManagers()
    {
        // Once per process (it is also started with the content registration).
        SaveJsonWarmUp.StartOnce();
        PersistentObjects.BuildGameManager();
        new GameObject(GameManager.EventSystemName).AddComponent<EventSystem>();

        var database = new GameObject("Database").AddComponent<Database>();
        CatalogueData.FillDatabase(database);

        new GameObject("SaveManager").AddComponent<SaveManager>();
        new GameObject("TDebug").AddComponent<TDebug>();
        AudioContent.CreateAudioManager();
        new GameObject("GameProgress").AddComponent<GameProgress>();

        var quality = new GameObject("GameSettingsManager");
        quality.AddComponent<GameSettingsManager>();
        var consent = new GameObject("GDPR Consent");
        consent.Transform.SetParent(quality.Transform, false);
        ConsentPanels.Build(consent);

        GameConstantsData.Fill(new GameObject("GameConstants").AddComponent<GameConstants>());
    }

    /// <summary>Starts the session's first-start sequence once, when the start-up scene has started.</summary>
    private sealed class FirstStartBinding : Behaviour
    {
        protected override void Start() => GameManager.Instance?.FirstStart();
    }
}
