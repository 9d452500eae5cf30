/*
 * Checks the rules of the live progress: balances clamped at both ends, star counts, best results,
 * the chain that opens the next track or season, and look-ups by id. Most tests build a small
 * catalogue through Small, read world.Progress, act through the progress or a catalogue track, and
 * compare live data, booked totals or raised events. Several read world.Progress and discard it,
 * purely so that the live progress exists before a track operation runs. A saved document that
 * should be loaded has to be written before that first read. Capture is used where a warning, or
 * the absence of an error, is part of the rule.
 */
using Engine.Logging;
using Engine.Storage;

namespace Game.Tests.Core.Progress;

/// <summary>Balances, stars, best results, unlocks and look-ups of the live progress.</summary>
public class ProgressOperationTests
{
    /// <summary>
    /// Two cars with ids 1 and 2 and one quick track with id 7 are the fixed part, so id and
    /// position differ and a look-up that mixes them up is noticed. Career seasons come from the
    /// caller; without them the career is empty.
    /// </summary>
    private static CatalogueWorld Small(params Career_Season_SO[] seasons) => new(shipped: false, design: db =>
    {
        db.allCars.Add(CatalogueWorld.Car(1));
        db.allCars.Add(CatalogueWorld.Car(2));
        db.allTracks.Add(CatalogueWorld.QuickTrack(7));
        db.allCareerSeasons.AddRange(seasons);
    });

    /// <summary>
    /// Returns the messages logged at exactly the wanted level while the action runs; a line of
    /// another level is ignored, even a more severe one. The event is static, so the handler is
    /// removed in the finally block: an action that throws would otherwise leave it collecting
    /// lines from later tests.
    /// </summary>
    private static List<string> Capture(LogLevel wanted, Action action)
    {
        var lines = new List<string>();
        Log.Written += OnWritten;
        try { action(); }
        finally { Log.Written -= OnWritten; }
        return lines;

        void OnWritten(LogLevel level, string message)
        {
            if (level == wanted) lines.Add(message);
        }
    }

    // ---- balances ----

    [Theory]
    [InlineData(CurrencyInGame1.Money)]
    [InlineData(CurrencyInGame1.Gold)]
    [InlineData(CurrencyInGame1.Video)]
    public void MoneyChange_NeverGoesBelowZero_ReportsTheNewBalance_AndBooksWhatWasApplied(CurrencyInGame1 currency)
    {
        using var world = Small();
        var progress = world.Progress;
        var reported = new List<(int, CurrencyInGame1)>();
        // The subscription comes after the progress is built, so the list holds just the two
        // changes made below.
        EventManager.OnMoneyChange += (value, c) => reported.Add((value, c));

        progress.MoneyChange(300, currency, CurrencySource.EndGame, "");
        // Only 300 is there to take, so the balance stops at 0 and the change that counts is -300,
        // not -500. The spent total below must therefore read 300, and the event must report the
        // new balance 0 rather than the amount asked for.
        progress.MoneyChange(-500, currency, CurrencySource.EndGame, "");

        Assert.Equal(0, progress.AllData.currencyAndValuesDict[currency]);
        Assert.Equal(new[] { (300, currency), (0, currency) }, reported);
        Assert.Equal(300, SaveManager.GetTotalCurrencyChangeAmount(currency, GameConstants.SpentPostfix));
        Assert.Equal(300, SaveManager.GetTotalCurrencyChangeAmount(currency, GameConstants.EarnedPostfix));
        // A change in one currency must leave the balances of the others at 0.
        Assert.All(Enum.GetValues<CurrencyInGame1>().Where(c => c != currency), c => Assert.Equal(0, progress.AllData.currencyAndValuesDict[c]));
    }

