namespace Game.Menus.Consent;

/// <summary>The player's answer to the consent question.</summary>
public enum ConsentState
{
    Unknown = 0,
    Approved = 1,
    NotApproved = 2,
}
