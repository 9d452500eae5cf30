namespace Game.Template.Ads;

/// <summary>
/// One full-screen ad unit the manager loads and shows (an interstitial, a rewarded video or a rewarded
/// interstitial of one network). Each show ends in exactly one <see cref="AdOutcome"/>.
/// </summary>
public interface IAdSource
{
    /// <summary>A loaded ad is waiting to be shown.</summary>
    bool IsReady { get; }

    /// <summary>Asks for an ad; <paramref name="loaded"/> gets true, or false with the reason (no inventory).</summary>
    void Load(Action<bool, string> loaded);

    /// <summary>Shows the loaded ad; <paramref name="finished"/> gets the one outcome of this showing.</summary>
    void Show(Action<AdOutcome> finished);
}
