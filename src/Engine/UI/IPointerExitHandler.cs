namespace Engine.UI;

/// <summary>Hears the pointer leaving this object and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