    /// <summary>
    /// Both ends of the int range. A plain addition of 100 to int.MaxValue - 5 would wrap round to
    /// a negative balance, and int.MinValue has no positive int counterpart, so turning it into an
    /// amount spent by negating it would overflow.
    /// </summary>
    [Fact]
    public void MoneyChange_SaturatesAtTheLargestBalance_AndInAppBooksNoTotals()
    {
        using var world = Small();
        var progress = world.Progress;

        // This amount comes from an in-app purchase and is left out of the earned total. The next
        // change asks for 100 but only 5 fit, which is why the total ends at 5 and not at
        // int.MaxValue.
        progress.MoneyChange(int.MaxValue - 5, CurrencyInGame1.Money, CurrencySource.InApp, "");
        progress.MoneyChange(100, CurrencyInGame1.Money, CurrencySource.EndGame, "");
        progress.MoneyChange(int.MinValue, CurrencyInGame1.Gold, CurrencySource.EndGame, "");

        Assert.Equal(int.MaxValue, progress.AllData.currencyAndValuesDict[CurrencyInGame1.Money]);
        Assert.Equal(5, SaveManager.GetTotalCurrencyChangeAmount(CurrencyInGame1.Money, GameConstants.EarnedPostfix));
        Assert.Equal(0, progress.AllData.currencyAndValuesDict[CurrencyInGame1.Gold]);
        // The balance was already 0, so nothing was applied and nothing may be booked as spent.
        Assert.Equal(0, SaveManager.GetTotalCurrencyChangeAmount(CurrencyInGame1.Gold, GameConstants.SpentPostfix));
    }

    /// <summary>
    /// The shortfall is balance minus price and so is negative: 400 - 1000 gives -600. A balance
    /// equal to the price is enough, as the 1000/1000 and 0/0 cases show.
    /// </summary>
    [Theory]
    [InlineData(CurrencyInGame1.Money, 400, 1000, false, -600)]
    [InlineData(CurrencyInGame1.Gold, 400, 1000, false, -600)]
    [InlineData(CurrencyInGame1.Video, 2, 3, false, -1)]
    [InlineData(CurrencyInGame1.Gold, 1000, 1000, true, 0)]
    [InlineData(CurrencyInGame1.Money, 0, 0, true, 0)]
    public void IsMoneySufficient_ComparesTheBalance_AndAsksForThePopUpWithTheShortfall(CurrencyInGame1 currency, int balance, int price, bool enough, int shortfall)
    {
        using var world = Small();
        var progress = world.Progress;
        progress.MoneyChange(balance, currency, CurrencySource.EndGame, "");
        var popUps = new List<(PopUpType, PopUpInsufficientArguments)>();
        EventManager.OnShowPopUp += (type, args) => popUps.Add((type, (PopUpInsufficientArguments)args));

        // The same question is asked twice. The first call must only answer, without raising the
        // event; the second may raise it, once, and only if the balance is too small.
        Assert.Equal(enough, progress.IsMoneySufficient(price, currency, showPopUpIfInsufficient: false));
        Assert.Empty(popUps);
        Assert.Equal(enough, progress.IsMoneySufficient(price, currency, showPopUpIfInsufficient: true));

        if (enough) Assert.Empty(popUps);
        else
        {
            var (type, args) = Assert.Single(popUps);
            Assert.Equal((PopUpType.InsufficientMoney, shortfall, currency), (type, args.neededMoney, args.currency));
        }
    }

    // ---- stars ----

