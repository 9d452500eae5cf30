using System.Globalization;
using System.Text.Json.Serialization;
using Engine.Logging;
using Engine.Timing;

namespace Game.Core.Save;

/// <summary>The main save document ("JsonSaveData"): wallets, selections, cars, pilots and quick-play tracks.</summary>
public class AllData
{
    /// <summary>The application's version text, set at every start; never compared.</summary>
    [JsonPropertyName("v"), JsonPropertyOrder(0)] public string version = "";

    /// <summary>Time of the last play-time bookkeeping of the session.</summary>
    [JsonPropertyName("lt"), JsonPropertyOrder(1)] public DateTime mLoadedTime;

    /// <summary>Total play time in seconds at <see cref="mLoadedTime"/>.</summary>
    [JsonPropertyName("pt"), JsonPropertyOrder(2)] public int mPlayingTime;

    [JsonPropertyName("AD"), JsonPropertyOrder(3)] public int isAdsRemoved;

    [JsonIgnore] public bool mDirty;

    [JsonPropertyName("selCar"), JsonPropertyOrder(4)] public int selectedCar;
    [JsonPropertyName("selPil"), JsonPropertyOrder(5)] public int selectedPilot;
    [JsonPropertyName("SelectedTrackID"), JsonPropertyOrder(6)] public int selectedTrack;

    [JsonPropertyName("lastDay"), JsonPropertyOrder(7)] public int _lastClaimedDailyRewardDay;

    /// <summary>Balance of each currency; never negative.</summary>
    [JsonPropertyName("curVal"), JsonPropertyOrder(8)] public Dictionary<CurrencyInGame1, int> _currencyAndValuesDict = new();

    [JsonPropertyName("cars"), JsonPropertyOrder(9)] public List<CarJson> _cars = new();
    [JsonPropertyName("pilots"), JsonPropertyOrder(10)] public List<CharacterJson> _pilots = new();
    [JsonPropertyName("tracks"), JsonPropertyOrder(11)] public List<TrackJson> _tracks = new();

    [JsonIgnore] public DateTime MLoadedTime { get => mLoadedTime; set => mLoadedTime = value; }
    [JsonIgnore] public int IsAdsRemoved { get => isAdsRemoved; set => isAdsRemoved = value; }
    [JsonIgnore] public int SelectedCarID { get => selectedCar; set => selectedCar = value; }
    [JsonIgnore] public int SelectedPilotID { get => selectedPilot; set => selectedPilot = value; }
    [JsonIgnore] public int SelectedTrackID { get => selectedTrack; set => selectedTrack = value; }
    [JsonIgnore] public int lastClaimedDailyRewardDay { get => _lastClaimedDailyRewardDay; set => _lastClaimedDailyRewardDay = value; }
    [JsonIgnore] public Dictionary<CurrencyInGame1, int> currencyAndValuesDict { get => _currencyAndValuesDict; set => _currencyAndValuesDict = value; }
    [JsonIgnore] public List<CarJson> cars { get => _cars; set => _cars = value; }
    [JsonIgnore] public List<CharacterJson> pilots { get => _pilots; set => _pilots = value; }
    [JsonIgnore] public List<TrackJson> tracks { get => _tracks; set => _tracks = value; }

    /// <summary>
    /// Stamps the bookkeeping time with now and the play time with the stored total, and returns that total
    /// in seconds. Logs the seconds since the stored last save time for diagnosis.
    /// </summary>
    public int GetTotalPlayingTime()
    {
        var now = Clocks.Wall.Now;
        var lastSave = SaveManager.GetLastSaveDateTime() ?? now;
        var deltaTotal = (now - lastSave).TotalSeconds;
        Log.Info("mLoadedTime : " + mLoadedTime.ToString(CultureInfo.InvariantCulture));
        Log.Info("deltaTotal : " + deltaTotal.ToString(CultureInfo.InvariantCulture));
        mLoadedTime = now;
        mPlayingTime = SaveManager.GetTotalPlayTime();
        Log.Info("2mPlayingTime : " + mPlayingTime.ToString(CultureInfo.InvariantCulture));
        Log.Info("2mLoadedTime : " + mLoadedTime.ToString(CultureInfo.InvariantCulture));
        return mPlayingTime;
    }
}
