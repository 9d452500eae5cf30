namespace Engine.UI;

/// <summary>Hears this object becoming the event system's selected object.</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEventData? eventData);
}
