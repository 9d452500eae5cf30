using System.Globalization;
using Engine.Core;

namespace Engine.Globalization;

/// <summary>
/// The device's language as an English name ("English", "Turkish", "Portuguese - BR"), or "Unknown".
/// On desktop it comes from the locale variables (LANGUAGE, LC_ALL, LC_MESSAGES, LANG, in the order the C
/// library reads them) and else from the user-interface culture. Tests set <see cref="Override"/>.
/// </summary>
public static class SystemLanguage
{
    public const string Unknown = "Unknown";

    static SystemLanguage() => Statics.Register(() => Override = null);

    /// <summary>When set, <see cref="Name"/> returns it instead of reading the machine's locale.</summary>
    public static string? Override { get; set; }

    /// <summary>The device language name; read on each call, so a changed override counts at once.</summary>
    public static string Name => Override ?? NameOfLocale(LocaleFromEnvironment() ?? CultureInfo.CurrentUICulture.Name);

    /// <summary>
    /// Reads a locale such as "tr_TR.UTF-8", "pt-BR" or "ru" and gives its language name; "C", "POSIX" and
    /// unrecognised languages give <see cref="Unknown"/>.
    /// </summary>
    public static string NameOfLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return Unknown;
        var s = locale.Trim();
        var cut = s.IndexOfAny(['.', '@']);
        if (cut >= 0) s = s[..cut];
        if (s is "C" or "POSIX") return Unknown;
        var parts = s.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        var region = parts.Length > 1 ? parts[1].ToUpperInvariant() : "";
        if (language == "pt" && region == "BR") return "Portuguese - BR";
        return language switch
        {
            "af" => "Afrikaans", "ar" => "Arabic", "eu" => "Basque", "be" => "Belarusian", "bg" => "Bulgarian",
            "ca" => "Catalan", "zh" => "Chinese", "cs" => "Czech", "da" => "Danish", "nl" => "Dutch",
            "en" => "English", "et" => "Estonian", "fo" => "Faroese", "fi" => "Finnish", "fr" => "French",
            "de" => "German", "el" => "Greek", "hu" => "Hungarian", "hi" => "Hindi", "he" or "iw" => "Hebrew",
            "is" => "Icelandic", "id" or "in" => "Indonesian", "it" => "Italian", "ja" => "Japanese",
            "ko" => "Korean", "lv" => "Latvian", "lt" => "Lithuanian", "ms" => "Malay",
            "no" or "nb" or "nn" => "Norwegian", "pl" => "Polish", "pt" => "Portuguese", "ro" => "Romanian",
            "ru" => "Russian", "sr" or "hr" or "bs" or "sh" => "SerboCroatian", "sk" => "Slovak",
            "sl" => "Slovenian", "es" => "Spanish", "sv" => "Swedish", "th" => "Thai", "tr" => "Turkish",
            "uk" => "Ukrainian", "vi" => "Vietnamese",
            _ => Unknown,
        };
    }

    private static string? LocaleFromEnvironment()
    {
        // LANGUAGE may list several, "tr:en"; the first is the preferred one.
        var list = Environment.GetEnvironmentVariable("LANGUAGE");
        if (!string.IsNullOrWhiteSpace(list))
        {
            var first = list.Split(':', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (!string.IsNullOrWhiteSpace(first) && first is not "C" and not "POSIX") return first;
        }
        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrWhiteSpace(value)) return value;
        }
        return null;
    }
}
