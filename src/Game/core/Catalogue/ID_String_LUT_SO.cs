namespace Game.Core.Catalogue;

/// <summary>Id-to-name table of car or pilot models ("LUTS/ID_String_Car_LUT", "LUTS/ID_String_Pilot_LUT").</summary>
public class ID_String_LUT_SO : DataAsset
{
    public const string CarLutPath = Strings.resource_CarIDAndNames_Database;
    public const string PilotLutPath = Strings.resource_PilotIDAndNames_Database;

    public intAndStringDictionary itemIDSAndNames = new();

    public intAndStringDictionary ItemIDSAndNames
    {
        get => itemIDSAndNames;
        set => itemIDSAndNames = value ?? new();
    }

    /// <summary>A new list of the names in table order (the designers' choice lists).</summary>
    public List<string> GetItemNames() => itemIDSAndNames.Values.ToList();

    /// <summary>The id of the first entry named <paramref name="name"/>; null when no entry has that name.</summary>
    public int? IdOf(string? name)
    {
        foreach (var pair in itemIDSAndNames)
            if (pair.Value == name) return pair.Key;
        return null;
    }
}
