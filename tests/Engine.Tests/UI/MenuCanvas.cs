/*
 * Builds a busy menu scene in code, so that a test can run frames over a realistic mix of widgets.
 * The canvas holds a masked viewport, the viewport holds a content column, and a layout group
 * stacks the rows in that column while a size fitter sets its height. Nothing is returned: the
 * caller creates a host first, then drives the scene with raw mouse input and host steps.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A menu-sized canvas: a masked scroll view of rows, each with images, texts, a button and a toggle.</summary>
public static class MenuCanvas
{
    public static void BuildCanvas(int rows)
    {
        Screen.SetSize(1920, 1080);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var view = Element(canvas.Transform, "Scroll View", Vector2.Zero, new Vector2(1200, 900));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<Mask>();
        // The top anchor also makes the pivot the top edge, so the column grows downwards as rows
        // are added.
        var content = Element(view.Transform, "Content", Vector2.Zero, new Vector2(1200, 100), new Vector2(0.5f, 1f));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8;
        // The starting height of 100 is only a placeholder for the fitter to replace. For 20 rows,
        // the rows and gaps alone come to 20 * 120 + 19 * 8 = 2552, far taller than the 900 high
        // viewport.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        for (var r = 0; r < rows; r++)
        {
            var row = Element(content.Transform, "Row " + r, Vector2.Zero, new Vector2(1180, 120));
            row.GameObject.AddComponent<Image>();
            row.GameObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
            // Positions inside a row are offsets from its centre, so they run from -590 to 590
            // across and from -60 to 60 up.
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
            // The cast avoids integer division, which would give 0 for each row. With 20 rows the
            // fill runs from 0 to 0.95; with none the loop body, and so the division, is not
            // reached.
            fill.FillAmount = r / (float)rows;
        }
    }

    /// <summary>
    /// The pivot is centred across but takes its height from the anchor, so an element anchored to
    /// the top hangs from its top edge.
    /// </summary>
    private static RectTransform Element(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rt = RectTransform.Of(go);
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rt.Set(a, a, new Vector2(0.5f, a.Y), position, size);
        return rt;
    }

}
