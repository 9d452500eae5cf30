/*
 * Assembles the driving scene in code once the scene manager invokes the registered builder.
 * Shared services come first, then the game controller, whose level and car lists are filled in
 * table order, so a position in a list is also an index into the matching table. The cameras are
 * wired to the controller and to each other after that, and the HUD is built last from the
 * finished controller and chase camera. Levels and cars are left inactive here; choosing and
 * activating one of each is not done in this builder.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Content.Template.Gameplay;

/// <summary>
/// "ZK_Gameplay": the six levels and the twelve cars (all but the chosen ones removed at start), the chase camera
/// with its intro shot, the driving controls, the level clock and objective, and the complete, failed and
/// pause dialogues.
/// </summary>
public static class GameplayScene
{
    public const string Name = nameof(Scenes.ZK_Gameplay);

    /// <summary>
    /// Hands over the Build delegate without running it, so no object exists until the scene
    /// manager calls it.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        TemplatePersistent.Ensure();
        TemplateUi.EventSystem();
        VehicleEventBridge.Install();

        var controllerObject = new GameObject("Game Controller");
        var controller = controllerObject.AddComponent<ZK_GameController>();
        controller.playableLevels = TemplateLevels.All.Length;

        var env = new GameObject("Environment");
        controller.Env = env;
        // The same k indexes LevelPlaces.All, so the level table must not have more entries than
        // there are places; an extra one would throw while the scene is being built.
        for (var k = 0; k < TemplateLevels.All.Length; k++)
        {
            var info = TemplateLevels.All[k];
            var (level, spawn) = LevelPlaces.Build(k);
            // With false the level keeps its local pose. Environment sits at the origin, so the
            // world positions set inside the level stay correct.
            level.Transform.SetParent(env.Transform, false);
            controller.levels.Add(new Level_Data
            {
                LevelObject = level,
                SpawnPoint = spawn,
                Objectives = info.Objective,
                isTimeBased = info.Timed,
                Minutes = info.Minutes,
                Seconds = info.Seconds,
                isRewardBase = true,
                coinReward = info.Coins,
                gemReward = info.Gems,
            });
        }

        var cars = new GameObject("Cars");
        for (var i = 0; i < TemplateCars.All.Length; i++)
        {
            var spec = TemplateCars.All[i];
            var car = TemplateCars.Drivable(i, TemplateCars.Paint(spec));
            car.Transform.SetParent(cars.Transform, false);
            car.AddComponent<CashCollection>();
            // Switched off only after its components are added; the list holds inactive cars too.
            car.SetActive(false);
            controller.players.Add(car);
        }

        var controls = new GameObject("Controls");
        controls.AddComponent<GasAndSteerControl>();
        controls.AddComponent<KeyboardController>().Activate();
        controls.AddComponent<GamepadController>();

        var rig = new GameObject("Chase Camera");
        var view = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        view.Transform.SetParent(rig.Transform, false);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 1400f;
        view.AddComponent<AudioListener>();
        var chase = rig.AddComponent<CustomCamera>();
        chase.IsGamePlay = true;
        chase.thisCam = camera;
        chase.TPSDistance = 7f;
        chase.TPSHeight = 2.6f;
        controller.Camera = chase;

        // The coin pickup's burst of gold, just ahead of the camera over the car.
        var burst = new GameObject("Cash Box");
        burst.Transform.SetParent(view.Transform, false);
        burst.Transform.LocalPosition = new Vector3(0f, -0.6f, 5f);
        var sparks = burst.AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        sparks.Looping = false;
        sparks.Duration = 0.25f;
        // 160 particles a second over the 0.25 second duration gives about 40 sparks for each
        // play.
        sparks.Emission.RateOverTime = 160f;
        sparks.StartLifetime = 0.7f;
        sparks.StartSpeed = 3.5f;
        sparks.StartSize = 0.18f;
        sparks.StartColor = new Color(1f, 0.82f, 0.2f);
        sparks.GravityModifier = 0.6f;
        // World space leaves emitted sparks where they were born; in local space they would travel
        // along with the camera.
        sparks.SimulationSpace = ParticleSystemSimulationSpace.World;
        chase.cashBox = sparks;

        var intro = new GameObject("Intro Camera");
        intro.AddComponent<Camera>().FieldOfView = 50f;
        intro.AddComponent<IntroOrbit>().chase = chase;
        // The link runs both ways: IntroOrbit knows the chase camera, and the chase camera keeps
        // this inactive object in AnimatedCamera.
        intro.SetActive(false);
        chase.AnimatedCamera = intro;

        GameplayHud.Build(controller, chase);
    }
}
