/*
 * Exercises the two preference stores, Plain and Second, against real files in the headless host's
 * data folder. Most tests set values, save, call ReopenStores and read again, so that the answers
 * come from disk. The damage tests write the file by hand before reopening and then look at the
 * entries, the backup and the log.
 */
using Engine.Hosting;
using Engine.Logging;
using Engine.Storage;

namespace Engine.Tests.Storage;

public class PreferenceStoreTests
{
    [Fact]
    public void EveryTypeRoundTripsThroughTheFile()
    {
        using var host = new HeadlessHost();
        var s = Preferences.Second;
        s.SetInt("KmOrMPH", 2);
        s.SetFloat("MusicVolume", -2.5f);
        s.SetString("JsonSaveData", "{\"a\":\"ünïcödé ş ğ И\"}");
        s.SetBool("FacebookReward", true);
        s.SetFloat("Tiny", 1e-12f);
        Assert.True(s.Save());

        host.ReopenStores();
        Assert.Equal(2, s.GetInt("KmOrMPH"));
        Assert.Equal(-2.5f, s.GetFloat("MusicVolume"));
        Assert.Equal("{\"a\":\"ünïcödé ş ğ И\"}", s.GetString("JsonSaveData"));
        Assert.True(s.GetBool("FacebookReward"));
        Assert.Equal(1e-12f, s.GetFloat("Tiny"));
        // An absent key gives 0 or the caller's fallback, and asking for it does not create it.
        Assert.Equal(0, s.GetInt("Missing"));
        Assert.Equal(7, s.GetInt("Missing", 7));
        Assert.False(s.HasKey("Missing"));
    }

    [Fact]
    public void AKeyHoldsOneType_AndDeleteRemovesIt()
    {
        using var host = new HeadlessHost();
        var s = Preferences.Plain;
        s.SetInt("k", 5);
        s.SetString("k", "text");
        // The string replaced the number under the same key, so the integer read falls back to 0.
        Assert.Equal(0, s.GetInt("k"));
        Assert.Equal("text", s.GetString("k"));
        s.DeleteKey("k");
        Assert.False(s.HasKey("k"));
    }

    [Fact]
    public void SaveWritesAtomically_LeavingNoTempFile()
    {
        using var host = new HeadlessHost();
        Preferences.Plain.SetInt("a", 1);
        Preferences.Plain.Save();
        var file = Path.Combine(host.DataFolderPath, Preferences.PlainFileName);
        Assert.True(File.Exists(file));
        Assert.False(File.Exists(file + ".tmp"));
        // A stale temp file from a crash mid-write does not matter: the real file stays whole.
        File.WriteAllText(file + ".tmp", "{ half a fi");
        // Leftovers with either form of temp name must be cleared, as the directory listing below
        // shows.
        File.WriteAllText(file + ".4242-7.tmp", "{ half a fi");
        host.ReopenStores();
        Assert.Equal(1, Preferences.Plain.GetInt("a"));
        // ...and it is removed at the next start.
        Assert.Equal([file], Directory.GetFiles(host.DataFolderPath, Preferences.PlainFileName + "*"));
    }

    /// <summary>
    /// Each row is the file's content and the number of entries that must survive. In the first,
    /// "a" is complete before the cut, so 1 is kept although the braces never close. An empty file
    /// counts as damaged too.
    /// </summary>
    public static TheoryData<string, int> CorruptContents => new()
    {
        { "{ \"format\": 1, \"int\": { \"a\": 1 ", 1 },   // truncated: what came before the cut is kept
        { "not json at all", 0 },
        { "[1,2,3]", 0 },
        { "{\"int\":{\"a\":\"seven\"}}", 0 },            // wrong type: that value only
        { "", 0 },
    };

    [Theory]
    [MemberData(nameof(CorruptContents))]
    public void ADamagedFile_IsBackedUp_KeepsWhatCanBeRead_AndTheLogSaysSo(string content, int kept)
    {
        using var host = new HeadlessHost();
        var file = Path.Combine(host.DataFolderPath, Preferences.SecondFileName);
        File.WriteAllText(file, content);
        var errors = new List<string>();
        // Subscribed before the stores reopen, because the error is logged while the file is being
        // read.
        Log.Written += (l, m) => { if (l == LogLevel.Error) errors.Add(m); };

        host.ReopenStores();

        Assert.Equal(kept, Preferences.Second.Count);
        var backups = Directory.GetFiles(host.DataFolderPath, Preferences.SecondFileName + ".corrupt-*");
        Assert.Single(backups);
        // The backup must hold the damaged text unchanged, including what could not be read.
        Assert.Equal(content, File.ReadAllText(backups[0]));
        Assert.Contains(errors, e => e.Contains("unreadable"));

        // Saving afterwards writes a good file and keeps the backup.
        Preferences.Second.SetInt("fresh", 1);
        Preferences.Second.Save();
        host.ReopenStores();
        Assert.Equal(1, Preferences.Second.GetInt("fresh"));
        // Still one backup: the second reopening met a good file and had nothing to set aside.
        Assert.Single(Directory.GetFiles(host.DataFolderPath, Preferences.SecondFileName + ".corrupt-*"));
    }

    [Fact]
    public void QuitFlushesBothStores()
    {
        using var host = new HeadlessHost();
        Preferences.Plain.SetInt("p", 3);
        Preferences.Second.SetInt("s", 4);
        // No Save is called here, so the values reach the files only if shutdown writes them.
        Engine.Core.Runtime.Shutdown();
        host.ReopenStores();
        Assert.Equal(3, Preferences.Plain.GetInt("p"));
        Assert.Equal(4, Preferences.Second.GetInt("s"));
    }
}