    [Fact]
    public void Stars_RunOverTheWholeCareer_AndCountEveryAchievedMission()
    {
        // Three tracks in both seasons, with two missions to a track, give at most 6 stars a
        // season and 12 for the career.
        using var world = Small(
            CatalogueWorld.Season(1, CatalogueWorld.CareerTrack(11), CatalogueWorld.CareerTrack(12), CatalogueWorld.CareerTrack(13)),
            CatalogueWorld.Season(2, CatalogueWorld.CareerTrack(21), CatalogueWorld.CareerTrack(22), CatalogueWorld.CareerTrack(23)));
        var career = new AllCareerData();
        var s1 = new SeasonJson { id = 1, status = LockStatus.Unlocked };
        // UnlockedAgain counts as achieved just like Unlocked, and so does Claimed further down;
        // Locked does not. Track 11 gives one main and one bonus star, track 12 a main star only.
        s1.trackList.Add(new CareerTrackJson { id = 11, challanges = { LockStatus.Unlocked, LockStatus.UnlockedAgain } });
        s1.trackList.Add(new CareerTrackJson { id = 12, challanges = { LockStatus.Unlocked, LockStatus.Locked } });
        career.seasonList.Add(s1);
        var s2 = new SeasonJson { id = 2, status = LockStatus.Unlocked };
        // The main mission is Locked and the bonus Claimed, so season 2 earns 0 main stars and 1
        // bonus star. Tracks 13, 22 and 23 are absent from the saved document on purpose: they
        // must still be numbered and counted in the maximum.
        s2.trackList.Add(new CareerTrackJson { id = 21, challanges = { LockStatus.Locked, LockStatus.Claimed } });
        career.seasonList.Add(s2);
        // Both documents are saved before world.Progress is first read, so that the live progress
        // is made from them.
        SaveManager.SaveAllJson(new AllData());
        SaveManager.SaveAllCareerDataJson(career);

        var progress = world.Progress;
        var seasons = progress.AllCareer_Data.seasonList;

        Assert.Equal(new[] { 0, 1, 2 }, seasons[0].trackList.Select(t => t.StarsNeededToUnlockTrack));
        // The requirement runs on across the season border instead of starting again at 0. The
        // first track of season 2 asks for 2, the same as the last track of season 1, and it rises
        // by one from there.
        Assert.Equal(new[] { 2, 3, 4 }, seasons[1].trackList.Select(t => t.StarsNeededToUnlockTrack));
        Assert.Equal((2, 1, 6), (seasons[0].MainMissionEarnedOnThisSeason, seasons[0].BonusMissionEarnedOnThisSeason, seasons[0].TotalStarsMaxAvailableOnThisSeason));
        Assert.Equal((0, 1), (seasons[1].MainMissionEarnedOnThisSeason, seasons[1].BonusMissionEarnedOnThisSeason));
        Assert.Equal(12, progress.TotalMaximumAvailableStars);
        Assert.Equal(2, progress.TotalMainMissionsAchieved);
        // The catalogue track must give the same requirement as the live record: position 2 in
        // season 1 needs 2 stars.
        Assert.Equal(2, world.Database.allCareerSeasons[0].careerTracks[2].GetStarsToUnlock());
    }

    // ---- best score and time ----

    [Theory]
    [InlineData(61.234f, 0, true, 61.23)]
    [InlineData(61.235f, 61.23, false, 61.23)]
    [InlineData(61.225f, 61.23, true, 61.22)]
    [InlineData(0f, 0, false, 0)]
    [InlineData(0f, 61.23, false, 61.23)]
    [InlineData(4999.99f, 0, true, 4999.99)]
    [InlineData(float.NaN, 61.23, false, 61.23)]
    public void SetBestTime_KeepsAFasterTimeInHundredths_TiesToEven(float time, double stored, bool isNew, double expected)
    {
        // A stored time of 0 means no time yet, so 61.234 beats it, while a new time of 0 or NaN
        // is refused. Rounding comes before the comparison: 61.225 goes to the even hundredth
        // 61.22 and beats 61.23, whereas rounding halves up would give 61.23 and no record. The
        // expected values are doubles because an attribute cannot hold a decimal.
        using var world = Small(CatalogueWorld.Season(1, CatalogueWorld.CareerTrack(11)));
        _ = world.Progress;
        // A quick track and a career track run through the same cases, since both keep their best
        // time through AllDataTrackJson. The type check at the end proves that the second one
        // really used a career record.
        Track_SO[] tracks = { world.Database.allTracks[0], world.Database.allCareerSeasons[0].careerTracks[0] };
        foreach (var track in tracks)
        {
            track.AllDataTrackJson.bestTime = (decimal)stored;
            Assert.Equal(isNew, track.SetBestTime(time));
            Assert.Equal((decimal)expected, track.AllDataTrackJson.bestTime);
        }
        Assert.IsType<CareerTrackJson>(tracks[1].AllDataTrackJson);
    }

