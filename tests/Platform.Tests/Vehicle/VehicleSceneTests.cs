/*
 * Drives a simulated car frame by frame and checks its crash events, ride height, grip on slopes
 * and meshes, and drift steering. A test builds a CarScene, passing callbacks where it needs extra
 * colliders or car components, then advances it with Drive, Frame or Run and reads the state of
 * s.Car. Inputs and positions are set before the frame that is to act on them. Loop limits such as
 * 4 * 50 are seconds times 50 frames. Checks made inside a loop catch brief errors that a look at
 * the end state would miss.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Platform.Tests.Support;
using Platform.Vehicle;
using Xunit.Abstractions;

namespace Platform.Tests.Vehicle;

/// <summary>The car as a scene object: impacts, repeatability, the fixed step, wheels on the ground, drift steering.</summary>
public class VehicleSceneTests(ITestOutputHelper output)
{
    /// <summary>
    /// The box is centred on z and 1 m thick, so its near face is at z - 0.5: a wall at 70 is met
    /// at 69.5. The centre height of 1.5 is half the 3 m height, which puts its foot at y = 0.
    /// </summary>
    private static void Wall(Scene scene, float z)
    {
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(60f, 3f, 1f);
        wall.Transform.Position = new Vector3(0f, 1.5f, z);
    }

    [Fact]
    public void HittingAWallAtFifteenMetresASecondRaisesExactlyOneCrash()
    {
        var crashes = new List<VehicleImpact>();
        using var s = new CarScene(extras: scene => Wall(scene, 70f));
        VehicleEvents.CarCrashed += (_, impact) => crashes.Add(impact);
        var d = new ScriptedDriver { targetSpeed = 15f };
        d.points.Add(new Vector3(0f, 0f, 1000f));
        float impactSpeed = 0f;
        // Stops at the first crash, or after 1000 frames so that a car that never arrives fails
        // the test instead of hanging it.
        for (var i = 0; i < 20 * 50 && crashes.Count == 0; i++)
        {
            // Read before the frame runs, because the frame that raises the crash also changes the
            // speed. What remains after the loop is the speed going into the impact.
            impactSpeed = s.Car.m_speed;
            s.Drive(d);
        }
        Assert.Single(crashes);
        // Runs on for 4 s after the hit, so that a rebound or lasting contact counted as a second
        // crash would fail the repeated Assert.Single.
        s.Inputs();
        s.Run(4f);
        output.WriteLine($"wall at {impactSpeed:F1} m/s: {crashes.Count} crash, closing speed {crashes[0].Speed:F1} m/s");
        Assert.Single(crashes);
        Assert.InRange(impactSpeed, 14f, 16f);
        Assert.InRange(crashes[0].Speed, 10f, 17f);
        Assert.Equal(1, s.Car.impactCount);
        // The wall's centre plane is at 70, so this fails if the car went through it.
        Assert.True(s.Position.Z < 70f);
    }

    [Fact]
    public void ATouchBelowTheImpactSpeedIsNoCrash()
    {
        var crashes = 0;
        using var s = new CarScene(extras: scene => Wall(scene, 12f));
        VehicleEvents.CarCrashed += (_, _) => crashes++;
        var d = new ScriptedDriver { targetSpeed = 1.5f };
        d.points.Add(new Vector3(0f, 0f, 1000f));
        // At 1.5 m/s, 15 s covers at most about 22 m, enough to reach the wall at 12 and keep
        // pushing against it. Without the position check below, a car that never got there would
        // also give zero crashes.
        for (var i = 0; i < 15 * 50; i++) s.Drive(d);
        Assert.True(s.Position.Z > 7f, $"car at {s.Position.Z:F1}"); // it reached the wall
        Assert.Equal(0, crashes);
    }

    [Fact]
    public void AHardLandingOnTheUndersideIsNoCrash()
    {
        var crashes = 0;
        using var s = new CarScene();
        VehicleEvents.CarCrashed += (_, _) => crashes++;
        // Lifts the settled car 4 m and lets it drop upright, so the load comes through the wheels
        // and the underside.
        s.Body.Transform.Position += new Vector3(0f, 4f, 0f);
        var touched = false;
        for (var i = 0; i < 3 * 50; i++)
        {
            s.Frame();
            // Bottoming out lasts only a moment, so it is collected over the frames. Compression
            // greater than suspensionDistance means that the travel was used up.
            touched |= s.Car.wheels[0].wheelCollider!.compression > s.Car.wheels[0].wheelCollider!.suspensionDistance;
        }
        Assert.True(touched, "the landing did not bottom out the suspension");
        Assert.Equal(0, crashes);
        // The same height range as for a parked car, so the car must have settled on its wheels
        // again.
        Assert.InRange(s.Position.Y, 0.45f, 0.56f);
    }

    [Fact]
    public void LandingOnTheRoofIsACrash()
    {
        var crashes = 0;
        using var s = new CarScene();
        VehicleEvents.CarCrashed += (_, _) => crashes++;
        // Half a turn about the z axis, the car's forward direction, points its up vector straight
        // down. The final check of Up.Y below -0.9 allows about 25 degrees of tilt from fully
        // inverted.
        s.Body.Transform.SetPositionAndRotation(new Vector3(0f, 3f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));
        s.Run(2f);
        Assert.Equal(1, crashes);
        Assert.True(s.Car.Transform.Up.Y < -0.9f);
    }

    [Fact]
    public void ACarBuiltAtRunTimeTakesItsTuningAndDrives()
    {
        using var s = new CarScene();
        // outside a build every part wakes as it is added, before the factory has set the tuning
        var car = VehicleFactory.CreateCar("Late Car", new VehicleTuning { mass = 1500f, topSpeed = 40f });
        // Placed 20 m to the side so that it does not overlap the scene's own car.
        car.Transform.Position = new Vector3(20f, 0.6f, 0f);
        var controller = car.GetComponent<VehicleController>()!;
        s.Run(1f);
        Assert.Equal(1500f, car.GetComponent<Engine.Physics.Rigidbody>()!.Mass);
        // The throttle is written straight to this controller before each frame, as the second car
        // is not s.Car. The top speed of 40 leaves ample room above the 15 m/s expected after 5 s.
        for (var i = 0; i < 5 * 50; i++) { controller.throttleInput = 1f; s.Frame(); }
        Assert.True(controller.m_speed > 15f, $"speed {controller.m_speed}");
        Assert.All(controller.wheels, w => Assert.True(w.wheelCollider!.isGrounded));
    }

    /// <summary>
    /// Returns plain values, so nothing refers to the scene once it is disposed on return. The
    /// first run's scene is therefore gone before the second is built.
    /// </summary>
    private static (Vector3 Position, Quaternion Rotation, float Speed, float Slip) DriftRun()
    {
        using var s = new CarScene();
        s.RunUpTo(16f);
        var d = new ScriptedDriver();
        d.StartDrift(1);
        for (var i = 0; i < 4 * 50; i++) s.Drive(d);
        return (s.Position, s.Car.Transform.Rotation, s.Car.m_speed, s.Car.m_speedAngle);
    }

    /// <summary>
    /// The tuples are compared without tolerance, so any state left over from the first run, or any
    /// order of work that varies, shows up as a failure.
    /// </summary>
    [Fact]
    public void TwoIdenticalRunsEndIdentically()
    {
        var a = DriftRun();
        var b = DriftRun();
        Assert.Equal(a, b);
    }

    public static TheoryData<float> FixedSteps() => new() { 1f / 100f, 1f / 50f, 1f / 30f };

    [Theory]
    [MemberData(nameof(FixedSteps))]
    public void TheCarRestsStillAndAcceleratesAlikeAtEveryFixedStep(float step)
    {
        using var s = new CarScene(fixedStep: step);
        // Taken before the 10 s wait, so the height check further down needs CarScene to hand over
        // a car that has already settled.
        var rest = s.Position;
        s.Run(10f);
        var creep = Vector3.Distance(rest, s.Position);
        Assert.True(creep < 0.02f, $"parked car moved {creep:F3} m");
        Assert.InRange(s.Body.Velocity.Length(), 0f, 0.02f);

        // A value of -1 means 100 km/h has not been reached. It keeps the loop going, and if it is
        // still there at the end it falls outside the accepted range and fails the test.
        var t100 = -1f;
        for (var i = 0; i < (int)(10f / step) && t100 < 0f; i++)
        {
            s.Inputs(throttle: 1f);
            s.Frame();
            // 100 km/h is 100 / 3.6 = 27.8 m/s. The 10 s spent parked are subtracted because
            // Elapsed counts them too.
            if (s.Car.m_speed >= 100f / 3.6f) t100 = s.Elapsed - 10f;
        }
        output.WriteLine($"step {step:F4}: ride height {rest.Y:F3} m, 0-100 km/h {t100:F2} s");
        Assert.InRange(rest.Y, 0.45f, 0.56f);
        Assert.InRange(t100, s.Car.tuning.timeTo100 * 0.9f, s.Car.tuning.timeTo100 * 1.1f);
    }

    [Fact]
    public void TheWheelsStandOnASlopeAndFollowItUphill()
    {
        const float slope = 8f;
        Vector3 normal = default, onPlane = default;
        // Turning by -a about x tilts the box's z axis to (0, sin a, cos a). The centre lies 150 m
        // up that line and one up vector, half the 2 m thickness, below it. At z = 20 the surface
        // is 20 * tan 8° = 2.81 m high, so the car starts at 3.41.
        using var s = new CarScene(extras: _ =>
        {
            var ramp = new GameObject("Ramp");
            ramp.AddComponent<BoxCollider>().Size = new Vector3(60f, 2f, 400f);
            var a = slope * MathF.PI / 180f;
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a);
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            // its top face is the plane through the origin that rises along +z
            ramp.Transform.SetPositionAndRotation(new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) * 150f - up, rotation);
            normal = ramp.Transform.Up;
            onPlane = ramp.Transform.Position + normal;
        }, start: new Vector3(0f, 0.6f + 20f * MathF.Tan(slope * MathF.PI / 180f), 20f));
        // Also fails if the callback has not run, since the default normal has Z = 0.
        Assert.True(normal.Z < 0f); // the road rises along +z

        float worst = 0f;
        // Measures the wheel centre's distance from the road along the road's normal, which should
        // equal the radius. A plain height difference would be wrong on a slope.
        void Check()
        {
            foreach (var w in s.Car.wheels)
            {
                Assert.True(w.wheelCollider!.isGrounded);
                var height = Vector3.Dot(w.caliperTransform!.Position - onPlane, normal);
                worst = MathF.Max(worst, MathF.Abs(height - w.wheelCollider.radius));
            }
        }

        for (var i = 0; i < 100; i++) { s.Inputs(brake: 1f); s.Frame(); Check(); }
        // Nose up counts as negative: on 8 degrees Forward.Y is 0.139, which gives a pitch of -8.
        var pitch = MathF.Asin(-s.Forward.Y) * 180f / MathF.PI;
        var d = new ScriptedDriver { targetSpeed = 10f };
        d.points.Add(new Vector3(0f, 0f, 2000f));
        var z0 = s.Position.Z;
        for (var i = 0; i < 4 * 50; i++) { s.Drive(d); Check(); }
        output.WriteLine($"slope {slope} degrees: car pitch {pitch:F1}, worst wheel-to-road error {worst:F3} m, climbed {s.Position.Z - z0:F1} m");
        Assert.InRange(pitch, -slope - 1f, -slope + 1f);
        Assert.True(worst < 0.03f, $"wheel off the road by {worst:F3} m");
        Assert.True(s.Position.Z - z0 > 20f);
    }

    public static TheoryData<bool> HoldOnSlope() => new() { false, true };

    [Theory]
    [MemberData(nameof(HoldOnSlope))]
    public void TheBrakeOrTheHandbrakeHoldsTheCarOnASlope(bool handbrake)
    {
        const float slope = 8f;
        using var s = new CarScene(extras: _ =>
        {
            var a = slope * MathF.PI / 180f;
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a);
            var ramp = new GameObject("Ramp");
            ramp.AddComponent<BoxCollider>().Size = new Vector3(60f, 2f, 400f);
            ramp.Transform.SetPositionAndRotation(new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) * 150f - Vector3.Transform(Vector3.UnitY, rotation), rotation);
        }, start: new Vector3(0f, 0.6f + 40f * MathF.Tan(slope * MathF.PI / 180f), 40f));
        // Both cases first stand for a second on the foot brake, so the handbrake has to hold a
        // car at rest, not stop a moving one.
        for (var i = 0; i < 50; i++) { s.Inputs(brake: 1f); s.Frame(); }
        var held = s.Position;
        // Only one of the two brakes is applied at a time, so neither can hide a failure of the
        // other.
        for (var i = 0; i < 5 * 50; i++) { s.Inputs(brake: handbrake ? 0f : 1f, handbrake: handbrake ? 1f : 0f); s.Frame(); }
        var creep = Vector3.Distance(held, s.Position);
        output.WriteLine($"held on {slope} degrees by the {(handbrake ? "handbrake" : "brake")}: moved {creep:F3} m in 5 s");
        Assert.True(creep < 0.05f, $"rolled {creep:F3} m");
    }

    [Fact]
    public void AWheelOffTheEdgeHangsAtFullDroop()
    {
        using var s = new CarScene();
        s.Run(0.5f);
        var w = s.Car.wheels[0];
        // Kept as a plain number because the caliper transform moves with the later frames.
        var grounded = w.caliperTransform!.Position.Y;
        // Raising the body by 1 m takes the ground out of the wheels' reach without needing a real
        // edge. Only two frames follow, so the car has hardly begun to fall.
        s.Body.Transform.Position += new Vector3(0f, 1f, 0f);
        s.Frame();
        s.Frame();
        Assert.False(w.wheelCollider!.isGrounded);
        var mount = w.wheelCollider.Transform.Position;
        Assert.InRange(mount.Y - w.caliperTransform.Position.Y, w.wheelCollider.suspensionDistance - 0.01f, w.wheelCollider.suspensionDistance + 0.05f);
        Assert.True(w.caliperTransform.Position.Y > grounded + 0.5f);
    }

    /// <summary>
    /// Stands in for the scorer so that the test can switch the drift state by hand, whatever the
    /// car is doing.
    /// </summary>
    private sealed class FakeScorer : Behaviour, IVehicleDriftScorer
    {
        public bool active;
        public bool IsDriftActive => active;
    }

    [Fact]
    public void WhileTheScorerHasADriftTheShownSteeringFollowsTheSlip()
    {
        FakeScorer scorer = null!;
        // The scorer is added during car setup, and the next assertion confirms that the car
        // picked up this very instance.
        using var s = new CarScene(carSetup: car => scorer = car.AddComponent<FakeScorer>());
        Assert.Same(scorer, s.Car.driftScorer);
        s.RunUpTo(16f);
        var d = new ScriptedDriver();
        d.StartDrift(1);
        for (var i = 0; i < 2 * 50; i++) s.Drive(d);

        // no drift active: the shown angle is the real steering
        Assert.InRange(s.Car.SteerAngleDrifting - s.Car.steerAngle, -3f, 3f);

        scorer.active = true;
        // Gives the shown angle a second to move from the real steering to the slip.
        for (var i = 0; i < 50; i++) s.Drive(d);
        var slip = s.Car.m_speedAngle;
        // The inner clamp fades the slip in between 2 and 3 degrees: a slip of 2 gives 0, 2.5
        // gives 1.25, and 3 or more gives the slip itself. The outer clamp limits the result to
        // the steering lock on either side.
        var expected = Math.Clamp(slip * Math.Clamp(MathF.Abs(slip) - 2f, 0f, 1f), -s.Car.maxSteerAngle, s.Car.maxSteerAngle);
        output.WriteLine($"drift: slip {slip:F1}, shown steer {s.Car.SteerAngleDrifting:F1}, wheels {s.Car.steerAngle:F1}");
        Assert.InRange(s.Car.SteerAngleDrifting, expected - 2f, expected + 2f);
        // Wheel 0 steers and must show exactly the car's angle, while wheel 2 does not steer and
        // must stay at 0.
        Assert.Equal(s.Car.SteerAngleDrifting, s.Car.wheels[0].steerAngleDrifting);
        Assert.Equal(0f, s.Car.wheels[2].steerAngleDrifting);
    }

    [Fact]
    public void TheCaliperTurnsWithTheShownSteeringAndTheCamber()
    {
        using var s = new CarScene();
        s.Car.m_wheelData[0].camberAngleZ = 4f;
        s.Inputs(steer: 1f);
        s.Run(1f);
        var fl = s.Car.wheels[0];
        // Removing the car's own rotation leaves the caliper's rotation relative to the body, so
        // the car's heading does not matter.
        var local = Quaternion.Inverse(s.Car.Transform.Rotation) * fl.caliperTransform!.Rotation;
        var expected = Engine.Maths.Rotation.Euler(0f, s.Car.SteerAngleDrifting, 4f);
        // The absolute value is needed because q and -q are the same rotation. A dot product of
        // 0.9999 allows about 1.6 degrees of error, so leaving out the 4 degrees of camber would
        // fail.
        Assert.True(MathF.Abs(Quaternion.Dot(local, expected)) > 0.9999f);
        Assert.True(s.Car.SteerAngleDrifting > 20f);
        // the wheel inside only spins about its axle
        Assert.Equal(0f, fl.wheelTransform!.LocalPosition.Length(), 3);
    }

    [Fact]
    public void OnATriangleMeshTheWheelsKeepToTheRoadThroughADrift()
    {
        // A 200 m pad of 4 m cells, 10 cm above the ground box: a wheel ray that missed the mesh would find
        // nothing within its reach. The car starts with its left wheels exactly on a line of triangle edges.
        const float lift = 0.1f;
        // The left wheels start at x = 0 because the body is shifted by halfTrack, and x = 0 is a
        // column of vertices in the 4 m grid.
        using var s = new CarScene(extras: _ =>
        {
            const int n = 50;
            var vertices = new Vector3[(n + 1) * (n + 1)];
            for (var z = 0; z <= n; z++)
                for (var x = 0; x <= n; x++)
                    vertices[z * (n + 1) + x] = new Vector3(x * 4f - 100f, lift, z * 4f - 100f);
            var triangles = new List<int>();
            for (var z = 0; z < n; z++)
                for (var x = 0; x < n; x++)
                {
                    // For the first cell a, b, c, d are 0, 1, 51 and 52, as a row holds 51
                    // vertices. Both triangles are wound so that the cross product of their edges
                    // points up.
                    int a = z * (n + 1) + x, b = a + 1, c = a + n + 1, d = c + 1;
                    triangles.AddRange(new[] { a, c, d, a, d, b });
                }
            new GameObject("Pad").AddComponent<MeshCollider>().SetMesh(vertices, triangles.ToArray());
        }, start: new Vector3(new VehicleTuning().halfTrack, 0.6f + lift, -60f));
        var worst = 0f;
        // The pad is level, so subtracting lift and the radius from the wheel centre's height
        // leaves the error directly.
        void Check()
        {
            foreach (var w in s.Car.wheels)
            {
                Assert.True(w.wheelCollider!.isGrounded);
                worst = MathF.Max(worst, MathF.Abs(w.caliperTransform!.Position.Y - lift - w.wheelCollider.radius));
            }
        }
        var run = new ScriptedDriver { targetSpeed = 14f };
        // Straight ahead along z, which keeps the left wheels near the line of edges. Three
        // seconds at 14 m/s use at most 42 m, leaving room on the pad for the drift.
        run.points.Add(s.Position + new Vector3(0f, 0f, 1000f));
        for (var i = 0; i < 3 * 50; i++) { s.Drive(run); Check(); }
        var d = new ScriptedDriver();
        d.StartDrift(1);
        var maxSlip = 0f;
        for (var i = 0; i < 4 * 50; i++)
        {
            s.Drive(d);
            maxSlip = MathF.Max(maxSlip, MathF.Abs(s.Car.m_speedAngle));
            Check();
        }
        var p = s.Position;
        output.WriteLine($"mesh pad drift: largest slip {maxSlip:F1}, worst wheel height error {worst:F3} m, ends at {p}");
        // Keeps 5 m clear of the pad's edge at 100. The slip check after it makes sure that the
        // wheel heights were really measured in a drift.
        Assert.True(MathF.Abs(p.X) < 95f && MathF.Abs(p.Z) < 95f, "the drift left the pad");
        Assert.True(maxSlip > 20f);
        Assert.True(worst < 0.03f, $"wheel off the mesh by {worst:F3} m");
    }
}
