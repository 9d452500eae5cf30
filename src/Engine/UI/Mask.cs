using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Rectangular clipping: while enabled, graphics below this element are drawn and hit only inside its rectangle
/// (the axis-aligned bounds of its corners). Its own graphic is drawn only when <see cref="ShowMaskGraphic"/>, but is
/// still hit.
/// </summary>
public sealed class Mask : Behaviour
{
    /// <summary>Draw the graphic on the mask's own object.</summary>
    public bool ShowMaskGraphic
    {
        get => _showMaskGraphic;
        set { if (_showMaskGraphic != value) { _showMaskGraphic = value; NoteChanged(); } }
    }

    private bool _showMaskGraphic = true;

    /// <summary>The mask's rect transform (added when missing).</summary>
    public RectTransform RectTransform => RectTransform.Of(GameObject);
}
