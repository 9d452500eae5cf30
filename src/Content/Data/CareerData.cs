/*
 * Turns a hand-written table of seasons and tracks into the career's asset objects. CreateSeason
 * and CreateTrack look up a row of Seasons by zero-based index and copy it into a new object, and
 * Challange builds a track's two missions. Ids, asset names and starting lock states are computed
 * from the indexes, so a row's place is part of its identity. CatalogueData registers both Create
 * methods as factories and hands CreateSeason its finished tracks, so the tracks exist before the
 * season that holds them. ItemPrizeIds reads the same table to tell CatalogueSprites which prize
 * icons to paint.
 */
using static Game.Race.Challenges.ChallangeType;

namespace Content.Data;

/// <summary>
/// The career: six seasons of five to eight tracks. Each track has its main mission and one bonus mission
/// (the save keeps two statuses per track). The main missions pay money (its amount follows the track's place),
/// the bonus missions gold, crates and cards; each season's last bonus mission gives a big prize. A season's
/// closing track asks for a bonus star or two beyond what the main missions before it give.
/// </summary>
public static class CareerData
{
    /// <summary>
    /// The folder ends in a slash because CatalogueData joins it to the asset name with nothing in
    /// between, which gives "Data/Seasons/Career Season 01" for the first season.
    /// </summary>
    public const string SeasonFolder = "Data/Seasons/";
    public const string TrackFolder = "Data/CareerTracks/";

    /// <summary>
    /// One condition of a mission. What Amount counts depends on Type: 1500 is points for
    /// DriftPointsContinuous, 6 is seconds for DriftForSeconds, and CrossTheFinishLine, which is
    /// simply met or not, is written with 1.
    /// </summary>
    public sealed record Req(ChallangeType Type, float Amount);

    /// <summary>
    /// Values a prize does not need keep their defaults, so Gold(5) has item id 0 and NA for both
    /// mods. ItemPrizeIds picks prizes by type, not by a non-zero id, so a new kind of prize that
    /// carries an ItemId must be added to its filter or its id is left out of the icons.
    /// </summary>
    public sealed record Prize(RewardTypes Type, int Amount = 0, int ItemId = 0, Mods CarMod = Mods.NA, Mods_Pilot PilotMod = Mods_Pilot.NA, int CarOrPilotId = 0);

    /// <summary>
    /// The row names just the place, since CreateTrack works out the world from it. Stars is the
    /// number needed to open the track, and CreateTrack does not use it for the first track of a
    /// season.
    /// </summary>
    public sealed record TrackRow(TrackName Place, RaceType RaceType, int Laps, CarClass Class, int Stars, Prize MainPrize, Req[] Main, Prize BonusPrize, Req[] Bonus);

    /// <summary>
    /// Price is counted in Currency, so the 80 of season four is gold while the 5_000 of season two
    /// is money. The order of Tracks is the play order and decides each track's id and asset name.
    /// </summary>
    public sealed record SeasonRow(SeasonNames Name, CurrencyInGame1 Currency, int Price, Prize SeasonPrize, TrackRow[] Tracks);

    /// <summary>
    /// Leaves Amount at 0, and CreateTrack passes that 0 on in _amount, so the sum a main mission
    /// pays cannot be read from this table.
    /// </summary>
    private static Prize Money => new(RewardTypes.Money);

    private static Prize Gold(int amount) => new(RewardTypes.Gold, amount);

    private static Req R(ChallangeType type, float amount) => new(type, amount);

    /// <summary>
    /// Lets a row list its conditions without spelling out an array: Rs(R(DontCollideAnyCones, 1),
    /// R(ReachSpeed, 60)) becomes one mission with two conditions, in that order.
    /// </summary>
    private static Req[] Rs(params Req[] reqs) => reqs;

    /// <summary>The id of the quick-play track a map prize opens.</summary>
    public const int MapPrizeTrackId = 128;

