
namespace Content;

/// <summary>Registers every scene, prefab and asset of the game. Hosts call <see cref="RegisterAll"/> once.</summary>
public static class ContentRegistry
{
    /// <summary>The scene a normal start opens.</summary>
    public const string FirstScene = StartupScenes.Splash;

    private static bool _registered;

    public static void RegisterAll()
    {
        if (_registered) return;
        _registered = true;
        LanguageContent.Register();
        AudioContent.Register();
        CatalogueData.Register();
        SplashPictures.Register();
        StartupScenes.Register();
        MenuScene.Register();
        CrateRewardLists.Register();
        RaceScenes.Register();
        RenderShowcaseScene.Register();
        LanguageTestScene.Register();
        SoundTestScene.Register();
        DriftTestScene.Register();
        DevToolsScene.Register();
        TemplateScenes.Register();
    }
}
