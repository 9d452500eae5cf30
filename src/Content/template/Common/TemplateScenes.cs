namespace Content.Template.Common;

/// <summary>Registers the second game's five scenes; its splash is "ZK_Splash".</summary>
public static class TemplateScenes
{
    public static void Register()
    {
        TemplateCatalogues.Register();
        Splash.SplashScene.Register();
        MainMenu.MainMenuScene.Register();
        PlayerSelection.PlayerSelectionScene.Register();
        LevelSelection.LevelSelectionScene.Register();
        Gameplay.GameplayScene.Register();
    }
}
