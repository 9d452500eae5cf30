using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Bench;

/// <summary>What the bare Jitter2 worlds of the physics benchmarks share: triggers the broad phase skips, vector conversion, track meshes and the car body.</summary>
internal static class BareJitter
{
    /// <summary>A trigger volume: a box the broad phase never pairs (our engine finds trigger overlaps itself).</summary>
    public sealed class TriggerShape(JVector size) : BoxShape(size);

    public sealed class SkipTriggers : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) => a is not TriggerShape && b is not TriggerShape;
    }

    /// <summary>
    /// The broad-phase settings our step gives its world: no tree pairs of one body, of two static bodies or with a
    /// trigger, and the pair table kept small (call <see cref="Tuned.Keep"/> before each step).
    /// </summary>
    public sealed class Tuned
    {
        private readonly Engine.Physics.SmallPairTable _table = new();

        public Tuned(Jitter2.World world) => world.DynamicTree.Filter = KeepsPair;

        public void Keep(Jitter2.World world) => _table.Keep(world);

        private static bool KeepsPair(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
            a is RigidBodyShape sa && b is RigidBodyShape sb && sa.RigidBody != sb.RigidBody
            && !(sa.RigidBody.MotionType == MotionType.Static && sb.RigidBody.MotionType == MotionType.Static)
            && a is not TriggerShape && b is not TriggerShape;
    }

    public static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>Puts the triangles of a static track mesh (in world units) on <paramref name="body"/>, one shape each.</summary>
    public static void AddTriangles(RigidBody body, JVector[] vertices, int[] indices)
    {
        var mesh = new TriangleMesh(vertices, indices, true);
        var triangles = new List<RigidBodyShape>(mesh.Indices.Length);
        for (var t = 0; t < mesh.Indices.Length; t++) triangles.Add(new TriangleShape(mesh, t));
        body.AddShapes(triangles, MassInertiaUpdateMode.Preserve);
    }

    /// <summary>The car's body: a box of <paramref name="size"/> and 1200 kg at <paramref name="position"/>, with our bodies' material.</summary>
    public static RigidBody AddCar(Jitter2.World world, Vector3 position, Vector3 size, float step)
    {
        var car = world.CreateRigidBody();
        car.Position = J(position);
        car.AddShape(new BoxShape(J(size)));
        car.SetMassInertia(1200f);
        LikeOurs(car, step);
        return car;
    }

    /// <summary>The material and damping our components give a body by default (no drag, angular drag 0.05 per second).</summary>
    public static void LikeOurs(RigidBody b, float step)
    {
        b.Friction = 0.6f;
        b.Restitution = 0f;
        b.Damping = (0f, 0.05f * step / (1f + 0.05f * step));
    }
}