    /// <summary>
    /// A tie is not a new best, and neither is 0 against 0. In all four cases the stored value ends
    /// as the larger of the two numbers.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1500, 1500, false)]
    [InlineData(1500, 1501, true)]
    [InlineData(1500, 20, false)]
    public void SetBestScore_KeepsOnlyAHigherScore(int stored, int score, bool isNew)
    {
        using var world = Small();
        var track = world.Database.allTracks[0];
        _ = world.Progress;
        track.AllDataTrackJson.bestScore = stored;

        Assert.Equal(isNew, track.SetBestScore(score));
        Assert.Equal(Math.Max(stored, score), track.GetBestScore());
    }

    // ---- unlocking the next track and season ----

    private static CatalogueWorld ThreeSeasons() => Small(
        CatalogueWorld.Season(1, CatalogueWorld.CareerTrack(11), CatalogueWorld.CareerTrack(12)),
        CatalogueWorld.Season(2, CatalogueWorld.CareerTrack(21)),
        CatalogueWorld.Season(3));

    /// <summary>
    /// Mission 0 is the main mission and mission 1 the bonus. The first two calls each miss one
    /// condition, the wrong mission and then the wrong status, and must leave the next track
    /// Locked; only mission 0 with Unlocked opens it. The next season stays shut because track 11
    /// is not the last of its season.
    /// </summary>
    [Fact]
    public void MainMission_UnlocksTheNextTrack_OnlyWhenItTurnsUnlocked()
    {
        using var world = ThreeSeasons();
        _ = world.Progress;
        var tracks = world.Database.allCareerSeasons[0].careerTracks;

        tracks[0].UnlockNextTrackOrNextSeason(1, LockStatus.Unlocked);
        tracks[0].UnlockNextTrackOrNextSeason(0, LockStatus.UnlockedAgain);
        Assert.Equal(LockStatus.Locked, tracks[1].GetStatus());

        tracks[0].UnlockNextTrackOrNextSeason(0, LockStatus.Unlocked);
        Assert.Equal(LockStatus.Unlocked, tracks[1].GetStatus());
        Assert.Equal(LockStatus.Locked, world.Database.allCareerSeasons[1].GetStatus());
    }

    /// <summary>
    /// Finishing the last track opens the next season together with its first track. Repeating the
    /// call changes only the animation status, from FirstClaimed to ClaimedAgain, so the season
    /// screen can tell a first opening from a repeated one.
    /// </summary>
    [Fact]
    public void LastTrack_UnlocksTheNextSeasonOnce_ThenMarksItClaimedAgain()
    {
        using var world = ThreeSeasons();
        _ = world.Progress;
        var last = world.Database.allCareerSeasons[0].careerTracks[1];
        var next = world.Database.allCareerSeasons[1];

        Assert.True(last.IsLastTrackOfSeason());
        last.UnlockNextTrackOrNextSeason(0, LockStatus.Unlocked);
        Assert.Equal((LockStatus.Unlocked, LockStatus.Unlocked, AnimationStatusForSeasons.FirstClaimed),
            (next.GetStatus(), next.careerTracks[0].GetStatus(), next.GetAnimationStatus()));

        last.UnlockNextTrackOrNextSeason(0, LockStatus.Unlocked);
        Assert.Equal(AnimationStatusForSeasons.ClaimedAgain, next.GetAnimationStatus());
    }

    [Fact]
    public void ANextSeasonWithoutTracks_IsStillOpened_WithAWarningAndNoCrash()
    {
        using var world = ThreeSeasons();
        _ = world.Progress;
        var empty = world.Database.allCareerSeasons[2];

        // Season 2 has a single track, which is therefore its last, and the season after it has
        // none. The season must be opened before its first track is looked for, or the missing
        // track would stop the unlocking half way.
        var warnings = Capture(LogLevel.Warning, () => world.Database.allCareerSeasons[1].careerTracks[0].UnlockNextTrackOrNextSeason(0, LockStatus.Unlocked));

        Assert.Equal((LockStatus.Unlocked, AnimationStatusForSeasons.FirstClaimed), (empty.GetStatus(), empty.GetAnimationStatus()));
        Assert.Contains(warnings, w => w.Contains("has no tracks"));
    }

