using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Bench;

/// <summary>What the bare Jitter2 worlds of the physics benchmarks share: triggers the broad phase skips, vector conversion.</summary>
internal static class BareJitter
{
    /// <summary>A trigger volume: a box the broad phase never pairs (our engine finds trigger overlaps itself).</summary>
    public sealed class TriggerShape(JVector size) : BoxShape(size);

    public sealed class SkipTriggers : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) => a is not TriggerShape && b is not TriggerShape;
    }

    public static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);
}
