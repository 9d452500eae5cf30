/*
 * Exercises two menu widgets on small hand-built scenes, without starting the game: the pager that
 * snaps between pages and the draggable picture that can snap to a point. Rect builds the objects,
 * and a host step after the components are added lets them set themselves up before the asserts.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Menus.Widgets;

public class PagerAndSlideTests
{
    private static RectTransform Rect(string name, GameObject? parent, Vector2 size)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent.Transform, false);
        var rect = RectTransform.Of(go);
        rect.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return rect;
    }

    [Fact]
    public void TheDraggablePager_WrapsFromItsLastPageToTheFirst_AndBack()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var view = Rect("Pager", canvas, new Vector2(600f, 300f));
        var content = Rect("Content", view.GameObject, new Vector2(1800f, 300f));
        for (var i = 0; i < 3; i++) Rect("Page " + i, content.GameObject, new Vector2(600f, 300f)).AnchoredPosition = new Vector2(i * 600f, 0f);
        // Kept inactive while components are added, so the pager does not start before the
        // ScrollRect has its content.
        view.GameObject.SetActive(false);
        view.GameObject.AddComponent<ScrollRect>().Content = content;
        var pager = view.GameObject.AddComponent<ScrollRectSnap_CS>();
        view.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(3, pager.worldPanels.Count);

        pager.NextWorld();
        pager.NextWorld();
        Assert.Equal(2, pager.minButtonNum);
        // From page 0 the presses give 1, 2 and then 0; one step back gives 2 again.
        pager.NextWorld();
        Assert.Equal(0, pager.minButtonNum);
        pager.PreviousWorld();
        Assert.Equal(2, pager.minButtonNum);
    }

    [Fact]
    public void ASnap_HoldsOffDraggingAndInertia_UntilItEndsExactlyOnItsPoint()
    {
        using var host = new HeadlessHost();
        var frame = Rect("Map Frame", null, new Vector2(900f, 600f));
        var picture = Rect("Map", frame.GameObject, new Vector2(1200f, 900f));
        var slide = frame.GameObject.AddComponent<SlideImage>();
        host.Step();
        Assert.Equal(400f, slide.xMaxLimit);

        // A leftover velocity that still acted during the snap would push the picture off its
        // target, and the exact comparison at the end would fail.
        slide.m_Velocity = new Vector2(500f, 0f);
        slide.Snap(new Vector2(-120f, 60f));
        host.Step();
        Assert.False(slide.isEnabled);
        host.StepSeconds(0.4f);

        Assert.True(slide.isEnabled);
        Assert.Equal(new Vector2(-120f, 60f), picture.AnchoredPosition);
    }
}