    /// <summary>
    /// There is no next season to index here. The call must end quietly: no error line, no change
    /// to the season's own status and no season added to the live list compared with the saved one.
    /// </summary>
    [Fact]
    public void TheLastTrackOfTheLastSeason_UnlocksNothing_AndLogsNoError()
    {
        using var world = Small(CatalogueWorld.Season(1, CatalogueWorld.CareerTrack(11)));
        _ = world.Progress;
        var before = SaveManager.GetAllCareerDataJson();
        var track = world.Database.allCareerSeasons[0].careerTracks[0];

        var errors = Capture(LogLevel.Error, () => track.UnlockNextTrackOrNextSeason(0, LockStatus.Unlocked));

        Assert.Empty(errors);
        Assert.Equal(LockStatus.Locked, world.Database.allCareerSeasons[0].GetStatus());
        Assert.Equal(before!.seasonList.Count, world.Progress.AllCareer_Data.seasonList.Count);
    }

    /// <summary>
    /// The array holds the statuses from before the race, one for each mission. Mission 0 goes from
    /// UnlockedAgain back to Unlocked, but mission 1 is Claimed and stays so although its earlier
    /// status was Locked; a claimed reward must not become claimable again.
    /// </summary>
    [Fact]
    public void ARaceLeftEarly_GivesBackOnlyTheStatusesItSet()
    {
        using var world = ThreeSeasons();
        _ = world.Progress;
        var track = world.Database.allCareerSeasons[0].careerTracks[0];
        track.SetStatusOfChallange(0, LockStatus.UnlockedAgain);
        track.SetStatusOfChallange(1, LockStatus.Claimed);

        track.ResetStatusOfChallangesWhichDidNotReachGameOverToItsLastStateAgain(new[] { LockStatus.Unlocked, LockStatus.Locked });

        Assert.Equal((LockStatus.Unlocked, LockStatus.Claimed), (track.GetStatusOfChallange(0), track.GetStatusOfChallange(1)));
    }

    // ---- look-ups ----

    [Fact]
    public void LookUps_OfUnknownIds_AnswerTheSafeDefault_WithALogLine()
    {
        using var world = ThreeSeasons();
        var progress = world.Progress;
        // The general look-ups answer 0 and the career ones -1, so a caller can tell a missing
        // career track from the first one. Track 11 does exist in the fifth case; it is season 9
        // that is unknown. The last case goes from position to id, the opposite way to
        // GetCarIndex.
        var cases = new (Func<int> LookUp, int Expected, string Mentions)[]
        {
            (() => progress.GetCarIndex(404), 0, "car with id 404"),
            (() => progress.GetPilotIndex(404), 0, "pilot with id 404"),
            (() => progress.GetTrackIndex(404), 0, "track with id 404"),
            (() => progress.GetCareerTrackIndex(404, 0), -1, "career track with id 404"),
            (() => progress.GetCareerTrackIndexInSeason(9, 11), -1, "in season 9"),
            (() => progress.GetCarModIndex(0, Mods.Rim, 404), 0, "Rim look of car 0"),
            (() => progress.GetCarID(9), 0, "No car at position 9"),
        };
        foreach (var (lookUp, expected, mentions) in cases)
        {
            var answer = 0;
            var warnings = Capture(LogLevel.Warning, () => answer = lookUp());
            Assert.Equal(expected, answer);
            Assert.Contains(warnings, w => w.Contains(mentions));
        }

        // Known ids answer their position: car 2 and career track 12 both stand second, at index
        // 1.
        Assert.Equal(1, progress.GetCarIndex(2));
        Assert.Equal(1, progress.GetCareerTrackIndex(12, 0));
        World? world404 = null;
        // An unknown world is answered with an object and a warning instead of null, so the icon
        // name can be read without a check.
        Assert.Contains(Capture(LogLevel.Warning, () => world404 = progress.GetWorldByName(WorldName.JAPAN)), w => w.Contains("JAPAN"));
        Assert.Equal("", world404!.worldIcon_name);
    }

