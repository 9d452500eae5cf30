using Engine.Assets;
using Engine.Core;
using Engine.Globalization;
using Engine.Logging;
using Engine.Storage;

namespace Game.Core.Wrenlexis;

/// <summary>
/// The game's one store of languages, loaded on first use from <see cref="ASSET_PATH"/>/LocalizationManager.
/// The current language is the one stored under <see cref="PREFS_LANGUAGE_CURRENT"/>, else the start language
/// (the device's language first when <see cref="StartWithDeviceLanguage"/> is set), else none, in which case every
/// look-up gives the empty string.
/// </summary>
public sealed class LocalizationManager
{
    public delegate void ChangeLanguageAction(string languageCode);

    public const string ASSET_PATH = "Wrenlexis";
    public const string PREFS_LANGUAGE_CURRENT = "settings.language.current";

    static LocalizationManager() => Statics.Register(() =>
    {
        instance = null;
        OnChangeLanguage = null;
    });

    public static LocalizationManager? instance;

    /// <summary>Raised by <see cref="ChangeLanguage"/> with the new code.</summary>
    public static event ChangeLanguageAction? OnChangeLanguage;

    public List<Language> languages = new();
    public string startLanguage = "";
    public bool StartWithDeviceLanguage;

    // Keys already reported as missing in a language ("code/key"), so each is logged once per run.
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    /// <summary>The store: loaded once from the resources, or an empty store when the asset is missing.</summary>
    public static LocalizationManager Instance
    {
        get
        {
            if (instance is null)
            {
                instance = Resources.Load<LocalizationManager>(ASSET_PATH + "/LocalizationManager");
                if (instance is null)
                {
                    Log.Warning("Wrenlexis: no localisation store found; texts will be empty.");
                    instance = new LocalizationManager();
                }
            }
            return instance;
        }
    }

    /// <summary>A copy of the language list.</summary>
    public List<Language> Languages => new(languages);

    /// <summary>The language in use, resolved again on every read; null when none applies.</summary>
    public Language? CurrentLanguage
        => GetLanguage(Preferences.Plain.GetString(PREFS_LANGUAGE_CURRENT, "")) ?? GetLanguage(StartLanguage);

    /// <summary>The device's language when preferred and present, else <see cref="startLanguage"/>.</summary>
    public string StartLanguage
    {
        get
        {
            if (!StartWithDeviceLanguage) return startLanguage;
            var code = LanguageNameToCode(SystemLanguage.Name);
            return GetLanguage(code) is not null ? code : startLanguage;
        }
        set => startLanguage = value;
    }

    public Language? GetLanguage(string? code)
    {
        foreach (var language in languages)
            if (string.Equals(language.code, code, StringComparison.Ordinal)) return language;
        return null;
    }

    /// <summary>The language code of a device language name ("Turkish" gives "tr"); the empty string for other names.</summary>
    public static string LanguageNameToCode(string systemName) => systemName switch
    {
        "Afrikaans" => "af", "Arabic" => "ar", "Basque" => "eu", "Belarusian" => "be", "Bulgarian" => "bg",
        "Catalan" => "ca", "Chinese" => "zh", "Czech" => "cs", "Danish" => "da", "Dutch" => "nl",
        "English" => "en", "Estonian" => "et", "Faroese" => "fo", "Finnish" => "fi", "French" => "fr",
        "German" => "de", "Greek" => "el", "Hungarian" => "hu", "Hindi" => "hi", "Hebrew" => "he",
        "Icelandic" => "is", "Indonesian" => "id", "Italian" => "it", "Japanese" => "ja", "Korean" => "ko",
        "Latvian" => "lv", "Lithuanian" => "lt", "Malay" => "ms", "Norwegian" => "no", "Polish" => "pl",
        "Portuguese" => "pt", "Portuguese - BR" => "ptbr", "Romanian" => "ro", "Russian" => "ru",
        "SerboCroatian" => "sr", "Slovak" => "sk", "Slovenian" => "sl", "Spanish" => "es", "Swedish" => "sv",
        "Thai" => "th", "Turkish" => "tr", "Ukrainian" => "uk", "Vietnamese" => "vi",
        _ => "",
    };

