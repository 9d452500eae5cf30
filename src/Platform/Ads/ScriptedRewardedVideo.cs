namespace Platform.Ads;

/// <summary>What a scripted showing reports, in order.</summary>
public enum ScriptedReply
{
    /// <summary>Shown, completed, dismissed: a video watched to its end and closed.</summary>
    CompleteThenDismiss,

    /// <summary>Shown, dismissed, then completed: the order some services report in.</summary>
    DismissThenComplete,

    /// <summary>Shown, completed twice, dismissed twice.</summary>
    CompleteTwice,

    /// <summary>Shown and completed, never dismissed.</summary>
    CompleteOnly,

    /// <summary>Shown and closed early: dismissed without completion.</summary>
    Dismiss,

    /// <summary>Failed to play.</summary>
    Fail,

    /// <summary>Shown; nothing more until the test calls <see cref="ScriptedRewardedVideo.Complete"/> and the rest.</summary>
    Hold,
}

/// <summary>
/// A rewarded-video and interstitial service that replies from a script: tests set whether a video is ready,
/// queue the replies of the next showings and read what was asked. Replies are delivered during the show call.
/// </summary>
public sealed class ScriptedRewardedVideo : IRewardedVideoService, IInterstitialService
{
    private readonly Queue<ScriptedReply> _replies = new();
    private IRewardedVideoListener? _held;

    /// <summary>Whether a video is ready; stays as set (a showing does not use it up) unless <see cref="ReadyAfterShow"/> is false.</summary>
    public bool Ready { get; set; } = true;

    public bool ReadyAfterShow { get; set; } = true;

    /// <summary>The reply of showings when the queue is empty.</summary>
    public ScriptedReply DefaultReply { get; set; } = ScriptedReply.CompleteThenDismiss;

    /// <summary>Placement names of every rewarded showing, in order (also those refused as not ready).</summary>
    public List<string> Shows { get; } = new();

    public List<string> InterstitialShows { get; } = new();

    public int LoadRequests { get; private set; }

    /// <summary>The listener of a held showing, if one waits.</summary>
    public IRewardedVideoListener? Held => _held;

    bool IRewardedVideoService.IsReady => Ready;
    bool IInterstitialService.IsReady => Ready;

    public ScriptedRewardedVideo Then(params ScriptedReply[] replies)
    {
        foreach (var r in replies) _replies.Enqueue(r);
        return this;
    }

    void IRewardedVideoService.Load() => LoadRequests++;
    void IInterstitialService.Load() => LoadRequests++;

    public void Show(string placement, IRewardedVideoListener listener)
    {
        Shows.Add(placement);
        if (!Ready)
        {
            listener.OnVideoFail("No video is ready");
            return;
        }
        if (!ReadyAfterShow) Ready = false;
        var reply = _replies.Count > 0 ? _replies.Dequeue() : DefaultReply;
        if (reply == ScriptedReply.Fail)
        {
            listener.OnVideoFail("Scripted failure");
            return;
        }
        listener.OnVideoShow();
        switch (reply)
        {
            case ScriptedReply.CompleteThenDismiss:
                listener.OnVideoComplete();
                listener.OnVideoDismiss();
                break;
            case ScriptedReply.DismissThenComplete:
                listener.OnVideoDismiss();
                listener.OnVideoComplete();
                break;
            case ScriptedReply.CompleteTwice:
                listener.OnVideoComplete();
                listener.OnVideoComplete();
                listener.OnVideoDismiss();
                listener.OnVideoDismiss();
                break;
            case ScriptedReply.CompleteOnly:
                listener.OnVideoComplete();
                break;
            case ScriptedReply.Dismiss:
                listener.OnVideoDismiss();
                break;
            case ScriptedReply.Hold:
                _held = listener;
                break;
        }
    }

    public void Show(string placement, Action? closed = null)
    {
        InterstitialShows.Add(placement);
        closed?.Invoke();
    }

    /// <summary>Completes the held showing.</summary>
    public void Complete() => _held?.OnVideoComplete();

    /// <summary>Dismisses the held showing and lets it go.</summary>
    public void Dismiss()
    {
        var held = _held;
        _held = null;
        held?.OnVideoDismiss();
    }

    /// <summary>Fails the held showing and lets it go.</summary>
    public void Fail(string message = "Scripted failure")
    {
        var held = _held;
        _held = null;
        held?.OnVideoFail(message);
    }
}
