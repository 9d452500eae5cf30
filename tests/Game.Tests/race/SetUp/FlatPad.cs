using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Platform.Vehicle;

namespace Game.Tests.Race.SetUp;

/// <summary>The drive tests' ground: a flat pad three kilometres wide with a stock car standing at its middle.</summary>
public static class FlatPad
{
    /// <summary>Builds the pad and the car in the scene being built; returns the car's object.</summary>
    public static GameObject WithCar()
    {
        var ground = new GameObject("Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(3000f, 2f, 3000f);
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        var car = VehicleFactory.CreateCar("Car", new VehicleTuning());
        car.Transform.Position = new Vector3(0f, 0.6f, 0f);
        return car;
    }
}
