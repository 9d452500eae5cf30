/*
 * Runs one played level from scene start to result. Start settles the saved level index, removes
 * the unused cars and levels, and starts GameTimer when the level is timed. From there either
 * GameTimer reaches zero or LevelGoal calls levelCompleted; the first of the two sets the shared
 * finished flag and starts Finish, which freezes time and opens the dialogue. The dialogue buttons
 * choose a scene and show the loading screen, and progress passes to the next scene through
 * ZK_SaveData, which Start reads again.
 */
using System.Collections;
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.Scenes;
using Engine.Sequences;
using Engine.Timing;
using Engine.UI;

namespace Game.Template.Gameplay;

/// <summary>
/// The gameplay scene's controller: keeps only the chosen car and level, places the car, runs the optional
/// level countdown, pays the level reward, opens the next level, and drives the complete, failed and pause
/// dialogues with their ad calls.
/// </summary>
public sealed class ZK_GameController : Behaviour
{
    private static ZK_GameController? _instance;

    static ZK_GameController() => Statics.Register(() => _instance = null);

    /// <summary>
    /// Gives null for a destroyed controller as well as a missing one, so callers such as LevelGoal
    /// need only a null check.
    /// </summary>
    public static ZK_GameController? instance => _instance is { IsDestroyed: false } c ? c : null;

    public Scenes PreviousScene = Scenes.ZK_PlayerSelection;
    public Scenes MainMenu = Scenes.ZK_MainMenu;
    public List<GameObject> players = new();
    /// <summary>
    /// NextBtn and the unlock in levelCompleted count with this number, while Start keeps the index
    /// inside the levels list, so a change to one needs a look at the other.
    /// </summary>
    public int playableLevels = 6;
    public List<Level_Data> levels = new();
    public Game_Dialogues Game_Elements = new();
    public UiEvent LevelCompleteEvent = new();
    public UiEvent LevelFailedEvent = new();
    public UiEvent LevelStartEvent = new();
    public int minutes;
    public int seconds;
    public string time = "";
    public bool isTimerEnabled;
    public bool TimerPaused;
    /// <summary>
    /// Seconds left, always a whole number because it starts from integers and drops by exactly 1;
    /// the comparison with 0 in GameTimer relies on that.
    /// </summary>
    public float LevelTime;
    public CustomCamera? Camera;
    public GameObject? Light;
    public GameObject? Env;
    public Handler? handler;

    /// <summary>
    /// Set by the first outcome, failure or success, so a goal reached during the second before the
    /// failed dialogue pays nothing.
    /// </summary>
    private bool _finished;

    /// <summary>The level being played (the saved index, kept inside the level list).</summary>
    public int PlayedLevel { get; private set; }

    /// <summary>True once the level was completed (a second call of <see cref="levelCompleted"/> does nothing).</summary>
    public bool IsFinished => _finished;

    protected override void Awake()
    {
        _instance = this;
        Env?.SetActive(true);
        handler = Handler.Find();
    }

    protected override void OnDestroy()
    {
        // Clears the field only if it still points here, so an old controller destroyed after a
        // new one's Awake does not wipe out the new one.
        if (_instance == this) _instance = null;
    }

    private static ZK_SaveData Save => ZK_SaveData.Instance;

    /// <summary>Whether a sponsor clip covers the screen.</summary>
    public static bool AdOnScreen => Platform.Ads.SponsorClip.Current is not null;

