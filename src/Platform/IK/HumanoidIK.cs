using Engine.Animation;
using Engine.Core;
using Engine.Maths;

namespace Platform.IK;

/// <summary>
/// Poses a figure's real skeleton from the IK goals its animator's IK pass set: each hand and foot reaches its goal
/// through its two-bone chain (bending towards its hint), and the head turns towards the look-at point within a
/// neck's range. Runs in LateUpdate, after the animation system has run the IK pass. Goals that are not finite are
/// ignored, so a bad target never poses the figure into NaN.
/// </summary>
public sealed class HumanoidIK : Behaviour
{
    public Animator? animator;
    public Transform? leftUpperArm, leftForearm, leftHand, rightUpperArm, rightForearm, rightHand;
    public Transform? leftThigh, leftShin, leftFoot, rightThigh, rightShin, rightFoot;
    /// <summary>Where the elbows and knees point; without one the default bend of the limb.</summary>
    public Transform? leftElbowHint, rightElbowHint, leftKneeHint, rightKneeHint;
    public Transform? head;
    /// <summary>How far the head turns from its rest direction, degrees.</summary>
    public float maxHeadTurn = 70f;

    private Quaternion _headRest = Quaternion.Identity;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        if (head is not null) _headRest = head.LocalRotation;
    }

    protected override void LateUpdate()
    {
        if (IKSettings.Current.enabled) Solve();
    }

    /// <summary>Poses the limbs and the head from the animator's goals now.</summary>
    public void Solve()
    {
        var a = animator;
        if (a is null) return;
        Limb(a, AvatarIKGoal.LeftHand, LimbKind.LeftArm, leftUpperArm, leftForearm, leftHand, leftElbowHint);
        Limb(a, AvatarIKGoal.RightHand, LimbKind.RightArm, rightUpperArm, rightForearm, rightHand, rightElbowHint);
        Limb(a, AvatarIKGoal.LeftFoot, LimbKind.LeftLeg, leftThigh, leftShin, leftFoot, leftKneeHint);
        Limb(a, AvatarIKGoal.RightFoot, LimbKind.RightLeg, rightThigh, rightShin, rightFoot, rightKneeHint);
        Look(a);
    }

    private static void Limb(Animator a, AvatarIKGoal goal, LimbKind kind, Transform? upper, Transform? lower, Transform? end, Transform? hint)
    {
        if (upper is null || lower is null || end is null) return;
        var pw = a.GetIKPositionWeight(goal);
        var rw = a.GetIKRotationWeight(goal);
        if (pw <= 0f && rw <= 0f) return;
        LimbIK.SolveChain(kind, upper, lower, end, a.GetIKPosition(goal), a.GetIKRotation(goal), pw, rw, hint?.Position);
    }

    // The head turns from its rest pose towards the look-at point, by the look weight, at most maxHeadTurn.
    private void Look(Animator a)
    {
        if (head is null) return;
        var parent = head.Parent;
        var rest = parent is null ? _headRest : parent.Rotation * _headRest;
        var w = a.GetLookAtWeight() * IKSettings.Current.weight;
        var point = a.GetLookAtPosition();
        if (w <= 0f || !Vec.IsFinite(point))
        {
            head.Rotation = rest;
            return;
        }
        var toPoint = point - head.Position;
        if (toPoint.LengthSquared() < 1e-8f)
        {
            head.Rotation = rest;
            return;
        }
        var forward = Vector3.Transform(Vec.Forward, rest);
        var turn = Rotation.FromToRotation(forward, Vector3.Normalize(toPoint));
        turn = Rotation.RotateTowards(Quaternion.Identity, turn, maxHeadTurn);
        head.Rotation = Rotation.Slerp(rest, turn * rest, w);
    }
}
