/*
 * Plays the built-in sponsor clips and banners in a headless engine and checks what the caller is
 * told and what the player can press. A clip must finish loading before it can be shown, which
 * ReadyClips takes care of. Showing it then uses it up, and the listener hears of the showing, the
 * completion and the dismissal in that order. Clicks and keys go through the raw input, so they
 * pass through the same event system as a player's.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Timing;
using Engine.UI;
using Platform.Ads;

namespace Platform.Tests.Ads;

public sealed class SponsorClipTests : IDisposable
{
    private readonly HeadlessHost _host;

    /// <summary>
    /// The host must exist before anything else is created. The event system is what turns raw
    /// input into clicks, and the step lets it start before a test uses it.
    /// </summary>
    public SponsorClipTests()
    {
        _host = new HeadlessHost();
        Screen.SetSize(1920, 1080);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Writes down the callbacks in the order they arrive, so a test can check the order as well as
    /// the number.
    /// </summary>
    private sealed class Journal : IRewardedVideoListener
    {
        public readonly List<string> Lines = new();
        public void OnVideoFail(string message) => Lines.Add("failed");
        public void OnVideoShow() => Lines.Add("shown");
        public void OnVideoDismiss() => Lines.Add("dismissed");
        public void OnVideoComplete() => Lines.Add("completed");
    }

    /// <summary>
    /// Moves the pointer to the centre of the target, then presses and releases in separate frames
    /// so that each change is seen. Whatever lies on top at that point gets the click, which need
    /// not be the target.
    /// </summary>
    private void Click(GameObject target)
    {
        var rect = RectTransform.Of(target).GetScreenRect();
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        RawInput.SetMousePosition(centre);
        _host.Step();
        RawInput.SetMouseButton(0, true);
        _host.Step();
        RawInput.SetMouseButton(0, false);
        _host.Step();
    }

    private SponsorClipAds ReadyClips()
    {
        var ads = AdServices.SponsorClips!;
        // A tenth of a second past the loading time, so that rounding of frame times cannot leave
        // the clip unfinished.
        _host.StepSeconds((float)ads.LoadSeconds + 0.1f);
        Assert.True(AdServices.Rewarded.IsReady);
        return ads;
    }

    [Fact]
    public void ARewardedClipCompletesWhenPlayedAndIsDismissedByItsCloseButton()
    {
        var ads = ReadyClips();
        var journal = new Journal();
        AdServices.Rewarded.Show("Free_Rewards_Money", journal);

        Assert.Equal(new[] { "shown" }, journal.Lines);
        Assert.False(AdServices.Rewarded.IsReady);
        var clip = ads.Playing!;
        Assert.False(clip.CloseButton.GameObject.ActiveSelf);
        // Close refuses and returns false until the clip has played to its end.
        Assert.False(clip.Close());

        // Stops one second before the end, and the next 1.1 seconds carry it just past, which pins
        // the completion to the clip's length.
        _host.StepSeconds(ads.RewardedSeconds - 1f);
        Assert.Equal(new[] { "shown" }, journal.Lines);

        _host.StepSeconds(1.1f);
        Assert.Equal(new[] { "shown", "completed" }, journal.Lines);
        Assert.True(clip.CloseButton.GameObject.ActiveSelf);

        _host.StepSeconds(0.5f);
        Click(clip.CloseButton.GameObject);
        Assert.Equal(new[] { "shown", "completed", "dismissed" }, journal.Lines);
        Assert.Null(ads.Playing);
        Assert.Null(GameObject.Find("Sponsor Clip"));
    }

    [Fact]
    public void PressesDuringTheClipDoNotReachTheScreenBelow()
    {
        var ads = ReadyClips();
        var canvas = new GameObject("Menu").AddComponent<Canvas>();
        var under = new GameObject("Under");
        under.Transform.SetParent(canvas.Transform, false);
        // Stretched over its canvas, so a click on its centre would count if the clip let it
        // through.
        RectTransform.Of(under).Stretch();
        under.AddComponent<Image>();
        var clicks = 0;
        under.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        _host.Step();

        AdServices.Rewarded.Show("Game_Over", new Journal());
        Click(under);
        Assert.Equal(0, clicks);
        Assert.NotNull(ads.Playing);
    }

    [Fact]
    public void TheClipPlaysOnRealTimeWhileTheGameIsFrozen()
    {
        var ads = ReadyClips();
        // Game time all but stands still at this scale, so the clip can only complete by measuring
        // real time.
        Time.TimeScale = 1e-12f;
        var journal = new Journal();
        AdServices.Rewarded.Show("TimeExtend", journal);
        _host.StepSeconds(ads.RewardedSeconds + 0.1f);
        Assert.Contains("completed", journal.Lines);
    }

    [Fact]
    public void ShowingWithoutAReadyClipFailsAtOnceAndTheNextLoadMakesOneReady()
    {
        var ads = ReadyClips();
        AdServices.Rewarded.Show("a", new Journal());
        // Plays and closes the only loaded clip, so that the next showing finds none ready.
        _host.StepSeconds(ads.RewardedSeconds + 0.1f);
        ads.Playing!.Close();
        _host.Step();

        var journal = new Journal();
        AdServices.Rewarded.Show("b", journal);
        Assert.Equal(new[] { "failed" }, journal.Lines);

        // A new clip has to be asked for and given its full loading time.
        AdServices.Rewarded.Load();
        _host.StepSeconds((float)ads.LoadSeconds + 0.1f);
        Assert.True(AdServices.Rewarded.IsReady);
    }

    [Fact]
    public void AnInterstitialClosesOnceWithoutAReward()
    {
        var ads = ReadyClips();
        var closed = 0;
        AdServices.Interstitial.Show("Between_Races", () => closed++);
        var clip = ads.Playing!;
        Assert.False(clip.Rewarded);
        _host.StepSeconds(ads.InterstitialSeconds + 0.1f);
        Assert.Null(GameObject.Find("Sponsor Clip/Reward Earned"));
        // The Return key closes the clip here, pressed and released in separate frames like a
        // mouse click.
        RawInput.SetKey(KeyCode.Return, true);
        _host.Step();
        RawInput.SetKey(KeyCode.Return, false);
        _host.Step();
        Assert.Equal(1, closed);
        // Closing again returns false and does not repeat the callback, so the count stays at 1.
        Assert.False(clip.Close());
        Assert.Equal(1, closed);
    }

    [Fact]
    public void BannersShowMoveAndHideByName()
    {
        var banners = AdServices.Banners;
        banners.Show("small", BannerAnchor.TopLeft);
        // Showing a name that is already up moves its banner instead of adding a second, hence the
        // single object found below.
        banners.Show("small", BannerAnchor.BottomRight);
        _host.Step();
        Assert.True(banners.IsShown("small"));
        Assert.Single(GameObject.FindObjectsOfType<SponsorBanner>());
        banners.Hide("small");
        _host.Step();
        Assert.False(banners.IsShown("small"));
        Assert.Empty(GameObject.FindObjectsOfType<SponsorBanner>());
    }
}
