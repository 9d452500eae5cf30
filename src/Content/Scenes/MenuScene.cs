using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Content.Data;
using Game.Core;
using Game.Garage;
using Game.Menus;
using Game.Race;
using Platform.Vehicle;

namespace Content.Scenes;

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

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 1.6f, -6f);

        _ = new GameObject(GameManager.LightHoldersName);

        var car = new GameObject("Garage Car");
        car.AddComponent<VehicleController>();
        car.AddComponent<ModPartsOnCar>();
        car.AddComponent<VehicleLoadEvent>();

        var canvas = UiBuild.Canvas("Menu Canvas 2D", 0);
        canvas.Tag = GameManager.MenuCanvas2DTag;
        var router = canvas.AddComponent<StateMachine_MainMenu>();
        var home = UiBuild.Stretched("Main Menu Panel", canvas);
        UiBuild.Text(UiBuild.Placed("Title", home, new Vector2(0.5f, 0.85f), new Vector2(1400f, 160f)), "DRIFT", 120, Color.White);
        home.SetActive(false);
        router.mainMenuPanel = home;
    }
}