    /// <summary>
    /// Uses the default catalogue instead of Small because the look-up and the First call below
    /// both need a DUBAI entry. Writing to the returned world must not reach the catalogue's own
    /// entry.
    /// </summary>
    [Fact]
    public void GetWorldByName_GivesACopy_SoTheCatalogueCannotBeChangedThroughIt()
    {
        using var world = new CatalogueWorld();
        var copy = world.Progress.GetWorldByName(WorldName.DUBAI);
        copy.worldIcon_name = "changed";

        Assert.Equal(WorldName.DUBAI, copy.worldName);
        Assert.NotEqual("changed", world.Database.allWorlds.worlds.First(w => w.worldName == WorldName.DUBAI).worldIcon_name);
    }

    // ---- numbering the career ----

    [Fact]
    public void Database_NumbersTheCareer_AndSetsOnlyTheMoneyChallengesAmounts()
    {
        // The designed amounts 1 and 77 are markers: where one survives, the database has not set
        // that reward. Only the track at position 3 of the second season has a gold main reward,
        // so only there must 77 remain.
        var eight = Enumerable.Range(0, 8).Select(t => CatalogueWorld.CareerTrack(100 + t, mainAmount: 1)).ToArray();
        var six = Enumerable.Range(0, 6).Select(t => CatalogueWorld.CareerTrack(200 + t, mainReward: t == 3 ? RewardTypes.Gold : RewardTypes.Money, mainAmount: 77)).ToArray();
        using var world = Small(CatalogueWorld.Season(1, eight), CatalogueWorld.Season(2, six));

        Assert.Equal(Enumerable.Range(0, 8), eight.Select(t => t.TrackIndex));
        Assert.Equal(Enumerable.Range(0, 6), six.Select(t => t.TrackIndex));
        Assert.All(eight, t => Assert.Equal(0, t.SeasonIndex));
        Assert.All(six, t => Assert.Equal(1, t.SeasonIndex));
        // The expected amounts fit 600 + 1000 for each season index + 100 for each track index.
        // Position 7 of the first season gives 600 + 700 = 1300, position 4 of the second gives
        // 600 + 1000 + 400 = 2000, and the direct call with season 2 and track 3 gives 600 + 2000
        // + 300 = 2900.
        Assert.Equal((600, 1300), (eight[0].Challanges[0].reward.amount, eight[7].Challanges[0].reward.amount));
        Assert.Equal(2000, six[4].Challanges[0].reward.amount);
        Assert.Equal(77, six[3].Challanges[0].reward.amount);
        Assert.Equal(10, six[4].Challanges[1].reward.amount); // a gold bonus keeps its designed amount
        Assert.Equal(new[] { 0, 1 }, six[0].Challanges.Select(c => c.ChallangeIndex));
        Assert.Equal(2900, world.Database.CalculateHowMuchShouldAChallangeGiveInTrack(2, 3));
    }

    /// <summary>
    /// The tyre count depends on the season index, the track index and the race type. Building the
    /// world gives the tracks those indexes, so it must come before the checks even though the
    /// world is not used again. The eighth SLALOM track is the first to cost 2; in the second
    /// season CLASSIC costs 1 from its first track, while EDGE stays free.
    /// </summary>
    [Fact]
    public void CareerTyres_TheFirstSevenTracksOfTheFirstSeasonAreFree_PrecisionAndEdgeAlwaysAre()
    {
        var first = Enumerable.Range(0, 8).Select(t => CatalogueWorld.CareerTrack(100 + t, raceType: RaceType.SLALOM)).ToArray();
        var second = new[] { CatalogueWorld.CareerTrack(200, raceType: RaceType.CLASSIC), CatalogueWorld.CareerTrack(201, raceType: RaceType.EDGE) };
        using var world = Small(CatalogueWorld.Season(1, first), CatalogueWorld.Season(2, second));

        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 2 }, first.Select(t => t.TiresNeededForTrack));
        Assert.Equal(new[] { 1, 0 }, second.Select(t => t.TiresNeededForTrack));
        Assert.Equal(0, CatalogueWorld.QuickTrack(9, RaceType.PRECISION).TiresNeededForTrack);
    }
}
