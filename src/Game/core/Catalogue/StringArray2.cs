namespace Game.Core.Catalogue;

/// <summary>A pair of file names; the value type of the designers' int-to-names table.</summary>
[Serializable]
public sealed class StringArray2
{
    public string[] fileNames = new string[2];
}
