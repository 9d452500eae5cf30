using Engine.Core;

namespace Game.Core.Wrenlexis;

/// <summary>
/// One language: its code (the identity, such as "en", "tr" or "ptbr"), display name and key/text pairs in
/// insertion order. Keys compare exactly and case-sensitively; look-ups take the first match.
/// </summary>
public sealed class Language
{
    public delegate void SetKeyAction(string languageCode, LocalizationKey changedKey);

    static Language() => Statics.Register(() => OnKeySet = null);

    /// <summary>Raised by <see cref="SetKey"/> while authoring, when the game is not running.</summary>
    public static event SetKeyAction? OnKeySet;

    public string languageName = "";
    public string code = "";
    public string description = "";
    public List<LocalizationKey> keys = new();

    /// <summary>A copy of the key list.</summary>
    public List<LocalizationKey> Keys => new(keys);

    public LocalizationKey? GetLocalizationKey(string key)
    {
        foreach (var entry in keys)
            if (string.Equals(entry.key, key, StringComparison.Ordinal)) return entry;
        return null;
    }

    public bool ContainsKey(string key) => GetLocalizationKey(key) is not null;

    /// <summary>The key's text, or the empty string for an unknown key.</summary>
    public string GetText(string key) => GetLocalizationKey(key)?.textValue ?? "";

    /// <summary>
    /// The key's text; with <paramref name="hasLineBreak"/> every backslash + "n" becomes a line break, and the
    /// converted text is kept in the entry so later plain look-ups give it converted too.
    /// </summary>
    public string GetText(string key, bool hasLineBreak)
    {
        var entry = GetLocalizationKey(key);
        if (entry is null) return "";
        if (hasLineBreak && entry.textValue.Contains("\\n", StringComparison.Ordinal))
            entry.textValue = entry.textValue.Replace("\\n", "\n", StringComparison.Ordinal);
        return entry.textValue;
    }

    /// <summary>
    /// The key's text with its "{}" placeholders filled by <paramref name="arguments"/> in order. Extra arguments are
    /// ignored; a placeholder without an argument is filled with nothing. The empty string for an unknown key.
    /// </summary>
    public string GetText(string key, string[] arguments)
    {
        var entry = GetLocalizationKey(key);
        if (entry is null) return "";
        return FillPlaceholders(entry.textValue, arguments);
    }

    internal static string FillPlaceholders(string text, string[]? arguments)
    {
        var pieces = text.Split("{}");
        if (pieces.Length == 1) return text;
        var result = new System.Text.StringBuilder(text.Length + 16);
        for (var i = 0; i < pieces.Length; i++)
        {
            result.Append(pieces[i]);
            if (i < pieces.Length - 1 && arguments is not null && i < arguments.Length) result.Append(arguments[i]);
        }
        return result.ToString();
    }

    /// <summary>Sets the text of an existing key or appends a new one.</summary>
    public void SetKey(string key, string textValue)
    {
        var entry = GetLocalizationKey(key);
        if (entry is not null) entry.textValue = textValue;
        else keys.Add(new LocalizationKey(key, textValue));
        if (!Application.IsPlaying) OnKeySet?.Invoke(code, new LocalizationKey(key, textValue));
    }

    /// <summary>Removes the first entry with that key, if any.</summary>
    public void RemoveKey(string key)
    {
        var entry = GetLocalizationKey(key);
        if (entry is not null) keys.Remove(entry);
    }

    /// <summary>Gives each of the two languages, with an empty text, the keys that only the other holds.</summary>
    public void Union(Language language)
    {
        foreach (var entry in keys)
            if (!language.ContainsKey(entry.key)) language.keys.Add(new LocalizationKey(entry.key, ""));
        foreach (var entry in language.keys)
            if (!ContainsKey(entry.key)) keys.Add(new LocalizationKey(entry.key, ""));
    }

    public override string ToString() => $"{languageName} ({code})";
}
