using Engine.Core;
using Engine.Maths;

namespace Platform.IK;

/// <summary>
/// Poses one arm or leg after animation: the bones <see cref="upper"/>, <see cref="lower"/> and <see cref="end"/>
/// turn so the end reaches <see cref="target"/>, bending towards <see cref="hint"/>. The weights blend between the
/// animated pose (0) and the solved one (1). Runs in LateUpdate, after the animation has been applied.
/// </summary>
public sealed class LimbIK : Behaviour
{
    public LimbKind limb;
    public Transform? upper, lower, end;
    /// <summary>Where the hand or foot should be, and how it should be turned.</summary>
    public Transform? target;
    /// <summary>Where the elbow or knee should point; without one the limb keeps its present bend.</summary>
    public Transform? hint;
    /// <summary>0..1: how far the end moves to the target.</summary>
    public float positionWeight = 1f;
    /// <summary>0..1: how far the end takes the target's rotation.</summary>
    public float rotationWeight = 1f;

    /// <summary>Solves now (also called each LateUpdate).</summary>
    public void Solve()
    {
        if (upper is null || lower is null || end is null || target is null) return;
        SolveChain(limb, upper, lower, end, target.Position, target.Rotation, positionWeight, rotationWeight, hint?.Position);
    }

    /// <summary>
    /// Turns <paramref name="upper"/> and <paramref name="lower"/> so <paramref name="end"/> reaches the goal (blended
    /// by the position weight) bending towards <paramref name="hint"/> (or the limb's default bend), and turns the end
    /// towards the goal's rotation by the rotation weight. The settings' master weight applies to both.
    /// </summary>
    public static void SolveChain(LimbKind limb, Transform upper, Transform lower, Transform end, Vector3 goalPosition, Quaternion goalRotation,
        float positionWeight, float rotationWeight, Vector3? hint)
    {
        var settings = IKSettings.Current;
        var pw = GameMath.Clamp01(positionWeight) * settings.weight;
        var rw = GameMath.Clamp01(rotationWeight) * settings.weight;
        if (!Vec.IsFinite(goalPosition)) pw = 0f;
        if (pw > 0f)
        {
            var a = upper.Position;
            var b = lower.Position;
            var c = end.Position;
            var goal = Vector3.Lerp(c, goalPosition, pw);
            var hintPoint = hint is { } h && Vec.IsFinite(h) ? h : DefaultHint(limb, upper, b);
            var (newB, newC) = TwoBoneSolver.Solve(a, b, c, goal, hintPoint);
            upper.Rotation = Rotation.FromToRotation(b - a, newB - a) * upper.Rotation;
            var cNow = end.Position;
            lower.Rotation = Rotation.FromToRotation(cNow - newB, newC - newB) * lower.Rotation;
        }
        if (rw > 0f && float.IsFinite(goalRotation.X + goalRotation.Y + goalRotation.Z + goalRotation.W))
            end.Rotation = Rotation.Slerp(end.Rotation, goalRotation, rw);
    }

    protected override void LateUpdate()
    {
        if (IKSettings.Current.enabled) Solve();
    }

    // Elbows bend backwards and out, knees forwards, in the body's own frame.
    private static Vector3 DefaultHint(LimbKind limb, Transform upper, Vector3 mid)
    {
        var body = upper.Parent ?? upper;
        var local = limb switch
        {
            LimbKind.LeftArm => new Vector3(-0.3f, 0f, -1f),
            LimbKind.RightArm => new Vector3(0.3f, 0f, -1f),
            _ => new Vector3(0f, 0f, 1f),
        };
        return mid + body.TransformDirection(local);
    }
}
