namespace Engine.UI;

/// <summary>Hears the end of a drag: the pointer came up (or the event system was switched off).</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
