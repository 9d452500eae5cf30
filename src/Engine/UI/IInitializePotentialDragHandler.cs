namespace Engine.UI;

/// <summary>Called when the pointer goes down on a draggable object, before any drag starts (to turn off the drag threshold, say).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
