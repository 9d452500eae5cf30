using Engine.Core;
using InputState = Engine.Input.Input;

namespace Engine.UI;

/// <summary>
/// An on-screen button that holds the named virtual button (<see cref="Input.Input.RegisterVirtualButton"/>) while
/// the pointer is pressed on it, so code reading <see cref="Input.Input.GetButton"/> of that name sees it like a key.
/// It releases the button when the pointer goes up, and when it is disabled mid-press.
/// </summary>
public sealed class VirtualButtonTouch : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Input.VirtualButton? _button;

    /// <summary>The virtual button's name ("Jump", "Fire1" ...).</summary>
    public string ButtonName { get; set; } = "Jump";

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || string.IsNullOrEmpty(ButtonName)) return;
        _button = InputState.RegisterVirtualButton(ButtonName);
        _button.Pressed();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) Release();
    }

    protected internal override void OnDisable() => Release();

    private void Release()
    {
        _button?.Released();
        _button = null;
    }
}
