/*
 * Tests canvases placed in the 3D world: their projection to the screen, pointer hits through a
 * camera, and their order against an overlay canvas. PinholeCamera supplies both directions of the
 * mapping, from pixel to ray for hits and from world point to pixel for drawn rectangles. The two
 * must stay inverse to each other, or elements would be hit somewhere other than where they are
 * drawn. UiScene adds its own overlay canvas, so draw items are picked out by canvas or by
 * position in the list.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class WorldCanvasTests
{
    /// <summary>A camera at the origin looking along +Z with a 90 degree vertical field on a 1920 x 1080 window.</summary>
    private sealed class PinholeCamera : ICanvasCamera
    {
        private const float Focal = 540f; // pixels: tan(45°) = 1 at half the height

        /// <summary>
        /// Pixel (1068, 540) gives the direction (0.2, 0, 1), which meets the plane Z = 10 at X =
        /// 2.
        /// </summary>
        public Ray ScreenPointToRay(Vector2 p) => new(Vector3.Zero, new Vector3((p.X - 960) / Focal, (p.Y - 540) / Focal, 1));

        /// <summary>
        /// The reverse: X = 2 at Z = 10 gives 960 + 0.2 * 540 = 1068. Z is passed on as the depth.
        /// </summary>
        public Vector3 WorldToScreenPoint(Vector3 w) => new(960 + w.X / w.Z * Focal, 540 + w.Y / w.Z * Focal, w.Z);
    }

    [Fact]
    public void WorldCanvas_IsHitThroughItsCamera_AndDrawnInTheCameraPass()
    {
        using var ui = new UiScene();
        var go = new GameObject("Sign");
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldCamera = new PinholeCamera();
        canvas.RectTransform.SizeDelta = new Vector2(400, 200);
        go.Transform.LocalPosition = new Vector3(0, 0, 10);
        go.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f); // 4 x 2 metres, 10 m ahead
        var panel = Element(canvas, "Panel", Vector2.Zero, new Vector2(400, 200));
        With<Image>(panel);
        var journal = new List<string>();
        // The handler writes into the test's own list, so the journal can be read without looking
        // the component up again.
        With<RecordingHandler>(panel).Journal = journal;
        ui.Host.Step();

        var item = UiSystem.Instance.DrawList.Single(i => i.Canvas == canvas);
        Assert.Equal(CanvasRenderMode.WorldSpace, item.RenderMode);
        // This corner is the lower left: half of 400 * 0.01 is 2 and half of 200 * 0.01 is 1,
        // taken from the canvas centre.
        Assert.Equal(new Vector3(-2, -1, 10), item.World0);
        // 2 m at 10 m is 108 pixels from the centre.
        Assert.Equal(960 - 108, item.ScreenRect.XMin, 2);
        Assert.Equal(540 + 54, item.ScreenRect.YMax, 2);

        Assert.Equal("Panel", UiSystem.Instance.Raycast(new Vector2(1000, 560)).GameObject?.Name);
        // The panel ends at x = 1068, so 1100 misses it while 1000 hits.
        Assert.Null(UiSystem.Instance.Raycast(new Vector2(1100, 560)).GameObject);
        ui.Press(1000, 560);
        ui.Release(1000, 560);
        Assert.Contains("Panel.click", journal);
        // The press keeps the camera that its hit went through, and it is still there after the
        // release.
        Assert.Same(canvas.WorldCamera, ui.EventSystem.GetPointerEventData(PointerButton.Left).PointerPressRaycast.Camera);
    }

    [Fact]
    public void OverlayCanvas_IsAboveAWorldCanvas_WhateverTheSortingOrder()
    {
        using var ui = new UiScene();
        var world = new GameObject("World").AddComponent<Canvas>();
        world.RenderMode = CanvasRenderMode.WorldSpace;
        world.WorldCamera = new PinholeCamera();
        // Both images cover the screen centre, so order alone decides. The high sorting order
        // would put the world canvas on top if the two kinds were compared by it.
        world.SortingOrder = 100;
        world.Transform.LocalPosition = new Vector3(0, 0, 10);
        With<Image>(Element(world, "Far", Vector2.Zero, new Vector2(400, 200)));
        With<Image>(Element(ui.Canvas, "Near", Vector2.Zero, new Vector2(100, 100)));
        ui.Host.Step();
        Assert.Equal("Near", UiSystem.Instance.Raycast(new Vector2(960, 540)).GameObject?.Name);
        // The last item is drawn on top, so the drawing order has to agree with the hit result.
        Assert.Equal("Near", UiSystem.Instance.DrawList[^1].Graphic.Name);
    }
}
