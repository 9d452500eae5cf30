using Engine.Core;
using Engine.Storage;
using Engine.UI;

namespace Game.Menus.Settings;

/// <summary>
/// The language page of the settings screen. On the very first start it opens alone, before the menu exists;
/// confirming there stores "isLanguageSet" and opens the menu in the chosen language.
/// </summary>
public class LanguageManager : Behaviour
{
    public enum LangSelectState
    {
        FirstTime = 0,
        SameSelectedLang = 1,
        DifferentSelectedLang = 2,
    }

    public string currentLang = "";
    public string tempLang = "";
    public GameSettings? gameSettings;
    public bool isFirstTime;
    public GameObject? backButton;

    /// <summary>A toggle for every language that can be current, by language code.</summary>
    public Dictionary<string, Toggle> togglesAndLangsDict = new(StringComparer.Ordinal);

    public LanguageConfirmButton? confirmationButton;
    public LangSelectState langSelectState;

    protected override void OnEnable()
    {
        currentLang = tempLang = LocalizationManager.Instance.CurrentLanguage?.code ?? "";
        foreach (var toggle in togglesAndLangsDict.Values) toggle.SetIsOnWithoutNotify(false);
        if (currentLang.Length > 0 && togglesAndLangsDict.TryGetValue(currentLang, out var current)) current.SetIsOnWithoutNotify(true);
        DealWithNextButton();
    }

    /// <summary>Opens the language page alone for the first choice of a language.</summary>
    public void FirstRunSetLanguage()
    {
        gameSettings?.GameObject.SetActive(true);
        isFirstTime = true;
        gameSettings?.ShowLanguagePanel();
        DealWithNextButton();
    }

    /// <summary>A language toggle was picked.</summary>
    public void LanguageButtonSelected(string _value)
    {
        tempLang = _value ?? "";
        DealWithNextButton();
    }

    public void BackButton_Action() => gameSettings?.ShowSettingsPanel();

    /// <summary>The confirm button.</summary>
    public void SaveLanguageAndExit()
    {
        currentLang = tempLang;
        switch (langSelectState)
        {
            case LangSelectState.DifferentSelectedLang:
                ChangeLanguage();
                GameManager.Instance?.ReloadLoadLevel();
                break;
            case LangSelectState.SameSelectedLang:
                gameSettings?.ShowSettingsPanel();
                break;
            case LangSelectState.FirstTime:
                if (!Preferences.Plain.HasKey(SaveManager.IsLanguageSetKey)) Preferences.Plain.SetInt(SaveManager.IsLanguageSetKey, 1);
                ChangeLanguage();
                GameManager.Instance?.LoadMainMenu();
                isFirstTime = false;
                break;
        }
    }

    private void ChangeLanguage()
    {
        if (currentLang.Length > 0) LocalizationManager.Instance.ChangeLanguage(currentLang);
        GameObject.SetActive(false);
        gameSettings?.GameObject.SetActive(false);
    }

    private void DealWithNextButton()
    {
        langSelectState = isFirstTime ? LangSelectState.FirstTime
            : tempLang == currentLang ? LangSelectState.SameSelectedLang
            : LangSelectState.DifferentSelectedLang;
        backButton?.SetActive(langSelectState != LangSelectState.FirstTime);
        confirmationButton?.SetButtonText(ConfirmButtonKey, tempLang);
    }

    /// <summary>The key of the confirm button's text for the current choice.</summary>
    public string ConfirmButtonKey => langSelectState switch
    {
        LangSelectState.FirstTime => "NEXT",
        LangSelectState.SameSelectedLang => "OK",
        _ => "CONFIRM_AND_RESTART",
    };
}
