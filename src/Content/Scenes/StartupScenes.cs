using Content.Data;
using Engine.Core;
using Engine.Scenes;
using Game.Core;
using Game.Menus;

namespace Content.Scenes;

/// <summary>
/// The splash scene and "First Scene", the start-up scene that creates the persistent managers in the order
/// they need each other: the catalogue, the preference keys, the progress, the quality manager with the
/// consent object below it, and the scene's game constants.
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
        var database = new GameObject("Database").AddComponent<Database>();
        CatalogueData.FillDatabase(database);

        new GameObject("SaveManager").AddComponent<SaveManager>();
        new GameObject("GameProgress").AddComponent<GameProgress>();

        var quality = new GameObject("GameSettingsManager");
        quality.AddComponent<GameSettingsManager>();
        var consent = new GameObject("GDPR Consent");
        consent.Transform.SetParent(quality.Transform, false);
        consent.AddComponent<GDPR_Consent_Pelandro>();

        GameConstantsData.Fill(new GameObject("GameConstants").AddComponent<GameConstants>());
    }
}
