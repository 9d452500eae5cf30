namespace Game.Garage.Modifications;

/// <summary>Modification slots of a pilot; slot keys of the save use the value names.</summary>
public enum Mods_Pilot
{
    Helmet = 0,
    Jacket = 1,
    Gloves = 2,
    Trousers = 3,
    Skin = 4,
    NA = 5,
}
