
namespace Content;

/// <summary>Registers every scene, prefab and asset of the game. Hosts call <see cref="RegisterAll"/> once.</summary>
public static class ContentRegistry
{
    /// <summary>The scene a normal start opens.</summary>
    public const string FirstScene = StartupScenes.Splash;

    private static bool _registered;

    // A reset run (each headless test) registers everything again on its next call, so a scene or asset that
    // one run replaced with its own stand-in is the shipped one again in the next.
    static ContentRegistry() => Engine.Core.Statics.Register(() => _registered = false);

    public static void RegisterAll()
    {
        if (_registered) return;
        _registered = true;
        // The first save comes when the start-up managers wake; the serializer gets ready on a worker meanwhile.
        SaveJsonWarmUp.StartOnce();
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
