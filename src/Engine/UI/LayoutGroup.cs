using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Places the active children of its object in a row (<see cref="HorizontalLayoutGroup"/>) or a column
/// (<see cref="VerticalLayoutGroup"/>) inside its rectangle less <see cref="Padding"/>, <see cref="Spacing"/> apart,
/// during the layout pass. Rows run left to right and columns top to bottom. A child keeps its own size unless
/// <see cref="ChildControlWidth"/> / <see cref="ChildControlHeight"/> sets it to its preferred size (its graphic's
/// content, else its current size); the force-expand flags share the space left along the row equally and stretch
/// children across it. What is left over is placed by <see cref="ChildAlignment"/>. Children are anchored at the
/// group's upper-left corner. Children marked <see cref="LayoutElement.IgnoreLayout"/> are left alone.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly bool _horizontal;

    private protected LayoutGroup(bool horizontal) => _horizontal = horizontal;

    public RectOffset Padding { get; set; }

    /// <summary>Gap between neighbours, canvas units.</summary>
    public float Spacing { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    /// <summary>Width and height the children need with padding and spacing (after the last arrangement).</summary>
    public Vector2 PreferredSize { get; private set; }

    /// <summary>Works out <see cref="PreferredSize"/> from the children as they are now.</summary>
    public Vector2 Measure()
    {
        Measure(out _, out _);
        return PreferredSize;
    }

    private void Measure(out int count, out float total)
    {
        var children = Transform.Children;
        count = 0;
        total = 0f;
        var cross = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            if (ChildRect(children[i]) is not { } c) continue;
            var s = ChildSize(c);
            total += _horizontal ? s.X : s.Y;
            cross = MathF.Max(cross, _horizontal ? s.Y : s.X);
            count++;
        }
        if (count > 0) total += Spacing * (count - 1);
        PreferredSize = _horizontal
            ? new Vector2(total + Padding.Horizontal, cross + Padding.Vertical)
            : new Vector2(cross + Padding.Horizontal, total + Padding.Vertical);
    }

    /// <summary>Places the children now.</summary>
    public void Arrange()
    {
        var rect = RectTransform.Of(GameObject);
        var size = rect.Size;
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var children = Transform.Children;
        Measure(out var count, out var total);
        if (count == 0) return;

        var mainSpace = _horizontal ? inner.X : inner.Y;
        var crossSpace = _horizontal ? inner.Y : inner.X;
        var expandMain = _horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
        var expandCross = _horizontal ? ChildForceExpandHeight : ChildForceExpandWidth;
        var controlCross = _horizontal ? ChildControlHeight : ChildControlWidth;
        var extra = MathF.Max(0f, mainSpace - total);
        var share = expandMain ? extra / count : 0f;
        var mainAlign = _horizontal ? Column(ChildAlignment) : Row(ChildAlignment);
        var crossAlign = _horizontal ? Row(ChildAlignment) : Column(ChildAlignment);
        var cursor = expandMain ? 0f : extra * mainAlign;

        // Pass 2: place them. Local frame: x from the left edge, y down from the top edge.
        for (var i = 0; i < children.Count; i++)
        {
            if (ChildRect(children[i]) is not { } c) continue;
            var s = ChildSize(c);
            var main = (_horizontal ? s.X : s.Y) + share;
            var across = _horizontal ? s.Y : s.X;
            if (expandCross && controlCross) across = crossSpace;
            var crossOffset = (crossSpace - across) * crossAlign;
            float x, y, w, h;
            if (_horizontal) { x = Padding.Left + cursor; y = Padding.Top + crossOffset; w = main; h = across; }
            else { x = Padding.Left + crossOffset; y = Padding.Top + cursor; w = across; h = main; }
            var pivot = c.Pivot;
            var position = new Vector2(x + w * pivot.X, -(y + h * (1f - pivot.Y)));
            var sizeNow = new Vector2(w, h);
            if (c.AnchorMin != new Vector2(0, 1) || c.AnchorMax != new Vector2(0, 1) || c.AnchoredPosition != position || c.SizeDelta != sizeNow)
                c.Set(new Vector2(0, 1), new Vector2(0, 1), pivot, position, sizeNow);
            cursor += main + Spacing;
        }
    }

    private static RectTransform? ChildRect(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf) return null;
        if (go.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true }) return null;
        return go.GetComponent<RectTransform>();
    }

    private Vector2 ChildSize(RectTransform c)
    {
        var size = c.Size;
        if (!ChildControlWidth && !ChildControlHeight) return size;
        var preferred = PreferredOf(c);
        return new Vector2(ChildControlWidth ? preferred.X : size.X, ChildControlHeight ? preferred.Y : size.Y);
    }

    private static Vector2 PreferredOf(RectTransform c)
    {
        var go = c.GameObject;
        if (go.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } le)
        {
            var s = c.Size;
            return new Vector2(le.PreferredWidth >= 0 ? le.PreferredWidth : s.X, le.PreferredHeight >= 0 ? le.PreferredHeight : s.Y);
        }
        if (go.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group) return group.PreferredSize;
        if (go.GetComponent<Graphic>() is { } g) return g.PreferredSize;
        return c.Size;
    }

    // 0 left, 0.5 centre, 1 right
    private static float Column(TextAnchor a) => (int)a % 3 * 0.5f;

    // 0 top, 0.5 middle, 1 bottom
    private static float Row(TextAnchor a) => (int)a / 3 * 0.5f;
}
