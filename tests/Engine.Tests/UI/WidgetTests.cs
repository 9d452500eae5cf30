/*
 * Tests toggles, sliders, a column layout, an input field and canvas groups, partly by setting
 * properties and partly through simulated mouse and keyboard input. Elements sit at the centre of
 * a 1920 x 1080 window, so (960, 540) is the point to press. A press and a release each run one
 * frame, and a scene is stepped before its first press so that layout is in place. Listeners write
 * to lists or counters, which lets the tests check how often and in what order events fire, as
 * well as the final values.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class WidgetTests
{
    private static Toggle MakeToggle(UiScene ui, string name, ToggleGroup? group, List<string> journal)
    {
        var rt = Element(ui.Canvas, name, Vector2.Zero, new Vector2(10, 10));
        var t = With<Toggle>(rt);
        // Listening starts before the toggle joins the group, so a change caused by joining would
        // show up in the journal too.
        t.OnValueChanged.AddListener(on => journal.Add($"{name}={on}"));
        t.Group = group;
        return t;
    }

    [Fact]
    public void ToggleGroup_KeepsOneOn_AndListenersHearOnlyChanges()
    {
        using var ui = new UiScene();
        var group = ui.Canvas.GameObject.AddComponent<ToggleGroup>();
        var journal = new List<string>();
        var a = MakeToggle(ui, "A", group, journal);
        var b = MakeToggle(ui, "B", group, journal);
        var c = MakeToggle(ui, "C", group, journal);

        a.IsOn = true;
        a.IsOn = true;           // no change, no call
        b.IsOn = true;           // A goes off first
        b.IsOn = false;          // the last one on cannot be turned off without switch-off
        // Four assignments give three entries: the repeated "on" and the refused "off" are silent,
        // and A's "off" comes before B's "on".
        Assert.Equal(new[] { "A=True", "A=False", "B=True" }, journal);
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        Assert.False(c.IsOn);

        journal.Clear();
        group.AllowSwitchOff = true;
        b.IsOn = false;
        Assert.Equal(new[] { "B=False" }, journal);
        Assert.False(group.AnyTogglesOn());

        journal.Clear();
        // The silent setter skips the listeners but still changes the state, so the group finds C
        // as its active toggle.
        c.SetIsOnWithoutNotify(true);
        Assert.Empty(journal);
        Assert.Same(c, group.GetFirstActiveToggle());
    }

    [Fact]
    public void Toggle_ClickFlipsItOnlyWhileInteractable()
    {
        using var ui = new UiScene();
        var rt = Element(ui.Canvas, "T", Vector2.Zero, new Vector2(100, 100));
        With<Image>(rt);
        var t = With<Toggle>(rt);
        var calls = 0;
        t.OnValueChanged.AddListener(_ => calls++);
        ui.Host.Step();

        // One click is a press and a release over the same element, and it turns the toggle on
        // from its initial off state.
        ui.Press(960, 540); ui.Release(960, 540);
        Assert.True(t.IsOn);
        t.Interactable = false;
        // This click must change neither the state nor the count, because the toggle is not
        // interactable.
        ui.Press(960, 540); ui.Release(960, 540);
        Assert.True(t.IsOn);
        Assert.Equal(1, calls);

        // Listeners replaced: the old one no longer hears.
        t.OnValueChanged.RemoveAllListeners();
        var replaced = 0;
        t.OnValueChanged.AddListener(_ => replaced++);
        t.Interactable = true;
        ui.Press(960, 540); ui.Release(960, 540);
        // The third click turns the toggle off, which is one more change: the removed listener
        // stays at 1 and the new one reaches 1.
        Assert.Equal((1, 1), (calls, replaced));
    }

    [Theory]
    [InlineData(0f, 10f, false, 5.3f, 5.3f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 5.6f, 6f)]
    [InlineData(0f, 10f, true, 5.4f, 5f)]
    [InlineData(2f, 4f, true, 100f, 4f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    public void Slider_ClampsAndRounds(float min, float max, bool whole, float set, float expected)
    {
        using var ui = new UiScene();
        var s = With<Slider>(Element(ui.Canvas, "S", Vector2.Zero, new Vector2(200, 20)));
        s.MinValue = min;
        s.MaxValue = max;
        s.WholeNumbers = whole;
        // The value is set last, so the range and the rounding rule are in force when it arrives.
        // With whole numbers 5.6 becomes 6 and 5.4 becomes 5, and 100 in the range 2 to 4 becomes
        // 4. NaN compares false with any number, so plain range comparisons would let it through;
        // the expected result is the minimum.
        s.Value = set;
        Assert.Equal(expected, s.Value, 4);
    }

    [Fact]
    public void Slider_NotifiesChanges_AndFollowsThePointer()
    {
        using var ui = new UiScene();
        var rt = Element(ui.Canvas, "S", Vector2.Zero, new Vector2(200, 20));
        With<Image>(rt);
        var s = With<Slider>(rt);
        s.MaxValue = 10;
        s.WholeNumbers = true;
        var heard = new List<float>();
        s.OnValueChanged.AddListener(heard.Add);
        ui.Host.Step();

        s.Value = 3;
        s.Value = 3;
        s.SetValueWithoutNotify(4);
        // The slider spans x 860 to 1060, so the press gives (1010 - 860) / 200 = 0.75, or 7.5 of
        // 10, which rounds to 8.
        ui.Press(960 + 50, 540);    // three quarters along
        ui.MoveTo(960 + 100, 540);  // the right end
        ui.Release(960 + 100, 540);
        // Setting 3 twice is heard once, the silent 4 is not heard, and the release adds nothing.
        Assert.Equal(new[] { 3f, 8f, 10f }, heard);
    }

    [Fact]
    public void LayoutGroup_PlacesChildrenInAColumnWithPaddingSpacingAndAlignment()
    {
        using var ui = new UiScene();
        var column = Element(ui.Canvas, "Column", Vector2.Zero, new Vector2(300, 400));
        var layout = With<VerticalLayoutGroup>(column);
        // The third value is the top padding: it is what lowers the first child by 20.
        layout.Padding = new RectOffset(10, 10, 20, 0);
        layout.Spacing = 5;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        var a = Element(column, "A", Vector2.Zero, new Vector2(100, 50));
        var b = Element(column, "B", Vector2.Zero, new Vector2(200, 30));
        var hidden = Element(column, "Hidden", Vector2.Zero, new Vector2(200, 30));
        // An inactive child must take up neither a slot nor a gap. If it counted, the preferred
        // height would be 140 instead of 105.
        hidden.GameObject.SetActive(false);
        ui.Host.Step();

        // Column's top-left corner on screen: (960 - 150, 540 + 200).
        Assert.Equal(new Engine.Maths.Rect(810 + 100, 740 - 20 - 50, 100, 50), a.GetScreenRect());
        Assert.Equal(new Engine.Maths.Rect(810 + 50, 740 - 20 - 50 - 5 - 30, 200, 30), b.GetScreenRect());
        // Width is the widest child plus the side padding, 200 + 10 + 10 = 220. Height is 20 + 50
        // + 5 + 30 = 105.
        Assert.Equal(new Vector2(220, 105), layout.PreferredSize);

        var fitter = With<ContentSizeFitter>(column);
        // The fitter takes its height from the layout group on the same object, so the column
        // shrinks from 400 to 105 at the next frame.
        fitter.VerticalFit = FitMode.PreferredSize;
        ui.Host.Step();
        Assert.Equal(105f, column.Size.Y, 3);
    }

    [Fact]
    public void InputField_TakesTypingWhenFocused_AndFiltersNumbers()
    {
        using var ui = new UiScene();
        var rt = Element(ui.Canvas, "Field", Vector2.Zero, new Vector2(200, 40));
        With<Image>(rt);
        var field = With<InputField>(rt);
        field.ContentType = InputFieldContentType.DecimalNumber;
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);
        ui.Host.Step();

        Type("12");
        // Characters typed without focus are dropped and not kept for later: the text after
        // focusing does not begin with "12".
        Assert.Equal("", field.Text); // not focused yet

        ui.Press(960, 540); ui.Release(960, 540);
        Assert.True(field.IsFocused);
        Type("-1a.5.x2");
        // The letters are rejected, and so is the second point, because a number may hold one:
        // "-1", ".5" and "2" are what remain.
        Assert.Equal("-1.52", field.Text);
        // The key is let go after the frame that sees it, so Backspace is no longer held when
        // Return is pressed. It removes the final 2.
        RawInput.SetKey(KeyCode.Backspace, true); ui.Host.Step(); RawInput.SetKey(KeyCode.Backspace, false);
        RawInput.SetKey(KeyCode.Return, true); ui.Host.Step(); RawInput.SetKey(KeyCode.Return, false);
        Assert.False(field.IsFocused);
        // Return ends the edit, which drops the focus and hands the finished text to the listener.
        Assert.Equal("-1.5", ended);

        // The characters of a string are queued together and then handled in a single frame.
        void Type(string s)
        {
            foreach (var c in s) RawInput.TypeCharacter(c);
            ui.Host.Step();
        }
    }

    [Fact]
    public void CanvasGroup_FadesAndBlocksTheControlsBelow()
    {
        using var ui = new UiScene();
        var panel = Element(ui.Canvas, "Panel", Vector2.Zero, new Vector2(400, 400));
        var group = With<CanvasGroup>(panel);
        var buttonRect = Element(panel, "Button", Vector2.Zero, new Vector2(100, 100));
        var image = With<Image>(buttonRect);
        image.Color = new Engine.Maths.Color(1, 1, 1, 0.8f);
        var button = With<Button>(buttonRect);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        group.Alpha = 0.5f;
        ui.Host.Step();
        // The group's alpha multiplies the image's own: 0.8 * 0.5 = 0.4. The panel has no graphic,
        // so the button's image is the first item.
        Assert.Equal(0.4f, UiSystem.Instance.DrawList[0].Color.A, 4);

        group.Interactable = false;
        // A frame runs between changing the group and pressing, so the button has taken up its new
        // state by then.
        ui.Host.Step();
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);
        ui.Press(960, 540); ui.Release(960, 540);
        Assert.Equal(0, clicks);

        group.Interactable = true;
        ui.Host.Step();
        ui.Press(960, 540); ui.Release(960, 540);
        // Exactly one click shows that the blocked one was not held back and delivered later.
        Assert.Equal(1, clicks);
    }
}
