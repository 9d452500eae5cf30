using Engine.Core;

namespace Game.Menus.Overlays;

/// <summary>The overlay shown while something is saved; hidden with its text when created.</summary>
public sealed class SavingPanel : Behaviour
{
    /// <summary>The child with the saving text.</summary>
    public GameObject? savingText;

    protected override void Awake()
    {
        savingText?.SetActive(false);
        GameObject.SetActive(false);
    }

    public void ShowSavingPanel(bool _value, bool showText)
    {
        GameObject.SetActive(_value);
        savingText?.SetActive(showText);
    }
}
