/*
 * Feeds damaged copies of a played game's files to a real start-up and gathers what goes wrong as
 * text. Run is the centre: it lays out a folder, starts the game, compares the values and progress
 * with the played game's, looks for a backup, then writes and reopens the stores. SoundStore and
 * SoundDocument decide separately from the game whether a backup is due, and Untouched decides
 * from byte ranges whether a lost value counts as a failure. The fuzz test gives Run random
 * damage, and most fixed cases give it one chosen change; two others write a store file by hand.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Logging;
using Engine.Storage;
using Game.Tests.Core.Flow;
using Xunit.Abstractions;

namespace Game.Tests.Core.Save;

/// <summary>
/// No damaged file may cost a player their progress or their next start: the real start-up from a played
/// game's files, each damaged in one way, must reach the menu, keep every record the damage did not touch,
/// keep a backup whenever something was dropped, and write stores that read back clean.
/// </summary>
public class DamagedFilesTests(ITestOutputHelper output)
{
    /// <summary>
    /// The first two names stand for whole store files. The other two are keys of JSON documents
    /// kept as strings inside the second store, and Run treats a target that is not a store name as
    /// such a key.
    /// </summary>
    private static readonly string[] Targets = ["plain", "second", SaveManager.JsonSaveDataKey, SaveManager.JsonCareerSaveDataKey];

    /// <summary>
    /// ProgressLost only says that the money balance differs from the played game's; it is not a
    /// failure in itself, since the damage may have hit the balance. What breaks a rule goes into
    /// Failures, which the tests expect to be empty.
    /// </summary>
    private sealed record Outcome(bool Started, bool Crashed, bool ProgressLost, bool BackedUp, List<string> Failures);

    /// <summary>Starts the game from the played game's files with <paramref name="target"/> damaged, and judges the run.</summary>
    private static Outcome Run(string target, Func<byte[], Damaged> damage)
    {
        var game = PlayedGame.Instance;
        var dir = PlayedGame.NewFolder();
        var failures = new List<string>();
        var started = false;
        var crashed = false;
        Damaged d;
        byte[] original;
        var isStore = target is "plain" or "second";
        var plainPath = Path.Combine(dir, Preferences.PlainFileName);
        var secondPath = Path.Combine(dir, Preferences.SecondFileName);
        // For a store target the file itself is damaged and the other store is written whole
        // beside it.
        if (isStore)
        {
            original = target == "plain" ? game.Plain : game.Second;
            d = damage(original);
            StoreDamage.WriteFile(target == "plain" ? plainPath : secondPath, d);
            File.WriteAllBytes(target == "plain" ? secondPath : plainPath, target == "plain" ? game.Second : game.Plain);
        }
        else
        {
            // For a document target the damage is applied to the document's own text, which is
            // then put back as a string into an otherwise sound second store. The offsets in d
            // therefore count bytes of the document, not of the store file, and the wrapper below
            // carries 0 and 0 because its range is not used for judging.
            original = Encoding.UTF8.GetBytes(game.Document(target));
            d = damage(original);
            // A string value cannot become a folder, so that kind of damage is stood in for by an
            // empty array, which is valid JSON of the wrong type.
            var text = d.Folder ? "[]" : PlayedGame.Lenient(d.Bytes);
            File.WriteAllBytes(plainPath, game.Plain);
            StoreDamage.WriteFile(secondPath, new Damaged(StoreDamage.WithString(game.Second, target, text), 0, 0, false, ReadOnly: d.ReadOnly));
        }

        var storeSnapshot = new Dictionary<string, string?>();
        PlayedGame.LogLines? lines = null;
        // The counter runs on for the whole process, so only its growth during this run counts.
        var exceptionsBefore = Log.ExceptionCount;
        try
        {
            // The world is declared inside the try block, so it is disposed before the finally
            // block deletes the folder it works in.
            using var world = new StartUpWorld(dataFolder: dir, beforeStart: () =>
            {
                lines = new PlayedGame.LogLines();
                // The snapshot is taken before the game starts, so it shows what the store saved
                // from the damaged file and not what the game wrote later.
                if (isStore) Snapshot(target == "plain" ? Preferences.Plain : Preferences.Second, original, storeSnapshot);
            });
            started = world.Host.RunUntil(() => world.ActiveScene == GameManager.MainMenuSceneName, 600);
            crashed = Log.ExceptionCount != exceptionsBefore;
            if (!started) failures.Add($"the menu never opened ({world.ActiveScene} is active)");
            if (crashed) failures.Add($"{Log.ExceptionCount - exceptionsBefore} exception(s) were logged: {string.Join(" | ", lines!.Lines.Where(l => l.Contains("Exception")).Take(2))}");

            if (isStore)
            {
                foreach (var (key, expected, span) in StoreValues(original))
                {
                    // A key missing from the snapshot gives null, which differs from the expected
                    // text and so counts as lost. A loss is a failure only if the value ended at
                    // or before the damage, or, for local damage, began at or after its end. With
                    // damage from byte 30 to 35, a value at 40 to 50 must survive; with tail
                    // damage from 30 it may go.
                    storeSnapshot.TryGetValue(key, out var actual);
                    if (actual != expected && Untouched(span, d)) failures.Add($"store key \"{key}\" was lost though the damage did not touch it");
                }
            }

            var progress = PlayedGame.Progress.Capture();
            var spans = isStore ? [] : StoreDamage.Spans(original);
            var progressLost = false;
            foreach (var (path, expected) in game.Baseline.Records)
            {
                if (progress.Records.GetValueOrDefault(path) == expected) continue;
                // This is noted before the filters below, so a lost balance shows up for a store
                // target too.
                if (path == $"{SaveManager.JsonSaveDataKey}.$.curVal.{CurrencyInGame1.Money}") progressLost = true;
                if (isStore || !path.StartsWith(target + ".", StringComparison.Ordinal)) continue; // judged by its store key above
                // Cuts off the document key and its dot, leaving a path such as "$.curVal.Money"
                // that can be matched with the spans.
                var recordPath = path[(target.Length + 1)..];
                var span = spans.FirstOrDefault(s => s.Path == recordPath);
                // A career track is found through its season's record (id and status), which the text writes after the track list.
                var season = recordPath.StartsWith("$.sl[", StringComparison.Ordinal) ? recordPath[..(recordPath.IndexOf(']') + 1)] : null;
                // For "$.sl[0].tl[2].bs" the season is "$.sl[0]", and its own fields are the spans
                // below it that are not in ".tl". If one of those was hit, the track can no longer
                // be found, and its loss is not held against the game.
                var seasonFields = season is null ? [] : spans.Where(s => s.Path.StartsWith(season + ".", StringComparison.Ordinal) && !s.Path.StartsWith(season + ".tl", StringComparison.Ordinal));
                if (span is not null && Untouched(span, d) && seasonFields.All(f => Untouched(f, d)))
                    failures.Add($"record {path} was lost though the damage did not touch it");
            }

            // Folders are counted as well as files, because the damage may have put a folder where
            // the store file belongs. A document is backed up on its own, as a JSON file named
            // after its key.
            var backedUp = isStore
                ? Directory.GetFiles(dir, StoreDamage.StoreFileName(target) + ".corrupt-*").Length + Directory.GetDirectories(dir, StoreDamage.StoreFileName(target) + ".corrupt-*").Length > 0
                : Directory.GetFiles(dir, target + ".unreadable-*.json").Length > 0;
            // Something had to be dropped or replaced whenever the damaged text is not a whole, sound document.
            var mustDrop = d.Folder || (isStore ? !SoundStore(d.Bytes) : !SoundDocument(target, PlayedGame.Lenient(d.Bytes)));
            // The rule runs one way: a drop without a backup fails, but a backup without a drop
            // does not.
            if (mustDrop && !backedUp) failures.Add("something was dropped but no backup was kept");

            // What the game writes now reads back clean.
            Preferences.SaveAll();
            // Start-up was allowed to log the damage, so its lines are cleared here; a line that
            // appears from now on concerns what the game itself has just written.
            lines!.Lines.Clear();
            world.Host.ReopenStores();
            _ = SaveManager.GetAllJson();
            _ = SaveManager.GetAllCareerDataJson();
            if (lines.Lines.Count > 0) failures.Add("the stores written afterwards do not read back clean: " + lines.Lines[0]);
            return new Outcome(started, crashed, progressLost, backedUp, failures);
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            // Assertion failures pass through and fail the test directly. Other exceptions become
            // a failed outcome, so the fuzz test can carry on with its remaining cases.
            failures.Add($"the start-up threw {e.GetType().Name}: {e.Message}");
            return new Outcome(started, true, true, false, failures);
        }
        finally
        {
            // No lines exist if the start-up failed before beforeStart ran, hence the null check.
            lines?.Dispose();
            PlayedGame.DeleteFolder(dir);
        }
    }

    /// <summary>A store file every value of which can be read as written: valid UTF-8 and JSON, no key twice, each value of its section's type.</summary>
    private static bool SoundStore(byte[] bytes)
    {
        try
        {
            // Invalid UTF-8 throws here instead of turning into replacement characters, which
            // would hide the damage. A leading byte order mark is removed because the JSON parser
            // does not take it as part of a string.
            var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes).TrimStart('\uFEFF');
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowDuplicateProperties = false });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return false;
            // A format number above the one this build knows counts as not sound.
            if (root.TryGetProperty("format", out var f) && f.ValueKind == JsonValueKind.Number && f.GetDouble() > PreferenceStore.Format) return false;
            foreach (var section in new[] { "int", "float", "string", "bool" })
            {
                // A missing or null section holds no value that could be lost, so it passes.
                if (!root.TryGetProperty(section, out var values) || values.ValueKind == JsonValueKind.Null) continue;
                if (values.ValueKind != JsonValueKind.Object) return false;
                foreach (var v in values.EnumerateObject())
                {
                    // A number must also fit its type. 3.4e39 is a fine double but lies beyond the
                    // float range of about 3.4e38, becomes infinity in the cast, and makes the
                    // file unsound.
                    var ok = section switch
                    {
                        "int" => v.Value.ValueKind == JsonValueKind.Number && v.Value.TryGetInt32(out _),
                        "float" => v.Value.ValueKind == JsonValueKind.Number && v.Value.TryGetDouble(out var x) && float.IsFinite((float)x),
                        "string" => v.Value.ValueKind == JsonValueKind.String,
                        _ => v.Value.ValueKind is JsonValueKind.True or JsonValueKind.False,
                    };
                    if (!ok) return false;
                }
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or ArgumentException or FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// A copy of the game's own options, so names and converters match, with one difference: a key
    /// written twice is an error instead of the last one winning.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new(SaveJson.Options) { AllowDuplicateProperties = false };

    /// <summary>A document the serialiser reads whole, strictly, with nothing for the repair to mend.</summary>
    private static bool SoundDocument(string key, string text)
    {
        text = text.TrimStart('\uFEFF');
        if (text.Length == 0) return true; // an empty document holds nothing to keep
        try
        {
            if (key == SaveManager.JsonSaveDataKey)
            {
                var data = JsonSerializer.Deserialize<AllData>(text, Strict);
                // A document from a newer version counts as not sound even if it can be read
                // whole.
                if (data is null || SaveManager.IsNewerVersion(data.version)) return false;
                // All currencies must be present and not negative; a missing balance is something
                // the repair would have to fill in.
                if (Enum.GetValues<CurrencyInGame1>().Any(c => !data.currencyAndValuesDict.TryGetValue(c, out var v) || v < 0)) return false;
                return data.cars.All(c => c?.IDAndStatusJson is not null && c.mods.Values.All(m => m?.IdAndStatusList.All(r => r is not null) == true))
                       && data.pilots.All(c => c?.IDAndStatusJson is not null && c.mods.Values.All(m => m?.IdAndStatusList.All(r => r is not null) == true))
                       && data.tracks.All(t => t is not null);
            }
            var career = JsonSerializer.Deserialize<AllCareerData>(text, Strict);
            // A track needs at least two missions, the main and the bonus; with fewer, the
            // document counts as needing repair.
            return career?.generalInfo is not null && career.seasonList.All(s => s?.trackList is not null && s.trackList.All(t => t?.challanges is { Count: >= 2 }));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            return false;
        }
    }

    /// <summary>The damage lies wholly elsewhere: before a tail damage, or apart from a local one.</summary>
    private static bool Untouched(JsonSpan span, Damaged d) =>
        d.Tail ? span.End <= d.From : span.End <= d.From || span.MemberStart >= d.To;

    /// <summary>
    /// Yields the single values of a store with their spans. "$.int.Quality" splits into "$", "int"
    /// and "Quality", and the value becomes "int:" plus the raw JSON text. The limit of 3 keeps
    /// dots inside a key. Top-level entries such as the format have two parts and are skipped, as
    /// are objects and arrays.
    /// </summary>
    private static IEnumerable<(string Key, string Value, JsonSpan Span)> StoreValues(byte[] original)
    {
        foreach (var s in StoreDamage.Spans(original))
        {
            var parts = s.Path.Split('.', 3);
            if (parts.Length != 3 || s.Token is JsonTokenType.StartObject or JsonTokenType.StartArray) continue;
            yield return (parts[2], parts[1] + ":" + Encoding.UTF8.GetString(original, s.Start, s.End - s.Start), s);
        }
    }

    /// <summary>Each key of the store as "section:json value", read through the store's typed getters.</summary>
    private static void Snapshot(PreferenceStore store, byte[] original, Dictionary<string, string?> into)
    {
        foreach (var (key, value, _) in StoreValues(original))
        {
            // A key the store dropped is left out, which Run later reads as lost.
            if (!store.HasKey(key)) continue;
            var section = value[..value.IndexOf(':')];
            into[key] = section + ":" + section switch
            {
                "int" => store.GetInt(key, int.MinValue).ToString(System.Globalization.CultureInfo.InvariantCulture),
                "float" => JsonSerializer.Serialize(store.GetFloat(key, float.NaN)),
                "string" => JsonSerializer.Serialize(store.GetString(key, "\u0001"), new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }),
                _ => store.GetBool(key) ? "true" : "false",
            };
        }
    }

    // ---- the fuzz test ----

    [Fact]
    public void EveryKindOfDamage_ToEveryStoredDocument_StartsTheGame_KeepsWhatItCan_AndBacksUpWhatItDrops()
    {
        const int seedsPerKind = 4;
        // The fixed seed repeats the same cases in each run, so a failure can be reproduced. Seeds
        // are drawn in loop order, so adding a target or a kind gives the cases after it other
        // seeds.
        var random = new Random(20261230);
        var table = new List<(string Target, DamageKind Kind, Outcome Outcome)>();
        foreach (var target in Targets)
            foreach (var kind in Enum.GetValues<DamageKind>())
                for (var i = 0; i < seedsPerKind; i++)
                {
                    // Drawn outside the lambda, so the damage depends on this number alone and not
                    // on when Run calls it.
                    var seed = random.Next();
                    table.Add((target, kind, Run(target, bytes => StoreDamage.Apply(kind, bytes, new Random(seed)))));
                }

        output.WriteLine($"{"document",-20} {"cases",5} {"starts OK",9} {"crashes",7} {"money lost",10} {"backups",7}");
        foreach (var group in table.GroupBy(t => t.Target))
            output.WriteLine($"{group.Key,-20} {group.Count(),5} {group.Count(t => t.Outcome.Started),9} {group.Count(t => t.Outcome.Crashed),7} {group.Count(t => t.Outcome.ProgressLost),10} {group.Count(t => t.Outcome.BackedUp),7}");
        // Failures are gathered over the whole table and written out before the assertion, so one
        // run shows them all.
        var failed = table.Where(t => t.Outcome.Failures.Count > 0).Select(t => $"{t.Target} / {t.Kind}: {string.Join("; ", t.Outcome.Failures)}").ToList();
        foreach (var f in failed) output.WriteLine(f);
        Assert.Empty(failed);
    }

    // ---- the five faults, one case each ----

    /// <summary>A damage made by changing the text; what it touched is the span between the common start and end.</summary>
    private static Func<byte[], Damaged> Text(Func<string, string> change) => bytes =>
    {
        var changed = Encoding.UTF8.GetBytes(change(Encoding.UTF8.GetString(bytes)));
        // Guards against a replacement that found nothing, which would start the game from sound
        // files and prove little.
        Assert.NotEqual(bytes, changed);
        var head = 0;
        while (head < bytes.Length && head < changed.Length && bytes[head] == changed[head]) head++;
        // The tail may not reach back into the head, or the span would have a negative length.
        // Changing "ab1cd" to "ab22cd" gives head 2 and tail 2, so the damage runs from 2 to 5 - 2
        // = 3, counted in the original bytes. A pure insertion gives an empty span.
        var tail = 0;
        while (tail < bytes.Length - head && tail < changed.Length - head && bytes[^(tail + 1)] == changed[^(tail + 1)]) tail++;
        return new Damaged(changed, head, bytes.Length - tail, Tail: false);
    };

    [Theory]
    [InlineData("plain")]
    [InlineData("second")]
    public void ADuplicateSectionKey_InAStoreFile_StartsTheGame_KeepsItsValues_AndBacksItUp(string target)
    {
        // Makes "int" appear twice, first as the number 5 and then as the real section. Text is
        // only inserted, so the span is empty, no stored value counts as touched, and the loss of
        // any would be a failure.
        var outcome = Run(target, Text(t => t.Replace("\"int\":", "\"int\":5,\"format\":1,\"int\":")));
        Assert.Empty(outcome.Failures);
        Assert.True(outcome.BackedUp);
        Assert.False(outcome.ProgressLost);
    }

    [Fact]
    public void AFloatPastTheFloatRange_IsClamped_SoTheStoreIsWrittenOnQuit()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        File.WriteAllText(Path.Combine(host.DataFolderPath, Preferences.PlainFileName),
            "{\"format\":1,\"int\":{\"Quality\":2},\"float\":{\"MusicVolume\":3.4e39,\"EffectVolume\":-3},\"string\":{},\"bool\":{}}");
        host.ReopenStores();
        Assert.Equal(float.MaxValue, Preferences.Plain.GetFloat(SaveManager.MusicVolumeKey));
        // The clamp is to the range of a float, not to a sensible volume, so -3 comes back
        // unchanged.
        Assert.Equal(-3f, Preferences.Plain.GetFloat(SaveManager.EffectVolumeKey));

        Engine.Core.Runtime.Shutdown(); // the quit's flush must not throw
        // Listening starts after the shutdown, so the lines belong to the second opening only.
        // That one must be silent, because the clamped value was written back as an ordinary
        // number.
        using var lines = new PlayedGame.LogLines();
        host.ReopenStores();
        Assert.Empty(lines.Lines);
        Assert.Equal(2, Preferences.Plain.GetInt(SaveManager.QualityKey));
        // Exactly one backup: the first opening made it, and the second found nothing to drop.
        Assert.Single(Directory.GetFiles(host.DataFolderPath, Preferences.PlainFileName + ".corrupt-*"));
    }

    [Theory]
    [InlineData("\"curVal\":{", "\"curVal\":{\"Money\":\"x\",")]    // a key written twice, the bad one first
    [InlineData("\"bs\":12345,\"bt\":83.46", "\"bs\":12345,\"bt\":3.4e39")] // a decimal past the decimal's range
    public void ADuplicateKeyOrAHugeDecimal_InTheProgress_KeepsTheBalance_AndBacksTheDocumentUp(string find, string replace)
    {
        // Checked first, so that a change in how the document is written fails here with the text
        // that was searched for.
        Assert.Contains(find, PlayedGame.Instance.Document(SaveManager.JsonSaveDataKey));
        var outcome = Run(SaveManager.JsonSaveDataKey, Text(t => t.Replace(find, replace)));
        Assert.Empty(outcome.Failures);
        Assert.False(outcome.ProgressLost);
        Assert.True(outcome.BackedUp);
    }

    /// <summary>
    /// The pattern includes the space after the colon, as the second store is written that way. The
    /// value changes from a number to a string inside the int section; its neighbours must keep
    /// their values.
    /// </summary>
    [Fact]
    public void OneBadValue_InTheSecondStore_CostsThatValueOnly()
    {
        var outcome = Run("second", Text(t => t.Replace("\"KmOrMPH\": 1", "\"KmOrMPH\": \"x\"")));
        Assert.Empty(outcome.Failures);
        Assert.False(outcome.ProgressLost);
        Assert.True(outcome.BackedUp);
    }

    [Fact]
    public void ASectionOfTheWrongType_IsLoggedAndBackedUp()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        using var lines = new PlayedGame.LogLines();
        File.WriteAllText(Path.Combine(host.DataFolderPath, Preferences.PlainFileName),
            "{\"format\":1,\"int\":{\"Quality\":2},\"float\":[1],\"string\":{},\"bool\":{}}");
        host.ReopenStores();
        // The float section is an array and is dropped as a whole, but the int section beside it
        // must still be read.
        Assert.Equal(2, Preferences.Plain.GetInt(SaveManager.QualityKey));
        Assert.Contains(lines.Lines, l => l.Contains("\"float\" is not an object"));
        Assert.Single(Directory.GetFiles(host.DataFolderPath, Preferences.PlainFileName + ".corrupt-*"));
    }

    [Fact]
    public void AProgressDocumentWithoutBalances_SaysSo_AndIsBackedUp()
    {
        var outcome = Run(SaveManager.JsonSaveDataKey, bytes =>
        {
            // The span is worked out from the original bytes, because the document is written anew
            // below and its spelling could change elsewhere; comparing the two texts could then
            // mark too much as damaged. It starts at the member's name, so the whole entry counts
            // as touched.
            var curVal = StoreDamage.Spans(bytes).Single(s => s.Path == "$.curVal");
            var root = JsonNode.Parse(bytes)!.AsObject();
            root.Remove("curVal");
            return new Damaged(Encoding.UTF8.GetBytes(root.ToJsonString()), curVal.MemberStart, curVal.End, Tail: false);
        });
        Assert.Empty(outcome.Failures);
        Assert.True(outcome.ProgressLost); // the balances are gone from the document; the backup holds them
        Assert.True(outcome.BackedUp);
    }
}
