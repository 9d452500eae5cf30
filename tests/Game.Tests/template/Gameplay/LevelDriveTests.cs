using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Game.Tests.Template.Gameplay;

/// <summary>A level driven on the real car and controls: steering after a point ahead on the road, at a city pace.</summary>
public class LevelDriveTests
{
    [Theory]
    [InlineData(0, 13f)]
    [InlineData(1, 13f)]
    [InlineData(2, 13f)]
    [InlineData(3, 13f)] // parking: the car must come to rest in the bay
    [InlineData(4, 32f)] // the runway sprint, then a stop at the hangar
    [InlineData(5, 13f)]
    public void ALevel_CanBeDrivenFromTheStartToItsGoal_InTime(int level, float pace)
    {
        using var world = new TemplateWorld();
        ZK_SaveData.Instance.CurrentLevel = level;
        world.Host.LoadScene(nameof(Scenes.ZK_Gameplay));
        world.Host.Step(3);
        var controller = ZK_GameController.instance!;
        var countdown = Engine.Core.GameObject.FindObjectOfType<LevelCountdown>()!;
        Assert.True(world.Host.RunUntil(() => countdown.Started, 600));

        var place = LevelPlaces.All[level];
        var road = new LevelRoad(place.Path, place.RoadWidth);
        var car = GameObject.FindWithTag("Player")!;
        var body = car.GetComponent<Engine.Physics.Rigidbody>()!;
        var done = world.Host.RunUntil(() =>
        {
            var p = car.Transform.Position;
            var along = Along(road, p);
            var end = road.PointAt(road.Length) + road.DirectionAt(road.Length) * 3f;
            var target = along + 14f < road.Length ? road.PointAt(along + 14f) : end;
            var forward = Rotation.Rotate(car.Transform.Rotation, Vec.Forward);
            var angle = Vec.SignedAngle(forward with { Y = 0f }, (target - p) with { Y = 0f }, Vec.Up);
            var speed = body.Velocity.Length();
            var wanted = MathF.Min(MathF.Abs(angle) > 20f ? 7f : pace, Vector3.Distance(p with { Y = 0f }, end) * 0.5f);
            DrivingAxes.Write(GasAndSteerControl.HorizontalAxis, Math.Clamp(angle / 25f, -1f, 1f));
            DrivingAxes.Write(GasAndSteerControl.VerticalAxis, speed < wanted ? 1f : speed > wanted + 1.5f ? -0.6f : 0f);
            return controller.IsFinished;
        }, 60 * 90);

        Assert.True(done, $"the car stopped at {car.Transform.Position}, {Along(road, car.Transform.Position):0} m of {road.Length:0} m");
        Assert.True(Along(road, car.Transform.Position) > road.Length - 10f || Vector3.Distance(car.Transform.Position with { Y = 0f }, road.PointAt(road.Length)) < 10f);
        Assert.True(ZK_SaveData.Instance.Coins >= TemplateLevels.All[level].Coins);
        // On a street the coins lie in the car's way; on the wide runway they lie to the sides.
        if (place.RoadWidth < 20f) Assert.True(ZK_SaveData.Instance.Coins > TemplateLevels.All[level].Coins, "coins on the road were picked up too");
        world.Host.StepSeconds(1.2f);
        Assert.True(controller.Game_Elements.LevelComplete!.ActiveSelf);
    }

    /// <summary>How far along the road the point nearest <paramref name="p"/> lies.</summary>
    private static float Along(LevelRoad road, Vector3 p)
    {
        var best = (Distance: float.MaxValue, Along: 0f);
        for (var d = 0f; d <= road.Length; d += 1f)
        {
            var gap = Vector3.Distance(p with { Y = 0f }, road.PointAt(d));
            if (gap < best.Distance) best = (gap, d);
        }
        return best.Along;
    }
}
