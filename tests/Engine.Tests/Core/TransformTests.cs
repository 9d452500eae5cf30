/*
 * Checks the transform hierarchy and its rotation maths: composing local and world values,
 * reparenting, inverse transforms, Euler angles and sibling order. Most checks go through Near,
 * which allows a small distance. The tests on SetPositionAndRotation and on a root's world matrix
 * demand exact equality instead, so a change to the order of arithmetic can break them even when
 * the result looks right.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;

namespace Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// The tolerance is in the units of the vectors, so it means degrees when Euler angles are
    /// compared. A NaN distance fails too, since NaN is never less than the tolerance.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldAndLocal_ComposeThroughTheHierarchy()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotation.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Yaw 90 turns forward (+Z) to +X; scale 2 doubles the offset.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);
        Near(new Vector3(1, 0, 0), child.Transform.Forward);

        // Detaching with worldPositionStays rewrites the local values so that the world pose stays
        // where it was.
        child.Transform.SetParent(null, worldPositionStays: true);
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(0, 90, 0), child.Transform.EulerAngles, 1e-2f);
    }

    [Fact]
    public void SetPositionAndRotation_UnderATurnedScaledParent_LeavesWhatTheTwoSettersLeave()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(3, -1, 7);
        parent.Transform.Rotation = Rotation.Euler(20, 130, -35);
        // Uneven scale together with a turn about all three axes makes shortcuts show up that
        // would pass under a simpler parent.
        parent.Transform.LocalScale = new Vector3(1.5f, 0.5f, 2f);
        var once = new GameObject("once");
        var twice = new GameObject("twice");
        once.Transform.SetParent(parent.Transform, false);
        twice.Transform.SetParent(parent.Transform, false);
        var position = new Vector3(-4, 2.5f, 9);
        var rotation = Rotation.Euler(-10, 45, 80);

        once.Transform.SetPositionAndRotation(position, rotation);
        twice.Transform.Position = position;
        twice.Transform.Rotation = rotation;

        // These comparisons have no tolerance: the combined call must reach the same floats as
        // setting the position and then the rotation.
        Assert.Equal(twice.Transform.LocalPosition, once.Transform.LocalPosition);
        Assert.Equal(twice.Transform.LocalRotation, once.Transform.LocalRotation);
        Assert.Equal(twice.Transform.LocalToWorldMatrix, once.Transform.LocalToWorldMatrix);
    }

    [Fact]
    public void WorldToLocal_FollowsAMoveOfTheTransformOrAnAncestor()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform, false);
        var point = new Vector3(5, 0, 0);
        // Asking once before any change matters: an inverse kept from this call and not refreshed
        // would give wrong answers below.
        Near(point, child.Transform.InverseTransformPoint(point));

        parent.Transform.Position = new Vector3(1, 0, 0);
        Near(new Vector3(4, 0, 0), child.Transform.InverseTransformPoint(point));
        child.Transform.LocalScale = new Vector3(2, 2, 2);
        // The offset from the parent is 5 - 1 = 4, and the child's scale of 2 halves it to 2.
        Near(new Vector3(2, 0, 0), child.Transform.InverseTransformPoint(point));
        parent.Transform.Rotation = Rotation.Euler(0, 90, 0);
        // The point is now (4, 0, 0), which lies 3 along X from the parent. Undoing the yaw of 90
        // turns +X into +Z, and dividing by the scale of 2 gives 1.5.
        Near(new Vector3(0, 0, 1.5f), child.Transform.InverseTransformPoint(point + new Vector3(-1, 0, 0)));
    }

    /// <summary>
    /// The poses include negative zeros, a tiny value, negative scales and an infinite position. In
    /// the full product zero times infinity gives NaN, so code that skips terms known to be zero
    /// would differ there.
    /// </summary>
    public static TheoryData<Vector3, Quaternion, Vector3> Poses => new()
    {
        { new Vector3(-0f, 2.5f, -1e-30f), Quaternion.Identity, Vector3.One },
        { new Vector3(3, -4, 5), new Quaternion(0, -0.70710677f, 0, 0.70710677f), new Vector3(-0f, 1, 2) },
        { new Vector3(0.1f, 0.2f, 0.3f), Quaternion.Normalize(new Quaternion(0.3f, -0.1f, 0.8f, 0.5f)), new Vector3(1.5f, -0.25f, 3f) },
        { new Vector3(-0f, -0f, -0f), Quaternion.Normalize(new Quaternion(-0f, 0.6f, -0f, -0.8f)), new Vector3(-1, -1, -1) },
        { new Vector3(float.PositiveInfinity, 0, 0), Quaternion.Identity, Vector3.One },
    };

    // The world matrix feeds the physics' deterministic step: it must be the product, element for element.
    [Theory]
    [MemberData(nameof(Poses))]
    public void ARootsWorldMatrix_IsTheProductOfScaleRotationAndTranslation_BitForBit(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").Transform;
        t.LocalPosition = position;
        t.LocalRotation = rotation;
        t.LocalScale = scale;
        // Uses the rotation as read back from the transform, so whatever the setter does to it is
        // on both sides of the comparison.
        var product = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(position);

        var m = t.LocalToWorldMatrix;
        // Compares raw bits because 0 and -0 count as equal floats, and a lost sign would
        // otherwise go unnoticed.
        for (var i = 0; i < 4; i++)
        for (var j = 0; j < 4; j++)
            Assert.Equal(BitConverter.SingleToInt32Bits(product[i, j]), BitConverter.SingleToInt32Bits(m[i, j]));
    }

    public static TheoryData<float, float, float> Angles => new()
    {
        { 0, 0, 0 }, { 30, 45, 60 }, { 350, 10, 200 }, { 0, 270, 0 }, { 80, 120, 5 },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void EulerAngles_RoundTripIn0To360(float x, float y, float z)
    {
        var e = Rotation.ToEuler(Rotation.Euler(x, y, z));
        Assert.All(new[] { e.X, e.Y, e.Z }, a => Assert.InRange(a, 0f, 360f));
        var q1 = Rotation.Euler(x, y, z);
        var q2 = Rotation.Euler(e);
        // Different angle triples can describe the same turn, so the rotations are compared and
        // not the angles.
        Assert.True(Rotation.Angle(q1, q2) < 0.05f, $"{x},{y},{z} -> {e}");
    }

    [Fact]
    public void LookAtRotateAroundAndSiblingOrder()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").Transform;
        t.LookAt(new Vector3(0, 0, -5));
        Near(new Vector3(0, 0, -1), t.Forward);

        t.Position = new Vector3(1, 0, 0);
        t.RotateAround(Vector3.Zero, Vec.Up, 90);
        // With Y up, a yaw of 90 carries +X to -Z, in line with +Z going to +X in the first test.
        Near(new Vector3(0, 0, -1), t.Position);

        var p = new GameObject("p").Transform;
        var a = new GameObject("a").Transform; a.SetParent(p);
        var b = new GameObject("b").Transform; b.SetParent(p);
        b.SetAsFirstSibling();
        Assert.Same(b, p.GetChild(0));
        Assert.Equal(1, a.GetSiblingIndex());
        // The new parent is already a child of p, so accepting it would close a loop in the
        // hierarchy.
        Assert.Throws<InvalidOperationException>(() => p.SetParent(a));
    }
}
