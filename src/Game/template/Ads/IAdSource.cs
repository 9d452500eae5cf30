namespace Game.Template.Ads;

/// <summary>
/// One full-screen ad unit the manager loads and shows (an interstitial, a rewarded video or a rewarded
/// interstitial of one network). A showing reports a closing once and, for a rewarded unit watched to its end,
/// an earned reward once, in either order; or a failure instead of both.
/// </summary>
public interface IAdSource
{
    /// <summary>A loaded ad is waiting to be shown.</summary>
    bool IsReady { get; }

    /// <summary>Asks for an ad; <paramref name="loaded"/> gets true when the request is taken, or false with the reason (no inventory).</summary>
    void Load(Action<bool, string> loaded);

    /// <summary>Shows the loaded ad.</summary>
    void Show(Action earned, Action closed, Action<string> failed);
}
