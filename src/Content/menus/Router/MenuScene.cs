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

        RenderSettings.Fog = false;
        RenderSettings.AmbientLight = new Color(0.32f, 0.33f, 0.38f);
        RenderSettings.SkyTopColor = new Color(0.05f, 0.06f, 0.1f);
        RenderSettings.SkyHorizonColor = new Color(0.2f, 0.2f, 0.26f);
        RenderSettings.SkyBottomColor = new Color(0.08f, 0.08f, 0.1f);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(-4.5f, 2.2f, -6.5f);
        camera.Transform.Rotation = Rotation.LookRotation(new Vector3(0f, 0.7f, 0f) - camera.Transform.Position);
        camera.AddComponent<Camera>().FieldOfView = 45f;

        var sun = new GameObject("Garage Light");
        sun.Transform.Rotation = Rotation.Euler(55f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = 1.1f;
        light.Shadows = LightShadows.Soft;

        var turntable = new GameObject("Turntable");
        MeshBuild.Show(turntable, new MeshBuilder().Cylinder(4f, 0.1f, 48, Matrix4x4.CreateTranslation(0f, -0.05f, 0f)).ToMesh("Turntable"), Lit(new Color(0.18f, 0.19f, 0.22f)));

        _ = new GameObject(GameManager.LightHoldersName);

        // The garage car stands still on its turntable.
        var car = new GameObject("Garage Car");
        car.AddComponent<Rigidbody>().IsKinematic = true;
        car.AddComponent<VehicleController>();
        car.AddComponent<ModPartsOnCar>();
        car.AddComponent<VehicleLoadEvent>();
        car.Transform.Rotation = Rotation.Euler(0f, -60f, 0f);
        car.AddComponent<MeshFilter>().SharedMesh = MeshBuild.StandInCar("Garage Car");
        car.AddComponent<MeshRenderer>().SharedMaterials = [Lit(new Color(0.9f, 0.45f, 0.08f)), Lit(new Color(0.07f, 0.07f, 0.08f))];

        MainMenuCanvas.Build();
    }

    private static Material Lit(Color color) => MeshBuild.Plain("Lit", color);
}
