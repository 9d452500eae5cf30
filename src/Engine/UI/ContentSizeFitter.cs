using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Sizes its element to its content during the layout pass, before its layout group places the children: a scroll
/// view's content grows with its rows. The size is set with the current anchors, about the pivot.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    internal void Fit()
    {
        if (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained) return;
        var rect = RectTransform.Of(GameObject);
        Vector2 preferred;
        if (GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group) preferred = group.Measure();
        else if (GetComponent<Graphic>() is { } g) preferred = g.PreferredSize;
        else return;
        var size = rect.Size;
        if (HorizontalFit == FitMode.PreferredSize && MathF.Abs(size.X - preferred.X) > 1e-3f) rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, preferred.X);
        if (VerticalFit == FitMode.PreferredSize && MathF.Abs(size.Y - preferred.Y) > 1e-3f) rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, preferred.Y);
    }
}
