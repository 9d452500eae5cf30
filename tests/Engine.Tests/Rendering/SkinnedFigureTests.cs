/*
 * Builds a two-bone figure in code, bakes its skin and compares the result with the source mesh
 * vertex by vertex. Figure creates the bones, tags each box with a bone index and binds the
 * renderer, then hands back the arm so that the test can turn it. The same target mesh is baked
 * twice, first at rest and then after the turn.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class SkinnedFigureTests
{
    private static (SkinnedMeshRenderer smr, Transform arm) Figure(Vector3 at)
    {
        var root = new GameObject("Figure");
        root.Transform.Position = at;
        var torso = new GameObject("Torso").Transform;
        torso.SetParent(root.Transform, false);
        torso.Position = at + new Vector3(0, 1.2f, 0);
        var arm = new GameObject("Arm").Transform;
        arm.SetParent(torso, false);
        arm.Position = at + new Vector3(0.4f, 1.7f, 0);
        // CurrentBone tags the boxes added after it, and the number is an index into Bones below:
        // 0 is the torso, 1 the arm.
        var b = new MeshBuilder { CurrentBone = 0 };
        b.Box(new Vector3(0.6f, 1f, 0.3f), Matrix4x4.CreateTranslation(0, 1.2f, 0));
        b.CurrentBone = 1;
        b.Box(new Vector3(0.2f, 0.8f, 0.2f), Matrix4x4.CreateTranslation(0.4f, 1.3f, 0));
        var smr = root.AddComponent<SkinnedMeshRenderer>();
        smr.SharedMesh = b.ToMesh("figure");
        smr.Bones = [torso, arm];
        // Binding takes the present pose as rest, so the bones must already be placed.
        smr.BindToCurrentPose();
        return (smr, arm);
    }

    [Fact]
    public void AtRestTheBakedFigureIsItsMesh_AndAnArmTurnsAboutItsShoulder()
    {
        using var host = new HeadlessHost();
        // Placed off the origin, yet compared with the mesh directly: baked vertices must not
        // carry the figure's world position.
        var (smr, arm) = Figure(new Vector3(5, 0, -4));
        var baked = new Mesh("baked");

        smr.BakeMesh(baked);
        for (var i = 0; i < baked.VertexCount; i++)
            Assert.True(Vector3.Distance(smr.SharedMesh!.Vertices[i], baked.Vertices[i]) < 1e-4f, $"vertex {i} moved at rest");

        // Raise the arm forward by 90 degrees about the shoulder: its hand (0.4, 0.9) ends level with the shoulder, in front.
        arm.LocalRotation = Rotation.Euler(-90f, 0f, 0f);
        smr.BakeMesh(baked);
        var armVertices = Enumerable.Range(0, baked.VertexCount).Where(i => smr.SharedMesh!.BoneIndices[i] == 1).ToArray();
        var shoulder = new Vector3(0.4f, 1.7f, 0);
        foreach (var i in armVertices)
        {
            var rest = smr.SharedMesh!.Vertices[i] - shoulder;
            var now = baked.Vertices[i] - shoulder;
            Assert.Equal(rest.Length(), now.Length(), 3);
            // The arm box is 0.2 deep, so after a quarter turn it reaches 0.1 below the shoulder;
            // -0.11 leaves a little room.
            Assert.True(now.Y > -0.11f, $"arm vertex {i} still hangs at {now}");
        }
        Assert.Contains(armVertices, i => baked.Vertices[i].Z < -0.7f || baked.Vertices[i].Z > 0.7f);
    }
}