    /// <summary>
    /// The seasons have 8, 6, 7, 5, 6 and 8 tracks. Ids come from the position, so a row put in
    /// front of others shifts the id and asset name of each one after it, and anything stored by id
    /// would then point to another track. The same place may appear many times, because the id
    /// tells tracks apart. Item ids must match their own tables: MapPrizeTrackId needs a row in
    /// QuickPlayTracksData and PrizeCarId one in CarsData.
    /// </summary>
    public static readonly SeasonRow[] Seasons =
    {
        new(SeasonNames.SEASON_01, CurrencyInGame1.Money, 0, Gold(50), new TrackRow[]
        {
            new(TrackName.RED_SQUARE_DAY, RaceType.CLASSIC, 1, CarClass.E, 0, Money, Rs(R(CrossTheFinishLine, 1)), Gold(5), Rs(R(DriftPointsContinuous, 1500))),
            new(TrackName.RED_SQUARE_DAY, RaceType.SLALOM, 1, CarClass.E, 1, Money, Rs(R(CrossTheFinishLine, 1)), Gold(5), Rs(R(DontMissSlalomFlags, 1))),
            new(TrackName.RED_SQUARE_NIGHT, RaceType.CONE, 1, CarClass.E, 1, Money, Rs(R(CollideAtLeastCones, 5)), new(RewardTypes.Random_Reward_Card), Rs(R(DontCollideAnyCones, 1), R(ReachSpeed, 60))),
            new(TrackName.RED_SQUARE_DAY, RaceType.PERFECT_DRIFT, 1, CarClass.E, 1, Money, Rs(R(DriftForSeconds, 6)), Gold(8), Rs(R(ReachDriftAngle, 35))),
            new(TrackName.RED_SQUARE_NIGHT, RaceType.PRECISION, 1, CarClass.E, 1, Money, Rs(R(CrossTheFinishLine, 1)), Gold(8), Rs(R(MaxCrashAllowed, 1), R(CrossTheFinishLine, 1))),
            new(TrackName.RED_SQUARE_WINTER, RaceType.EDGE, 1, CarClass.E, 1, Money, Rs(R(CrossTheFinishLine, 1)), Gold(10), Rs(R(SuccessfulEdgeDriftScore, 800))),
            new(TrackName.RED_SQUARE_WINTER, RaceType.CLASSIC, 1, CarClass.E, 1, Money, Rs(R(SuccessfulDriftScore, 4000)), new(RewardTypes.Amateur_Crate), Rs(R(SpendSecondsInCockpit, 4), R(CrossTheFinishLine, 1))),
            new(TrackName.RED_SQUARE_NIGHT, RaceType.CLASSIC, 2, CarClass.E, 2, Money, Rs(R(SuccessfulDriftScore, 6000)),
                new(RewardTypes.CarModification, ItemId: 301, CarMod: Mods.Rim, CarOrPilotId: 1), Rs(R(EdgeDriftPointsContinuous, 400))),
        }),
        new(SeasonNames.SEASON_02, CurrencyInGame1.Money, 5_000, new(RewardTypes.Amateur_Crate), new TrackRow[]
        {
            new(TrackName.BROOKLYN_DAY, RaceType.CLASSIC, 2, CarClass.D, 1, Money, Rs(R(SuccessfulDriftScore, 8000)), Gold(10), Rs(R(SpeedOnFinishLine, 90))),
            new(TrackName.BROOKLYN_DAY, RaceType.SLALOM, 1, CarClass.D, 1, Money, Rs(R(DontMissSlalomFlags, 1)), Gold(10), Rs(R(FinishTime, 25))),
            new(TrackName.BROOKLYN_NIGHT, RaceType.CONE, 1, CarClass.D, 1, Money, Rs(R(CollideAtLeastCones, 10)), new(RewardTypes.Random_Reward_Card), Rs(R(ReachSpeed, 100))),
            new(TrackName.BROOKLYN_WINTER, RaceType.PERFECT_DRIFT, 1, CarClass.D, 1, Money, Rs(R(DriftForSeconds, 8)), Gold(12), Rs(R(DriftPointsContinuous, 3000))),
            new(TrackName.BROOKLYN_WINTER, RaceType.PRECISION, 1, CarClass.D, 1, Money, Rs(R(CrossTheFinishLine, 1), R(MaxCrashAllowed, 2)), Gold(12), Rs(R(ReachDriftAngle, 45))),
            new(TrackName.BROOKLYN_NIGHT, RaceType.CLASSIC, 2, CarClass.D, 2, Money, Rs(R(DriftFinishAngle, 20)),
                new(RewardTypes.Map, ItemId: MapPrizeTrackId), Rs(R(SuccessfulDriftScore, 12000), R(MaxCrashAllowed, 2))),
        }),
        new(SeasonNames.SEASON_03, CurrencyInGame1.Money, 15_000, Gold(100), new TrackRow[]
        {
            new(TrackName.TURKEY_DAY, RaceType.CLASSIC, 2, CarClass.C, 1, Money, Rs(R(SuccessfulDriftScore, 10000)), Gold(15), Rs(R(ReverseFinish, 1))),
            new(TrackName.TURKEY_NIGHT, RaceType.PRECISION, 1, CarClass.C, 1, Money, Rs(R(CrossTheFinishLine, 1)), Gold(15), Rs(R(SpeedOnFinishLine, 110))),
            new(TrackName.TURKEY_WINTER, RaceType.SLALOM, 1, CarClass.C, 1, Money, Rs(R(DontMissSlalomFlags, 1)), new(RewardTypes.Amateur_Crate), Rs(R(MissAtLeastSlalomFlags, 4))),
            new(TrackName.TURKEY_WINTER, RaceType.EDGE, 1, CarClass.C, 1, Money, Rs(R(CrossTheFinishLine, 1), R(MaxCrashAllowed, 1)), Gold(18), Rs(R(SuccessfulEdgeDriftScore, 1500))),
            new(TrackName.TURKEY_NIGHT, RaceType.CONE, 1, CarClass.C, 1, Money, Rs(R(CollideAtLeastCones, 15)), Gold(18), Rs(R(DontCollideAnyCones, 1), R(ReachSpeed, 90))),
            new(TrackName.TURKEY_DAY, RaceType.PERFECT_DRIFT, 1, CarClass.C, 1, Money, Rs(R(DriftForSeconds, 10)), Gold(20), Rs(R(DriftPointsContinuous, 5000))),
            new(TrackName.TURKEY_DAY, RaceType.CLASSIC, 2, CarClass.C, 2, Money, Rs(R(SuccessfulDriftScore, 16000), R(ReachSpeed, 120)),
                new(RewardTypes.PilotModification, ItemId: 401, PilotMod: Mods_Pilot.Helmet, CarOrPilotId: 2), Rs(R(ReachDriftAngle, 60))),
        }),
        new(SeasonNames.SEASON_04, CurrencyInGame1.Gold, 80, new(RewardTypes.Pro_Crate), new TrackRow[]
        {
            new(TrackName.DUBAI_DAY, RaceType.CLASSIC, 2, CarClass.C, 1, Money, Rs(R(SuccessfulDriftScore, 14000)), Gold(20), Rs(R(EdgeDriftPointsContinuous, 800))),
            new(TrackName.DUBAI_NIGHT, RaceType.SLALOM, 1, CarClass.B, 1, Money, Rs(R(DontMissSlalomFlags, 1), R(FinishTime, 15)), Gold(22), Rs(R(SpeedOnFinishLine, 120))),
            new(TrackName.DUBAI_CRAZY, RaceType.PERFECT_DRIFT, 1, CarClass.B, 1, Money, Rs(R(DriftForSeconds, 12)), new(RewardTypes.Random_Reward_Card), Rs(R(ReachDriftAngle, 50))),
            new(TrackName.DUBAI_NIGHT, RaceType.CONE, 1, CarClass.B, 1, Money, Rs(R(CollideAtLeastCones, 20)), Gold(25), Rs(R(DontCollideAnyCones, 1), R(ReachSpeed, 120))),
            new(TrackName.DUBAI_CRAZY, RaceType.CLASSIC, 3, CarClass.B, 2, Money, Rs(R(SuccessfulDriftScore, 20000)),
                new(RewardTypes.Pro_Crate), Rs(R(DriftFinishAngle, 30), R(MaxCrashAllowed, 1))),
        }),
        new(SeasonNames.SEASON_05, CurrencyInGame1.Money, 40_000, Gold(150), new TrackRow[]
        {
            new(TrackName.RED_SQUARE_WINTER, RaceType.CLASSIC, 2, CarClass.B, 1, Money, Rs(R(SuccessfulDriftScore, 18000)), Gold(25), Rs(R(ReverseFinish, 1))),
            new(TrackName.BROOKLYN_WINTER, RaceType.EDGE, 1, CarClass.B, 1, Money, Rs(R(CrossTheFinishLine, 1)), Gold(28), Rs(R(SuccessfulEdgeDriftScore, 2500))),
            new(TrackName.TURKEY_NIGHT, RaceType.PRECISION, 1, CarClass.B, 1, Money, Rs(R(CrossTheFinishLine, 1), R(SpeedOnFinishLine, 80)), new(RewardTypes.Amateur_Crate), Rs(R(MaxCrashAllowed, 0), R(CrossTheFinishLine, 1))),
            new(TrackName.DUBAI_DAY, RaceType.SLALOM, 1, CarClass.B, 1, Money, Rs(R(DontMissSlalomFlags, 1)), Gold(30), Rs(R(MissAtLeastSlalomFlags, 6))),
            new(TrackName.DUBAI_NIGHT, RaceType.PERFECT_DRIFT, 1, CarClass.B, 1, Money, Rs(R(DriftPointsContinuous, 8000)), Gold(30), Rs(R(SpendSecondsInCockpit, 4), R(DriftForSeconds, 10))),
            new(TrackName.BROOKLYN_NIGHT, RaceType.CLASSIC, 3, CarClass.B, 2, Money, Rs(R(SuccessfulDriftScore, 26000)),
                new(RewardTypes.CarModification, ItemId: 302, CarMod: Mods.Spoiler, CarOrPilotId: 7), Rs(R(EdgeDriftPointsContinuous, 1200), R(MaxCrashAllowed, 1))),
        }),
        new(SeasonNames.SEASON_06, CurrencyInGame1.Gold, 200, new(RewardTypes.Pro_Crate), new TrackRow[]
        {
            new(TrackName.TURKEY_WINTER, RaceType.CLASSIC, 2, CarClass.A, 1, Money, Rs(R(SuccessfulDriftScore, 24000)), Gold(35), Rs(R(SpeedOnFinishLine, 140))),
            new(TrackName.RED_SQUARE_NIGHT, RaceType.CONE, 1, CarClass.A, 1, Money, Rs(R(CollideAtLeastCones, 25)), Gold(35), Rs(R(DontCollideAnyCones, 1), R(ReachSpeed, 150))),
            new(TrackName.BROOKLYN_DAY, RaceType.PERFECT_DRIFT, 1, CarClass.A, 1, Money, Rs(R(DriftForSeconds, 15)), Gold(40), Rs(R(DriftPointsContinuous, 12000))),
            new(TrackName.DUBAI_NIGHT, RaceType.PRECISION, 1, CarClass.A, 1, Money, Rs(R(CrossTheFinishLine, 1), R(MaxCrashAllowed, 1)), new(RewardTypes.Random_Reward_Card), Rs(R(ReachSpeed, 180))),
            new(TrackName.TURKEY_DAY, RaceType.SLALOM, 1, CarClass.A, 1, Money, Rs(R(DontMissSlalomFlags, 1), R(FinishTime, 20)), Gold(40), Rs(R(MissAtLeastSlalomFlags, 8))),
            new(TrackName.DUBAI_CRAZY, RaceType.EDGE, 1, CarClass.A, 1, Money, Rs(R(CrossTheFinishLine, 1)), new(RewardTypes.Pro_Crate), Rs(R(SuccessfulEdgeDriftScore, 4000), R(MaxCrashAllowed, 0))),
            new(TrackName.RED_SQUARE_DAY, RaceType.CLASSIC, 2, CarClass.A, 1, Money, Rs(R(SuccessfulDriftScore, 30000), R(ReachSpeed, 160)), Gold(45), Rs(R(ReachDriftAngle, 70), R(DriftForSeconds, 5))),
            new(TrackName.DUBAI_DAY, RaceType.CLASSIC, 3, CarClass.A, 3, Money, Rs(R(SuccessfulDriftScore, 40000), R(DriftFinishAngle, 35)),
                new(RewardTypes.Car, ItemId: CarsData.PrizeCarId), Rs(R(ReverseFinish, 1), R(MaxCrashAllowed, 0))),
        }),
    };

