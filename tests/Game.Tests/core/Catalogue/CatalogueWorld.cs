/*
 * Sets up a headless run for tests, with a database, the game constants and, on demand, the
 * player's progress, and offers factories for small hand-made assets. The constructor starts the
 * host, registers the catalogue data, then fills each component on an inactive object and
 * activates it afterwards. A test may write a save before it first touches Progress, and Restart
 * replaces the progress while keeping the same host and assets. Disposing the world disposes its
 * host.
 */
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Core.Catalogue;

/// <summary>
/// A headless run with a catalogue in place: the shipped one or a small hand-made one. The progress is
/// started on demand, so a test can write a saved document first, as an earlier run would have.
/// </summary>
public sealed class CatalogueWorld : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly Database Database;
    public readonly GameConstants Constants;
    /// <summary>
    /// Null until the progress is first started, and again for a moment inside Restart.
    /// </summary>
    private GameProgress? _progress;

    public CatalogueWorld(bool shipped = true, Action<Database>? design = null)
    {
        Host = new HeadlessHost();
        CatalogueData.Register();
        var dbObject = new GameObject("Database");
        // The object stays inactive while the component is added and filled, so activation below
        // meets a complete database and not an empty one.
        dbObject.SetActive(false);
        Database = dbObject.AddComponent<Database>();
        // The design callback runs after the shipped fill, so it can extend or alter the shipped
        // catalogue; with shipped set to false it starts from an empty one.
        if (shipped) CatalogueData.FillDatabase(Database);
        design?.Invoke(Database);
        dbObject.SetActive(true);

        var constantsObject = new GameObject("GameConstants");
        constantsObject.SetActive(false);
        Constants = constantsObject.AddComponent<GameConstants>();
        // The constants get the shipped values even when the catalogue is hand-made.
        GameConstantsData.Fill(Constants);
        constantsObject.SetActive(true);
    }

    /// <summary>The progress, built (and merged with whatever is saved) on first use.</summary>
    public GameProgress Progress => _progress ??= StartProgress();

    /// <summary>
    /// Makes a new progress on each call and replaces the field without destroying an earlier one;
    /// Restart does that first. Use the Progress property when an existing one should be reused.
    /// </summary>
    public GameProgress StartProgress()
    {
        var go = new GameObject("GameProgress");
        _progress = go.AddComponent<GameProgress>();
        return _progress;
    }

    /// <summary>Ends this run's progress and starts another on the same stores, as a restart would.</summary>
    public GameProgress Restart()
    {
        // Destroyed at once, so the old progress is gone before the next is built. Clearing the
        // field then makes the Progress getter start a new one.
        if (_progress is not null) EngineObject.DestroyImmediate(_progress.GameObject);
        _progress = null;
        return Progress;
    }

    public void Dispose() => Host.Dispose();

    // ---- a small hand-made catalogue ----

    public static Car_SO Car(int id, params (Mods Slot, int[] ModIds)[] slots)
    {
        // Id 1 comes out purchased and other ids locked. The asset name has a space and the inner
        // car name has none: "Car 7" and "Car7".
        var car = new Car_SO { name = "Car " + id };
        car.carProperties.car = "Car" + id;
        car.carProperties.JsonProperties = new IDAndStatusJson { id = id, status = id == 1 ? LockStatus.Purchased : LockStatus.Locked };
        foreach (var (slot, ids) in slots)
        {
            var list = new Mod_List_SO { name = $"{slot} list" };
            // Ids are added as given, without a check for repeats, so a test can build a slot with
            // duplicate looks on purpose.
            foreach (var modId in ids) list.list.Add(new TestCarMod(slot, modId));
            car.specificModificationLists[slot] = list;
        }
        return car;
    }

    /// <summary>
    /// Each quick track is unlocked and lies at the same place, so tracks differ only in id, name
    /// and race type.
    /// </summary>
    public static Track_SO QuickTrack(int id, RaceType raceType = RaceType.CLASSIC) => new()
    {
        name = "Track " + id,
        track = new Track { raceType = raceType, trackName = TrackName.RED_SQUARE_DAY, jsonProperties = new TrackJson { id = id, status = LockStatus.Unlocked } },
    };

    public static Career_Season_SO Season(int id, params Track_Career_SO[] tracks)
    {
        // The season gets an id but no status or season name; its tracks keep the order in which
        // they are passed.
        var season = new Career_Season_SO { name = "Season " + id, season = new Season { jsonProperties = new TrackJson { id = id } } };
        season.careerTracks.AddRange(tracks);
        return season;
    }

    public static Track_Career_SO CareerTrack(int id, int neededStars = 1, RaceType raceType = RaceType.CLASSIC, RewardTypes mainReward = RewardTypes.Money, int mainAmount = 0)
    {
        var track = new Track_Career_SO
        {
            name = "Career " + id,
            neededStarsToUnlockTrack = neededStars,
            track = new Track { raceType = raceType, trackName = TrackName.TURKEY_DAY, jsonProperties = new TrackJson { id = id } },
        };
        // The first challenge is the main mission with the caller's reward, the second a fixed
        // bonus of 10 gold. Neither is given requirements.
        track.challanges.Add(new TrackChallange { _reward = new() { rewardType = mainReward, _amount = mainAmount } });
        track.challanges.Add(new TrackChallange { _reward = new() { rewardType = RewardTypes.Gold, _amount = 10 } });
        return track;
    }

    public static Pilot_SO Pilot(int id, params (Mods_Pilot Slot, int[] ModIds)[] slots)
    {
        var pilot = new Pilot_SO { name = "Pilot " + id };
        // Unlike a car, a pilot is purchased whatever its id.
        pilot.pilotProperties.JsonProperties = new IDAndStatusJson { id = id, status = LockStatus.Purchased };
        foreach (var (slot, ids) in slots)
        {
            var list = new Mod_List_SO_Pilot { name = $"{slot} list" };
            foreach (var modId in ids) list.list.Add(new TestPilotMod(slot, modId));
            pilot.specificModificationLists[slot] = list;
        }
        return pilot;
    }

    /// <summary>A pilot look with only what the catalogue and the progress read.</summary>
    public sealed class TestPilotMod : PilotModification
    {
        private readonly Mods_Pilot _mod;
        private readonly IDAndStatusJson _record;

        public TestPilotMod(Mods_Pilot mod, int id)
        {
            _mod = mod;
            // The record starts with a video count and an animation status already set, so a test
            // can see whether these two survive a merge or a save.
            _record = new IDAndStatusJson { id = id, status = LockStatus.Unlocked, videoNum = 1, animationStatus = AnimationStatusForSeasons.ClaimedAgain };
            name = $"{mod} {id}";
        }

        public override int price => 100;
        public override CurrencyInGame1 currency => CurrencyInGame1.Gold;
        /// <summary>
        /// The same record object is returned on every read, so a status changed through it stays
        /// changed.
        /// </summary>
        public override IDAndStatusJson IDAndSatatus => _record;
        public override Mods_Pilot mod => _mod;

        /// <summary>How many times the look was put on.</summary>
        public int Applied { get; private set; }

        /// <summary>
        /// Putting the look on changes nothing but the counter.
        /// </summary>
        public override void ApplyMod() => Applied++;
    }

    /// <summary>A car look with only what the catalogue and the progress read.</summary>
    public sealed class TestCarMod : CarModification
    {
        private readonly Mods _mod;
        private readonly IDAndStatusJson _record;

        public TestCarMod(Mods mod, int id)
        {
            _mod = mod;
            // Only id and status are set here, where the pilot look also sets a video count and an
            // animation status.
            _record = new IDAndStatusJson { id = id, status = LockStatus.Unlocked };
            name = $"{mod} {id}";
        }

        public override int price => 100;
        public override CurrencyInGame1 currency => CurrencyInGame1.Money;
        public override IDAndStatusJson IDAndSatatus => _record;
        public override Mods mod => _mod;

        /// <summary>How many times the look was put on.</summary>
        public int Applied { get; private set; }

        public override void ApplyMod() => Applied++;
    }
}
