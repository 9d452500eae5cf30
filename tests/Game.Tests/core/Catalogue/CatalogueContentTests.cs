/*
 * Holds the shipped catalogue to the rules a playable game needs, and proves on a spoiled
 * catalogue that the content check does refuse faults. Most tests build a fresh CatalogueWorld
 * with the shipped data and compare its assets with the enums, so a new enum member fails here
 * until content exists for it. Career tests also use CanBeMetIn, which says which requirement
 * types a race type can fulfil. Car ratings and prices are read straight from CarsData.Rows,
 * without a world.
 */
using Engine.Logging;
using static Game.Race.Challenges.ChallangeType;

namespace Game.Tests.Core.Catalogue;

/// <summary>The shipped catalogue: it passes the content check and carries a whole game's worth of data.</summary>
public class CatalogueContentTests
{
    [Fact]
    public void ShippedCatalogue_PassesTheCheck()
    {
        using var world = new CatalogueWorld();
        Assert.Empty(CatalogueCheck.Problems(world.Database, world.Constants));
    }

    [Fact]
    public void ShippedCatalogue_TheDesignersIdToolReportsNoError()
    {
        using var world = new CatalogueWorld();
        var errors = new List<string>();
        // Listening starts after the world is built, so only messages of the id tool count. Lines
        // below error level are ignored.
        Log.Written += OnWritten;
        try { world.Database.CheckForIDS(); }
        finally { Log.Written -= OnWritten; }
        Assert.Empty(errors);

        void OnWritten(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
    }

    [Fact]
    public void Check_RefusesAThirdChallenge_DuplicateIds_AndAMissingTableEntry()
    {
        using var world = new CatalogueWorld(shipped: false, design: db =>
        {
            // CareerTrack already supplies two challenges, so one more makes the three that must
            // be refused. The second track in the season reuses id 11 to cause the duplicate.
            var crowded = CatalogueWorld.CareerTrack(11);
            crowded.challanges.Add(new TrackChallange());
            db.allCareerSeasons.Add(CatalogueWorld.Season(1, crowded, CatalogueWorld.CareerTrack(11)));
            db.allCars.Add(CatalogueWorld.Car(5));
            db.allCars.Add(CatalogueWorld.Car(5));
        });
        // The entry is removed after construction, because the world fills its constants with the
        // shipped values.
        world.Constants.trackInfoDict.Remove(TrackName.DUBAI_CRAZY);

        // Each expected fault is searched for by its text instead of comparing the whole list,
        // because so small a catalogue may raise other lines as well.
        var problems = CatalogueCheck.Problems(world.Database, world.Constants);

        Assert.Contains(problems, p => p.StartsWith("Career 11: 3 challenges"));
        Assert.Contains(problems, p => p.StartsWith("Two career tracks share id 11"));
        Assert.Contains(problems, p => p.StartsWith("Two cars share id 5"));
        Assert.Contains(problems, p => p.Contains("trackInfoDict has no entry DUBAI_CRAZY"));
    }

    [Fact]
    public void EveryTextKeyTheCatalogueNames_HasATextInEveryLanguage()
    {
        using var world = new CatalogueWorld();
        // The languages are registered before the manager is fetched, and clearing the static
        // field keeps a manager from an earlier test from being used.
        global::Content.Languages.LanguageContent.Register();
        LocalizationManager.instance = null;
        var store = LocalizationManager.Instance;
        var c = world.Constants;
        // Collects the keys from data and enums alike. A season yields two keys, its name and that
        // name with _INFO added; a race type yields its name and its info; tracks and worlds use
        // their enum member names. NA entries are skipped for mods and rewards, and AND is the
        // word that joins requirements.
        var keys = c.carModNameDict.Where(p => p.Key != Mods.NA).Select(p => p.Value)
            .Concat(c.rewardTypeDict.Where(p => p.Key != RewardTypes.NA).Select(p => p.Value._name))
            .Concat(c.raceTypeDict.Values.SelectMany(i => new[] { i._name, i.info }))
            .Concat(world.Database.allCareerSeasons.SelectMany(s => new[] { s.season.seasonName.ToString(), s.season.seasonName + "_INFO" }))
            .Concat(Enum.GetValues<TrackName>().Select(t => t.ToString()))
            .Concat(Enum.GetValues<WorldName>().Select(w => w.ToString()))
            .Concat(CatalogueCheck.AllRequirements(world.Database).Select(r => ChallangeRequirement.NameKey(r.challangeType)))
            .Append("AND").Distinct().ToList();

        // Without this the loop below would pass with no language loaded at all.
        Assert.NotEmpty(store.Languages);
        // Missing texts are turned into language:key pairs, so a failure prints for example
        // en:AND.
        foreach (var language in store.Languages)
            Assert.Empty(keys.Where(k => string.IsNullOrWhiteSpace(language.GetText(k))).Select(k => language.code + ":" + k));
    }

    [Fact]
    public void Cars_SpanEveryClass_WithDistinctPrices_InSeveralCurrencies()
    {
        Assert.True(CarsData.Rows.Length >= 8);
        // Enum.GetValues returns members in value order, so sorting the distinct classes makes the
        // two sequences comparable.
        Assert.Equal(Enum.GetValues<CarClass>(), CarsData.Rows.Select(r => r.Class).Distinct().OrderBy(c => c));
        // Free cars are left out, since several may share price 0. The pair of currency and price
        // must be unique, so 500 in one currency and 500 in another do not clash.
        var priced = CarsData.Rows.Where(r => r.Price > 0).ToList();
        Assert.Equal(priced.Count, priced.Select(r => (r.Currency, r.Price)).Distinct().Count());
        Assert.True(priced.Select(r => r.Currency).Distinct().Count() >= 3);
        // The stock car is owned from the start; every rating value is a slider value in 0..1 and better classes drive better.
        Assert.Equal(LockStatus.Purchased, CarsData.Rows[0].Status);
        Assert.All(CarsData.Rows, r => Assert.All(new[] { r.Drift, r.TopSpeed, r.Acceleration, r.Handling }, v => Assert.InRange(v, 0f, 1f)));
        // Takes the average top speed of each class in class order. Being equal to its own sorted
        // copy means the averages never fall from one class to the next; equal averages pass, and
        // a single slow car is allowed.
        var speedByClass = CarsData.Rows.GroupBy(r => r.Class).OrderBy(g => g.Key).Select(g => g.Average(r => r.TopSpeed)).ToList();
        Assert.Equal(speedByClass.OrderBy(v => v), speedByClass);
    }

    [Fact]
    public void Catalogue_HasFourPilots_FiveWorlds_AndAnInfoForEveryPlace()
    {
        using var world = new CatalogueWorld();
        Assert.Equal(4, world.Database.allPilots.Count);
        // Sequences are compared in order, so the worlds asset must list each world once, in enum
        // order.
        Assert.Equal(Enum.GetValues<WorldName>(), world.Database.allWorlds.worlds.Select(w => w.worldName));
        Assert.Equal(Enum.GetValues<TrackName>().Length, world.Constants.trackInfoDict.Count);
        Assert.Contains(world.Constants.trackInfoDict, p => p.Value.isNight);
        Assert.Contains(world.Constants.trackInfoDict, p => !p.Value.isNight);
    }

    [Fact]
    public void QuickPlay_CoversEveryRaceType_InEveryWorldWithPlaces()
    {
        using var world = new CatalogueWorld();
        var tracks = world.Database.allTracks;
        Assert.True(tracks.Count >= 40);
        // Worlds are derived from the track names, so a world that no track name belongs to is not
        // asked to have quick-play tracks.
        var worldsWithPlaces = Enum.GetValues<TrackName>().Select(TrackScenes.WorldOf).Distinct().ToList();
        // FREE counts as a race type here, so each of these worlds needs a free-drive track too.
        foreach (var w in worldsWithPlaces)
            Assert.Equal(Enum.GetValues<RaceType>(), tracks.Where(t => t.track.worldName == w).Select(t => t.track.raceType).Distinct().OrderBy(r => r));
        // The world stored on a track repeats what its track name implies, and the two must agree.
        Assert.All(tracks, t => Assert.Equal(TrackScenes.WorldOf(t.track.trackName), t.track.worldName));
        // The first track of each world is owned, so every world can be raced at once.
        Assert.All(worldsWithPlaces, w => Assert.Equal(LockStatus.Purchased, tracks.First(t => t.track.worldName == w).track.jsonProperties.status));
    }

    [Fact]
    public void Career_HasSixSeasonsOfFiveToEightTracks_UsingEveryRequirementKindAndEveryWinnableReward()
    {
        using var world = new CatalogueWorld();
        var seasons = world.Database.allCareerSeasons;
        Assert.True(seasons.Count >= 6);
        // Both bounds are inclusive, so 5 and 8 tracks are accepted.
        Assert.All(seasons, s => Assert.InRange(s.careerTracks.Count, 5, 8));
        var kinds = CatalogueCheck.AllRequirements(world.Database).Select(r => r.challangeType).Distinct();
        // Equality works both ways: each requirement type except NoBrakes_NOT_READY must be used
        // somewhere, and that one must not be used at all.
        Assert.Equal(Enum.GetValues<ChallangeType>().Where(t => t != NoBrakes_NOT_READY), kinds.OrderBy(k => k));

        // Only challenge rewards are counted; a kind that appears solely as a season's completion
        // reward would not satisfy the test. Any reward kind outside the winnable list fails it as
        // well.
        var prizes = seasons.SelectMany(s => s.careerTracks).SelectMany(t => t.Challanges).Select(c => c.reward.rewardType).Distinct();
        var winnable = new[]
        {
            RewardTypes.Money, RewardTypes.Random_Reward_Card, RewardTypes.Amateur_Crate, RewardTypes.Pro_Crate, RewardTypes.Gold,
            RewardTypes.Car, RewardTypes.Map, RewardTypes.PilotModification, RewardTypes.CarModification,
        };
        Assert.Equal(winnable.OrderBy(r => r), prizes.OrderBy(r => r));
    }

    /// <summary>
    /// What each race type can measure: precision and edge races have no timer and no drift scorer, cone and
    /// perfect-drift races end on their clock without a successful finish, and free races never end.
    /// </summary>
    private static bool CanBeMetIn(RaceType raceType, ChallangeType type) => raceType switch
    {
        RaceType.CLASSIC => type is not (MissAtLeastSlalomFlags or DontMissSlalomFlags or CollideAtLeastCones or DontCollideAnyCones or NoBrakes_NOT_READY),
        RaceType.SLALOM => type is not (CollideAtLeastCones or DontCollideAnyCones or NoBrakes_NOT_READY),
        RaceType.CONE => type is DriftPointsContinuous or EdgeDriftPointsContinuous or SuccessfulDriftScore or SuccessfulEdgeDriftScore or MaxCrashAllowed
            or CollideAtLeastCones or DontCollideAnyCones or SpendSecondsInCockpit or ReachDriftAngle or ReachSpeed or DriftForSeconds,
        RaceType.PERFECT_DRIFT => type is DriftPointsContinuous or EdgeDriftPointsContinuous or SuccessfulDriftScore or SuccessfulEdgeDriftScore
            or MaxCrashAllowed or SpendSecondsInCockpit or ReachDriftAngle or ReachSpeed or DriftForSeconds,
        RaceType.PRECISION => type is MaxCrashAllowed or DriftFinishAngle or ReverseFinish or SpeedOnFinishLine or CrossTheFinishLine or ReachSpeed
            or ReachDriftAngle or SpendSecondsInCockpit,
        RaceType.EDGE => type is SuccessfulEdgeDriftScore or MaxCrashAllowed or DriftFinishAngle or ReverseFinish or SpeedOnFinishLine
            or CrossTheFinishLine or ReachSpeed or ReachDriftAngle or SpendSecondsInCockpit,
        _ => false,
    };

    /// <summary>
    /// Goes through the whole career track by track. In CanBeMetIn the classic and slalom arms list
    /// what is impossible, so a new requirement type is accepted there by default; the other arms
    /// list what is possible and refuse it until it is added. FREE falls to the default arm and
    /// accepts nothing.
    /// </summary>
    [Fact]
    public void Career_EveryChallengeCanBeWon_AndPaysTheWayTheResultScreenPays()
    {
        using var world = new CatalogueWorld();
        var db = world.Database;
        // The id sets come from the catalogue itself, so a prize naming a car, track or pilot that
        // does not exist is caught below.
        var carIds = db.allCars.Select(c => c.carProperties.JsonProperties.id).ToHashSet();
        var trackIds = db.allTracks.Select(t => t.track.jsonProperties.id).ToHashSet();
        var pilotIds = db.allPilots.Select(p => p.pilotProperties.JsonProperties.id).ToHashSet();
        var classes = db.allCars.Select(c => CarsData.ClassOf(c.carProperties.JsonProperties.id)).ToHashSet();

        foreach (var season in db.allCareerSeasons)
        foreach (var track in season.careerTracks)
        {
            var where = track.name;
            Assert.NotEqual(RaceType.FREE, track.track.raceType);
            // Some car in the catalogue must have the class the track asks for, or nobody could
            // enter.
            Assert.Contains(track.CarClassNeeded, classes);
            // The count is settled before the indexing further down: entry 0 is the main mission
            // and entry 1 the bonus.
            Assert.Equal(2, track.Challanges.Count);
            foreach (var requirement in track.Challanges.SelectMany(c => c.requirements))
                Assert.True(CanBeMetIn(track.track.raceType, requirement.challangeType), $"{where}: {requirement.challangeType} in a {track.track.raceType} race");
            // Reads as an implication: a cockpit requirement may ask for at most 4 seconds, and
            // other types pass untouched.
            Assert.All(track.Challanges.SelectMany(c => c.requirements), r => Assert.True(r.challangeType != SpendSecondsInCockpit || r.amountToAchieve <= 4f, where));

            // The result screen pays a main mission as money and a bonus with a currency as gold.
            Assert.Equal(RewardTypes.Money, track.Challanges[0].reward.rewardType);
            var bonus = track.Challanges[1].reward;
            Assert.NotEqual(RewardTypes.Money, bonus.rewardType);
            if (bonus.rewardType == RewardTypes.Gold) Assert.True(bonus.amount > 0, where);
            // Kinds that name an item must name an existing one. For modifications the owner and a
            // real slot are checked, not the look id itself; cards and crates need nothing more.
            switch (bonus.rewardType)
            {
                case RewardTypes.Car: Assert.Contains(bonus.itemId, carIds); break;
                case RewardTypes.Map: Assert.Contains(bonus.itemId, trackIds); break;
                case RewardTypes.CarModification: Assert.Contains(bonus.carOrPilotId, carIds); Assert.NotEqual(Mods.NA, bonus.carModType); break;
                case RewardTypes.PilotModification: Assert.Contains(bonus.carOrPilotId, pilotIds); Assert.NotEqual(Mods_Pilot.NA, bonus.pilotModType); break;
            }
        }
    }

    [Fact]
    public void Career_EveryTrackNeedsNoMoreStarsThanTheTracksBeforeItOffer()
    {
        using var world = new CatalogueWorld();
        // Reading Progress builds it, and the seasons are then flattened into one list in career
        // order, so k counts the tracks before a given one across season borders.
        var tracks = world.Progress.AllCareer_Data.seasonList.SelectMany(s => s.trackList).ToList();
        // Each earlier track offers two stars: the first track must need 0, the second at most 2,
        // and the sixth (k = 5) at most 10.
        for (var k = 0; k < tracks.Count; k++)
            Assert.InRange(tracks[k].StarsNeededToUnlockTrack, 0, 2 * k);
        // This is the figure written on the asset, which is limited separately from the one the
        // progress reports above.
        Assert.All(world.Database.allCareerSeasons.SelectMany(s => s.careerTracks), t => Assert.InRange(t.NeededStarsToUnlockTrack, 0, 3));
    }
}
