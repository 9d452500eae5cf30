/*
 * Loads the gameplay scene for each level and compares it with the path in LevelPlaces. A road
 * rebuilt from that path is sampled from start to end for solid colliders, and its end point is
 * then compared with the goal.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Phys = Engine.Physics.Physics;

namespace Game.Tests.Template.Gameplay;

/// <summary>Every level can be driven: nothing solid stands on its road, and its goal waits at the road's end.</summary>
public class LevelPlacesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheRoad_IsClearFromStartToGoal_AndTheGoalIsAtItsEnd(int level)
    {
        using var world = new TemplateWorld();
        ZK_SaveData.Instance.CurrentLevel = level;
        world.Host.LoadScene(nameof(Scenes.ZK_Gameplay));
        world.Host.Step(3);
        var place = LevelPlaces.All[level];
        var road = new LevelRoad(place.Path, place.RoadWidth);
        var car = GameObject.FindWithTag("Player")!;

        var blocked = new List<string>();
        for (var d = 0f; d <= road.Length; d += 2f)
        {
            // Probes every 2 m with a box centred 1.2 m up. For a 10 m road it reaches 3.5 m to
            // each side, so the outer 1.5 m may hold objects.
            var at = road.PointAt(d) + new Vector3(0f, 1.2f, 0f);
            var dir = road.DirectionAt(d);
            var turn = Rotation.LookRotation(dir);
            // Triggers do not block, and the player's car itself stands on the road.
            foreach (var c in Phys.OverlapBox(at, new Vector3(road.Width * 0.5f - 1.5f, 0.6f, 1f), turn))
                if (!c.IsTrigger && !c.Transform.IsChildOf(car.Transform)) blocked.Add($"{c.GameObject.Name} at {d:0} m");
        }
        Assert.Empty(blocked);

        var goal = GameObject.Find($"Environment/Level {level + 1}/Goal")!;
        Assert.True(Vector3.Distance(goal.Transform.Position, road.PointAt(road.Length)) < 0.01f);
        // The goal asks for a stop exactly on the levels marked as parking.
        Assert.True(goal.GetComponent<LevelGoal>()!.stopInside == place.Park);
    }
}
