/*
 * Tests two-bone inverse kinematics from the bare maths up to the component. TwoBoneSolver.Solve
 * takes a root, middle and end point with a target and a hint, and returns new middle and end
 * points, so its tests need no host. The LimbIK tests build a three-transform arm and let either a
 * host step or a direct Solve pose it, with the limb's own weight and the shared IKSettings
 * deciding how far. The last test covers the IKInput axes, whose values must not pass from one
 * host to the next.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Platform.IK;

namespace Platform.Tests.IK;

public class TwoBoneSolverTests
{
    /// <summary>
    /// Both bones are about 0.304 long, so the reach is about 0.608. The small forward offset of
    /// Mid keeps the starting limb from being straight.
    /// </summary>
    private static readonly Vector3 Root = Vector3.Zero, Mid = new(0, -0.3f, 0.05f), End = new(0, -0.6f, 0);

    [Theory]
    [InlineData(0.2f, -0.4f, 0.1f)]
    [InlineData(-0.1f, -0.2f, 0.3f)]
    [InlineData(0f, -0.55f, 0f)]
    public void AReachableTargetIsReachedWithBoneLengthsKept(float x, float y, float z)
    {
        var target = new Vector3(x, y, z);
        var (mid, end) = TwoBoneSolver.Solve(Root, Mid, End, target, new Vector3(0, -0.3f, 1f));
        Assert.True(Vector3.Distance(end, target) < 1e-3f);
        Assert.Equal(Vector3.Distance(Root, Mid), Vector3.Distance(Root, mid), 3);
        Assert.Equal(Vector3.Distance(Mid, End), Vector3.Distance(mid, end), 3);
    }

    [Fact]
    public void AnUnreachableTargetStretchesTheLimbStraightTowardsIt()
    {
        var target = new Vector3(0, 0, 5f);
        var (mid, end) = TwoBoneSolver.Solve(Root, Mid, End, target, new Vector3(0, 1, 0));
        var length = Vector3.Distance(Root, Mid) + Vector3.Distance(Mid, End);
        Assert.Equal(length, end.Z, 2);
        // The hint points up, but a fully stretched limb has no room to bend, so the joint must
        // stay near the straight line along Z.
        Assert.True(MathF.Abs(mid.X) < 0.01f && mid.Y < 0.02f && mid.Y > -0.02f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void TheJointBendsTowardsTheHint(float side)
    {
        // The target is 0.45 straight below the root, less than the reach, so the limb has to
        // bend; only the hint's X decides to which side.
        var (mid, _) = TwoBoneSolver.Solve(Root, Mid, End, new Vector3(0, -0.45f, 0), new Vector3(side, -0.3f, 0));
        Assert.Equal(MathF.Sign(side), MathF.Sign(mid.X));
    }

    /// <summary>A shoulder, elbow and hand chain hanging down with a slight forward bend at the elbow.</summary>
    private static (Transform Shoulder, Transform Elbow, Transform Hand) Arm()
    {
        var shoulder = new GameObject("Shoulder").Transform;
        var elbow = new GameObject("Elbow").Transform;
        elbow.SetParent(shoulder, false);
        elbow.LocalPosition = new Vector3(0, -0.3f, 0.02f);
        var hand = new GameObject("Hand").Transform;
        hand.SetParent(elbow, false);
        hand.LocalPosition = new Vector3(0, -0.3f, 0);
        return (shoulder, elbow, hand);
    }

    [Fact]
    public void ALimbOnTransformsPutsItsHandOnTheTarget()
    {
        using var host = new HeadlessHost();
        var (shoulder, elbow, hand) = Arm();
        var target = new GameObject("Target").Transform;
        // About 0.44 from the shoulder, within the arm's reach of about 0.60.
        target.Position = new Vector3(0.25f, -0.2f, 0.3f);
        var ik = shoulder.GameObject.AddComponent<LimbIK>();
        ik.upper = shoulder; ik.lower = elbow; ik.end = hand; ik.target = target; ik.limb = LimbKind.RightArm;
        host.Step();
        Assert.True(Vector3.Distance(hand.Position, target.Position) < 2e-3f);

        // With no weight and the settings disabled, the hand must not follow the target to its new
        // place.
        ik.positionWeight = 0f;
        IKSettings.Current.enabled = false;
        target.Position = new Vector3(-0.3f, -0.1f, 0.2f);
        host.Step();
        Assert.True(Vector3.Distance(hand.Position, target.Position) > 0.1f);
    }

    [Fact]
    public void HalfThePositionWeightMovesTheHandHalfWayAndTheSettingsWeightScalesIt()
    {
        using var host = new HeadlessHost();
        var (shoulder, elbow, hand) = Arm();
        // Read before the first Solve, because the halfway point is measured from the unsolved
        // pose: from (0, -0.6, 0.02) towards the target it is (0.1, -0.45, 0.16).
        var rest = hand.Position;
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(0.2f, -0.3f, 0.3f);
        var ik = shoulder.GameObject.AddComponent<LimbIK>();
        ik.upper = shoulder; ik.lower = elbow; ik.end = hand; ik.target = target;
        ik.positionWeight = 0.5f;
        ik.Solve();
        var halfway = Vector3.Lerp(rest, target.Position, 0.5f);
        Assert.True(Vector3.Distance(hand.Position, halfway) < 2e-3f);

        // the settings' overall weight multiplies the limb's: 0 leaves the pose alone
        var posed = hand.Position;
        IKSettings.Current.weight = 0f;
        ik.positionWeight = 1f;
        ik.Solve();
        Assert.True(Vector3.Distance(hand.Position, posed) < 1e-5f);
    }

    [Fact]
    public void TheIKInputAxesAreClampedReadZeroUnsetAndClearWithTheEngine()
    {
        using (new HeadlessHost())
        {
            IKInput.SetAxis("Horizontal", 3f);
            Assert.Equal(1f, IKInput.GetAxis("Horizontal"));
            Assert.Equal(0f, IKInput.GetAxis("Vertical"));
        }
        // The first host has been disposed by now, so the clamped 1 must be gone.
        using (new HeadlessHost())
            Assert.Equal(0f, IKInput.GetAxis("Horizontal"));
    }
}
