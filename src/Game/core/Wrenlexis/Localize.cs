using Engine.Core;
using Engine.UI;

namespace Game.Core.Wrenlexis;

/// <summary>
/// Shows the text of one key, followed by <see cref="Postfix"/>, on the UI text element of its object.
/// The texts are rendered by <see cref="Init"/> after every scene load and whenever the postfix changes.
/// </summary>
public sealed class Localize : Behaviour
{
    public string targetKey = "";
    public string postfix = "";

    public string TargetKey
    {
        get => targetKey;
        set => targetKey = value ?? "";
    }

    /// <summary>Text shown after the localised caption (a count, for example); setting it re-renders at once.</summary>
    public string Postfix
    {
        get => postfix;
        set
        {
            postfix = value ?? "";
            UpdateLocalizeText();
        }
    }

    /// <summary>The text last written to the element.</summary>
    public string RenderedText { get; private set; } = "";

    public void UpdateLocalizeText()
    {
        RenderedText = LocalizationManager.Instance.GetLocalizedText(targetKey) + postfix;
        ShowText(RenderedText);
    }

    /// <summary>Renders the text; called on every loaded component, active or not, after each scene load.</summary>
    public void Init() => UpdateLocalizeText();

    private void ShowText(string text)
    {
        if (GetComponent<Text>() is { } element) element.Value = text;
    }
}
