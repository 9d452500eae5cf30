/*
 * Measures drift scoring by letting a ScriptedDriver steer a real car over the flat pad and
 * collecting the scores that EventManager.OnDriftEnded reports. Pad builds the scene and hands
 * back car and scorer; Drive then reads the car, asks the driver, writes the inputs and steps the
 * host. The frame-rate test replaces that loop with components on the car, so its choices fall on
 * physics steps whatever the frame length. Each test runs straight, drifts and then catches the
 * car, as a score is banked when the drift ends.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;
using Platform.Vehicle;

namespace Game.Tests.Race.Scoring;

/// <summary>A real car on a flat pad, drifted by the scripted driver, scored by the plain drift scorer.</summary>
public class DriftScoringDriveTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// The scene's builder fills both locals while LoadScene runs, so they hold null until then and
    /// must not be read earlier. The physics step is fixed at 0.02 s, whatever the host's frame
    /// time.
    /// </summary>
    private static (VehicleController car, DriftManager scorer) Pad(HeadlessHost host)
    {
        Time.FixedDeltaTime = 0.02f;
        VehicleController car = null!;
        DriftManager scorer = null!;
        SceneManager.Register("Drift Pad", _ =>
        {
            var go = FlatPad.WithCar();
            scorer = go.AddComponent<DriftManager>();
            car = go.GetComponent<VehicleController>()!;
        });
        host.LoadScene("Drift Pad");
        return (car, scorer);
    }

    /// <summary>
    /// Inputs are written before Step so that the step acts on choices made from the current pose.
    /// The driver is told that 0.02 s has passed, which holds only for a host with that frame time;
    /// 250 frames are then 5 s.
    /// </summary>
    private static void Drive(HeadlessHost host, VehicleController car, ScriptedDriver driver, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            var t = car.Transform;
            driver.Drive(t.Position, t.Forward, car.m_speed, car.m_speedAngle, 0.02f);
            car.steerInput = driver.Steer;
            car.throttleInput = driver.Throttle;
            car.brakeInput = driver.Brake;
            car.handbrakeInput = driver.Handbrake;
            host.Step();
        }
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(44f)]
    public void ACleanFiveSecondDrift_ScoresInTheRangeTheResultScreensMoneyIsMadeFor(float angle)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (car, scorer) = Pad(host);
        var banked = new List<int>();
        EventManager.OnDriftEnded += (_, score) => banked.Add(score);
        var driver = new ScriptedDriver { targetSpeed = 16f, driftAngle = angle };
        driver.points.Add(new Vector3(0f, 0f, 100000f));
        Drive(host, car, driver, 250);
        driver.StartDrift(1);
        // Steps one frame at a time because the scorer's own DriftTime decides when to stop; the
        // cap of 600 frames (12 s) ends the loop if the drift never lasts.
        var frames = 0;
        while (scorer.DriftTime < 5f && frames++ < 600) Drive(host, car, driver, 1);
        driver.StopDrift();
        // The old target lies far down the Z axis, so keeping it would turn the car back; a single
        // point far ahead on the present heading lets it straighten out and the drift end.
        driver.points.Clear();
        driver.points.Add(car.Transform.Position + car.Transform.Forward * 100000f);
        Drive(host, car, driver, 250);
        var score = Assert.Single(banked);
        output.WriteLine($"a clean 5 s drift held at {angle} degrees scores {score} ({score / 10} money at 0.1 per point)");
        Assert.InRange(score, 400, 2000);
    }

    [Fact]
    public void AHeldDrift_ScoresWithAGrowingCombo_SteersTheShownWheelsIntoTheSlide_AndBanksOnceWhenCaught()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (car, scorer) = Pad(host);
        var banked = new List<(bool success, int score)>();
        EventManager.OnDriftEnded += (success, score) => banked.Add((success, score));
        Assert.Same(scorer, car.driftScorer);

        var driver = new ScriptedDriver { targetSpeed = 16f };
        driver.points.Add(new Vector3(0f, 0f, 100000f));
        Drive(host, car, driver, 250);
        Assert.False(scorer.IsDriftActive, "driving straight is no drift");

        driver.StartDrift(1);
        Drive(host, car, driver, 300);
        Assert.True(scorer.IsDriftActive);
        Assert.True(scorer.InstantScore > 50, $"score {scorer.InstantScore}");
        Assert.True(scorer.XMultiplier >= 1.2f - 1e-4f, $"combo {scorer.XMultiplier}");
        Assert.Empty(banked);
        // The shown steering follows the slip while the drift is on (counter-steer into the slide).
        Assert.Equal(MathF.Sign(car.m_speedAngle), MathF.Sign(car.SteerAngleDrifting));

        var lastScore = scorer.InstantScore;
        var combo = scorer.XMultiplier;
        driver.StopDrift();
        driver.points.Clear();
        driver.points.Add(car.Transform.Position + car.Transform.Forward * 100000f);
        Drive(host, car, driver, 250);
        Assert.False(scorer.IsDriftActive);
        var drift = Assert.Single(banked);
        Assert.True(drift.success);
        // Compared with the values read just before the catch: with a combo of 1.2 and 101 points
        // the bank must hold at least 121, the fraction of 121.2 being cut off.
        Assert.True(drift.score >= (int)(combo * lastScore), $"banked {drift.score}, at the catch {combo} x {lastScore}");
    }

    [Fact]
    public void TheSameScriptedDrift_ScoresTheSameAt30_60And144FramesASecond()
    {
        var scores = new List<int>();
        foreach (var fps in new[] { 30f, 60f, 144f })
        {
            using var host = new HeadlessHost(frameTime: 1f / fps);
            var (car, _) = Pad(host);
            var banked = new List<int>();
            EventManager.OnDriftEnded += (success, score) => banked.Add(score);
            // The driver's choices are made in the physics step, as the keys are read there.
            var input = car.GameObject.AddComponent<ScriptedDriverInput>();
            input.target = car;
            input.driver.targetSpeed = 16f;
            input.driver.points.Add(new Vector3(0f, 0f, 100000f));
            car.GameObject.AddComponent<DriftDirector>().driver = input;
            // The limit scales with the rate to stay at 30 s of game time: 900 frames at 30 fps,
            // 4320 at 144.
            Assert.True(host.RunUntil(() => banked.Count > 0, (int)(30f * fps)), $"no drift banked at {fps} fps");
            scores.Add(banked[0]);
        }
        output.WriteLine("banked at 30, 60, 144 fps: " + string.Join(", ", scores));
        Assert.True(scores[0] > 100, $"score {scores[0]}");
        foreach (var s in scores) Assert.InRange(s, scores[0] * 0.99f, scores[0] * 1.01f);
    }

    /// <summary>Straight for 3 s, a held drift for 5 s, then the catch: counted in physics steps.</summary>
    private sealed class DriftDirector : Behaviour
    {
        public ScriptedDriverInput? driver;
        private int step;

        protected override void FixedUpdate()
        {
            if (driver is null) return;
            // At 0.02 s a step, step 150 is 3 s and step 400 is 8 s. Counting steps, not frames,
            // puts both changes at the same game time at every frame rate.
            step++;
            if (step == 150) driver.driver.StartDrift(1);
            if (step == 400)
            {
                driver.driver.StopDrift();
                driver.driver.points.Clear();
                driver.driver.points.Add(Transform.Position + Transform.Forward * 100000f);
            }
        }
    }
}
