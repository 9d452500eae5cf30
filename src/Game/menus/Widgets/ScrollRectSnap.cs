using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Game.Menus.Widgets;

/// <summary>
/// The quick-play world pager: glides its content each frame so that page <see cref="minButtonNum"/> is centred,
/// with one toggle per page. Only its buttons and toggles move it; dragging does nothing.
/// </summary>
public class ScrollRectSnap : Behaviour
{
    public RectTransform? contentPanelRect;
    public RectTransform[] worldPanels = [];
    public float centerPosX;
    public float thumbSlideDistanceLimit;
    public Toggle?[] toggles = [];
    public float[] distance = [];
    public float[] distReposition = [];
    public bool dragging;
    public int minButtonNum;
    public RectTransform? center;
    public int focusedItem;
    public bool begin;
    public int touchedFocusedItem;

    protected override void Start()
    {
        centerPosX = center?.AnchoredPosition.X ?? 0f;
        SwitchToggle();
        begin = true;
    }

    protected override void Update()
    {
        if (!begin || worldPanels.Length == 0) return;
        var page = worldPanels[Math.Clamp(minButtonNum, 0, worldPanels.Length - 1)];
        LerpToBttn(page.Size.X * 0.5f - page.AnchoredPosition.X);
        focusedItem = minButtonNum;
    }

    /// <summary>Moves the content's x a tenth of a second's worth towards <paramref name="position"/> (y stays).</summary>
    public void LerpToBttn(float position) => Glide(contentPanelRect, position);

    /// <summary>The pagers' glide: the content's x moves by the fraction (frame time x 10) towards <paramref name="position"/>.</summary>
    internal static void Glide(RectTransform? content, float position)
    {
        if (content is null) return;
        var p = content.AnchoredPosition;
        var t = Math.Clamp(Time.DeltaTime * 10f, 0f, 1f);
        content.AnchoredPosition = new Vector2(p.X + (position - p.X) * t, p.Y);
    }

    public void LerpToWorld(int worldIndex)
    {
        if (worldIndex == minButtonNum) return;
        minButtonNum = worldIndex;
        SwitchToggle();
    }

    public void LerpToWorldFromToggle(int worldIndex)
    {
        if (worldIndex == minButtonNum) return;
        if (worldIndex < 0 || worldIndex >= toggles.Length || toggles[worldIndex] is not { IsOn: true }) return;
        minButtonNum = worldIndex;
    }

    /// <summary>Switches on the toggle of the page to centre.</summary>
    public void SwitchToggle() => SwitchOn(toggles, minButtonNum);

    /// <summary>Switches on the toggle of page <paramref name="page"/>, when there is one.</summary>
    internal static void SwitchOn(Toggle?[] toggles, int page)
    {
        if (page >= 0 && page < toggles.Length && toggles[page] is { } t) t.IsOn = true;
    }

    public void StartDrag()
    {
    }

    public void EndDrag()
    {
    }

    public void FocusLastPlayedWorld()
    {
    }
}
