using System.Collections;
using Engine.Core;
using Engine.Sequences;

namespace Game.Template.Ads;

/// <summary>
/// The short loading overlay in front of an interstitial: 0.2 s after it appears the interstitial is shown;
/// 0.1 s later the overlay goes (a further 0.1 s later when not time-scaled) and the follow-up runs.
/// </summary>
public sealed class LoadingAds : Behaviour
{
    public Handler? handler;
    public static Handler.AfterLoading? Notify;
    public bool IsTimeScaled;

    static LoadingAds() => Statics.Register(() => Notify = null);

    protected override void OnEnable() => StartSequence(Run());

    private IEnumerator Run()
    {
        yield return new WaitForSeconds(0.2f);
        (handler ?? Handler.Find())?.ShowInterstitialAd();
        yield return new WaitForSeconds(0.1f);
        if (!IsTimeScaled) yield return new WaitForSeconds(0.1f);
        var next = Notify;
        Notify = null;
        GameObject.SetActive(false);
        next?.Invoke();
    }
}