    /// <summary>
    /// Ids start at 1, so index 0 gives 1 and index 5 gives 6. They cannot meet a track id, as
    /// those begin at 1001.
    /// </summary>
    public static int SeasonId(int seasonIndex) => seasonIndex + 1;

    /// <summary>
    /// Packs season and track into one number: indexes (0, 0) give 1001, and the last track of the
    /// sixth season, (5, 7), gives 1000 * 6 + 7 + 1 = 6008. Ids stay unique while no season has
    /// more than 1000 tracks.
    /// </summary>
    public static int TrackId(int seasonIndex, int trackIndex) => 1000 * (seasonIndex + 1) + trackIndex + 1;

    /// <summary>
    /// Index 0 gives "Career Season 01"; two digits keep the names in order when they are sorted as
    /// text. The name is also the last part of the resource path, so a change here moves the asset
    /// too.
    /// </summary>
    public static string SeasonAssetName(int seasonIndex) => "Career Season " + (seasonIndex + 1).ToString("00");

    /// <summary>
    /// Indexes (2, 6) give "Career Track S03 T07". The season belongs in the name because the
    /// tracks of all seasons share one folder, where "T07" alone would clash.
    /// </summary>
    public static string TrackAssetName(int seasonIndex, int trackIndex) => $"Career Track S{seasonIndex + 1:00} T{trackIndex + 1:00}";

