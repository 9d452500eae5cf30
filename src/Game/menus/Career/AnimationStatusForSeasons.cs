namespace Game.Menus.Career;

/// <summary>Whether a season's unlock animation is due; saved as its integer value.</summary>
public enum AnimationStatusForSeasons
{
    NotClaimed = 0,
    FirstClaimed = 1,
    ClaimedAgain = 2,
}
