/*
 * Tests a horizontal scroll view through its normalised position, through mouse drags and through
 * masking. Pager builds the same scene for each test, with 1000 wide content in a 400 wide
 * viewport, so the content's X runs from 0 at the start to 400 - 1000 = -600 at the end. On screen
 * the viewport covers x 760 to 1160 and y 390 to 690, and presses must fall inside it to start a
 * drag.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    // A 400 x 300 viewport centred on the screen with 1000 x 300 content anchored at its left edge.
    private static (ScrollRect scroll, RectTransform content) Pager(UiScene ui, ScrollMovementType type)
    {
        var view = Element(ui.Canvas, "Scroll View", Vector2.Zero, new Vector2(400, 300));
        With<Image>(view);
        view.GameObject.AddComponent<Mask>();
        // With anchor and pivot both on the left edge, X = 0 means the content's left side is
        // flush with the viewport's.
        var content = Element(view, "Content", Vector2.Zero, new Vector2(1000, 300), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        var scroll = With<ScrollRect>(view);
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.MovementType = type;
        ui.Host.Step();
        return (scroll, content);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -300f)]
    [InlineData(1f, -600f)]
    public void NormalisedPosition_MovesTheContent(float normalised, float contentX)
    {
        using var ui = new UiScene();
        var (scroll, content) = Pager(ui, ScrollMovementType.Clamped);
        // The setter moves the content without a frame in between: 0.5 of the 600 unit range gives
        // -300.
        scroll.HorizontalNormalizedPosition = normalised;
        Assert.Equal(contentX, content.AnchoredPosition.X, 3);
        Assert.Equal(normalised, scroll.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void ClampedDrag_StopsAtTheEdges_AndReportsChanges()
    {
        using var ui = new UiScene();
        var (scroll, content) = Pager(ui, ScrollMovementType.Clamped);
        // Without inertia the content stays where the drag left it, so the steps after the release
        // cannot shift the expected values.
        scroll.Inertia = false;
        var heard = new List<float>();
        scroll.OnValueChanged.AddListener(v => heard.Add(v.X));

        ui.Press(960, 540);
        ui.MoveTo(900, 540);    // the drag begins here
        ui.MoveTo(600, 540);    // 300 to the left
        // Travel counts from 900, where the drag began, and not from the press at 960: 600 - 900 =
        // -300.
        Assert.Equal(-300f, content.AnchoredPosition.X, 3);
        ui.MoveTo(100, 540);    // far past the end: held at -600
        Assert.Equal(-600f, content.AnchoredPosition.X, 3);
        ui.Release(100, 540);
        ui.Host.Step(5);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 4);
        Assert.Equal(1f, heard[^1], 4);
        Assert.True(heard.Count >= 2);

        // The pointer was released at 100, outside the viewport, so it is brought back before the
        // next press.
        ui.MoveTo(960, 540);
        ui.Press(960, 540);
        ui.MoveTo(980, 540);
        // From 980 to 1700 is 720 to the right, which would take the content from -600 to 120;
        // clamping holds it at 0.
        ui.MoveTo(1700, 540);   // back past the start
        Assert.Equal(0f, content.AnchoredPosition.X, 3);
        ui.Release(1700, 540);
    }

    [Fact]
    public void ElasticOvershoot_SpringsBack_AndInertiaGlidesThenStops()
    {
        using var ui = new UiScene();
        var (scroll, content) = Pager(ui, ScrollMovementType.Elastic);

        ui.Press(960, 540);
        ui.MoveTo(980, 540);
        ui.MoveTo(1160, 540);   // 200 past the start: resisted
        var pulled = content.AnchoredPosition.X;
        // The pointer has gone 200 to the right since the press. The content must follow it past
        // the edge, yet by less than that full distance.
        Assert.InRange(pulled, 1f, 199f);
        ui.Release(1160, 540);
        ui.Host.Step(120);
        Assert.Equal(0f, content.AnchoredPosition.X, 1);

        // A quick flick to the left keeps gliding after release, slows down and stops inside the bounds.
        ui.Press(960, 540);
        // The flick is spread over several frames, so there is pointer movement from which a
        // velocity can be taken.
        ui.MoveTo(940, 540);
        ui.MoveTo(900, 540);
        ui.MoveTo(860, 540);
        ui.Release(860, 540);
        var atRelease = content.AnchoredPosition.X;
        ui.Host.Step(10);
        Assert.True(content.AnchoredPosition.X < atRelease - 10, "inertia moves it on");
        ui.Host.Step(600);
        // The comparison is exact, so the glide has to end at a true zero and not merely decay
        // towards it.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(content.AnchoredPosition.X, -600.5f, 0.5f);
    }

    [Fact]
    public void Mask_ClipsTheContentToTheViewport()
    {
        using var ui = new UiScene();
        var (_, content) = Pager(ui, ScrollMovementType.Clamped);
        With<Image>(content);
        ui.Host.Step();
        // The content's image comes after the viewport's in the list, since a child is drawn over
        // its parent.
        var item = UiSystem.Instance.DrawList[^1];
        Assert.True(item.IsClipped);
        Assert.Equal(new Engine.Maths.Rect(760, 390, 400, 300), item.ClipRect);
        // The unclipped content would reach from 760 to 1760, so x = 1300 lies on it but beyond
        // the viewport's right edge at 1160.
        Assert.Null(UiSystem.Instance.Raycast(new Vector2(1300, 540)).GameObject); // content outside the viewport
    }
}
