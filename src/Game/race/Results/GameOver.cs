/*
 * Turns the end of a race into a paid, saved and displayed result. The game-over event enters at
 * OnGameOver_Delayed, which starts ClosingSequence; after its waits that starts TallyDisplay,
 * which calls Tally before its first yield and then plays the rows. Tally fixes the scores,
 * settles career challenges and pays, leaving its outcome in _result, _main, _bonus and
 * totalEarnings; the rows afterwards only present those values. The two sequences and the panel
 * animations meet through boolean flags: a sequence polls a flag once a frame until a public
 * callback or the other sequence sets it.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.Rendering;
using Engine.Sequences;
using Engine.Timing;
using Engine.UI;
using Platform.Vehicle;

namespace Game.Race.Results;

/// <summary>
/// The result screen, on the race display's "Game Over Panel". When the race ends it shows the finish banner,
/// waits a little over two seconds, then runs the tally: the partial scores, the track's best score and time, the
/// career challenges settled, the money paid and saved, and the rows landing one by one while the money counts up.
/// A race scene has one result: a second end of race is ignored.
/// </summary>
public class GameOver : Behaviour
{
    /// <summary>
    /// The first five kinds earn money through scoreTypeMultiplierDict. MainMission and
    /// BonusMission have no entry there, so ScoreToMoney returns 0 for them.
    /// </summary>
    public enum ScoreType
    {
        RaceEnd = 0,
        Drift = 1,
        Edge = 2,
        Time = 3,
        NoCrash = 4,
        MainMission = 5,
        BonusMission = 6,
    }

    /// <summary>Score points for a race won without a crash.</summary>
    public const int noCrashBonus = 5000;

    /// <summary>
    /// These paths and names must match the scene hierarchy. The lookups are null-tolerant, so a
    /// renamed object raises no error: its panel stays as it was, or, for Active3DPanelPath, the
    /// edge score counts as 0.
    /// </summary>
    public const string EdgeDriftPanelPath = "Top Left Panel/Edge Drift Panel";
    public const string Active3DPanelPath = "Canvas 3D/Main Panel/Active Edge Drift Panel";
    public const string NextMissionButtonName = "Next Mission Button";
    public const string NextMissionTextPath = "TextsPanel/SeasonTrackText";
    public const string ComeTrigger = "come";

    /// <summary>Seconds of game time between the end of the race and the tally (the banner's time on screen).</summary>
    public const float FirstWait = 1.2f, SecondWait = 1f;

    /// <summary>Seconds of the rows' scroll move.</summary>
    public const float ScrollSeconds = 0.6f;

    // Score to money, per row; the mission rows pay their rewards instead. Decimal, so 0.1 × 300 is 30, not 30.000001.
    private static readonly Dictionary<ScoreType, decimal> scoreTypeMultiplierDict = new()
    {
        [ScoreType.RaceEnd] = 0.1m,
        [ScoreType.Drift] = 0.1m,
        [ScoreType.Edge] = 0.5m,
        [ScoreType.Time] = 0.1m,
        [ScoreType.NoCrash] = 0.1m,
    };

    /// <summary>A career challenge as the result screen found it: its reward and its status before the settlement.</summary>
    public sealed class RewardAndStatus
    {
        public ChallangeReward reward;
        /// <summary>
        /// Must be read before SettleCareer overwrites the stored status with Unlocked; the rows
        /// play later and need the old value to tell a first win from a repeated one.
        /// </summary>
        public LockStatus recentStatus;

        public RewardAndStatus(ChallangeReward reward, LockStatus recentStatus)
        {
            this.reward = reward;
            this.recentStatus = recentStatus;
        }
    }

    /// <summary>The counters the money is counted up on, per currency.</summary>
    public sealed class CurrencyCounters : SerializableDictionary<CurrencyInGame1, TextCounter?>
    {
    }

    /// <summary>
    /// Tally zeroes both currencies, SettleCareer puts the challenge rewards in, and PayMoney adds
    /// the race money on top before paying the sums out. Changing that order would lose or miscount
    /// a part.
    /// </summary>
    private readonly Dictionary<CurrencyInGame1, int> totalEarnings = new();

    /// <summary>
    /// Crashes up to the end of the race; Tally hands it to RaceResult.Of.
    /// </summary>
    private bool hasCarCrashed;
    private bool isRaceFinished;
    private bool isGameFinishedSuccessfully;
    private GameMode gameMode;
    private bool _isDailyTrack;
    private float finishTime;
    private Track_SO? nextTrack;
    /// <summary>
    /// Handshake flags of the sequences: the mission panel's animation is over, the player asked to
    /// skip, the current row has landed, and the whole display is done. Only the landed flag is
    /// cleared again, once per row.
    /// </summary>
    private bool isMainMissionAnimationFinished;
    private bool isSkipAnimation;
    private bool hasScoreAnimationArrived;
    private bool hasScoreAnimationsFinished;
    private int detailScoreCount;
    /// <summary>
    /// The overflow Scroll worked out for the previous row, kept so that the next move covers just
    /// the difference.
    /// </summary>
    private float lastDifference;
    /// <summary>
    /// Guards the claim event, which ClosingSequence raises after a win and TallyDisplay after a
    /// loss.
    /// </summary>
    private bool _rewardClaimRaised;
    private bool _saved;
    private RaceResult _result;
    private RewardAndStatus? _main, _bonus;

    // Designer references, in their order.
    public GameObject? raceFinished, gameOverPanel, buttonsPanel, pauseButton, backGroundImage;
    public RaceFinishText? raceFinishText;
    public Text? driftScoreText, edgeDriftScoreText, timeScoreText, seasonAndTrackIndexText, cleanRaceScoreText, raceFinishScoreText, totalScoreText, bestScoreText;
    public GameObject? bestNEWScore;
    public Text? totalTimeText;
    public GameObject? bestNEWTime;
    public GameObject? missionPanel;
    public GameoverMainPanelController? missionPanelAnimatorController;
    public Text? totalMoneyText, driftMoneyText, edgeDriftMoneyText, timeMoneyText, cleanRaceMoneyText, raceFinishMoneyText;
    public Text? missionPrizeMoney, missionNewPrizeMoney, bonusMissionPrize;
    public GameObject? missionAlreadyClaimed, bonusMissionAlreadyClaimed;
    public Image? trackImage;
    public Text? trackNameText;
    public CurrencyCounters currencyCountersDict = new();
    public ScrollRect? detailPanelScroll;

    /// <summary>The race's end has been heard.</summary>
    public bool IsRaceFinished => isRaceFinished;

    public bool IsGameFinishedSuccessfully => isGameFinishedSuccessfully;

    /// <summary>The money total of this race.</summary>
    public int TotalMoneyEarned => totalEarnings.TryGetValue(CurrencyInGame1.Money, out var money) ? money : 0;

    /// <summary>The gold total of this race.</summary>
    public int TotalGoldEarned => totalEarnings.TryGetValue(CurrencyInGame1.Gold, out var gold) ? gold : 0;

    /// <summary>The scores of this race once the tally ran.</summary>
    public RaceResult Result => _result;

    /// <summary>The rows have landed and the money has been counted.</summary>
    public bool HasScoreAnimationsFinished => hasScoreAnimationsFinished;

    /// <summary>The result has been written to the store.</summary>
    public bool IsSaved => _saved;

    /// <summary>
    /// Stays 0 until the tally, and after it too when the race was lost or no timer was enabled.
    /// </summary>
    public float FinishTime => finishTime;

    /// <summary>
    /// Set during the tally by SetNextMissionButton; null when there is no career track to go on
    /// to.
    /// </summary>
    public Track_SO? NextTrack => nextTrack;

    protected override void Awake()
    {
        var track = GameManager.instance?.SelectedTrack_SO;
        gameMode = track?.gameMode ?? GameMode.QUICK_PLAY;
        gameOverPanel?.SetActive(false);
        buttonsPanel?.SetActive(false);
        backGroundImage?.SetActive(false);
        raceFinishText?.GameObject.SetActive(false);
        // Taken once here, so ClosingSequence can still tell a daily race when it resets the
        // manager's daily index.
        _isDailyTrack = GameManager.instance?.IsCurrentPlayingTrackDailyTrack() ?? false;
    }

    protected override void OnEnable()
    {
        // Paired with OnDisable, so the handlers are attached only while the component is enabled
        // and are not left on the static events afterwards.
        EventManager.OnGameOver += OnGameOver_Delayed;
        EventManager.OnCarCrashed += HandleCarCrashedAction;
    }

    protected override void OnDisable()
    {
        EventManager.OnGameOver -= OnGameOver_Delayed;
        EventManager.OnCarCrashed -= HandleCarCrashedAction;
    }

    public void HandleCarCrashedAction()
    {
        // A crash after the finish, while the banner or the rows show, must not cost the
        // clean-race score.
        if (!isRaceFinished) hasCarCrashed = true;
    }

    /// <summary>The race ended: the banner, the camera's look at the car, the engine fading, then the closing sequence.</summary>
    public void OnGameOver_Delayed(bool isGameFinishedSuccessfully, RaceFinishDetail raceFinishDetail)
    {
        // One result per race: a second end (the finish after time-up, a late zone failure) changes nothing.
        if (isRaceFinished) return;
        // Set before any other step: it blocks a second result and freezes hasCarCrashed for the
        // tally.
        isRaceFinished = true;
        this.isGameFinishedSuccessfully = isGameFinishedSuccessfully;
        raceFinishText?.Init(isGameFinishedSuccessfully, raceFinishDetail);
        // The camera controller sits on the parent of the main camera, not on the camera itself.
        // Without one the result still runs, just without the look at the car.
        var cameraRoot = Camera.Main?.Transform.Parent;
        var cameraController = cameraRoot?.GetComponent<VehicleCameraController>();
        if (cameraController is not null) cameraController.mode = VehicleCameraController.Mode.LookAt;
        FadeOutCarVolume();
        // The closing sequence is started only on an active object. In the other branch nothing is
        // tallied, paid or saved, and a later end event does not retry, because isRaceFinished is
        // already set.
        if (GameObject.ActiveInHierarchy) StartSequence(ClosingSequence());
        else Log.Error("GameOver: the result panel is switched off; the race cannot be tallied.");
    }

    // The engine's sound fades to just under a tenth while the result shows (the feed runs the fade).
    private static void FadeOutCarVolume()
        => GameObject.FindWithTag("Player")?.GetComponent<CarEngineAudioManagerRev>()?.FadeOutCarVolume();

    /// <summary>
    /// Stays set for the rest of the screen, so the current row and those after it stop waiting. It
    /// does not shorten the wait for the mission panel's animation.
    /// </summary>
    public void SkipAnimation() => isSkipAnimation = true;

    /// <summary>
    /// Releases TallyDisplay on a career track with a mission panel animator. Until this is called
    /// no row starts, and after a won race the buttons stay hidden as well.
    /// </summary>
    public void MissionPanelAnimationFinished() => isMainMissionAnimationFinished = true;

    /// <summary>
    /// Expected once for each row that has an animator; Row waits for it and clears the flag
    /// afterwards.
    /// </summary>
    public void ScoreAnimationArrived() => hasScoreAnimationArrived = true;

    /// <summary>The row score's money: the row's multiplier times the score, rounded up.</summary>
    public static int ScoreToMoney(ScoreType scoreType, int score)
    {
        if (!scoreTypeMultiplierDict.TryGetValue(scoreType, out var multiplier)) return 0;
        // Ceiling rounds towards positive infinity, so a negative score loses its fraction in the
        // player's favour: at 0.1 a score of 301 gives 30.1 and pays 31, while -301 gives -30.1
        // and costs 30.
        return (int)Math.Ceiling(multiplier * score);
    }

    /// <summary>Writes a time as minutes, seconds and hundredths ("01:05:42"); a negative time reads "00:00:00".</summary>
    public static void SetTimer(Text? timerText, float time)
    {
        if (timerText is null) return;
        timerText.Value = TimerText(time);
    }

    /// <summary>
    /// Fractions of a hundredth are cut off, not rounded. For 65.5 the hundredths are 6550 % 100 =
    /// 50, the minutes 65 / 60 = 1 and the seconds 65 % 60 = 5, so the text is "01:05:50". Minutes
    /// do not roll over into hours: 3700 seconds reads as 61 minutes.
    /// </summary>
    public static string TimerText(float time)
    {
        var hundredths = (int)(time * 100f) % 100;
        // The test on time itself is needed for values just below zero: -0.005 truncates to 0
        // hundredths and would pass the first test.
        if (hundredths < 0 || time < 0f) return "00:00:00";
        var whole = (int)time;
        return Strings.NumberDoubleDigit(whole / 60) + ":" + Strings.NumberDoubleDigit(whole % 60) + ":" + Strings.NumberDoubleDigit(hundredths);
    }

    /// <summary>The claimed-again money of a main challenge: a third of its reward, to the nearest 10.</summary>
    public static int ClaimedAgainAmount(int rewardAmount) => Tools.RoundNumberTo(rewardAmount / 3f, 10f);

    /// <summary>Loads the next career track, when there is one.</summary>
    public void NextMission_Action()
    {
        AudioManager.instance?.PlayButtonSFX();
        var manager = GameManager.instance;
        // The tally leaves nextTrack null on the last track, outside the career and while the main
        // challenge is locked; the press then does no more than play its sound.
        if (nextTrack is null || manager is null) return;
        manager.SelectedTrack_SO = nextTrack;
        manager.LoadLevel(manager.CurrentCarIndex);
    }

    /// <summary>
    /// Clears the live race display away once the banner has had its time, starts the tally, and
    /// decides when the buttons appear. A lost race gets them at once, a won race only after its
    /// rows have been counted.
    /// </summary>
    private IEnumerator ClosingSequence()
    {
        yield return new WaitForSeconds(FirstWait);
        yield return new WaitForSeconds(SecondWait);

        if (GetComponentInParent<StateMachine_InGame>()?.blur is { } blur) blur.Enabled = false;
        // The display is looked for on the parent first and then by its scene path. It may still
        // be null; Tally then makes its own attempt to find the drift total.
        var display = Transform.Parent?.GetComponent<InGameUIManager>() ?? GameObject.Find(DriftManager.RaceDisplayPath)?.GetComponent<InGameUIManager>();
        if (display is not null)
        {
            display.instantDriftScoreText?.Transform.Parent?.GameObject.SetActive(false);
            display.totalDriftScoreText?.Transform.Parent?.GameObject.SetActive(false);
            display.lapText?.Transform.Parent?.GameObject.SetActive(false);
        }
        Transform.Parent?.Find(EdgeDriftPanelPath)?.GameObject.SetActive(false);
        pauseButton?.SetActive(false);
        backGroundImage?.SetActive(true);
        SetTrackHeading();
        // Runs as a sequence of its own rather than being yielded on, so that after a lost race
        // the buttons can be used while the rows are still landing.
        StartSequence(TallyDisplay(display));

        if (!isGameFinishedSuccessfully)
        {
            buttonsPanel?.SetActive(true);
        }
        else
        {
            while (!hasScoreAnimationsFinished) yield return null;
            // The event goes out before the buttons are shown, so its listeners run before the
            // player can leave through them.
            RaiseRewardClaimOnce();
            buttonsPanel?.SetActive(true);
        }
        yield return WaitForEndOfFrame.Instance;
        // The daily index is reset before the save below, so the save comes after the change.
        if (_isDailyTrack && GameManager.instance is { } manager) manager.dailyTrackIndex = -1;
        // Tally has already saved the payment; this second save follows the index reset and, after
        // a win, the reward claim event.
        Save();
    }

    private void RaiseRewardClaimOnce()
    {
        if (_rewardClaimRaised) return;
        _rewardClaimRaised = true;
        EventManager.RewardClaimButtonClicked();
    }

    private void Save()
    {
        // Without a progress object nothing is written and IsSaved stays false.
        var progress = GameProgress.instance;
        if (progress is null) return;
        progress.SaveAllData();
        progress.SaveAllCareerData();
        progress.SaveAllToCloud();
        _saved = true;
    }

    private void SetTrackHeading()
    {
        var track = GameManager.instance?.SelectedTrack_SO;
        if (track is null) return;
        if (trackImage is not null) trackImage.Sprite = track.MapImage_Square;
        if (trackNameText is not null) trackNameText.Value = LocalizationManager.Instance.GetLocalizedText(track.track.trackName.ToString());
        if (seasonAndTrackIndexText is null) return;
        // Season and track numbers exist only on career tracks; for other tracks the line is
        // hidden. The heading's parent keeps its width and has just its height set.
        if (track is Track_Career_SO career)
        {
            seasonAndTrackIndexText.GameObject.SetActive(true);
            seasonAndTrackIndexText.Value = Strings.SeasonAndTrackInfoFormat(career.seasonIndex, career.TrackIndex);
            if (seasonAndTrackIndexText.Transform.Parent is { } parent && parent.GetComponent<RectTransform>() is { } rect)
                rect.SizeDelta = new Vector2(rect.SizeDelta.X, 215f);
        }
        else seasonAndTrackIndexText.GameObject.SetActive(false);
    }

    /// <summary>The race's result, computed, stored, paid and saved in one frame, before anything is shown.</summary>
    public void Tally(InGameUIManager? display)
    {
        var track = GameManager.instance?.SelectedTrack_SO;
        // Takes the drift total from the display passed in, then from the one at the scene path,
        // and falls back to 0 when neither exists.
        var drift = display?.TotalScore ?? GameObject.Find(DriftManager.RaceDisplayPath)?.GetComponent<InGameUIManager>()?.TotalScore ?? 0;
        var edge = GameObject.Find(Active3DPanelPath)?.GetComponent<InGameUI_3D_Manager>()?.TotalEdgeScore ?? 0;
        var timeScore = 0;
        finishTime = 0f;
        // A lost race has no finish time: both the time and its score stay 0, even when a timer
        // was running.
        if (isGameFinishedSuccessfully && LastEnabledTimer() is { } timer)
        {
            finishTime = timer.GetFinishTime();
            timeScore = timer.GetTimeScore(finishTime);
        }
        _result = RaceResult.Of(isGameFinishedSuccessfully, hasCarCrashed, drift, edge, timeScore, track?.EndGameMoneyReward ?? 0);
        // Must come before SettleCareer, which writes the challenge rewards into these totals.
        totalEarnings[CurrencyInGame1.Money] = 0;
        totalEarnings[CurrencyInGame1.Gold] = 0;

        // Stored before GetBestScore is read further down, so a new record already appears in the
        // best score field.
        var isNewBest = track?.SetBestScore(_result.TotalScore) ?? false;
        bestNEWScore?.SetActive(isNewBest);
        SettleCareer(track);

        SetScore(driftScoreText, _result.DriftScore);
        SetScore(edgeDriftScoreText, _result.EdgeScore);
        SetScore(timeScoreText, _result.TimeScore);
        SetScore(cleanRaceScoreText, _result.NoCrashScore);
        SetScore(raceFinishScoreText, _result.RaceEndScore);
        SetScore(totalScoreText, _result.TotalScore);
        SetScore(bestScoreText, track?.GetBestScore() ?? 0);

        SetNextMissionButton(track);

        SetTimer(totalTimeText, finishTime);
        var isNewBestTime = track?.SetBestTime(finishTime) ?? false;
        bestNEWTime?.SetActive(isNewBestTime);

        // Comes after SettleCareer so that one payment covers both the challenge rewards and the
        // race money.
        PayMoney();
        // Written at once, so leaving during the rows loses nothing the tally has paid.
        Save();
    }

    /// <summary>
    /// The timers sit together on the parent object, or on this one when there is no parent.
    /// Disabled ones are passed over and, of several enabled, the last in component order wins;
    /// null means no timer is enabled.
    /// </summary>
    private Timer_Base? LastEnabledTimer()
    {
        Timer_Base? last = null;
        var owner = Transform.Parent?.GameObject ?? GameObject;
        foreach (var t in owner.GetComponents<Timer_Base>())
            if (t.Enabled) last = t;
        return last;
    }

    private static void SetScore(Text? text, int score)
    {
        if (text is not null) text.Value = Strings.Score(score);
    }

    /// <summary>
    /// Fills the mission part of the panel, adds the challenge rewards to totalEarnings and moves
    /// the settled statuses on. Outside the career it hides the prize rows and shows the plain race
    /// heading instead.
    /// </summary>
    private void SettleCareer(Track_SO? track)
    {
        if (track is not Track_Career_SO career)
        {
            PrizeRow(missionPrizeMoney)?.SetActive(false);
            PrizeRow(bonusMissionPrize)?.SetActive(false);
            missionPanel?.SetActive(false);
            raceFinished?.SetActive(true);
            // The heading agrees with the banner before it: a lost race is not "finished".
            if (raceFinished?.GetComponentInChildren<Localize>(true) is { } heading)
            {
                heading.TargetKey = isGameFinishedSuccessfully ? "RACE_FINISIHED" : "RACE_FAILED";
                heading.UpdateLocalizeText();
            }
            return;
        }
        missionPanel?.SetActive(true);
        PrizeRow(missionPrizeMoney)?.SetActive(true);
        PrizeRow(bonusMissionPrize)?.SetActive(true);
        raceFinished?.SetActive(false);

        // Index 0 is the main challenge and index 1 the bonus one. Both records must be made
        // before the loop below changes the stored statuses; a track with fewer challenges leaves
        // the record null, and its row is not played.
        _main = career.challanges.Count > 0 ? new RewardAndStatus(career.challanges[0].reward, career.GetStatusOfChallange(0)) : null;
        _bonus = career.challanges.Count > 1 ? new RewardAndStatus(career.challanges[1].reward, career.GetStatusOfChallange(1)) : null;
        FillPrize(_main, missionPrizeMoney, missionAlreadyClaimed, true);
        FillPrize(_bonus, bonusMissionPrize, bonusMissionAlreadyClaimed, false);
        missionNewPrizeMoney?.GameObject.SetActive(false);

        for (var i = 0; i < career.challanges.Count; i++)
        {
            var challange = career.challanges[i];
            var reward = challange.reward;
            // Only the two statuses that mark a win from this race are handled. Locked and
            // Unlocked match no case, so a challenge settled earlier is not paid again.
            switch (career.GetStatusOfChallange(i))
            {
                case LockStatus.UnlockedAndNotSeen:
                    var currency = reward.GetCurrency;
                    if (i == 0)
                    {
                        career.Season?.IncreaseMainMissionDoneOnSeason();
                        // Plain assignment loses nothing: index 0 is handled first, when the money
                        // total is still the zero set by Tally.
                        totalEarnings[CurrencyInGame1.Money] = reward.amount;
                        // Unlocking reads the main challenge as unlocked.
                        career.SetStatusOfChallange(i, LockStatus.Unlocked);
                        career.UnlockNextTrackOrNextSeason(0, LockStatus.Unlocked);
                    }
                    else if (i == 1 && currency != CurrencyInGame1.NA)
                    {
                        career.Season?.IncreaseBonusMissionDoneOnSeason();
                        totalEarnings[CurrencyInGame1.Gold] = reward.amount;
                    }
                    // A bonus reward without a currency adds nothing to the gold total;
                    // ClaimReward hands it over instead.
                    if (currency == CurrencyInGame1.NA) reward.ClaimReward();
                    // Marks the reward as settled, so the next tally of this track does not pay
                    // the full amount again.
                    career.SetStatusOfChallange(i, LockStatus.Unlocked);
                    break;
                case LockStatus.UnlockedAgain:
                    // Added to what is already there, not assigned. A reward of 1000 gives 333.3,
                    // rounded to 330.
                    totalEarnings[CurrencyInGame1.Money] = TotalMoneyEarned + ClaimedAgainAmount(reward.amount);
                    missionNewPrizeMoney?.GameObject.SetActive(true);
                    career.SetStatusOfChallange(i, LockStatus.Unlocked);
                    break;
            }
        }
    }

    private static GameObject? PrizeRow(Text? prizeText) => prizeText?.Transform.Parent?.Parent?.GameObject;

    /// <summary>
    /// Shows a challenge's prize according to its status before the settlement: 0 while locked,
    /// otherwise the full reward, with the claimed mark if it had been won before. A repeated main
    /// win also shows the reduced amount it pays now, such as "+330" for a reward of 1000.
    /// </summary>
    private void FillPrize(RewardAndStatus? record, Text? prize, GameObject? claimedMark, bool isMain)
    {
        if (record is null || prize is null) return;
        var icon = prize.GetComponentInChildren<Image>(includeInactive: true);
        // The comparison with true also covers missing game constants; then, or when the currency
        // has no icon, the image keeps the sprite it has.
        if (icon is not null && GameConstants.instance?.CurrencyIconDict.TryGetValue(record.reward.GetCurrency, out var sprite) == true) icon.Sprite = sprite;
        var amount = record.reward.amount;
        switch (record.recentStatus)
        {
            case LockStatus.Locked:
                claimedMark?.SetActive(false);
                prize.Value = "0";
                break;
            case LockStatus.Unlocked:
                claimedMark?.SetActive(true);
                prize.Value = Strings.Score(amount);
                break;
            case LockStatus.UnlockedAndNotSeen:
                claimedMark?.SetActive(false);
                prize.Value = Strings.Score(amount);
                break;
            case LockStatus.UnlockedAgain:
                claimedMark?.SetActive(true);
                prize.Value = Strings.Score(amount);
                if (isMain && missionNewPrizeMoney is not null) missionNewPrizeMoney.Value = "+" + Strings.Score(ClaimedAgainAmount(amount));
                break;
        }
    }

    private void SetNextMissionButton(Track_SO? track)
    {
        // Cleared first, so the early return below leaves NextMission_Action nothing to load.
        nextTrack = null;
        var button = buttonsPanel?.Transform.Find(NextMissionButtonName)?.GameObject;
        if (track is not Track_Career_SO career || career.GetStatusOfChallange(0) == LockStatus.Locked)
        {
            button?.SetActive(false);
            return;
        }
        var season = career.Season;
        if (season is not null && career.IsLastTrackOfSeason())
        {
            var seasons = Database.instance?.allCareerSeasons;
            // The season index doubles as the position in the database's list. After season index
            // 2 the first track of seasons[3] follows, provided the list has a fourth season and
            // that season has tracks; otherwise nextTrack stays null and the button is hidden.
            var next = season.seasonIndex + 1;
            nextTrack = seasons is not null && next < seasons.Count && seasons[next].careerTracks.Count > 0 ? seasons[next].careerTracks[0] : null;
        }
        else if (season is not null && career.TrackIndex + 1 < season.careerTracks.Count)
            nextTrack = season.careerTracks[career.TrackIndex + 1];
        button?.SetActive(nextTrack is not null);
        if (nextTrack is Track_Career_SO nextCareer && button?.Transform.Find(NextMissionTextPath)?.GetComponent<Text>() is { } label)
            label.Value = Strings.SeasonAndTrackInfoFormat(nextCareer.seasonIndex, nextCareer.TrackIndex);
    }

    private void PayMoney()
    {
        var r = _result;
        // Race money goes on top of the challenge money already in the total: a reward of 1000 and
        // race money of 250 make 1250, which is both shown and paid.
        totalEarnings[CurrencyInGame1.Money] = TotalMoneyEarned + r.MoneyTotal;
        SetScore(raceFinishMoneyText, r.RaceEndMoney);
        SetScore(driftMoneyText, r.DriftMoney);
        SetScore(edgeDriftMoneyText, r.EdgeMoney);
        SetScore(timeMoneyText, r.TimeMoney);
        SetScore(cleanRaceMoneyText, r.NoCrashMoney);
        SetScore(totalMoneyText, TotalMoneyEarned);
        var progress = GameProgress.instance;
        // The texts above are filled even without a progress object; only the payment is dropped.
        if (progress is null) return;
        // The invariant culture keeps the id's text the same whatever the device's language
        // settings. Without a selected track the id is empty.
        var id = GameManager.instance?.SelectedTrack_SO?.track.jsonProperties.id.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "";
        progress.MoneyChange(TotalMoneyEarned, CurrencyInGame1.Money, CurrencySource.EndGame, id);
        progress.MoneyChange(TotalGoldEarned, CurrencyInGame1.Gold, CurrencySource.EndGame, id);
    }

    private IEnumerator TallyDisplay(InGameUIManager? display)
    {
        // Called before the first yield, so the result is stored and paid even if the player
        // leaves during the display.
        Tally(display);
        raceFinishText?.GameObject.SetActive(false);
        gameOverPanel?.SetActive(true);
        yield return WaitForEndOfFrame.Instance;

        if (GameManager.instance?.SelectedTrack_SO is Track_Career_SO && missionPanelAnimatorController is not null)
        {
            // Only a challenge won in this race counts as complete here; an old win, whose status
            // was already Unlocked, plays the failed animation.
            if (_main?.recentStatus is LockStatus.UnlockedAndNotSeen or LockStatus.UnlockedAgain) missionPanelAnimatorController.MissionCompleteAnimation();
            else missionPanelAnimatorController.MissionFailedAnimation();
        }
        else isMainMissionAnimationFinished = true;
        while (!isMainMissionAnimationFinished) yield return null;

        // May leave the counter null; the rows then still land but count nothing up.
        currencyCountersDict.TryGetValue(CurrencyInGame1.Money, out var money);
        // The 3D scene behind the result is no longer drawn.
        if (Camera.Main is { } main) main.CullingMask = Layers.GetMask("Nothing");

        var r = _result;
        // Each row is yielded on, so the next starts after it has landed. They must not overlap,
        // because they share the landed flag and the money counter.
        yield return Row(PrizeRowOf(raceFinishScoreText), money, ScoreToMoney(ScoreType.RaceEnd, r.RaceEndScore));
        yield return Row(PrizeRowOf(driftScoreText), money, ScoreToMoney(ScoreType.Drift, r.DriftScore));
        yield return Row(PrizeRowOf(timeScoreText), money, ScoreToMoney(ScoreType.Time, r.TimeScore));
        yield return Row(PrizeRowOf(edgeDriftScoreText), money, ScoreToMoney(ScoreType.Edge, r.EdgeScore));
        yield return Row(PrizeRowOf(cleanRaceScoreText), money, ScoreToMoney(ScoreType.NoCrash, r.NoCrashScore));

        if (GameManager.instance?.SelectedTrack_SO is Track_Career_SO career)
        {
            if (_main is not null)
            {
                // Has to follow the same cases as SettleCareer, or the counter would end on a
                // different sum from the one paid.
                var amount = _main.recentStatus switch
                {
                    LockStatus.UnlockedAndNotSeen => _main.reward.amount,
                    LockStatus.UnlockedAgain => ClaimedAgainAmount(_main.reward.amount),
                    _ => 0,
                };
                yield return Row(PrizeRowOf(missionPrizeMoney), CounterOf(_main.reward.GetCurrency), amount);
            }
            if (_bonus is not null)
            {
                var currency = _bonus.reward.GetCurrency;
                // A reward without a currency has no counter: its row lands without counting.
                var counter = currency == CurrencyInGame1.NA ? null : CounterOf(currency);
                yield return Row(PrizeRowOf(bonusMissionPrize), counter, _bonus.recentStatus == LockStatus.UnlockedAndNotSeen ? _bonus.reward.amount : 0);
                if (career.IsLastTrackOfSeason() && _bonus.recentStatus == LockStatus.UnlockedAndNotSeen)
                    EventManager.ShowPopUp(PopUpType.BigRewardMessage,
                        new PopUpBigPrizeMessage(_bonus.reward.RewardType, _bonus.reward.ItemID, _bonus.reward.amount, GoToClaimedReward));
            }
        }
        else
        {
            PrizeRowOf(missionPrizeMoney)?.SetActive(false);
            PrizeRowOf(bonusMissionPrize)?.SetActive(false);
        }

        // Row returns as soon as it has started its count, so the last count may still be running;
        // this pause comes before the final check and the done flag.
        yield return new WaitForSeconds(1f);
        money?.CheckIfTotalIsBelowZero();
        // Releases ClosingSequence, which after a won race is waiting to raise the claim event and
        // show the buttons.
        hasScoreAnimationsFinished = true;
        if (!isGameFinishedSuccessfully) RaiseRewardClaimOnce();
    }

    private static void GoToClaimedReward()
    {
    }

    private TextCounter? CounterOf(CurrencyInGame1 currency) => currencyCountersDict.TryGetValue(currency, out var c) ? c : null;

    // A row's panel is the grandparent of its score text.
    private static GameObject? PrizeRowOf(Text? text) => text?.Transform.Parent?.Parent?.GameObject;

    /// <summary>
    /// Plays one row: scrolls it into view, triggers the animator on the panel's first child and
    /// waits for the landing or a skip before counting the amount. A row without an animator counts
    /// as landed at once, since nothing would report its arrival.
    /// </summary>
    private IEnumerator Row(GameObject? rowPanel, TextCounter? counter, int amount)
    {
        if (rowPanel is null) yield break;
        Scroll(rowPanel);
        var animated = rowPanel.Transform.Children.Count > 0 ? rowPanel.Transform.Children[0].GetComponent<Animator>() : null;
        if (animated is not null) animated.SetTrigger(ComeTrigger);
        else hasScoreAnimationArrived = true;
        while (!hasScoreAnimationArrived && !isSkipAnimation) yield return null;
        // Negative rows (a time score in overtime) count down too, so the counter ends on what was paid once it is
        // counted back from below zero.
        if (amount != 0 && counter is not null)
        {
            // A counter adds to the value it shows: let the last row's count end first, or jump it to its end when skipping.
            while (counter.isAnimationRunning && !isSkipAnimation) yield return null;
            // When skipping, a count still under way is first brought to its target, so that the
            // new amount is added to the full earlier sum and not to a value halfway there.
            if (isSkipAnimation && counter.currentValue != counter.toValue)
            {
                counter.isSkipped = true;
                counter.SetToValue(counter.toValue, false);
            }
            counter.AddValue(amount, true, isSkipAnimation);
        }
        // Without this reset the next row would take this row's landing for its own and count too
        // early.
        hasScoreAnimationArrived = false;
    }

    private void Scroll(GameObject rowPanel)
    {
        detailScoreCount++;
        var content = detailPanelScroll?.Content;
        var viewport = content?.Transform.Parent?.GetComponent<RectTransform>();
        var row = rowPanel.GetComponent<RectTransform>();
        if (content is null || viewport is null || row is null) return;
        // Treats the rows as equally high. With rows of 100 and a viewport of 350, the fourth row
        // overflows by 50 and the fifth by 150, so the fifth moves the content by 150 - 50 = 100.
        var overflow = row.Rect.Height * detailScoreCount - viewport.Rect.Height;
        if (overflow > 0f)
        {
            var target = content.AnchoredPosition + new Vector2(0f, overflow - lastDifference);
            StartSequence(SmoothMove(content, target));
        }
        // Kept for rows that still fit as well, when the overflow is zero or negative.
        lastDifference = overflow;
    }

    private static IEnumerator SmoothMove(RectTransform content, Vector2 target)
    {
        var start = Time.TimeSinceSceneLoad;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            var fraction = Math.Clamp((Time.TimeSinceSceneLoad - start) / ScrollSeconds, 0f, 1f);
            // Interpolates from the present position, not from the starting one, so the steps
            // compound: halfway through the time, half of the distance still left is covered in
            // that frame. The content therefore arrives well before ScrollSeconds is over.
            content.AnchoredPosition = Vector2.Lerp(content.AnchoredPosition, target, fraction);
            // Ends just short of the full time and then sets the exact target, so no rounding
            // remainder is left in the position.
            if (fraction >= 0.99f)
            {
                yield return WaitForEndOfFrame.Instance;
                content.AnchoredPosition = target;
                yield break;
            }
        }
    }
}
