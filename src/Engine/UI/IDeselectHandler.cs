namespace Engine.UI;

/// <summary>Hears this object stopping being the selected object.</summary>
public interface IDeselectHandler
{
    void OnDeselect(PointerEventData? eventData);
}
