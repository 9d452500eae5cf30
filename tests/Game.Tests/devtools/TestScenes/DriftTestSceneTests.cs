using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Scenes;
using Platform.Vehicle;

namespace Game.Tests.DevTools.TestScenes;

public class DriftTestSceneTests
{
    [Fact]
    public void TheDriftTestRunsUpDriftsAndStraightensOnItsOwnClock()
    {
        // a slow window: each shown frame takes 0.1 s, the scene still shows 1/30 s of driving per frame
        using var host = new HeadlessHost(0.1f);
        DriftTestScene.Register();
        host.LoadScene(DriftTestScene.Name);
        var car = GameObject.Find("Drift Car")!.GetComponent<VehicleController>()!;
        var effects = car.GetComponent<VehicleTireEffects>()!;
        var errors = 0;
        void Count(LogLevel level, string _) { if (level >= LogLevel.Error) errors++; }
        Log.Written += Count;
        try { Drive(host, car, effects); }
        finally { Log.Written -= Count; }
        Assert.Equal(0, errors);

        // the pacing ends with the scene
        SceneManager.Register("Empty", _ => { });
        host.LoadScene("Empty");
        host.Step();
        Assert.Equal(1f, Engine.Timing.Time.TimeScale);
    }

    private static void Drive(HeadlessHost host, VehicleController car, VehicleTireEffects effects)
    {
        host.Step(90); // 3 s: the run-up
        Assert.InRange(MathF.Abs(car.m_speedAngle), 0f, 3f);
        Assert.True(car.m_speed > 12f);

        host.Step(75); // 5.5 s: the held drift
        Assert.InRange(car.m_speedAngle, -45f, -15f);
        Assert.True(effects.skidmarks[2]!.Emitting && effects.smoke[2]!.Emission.RateOverTime > 0f);
        Assert.Contains("slip", GameObject.Find("Read-out")!.GetComponent<Engine.Rendering.TextMesh>()!.Text);

        host.Step(75); // 8 s: straightened up
        Assert.InRange(MathF.Abs(car.m_speedAngle), 0f, 7f);
    }
}
