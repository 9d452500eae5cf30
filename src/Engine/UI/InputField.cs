using Engine.Core;
using Engine.Input;
using InputState = Engine.Input.Input;

namespace Engine.UI;

/// <summary>
/// A one-line text entry. A click focuses it; while focused it takes the frame's typed characters
/// (<see cref="Input.Input.InputString"/>) that its <see cref="ContentType"/> allows, up to
/// <see cref="CharacterLimit"/> (0: no limit), Backspace removes the last one, and Return, keypad Enter or Escape end
/// the edit, as does selecting something else. <see cref="OnValueChanged"/> hears each change of <see cref="Text"/>;
/// <see cref="OnEndEdit"/> hears the text when the edit ends. <see cref="TextComponent"/> shows the text, and
/// <see cref="Placeholder"/> is shown while it is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";

    public UiEvent<string> OnValueChanged { get; private set; } = new();

    public UiEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>The text shown (optional).</summary>
    public Text? TextComponent { get; set; }

    /// <summary>The graphic shown while the text is empty (optional).</summary>
    public Graphic? Placeholder { get; set; }

    public InputFieldContentType ContentType { get; set; } = InputFieldContentType.Standard;

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>True while the field takes typing.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The entered text. Setting it from code keeps only what the content type and limit allow.</summary>
    public string Text
    {
        get => _text;
        set => SetText(Filter("", value ?? ""), notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(Filter("", value ?? ""), notify: false);

    /// <summary>Starts editing (also from code).</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsFocused = true;
        Select();
    }

    /// <summary>Ends editing; <see cref="OnEndEdit"/> hears the text.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) ActivateInputField();
    }

    public override void OnDeselect(PointerEventData? eventData)
    {
        base.OnDeselect(eventData);
        DeactivateInputField();
    }

    protected internal override void Update()
    {
        if (!IsFocused) return;
        if (!IsInteractable()) { DeactivateInputField(); return; }
        var typed = InputState.InputString;
        var next = _text;
        if (InputState.GetKeyDown(KeyCode.Backspace) && next.Length > 0) next = next[..^1];
        if (typed.Length > 0) next = Filter(next, typed);
        if (!ReferenceEquals(next, _text)) SetText(next, notify: true);
        if (InputState.GetKeyDown(KeyCode.Return) || InputState.GetKeyDown(KeyCode.KeypadEnter) || InputState.GetKeyDown(KeyCode.Escape))
            DeactivateInputField();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    private void SetText(string value, bool notify)
    {
        if (value == _text) { Show(); return; }
        _text = value;
        Show();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void Show()
    {
        if (TextComponent is { IsDestroyed: false } t) t.Value = _text;
        if (Placeholder is { IsDestroyed: false } p) p.Enabled = _text.Length == 0;
    }

    /// <summary><paramref name="current"/> followed by the allowed characters of <paramref name="added"/>.</summary>
    private string Filter(string current, string added)
    {
        var sb = new System.Text.StringBuilder(current, current.Length + added.Length);
        foreach (var c in added)
        {
            if (CharacterLimit > 0 && sb.Length >= CharacterLimit) break;
            if (Allowed(sb, c)) sb.Append(c);
        }
        return sb.ToString();
    }

    private bool Allowed(System.Text.StringBuilder sb, char c)
    {
        if (char.IsControl(c)) return false;
        switch (ContentType)
        {
            case InputFieldContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || c == '-' && sb.Length == 0;
            case InputFieldContentType.DecimalNumber:
                if (char.IsAsciiDigit(c)) return true;
                if (c == '-') return sb.Length == 0;
                if (c == '.')
                {
                    for (var i = 0; i < sb.Length; i++) if (sb[i] == '.') return false;
                    return true;
                }
                return false;
            default:
                return true;
        }
    }

    protected internal override void OnCloned(Component original)
    {
        var o = (InputField)original;
        OnValueChanged = o.OnValueChanged.Copy();
        OnEndEdit = o.OnEndEdit.Copy();
    }
}
