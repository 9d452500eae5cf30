/*
 * Checks where rect transforms land in window pixels, for several anchor, pivot and window-size
 * combinations. Each scene test builds a UiScene, adds elements and steps the host before it reads
 * a rectangle, because layout is settled by a frame. Expected values are in pixels with the origin
 * at the lower left, so canvas units are multiplied by the canvas scale. The last test calls the
 * scale calculation directly and needs no scene.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class LayoutTests
{
    // Reference 1920 x 1080, match 0.5: 1280 x 720 scales by 2/3 (canvas stays 1920 x 1080 units);
    // 2560 x 1080 scales by sqrt(4/3) and the canvas is wider than the reference.
    [Theory]
    [InlineData(1920, 1080, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 860f, 490f, 200f, 100f)]      // centred
    [InlineData(1280, 720, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 573.333f, 326.667f, 133.333f, 66.667f)]
    [InlineData(1920, 1080, 1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 200f, 100f, 1710f, 960f, 200f, 100f)]     // top-right corner, pivot top-right
    [InlineData(1280, 720, 1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 200f, 100f, 1140f, 640f, 133.333f, 66.667f)]
    [InlineData(1920, 1080, 0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 200f, 100f, 10f, 20f, 200f, 100f)]          // bottom-left corner
    [InlineData(1920, 1080, 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, -40f, 50f, 20f, 0f, 1880f, 50f)]           // stretched along the bottom
    [InlineData(1280, 720, 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, -40f, 50f, 13.333f, 0f, 1253.333f, 33.333f)]
    public void AnchorsAndPivot_PlaceTheElementOnScreen_AtTwoWindowSizes(
        int width, int height,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        using var ui = new UiScene(width, height);
        var rt = Element(ui.Canvas, "E", new Vector2(posX, posY), new Vector2(sizeX, sizeY), pivot: new Vector2(pivotX, pivotY));
        // The helper has put both anchors at the centre, so the case's own anchors replace them
        // here. The position is assigned again afterwards, so that the value under test is the one
        // set against the final anchors.
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        rt.AnchoredPosition = new Vector2(posX, posY);
        ui.Host.Step();

        // With split anchors the size is added to the anchor span: 1920 + (-40) = 1880 wide, and
        // the central pivot leaves 20 on each side. For the top-right case, x = 1920 - 10 - 200 =
        // 1710 and y = 1080 - 20 - 100 = 960; at 1280 x 720 both shrink by 2/3 to 1140 and 640.
        var r = rt.GetScreenRect();
        Assert.Equal(x, r.X, 2);
        Assert.Equal(y, r.Y, 2);
        Assert.Equal(w, r.Width, 2);
        Assert.Equal(h, r.Height, 2);
    }

    [Fact]
    public void ARootCanvasUnderAPlainObject_IsScaledLikeASceneRootCanvas()
    {
        using var ui = new UiScene(1280, 720);
        var holder = new Engine.Core.GameObject("Session");
        var nested = new Engine.Core.GameObject("Kept Canvas");
        // The holder has no Canvas, so having a parent must not make this canvas count as nested
        // in another; the 2/3 scale has to apply to it.
        nested.Transform.SetParent(holder.Transform, false);
        var canvas = nested.AddComponent<Canvas>();
        var rt = Element(canvas, "E", Vector2.Zero, new Vector2(200f, 100f));
        ui.Host.Step();

        var r = rt.GetScreenRect();
        Assert.Equal(133.333f, r.Width, 2);
        Assert.Equal(66.667f, r.Height, 2);
        Assert.Equal(new Vector2(640f, 360f), r.Center);
    }

    [Fact]
    public void WindowResize_MovesAnchoredChildrenAtTheNextFrame()
    {
        using var ui = new UiScene(1920, 1080);
        var topRight = Element(ui.Canvas, "Corner", new Vector2(-50, -50), new Vector2(100, 100), anchor: Vector2.One);
        var image = With<Image>(topRight);
        ui.Host.Step();
        Assert.Equal(new Vector2(1870, 1030), topRight.GetScreenRect().Center);

        Engine.Core.Screen.SetSize(2560, 1080);
        ui.Host.Step();
        // The corner image is the one graphic in the scene, so the draw list must hold exactly one
        // item. Reading its rectangle from there shows that the new size reached drawing as well
        // as the transform.
        var item = Assert.Single(UiSystem.Instance.DrawList);
        Assert.Same(image, item.Graphic);
        var s = MathF.Sqrt(4f / 3f);
        // The 50 unit inset scales too: 50 * 1.1547 is about 57.7, which puts the centre near
        // (2442.3, 1022.3).
        Assert.Equal(2560 - 50 * s, item.ScreenRect.Center.X, 1);
        Assert.Equal(1080 - 50 * s, item.ScreenRect.Center.Y, 1);
        Assert.Equal(100 * s, item.ScreenRect.Width, 1);
    }

    [Fact]
    public void ScaleFactor_BlendsWidthAndHeightInLogSpace()
    {
        var reference = new Vector2(1920, 1080);
        Assert.Equal(1f, Canvas.ComputeScaleFactor(CanvasScaleMode.ScaleWithScreenSize, reference, 0.5f, 1, 1920, 1080), 4);
        Assert.Equal(2f / 3f, Canvas.ComputeScaleFactor(CanvasScaleMode.ScaleWithScreenSize, reference, 0.5f, 1, 1280, 720), 4);
        // Match 0 follows the width alone, 3840 / 1920 = 2; match 1 on the next line follows the
        // height alone, 1080 / 1080 = 1.
        Assert.Equal(2f, Canvas.ComputeScaleFactor(CanvasScaleMode.ScaleWithScreenSize, reference, 0f, 1, 3840, 1080), 4);
        Assert.Equal(1f, Canvas.ComputeScaleFactor(CanvasScaleMode.ScaleWithScreenSize, reference, 1f, 1, 3840, 1080), 4);
        // In constant pixel mode the given factor of 1.5 comes back unchanged, whatever the window
        // and reference sizes are.
        Assert.Equal(1.5f, Canvas.ComputeScaleFactor(CanvasScaleMode.ConstantPixelSize, reference, 0.5f, 1.5f, 640, 480), 4);
    }
}
