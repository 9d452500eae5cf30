namespace Game.Menus.Consent;

/// <summary>Whether the player is in the EU, as the geolocation answered.</summary>
public enum EUState
{
    Unknown = 0,
    EU = 1,
    NotEU = 2,
}
