using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Timing;
using Platform.Vehicle;

namespace Game.Tests.Race.Cameras;

public class RaceCameraTests
{
    private static (HeadlessHost host, GameObject car, VehicleCameraController rig) ChaseRig()
    {
        var host = new HeadlessHost();
        var car = new GameObject("Car");
        var rigObject = new GameObject("Camera Controller");
        var rig = rigObject.AddComponent<VehicleCameraController>();
        rig.target = car.Transform;
        rig.mode = VehicleCameraController.Mode.SmoothFollow;
        rigObject.AddComponent<MyVCamCollider>();
        return (host, car, rig);
    }

    private static void Wall(float z, int layer)
    {
        var wall = new GameObject("Wall") { Layer = layer };
        wall.Transform.Position = new Vector3(0f, 1f, z);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 6f, 0.5f);
    }

    [Fact]
    public void TheChaseCamera_StopsAtAWallBetweenItAndTheCar()
    {
        var (host, _, rig) = ChaseRig();
        using var _h = host;
        host.Step(3);
        var free = rig.Transform.Position;
        Assert.True(free.Z < -5f, $"the camera stands behind the car: {free}");

        Wall(-3f, Layers.Default);
        host.Step(3);

        var pulled = rig.Transform.Position;
        // Just in front of the wall's near face (z = -2.75), on the car's side.
        Assert.InRange(pulled.Z, -2.75f + 0.2f, -2.75f + MyVCamCollider.Clearance + 0.05f);
        Assert.True(Vector3.Distance(pulled, Vector3.Zero) < Vector3.Distance(free, Vector3.Zero));
    }

    [Fact]
    public void AWallOnAnotherLayer_DoesNotPullTheCameraIn()
    {
        var (host, _, rig) = ChaseRig();
        using var _h = host;
        Wall(-3f, 9);
        host.Step(3);
        Assert.True(rig.Transform.Position.Z < -5f);
    }

    [Fact]
    public void TheCollider_WithNothingInTheWay_LeavesThePositionAlone()
    {
        using var host = new HeadlessHost();
        var collider = new GameObject("Rig").AddComponent<MyVCamCollider>();
        var state = new Platform.Cameras.CameraState { RawPosition = new Vector3(0, 2, -6), ReferenceLookAt = Vector3.Zero, HasLookAt = true };
        collider.PostPipelineStageCallback(collider, Platform.Cameras.CameraStage.Body, ref state, 0.02f);
        Assert.Equal(Vector3.Zero, state.PositionCorrection);
    }

    [Fact]
    public void TheCameraButtonAndItsKey_CycleTheModes()
    {
        var (host, _, rig) = ChaseRig();
        using var _h = host;
        var main = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        main.Transform.SetParent(rig.Transform, false);
        main.AddComponent<Engine.Rendering.Camera>();
        var button = new GameObject("Camera Button").AddComponent<CameraButton>();

        button.ChangeCamera();
        Assert.Equal(VehicleCameraController.Mode.LookAt, rig.mode);
        Engine.Input.RawInput.SetKey(CameraButton.Key, true);
        host.Step();
        Engine.Input.RawInput.SetKey(CameraButton.Key, false);
        host.Step();
        Assert.Equal(VehicleCameraController.Mode.AttachTo, rig.mode);
    }

    public static TheoryData<string> Followers() => new() { "vehicle chase", "smooth follow" };

    [Theory]
    [MemberData(nameof(Followers))]
    public void AFrameWithoutElapsedTime_MovesNothing(string follower)
    {
        using var host = new HeadlessHost();
        var car = new GameObject("Car");
        var cam = new GameObject("Camera");
        if (follower == "vehicle chase") cam.AddComponent<VehicleCameraController>().target = car.Transform;
        else cam.AddComponent<CamSmoothFollow>().target = car;
        host.Step(5);
        var before = cam.Transform.Position;

        Time.TimeScale = 0f;
        car.Transform.Position = new Vector3(3f, 0f, 10f);
        host.Step(3);

        Assert.Equal(before, cam.Transform.Position);
        Assert.False(float.IsNaN(cam.Transform.Rotation.X));
    }

    [Fact]
    public void SmoothFollow_BehindAStandingCar_KeepsItsDirection_AndTurnsWithItsHeadingWhenAsked()
    {
        using var host = new HeadlessHost();
        var car = new GameObject("Car");
        var follow = new GameObject("Camera").AddComponent<CamSmoothFollow>();
        follow.target = car;
        host.StepSeconds(3f);
        var yaw = follow.Transform.EulerAngles.Y;

        // Creeping sideways at half a metre a second is below the travel that steers the camera.
        for (var i = 0; i < 60; i++)
        {
            car.Transform.Position += new Vector3(0.5f / 60f, 0f, 0f);
            host.Step();
        }
        Assert.Equal(yaw, follow.Transform.EulerAngles.Y, 1);

        follow.followVelocity = false;
        car.Transform.Rotation = Engine.Maths.Rotation.Euler(0f, 90f, 0f);
        host.StepSeconds(4f);
        Assert.Equal(90f, follow.Transform.EulerAngles.Y, 0);
        Assert.True(follow.Transform.Position.X < car.Transform.Position.X - 5f, "it stands behind the turned car");
    }

    [Theory]
    [InlineData(0f, 0f, 1.5f, -5.742f)]   // driving north: south of it and up
    [InlineData(-90f, 0f, 1.5f, 0f)]      // nose straight up: directly above
    public void CarFollow_StandsAtItsFixedOffset(float pitch, float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var follow = new GameObject("Camera").AddComponent<CarFollow>();
        host.Step();
        var car = new GameObject("Car");
        car.Transform.Position = new Vector3(10f, 0f, 20f);
        car.Transform.Rotation = Engine.Maths.Rotation.Euler(pitch, 0f, 0f);
        EventManager.CarLoaded(car.AddComponent<VehicleController>());
        host.Step();

        var offset = follow.Transform.Position - car.Transform.Position;
        Assert.Equal(x, offset.X, 2);
        Assert.Equal(y, offset.Y, 2);
        Assert.Equal(z, offset.Z, 2);
    }
}
