/*
 * Equips a car for edge drifting while the scene is built. Attach walks the Corners table, hangs a
 * trigger box with an EdgeOnCar under each corner, then adds two side points and a two-point line
 * to the car itself. The car must already carry a VehicleController and an EdgeOnCarManager, as
 * each trigger is handed both. A second call on the same car would add a second set.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Platform.Vehicle;
using Color = Engine.Maths.Color;

namespace Content.Race.EdgeDrift;

/// <summary>
/// The edge-drift parts of a car: a small trigger at each corner ("Colliders/Edge Collider FL/Collider" and the
/// other three), the two points on the car's sides the edge line starts from, and the line itself on the car.
/// </summary>
public static class EdgeRig
{
    /// <summary>
    /// Side and End are signs, not distances: -1 is left or rear, 1 is right or front.
    /// </summary>
    private static readonly (string Name, float Side, float End)[] Corners =
    [
        ("Edge Collider FL", -1f, 1f), ("Edge Collider RL", -1f, -1f),
        ("Edge Collider FR", 1f, 1f), ("Edge Collider RR", 1f, -1f),
    ];

    public static void Attach(GameObject car)
    {
        var vc = car.GetComponent<VehicleController>()!;
        var manager = car.GetComponent<EdgeOnCarManager>()!;
        var colliders = car.Transform.Find("Colliders") ?? Child(car.Transform, "Colliders");
        var halfWidth = vc.tuning.halfWidth;
        var halfLength = vc.tuning.halfLength;
        foreach (var (name, side, end) in Corners)
        {
            var corner = Child(colliders, name);
            // With a half width of 0.9 and a half length of 2.2, FL lands at (-0.9, 0.5, 2.0). Its
            // 0.6 wide box then reaches 0.3 past the side and 0.1 past the nose.
            corner.LocalPosition = new Vector3(side * halfWidth, 0.5f, end * (halfLength - 0.2f));
            var trigger = Child(corner, "Collider");
            var box = trigger.GameObject.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(0.6f, 0.8f, 0.6f);
            var edge = trigger.GameObject.AddComponent<EdgeOnCar>();
            edge.edgeOnCarManager = manager;
            edge.vehicleController = vc;
        }
        Child(colliders, "Edge Point Left").LocalPosition = new Vector3(-halfWidth, 0.5f, 0f);
        Child(colliders, "Edge Point Right").LocalPosition = new Vector3(halfWidth, 0.5f, 0f);

        var line = car.AddComponent<LineRenderer>();
        line.StartWidth = 0.16f;
        line.EndWidth = 0.06f;
        line.StartColor = new Color(0.3f, 0.75f, 1f, 1f);
        line.EndColor = new Color(1f, 1f, 1f, 0.9f);
        line.SharedMaterial = new Material(Shader.Find("Particles/Additive"), "Edge Line") { Color = Color.White };
        line.PositionCount = 2;
        // No positions are set here, so the line starts hidden.
        line.Enabled = false;
    }

    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.Transform;
    }
}
