/*
 * Starts the game in a temporary folder, changes and saves its progress, and keeps the bytes of
 * the two store files for tests to start from. The first use of Instance runs Build; later uses
 * share that result. Build plays one world, reads its files after disposing it, then starts a
 * second world from copies and captures the records that start yields as the baseline. Helpers for
 * temporary folders, log lines and decoding stand beside it.
 */
using System.Text;
using System.Text.Json.Nodes;
using Engine.Logging;
using Engine.Storage;
using Game.Tests.Core.Flow;

namespace Game.Tests.Core.Save;

/// <summary>
/// The files of a played game: both stores as the game wrote them, with a balance, a best time, a bought car
/// and a won challenge in the documents. Built once per test run with the real start-up.
/// </summary>
public sealed class PlayedGame
{
    public const int Money = 7777;
    public const int Gold = 42;
    public const float MusicVolume = -7.5f;

    /// <summary>
    /// Lazy runs Build under a lock, so tests on several threads wait for one result. An exception
    /// from Build is cached too and is thrown again at each later use.
    /// </summary>
    private static readonly Lazy<PlayedGame> Built = new(Build);

    public static PlayedGame Instance => Built.Value;

    /// <summary>
    /// The arrays belong to the one shared instance, so a test that alters bytes must work on a
    /// copy or it changes the input of the others.
    /// </summary>
    public required byte[] Plain { get; init; }
    public required byte[] Second { get; init; }

    /// <summary>The live records after a start from these files: what every later start must keep.</summary>
    public required Progress Baseline { get; init; }

    /// <summary>
    /// The second store is JSON with its text values under "string"; the returned value is itself
    /// the JSON text of a saved document. An absent key throws here.
    /// </summary>
    public string Document(string key) => JsonNode.Parse(Second)!["string"]![key]!.GetValue<string>();

    /// <summary>The records of the live progress, each as its saved text, by its path in the saved documents.</summary>
    public sealed record Progress(Dictionary<string, string> Records)
    {
        /// <summary>
        /// Reads the static GameProgress.instance, so call it while a started world is alive.
        /// Compare captures through Records: the record's own equality compares the dictionaries by
        /// reference, so two equal captures would differ.
        /// </summary>
        public static Progress Capture()
        {
            var p = GameProgress.instance ?? throw new InvalidOperationException("No progress.");
            var records = new Dictionary<string, string>(StringComparer.Ordinal);
            // Keys join the document's name with a path in it, so the second car is
            // "JsonSaveData.$.cars[1]". The invariant culture keeps the text alike on every
            // machine.
            foreach (var (currency, value) in p.AllData.currencyAndValuesDict) records[$"JsonSaveData.$.curVal.{currency}"] = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            for (var i = 0; i < p.AllData.cars.Count; i++) records[$"JsonSaveData.$.cars[{i}]"] = SaveJson.Serialize(p.AllData.cars[i]);
            for (var i = 0; i < p.AllData.pilots.Count; i++) records[$"JsonSaveData.$.pilots[{i}]"] = SaveJson.Serialize(p.AllData.pilots[i]);
            for (var i = 0; i < p.AllData.tracks.Count; i++) records[$"JsonSaveData.$.tracks[{i}]"] = SaveJson.Serialize(p.AllData.tracks[i]);
            var seasons = p.AllCareer_Data.seasonList;
            for (var s = 0; s < seasons.Count; s++)
                for (var t = 0; t < seasons[s].trackList.Count; t++)
                    records[$"JsonCareerSaveData.$.sl[{s}].tl[{t}]"] = SaveJson.Serialize(seasons[s].trackList[t]);
            return new Progress(records);
        }
    }

    public static string NewFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "driftgame-damage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static void DeleteFolder(string dir)
    {
        // Files are made writable first, since a read-only file can stop the delete. Failures are
        // swallowed because this runs in finally blocks, where a new exception would hide the
        // test's own.
        try
        {
            foreach (var f in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories)) File.SetAttributes(f, FileAttributes.Normal);
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static PlayedGame Build()
    {
        var dir = NewFolder();
        try
        {
            using (var world = new StartUpWorld(dataFolder: dir))
            {
                world.RunUntilScene(GameManager.MainMenuSceneName);
                var p = GameProgress.instance!;
                // These edits change live objects only. The save calls below must follow them, and
                // Preferences.SaveAll comes last so that the files read afterwards hold
                // everything.
                p.AllData.currencyAndValuesDict[CurrencyInGame1.Money] = Money;
                p.AllData.currencyAndValuesDict[CurrencyInGame1.Gold] = Gold;
                p.AllData.tracks[0].bestTime = 83.46m;
                p.AllData.tracks[0].bestScore = 12345;
                p.AllData.cars[1].IDAndStatusJson!.status = LockStatus.Purchased;
                p.AllCareer_Data.seasonList[0].trackList[0].challanges[0] = LockStatus.Claimed;
                p.SaveAllData();
                p.SaveAllCareerData();
                SaveManager.SaveMusicVolume(MusicVolume);
                SaveManager.SaveIsKm(1);
                Preferences.SaveAll();
            }
            var plain = File.ReadAllBytes(Path.Combine(dir, Preferences.PlainFileName));
            var second = File.ReadAllBytes(Path.Combine(dir, Preferences.SecondFileName));
            Progress baseline;
            // The baseline comes from a fresh start, not from the world edited above, so it
            // includes whatever loading does to the records. A separate folder keeps that start's
            // writes away from the first files.
            var again = NewFolder();
            try
            {
                File.WriteAllBytes(Path.Combine(again, Preferences.PlainFileName), plain);
                File.WriteAllBytes(Path.Combine(again, Preferences.SecondFileName), second);
                using var world = new StartUpWorld(dataFolder: again);
                world.RunUntilScene(GameManager.MainMenuSceneName);
                baseline = Progress.Capture();
            }
            finally { DeleteFolder(again); }
            return new PlayedGame { Plain = plain, Second = second, Baseline = baseline };
        }
        finally { DeleteFolder(dir); }
    }

    /// <summary>Collects the warning and error lines of the log while it lives.</summary>
    public sealed class LogLines : IDisposable
    {
        /// <summary>
        /// Additions lock this list, so code that reads it while other threads may still log should
        /// take the same lock.
        /// </summary>
        public readonly List<string> Lines = new();

        public LogLines() => Log.Written += OnWritten;

        private void OnWritten(LogLevel level, string message)
        {
            if (level >= LogLevel.Warning) lock (Lines) Lines.Add(message);
        }

        /// <summary>
        /// Without this the static event would keep the collector alive and filling with lines from
        /// later tests.
        /// </summary>
        public void Dispose() => Log.Written -= OnWritten;
    }

    /// <summary>
    /// Invalid bytes become U+FFFD instead of throwing, so a file with broken UTF-8 can still be
    /// searched as text.
    /// </summary>
    public static string Lenient(byte[] bytes) => new UTF8Encoding(false, throwOnInvalidBytes: false).GetString(bytes);
}
