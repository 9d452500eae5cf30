namespace Platform.Ads;

/// <summary>
/// Rewarded videos: ask whether one is ready, load the next, show the ready one under a placement name.
/// A showing reports to the listener given with it: shown when it starts, completed when the reward is
/// earned, dismissed when the player closes it, failed when it could not play. Completed and dismissed
/// may both arrive for one showing, in either order; a reward is earned at most once per showing, so
/// grant it through <see cref="RewardedShowing"/> or keep the same guard.
/// Callbacks arrive on the main thread, during a frame.
/// </summary>
public interface IRewardedVideoService
{
    /// <summary>True only when a show would play a video now.</summary>
    bool IsReady { get; }

    /// <summary>Asks for the next video; harmless while one is loading or ready.</summary>
    void Load();

    /// <summary>
    /// Plays the ready video and reports to <paramref name="listener"/>, which replaces the listener of any
    /// earlier showing. Without a ready video the listener hears a failure at once.
    /// </summary>
    void Show(string placement, IRewardedVideoListener listener);
}

/// <summary>The four reports of one rewarded showing.</summary>
public interface IRewardedVideoListener
{
    void OnVideoFail(string message);
    void OnVideoShow();
    void OnVideoDismiss();
    void OnVideoComplete();
}
