namespace Game.Core.Catalogue;

/// <summary>Lock state of an item; saved as its integer value.</summary>
public enum LockStatus
{
    Locked = 0,
    Unlocked = 1,
    Purchased = 2,
    UnlockedAndNotSeen = 3,
    NotEnoughCurrency = 4,
    Claimed = 5,
    ClaimedButNotSeen = 6,
    UnlockedAgain = 7,
}
