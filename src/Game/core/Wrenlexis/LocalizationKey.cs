namespace Game.Core.Wrenlexis;

/// <summary>One key and its text in one language. A backslash followed by "n" in the text stands for a line break.</summary>
[Serializable]
public sealed class LocalizationKey
{
    public string key = "";
    public string textValue = "";

    public LocalizationKey() { }

    public LocalizationKey(string key, string textValue)
    {
        this.key = key;
        this.textValue = textValue;
    }
}
