/*
 * Exercises the chase camera, the cash pickup and the showroom and menu cameras by stepping a
 * headless host and reading positions and angles. The chase tests share a helper that puts a car
 * at the origin heading along +X with a camera rig assigned to it, so expected positions can be
 * read straight off the axes. Nothing moves between calls to the host's step methods, so each test
 * sets its scene, steps, and only then looks.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;

namespace Game.Tests.Template.Cameras;

public class CustomCameraTests
{
    /// <summary>
    /// Builds the car and a rig whose actual camera is a child object, then hands the car to the
    /// rig. A host must already exist, and the caller has to step it before the camera takes its
    /// place.
    /// </summary>
    private static (CustomCamera Camera, GameObject Car) Chase()
    {
        var car = new GameObject("Car") { Tag = "Player" };
        car.Transform.Rotation = Rotation.Euler(0f, 90f, 0f); // heading +x
        var rig = new GameObject("Chase Camera");
        var view = new GameObject("View");
        view.Transform.SetParent(rig.Transform, false);
        view.AddComponent<Camera>();
        var camera = rig.AddComponent<CustomCamera>();
        camera.AssignPlayerCar(car);
        return (camera, car);
    }

    [Fact]
    public void TheCamera_SitsBehindTheCarAndAbove_LookingAhead()
    {
        using var host = new HeadlessHost();
        var (camera, car) = Chase();
        host.Step(5);

        var p = camera.Transform.Position;
        // The car heads along +X from the origin, so behind it is negative X, at the follow
        // distance give or take half a metre.
        Assert.InRange(p.X, -camera.TPSDistance - 0.5f, -camera.TPSDistance + 0.5f);
        Assert.InRange(p.Y, camera.TPSHeight, camera.TPSHeight + 1f);
        // The view direction is nearly +X, the same way as the car, with a little left over for
        // looking down.
        Assert.True(Rotation.Rotate(camera.Transform.Rotation, Vec.Forward).X > 0.9f);
        Assert.NotNull(car);
    }

    [Fact]
    public void ADrag_TurnsTheOrbit_AndTheViewFollowsOnScaledTime()
    {
        using var host = new HeadlessHost();
        var (camera, _) = Chase();
        host.Step(70); // past the first second, where the follow is rigid

        camera.DragBy(new Vector2(100f, 0f));
        // A drag of 100 across turns the orbit by 5 degrees, and it does so at once, without a
        // frame.
        Assert.Equal(5f, camera.OrbitX, 3);

        // With time stopped the orbit keeps its new angle but the camera must not move towards it,
        // even over 30 frames.
        Time.TimeScale = 0f;
        var frozen = camera.Transform.Position;
        host.Step(30);
        Assert.True(Vector3.Distance(frozen, camera.Transform.Position) < 1e-4f, "the frozen game moved the camera");

        Time.TimeScale = 1f;
        host.Step(60);
        // The orbit swung the camera off the car's back line by about 5 degrees round the car.
        var offset = camera.Transform.Position;
        // The camera's angle round the car, measured from the line straight behind it: on that
        // line Z is 0 and the angle is 0. The car stands at the origin, so the camera's position
        // is also its offset.
        var angle = MathF.Atan2(offset.Z, -offset.X) * 180f / MathF.PI;
        Assert.InRange(MathF.Abs(angle), 3.5f, 6.5f);
    }

    [Fact]
    public void ACashPickup_IsPaidOnce_EvenWithTwoCarCollidersInIt()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (camera, _) = Chase();
        var car = new GameObject("Pickup Car");
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1f, 4f);
        // A second box of the same size on a child object, so that one coin is touched by two
        // colliders of the same car.
        var trigger = new GameObject("Trigger Collider");
        trigger.Transform.SetParent(car.Transform, false);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.8f, 1f, 4f);
        var body = car.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // At 10 m/s the car covers 15 m in the 1.5 s below, well past the coin at 5 m, so both
        // boxes have met it.
        body.Velocity = new Vector3(0f, 0f, 10f);
        car.AddComponent<CashCollection>();
        var coin = new GameObject("Coin") { Tag = CashCollection.CashTag };
        coin.Transform.Position = new Vector3(0f, 0f, 5f);
        coin.AddComponent<BoxCollider>().IsTrigger = true;
        // Reading the instance brings the save into being; without one a pickup pays nothing.
        _ = ZK_SaveData.Instance;

        host.StepSeconds(1.5f);

        Assert.Equal(CustomCamera.CoinsPerPickup, ZK_SaveData.Instance.Coins);
        Assert.False(coin.IsAlive());
        Assert.NotNull(camera);
    }

    [Fact]
    public void APickupWithoutTheSecondGamesSave_PlaysTheEffectAndPaysNothing()
    {
        using var host = new HeadlessHost();
        var (camera, _) = Chase();
        camera.cashBox = new GameObject("Cash Box").AddComponent<ParticleSystem>();
        // Otherwise the effect could be playing by itself and the check below would prove nothing.
        camera.cashBox.PlayOnAwake = false;

        camera.PlayParticle();

        Assert.True(camera.cashBox.IsPlaying);
        // Asks whether a save exists rather than reading the instance, which would create one.
        Assert.False(ZK_SaveData.HasInstance);
    }

    [Fact]
    public void TheShowroomOrbit_WithItsIdleSpinOff_NeverSpins()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Showroom Camera");
        camera.Transform.Position = new Vector3(0f, 1f, -5f);
        var orbit = camera.AddComponent<CameraRotate>();
        orbit.rotateOnOff = 0f;
        host.Step(2);
        // Taken after two frames, so that the angle the camera sets up at its start is not
        // mistaken for spin.
        var start = orbit.XDeg;

        host.Step(600);

        Assert.Equal(start, orbit.XDeg);
        // The same 600 frames with the spin on do turn the camera, which shows that the first half
        // could have failed.
        orbit.rotateOnOff = 1f;
        host.Step(600);
        Assert.True(orbit.XDeg > start + 1f);
    }

    [Fact]
    public void TheMenuCamerasPath_ReturnsToTheFirstLegAfterTheThird()
    {
        using var host = new HeadlessHost();
        var auto = new GameObject("Menu Camera").AddComponent<AutoCamera>();
        auto.step = 10;
        host.Step(1);
        var legs = new List<(int, int)>();
        for (var i = 0; i < 40; i++)
        {
            // A leg is noted only when it differs from the last one, so the list holds the order
            // of the legs and not how long each lasts.
            if (legs.Count == 0 || legs[^1] != auto.Leg) legs.Add(auto.Leg);
            host.Step();
        }
        Assert.Equal(new[] { (0, 1), (1, 2), (2, 0), (0, 1) }, legs.Take(4));
    }
}