    protected override void Start()
    {
        PlayedLevel = KeepInside(Save.CurrentLevel);
        // The corrected index is written back because levelCompleted and NextBtn calculate from
        // the saved value; with six levels, a saved 6 becomes 5.
        Save.CurrentLevel = PlayedLevel;
        // With an empty list a blank Level_Data takes its place: no timer, no objective text and
        // no reward.
        var level = levels.Count > 0 ? levels[PlayedLevel] : new Level_Data();

        for (var i = 0; i < players.Count; i++)
        {
            if (i == Save.finalPlayer)
            {
                players[i].SetActive(true);
                if (level.SpawnPoint is not null) SetPlayerPosition(players[i], level.SpawnPoint);
            }
            else Destroy(players[i]);
        }
        if (Save.finalPlayer < 0 || Save.finalPlayer >= players.Count)
            Log.Error($"Gameplay: the chosen car {Save.finalPlayer} is not in the car list of {players.Count}.");

        for (var i = 0; i < levels.Count; i++)
        {
            if (i == PlayedLevel) levels[i].LevelObject?.SetActive(true);
            else if (levels[i].LevelObject is { } other) Destroy(other);
        }
        isTimerEnabled = level.isTimeBased;
        Game_Elements.Timer?.SetActive(isTimerEnabled);
        LevelTime = level.Seconds + 60 * level.Minutes;
        // GamePause and Finish leave the time scale at 0 and the buttons that leave the level do
        // not restore it, so it is set here before the timer and other scaled waits begin.
        Time.TimeScale = 1f;
        AudioListener.Pause = false;

        if (!string.IsNullOrEmpty(level.Objectives))
        {
            Game_Elements.objectivePanel?.SetActive(true);
            if (Game_Elements.objectiveText is not null) Game_Elements.objectiveText.Value = level.Objectives;
        }
        // Raised after the car, level and timer values are in place, so listeners find the level
        // set up.
        LevelStartEvent.Invoke();
        loadAd();
        // The first tick comes without delay and already takes a second off: a level of 1 minute
        // 30 starts at 90 and first shows 01:29.
        if (isTimerEnabled) InvokeRepeating(nameof(GameTimer), 0f, 1f);
        ZK_SoundManager.instance?.playGamePlaySound();
        LogEvent("GamePlayStarted");
    }

    /// <summary>A saved level outside the list (an edited save, the last level completed) plays the last level instead.</summary>
    private int KeepInside(int index)
    {
        if (levels.Count == 0) return 0;
        if (index >= 0 && index < levels.Count) return index;
        var kept = index < 0 ? 0 : levels.Count - 1;
        Log.Warning($"Gameplay: level {index} is not in the level list of {levels.Count}; playing level {kept}.");
        return kept;
    }

    /// <summary>One tick of the level countdown (every second of scaled time).</summary>
    public void GameTimer()
    {
        // A sponsor clip covering the screen holds the clock: the player cannot drive meanwhile.
        if (TimerPaused || AdOnScreen) return;
        if (LevelTime >= 0f) LevelTime -= 1f;
        // The tick after the failure takes the level time to -1; the clock still reads 00:00, never "00:-01".
        var s = Math.Max(0, (int)LevelTime);
        minutes = s / 60;
        seconds = s % 60;
        time = minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
        if (Game_Elements.Timer_txt is { } text) text.Value = time;
        // From 15 seconds down the clock turns red; at 0 this branch is passed over and the
        // failure branch runs.
        if (LevelTime > 0f && LevelTime <= 15f)
        {
            if (Game_Elements.Timer_txt is { } red) red.Color = new Color(1f, 0f, 0f, 1f);
        }
        else if (LevelTime == 0f && !_finished)
        {
            _finished = true;
            Game_Elements.levelFailedText?.SetActive(true);
            LevelFailedEvent.Invoke();
            StartSequence(Finish(Game_Elements.levelFailedText, Game_Elements.LevelFailed));
        }
    }

    /// <summary>
    /// Shared ending for both outcomes. The wait comes before the freeze because it runs on scaled
    /// time and would not end at a time scale of 0; meanwhile the banner stays visible.
    /// </summary>
    private IEnumerator Finish(GameObject? banner, GameObject? dialogue)
    {
        yield return new WaitForSeconds(1f);
        Time.TimeScale = 0f;
        banner?.SetActive(false);
        dialogue?.SetActive(true);
    }

    /// <summary>The level's goal was reached: pay, open the next level, show the complete dialogue.</summary>
    public void levelCompleted()
    {
        if (_finished) return;
        // Set before the payment and the event, so a listener that calls back into this method
        // returns at once.
        _finished = true;
        // Stops the clock at the finishing time during the second in which the banner is shown.
        CancelInvoke(nameof(GameTimer));
        var level = levels.Count > 0 ? levels[PlayedLevel] : new Level_Data();
        var e = Game_Elements;
        if (!level.isRewardBase)
        {
            e.gameCompleteRewardCoinsObj?.SetActive(false);
            e.gameCompleteRewardGemsObj?.SetActive(false);
            e.doubleRewardBtn?.SetActive(false);
        }
        else
        {
            // A reward of zero or less hides its display and leaves the balance alone.
            if (level.coinReward <= 0) e.gameCompleteRewardCoinsObj?.SetActive(false);
            else
            {
                if (e.levelCompleteReward is not null) e.levelCompleteReward.Value = level.coinReward.ToString(CultureInfo.InvariantCulture);
                Save.Coins += level.coinReward;
            }
            if (level.gemReward <= 0) e.gameCompleteRewardGemsObj?.SetActive(false);
            else if (e.levelCompleteGem is not null)
            {
                e.levelCompleteGem.Value = level.gemReward.ToString(CultureInfo.InvariantCulture);
                Save.Gems += level.gemReward;
            }
        }

        Log.Error($"Level {Save.Level}, played level + 1 = {Save.CurrentLevel + 1}");
        // Save.Level counts from one and CurrentLevel from zero, so only finishing the newest open
        // level opens another: Level 3 with index 2 gives Level 4, while replaying index 0 changes
        // nothing.
        if (Save.Level == Save.CurrentLevel + 1 && playableLevels >= Save.Level) Save.Level += 1;

        e.levelCompleteText?.SetActive(true);
        LevelCompleteEvent.Invoke();
        StartSequence(Finish(e.levelCompleteText, e.LevelComplete));
    }

