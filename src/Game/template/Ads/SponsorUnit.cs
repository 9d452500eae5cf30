using Platform.Ads;

namespace Game.Template.Ads;

/// <summary>
/// An ad unit played by the desktop's sponsor clips: rewarded units on the rewarded-video service, interstitials
/// on the interstitial service. The clips never run out, so a load request is always taken.
/// </summary>
public sealed class SponsorUnit(AdUnitKind kind, string placement) : IAdSource
{
    public bool IsReady => kind == AdUnitKind.Interstitial ? AdServices.Interstitial.IsReady : AdServices.Rewarded.IsReady;

    public void Load(Action<bool, string> loaded)
    {
        if (kind == AdUnitKind.Interstitial) AdServices.Interstitial.Load();
        else AdServices.Rewarded.Load();
        loaded(true, "");
    }

    public void Show(Action earned, Action closed, Action<string> failed)
    {
        if (kind == AdUnitKind.Interstitial)
        {
            var once = new Once();
            AdServices.Interstitial.Show(placement, () => once.Run(closed));
            return;
        }
        AdServices.Rewarded.Show(placement, new Listener(earned, closed, failed));
    }

    private sealed class Once
    {
        private bool _done;
        public void Run(Action action)
        {
            if (_done) return;
            _done = true;
            action();
        }
    }

    /// <summary>Turns the service's reports of one showing into one earned reward and one closing at most.</summary>
    private sealed class Listener(Action earned, Action closed, Action<string> failed) : IRewardedVideoListener
    {
        private readonly Once _earned = new();
        private readonly Once _ended = new();

        public void OnVideoShow() { }
        public void OnVideoComplete() => _earned.Run(earned);
        public void OnVideoDismiss() => _ended.Run(closed);
        public void OnVideoFail(string message) => _ended.Run(() => failed(message));
    }
}
