/*
 * Shows the localized word "SCORE" and a number in the Text on the same object, rewriting both
 * when the number, the language or a localization key changes.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Race.Results;

/// <summary>A small caption "SCORE 1234" in the current language.</summary>
public class Score : Behaviour
{
    private int scoreCount;

    public int ScoreCount
    {
        get => scoreCount;
        set
        {
            scoreCount = value;
            Write();
        }
    }

    protected override void OnEnable()
    {
        LocalizationManager.OnChangeLanguage += OnLanguageChanged;
        Language.OnKeySet += OnKeySet;
        // Catches up with language or key changes raised while this was disabled and unsubscribed.
        Write();
    }

    protected override void OnDisable()
    {
        LocalizationManager.OnChangeLanguage -= OnLanguageChanged;
        Language.OnKeySet -= OnKeySet;
    }

    private void OnLanguageChanged(string code) => Write();

    private void OnKeySet(string code, LocalizationKey key) => Write();

    private void Write()
    {
        // Without a Text nothing is shown, but scoreCount keeps the number for the next write.
        if (GetComponent<Text>() is { } text)
            text.Value = LocalizationManager.Instance.GetLocalizedText("SCORE") + " " + scoreCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
