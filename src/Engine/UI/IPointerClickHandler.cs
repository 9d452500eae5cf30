namespace Engine.UI;

/// <summary>Hears a click: down and up on this same object, with no drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
