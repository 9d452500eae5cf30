using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Bench;

/// <summary>
/// The UI's share of a frame on a menu-sized canvas of 500 elements (50 rows of a scroll view, each a panel with an
/// image, a text, a button and a toggle ...): the layout pass, and a layout pass plus the pointer's hit-test and
/// event handling as a frame does them. Goal: under 3% of a 60 Hz frame (0.5 ms), no allocation.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private HeadlessHost _host = null!;
    private int _frame;

    public static void BuildCanvas(int rows)
    {
        Screen.SetSize(1920, 1080);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var view = Element(canvas.Transform, "Scroll View", Vector2.Zero, new Vector2(1200, 900));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<Mask>();
        var content = Element(view.Transform, "Content", Vector2.Zero, new Vector2(1200, 100), new Vector2(0.5f, 1f));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        for (var r = 0; r < rows; r++)
        {
            var row = Element(content.Transform, "Row " + r, Vector2.Zero, new Vector2(1180, 120));
            row.GameObject.AddComponent<Image>();
            row.GameObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
            var icon = Element(row.Transform, "Icon", new Vector2(-500, 0), new Vector2(100, 100));
            icon.GameObject.AddComponent<Image>();
            var title = Element(row.Transform, "Title", new Vector2(-200, 20), new Vector2(400, 40));
            title.GameObject.AddComponent<Text>().Value = "Track " + r;
            var info = Element(row.Transform, "Info", new Vector2(-200, -25), new Vector2(400, 30));
            info.GameObject.AddComponent<Text>().Value = "<b>Best</b> 1:23.456";
            var button = Element(row.Transform, "Button", new Vector2(350, 0), new Vector2(200, 80));
            button.GameObject.AddComponent<Image>();
            button.GameObject.AddComponent<Button>();
            var label = Element(button.Transform, "Label", Vector2.Zero, new Vector2(180, 60));
            label.GameObject.AddComponent<Text>().Value = "PLAY";
            var toggle = Element(row.Transform, "Toggle", new Vector2(520, 0), new Vector2(60, 60));
            toggle.GameObject.AddComponent<Image>();
            var t = toggle.GameObject.AddComponent<Toggle>();
            var check = Element(toggle.Transform, "Check", Vector2.Zero, new Vector2(40, 40));
            t.Graphic = check.GameObject.AddComponent<Image>();
            var bar = Element(row.Transform, "Bar", new Vector2(0, -50), new Vector2(1000, 10));
            var fill = bar.GameObject.AddComponent<Image>();
            fill.Type = ImageType.Filled;
            fill.FillAmount = r / (float)rows;
        }
    }

    private static RectTransform Element(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rt = RectTransform.Of(go);
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rt.Set(a, a, new Vector2(0.5f, a.Y), position, size);
        return rt;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        BuildCanvas(50);
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>One layout pass over the 500 elements.</summary>
    [Benchmark]
    public int LayoutPass()
    {
        UiSystem.Instance.Rebuild();
        return UiSystem.Instance.DrawList.Count;
    }

    /// <summary>One layout pass and the pointer's hit-test at a point over a row's button.</summary>
    [Benchmark]
    public GameObject? LayoutAndHitTest()
    {
        UiSystem.Instance.Rebuild();
        return UiSystem.Instance.Raycast(new Vector2(1310, 700)).GameObject;
    }

    /// <summary>
    /// A whole engine frame of the menu: both layout passes, the hit-test and the events of the pointer moving over
    /// the list with the button going down and up, the scroll view's LateUpdate.
    /// </summary>
    [Benchmark]
    public GameObject? WholeFrame()
    {
        _frame++;
        RawInput.SetMousePosition(new Vector2(700 + _frame % 500, 300 + _frame % 400));
        RawInput.SetMouseButton(0, _frame % 4 < 2);
        _host.Step();
        return EventSystem.Current!.GetPointerEventData(PointerButton.Left).PointerEnter;
    }
}
