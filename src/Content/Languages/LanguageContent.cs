using Engine.Assets;

namespace Content.Languages;

/// <summary>
/// Registers the localisation store at "Wrenlexis/LocalizationManager" and each language at
/// "Wrenlexis/Languages/&lt;code&gt;". The device's language is preferred when the game has it; English is the
/// start language otherwise.
/// </summary>
public static class LanguageContent
{
    public const string LanguagesFolder = LocalizationManager.ASSET_PATH + "/Languages";

    /// <summary>Every language of the game, in the order the language screen lists them.</summary>
    internal static readonly (string Code, string Name, string Description, (string Key, string Text)[] Texts)[] All =
    [
        (English.Code, English.Name, English.Description, English.Texts),
        (Turkish.Code, Turkish.Name, Turkish.Description, Turkish.Texts),
        (Russian.Code, Russian.Name, Russian.Description, Russian.Texts),
        (German.Code, German.Name, German.Description, German.Texts),
        (Spanish.Code, Spanish.Name, Spanish.Description, Spanish.Texts),
        (French.Code, French.Name, French.Description, French.Texts),
        (BrazilianPortuguese.Code, BrazilianPortuguese.Name, BrazilianPortuguese.Description, BrazilianPortuguese.Texts),
    ];

    /// <summary>The codes of the shipped languages, in list order.</summary>
    public static IReadOnlyList<string> Codes => All.Select(l => l.Code).ToArray();

    public static void Register()
    {
        foreach (var entry in All)
        {
            var captured = entry;
            Resources.Register(LanguagesFolder + "/" + entry.Code, () => Build(captured.Code, captured.Name, captured.Description, captured.Texts));
        }
        Resources.Register(LocalizationManager.ASSET_PATH + "/LocalizationManager", () =>
        {
            var store = new LocalizationManager { startLanguage = English.Code, StartWithDeviceLanguage = true };
            foreach (var entry in All)
            {
                var language = Resources.Load<Language>(LanguagesFolder + "/" + entry.Code);
                if (language is not null) store.languages.Add(language);
            }
            return store;
        });
    }

    private static Language Build(string code, string name, string description, (string Key, string Text)[] texts)
    {
        var language = new Language { code = code, languageName = name, description = description };
        foreach (var (key, text) in texts) language.keys.Add(new LocalizationKey(key, text));
        return language;
    }
}
