using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Platform.Vehicle;

namespace Game.Tests.Core.Quality;

/// <summary>
/// A race scene reduced to what the quality steps touch: the graphics-quality manager on a screen of the given
/// size, the camera rig with high and low snow, the "Track Map" with its two suns, the main camera with its
/// culling, an object hidden at low quality, the ground-material manager's smoke emitter and a car with its
/// shadow rig and its own paint shader.
/// </summary>
public sealed class QualityRig : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly GameSettingsManager Manager;
    public ParticleSystem SnowHigh = null!, SnowLow = null!, Smoke = null!;
    public GameObject HighSun = null!, LowSun = null!, Hidden = null!, ShadowCaster = null!, Car = null!;
    public Shader Paint = null!;
    public VehicleTireEffects Tyres = null!;

    public QualityRig(int level, int screenWidth = 1280, int screenHeight = 720)
    {
        Host = new HeadlessHost();
        Screen.SetSize(screenWidth, screenHeight);
        SaveManager.SaveQualitySetting(level);
        var go = new GameObject("GameSettingsManager");
        Manager = go.AddComponent<GameSettingsManager>();
    }

    /// <summary>Builds the race objects and announces the car, as a race start does.</summary>
    public QualityRig WithRace()
    {
        var rig = new GameObject("Camera Controller");
        SnowHigh = Child(rig, "Snow (High)").AddComponent<ParticleSystem>();
        SnowLow = Child(rig, "Snow (Low)").AddComponent<ParticleSystem>();
        SnowLow.PlayOnAwake = false;
        var main = Child(rig, "Main Camera");
        main.Tag = Camera.MainCameraTag;
        main.AddComponent<Camera>();
        Hidden = new GameObject("Crowd") { Tag = Layer_Based_Culling.HiddenInLowTag };
        main.AddComponent<Layer_Based_Culling>();

        var map = new GameObject("Track Map") { Tag = GameSettingsManager.TrackMapTag };
        HighSun = Child(map, GameSettingsManager.highQualityLight);
        HighSun.AddComponent<Light>().Type = LightType.Directional;
        LowSun = Child(map, GameSettingsManager.lowQualityLight);
        LowSun.AddComponent<Light>().Type = LightType.Directional;
        LowSun.SetActive(false);

        var grounds = new GameObject("Ground Materials") { Tag = VehicleGroundMaterialManager.ManagerTag };
        Smoke = Child(grounds, GameSettingsManager.SmokeEmitterName).AddComponent<ParticleSystem>();
        Smoke.Emission.RateOverTime = 55f;

        Car = VehicleFactory.CreateCar("Test Car", new VehicleTuning());
        Tyres = Car.GetComponent<VehicleTireEffects>()!;
        Tyres.smokeEmissionRate = 40f;
        ShadowCaster = Child(Car, GameSettingsManager.ShadowCasterName);
        Paint = Shader.Find("Test/Quality Paint " + Guid.NewGuid().ToString("N"));
        var shell = Child(Car, "body");
        shell.AddComponent<MeshFilter>().SharedMesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh("Shell");
        shell.AddComponent<MeshRenderer>().SharedMaterial = new Material(Paint, "Paint");
        Host.Step();
        EventManager.CarLoaded(Car.GetComponent<VehicleController>()!);
        return this;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    public void Dispose() => Host.Dispose();
}
