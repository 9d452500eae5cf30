using Engine.Core;

namespace Engine.UI;

/// <summary>
/// An on/off control. A click flips it while interactable. <see cref="OnValueChanged"/> hears the new state only
/// when it changes (also when set from code; <see cref="SetIsOnWithoutNotify"/> stays silent). In a group, turning
/// one on turns the others off first (their listeners hear it first), and the last one cannot be turned off unless
/// the group allows switch-off. The check mark (<see cref="Graphic"/>) is shown while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Listeners that hear each change of <see cref="IsOn"/> with the new state.</summary>
    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>The group that makes this toggle exclusive with others; null for none.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.Register(this);
                if (_isOn) value.NotifyToggleOn(this);
            }
        }
    }

    /// <summary>The state. Setting it notifies the listeners when it changes and applies the group's rules.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the state without calling the listeners (the group's rules still apply, silently).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        if (!value && _group is { IsActiveAndEnabled: true } g && !g.AllowSwitchOff && IsActiveAndEnabled && !OtherOn(g))
            return; // the last toggle of a group without switch-off stays on
        _isOn = value;
        if (value && _group is { IsActiveAndEnabled: true } group && IsActiveAndEnabled) group.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(_isOn);
    }

    private bool OtherOn(ToggleGroup g)
    {
        foreach (var t in g.Toggles) if (t != this && t.IsOn) return true;
        return false;
    }

    private void ShowGraphic()
    {
        if (Graphic is { IsDestroyed: false } g) g.FadeAlpha = _isOn ? 1f : 0f;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (_group is not null)
        {
            _group.Register(this);
            if (_isOn) _group.NotifyToggleOn(this);
        }
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    protected internal override void OnCloned(Component original) => OnValueChanged = ((Toggle)original).OnValueChanged.Copy();
}
