/*
 * Guards the preference store that both games write to. One test compares key names and the other
 * saves from each game in turn, reopening the stores so that values are read back from what was
 * written.
 */
using System.Reflection;
using Engine.Hosting;
using Engine.Storage;

namespace Game.Tests.Template.Save;

/// <summary>The second game keeps its keys in the plain store beside the drift game's: the two sets never meet.</summary>
public class SharedStoreTests
{
    /// <summary>
    /// Gathers the drift game's keys by reflection over the public string constants of SaveManager
    /// ending in "Key", then adds names built from enums and a few literals. A new constant with
    /// that ending is picked up by itself; a key formed in another way must be added here.
    /// </summary>
    private static IEnumerable<string> DriftKeys()
    {
        foreach (var field in typeof(SaveManager).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.IsLiteral && field.FieldType == typeof(string) && field.Name.EndsWith("Key", StringComparison.Ordinal))
                yield return (string)field.GetRawConstantValue()!;
        foreach (var crate in Enum.GetNames<CrateType>()) yield return crate;
        foreach (var currency in Enum.GetNames<CurrencyInGame1>())
        {
            // Each currency has two keys, its enum name followed by "Earned" and by "Spent".
            yield return currency + "Earned";
            yield return currency + "Spent";
        }
        yield return "UserRatedUs";
        yield return "UserLikedUs";
        yield return "UserSubscribe";
        yield return LocalizationManager.PREFS_LANGUAGE_CURRENT;
    }

    [Fact]
    public void TheTwoGamesKeySets_AreDisjoint()
    {
        var clashes = DriftKeys().Where(TemplateKeys.IsTemplateKey).ToList();
        Assert.Empty(clashes);
    }

    [Fact]
    public void SavingEitherGame_LeavesTheOthersKeysAsTheyWere()
    {
        using var host = new HeadlessHost();
        SaveManager.SaveMusicVolume(-7f);
        SaveManager.SaveIsKm(1);
        SaveManager.SaveAll();

        // The second game writes and flushes its own keys...
        ZK_SaveData.Instance.Coins = 300;
        ZK_SaveData.Instance.Level = 4;
        host.ReopenStores();
        Assert.Equal((-7f, 1), (SaveManager.GetMusicVolume(), SaveManager.GetIsKm()));

        // ...and the drift game's save keeps them.
        SaveManager.SaveQualitySetting(2);
        // Saved after the second game's values are on disk, so a save that rewrote the store with
        // only its own keys would lose the 300 coins.
        SaveManager.SaveAll();
        host.ReopenStores();
        Assert.Equal((300, 4), (ZK_SaveData.Instance.Coins, ZK_SaveData.Instance.Level));
        Assert.Equal(2, SaveManager.GetQualitySettingSetting());
    }
}