    /// <summary>
    /// Builds a season around tracks made elsewhere and does not call CreateTrack itself. The
    /// caller must pass the season's full list in play order, as neither its length nor its order
    /// is compared with the table. An index outside Seasons throws.
    /// </summary>
    public static Career_Season_SO CreateSeason(int seasonIndex, IReadOnlyList<Track_Career_SO> tracks)
    {
        var row = Seasons[seasonIndex];
        // Season one alone starts unlocked. The reward takes the type, amount and item id of the
        // season's prize and not its mod values, which the gold and crates used as season prizes
        // leave at their defaults. Career_Star sets this payment apart from the two mission
        // sources used by the tracks.
        var season = new Career_Season_SO
        {
            name = SeasonAssetName(seasonIndex),
            season = new Season
            {
                seasonName = row.Name,
                currency = row.Currency,
                price = row.Price,
                jsonProperties = new TrackJson { id = SeasonId(seasonIndex), status = seasonIndex == 0 ? LockStatus.Unlocked : LockStatus.Locked },
            },
            seasonCompleteReward = new SeasonCompleteReward
            {
                rewardType = row.SeasonPrize.Type,
                _amount = row.SeasonPrize.Amount,
                itemId = row.SeasonPrize.ItemId,
                currencySource = CurrencySource.Career_Star,
            },
        };
        // Adds the given objects themselves, not copies, so the season and a load of the track by
        // its path lead to the same instance, and a status changed through one is seen through the
        // other.
        season.careerTracks.AddRange(tracks);
        return season;
    }

