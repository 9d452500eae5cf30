using Engine.Core;
using Engine.Timing;
using InputState = Engine.Input.Input;

namespace Engine.UI;

/// <summary>
/// The scene object that turns the pointer (the mouse acting as the touch) into UI events. Each frame, after the
/// layout pass, it hit-tests the pointer against the drawn elements (<see cref="UiSystem.Raycast"/>: top first, masks,
/// canvas groups and raycast targets respected) and sends, in this order: exit and enter as the pointer moves
/// between objects; for each mouse button that went down, the selection change, pointer down and the potential drag;
/// while held, begin drag (once the pointer moved <see cref="PixelDragThreshold"/> pixels, or at once when a handler
/// turned the threshold off) and drag on every move; when released, pointer up, click (only when the press and the
/// release land on the same handler and no other object took the press by dragging) and end drag; then the wheel.
/// Events go to the first object from the hit one upwards that handles them. While switched off it takes no input:
/// switching it off ends the hover, the presses (up, no click) and the drags.
/// Only the most recently enabled event system runs (<see cref="Current"/>).
/// </summary>
public sealed class EventSystem : Behaviour
{
    private static readonly List<EventSystem> Live = new();

    private readonly PointerEventData[] _pointers =
    {
        new() { Button = PointerButton.Left },
        new() { Button = PointerButton.Right },
        new() { Button = PointerButton.Middle },
    };

    private readonly List<GameObject> _hovered = new();
    private GameObject? _selected;
    private bool _selecting;

    /// <summary>The event system that handles the pointer: the most recently enabled one, or null.</summary>
    public static EventSystem? Current => Live.Count > 0 ? Live[^1] : null;

    /// <summary>Pointer travel in pixels before a press becomes a drag.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>The selected object (the last pressed selectable), or null.</summary>
    public GameObject? CurrentSelectedGameObject => _selected is { IsDestroyed: false } s ? s : null;

    /// <summary>True while the pointer is over a raycast target.</summary>
    public bool IsPointerOverGameObject() => _pointers[0].PointerEnter is { IsDestroyed: false };

    /// <summary>The pointer data of a mouse button (the left one is the touch).</summary>
    public PointerEventData GetPointerEventData(PointerButton button) => _pointers[(int)button];

    /// <summary>Every raycast target under the screen point, top first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results) => UiSystem.Instance.RaycastAll(screenPoint, results);

    /// <summary>Makes <paramref name="go"/> the selected object, telling the old one it was deselected.</summary>
    public void SetSelectedGameObject(GameObject? go, PointerEventData? eventData = null)
    {
        if (_selecting) return; // a select handler that selects again would loop
        if (ReferenceEquals(go, CurrentSelectedGameObject)) return;
        _selecting = true;
        try
        {
            var old = CurrentSelectedGameObject;
            _selected = go;
            if (old is not null) ExecuteEvents.Execute(old, eventData, ExecuteEvents.Deselect);
            if (go is not null) ExecuteEvents.Execute(go, eventData, ExecuteEvents.Select);
        }
        finally { _selecting = false; }
    }

    protected internal override void OnEnable()
    {
        Live.Remove(this);
        Live.Add(this);
    }

    protected internal override void OnDisable()
    {
        Live.Remove(this);
        ReleaseAll();
    }

    internal static void ResetStatics() => Live.Clear();

    /// <summary>Handles this frame's pointer; the UI system calls it after the layout pass.</summary>
    internal void Process()
    {
        var position = new Vector2(InputState.MousePosition.X, InputState.MousePosition.Y);
        var hit = UiSystem.Instance.Raycast(position);
        var over = hit.GameObject;
        for (var b = 0; b < _pointers.Length; b++)
        {
            var p = _pointers[b];
            p.ResetUsed();
            p.Delta = position - p.Position;
            p.Position = position;
            p.ScrollDelta = b == 0 ? InputState.MouseScrollDelta : Vector2.Zero;
            p.PointerCurrentRaycast = hit;
        }

        var left = _pointers[0];
        // A press that is held keeps the hover on the pressed object only while over it, as a touch would.
        UpdateHover(over, left);

        for (var b = 0; b < _pointers.Length; b++)
        {
            var p = _pointers[b];
            if (InputState.GetMouseButtonDown(b)) Press(p, hit);
            if (p.IsPressed) Move(p);
            if (InputState.GetMouseButtonUp(b) || p.IsPressed && !InputState.GetMouseButton(b)) Release(p, over, click: true);
        }

        if (left.ScrollDelta != Vector2.Zero) ExecuteEvents.ExecuteHierarchy(over, left, ExecuteEvents.Scroll);
    }

