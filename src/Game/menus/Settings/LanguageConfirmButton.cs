using Engine.Core;
using Engine.UI;

namespace Game.Menus.Settings;

/// <summary>The language page's confirm button: it names its action in the language being chosen.</summary>
public class LanguageConfirmButton : Behaviour
{
    /// <summary>The button's text.</summary>
    public Text? okText;

    /// <summary>Shows the key's text in the language <paramref name="languageCode"/>, or in the start language when that code has none.</summary>
    public void SetButtonText(string key, string languageCode)
    {
        var store = LocalizationManager.Instance;
        var language = store.GetLanguage(languageCode) ?? store.GetLanguage(store.StartLanguage);
        if (okText is not null) okText.Value = store.GetLocalizedText(key, language);
    }
}
