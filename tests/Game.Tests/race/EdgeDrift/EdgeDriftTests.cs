/*
 * Scores a stationary car beside a wall, so that distance and time are the only things that change
 * the points. Build sets up the edge display, the wall and a car with its corners and a
 * controllable drift, then runs one frame to start them. The tests tell the EdgeOnCarManager
 * directly that a corner entered or left the zone, let time pass and read the running score, the
 * line and the banked total. Points run on the fixed step of 0.02 s, independent of the frame
 * rate.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;

namespace Game.Tests.Race.EdgeDrift;

/// <summary>The edge scorer on a still car beside a wall: the line, the points by distance and time, the fade and the bank.</summary>
public class EdgeDriftTests
{
    /// <summary>
    /// The second argument is 2.5, and half of it, 1.25, still earns the higher 4 points. A
    /// distance of 10, far beyond it, still gives 2: this method sets the worth of a step and does
    /// not decide whether one counts.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 4)]
    [InlineData(1.25f, 4)]
    [InlineData(2.0f, 2)]
    [InlineData(10f, 2)]
    public void APointStep_IsWorthMoreTheCloserTheObstacle(float distance, int points) =>
        Assert.Equal(points, EdgeOnCarManager.PointsFor(distance, 2.5f));

    /// <summary>
    /// A drift that lasts as long as active is true, so the edge scorer can be tested without
    /// driving.
    /// </summary>
    private sealed class HeldDrift : DriftManager_Base
    {
        public bool active = true;
        public override bool IsDriftActive => active;
        public override bool IsDriftScoreCounting => true;
    }

    /// <summary>
    /// What Build hands to a test; the test owns the host and has to dispose it.
    /// </summary>
    private sealed record Rig(HeadlessHost Host, EdgeOnCarManager Edge, EdgeOnCar Corner, InGameUI_3D_Manager Display, GameObject Wall);

    // A car standing on the spot with its right side 1 m from a wall (or no wall), its edge display in the scene.
    private static Rig Build(float fps, bool wall)
    {
        var host = new HeadlessHost(frameTime: 1f / fps);
        Time.FixedDeltaTime = 0.02f;
        var canvas = new GameObject("Canvas 3D");
        var main = new GameObject("Main Panel");
        main.Transform.SetParent(canvas.Transform, false);
        var panel = new GameObject("Active Edge Drift Panel");
        panel.Transform.SetParent(main.Transform, false);
        var display = panel.AddComponent<InGameUI_3D_Manager>();

        var w = new GameObject("Wall");
        w.AddComponent<BoxCollider>().Size = new Vector3(1f, 3f, 40f);
        // The wall is 1 m thick, so its near face is at 2.4 - 0.5 = 1.9, which is 1 m from the
        // right corners at 0.9.
        w.Transform.Position = new Vector3(2.4f, 0.5f, 0f);
        w.SetActive(wall);

        var car = new GameObject("Car");
        // The car stays inactive until its corners, line and drift exist and the corners know
        // their manager.
        car.SetActive(false);
        var colliders = new GameObject("Colliders");
        colliders.Transform.SetParent(car.Transform, false);
        EdgeOnCar corner = null!;
        foreach (var (name, x) in new[] { ("Edge Collider FL", -0.9f), ("Edge Collider RL", -0.9f), ("Edge Collider FR", 0.9f), ("Edge Collider RR", 0.9f) })
        {
            var c = new GameObject(name);
            c.Transform.SetParent(colliders.Transform, false);
            c.Transform.LocalPosition = new Vector3(x, 0.5f, 1.5f);
            var t = new GameObject("Collider");
            t.Transform.SetParent(c.Transform, false);
            var e = t.AddComponent<EdgeOnCar>();
            // The front right corner faces the wall, so this is the one the tests report as
            // entered.
            if (name == "Edge Collider FR") corner = e;
        }
        foreach (var (name, x) in new[] { ("Edge Point Left", -0.9f), ("Edge Point Right", 0.9f) })
        {
            var p = new GameObject(name);
            p.Transform.SetParent(colliders.Transform, false);
            p.Transform.LocalPosition = new Vector3(x, 0.5f, 1.5f);
        }
        car.AddComponent<LineRenderer>().StartColor = new Engine.Maths.Color(0.3f, 0.7f, 1f, 1f);
        var edge = car.AddComponent<EdgeOnCarManager>();
        var drift = car.AddComponent<HeldDrift>();
        foreach (var e in car.GetComponentsInChildren<EdgeOnCar>(includeInactive: true)) e.edgeOnCarManager = edge;
        car.SetActive(true);
        // The drift is handed over after the car wakes and before the first frame runs.
        edge.DriftManager = drift;
        host.Step();
        return new Rig(host, edge, corner, display, w);
    }

    /// <summary>
    /// A slow and a fast frame rate must give the same points for the same second.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void PointsGrowWithTheTimeInTheZone_NotTheFrames_AndLeavingFadesTheLineThenBanksOnce(float fps)
    {
        var rig = Build(fps, wall: true);
        using var _ = rig.Host;
        rig.Edge.CornerEntered(rig.Corner);
        // The first step sets the line up; from the next one the points run: 4 a step at 1 m, 50 steps a second.
        rig.Host.StepSeconds(0.1f);
        // Taken after the line is up, so the setup time does not count towards the measured
        // second.
        var before = rig.Edge.EdgeDriftInstantScore;
        rig.Host.StepSeconds(1f);
        Assert.True(rig.Edge.LineRenderer!.Enabled);
        // 4 points x 50 fixed steps = 200; the margin of 8 allows for two steps more or less at
        // the ends.
        Assert.InRange(rig.Edge.EdgeDriftInstantScore - before, 192, 208);
        Assert.InRange(Vector3.Distance(rig.Edge.LinePositions[0], rig.Edge.LinePositions[1]), 0.9f, 1.1f);

        var score = rig.Edge.EdgeDriftInstantScore;
        rig.Edge.CornerLeft();
        rig.Host.Step();
        // Leaving the zone does not bank at once, since the line has to fade first.
        Assert.Equal(0, rig.Display.TotalEdgeScore);
        // The line fades over a few frames, then the score is banked once.
        Assert.True(rig.Host.RunUntil(() => rig.Display.TotalEdgeScore > 0, (int)(2f * fps)));
        // Up to two more steps of 4 points may still land after the score was read.
        Assert.InRange(rig.Display.TotalEdgeScore, score, score + 8);
        var banked = rig.Display.TotalEdgeScore;
        // Another second must add nothing, which shows that the score was banked once and not on
        // each frame.
        rig.Host.StepSeconds(1f);
        Assert.Equal(banked, rig.Display.TotalEdgeScore);
        Assert.False(rig.Edge.LineRenderer.Enabled);
    }

    [Fact]
    public void ARayThatHitsNothing_DrawsNoLine_AndScoresNothing()
    {
        var rig = Build(60f, wall: false);
        using var _ = rig.Host;
        rig.Edge.CornerEntered(rig.Corner);
        rig.Host.StepSeconds(1f);
        Assert.Equal(0, rig.Edge.EdgeDriftInstantScore);
        Assert.False(rig.Edge.LineRenderer!.Enabled);
    }

    [Fact]
    public void WithoutADrift_TheZoneDrawsNoLine()
    {
        var rig = Build(60f, wall: true);
        using var _ = rig.Host;
        ((HeldDrift)rig.Edge.DriftManager!).active = false;
        // The wall is in reach and the corner is in the zone, so the missing drift is the one
        // thing that can hold back the line.
        rig.Edge.CornerEntered(rig.Corner);
        rig.Host.StepSeconds(1f);
        Assert.False(rig.Edge.LineRenderer!.Enabled);
        Assert.Equal(0, rig.Edge.EdgeDriftInstantScore);
    }
}
