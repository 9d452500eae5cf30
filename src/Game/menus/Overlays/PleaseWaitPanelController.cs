using Engine.Core;

namespace Game.Menus.Overlays;

/// <summary>
/// The please-wait overlay: hidden at creation and shown or hidden by the <c>PleaseWait</c> event, which it hears
/// until it is destroyed, also while hidden.
/// </summary>
public class PleaseWaitPanelController : Behaviour
{
    protected override void Awake()
    {
        EventManager.OnPleaseWait += OnPleaseWait;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => EventManager.OnPleaseWait -= OnPleaseWait;

    private void OnPleaseWait(bool isActive) => GameObject.SetActive(isActive);
}
