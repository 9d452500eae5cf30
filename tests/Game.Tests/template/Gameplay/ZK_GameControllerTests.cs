using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Timing;
using Engine.UI;
using Platform.Ads;

namespace Game.Tests.Template.Gameplay;

public class ZK_GameControllerTests
{
    /// <summary>A controller with <paramref name="count"/> levels of one reward and its dialogue objects, not yet started.</summary>
    private static ZK_GameController Controller(int count = 6, bool timed = true, int minutes = 1, int seconds = 10, bool reward = true)
    {
        var go = new GameObject("Game Controller");
        // Kept inactive while the fields are filled, so the controller does not start with empty
        // lists and missing objects.
        go.SetActive(false);
        var c = go.AddComponent<ZK_GameController>();
        c.playableLevels = count;
        for (var i = 0; i < count; i++)
            c.levels.Add(new Level_Data
            {
                LevelObject = new GameObject("Level " + i) { },
                SpawnPoint = new GameObject("Spawn " + i).Transform,
                isTimeBased = timed, Minutes = minutes, Seconds = seconds,
                isRewardBase = reward, coinReward = 100, gemReward = 2,
            });
        // The level objects start hidden, so one found active later was switched on by the
        // controller.
        foreach (var l in c.levels) l.LevelObject!.SetActive(false);
        var e = c.Game_Elements;
        // Dialogue objects also start hidden, so that a test sees them being shown; the texts and
        // reward objects below stay active.
        GameObject Hidden(string name) { var o = new GameObject(name); o.SetActive(false); return o; }
        e.Timer = Hidden("Timer");
        e.Timer_txt = new GameObject("Timer Text").AddComponent<Text>();
        e.levelCompleteText = Hidden("Complete Text");
        e.LevelComplete = Hidden("Complete");
        e.levelFailedText = Hidden("Failed Text");
        e.LevelFailed = Hidden("Failed");
        e.PauseMenu = Hidden("Pause");
        e.LoadingScreen = Hidden("Loading");
        e.doubleRewardBtn = new GameObject("Double");
        e.gameCompleteRewardCoinsObj = new GameObject("Coins");
        e.gameCompleteRewardGemsObj = new GameObject("Gems");
        e.levelCompleteReward = new GameObject("Coins Text").AddComponent<Text>();
        e.levelCompleteGem = new GameObject("Gems Text").AddComponent<Text>();
        return c;
    }

    /// <summary>
    /// Starts the controller and runs one frame, after which the first level state can be checked.
    /// </summary>
    private static ZK_GameController Started(HeadlessHost host, ZK_GameController c)
    {
        c.GameObject.SetActive(true);
        host.Step();
        return c;
    }

    [Fact]
    public void ALevelOfOneMinuteTen_Shows0109AtOnce_TurnsRedAt15_AndFailsOnceAtZero()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        ZK_SaveData.Instance.CurrentLevel = 0;
        var c = Started(host, Controller());
        var text = c.Game_Elements.Timer_txt!;
        // 1 min 10 s is 70 s, and the first tick is taken at the start, which leaves 69.
        Assert.Equal("01:09", text.Value);
        Assert.True(c.Game_Elements.Timer!.ActiveSelf);

