/*
 * Tests HumanoidIK on a small figure made of a right arm, a head and an elbow hint. Goals and
 * weights go into the Animator on the same object, Solve reads them and poses the transforms, and
 * the tests then measure world positions and rotations. The figure's root stays at the origin, so
 * the Shoulder constant serves both as a local position and as the world position for distances
 * and directions. Solve is called by hand, so no host step is needed between setting a goal and
 * checking the pose.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Platform.IK;

namespace Platform.Tests.IK;

/// <summary>The skeleton solver fed by an animator's IK goals: reach within the arm's length, stability beyond it, the head's turn.</summary>
public class HumanoidIKTests
{
    /// <summary>
    /// Together they give a reach of 0.55 m, the limit that separates reachable targets from those
    /// the arm can only point at.
    /// </summary>
    private const float UpperArm = 0.28f, Forearm = 0.27f;
    private static readonly Vector3 Shoulder = new(0.2f, 0.56f, -0.04f);

    private static (HumanoidIK Ik, Animator Animator, Transform Upper, Transform Lower, Transform Hand, Transform Head) Figure()
    {
        var root = new GameObject("Pilot");
        var upper = new GameObject("Right Upper Arm").Transform;
        upper.SetParent(root.Transform, false);
        upper.LocalPosition = Shoulder;
        var lower = new GameObject("Right Forearm").Transform;
        lower.SetParent(upper, false);
        // The vector gives only the direction; the factor scales it to exactly the bone length.
        // Here its own length is about 0.279, so the factor is about 1.003.
        lower.LocalPosition = new Vector3(0.02f, -0.1f, 0.26f) * (UpperArm / new Vector3(0.02f, -0.1f, 0.26f).Length());
        var hand = new GameObject("Right Hand").Transform;
        hand.SetParent(lower, false);
        hand.LocalPosition = new Vector3(-0.02f, 0.1f, 0.25f) * (Forearm / new Vector3(-0.02f, 0.1f, 0.25f).Length());
        var head = new GameObject("Head").Transform;
        head.SetParent(root.Transform, false);
        head.LocalPosition = new Vector3(0f, 0.74f, 0f);
        var hint = new GameObject("Right Elbow Hint").Transform;
        hint.SetParent(root.Transform, false);
        hint.LocalPosition = new Vector3(0.6f, 0.2f, 0f);
        var animator = root.AddComponent<Animator>();
        var ik = root.AddComponent<HumanoidIK>();
        (ik.rightUpperArm, ik.rightForearm, ik.rightHand, ik.head, ik.rightElbowHint) = (upper, lower, hand, head, hint);
        // The goal's weight is set once here, so the arm tests only have to supply a position.
        animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 1f);
        return (ik, animator, upper, lower, hand, head);
    }

    [Theory]
    [InlineData(0.16f, 0.56f, 0.46f)]  // the steering wheel's right grip
    [InlineData(0f, 0.72f, 0.42f)]     // its top
    [InlineData(0.34f, 0.30f, 0.30f)]  // the gear stick
    [InlineData(0.2f, 0.2f, 0.2f)]     // close in
    public void ATargetWithinTheArmsLengthIsReached_WithTheBonesKeepingTheirLengths(float x, float y, float z)
    {
        // The four targets lie about 0.50, 0.53, 0.45 and 0.43 m from the shoulder, all inside the
        // 0.55 m reach.
        using var host = new HeadlessHost();
        var (ik, animator, upper, lower, hand, _) = Figure();
        var target = new Vector3(x, y, z);
        animator.SetIKPosition(AvatarIKGoal.RightHand, target);
        ik.Solve();
        Assert.True(Vector3.Distance(hand.Position, target) < 2e-3f, $"hand {Vector3.Distance(hand.Position, target):F4} m off");
        Assert.Equal(UpperArm, Vector3.Distance(upper.Position, lower.Position), 3);
        Assert.Equal(Forearm, Vector3.Distance(lower.Position, hand.Position), 3);
        Assert.True(OnHintSide(lower.Position, target, ik.rightElbowHint!.Position), "the elbow bent away from its hint");
    }

    // Whether the elbow lies on the same side of the shoulder-to-target line as the hint.
    private static bool OnHintSide(Vector3 elbow, Vector3 target, Vector3 hint)
    {
        var axis = Vector3.Normalize(target - Shoulder);
        // Removes the part along the axis, leaving the offset square to the shoulder-to-target
        // line. Two such offsets with a positive dot product lie less than 90 degrees apart, which
        // counts as the same side.
        Vector3 Off(Vector3 p) { var d = p - Shoulder; return d - axis * Vector3.Dot(d, axis); }
        return Vector3.Dot(Off(elbow), Off(hint)) > 0f;
    }

    [Fact]
    public void BeyondItsReach_TheArmStretchesTowardsTheTarget_AndFramesLaterNothingHasFlippedOrGoneNaN()
    {
        using var host = new HeadlessHost();
        var (ik, animator, upper, lower, hand, _) = Figure();
        // Each target is held for 20 frames, so frame 45 uses index 2. The sequence jumps between
        // far directions, comes back within reach, passes through a NaN target and ends at a huge
        // distance, all on one figure so that a bad pose would carry over.
        var targets = new[] { new Vector3(0.2f, 0.56f, 3f), new Vector3(5f, 0.56f, 0.5f), new Vector3(0.2f, 0.56f, 3f), new Vector3(0.16f, 0.56f, 0.46f), new Vector3(float.NaN, 0f, 1f), new Vector3(0.2f, 0.56f, 1e6f) };
        for (var frame = 0; frame < 120; frame++)
        {
            var target = targets[frame / 20];
            animator.SetIKPosition(AvatarIKGoal.RightHand, target);
            ik.Solve();
            foreach (var t in new[] { upper, lower, hand })
                Assert.True(float.IsFinite(t.Position.X + t.Position.Y + t.Position.Z) && float.IsFinite(t.Rotation.W), $"frame {frame}: {t.Name} is not finite");
            Assert.Equal(UpperArm + Forearm, Vector3.Distance(upper.Position, lower.Position) + Vector3.Distance(lower.Position, hand.Position), 3);
            // The direction check makes sense only for a finite target out of reach; for the
            // others the finite and bone-length checks above still apply.
            if (!Vec3Finite(target) || Vector3.Distance(Shoulder, target) < UpperArm + Forearm) continue;
            var reachDir = Vector3.Normalize(target - Shoulder);
            // A dot product of 0.999 allows about 2.6 degrees between the arm and the target
            // direction.
            Assert.True(Vector3.Dot(Vector3.Normalize(hand.Position - Shoulder), reachDir) > 0.999f, $"frame {frame}: not stretched towards the target");
        }
        // back within reach the elbow sits on its hint's side again, not flipped across
        animator.SetIKPosition(AvatarIKGoal.RightHand, new Vector3(0.16f, 0.56f, 0.46f));
        for (var i = 0; i < 5; i++) ik.Solve();
        Assert.True(OnHintSide(lower.Position, new Vector3(0.16f, 0.56f, 0.46f), ik.rightElbowHint!.Position), "the elbow flipped across");
        Assert.True(Vector3.Distance(hand.Position, new Vector3(0.16f, 0.56f, 0.46f)) < 2e-3f);
    }

    private static bool Vec3Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    [Theory]
    [InlineData(3f, 40f)]    // a look into the bend turns the head that far
    [InlineData(30f, 70f)]   // a look behind stops at the neck's range
    public void TheHeadTurnsTowardsTheLookAt_WithinTheNecksRange(float sideways, float expected)
    {
        using var host = new HeadlessHost();
        var (ik, animator, _, _, _, head) = Figure();
        animator.SetLookAtWeight(1f);
        // The sideways offset picks the case: 3 with 3.6 ahead is about 39.8 degrees, while 30
        // with 3.6 behind is about 97 degrees and runs into the neck's limit.
        var ahead = 3.6f * (sideways > 10f ? -1f : 1f);
        animator.SetLookAtPosition(head.Position + new Vector3(sideways, 0f, ahead));
        ik.Solve();
        var yaw = MathF.Atan2(head.Forward.X, head.Forward.Z) * 180f / MathF.PI;
        var wanted = MathF.Min(ik.maxHeadTurn, MathF.Atan2(sideways, ahead) * 180f / MathF.PI);
        // Precision 0 rounds both angles to whole degrees, so 39.8 matches the row's 40.
        Assert.Equal(MathF.Min(wanted, expected), yaw, 0);
        animator.SetLookAtWeight(0f);
        ik.Solve();
        Assert.True(Vector3.Dot(head.Forward, Vector3.UnitZ) > 0.999f, "without a look weight the head is back at rest");
    }
}
