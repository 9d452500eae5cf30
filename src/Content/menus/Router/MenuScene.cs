using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Platform.Vehicle;

namespace Content.Menus.Router;

/// <summary>
/// "MainMenu": the menu and the garage. It holds the objects the session looks up at every menu load (the
/// "EventSystem", "Light_Holders_SetActive" and the canvas tagged "MenuCanvas2D" with the menu router), the
/// scene's game constants, and the garage car, whose announcement closes the loading screen.
/// </summary>
public static class MenuScene
{
    public const string Name = GameManager.MainMenuSceneName;

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        new GameObject(GameManager.EventSystemName).AddComponent<EventSystem>();
        GameConstantsData.Fill(new GameObject("GameConstants").AddComponent<GameConstants>());

        // The garage's 3D set and camera; its screens join the menu's panels.
        var garage = GarageStage.Build();
        if (garage.Camera.mainCamera is { } mainCamera) MenuDisplay.Attach(mainCamera.GameObject);
        var router = MainMenuCanvas.Build();
        GarageScreens.Build(router, garage);
    }
}
