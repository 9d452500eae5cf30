using Engine.Assets;
using Engine.Rendering;

namespace Game.Core.Catalogue;

/// <summary>Designers' table of item id to name.</summary>
public class intAndStringDictionary : SerializableDictionary<int, string>
{
}

/// <summary>Designers' table of item id to model.</summary>
public class IntAndGamebOjectDict : SerializableDictionary<int, Prefab?>
{
}

/// <summary>Designers' table of item id to material.</summary>
public class IntAndMaterialDict : SerializableDictionary<int, Material?>
{
}

/// <summary>Designers' table of item id to a pair of file names; nothing reads it.</summary>
public class intAndStringArrayDictionary : SerializableDictionary<int, StringArray2>
{
}
