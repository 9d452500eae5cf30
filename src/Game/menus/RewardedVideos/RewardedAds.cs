using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Sequences;
using Engine.UI;
using Platform.Ads;

namespace Game.Menus.RewardedVideos;

/// <summary>
/// A button that plays a rewarded video and grants something when it was watched. While enabled it asks the
/// video service every 0.5 s (real time) whether a video is ready: until then it is not interactable and dimmed
/// (alpha 0.5) or hidden (alpha 0); once one is, it is interactable at alpha 1 and stops asking. Each showing
/// grants at most once, whatever order or number of completed and dismissed reports arrive
/// (<see cref="RewardedShowing"/>), and every end asks the service for the next video.
/// </summary>
public abstract class RewardedAds : Behaviour, IRewardedVideoListener
{
    public const float PollSeconds = 0.5f;

    public bool dontShowButtonWhenAdIsNotReady;
    public Button? button;
    public bool forceNonInteractible;
    public AdsType adType;
    public bool hasAdFailed;

    private CanvasGroup? _group;
    private Sequence? _polling;
    private RewardedShowing? _showing;

    public abstract void GiveReward();

    public abstract void AdSkippedOrFailed();

    public abstract AdsTag rewardedTag { get; set; }

    /// <summary>The video service in use (the desktop's sponsor clips, or a test's double).</summary>
    protected static IRewardedVideoService Service => AdServices.Rewarded;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        _group = GetComponent<CanvasGroup>();
    }

    protected override void OnEnable() => CheckForVideoIsReady();

    protected override void OnDisable() => StopPolling();

    protected override void Start()
    {
        if (!Service.IsReady) Service.Load();
    }

    public virtual void CheckForVideoIsReady()
    {
        StopPolling();
        if (!GameObject.ActiveInHierarchy) return;
        EnableButton();
        if (_polling is null && !(IsAdReady() && !forceNonInteractible)) _polling = StartSequence(Poll());
    }

    private IEnumerator Poll()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(PollSeconds);
            EnableButton();
        }
    }

    protected void StopPolling()
    {
        if (_polling is not null) StopSequence(_polling);
        _polling = null;
    }

    public virtual void EnableButton()
    {
        if (IsAdReady() && !forceNonInteractible)
        {
            if (button is not null) button.Interactable = true;
            StopPolling();
            SetAllButtonImagesActive(true);
        }
        else if (button is { Interactable: true })
        {
            button.Interactable = false;
            SetAllButtonImagesActive(false);
        }
    }

    public bool IsAdReady() => Service.IsReady;

    /// <summary>Alpha 1 when active; otherwise 0 for a button hidden while waiting, 0.5 for one dimmed.</summary>
    public void SetAllButtonImagesActive(bool active)
    {
        _group ??= GetComponent<CanvasGroup>();
        if (_group is null) return;
        _group.Alpha = active ? 1f : dontShowButtonWhenAdIsNotReady ? 0f : 0.5f;
    }

    /// <summary>Plays the ready video for this button; nothing without one.</summary>
    public void ShowRewardedAd()
    {
        if (!IsAdReady()) return;
        _showing = new RewardedShowing(Service, Rewarded, AdSkippedOrFailed);
        var tag = rewardedTag.ToString();
        Log.Info("Show Rewarded: " + tag);
        Service.Show(tag, this);
    }

    /// <summary>Bound to the button.</summary>
    public void WatchVideo() => ShowRewardedAd();

    private void Rewarded()
    {
        TDebug.Log("The ad was successfully shown.");
        GiveReward();
    }

    public void OnVideoComplete() => _showing?.OnVideoComplete();

    public void OnVideoFail(string message)
    {
        hasAdFailed = true;
        _showing?.OnVideoFail(message);
    }

    public void OnVideoDismiss() => _showing?.OnVideoDismiss();

    public void OnVideoShow() => _showing?.OnVideoShow();
}