        var failures = 0;
        c.LevelFailedEvent.AddListener(() => failures++);
        // 69 - 15 = 54 s bring the clock to 15; the extra 0.01 makes sure that the last tick has
        // fallen.
        host.StepSeconds(69f - 15f + 0.01f);
        Assert.Equal("00:15", text.Value);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), text.Color);
        host.StepSeconds(15f);
        Assert.Equal("00:00", text.Value);
        Assert.Equal(1, failures);
        Assert.True(c.Game_Elements.levelFailedText!.ActiveSelf);

        // The failed text comes first; about a second later the panel replaces it and time stops.
        host.StepSeconds(1.05f);
        Assert.True(c.Game_Elements.LevelFailed!.ActiveSelf);
        Assert.False(c.Game_Elements.levelFailedText.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        // Called by hand, since time stands still: LevelTime goes from 0 to -1, while the text
        // stays at zero and the event is not raised again.
        c.GameTimer(); // a tick after the failure
        Assert.Equal(-1f, c.LevelTime);
        Assert.Equal("00:00", text.Value); // the clock shows no negative time
        Assert.Equal(1, failures);
    }

    /// <summary>
    /// Played is a zero-based index and Level a count from one, so index 0 is the highest open
    /// level when Level is 1. With Level at 3, finishing index 0 leaves it at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]   // the highest open level played: the next opens
    [InlineData(0, 3, 3)]   // an earlier level replayed: nothing opens
    [InlineData(5, 6, 7)]   // the last level: Level may pass the playable count by one
    public void CompletingALevel_PaysOnce_AndOpensTheNextOnlyFromTheHighest(int played, int level, int expectedLevel)
    {
        using var host = new HeadlessHost();
        ZK_SaveData.Instance.CurrentLevel = played;
        ZK_SaveData.Instance.Level = level;
        var c = Started(host, Controller());

        c.levelCompleted();
        // The second call must change nothing: paying twice would give 200 coins and 4 gems.
        c.levelCompleted();

        Assert.Equal((100, 2, expectedLevel), (ZK_SaveData.Instance.Coins, ZK_SaveData.Instance.Gems, ZK_SaveData.Instance.Level));
        Assert.Equal("100", c.Game_Elements.levelCompleteReward!.Value);
        host.StepSeconds(1.1f);
        Assert.True(c.Game_Elements.LevelComplete!.ActiveSelf);
    }

    [Fact]
    public void DoublingTheReward_PaysItASecondTime_AndALevelWithoutRewardOffersNoDouble()
    {
        using var host = new HeadlessHost();
        ZK_SaveData.Instance.CurrentLevel = 0;
        var c = Started(host, Controller());
        c.levelCompleted();
        // Pays the 100 coins and 2 gems again, shows the new total, and hides the button so the
        // offer is gone.
        c.doubleTheReward();
        Assert.Equal((200, 4), (ZK_SaveData.Instance.Coins, ZK_SaveData.Instance.Gems));
        Assert.Equal("200", c.Game_Elements.levelCompleteReward!.Value);
        Assert.False(c.Game_Elements.doubleRewardBtn!.ActiveSelf);

        // A new host begins with save data of its own, so the 200 coins from the first half do not
        // count in the check for 0.
        using var host2 = new HeadlessHost();
        var plain = Started(host2, Controller(reward: false));
        plain.levelCompleted();
        Assert.False(plain.Game_Elements.doubleRewardBtn!.ActiveSelf);
        Assert.Equal(0, ZK_SaveData.Instance.Coins);
    }

    /// <summary>
    /// With Level at 5, index 4 is open and follows index 3. At 6 or 7 the pick is random, so only
    /// the range from 0 to 4 can be checked.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 4, 4)]   // the next level in order
    [InlineData(4, 6, 0, 4)]   // all open: a random level other than the last
    [InlineData(5, 7, 0, 4)]
    public void Next_GoesToTheFollowingLevel_OrARandomOneOnceAllAreOpen(int played, int level, int min, int max)
    {
        using var host = new HeadlessHost();
        ZK_SaveData.Instance.CurrentLevel = played;
        ZK_SaveData.Instance.Level = level;
        var c = Started(host, Controller());

        c.NextBtn();

        Assert.InRange(ZK_SaveData.Instance.CurrentLevel, min, max);
        Assert.True(c.Game_Elements.LoadingScreen!.ActiveSelf);
        // The next level is played in the same scene, so the scene to load is the one already
        // active.
        Assert.Equal(Engine.Scenes.SceneManager.ActiveScene.Name, LoadScene.SceneName);
    }

    /// <summary>
    /// With six levels the valid indices are 0 to 5: a saved 9 becomes 5 and -2 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(9, 5)]
    [InlineData(-2, 0)]
    public void ASavedLevelOutsideTheList_PlaysTheNearestLevelThatExists(int saved, int played)
    {
        using var host = new HeadlessHost();
        ZK_SaveData.Instance.CurrentLevel = saved;
        var c = Started(host, Controller());

        Assert.Equal(played, c.PlayedLevel);
        Assert.True(c.levels[played].LevelObject!.ActiveSelf);
    }

    [Fact]
    public void Pause_ShowsThePanelAfterTheInterstitial_AndStopsTime_ResumeGoesOn()
    {
        using var host = new HeadlessHost();
        // Pausing goes through an interstitial, so scripted ads, a manager and its loading overlay
        // must exist before gamePause is called.
        var ads = AdServices.UseScripted();
        var manager = new GameObject("Ads Manager").AddComponent<AdmobAdsManager>();
        var overlay = new GameObject("Ads Loading");
        overlay.SetActive(false);
        overlay.AddComponent<LoadingAds>().handler = manager;
        manager.Loading = overlay;
        ZK_SaveData.Instance.CurrentLevel = 0;
        var c = Started(host, Controller());

        c.gamePause();
        // The panel must not appear at once; it follows when the interstitial is over.
        Assert.False(c.Game_Elements.PauseMenu!.ActiveSelf);
        host.StepSeconds(0.5f);
        Assert.True(c.Game_Elements.PauseMenu.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Single(ads.InterstitialShows);

        var left = c.LevelTime;
        // Three seconds of frames pass with the time scale at 0, and the level clock must not lose
        // a tick.
        host.StepSeconds(3f);
        Assert.Equal(left, c.LevelTime);

        c.resume();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(c.Game_Elements.PauseMenu.ActiveSelf);
    }

    [Fact]
    public void WithoutAnAdHandler_ThePauseButtonDoesNothing()
    {
        using var host = new HeadlessHost();
        // No ads manager is created here, so gamePause has no handler to go through: neither the
        // panel nor the time scale may change.
        var c = Started(host, Controller());
        c.gamePause();
        host.StepSeconds(1f);
        Assert.False(c.Game_Elements.PauseMenu!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }
}
