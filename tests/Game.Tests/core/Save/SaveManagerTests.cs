/*
 * Checks SaveManager against the two preference stores it writes to, Preferences.Plain and
 * Preferences.Second. Each test opens its own HeadlessHost first, then either creates the
 * component or calls the static methods directly, and reads the result back through SaveManager or
 * from the store itself. Calling ReopenStores between writing and reading stands for a restart of
 * the game. The culture and the wall clock are state outside the host, so the tests that change
 * them put them back in a finally block.
 */
using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests.Core.Save;

public class SaveManagerTests
{
    /// <summary>
    /// Adds the component to a new object and drops the reference, because the tests reach it
    /// through the static members of SaveManager.
    /// </summary>
    private static void CreateSaveManager() => new GameObject("SaveManager").AddComponent<SaveManager>();

    [Fact]
    public void FirstRun_WritesEverySettingDefault_IntoItsStore()
    {
        using var host = new HeadlessHost();
        CreateSaveManager();
        SaveManager.SaveAll();
        host.ReopenStores();

        // The fallback 99 differs from every expected default, so a key that was not written reads
        // as 99 and fails instead of passing by chance.
        Assert.Equal(-2f, Preferences.Plain.GetFloat("MusicVolume", 99f));
        Assert.Equal(-2f, Preferences.Plain.GetFloat("EffectVolume", 99f));
        Assert.Equal(-2f, Preferences.Plain.GetFloat("CarVolume", 99f));
        Assert.Equal(0, Preferences.Plain.GetInt("CarControlType", 99));
        Assert.Equal(1, Preferences.Plain.GetInt("Quality", 99));
        Assert.Equal(0, Preferences.Second.GetInt("KmOrMPH", 99));
        Assert.Equal(0, Preferences.Second.GetInt("adsRemoved", 99));
        // A setting belongs to one store only: a volume must not show up in the second store, nor
        // the unit setting in the plain one.
        Assert.False(Preferences.Second.HasKey("MusicVolume"));
        Assert.False(Preferences.Plain.HasKey("KmOrMPH"));
        Assert.NotEqual(1, SaveManager.GetIsKm()); // mph
    }

    [Fact]
    public void PlayersVolume_SurvivesARestart_AndIsNotOverwrittenByDefaults()
    {
        using var host = new HeadlessHost();
        CreateSaveManager();
        // Zero is a real choice of the player (the first-run default is -2), so it must not be
        // taken for "nothing stored" when the first-run step runs again on the reopened stores.
        SaveManager.SaveMusicVolume(0f);
        SaveManager.SaveAll();
        host.ReopenStores();
        SaveManager.WriteFirstRunSettings();
        Assert.Equal(0f, SaveManager.GetMusicVolume());
    }

    [Fact]
    public void SecondSaveManager_IsDestroyed()
    {
        using var host = new HeadlessHost();
        CreateSaveManager();
        var first = SaveManager.Instance;
        var second = new GameObject("Another").AddComponent<SaveManager>();
        // The check waits for one step of the host, so the second component may be destroyed as
        // late as that step.
        host.Step();
        Assert.Same(first, SaveManager.Instance);
        Assert.True(second.IsDestroyed);
    }

    [Theory]
    [InlineData(CurrencyInGame1.Gold, -30, "GoldSpent", 30)]
    [InlineData(CurrencyInGame1.Money, 200, "MoneyEarned", 200)]
    [InlineData(CurrencyInGame1.Money, 0, "MoneyEarned", 0)]
    public void SpentAndEarnedTotals_AddTheAbsoluteChange(CurrencyInGame1 currency, int amount, string key, int expected)
    {
        using var host = new HeadlessHost();
        SaveManager.SaveTotalSpentAndEarnedAmount(currency, amount);
        Assert.Equal(expected, Preferences.Second.GetInt(key));
        // The count shows that no other key is touched: -30 gold writes GoldSpent = 30 and nothing
        // else, while a change of 0 writes no key, and the 0 read above is merely the default for
        // a missing one.
        Assert.Equal(amount == 0 ? 0 : 1, Preferences.Second.Count);
    }

    [Fact]
    public void ConsentSetters_FlushTheSecondStoreAtOnce()
    {
        using var host = new HeadlessHost();
        SaveManager.SaveUserEUState((int)EUState.EU);
        // No SaveAll comes before the reopening, so the value survives only if the setter itself
        // flushed the store.
        host.ReopenStores();
        Assert.Equal(1, SaveManager.GetUserEUState());
        Assert.Equal(0, SaveManager.GetConsentApprovalState());
    }

    [Fact]
    public void SmallFlags_ReadAsTheirDefaults()
    {
        using var host = new HeadlessHost();
        // An empty ID counts as having none, and the headlight flag is on only for the exact
        // lower-case text "true".
        SaveManager.SavePlayerID("");
        Assert.False(SaveManager.HasPlayerId());
        SaveManager.SaveHeadlightSetting("True");
        Assert.False(SaveManager.GetHeadlightSetting());
        SaveManager.SaveHeadlightSetting("true");
        Assert.True(SaveManager.GetHeadlightSetting());
        Preferences.Second.SetInt("UserLikedUs", 1);
        // The key UserLikedUs fills the middle slot of the array; the other two stay 0 because
        // their keys are not stored.
        Assert.Equal(new[] { 0, 1, 0 }, SaveManager.GetFreeRewardArray());
    }

    [Fact]
    public void SavedTime_IsWrittenCultureFree_AndReadBackUnderAnotherCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            using var host = new HeadlessHost();
            // Day 30 cannot be read as a month, so the German text 30.12.2026 would fail to parse
            // under en-US. The local kind matters too, since the "o" format then adds the UTC
            // offset to the expected text.
            var when = new DateTime(2026, 12, 30, 6, 41, 7, DateTimeKind.Local);
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            SaveManager.SaveLastSaveTime(when.ToString(CultureInfo.CurrentCulture)); // what a caller with the device culture passes
            var stored = Preferences.Second.GetString("SavedTime");
            Assert.Equal(when.ToString("o", CultureInfo.InvariantCulture), stored);

            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            Assert.Equal(when, SaveManager.GetLastSaveDateTime());
            Assert.Equal(stored, SaveManager.GetLastSaveTime());
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Theory]
    [InlineData("tr-TR", "30.12.2026 06:41:07")]
    [InlineData("en-US", "12/30/2026 6:41:07 AM")]
    public void OldDeviceCultureSavedTime_IsStillRead(string cultureName, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            using var host = new HeadlessHost();
            CultureInfo.CurrentCulture = new CultureInfo(cultureName);
            // Puts the text straight into the store, past SaveLastSaveTime, which would have
            // rewritten it in the culture-free form.
            Preferences.Second.SetString("SavedTime", text);
            Assert.Equal(new DateTime(2026, 12, 30, 6, 41, 7), SaveManager.GetLastSaveDateTime());
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void NoSavedTime_AnswersNow_AndWritesNothing()
    {
        using var host = new HeadlessHost();
        var wall = Clocks.Wall;
        try
        {
            // A clock set by hand gives the same time to the call under test and to the comparison
            // after it.
            Clocks.Wall = new ManualWallClock(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));
            var text = SaveManager.GetLastSaveTime();
            // RoundtripKind keeps a time marked as UTC in UTC; converting it to local time would
            // shift the value being compared.
            Assert.Equal(Clocks.Wall.Now, DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
            Assert.False(Preferences.Second.HasKey("SavedTime"));
        }
        finally { Clocks.Wall = wall; }
    }
}
