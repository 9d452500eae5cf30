namespace Engine.UI;

/// <summary>Hears every pointer move of a drag (only frames in which the pointer moved).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
