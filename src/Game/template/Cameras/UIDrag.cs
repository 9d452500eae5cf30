/*
 * Hands drag events to the chase camera; IsPressing turns true at the first drag event, not at the
 * touch, and false when the drag ends.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Template.Cameras;

/// <summary>The screen area whose drags orbit the chase camera.</summary>
public sealed class UIDrag : Behaviour, IDragHandler, IEndDragHandler
{
    public CustomCamera? Camera;
    private bool isPressing;

    public bool IsPressing => isPressing;

    public void OnDrag(PointerEventData eventData)
    {
        isPressing = true;
        Camera?.OnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData) => isPressing = false;
}
