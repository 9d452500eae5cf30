using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Forwards the pointer notifications of its object to listeners set up by designers (a pager's start and end of
/// drag bound to the scroll view it sits beside). Sits beside other handlers: each hears the notification.
/// </summary>
public sealed class EventTrigger : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private UiEvent<PointerEventData>[] _events = NewEvents();

    private static UiEvent<PointerEventData>[] NewEvents()
    {
        var events = new UiEvent<PointerEventData>[Enum.GetValues<EventTriggerType>().Length];
        for (var i = 0; i < events.Length; i++) events[i] = new UiEvent<PointerEventData>();
        return events;
    }

    /// <summary>The listeners of one notification.</summary>
    public UiEvent<PointerEventData> this[EventTriggerType type] => _events[(int)type];

    public void OnPointerEnter(PointerEventData eventData) => _events[(int)EventTriggerType.PointerEnter].Invoke(eventData);
    public void OnPointerExit(PointerEventData eventData) => _events[(int)EventTriggerType.PointerExit].Invoke(eventData);
    public void OnPointerDown(PointerEventData eventData) => _events[(int)EventTriggerType.PointerDown].Invoke(eventData);
    public void OnPointerUp(PointerEventData eventData) => _events[(int)EventTriggerType.PointerUp].Invoke(eventData);
    public void OnPointerClick(PointerEventData eventData) => _events[(int)EventTriggerType.PointerClick].Invoke(eventData);
    public void OnBeginDrag(PointerEventData eventData) => _events[(int)EventTriggerType.BeginDrag].Invoke(eventData);
    public void OnDrag(PointerEventData eventData) => _events[(int)EventTriggerType.Drag].Invoke(eventData);
    public void OnEndDrag(PointerEventData eventData) => _events[(int)EventTriggerType.EndDrag].Invoke(eventData);
    public void OnScroll(PointerEventData eventData) => _events[(int)EventTriggerType.Scroll].Invoke(eventData);

    protected internal override void OnCloned(Component original)
    {
        var o = (EventTrigger)original;
        _events = new UiEvent<PointerEventData>[o._events.Length];
        for (var i = 0; i < _events.Length; i++) _events[i] = o._events[i].Copy();
    }
}