    /// <summary>
    /// Stores <paramref name="code"/> as the chosen language and raises <see cref="OnChangeLanguage"/>. Texts on
    /// screen are not re-rendered here: the caller reloads the scene. An unknown code changes nothing.
    /// </summary>
    public void ChangeLanguage(string code)
    {
        if (GetLanguage(code) is null)
        {
            Log.Error("Wrenlexis: Can't change language. Language not exist.");
            return;
        }
        Preferences.Plain.SetString(PREFS_LANGUAGE_CURRENT, code);
        OnChangeLanguage?.Invoke(code);
    }

    /// <summary>
    /// The key's text in the current language; the empty string for an unknown key or no language. A key that the
    /// current language lacks but the start language holds gives the start language's text, with a log line.
    /// </summary>
    public string GetLocalizedText(string key) => LanguageFor(key, CurrentLanguage)?.GetText(key) ?? "";

    /// <summary>As <see cref="GetLocalizedText(string)"/>, with backslash + "n" turned into line breaks (kept in the entry).</summary>
    public string GetLocalizedText(string key, bool hasLineBreak) => LanguageFor(key, CurrentLanguage)?.GetText(key, hasLineBreak) ?? "";

    /// <summary>The text with every "XX" replaced by <paramref name="replaceValueForXX"/>.</summary>
    public string GetLocalizedText(string key, string replaceValueForXX)
    {
        var language = LanguageFor(key, CurrentLanguage);
        if (language is null) return "";
        return language.GetText(key).Replace("XX", replaceValueForXX ?? "", StringComparison.Ordinal);
    }

    /// <summary>The text with its "{}" placeholders filled in order.</summary>
    public string GetLocalizedText(string key, string[] arguments) => LanguageFor(key, CurrentLanguage)?.GetText(key, arguments) ?? "";

    /// <summary>The key's text in <paramref name="_lang"/>, line breaks converted.</summary>
    public string GetLocalizedText(string key, Language? _lang) => LanguageFor(key, _lang)?.GetText(key, true) ?? "";

    // The language to read a key from: the given one when it holds the key, else the start language when that
    // holds it (a text missing from one translation shows in the start language rather than as a blank).
    private Language? LanguageFor(string key, Language? language)
    {
        if (language is null || language.ContainsKey(key)) return language;
        var fallback = GetLanguage(startLanguage);
        if (fallback is null || fallback == language || !fallback.ContainsKey(key)) return language;
        if (_reportedMissing.Add(language.code + "/" + key))
            Log.Warning($"Wrenlexis: the key \"{key}\" is missing in language \"{language.code}\"; showing its \"{fallback.code}\" text.");
        return fallback;
    }

    /// <summary>Forgets the chosen language.</summary>
    public void CleanCurrentLanguage() => Preferences.Plain.DeleteKey(PREFS_LANGUAGE_CURRENT);

    // ---- authoring operations of the designers' tools ----

    public void AddLanguage(Language language)
    {
        if (languages.Contains(language)) return;
        languages.Add(language);
        SynsLanguages();
        if (languages.Count == 1) OnChangeLanguage?.Invoke(language.code);
    }

    public void RemoveLanguage(Language language) => languages.Remove(language);

    /// <summary>Each language shares its missing keys with the next one in the list.</summary>
    public void SynsLanguages()
    {
        for (var i = 0; i < languages.Count - 1; i++) languages[i].Union(languages[i + 1]);
    }

    public void SetKey(string key, string textValue)
    {
        foreach (var language in languages) language.SetKey(key, textValue);
    }

    public void RemoveKey(string key)
    {
        foreach (var language in languages) language.RemoveKey(key);
    }

    public bool ContainsKey(string key)
    {
        foreach (var language in languages)
            if (language.ContainsKey(key)) return true;
        return false;
    }

    /// <summary>Renames the key in every language that holds it and does not already hold the new name.</summary>
    public void RenameKey(string key, string newKey)
    {
        foreach (var language in languages)
        {
            var entry = language.GetLocalizationKey(key);
            if (entry is not null && !language.ContainsKey(newKey)) entry.key = newKey;
        }
    }
}
