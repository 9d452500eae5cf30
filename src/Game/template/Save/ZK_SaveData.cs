using Engine.Audio;
using Engine.Core;
using Engine.Storage;

namespace Game.Template.Save;

/// <summary>
/// The second game's save layer: typed properties over flat keys of the plain preference store, which it
/// shares with the drift game (the two key sets never meet). Every getter reads its key, every setter writes
/// it and flushes the store at once. One shared instance; the coin and gem setters tell their counters.
/// </summary>
public sealed class ZK_SaveData
{
    public const string CoinsKey = "coins";
    public const string GemsKey = "gems";
    public const string RemoveAdsKey = "removeads";
    public const string SoundVolumeKey = "SoundVolume";
    public const string SelectedPlayerKey = "selectedPlayer";
    public const string LevelKey = "Level";
    public const string PlayModeKey = "playMode";

    private static ZK_SaveData? _instance;

    /// <summary>Raised after the coin balance is stored.</summary>
    public static event Action? allCashUpdate;

    /// <summary>Raised after the gem balance is stored.</summary>
    public static event Action? allGemsUpdate;

    static ZK_SaveData() => Statics.Register(() =>
    {
        _instance = null;
        allCashUpdate = null;
        allGemsUpdate = null;
    });

    private ZK_SaveData() { }

    /// <summary>The shared instance, made on first use with <see cref="CurrentLevel"/> 1.</summary>
    public static ZK_SaveData Instance => _instance ??= new ZK_SaveData { CurrentLevel = 1 };

    /// <summary>Same as <see cref="Instance"/>, under the name the scenes' code uses.</summary>
    public static ZK_SaveData instance => Instance;

    /// <summary>Whether the shared instance has been made this run (the drift game pays coins only then).</summary>
    public static bool HasInstance => _instance is not null;

    /// <summary>0-based index of the level to play next; kept in memory only.</summary>
    public int CurrentLevel { get; set; }

    /// <summary>Kept in memory; nothing reads it.</summary>
    public int CurrentPlayer { get; set; }

    private static PreferenceStore Store => Preferences.Plain;

    public int Coins
    {
        get => Store.GetInt(CoinsKey, 0);
        set
        {
            Write(CoinsKey, value);
            allCashUpdate?.Invoke();
        }
    }

    public int Gems
    {
        get => Store.GetInt(GemsKey, 0);
        set
        {
            Write(GemsKey, value);
            allGemsUpdate?.Invoke();
        }
    }

    /// <summary>1 = ads removed.</summary>
    public int checkAd
    {
        get => Store.GetInt(RemoveAdsKey, 0);
        set => Write(RemoveAdsKey, value);
    }

    /// <summary>Master volume 0..1; setting it also sets the listener's volume to the stored value.</summary>
    public float soundVolume
    {
        get => Store.GetFloat(SoundVolumeKey, 1f);
        set
        {
            Store.SetFloat(SoundVolumeKey, value);
            Store.Save();
            AudioListener.Volume = Store.GetFloat(SoundVolumeKey, 1f);
        }
    }

    /// <summary>Index of the car chosen for play.</summary>
    public int finalPlayer
    {
        get => Store.GetInt(SelectedPlayerKey, 0);
        set => Write(SelectedPlayerKey, value);
    }

    /// <summary>Number of unlocked levels: indices 0 to Level - 1 are open.</summary>
    public int Level
    {
        get => Store.GetInt(LevelKey, 1);
        set => Write(LevelKey, value);
    }

    /// <summary>Last chosen play mode, 1 to 4.</summary>
    public int ModeID
    {
        get => Store.GetInt(PlayModeKey, 1);
        set => Write(PlayModeKey, value);
    }

    /// <summary>Kept for the scenes' bindings; shows nothing.</summary>
    public void showAd() { }

    private static void Write(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }
}
