namespace Platform.Ads;

/// <summary>
/// One rewarded showing seen from the screen that asked for it: the reward runs once when the video was
/// completed (also when that report comes after the dismissal, or twice), the skip handling once when the
/// showing ended (dismissed or failed) before any completion. After each end the next
/// video is asked for.
/// </summary>
public sealed class RewardedShowing : IRewardedVideoListener
{
    private readonly IRewardedVideoService _service;
    private readonly Action _reward;
    private readonly Action? _skippedOrFailed;
    private readonly Action? _shown;

    public RewardedShowing(IRewardedVideoService service, Action reward, Action? skippedOrFailed = null, Action? shown = null)
    {
        _service = service;
        _reward = reward;
        _skippedOrFailed = skippedOrFailed;
        _shown = shown;
    }

    /// <summary>True once the reward was granted.</summary>
    public bool Completed { get; private set; }

    /// <summary>True once the showing ended without a reward.</summary>
    public bool Skipped { get; private set; }

    public void OnVideoShow() => _shown?.Invoke();

    public void OnVideoComplete()
    {
        // A completion is the reward, also when the dismissal was reported first.
        if (Completed) return;
        Completed = true;
        _reward();
    }

    public void OnVideoDismiss()
    {
        EndWithoutReward();
        _service.Load();
    }

    public void OnVideoFail(string message)
    {
        EndWithoutReward();
        _service.Load();
    }

    private void EndWithoutReward()
    {
        if (Completed || Skipped) return;
        Skipped = true;
        _skippedOrFailed?.Invoke();
    }

    /// <summary>Shows a rewarded video through <paramref name="service"/> with this guard; false when none was ready.</summary>
    public static bool Show(IRewardedVideoService service, string placement, Action reward, Action? skippedOrFailed = null)
    {
        if (!service.IsReady) return false;
        service.Show(placement, new RewardedShowing(service, reward, skippedOrFailed));
        return true;
    }
}
