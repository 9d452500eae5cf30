/*
 * Checks the orientation of the six cube map faces, the passes that RenderToCubemap adds to a
 * DrawList, and the count of live render textures. A call to RenderToCubemap only files a request:
 * the next DrawList.Build turns it into one pass per face and uses it up. The tests therefore
 * build after the request and read the passes from the list.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CubeFaceTests
{
    [Theory]
    [InlineData(0, 1f, 0f, 0f)]
    [InlineData(1, -1f, 0f, 0f)]
    [InlineData(2, 0f, 1f, 0f)]
    [InlineData(3, 0f, -1f, 0f)]
    [InlineData(4, 0f, 0f, 1f)]
    [InlineData(5, 0f, 0f, -1f)]
    public void EachFaceLooksAlongItsAxis_WithARightHandThatCompletesTheBasis(int face, float x, float y, float z)
    {
        var q = CubeFaces.Rotation(face);
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        // Up is compared per face because it can't be world Y throughout: face 2 looks along +Y,
        // and up must stay perpendicular to that.
        var up = Vector3.Transform(Vector3.UnitY, q);
        var right = Vector3.Transform(Vector3.UnitX, q);

        Assert.True(Vector3.Distance(new Vector3(x, y, z), forward) < 1e-5f, $"forward {forward}");
        Assert.True(Vector3.Distance(CubeFaces.Up(face), up) < 1e-5f, $"up {up}");
        // The order of the product matters: for the unturned axes Y × Z = X, while Z × Y would
        // give −X.
        Assert.True(Vector3.Distance(Vector3.Cross(up, forward), right) < 1e-5f, $"right {right}");
    }

    [Fact]
    public void RenderToCubemap_DrawsTheAskedFacesOnce_FromTheCameraPosition_BeforeTheWindowCamera()
    {
        using var host = new HeadlessHost();
        SceneKit.Camera("main", Vector3.Zero);
        var probeCam = SceneKit.Camera("probe", new Vector3(1, 2, 3), depth: -5);
        // Switched off, the probe camera adds no pass of its own, so its passes below can come
        // only from the request.
        probeCam.Enabled = false;
        var cube = new RenderTexture(128, 128) { Dimension = TextureDimension.Cube };
        var list = new DrawList();

        Assert.True(probeCam.RenderToCubemap(cube, (1 << (int)CubeFace.Up) | (1 << (int)CubeFace.Backward)));
        list.Build();

        var passes = list.Passes.ToArray();
        Assert.Equal(["probe", "probe", "main"], passes.Select(p => p.Camera.Name));
        Assert.Equal([(int)CubeFace.Up, (int)CubeFace.Backward, -1], passes.Select(p => p.CubeFace));
        // Six square views of 90 degrees meet edge to edge around a point, so the camera's own
        // field of view and the window's aspect must not carry over.
        Assert.All(passes[..2], p =>
        {
            Assert.Same(cube, p.Target);
            Assert.Equal(90f, p.FieldOfView);
            Assert.Equal(1f, p.Aspect);
            Assert.Equal(new Vector3(1, 2, 3), p.Position);
            Assert.False(p.Shadows);
        });
        list.Build();
        Assert.Equal(["main"], list.Passes.ToArray().Select(p => p.Camera.Name));
    }

    [Fact]
    public void RenderToCubemap_RefusesAFlatTarget()
    {
        using var host = new HeadlessHost();
        var cam = SceneKit.Camera("probe", Vector3.Zero);
        cam.Enabled = false;
        var list = new DrawList();

        Assert.False(cam.RenderToCubemap(new RenderTexture(64, 64)));
        // The list must stay empty, which shows that a refused request leaves nothing behind for
        // the next build.
        list.Build();
        Assert.Empty(list.Passes.ToArray());
    }

    [Fact]
    public void LiveCount_FollowsCreateAndRelease_AndCountsATextureOnce()
    {
        using var host = new HeadlessHost();
        var a = new RenderTexture(8, 8);
        var b = new RenderTexture(8, 8);
        a.Create();
        // The second Create and the second Release must change nothing. The count is static and
        // compared with exact numbers, so it has to start from zero here.
        a.Create();
        b.Create();
        Assert.Equal(2, RenderTexture.LiveCount);
        a.Release();
        a.Release();
        Assert.Equal(1, RenderTexture.LiveCount);
    }
}
