using Engine.Core;
using Engine.Maths;

namespace Game.Tests.Race.Challenges;

/// <summary>A career race on a real scene: its challenges measured while it runs, and settled by the result screen.</summary>
public class CareerChallengeTests
{
    private const int FirstCareerTrack = 1001;

    private static ChallangeManager Manager => GameObject.Find("Canvas 2D/Main Panel/Challange Manager")!.GetComponent<ChallangeManager>()!;

    private static void SetMain(Track_SO track, params ChallangeRequirement[] requirements) =>
        ((Track_Career_SO)track).challanges[0]._requirements = requirements;

    [Fact]
    public void TheMainChallengeCompletesAtTheFinish_AndTheResultSettlesIt_AndSavesTheMoney()
    {
        using var race = new LiveRace(FirstCareerTrack);
        var career = (Track_Career_SO)race.Track;
        var progress = GameProgress.instance!;
        var money = progress.AllData.currencyAndValuesDict.GetValueOrDefault(CurrencyInGame1.Money);
        var reward = career.challanges[0].reward.amount;
        var season = Database.instance!.allCareerSeasons[0];
        var mainsBefore = season.GetMainMisisonEarnedCount();
        Assert.Equal(LockStatus.Locked, career.GetStatusOfChallange(0));
        Assert.Equal(LockStatus.Locked, season.careerTracks[1].GetStatus());

        race.RunToGo();
        race.TakeWheel(speed: 20f);
        Assert.True(race.RunUntil(() => race.Finished, 3 * 60f));
        // Reached at the finish, not yet settled: the result screen pays it.
        race.Host.Step(2);
        Assert.Equal(LockStatus.UnlockedAndNotSeen, career.GetStatusOfChallange(0));
        var result = race.Result;
        Assert.True(race.RunUntil(() => result.HasScoreAnimationsFinished && result.IsSaved, 30f));

        Assert.Equal(LockStatus.Unlocked, career.GetStatusOfChallange(0));
        Assert.Equal(mainsBefore + 1, season.GetMainMisisonEarnedCount());
        Assert.Equal(LockStatus.Unlocked, season.careerTracks[1].GetStatus());
        Assert.Equal(reward + result.Result.MoneyTotal, result.TotalMoneyEarned);
        Assert.True(race.Result.buttonsPanel!.Transform.Find(GameOver.NextMissionButtonName)!.GameObject.ActiveSelf, "no next-mission button");
        Assert.Same(season.careerTracks[1], result.NextTrack);

        race.Host.ReopenStores();
        Assert.Equal(money + result.TotalMoneyEarned, SaveManager.GetAllJson()!._currencyAndValuesDict[CurrencyInGame1.Money]);
        var savedCareer = SaveManager.GetAllCareerDataJson()!;
        Assert.Equal(LockStatus.Unlocked, savedCareer.seasonList[0].trackList[0].challanges[0]);
    }

    [Theory]
    // main status before, bonus status before, the main's status once reached, pending challenges
    [InlineData(LockStatus.Locked, LockStatus.Locked, LockStatus.UnlockedAndNotSeen, 2)]
    [InlineData(LockStatus.Unlocked, LockStatus.Locked, LockStatus.UnlockedAgain, 2)]
    // A bonus already completed in an earlier race is not pending.
    [InlineData(LockStatus.Unlocked, LockStatus.Unlocked, LockStatus.UnlockedAgain, 1)]
    public void AMainChallengeReachedDuringTheRace_IsMarked_AndACompletedBonusIsNotPending(LockStatus main, LockStatus bonus, LockStatus reached, int pending)
    {
        using var race = new LiveRace(FirstCareerTrack, prepare: t =>
        {
            SetMain(t, new ChallangeRequirement(ChallangeType.ReachSpeed, 50f));
        });
        var career = (Track_Career_SO)race.Track;
        career.SetStatusOfChallange(0, main);
        career.SetStatusOfChallange(1, bonus);
        // The pending list is made when the car arrives; it is made again here for the statuses just set.
        Manager.CreateChallangesArray();
        Assert.Equal(pending, Manager.Challanges.Length);
        race.RunToGo();
        race.TakeWheel(speed: 20f);
        Assert.True(race.RunUntil(() => Manager.Challanges[0].ChallangeComplete, 20f), $"speed {race.Car.m_speed}");
        Assert.Equal(reached, career.GetStatusOfChallange(0));
        Assert.Equal(bonus, career.GetStatusOfChallange(1));
    }

