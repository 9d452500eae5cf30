namespace Game.Template.Ads;

/// <summary>How one showing of a full-screen ad ended.</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end: a reward is earned.</summary>
    Completed = 0,
    /// <summary>Closed before the end: no reward.</summary>
    Dismissed = 1,
    /// <summary>Could not be shown.</summary>
    Failed = 2,
}
