/*
 * Drives the UI's hit-testing and pointer events through a UiScene and checks which element
 * answers. TwoOverlapping supplies the usual pair of elements, whose handlers write to one
 * journal, so the order of events across both can be compared as a single list. The tests then
 * press, move and release at screen positions, or ask UiSystem for a raycast. After changing the
 * tree they step the host before asking again, so that the draw list is up to date.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class EventSystemTests
{
    // Canvas at 1920 x 1080 (scale 1): "Back" fills the middle, "Front" overlaps its right half.
    private static (RecordingHandler back, RecordingHandler front) TwoOverlapping(UiScene ui)
    {
        var back = Element(ui.Canvas, "Back", new Vector2(0, 0), new Vector2(400, 200));
        With<Image>(back);
        var front = Element(ui.Canvas, "Front", new Vector2(200, 0), new Vector2(400, 200));
        With<Image>(front);
        var journal = new List<string>();
        var b = With<RecordingHandler>(back);
        var f = With<RecordingHandler>(front);
        // One list for both handlers: an assertion on either journal sees the events of both
        // elements.
        b.Journal = journal;
        f.Journal = journal;
        ui.Host.Step();
        return (b, f);
    }

    /// <summary>
    /// The screen centre is (960, 540), so Back spans x 760 to 1160 and Front 960 to 1360, both y
    /// 440 to 640. Hence 860 meets Back alone, 1060 both, 1260 Front alone, and (100, 100) neither.
    /// </summary>
    [Theory]
    [InlineData(860f, 540f, "Back")]    // only the back one there
    [InlineData(1060f, 540f, "Front")]  // both: the later sibling is on top
    [InlineData(1260f, 540f, "Front")]
    [InlineData(100f, 100f, null)]
    public void HitTest_FindsTheTopElement(float x, float y, string? expected)
    {
        using var ui = new UiScene();
        TwoOverlapping(ui);
        var hit = UiSystem.Instance.Raycast(new Vector2(x, y));
        Assert.Equal(expected, hit.GameObject?.Name);
    }

    [Fact]
    public void HitTest_RespectsRaycastTargetsCanvasGroupsAndMasks()
    {
        using var ui = new UiScene();
        var (back, front) = TwoOverlapping(ui);
        // A point in the overlap, where Back can answer only if Front lets the pointer through.
        var at = new Vector2(1060, 540);

        front.GetComponent<Image>()!.RaycastTarget = false;
        ui.Host.Step();
        Assert.Equal("Back", UiSystem.Instance.Raycast(at).GameObject?.Name);

        front.GetComponent<Image>()!.RaycastTarget = true;
        var group = front.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        ui.Host.Step();
        Assert.Equal("Back", UiSystem.Instance.Raycast(at).GameObject?.Name);
        // Without the group Front blocks the pointer again, which the last assertion of this test
        // relies on.
        Destroyed(group);

        // A mask the size of the back element clips a big child to it.
        back.GameObject.AddComponent<Mask>();
        // The child is centred on Back and would span x 460 to 1460 unmasked. The mask cuts it to
        // 760 to 1160, so 800 hits it and 700 does not.
        var child = Element(back, "Child", Vector2.Zero, new Vector2(1000, 1000));
        With<Image>(child);
        ui.Host.Step();
        Assert.Equal("Child", UiSystem.Instance.Raycast(new Vector2(800, 540)).GameObject?.Name);
        Assert.Null(UiSystem.Instance.Raycast(new Vector2(700, 540)).GameObject); // outside the mask
        // Front is a later sibling of Back, so it also lies above Back's child.
        Assert.Equal("Front", UiSystem.Instance.Raycast(at).GameObject?.Name);
    }

    private static void Destroyed(Component c) => EngineObject.DestroyImmediate(c);

    [Fact]
    public void SortingOverride_PutsANestedCanvasOnTop()
    {
        using var ui = new UiScene();
        var (back, _) = TwoOverlapping(ui);
        var nested = back.GameObject.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        // Back is the earlier sibling and would lose the overlap; its own sorting order lifts it
        // above Front.
        nested.SortingOrder = 5;
        ui.Host.Step();
        Assert.Equal("Back", UiSystem.Instance.Raycast(new Vector2(1060, 540)).GameObject?.Name);
        // The draw list runs from bottom to top, so its last item is the one in front.
        Assert.Same(back.GetComponent<Image>(), UiSystem.Instance.DrawList[^1].Graphic);

        nested.Enabled = false; // a switched-off nested canvas hides its subtree
        ui.Host.Step();
        Assert.DoesNotContain(UiSystem.Instance.DrawList, i => i.Graphic.Name == "Back");
        Assert.Equal("Front", UiSystem.Instance.Raycast(new Vector2(1060, 540)).GameObject?.Name);
    }

    [Fact]
    public void Click_OnlyWhenDownAndUpLandOnTheSameElement()
    {
        using var ui = new UiScene();
        var (back, front) = TwoOverlapping(ui);
        var journal = back.Journal;

        ui.Press(860, 540);
        // A slip of 2 px stays below the drag threshold, so this is a plain click.
        ui.Release(862, 540);
        Assert.Equal(new[] { "Back.enter", "Back.down", "Back.up", "Back.click" }, journal);

        // The pointer stays over Back after the first release, so the next press brings no second
        // enter.
        journal.Clear();
        ui.Press(860, 540);
        // The release is far from the press, so the pointer moves first: exit, enter, begin and
        // drag all come before up.
        ui.Release(1260, 540);
        // The held pointer dragged Back (it handles drags) onto Front: up and end drag go to Back, no click anywhere.
        Assert.Equal(new[] { "Back.down", "Back.exit", "Front.enter", "Back.begin", "Back.drag", "Back.up", "Back.end" }, journal);
        Assert.DoesNotContain("Front.click", front.Journal);
    }

    [Fact]
    public void Drag_SendsBeginDragAndEndWithPositionsAndDeltas()
    {
        using var ui = new UiScene();
        var (back, _) = TwoOverlapping(ui);
        back.Journal.Clear();

        ui.Press(800, 540);
        ui.MoveTo(805, 540);   // under the threshold: no drag yet
        ui.MoveTo(815, 545);   // 15 px from the press: the drag begins and moves
        ui.MoveTo(830, 545);
        ui.Release(830, 545);

        // Back drags itself, so its press is kept and the release over it still clicks.
        Assert.Equal(new[] { "Back.enter", "Back.down", "Back.begin", "Back.drag", "Back.drag", "Back.up", "Back.click", "Back.end" }, back.Journal);
        // The first delta runs from the last position, not from the press: (815, 545) less (805,
        // 540) is (10, 5). The release does not move the pointer and adds no drag.
        Assert.Equal(new[] { new Vector2(10, 5), new Vector2(15, 0) }, back.DragDeltas);
        Assert.Equal(new Vector2(830, 545), back.DragPositions[^1]);
    }

    [Fact]
    public void DragTakenByAParent_CancelsTheChildsClick()
    {
        using var ui = new UiScene();
        var area = Element(ui.Canvas, "Area", Vector2.Zero, new Vector2(600, 400));
        With<Image>(area);
        var dragger = With<RecordingHandler>(area);
        var buttonRect = Element(area, "Button", Vector2.Zero, new Vector2(200, 100));
        With<Image>(buttonRect);
        var button = With<Button>(buttonRect);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Host.Step();

        // The button takes the press but handles no drags, so the 30 px move goes to Area. The
        // pointer is still over the button at release, so only the drag can have stopped the
        // click.
        ui.Press(960, 540);
        ui.MoveTo(990, 540);
        ui.Release(990, 540);
        Assert.Equal(0, clicks);
        Assert.Contains("Area.begin", dragger.Journal);
        Assert.NotEqual(SelectionState.Pressed, button.CurrentSelectionState); // the cancelled press heard its pointer up

        // With no movement in between, the same button clicks as usual: the earlier cancelling
        // left nothing behind.
        ui.Press(960, 540);
        ui.Release(960, 540);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void SwitchedOffEventSystem_TakesNoInput()
    {
        using var ui = new UiScene();
        var button = Element(ui.Canvas, "Button", Vector2.Zero, new Vector2(200, 100));
        With<Image>(button);
        var b = With<Button>(button);
        var clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        ui.Host.Step();

        ui.EventSystem.Enabled = false;
        ui.Press(960, 540);
        ui.Release(960, 540);
        Assert.Equal(0, clicks);

        // The same press and release now counts, which shows that the switched-off event system
        // was what held it back.
        ui.EventSystem.Enabled = true;
        ui.Press(960, 540);
        ui.Release(960, 540);
        Assert.Equal(1, clicks);

        // Here the event system runs but the button refuses, so the count stays at 1.
        b.Interactable = false;
        ui.Press(960, 540);
        ui.Release(960, 540);
        Assert.Equal(1, clicks);
    }
}
