namespace Engine.UI;

/// <summary>Hears the pointer going down on this object or a child without its own handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
