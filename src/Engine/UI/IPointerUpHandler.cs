namespace Engine.UI;

/// <summary>Hears the pointer coming up after it went down on this object (wherever it is now).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