    [Fact]
    public void TwoRequirements_CompleteOnlyOnAFrameWhereBothHold()
    {
        using var race = new LiveRace(FirstCareerTrack, prepare: t =>
            SetMain(t, new ChallangeRequirement(ChallangeType.ReachSpeed, 40f), new ChallangeRequirement(ChallangeType.DriftPointsContinuous, 1f)));
        race.RunToGo();
        var driver = race.TakeWheel(speed: 20f);
        race.Host.StepSeconds(5f);
        Assert.True(race.Car.m_speed * 3.6f > 40f);
        Assert.False(Manager.Challanges[0].ChallangeComplete, "fast but not drifting");
        driver.StartDrift(1);
        Assert.True(race.RunUntil(() => Manager.Challanges[0].ChallangeComplete, 5f), "fast and drifting");
    }

    [Fact]
    public void ALostRace_CompletesNoneOfTheRequirementsJudgedAtASuccessfulEnd()
    {
        using var race = new LiveRace(FirstCareerTrack, prepare: t =>
            SetMain(t, new ChallangeRequirement(ChallangeType.CrossTheFinishLine, 1f), new ChallangeRequirement(ChallangeType.MaxCrashAllowed, 3f)));
        var career = (Track_Career_SO)race.Track;
        race.RunToGo();
        race.RaceTypes.Timer!.currentTime = 1f;
        Assert.True(race.RunUntil(() => race.Finished, 30f));
        Assert.False(race.GameOvers[0].Success);
        race.Host.StepSeconds(1f);
        Assert.False(Manager.Challanges[0].ChallangeComplete);
        Assert.Equal(LockStatus.Locked, career.GetStatusOfChallange(0));
    }

    [Theory]
    [InlineData("en", "Cross the finish line")]
    [InlineData("tr", "Bitiş çizgisini geç")]
    public void TheChallengeWidgets_ShowEachChallengeInTheLanguage_AndItsStar(string language, string expected)
    {
        using var race = new LiveRace(FirstCareerTrack);
        LocalizationManager.Instance.ChangeLanguage(language);
        var career = (Track_Career_SO)race.Track;
        var pauseRoot = GameObject.FindIncludingInactive("Pause Panel")!;
        var widgets = pauseRoot.GetComponentsInChildren<ChallangeInGameUI_Pause>(includeInactive: true);
        var main = widgets.First(w => w.challangeIndex == 0);
        race.RunToGo();
        GameObject.FindWithTag(GameManager.MenuCanvas2DTag)!.GetComponent<StateMachine_InGame>()!.ShowPausePanel();
        race.Host.Step();
        var text = main.chNameText!.Value;
        Assert.Equal(career.challanges[0].GetNamesOfAllRequirements(), text);
        Assert.StartsWith(expected, text, StringComparison.Ordinal);
        Assert.Equal(main.notClaimedColor, main.star!.Color);

        // Reached: the star turns to the claimed colour the next time the panel opens.
        career.SetStatusOfChallange(0, LockStatus.UnlockedAndNotSeen);
        GameObject.FindWithTag(GameManager.MenuCanvas2DTag)!.GetComponent<StateMachine_InGame>()!.HidePausePanel();
        GameObject.FindWithTag(GameManager.MenuCanvas2DTag)!.GetComponent<StateMachine_InGame>()!.ShowPausePanel();
        race.Host.Step();
        Assert.Equal(main.claimedColor, main.star.Color);
    }
}
