namespace Engine.UI;

/// <summary>Hears the pointer moving onto this object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
