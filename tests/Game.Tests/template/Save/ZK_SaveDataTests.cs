/*
 * Checks the second game's saved values: their defaults, their immediate storage, and the
 * notifications that keep on-screen counters up to date. Everything goes through
 * ZK_SaveData.Instance on top of the plain preferences, and each test starts its own HeadlessHost
 * before touching it. Reopening the stores plays the part of a restart.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Engine.UI;

namespace Game.Tests.Template.Save;

public class ZK_SaveDataTests
{
    [Fact]
    public void AFreshInstall_ReadsItsDefaults()
    {
        using var host = new HeadlessHost();
        var save = ZK_SaveData.Instance;

        // Balances, the ad flag and the chosen player start at 0, while the volume starts at full
        // and level, mode and current level start at 1.
        Assert.Equal((0, 0, 0, 1f, 0, 1, 1, 1), (save.Coins, save.Gems, save.checkAd, save.soundVolume, save.finalPlayer, save.Level, save.ModeID, save.CurrentLevel));
    }

    /// <summary>
    /// Each row holds the key, a setter, a getter and the expected value. Values are boxed as
    /// object so that one test serves both int and float, which means the expected value must have
    /// the property's own type: 0.25f, not 0.25.
    /// </summary>
    public static TheoryData<string, Action<ZK_SaveData>, Func<ZK_SaveData, object>, object> Properties => new()
    {
        { ZK_SaveData.CoinsKey, s => s.Coins = 1250, s => s.Coins, 1250 },
        { ZK_SaveData.GemsKey, s => s.Gems = 7, s => s.Gems, 7 },
        { ZK_SaveData.RemoveAdsKey, s => s.checkAd = 1, s => s.checkAd, 1 },
        { ZK_SaveData.SoundVolumeKey, s => s.soundVolume = 0.25f, s => s.soundVolume, 0.25f },
        { ZK_SaveData.SelectedPlayerKey, s => s.finalPlayer = 4, s => s.finalPlayer, 4 },
        { ZK_SaveData.LevelKey, s => s.Level = 3, s => s.Level, 3 },
        { ZK_SaveData.PlayModeKey, s => s.ModeID = 2, s => s.ModeID, 2 },
    };

    [Theory]
    [MemberData(nameof(Properties))]
    public void EveryProperty_IsOnDiskAtOnce_AndReadBackAfterARestart(string key, Action<ZK_SaveData> set, Func<ZK_SaveData, object> get, object expected)
    {
        using var host = new HeadlessHost();
        set(ZK_SaveData.Instance);

        // No explicit save: a restart of the stores reads what the setter wrote.
        host.ReopenStores();

        // Checking the key itself proves that the value sits under the expected name, which a
        // matching getter alone would not show.
        Assert.True(Preferences.Plain.HasKey(key));
        Assert.Equal(expected, get(ZK_SaveData.Instance));
    }

    [Fact]
    public void SettingTheVolume_SetsTheListenerVolumeToo()
    {
        using var host = new HeadlessHost();
        ZK_SaveData.Instance.soundVolume = 0.25f;
        Assert.Equal(0.25f, AudioListener.Volume);
    }

    [Fact]
    public void CoinsAndGems_EachRaiseTheirOwnNotification_OncePerChange()
    {
        using var host = new HeadlessHost();
        var (cash, gems) = (0, 0);
        ZK_SaveData.allCashUpdate += () => cash++;
        ZK_SaveData.allGemsUpdate += () => gems++;

        // A compound assignment reads once and writes once, so it counts as a single change; the
        // two here give 10 + 5 = 15 and two cash notifications.
        ZK_SaveData.Instance.Coins += 10;
        ZK_SaveData.Instance.Coins += 5;
        Assert.Equal((2, 0), (cash, gems));

        ZK_SaveData.Instance.Gems = 3;
        Assert.Equal((2, 1), (cash, gems));
        Assert.Equal(15, ZK_SaveData.Instance.Coins);
    }

    [Fact]
    public void SettingCoins_WithNoCounterListening_StoresTheValue()
    {
        // No handler is attached here, so the setter has to cope with an event that has no
        // subscribers.
        using var host = new HeadlessHost();
        ZK_SaveData.Instance.Coins = 40;
        Assert.Equal(40, Preferences.Plain.GetInt(ZK_SaveData.CoinsKey));
    }

    [Theory]
    [InlineData(true, false, "120", "")]
    [InlineData(false, true, "", "9")]
    [InlineData(true, true, "120", "")] // both set: coins only
    public void ACounter_ShowsAndFollowsItsBalance(bool cash, bool gems, string coinsShown, string gemsShown)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Counter");
        // Inactive while the flags and texts are assigned, so the counter starts with its final
        // settings.
        go.SetActive(false);
        var counter = go.AddComponent<ZK_CashUpdate>();
        counter.cash = cash;
        counter.gems = gems;
        counter.CashText = new GameObject("Coins").AddComponent<Text>();
        counter.GemsText = new GameObject("Gems").AddComponent<Text>();
        go.SetActive(true);
        host.Step();

        // Changed after the counter has started, so the shown text must come from following the
        // balance.
        ZK_SaveData.Instance.Coins = 120;
        ZK_SaveData.Instance.Gems = 9;

        Assert.Equal(coinsShown, counter.CashText.Value);
        Assert.Equal(gemsShown, counter.GemsText.Value);
    }
}
