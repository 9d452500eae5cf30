using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Base of the controls the player uses (buttons, toggles, sliders, input fields): an interactable flag, a colour
/// transition on a target graphic, and the pointer and selection state. A selectable is interactable when its own
/// flag is set and no canvas group above forbids it.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private bool _groupAllows = true;
    private Graphic? _targetGraphic;

    /// <summary>The control can be used; when false it shows its disabled colour and ignores the pointer.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value && EventSystem.Current is { } es && es.CurrentSelectedGameObject == GameObjectOrNull) es.SetSelectedGameObject(null);
            RefreshState();
        }
    }

    /// <summary>The graphic tinted by the transition; when not set, the first graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ??= GetComponent<Graphic>();
        set { _targetGraphic = value; RefreshState(); }
    }

    /// <summary>How the state is shown.</summary>
    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>The state colours of the colour transition.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The pointer is over this control.</summary>
    protected bool IsPointerInside { get; private set; }

    /// <summary>The pointer went down on this control and is still held.</summary>
    protected bool IsPointerDown { get; private set; }

    /// <summary>This control is the event system's selected object.</summary>
    protected bool HasSelection { get; private set; }

    /// <summary>The state shown now.</summary>
    public SelectionState CurrentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (IsPointerDown && IsPointerInside) return SelectionState.Pressed; // held but dragged off: not shown pressed
            if (HasSelection) return SelectionState.Selected;
            if (IsPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    private GameObject? GameObjectOrNull => IsDestroyed ? null : GameObject;

    /// <summary>Own flag set and every canvas group above allows interaction.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>Makes this the event system's selected object.</summary>
    public void Select()
    {
        if (EventSystem.Current is { } es && IsActiveAndEnabled) es.SetSelectedGameObject(GameObject);
    }

    /// <summary>The layout pass tells the control whether the canvas groups above allow interaction, so the tint follows.</summary>
    internal void SetGroupAllows(bool allows)
    {
        if (_groupAllows == allows) return;
        _groupAllows = allows;
        RefreshState();
    }

    protected internal override void OnEnable() => RefreshState();

    protected internal override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        HasSelection = false;
        if (Transition == SelectableTransition.ColorTint && _targetGraphic is { IsDestroyed: false } g) g.TintColor = Engine.Maths.Color.White;
    }

    /// <summary>Re-applies the transition colour of the current state.</summary>
    protected void RefreshState()
    {
        if (IsDestroyed || Transition != SelectableTransition.ColorTint) return;
        if (TargetGraphic is { IsDestroyed: false } g) g.CrossFadeColor(Colors.For(CurrentSelectionState), Colors.FadeDuration, true, true);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        if (IsInteractable() && EventSystem.Current is { } es) es.SetSelectedGameObject(GameObject, eventData);
        IsPointerDown = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        IsPointerDown = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        RefreshState();
    }

    public virtual void OnSelect(PointerEventData? eventData)
    {
        HasSelection = true;
        RefreshState();
    }

    public virtual void OnDeselect(PointerEventData? eventData)
    {
        HasSelection = false;
        RefreshState();
    }
}