    /// <summary>The double-reward offer: the level's reward is paid a second time.</summary>
    public void doubleTheReward()
    {
        if (levels.Count == 0) return;
        var level = levels[PlayedLevel];
        // The doubled figure is stored for display and only half of it is paid, since
        // levelCompleted has paid the first share: 200 becomes 400 on screen, 200 is added now,
        // 400 in total.
        level.coinReward *= 2;
        level.gemReward *= 2;
        var e = Game_Elements;
        if (e.levelCompleteReward is not null) e.levelCompleteReward.Value = level.coinReward.ToString(CultureInfo.InvariantCulture);
        Save.Coins += level.coinReward / 2;
        if (e.levelCompleteGem is not null)
        {
            e.levelCompleteGem.Value = level.gemReward.ToString(CultureInfo.InvariantCulture);
            Save.Gems += level.gemReward / 2;
        }
        e.doubleRewardBtn?.SetActive(false);
    }

    public void doubleRewardBtn() { }

    public void NextBtn()
    {
        handler?.HideMediumBannerEvent();
        ZK_SoundManager.PlayButton();
        var n = playableLevels;
        // With six levels, index 2 and Level 4 lead to index 3. Once the index reaches 5 or Level
        // reaches 6, a random index is drawn instead; Math.Max keeps the upper argument at 1 or
        // more for very small counts.
        if (Save.CurrentLevel < n - 1 && Save.Level < n) Save.CurrentLevel += 1;
        else Save.CurrentLevel = GameRandom.Range(0, Math.Max(1, n - 1));
        // Reloads the same scene, whose Start then picks up the index saved above.
        ShowLoading(SceneManager.ActiveScene.Name);
    }

    public void mainMenu()
    {
        ZK_SoundManager.PlayButton();
        handler?.HideMediumBannerEvent();
        ShowLoading(MainMenu.ToString());
    }

    public void restart()
    {
        ZK_SoundManager.PlayButton();
        handler?.HideMediumBannerEvent();
        ShowLoading(SceneManager.ActiveScene.Name);
        LogEvent("GameRestart");
    }

    private void ShowLoading(string scene)
    {
        // The name must be set before the screen is switched on, because LoadScene reads it once
        // when its sequence starts.
        LoadScene.SceneName = scene;
        Game_Elements.LoadingScreen?.SetActive(true);
    }

    /// <summary>The pause button: an interstitial behind the loading overlay, then the pause.</summary>
    public void gamePause()
    {
        if (handler is null) return;
        // GamePause is passed as a callback, so time stops when the handler runs it and not at the
        // button press.
        handler.ShowInt(GamePause, true);
    }

    public void GamePause()
    {
        Time.TimeScale = 0f;
        Game_Elements.PauseMenu?.SetActive(true);
        LogEvent("GamePause");
        handler?.ShowMediumBanner(AdPosition.BottomLeft);
        loadAd();
    }

    public void resume()
    {
        // Undoes what GamePause did: time scale, menu and banner.
        Time.TimeScale = 1f;
        Game_Elements.PauseMenu?.SetActive(false);
        LogEvent("GameResume");
        handler?.HideMediumBannerEvent();
    }

    public void LogEvent(string msg) => Admob_LogHelper.LogGAEvent(msg);

    public void loadAd() => handler?.LoadInterstitialAd();

    public void SetPlayerPosition(GameObject car, Transform at)
    {
        car.Transform.SetPositionAndRotation(at.Position, at.Rotation);
        // IntroOrbit reads its car from a CustomCamera's playerCar and does nothing while that is
        // null.
        if (Camera is not null) Camera.playerCar = car;
    }
}