    public static Track_Career_SO CreateTrack(int seasonIndex, int trackIndex)
    {
        // The number of tracks differs by season, so track index 7 is valid in season one but
        // throws in season four, which has five rows.
        var row = Seasons[seasonIndex].Tracks[trackIndex];
        // Just one track of the whole career starts open, the one with id 1001. The first tracks
        // of later seasons start Locked as well, even though they need 0 stars.
        var first = seasonIndex == 0 && trackIndex == 0;
        // A season's first track needs 0 stars whatever its row says: the opening row of season
        // two has 1 but gets 0. From the second track on, the row's number counts, such as 2 for
        // the last track of season one. The price is fixed at 0, so stars are the sole cost set
        // here.
        var track = new Track_Career_SO
        {
            name = TrackAssetName(seasonIndex, trackIndex),
            carClassNeeded = row.Class,
            neededStarsToUnlockTrack = trackIndex == 0 ? 0 : row.Stars,
            track = new Track
            {
                raceType = row.RaceType,
                worldName = TrackScenes.WorldOf(row.Place),
                trackName = row.Place,
                loopCount = row.Laps,
                currency = CurrencyInGame1.Money,
                price = 0,
                jsonProperties = new TrackJson { id = TrackId(seasonIndex, trackIndex), status = first ? LockStatus.Unlocked : LockStatus.Locked },
            },
        };
        // The main mission goes in first and the bonus second, which makes them index 0 and index
        // 1. Keep this order, since swapping the two lines would swap the missions for anyone who
        // reads the list by position.
        track.challanges.Add(Challange(row.Main, row.MainPrize, CurrencySource.MainMission));
        track.challanges.Add(Challange(row.Bonus, row.BonusPrize, CurrencySource.BonusMission));
        return track;
    }

    /// <summary>
    /// Copies each prize value whether it is used or not, so a gold prize passes on item id 0 and
    /// NA mods, and rewardType tells which values count. ToArray builds the conditions at once,
    /// giving the mission an array of its own in the order of the row.
    /// </summary>
    private static TrackChallange Challange(Req[] reqs, Prize prize, CurrencySource source) => new()
    {
        _requirements = reqs.Select(r => new ChallangeRequirement(r.Type, r.Amount)).ToArray(),
        _reward = new ChallangeReward
        {
            rewardType = prize.Type,
            _amount = prize.Amount,
            itemId = prize.ItemId,
            carModType = prize.CarMod,
            pilotModType = prize.PilotMod,
            carOrPilotId = prize.CarOrPilotId,
            currencySource = source,
        },
    };

    /// <summary>Every item prize's id, for the big-prize icons.</summary>
    public static IEnumerable<int> ItemPrizeIds() =>
        Seasons.SelectMany(s => s.Tracks.SelectMany(t => new[] { t.MainPrize, t.BonusPrize }).Append(s.SeasonPrize))
            .Where(p => p.Type is RewardTypes.Car or RewardTypes.Map or RewardTypes.PilotModification or RewardTypes.CarModification)
            .Select(p => p.ItemId).Distinct();
}