    private void UpdateHover(GameObject? over, PointerEventData data)
    {
        if (over is not null && over.IsDestroyed) over = null;
        var shared = _pointers;
        for (var i = 0; i < shared.Length; i++) shared[i].PointerEnter = over;
        // Drop destroyed objects silently.
        for (var i = _hovered.Count - 1; i >= 0; i--) if (_hovered[i].IsDestroyed) _hovered.RemoveAt(i);
        // Exit the hovered objects that are not the new one or its ancestors, deepest first.
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var h = _hovered[i];
            if (over is not null && (ReferenceEquals(h, over) || over.Transform.IsChildOf(h.Transform))) continue;
            _hovered.RemoveAt(i);
            ExecuteEvents.Execute(h, data, ExecuteEvents.PointerExit);
        }
        // Enter the new one and its ancestors that were not hovered, outermost first.
        if (over is null) return;
        var insertAt = _hovered.Count;
        for (var t = over.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (_hovered.Contains(go)) break;
            _hovered.Insert(insertAt, go);
        }
        for (var i = insertAt; i < _hovered.Count; i++)
        {
            var go = _hovered[i];
            if (!go.IsDestroyed) ExecuteEvents.Execute(go, data, ExecuteEvents.PointerEnter);
        }
    }

    private void Press(PointerEventData p, RaycastResult hit)
    {
        var over = hit.GameObject;
        p.IsPressed = true;
        p.EligibleForClick = true;
        p.Dragging = false;
        p.UseDragThreshold = true;
        p.PressPosition = p.Position;
        p.Delta = Vector2.Zero;
        p.PointerPressRaycast = hit;

        // Pressing anything that is not the selected object's selectable clears the selection.
        if (p.Button == PointerButton.Left && !ReferenceEquals(ExecuteEvents.GetEventHandler<ISelectHandler>(over), CurrentSelectedGameObject))
            SetSelectedGameObject(null, p);

        var pressed = ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.PointerDown)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        var now = Time.RealtimeSinceStartup;
        if (pressed is not null && ReferenceEquals(pressed, p.LastPress) && now - p.ClickTime < 0.3) p.ClickCount++;
        else p.ClickCount = 1;
        p.ClickTime = now;
        p.PointerPress = pressed;
        p.LastPress = pressed;
        p.RawPointerPress = over;
        p.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (p.PointerDrag is not null) ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.InitializePotentialDrag);
    }

    private void Move(PointerEventData p)
    {
        var moving = p.Delta != Vector2.Zero;
        if (p.PointerDrag is { IsDestroyed: false } drag && !p.Dragging && (moving || !p.UseDragThreshold))
        {
            var travelled = (p.Position - p.PressPosition).LengthSquared();
            if (!p.UseDragThreshold || travelled >= (float)PixelDragThreshold * PixelDragThreshold)
            {
                ExecuteEvents.Execute(drag, p, ExecuteEvents.BeginDrag);
                p.Dragging = true;
            }
        }
        if (p.Dragging && moving && p.PointerDrag is { IsDestroyed: false } dragged)
        {
            // A drag taken by another object (a scroll view under a button) cancels the press.
            if (!ReferenceEquals(p.PointerPress, dragged))
            {
                if (p.PointerPress is not null) ExecuteEvents.Execute(p.PointerPress, p, ExecuteEvents.PointerUp);
                p.EligibleForClick = false;
                p.PointerPress = null;
                p.RawPointerPress = null;
            }
            ExecuteEvents.Execute(dragged, p, ExecuteEvents.Drag);
        }
    }

    private void Release(PointerEventData p, GameObject? over, bool click)
    {
        if (!p.IsPressed) return;
        if (p.PointerPress is not null) ExecuteEvents.Execute(p.PointerPress, p, ExecuteEvents.PointerUp);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (click && p.EligibleForClick && p.PointerPress is not null && ReferenceEquals(p.PointerPress, clickHandler))
            ExecuteEvents.Execute(p.PointerPress, p, ExecuteEvents.PointerClick);
        if (p.Dragging && p.PointerDrag is not null) ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.EndDrag);
        p.IsPressed = false;
        p.EligibleForClick = false;
        p.Dragging = false;
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerDrag = null;
    }

    private void ReleaseAll()
    {
        foreach (var p in _pointers) Release(p, null, click: false);
        var exit = _pointers[0];
        for (var i = _hovered.Count - 1; i >= 0; i--)
            if (!_hovered[i].IsDestroyed) ExecuteEvents.Execute(_hovered[i], exit, ExecuteEvents.PointerExit);
        _hovered.Clear();
        foreach (var p in _pointers) p.PointerEnter = null;
    }
}
