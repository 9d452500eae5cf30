using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Game.Template.DailyReward;

/// <summary>
/// The seven-day coin reward: day 0 at once, then each next day when a whole day has passed since the last claim
/// (missed days only wait), with a countdown meanwhile; claiming day 6 starts a new row. Kept in the plain store,
/// on the machine's local clock.
/// </summary>
public sealed class RewardTimer : Behaviour
{
    public const string CollectedText = "COLLECTED";
    public const float OneDay = 86400f;
    public static readonly int[] DayCoins = [250, 500, 750, 1000, 1350, 1500, 2000];

    public List<GameObject> ClaimBtns = new();
    public List<GameObject> aCTIVATEDrEWARDiMG = new();
    public List<Text> Claimed = new();
    public GameObject? ThisPanel;
    public GameObject? CloseBtn;
    public DateTime currentDate;
    public DateTime LastClaimed;
    public DateTime oldDate = DateTime.MinValue;
    public int Day;
    public bool collected;
    public float timeRemaining = OneDay;
    public Text? timeText;

    private static PreferenceStore Store => Preferences.Plain;

    private static DateTime Now => Clocks.Wall.Now;

    protected override void Start()
    {
        timeRemaining -= Store.GetFloat(TemplateKeys.Timepassed, 0f);
        var last = Store.GetString(TemplateKeys.LastClaimed);
        if (!string.IsNullOrEmpty(last))
        {
            if (DateTime.TryParse(last, CultureInfo.CurrentCulture, DateTimeStyles.None, out var parsed)) oldDate = parsed;
            else Engine.Logging.Log.Warning($"Daily reward: the last claim time '{last}' cannot be read; the next day is offered.");
        }
        Check();
        ClaimedRewardDays();
        activeCalimedOnes();
    }

    protected override void FixedUpdate() => Check();

    /// <summary>The day check, every physics step.</summary>
    public void Check()
    {
        var now = Now;
        if (oldDate > now)
        {
            // The clock was set back past the last claim: it counts as a claim made now, so the row waits a day at most.
            oldDate = now;
            Store.SetString(TemplateKeys.LastClaimed, now.ToString(CultureInfo.CurrentCulture));
            Store.Save();
        }
        var span = now - oldDate;
        if (timeRemaining > 0f)
        {
            timeRemaining -= Time.DeltaTime;
            Store.SetFloat(TemplateKeys.Timepassed, (float)span.TotalSeconds);
            DisplayTime(timeRemaining);
        }
        var oneDayPassed = span >= TimeSpan.FromDays(1);
        if (Store.GetInt(TemplateKeys.DayPrefix + "0") == 1)
        {
            if (!oneDayPassed) return;
            timeRemaining = 0f;
            if (Store.GetInt(TemplateKeys.Clicked) == 1) return;
            var day = Store.GetInt(TemplateKeys.LastClaimedDay, 0) + 1;
            Store.SetInt(TemplateKeys.LastClaimedDay, day);
            if (day <= 6) Offer(day);
            Store.SetInt(TemplateKeys.Clicked, 1);
            Store.Save();
        }
        else if (oneDayPassed) Offer(Store.GetInt(TemplateKeys.LastClaimedDay, 0));
    }

    /// <summary>The day offered at start. Day 6 is offered too: an offered last day must survive a restart.</summary>
    public void ClaimedRewardDays()
    {
        var day = Store.GetInt(TemplateKeys.LastClaimedDay, 0);
        if (day > 6 || Now - oldDate < TimeSpan.FromDays(1)) return;
        Offer(day);
        if (timeText is not null) timeText.Enabled = false;
    }

    private void Offer(int day)
    {
        if (day < 0 || day > 6) return;
        At(ClaimBtns, day)?.SetActive(true);
        At(aCTIVATEDrEWARDiMG, day)?.SetActive(true);
        CloseBtn?.SetActive(false);
    }

    public void activeCalimedOnes()
    {
        for (var p = 0; p < 7; p++)
            if (Store.GetInt(TemplateKeys.DayPrefix + p) == 1 && p < Claimed.Count) Claimed[p].Value = CollectedText;
    }

    /// <summary>The claim button of day <paramref name="i"/>; a day not on offer (a second press) pays nothing.</summary>
    public void ClaimReward(int i)
    {
        if (i < 0 || i > 6 || At(ClaimBtns, i) is not { ActiveSelf: true }) return;
        Store.SetInt(TemplateKeys.DayPrefix + i, 1);
        At(aCTIVATEDrEWARDiMG, i)?.SetActive(false);
        if (i < Claimed.Count) Claimed[i].Value = CollectedText;
        Store.SetInt(TemplateKeys.Clicked, 0);
        LastClaimed = Now;
        Store.SetString(TemplateKeys.LastClaimed, LastClaimed.ToString(CultureInfo.CurrentCulture));
        if (timeText is not null) timeText.Enabled = true;
        timeRemaining = OneDay;
        if (Store.GetInt(TemplateKeys.LastClaimedDay, 0) > 5)
        {
            Store.SetInt(TemplateKeys.LastClaimedDay, 0);
            for (var d = 0; d < 7; d++) Store.SetInt(TemplateKeys.DayPrefix + d, 0);
        }
        else Store.SetInt(TemplateKeys.LastClaimedDay, i);
        Store.Save();
        ClaimedCheck(i);
        ZK_SaveData.Instance.Coins += DayCoins[i];
    }

    public void ClaimedCheck(int x)
    {
        oldDate = Now;
        At(ClaimBtns, x)?.SetActive(false);
        CloseBtn?.SetActive(true);
    }

    public void DisplayTime(float t)
    {
        if (timeText is null) return;
        timeText.Value = Text(t);
    }

    /// <summary>The countdown as hours:minutes:seconds, each at least two digits.</summary>
    public static string Text(float t)
    {
        var hours = (int)MathF.Floor(t / 3600f % 48f);
        var minutes = (int)MathF.Floor(t / 60f % 60f);
        var seconds = (int)MathF.Floor(t % 60f);
        return string.Join(':', hours.ToString("00", CultureInfo.InvariantCulture), minutes.ToString("00", CultureInfo.InvariantCulture), seconds.ToString("00", CultureInfo.InvariantCulture));
    }

    /// <summary>The close button: an interstitial first when the scene has an ad handler.</summary>
    public void back()
    {
        ZK_SoundManager.PlayButton();
        if (Handler.Find() is { } handler) handler.ShowInt(LoadAD, false);
        else ThisPanel?.SetActive(false);
    }

    public void LoadAD()
    {
        ThisPanel?.SetActive(false);
        Handler.Find()?.LoadInterstitialAd();
    }

    protected override void OnApplicationQuit()
    {
        Store.SetString(TemplateKeys.LeaveTimeData, Now.ToBinary().ToString(CultureInfo.InvariantCulture));
        Store.Save();
    }

    private static GameObject? At(List<GameObject> list, int i) => i >= 0 && i < list.Count ? list[i] : null;
}
