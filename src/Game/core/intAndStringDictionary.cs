namespace Game.Core;

/// <summary>Designers' table of item id to name.</summary>
public class intAndStringDictionary : SerializableDictionary<int, string>
{
}
