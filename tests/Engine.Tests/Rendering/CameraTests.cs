/*
 * Checks the camera's conversions between world, screen and ray, for perspective and orthographic
 * views, moved parents and partial viewports. The tests compare one conversion with another or
 * with the camera's forward direction, so they hold no pixel values worked out by hand. No frame
 * is stepped: the conversions have to follow the transforms as they stand at the call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    public static TheoryData<bool, float, float, float> Points => new()
    {
        { false, 0, 0, 10 }, { false, 3, -2, 12 }, { false, -7, 4, 30 }, { true, 2, 1, 8 }, { true, -3, -3, 20 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void TheRayThroughAPointsScreenPosition_PassesThroughThePoint(bool ortho, float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var cam = SceneKit.Camera("cam", new Vector3(1, 2, -5), lookAt: new Vector3(0, 0, 10));
        cam.Orthographic = ortho;
        var world = new Vector3(x, y, z);

        var screen = cam.WorldToScreenPoint(world);
        var ray = cam.ScreenPointToRay(screen);

        // Projects the point onto the ray to find the nearest spot on it. This is right only for a
        // direction of unit length, so a ray that isn't normalised fails here too.
        var t = Vector3.Dot(world - ray.Origin, ray.Direction);
        var closest = ray.Origin + ray.Direction * t;
        Assert.True(Vector3.Distance(world, closest) < 1e-3f, $"missed by {Vector3.Distance(world, closest)}");
        // The ray fixes only a line. This round trip also needs the depth kept in screen.Z to come
        // back to the same point.
        Assert.Equal(world, cam.ScreenToWorldPoint(screen), new Vec3Near(1e-3f));
    }

    [Fact]
    public void ACameraMovedThroughItsParent_ProjectsFromWhereItIsNow()
    {
        using var host = new HeadlessHost();
        var rig = new GameObject("rig");
        var cam = SceneKit.Camera("cam", Vector3.Zero, lookAt: new Vector3(0, 0, 10));
        cam.Transform.SetParent(rig.Transform, false);
        var point = new Vector3(0, 0, 10);
        Assert.Equal(Screen.Width / 2f, cam.WorldToScreenPoint(point).X, 3);

        rig.Transform.Position = new Vector3(-2, 0, 0);
        Assert.True(cam.WorldToScreenPoint(point).X > Screen.Width / 2f + 10, "the point is right of a camera moved left");
        // The camera now faces −z from x −2, so the point at z 10 has a negative depth.
        rig.Transform.Rotation = Engine.Maths.Rotation.Euler(0, 180, 0);
        Assert.True(cam.WorldToScreenPoint(point).Z < 0, "the point is behind a camera turned round");
    }

    [Fact]
    public void ScreenCentreLooksAlongForward_AndAHalfViewportCameraUsesItsHalf()
    {
        using var host = new HeadlessHost();
        var cam = SceneKit.Camera("cam", Vector3.Zero, lookAt: new Vector3(1, 0, 1));
        var centre = cam.ScreenPointToRay(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0));
        Assert.True(Vector3.Dot(centre.Direction, cam.Transform.Forward) > 0.9999f);

        cam.Rect = new Engine.Maths.Rect(0.5f, 0f, 0.5f, 1f);
        Assert.Equal(Screen.Width / 2, cam.PixelWidth);
        // The right half of the window has its centre at 0.75 of the full width, so screen points
        // count from the window's edge and not from the viewport's.
        var right = cam.ScreenPointToRay(new Vector3(Screen.Width * 0.75f, Screen.Height / 2f, 0));
        Assert.True(Vector3.Dot(right.Direction, cam.Transform.Forward) > 0.9999f);
    }

    private sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
