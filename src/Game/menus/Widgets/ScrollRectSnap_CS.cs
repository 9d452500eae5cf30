/*
 * Runs a pager on one shared index, minButtonNum: dragging, the next and previous calls and
 * FocusOnThisWorld write it, and Update reads it to choose where the content glides. Awake must
 * collect the pages and size the arrays first; Start then reads the marker and sets begin, without
 * which Update does nothing. The glide and the toggle switching are ScrollRectSnap's static
 * helpers, so a change there affects this pager too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Game.Menus.Widgets;

/// <summary>
/// A draggable horizontal pager: while dragged, the page nearest the centre marker becomes the focused one (a
/// page that was focused when the drag began must be pulled past <see cref="thumbSlideDistanceLimit"/> first);
/// otherwise the content glides to centre that page. Its pages are the content's direct children.
/// </summary>
public class ScrollRectSnap_CS : Behaviour
{
    public RectTransform? contentPanelRect;
    public List<RectTransform> worldPanels = new();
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

    protected override void Awake()
    {
        contentPanelRect ??= GetComponent<ScrollRect>()?.Content;
        worldPanels.Clear();
        if (contentPanelRect is null) return;
        // Pages are gathered once, in child order, so an index means the same page in worldPanels
        // and distance; children added later are not measured.
        foreach (var child in contentPanelRect.Transform.Children) worldPanels.Add(RectTransform.Of(child.GameObject));
        distance = new float[worldPanels.Count];
        distReposition = new float[worldPanels.Count];
    }

    protected override void Start()
    {
        centerPosX = center?.Transform.Position.X ?? 0f;
        SwitchToggle();
        begin = true;
    }

    protected override void Update()
    {
        if (!begin || worldPanels.Count == 0) return;
        for (var i = 0; i < worldPanels.Count; i++)
        {
            distReposition[i] = centerPosX - worldPanels[i].Transform.Position.X;
            distance[i] = MathF.Abs(distReposition[i]);
        }
        if (!dragging)
        {
            var page = worldPanels[Math.Clamp(minButtonNum, 0, worldPanels.Count - 1)];
            // Content x that centres the page: one 200 wide at anchored x 500 gives 100 - 500 =
            // -400.
            LerpToBttn(page.Size.X * 0.5f - page.AnchoredPosition.X);
            return;
        }
        var m = distance.Min();
        // Past the limit the touched page drops out of the contest: with a limit of 100, it at 120
        // and a neighbour at 180, the neighbour wins although it is farther.
        if (touchedFocusedItem >= 0 && touchedFocusedItem < distance.Length && distance[touchedFocusedItem] > thumbSlideDistanceLimit)
        {
            // Also a ceiling: if no other page is nearer than 1500, nothing normally matches below
            // and the focus stays.
            m = 1500f;
            for (var i = 0; i < distance.Length; i++)
                if (i != touchedFocusedItem && distance[i] < m) m = distance[i];
        }
        for (var i = 0; i < distance.Length; i++)
        {
            // Exact comparison works because m was copied from this array; on a tie the highest
            // index wins.
            if (distance[i] != m) continue;
            minButtonNum = i;
            focusedItem = i;
        }
    }

    public void LerpToBttn(float position) => ScrollRectSnap.Glide(contentPanelRect, position);

    /// <summary>
    /// Leaves the toggles alone and accepts any index, since Update clamps it when gliding.
    /// </summary>
    public void FocusOnThisWorld(int worldIndex) => minButtonNum = worldIndex;

    public void NextWorld()
    {
        if (worldPanels.Count == 0) return;
        // Wraps round: with four pages, 3 goes to 0.
        minButtonNum = minButtonNum + 1 >= worldPanels.Count ? 0 : minButtonNum + 1;
        SwitchToggle();
    }

    public void PreviousWorld()
    {
        if (worldPanels.Count == 0) return;
        minButtonNum = minButtonNum - 1 < 0 ? worldPanels.Count - 1 : minButtonNum - 1;
        SwitchToggle();
    }

    public void SwitchToggle() => ScrollRectSnap.SwitchOn(toggles, minButtonNum);

    public void StartDrag()
    {
        dragging = true;
        touchedFocusedItem = focusedItem;
    }

    public void EndDrag() => dragging = false;

    public void FocusLastPlayedWorld()
    {
    }
}
