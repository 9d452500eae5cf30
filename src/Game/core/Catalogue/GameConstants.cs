using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.UI;

namespace Game.Core.Catalogue;

/// <summary>
/// The game's tuning numbers and the designers' look-up tables: currency and car icons, modification names,
/// reward and race-type display data, the data of every track name, career pin colours, tyre costs and the
/// free-reward keys. One instance in the menu and in every race scene.
/// </summary>
public partial class GameConstants : Behaviour
{
    public static GameConstants? instance;

    static GameConstants() => Statics.Register(() =>
    {
        instance = null;
        AspectRatio = 0f;
    });

    public SerializableDictionary<CurrencyInGame1, Sprite?> currencyIconDict = new();
    public SerializableDictionary<Mods, string> carModNameDict = new();
    public SerializableDictionary<ChallangeType, ChallangeType> challangeSlidersTempValuesDict = new();

    /// <summary>The icon of each car by car id, and of the other big prizes by their item id.</summary>
    public SerializableDictionary<int, Sprite?> carIconDict = new();
    public SerializableDictionary<RewardTypes, RewardInfo> rewardTypeDict = new();
    public SerializableDictionary<RaceType, RaceTypeInfo> raceTypeDict = new();
    public SerializableDictionary<TrackName, TrackInfo> trackInfoDict = new();
    public SerializableDictionary<LockStatus, Color> careerPinColors = new();

    /// <summary>Screen height over width, written by the graphics quality manager.</summary>
    public static float AspectRatio;

    private readonly Dictionary<RaceType, int> _raceAndTireDict = new();

    /// <summary>The lit and dim star of a challenge.</summary>
    public Sprite? starLit;
    public Sprite? starDim;

    /// <summary>The preference key of each free reward, in the order rate us, like us, subscribe.</summary>
    public static readonly string[] FreeRewardKeys = { "UserRatedUs", "UserLikedUs", "UserSubscribe" };

    public readonly Dictionary<FreeRewardType, string> freeRewardDict = new()
    {
        [FreeRewardType.RateUs] = FreeRewardKeys[RateUsFreeRewardIndex],
        [FreeRewardType.LikeUs] = FreeRewardKeys[LikeUsFreeRewardIndex],
        [FreeRewardType.Subscribe] = FreeRewardKeys[SubscribeFreeRewardIndex],
    };

    public SerializableDictionary<CurrencyInGame1, Sprite?> CurrencyIconDict => currencyIconDict;

    /// <summary>The icon of a currency; none when the table has no entry for it.</summary>
    public Sprite? CurrencyIcon(CurrencyInGame1 currency) => currencyIconDict.TryGetValue(currency, out var icon) ? icon : null;

    public SerializableDictionary<Mods, string> CarModNameDict => carModNameDict;

    public SerializableDictionary<int, Sprite?> CarIconDict => carIconDict;

    public SerializableDictionary<ChallangeType, ChallangeType> ChallangeSlidersTempValuesDict => challangeSlidersTempValuesDict;

    public SerializableDictionary<RewardTypes, RewardInfo> RewardTypesAndInfos => rewardTypeDict;

    public SerializableDictionary<RaceType, RaceTypeInfo> RaceTypeDict => raceTypeDict;

    public SerializableDictionary<TrackName, TrackInfo> TrackInfoDict => trackInfoDict;

    public SerializableDictionary<LockStatus, Color> CareerPinColors => careerPinColors;

    /// <summary>Tyres a race of each type costs; <c>PRECISION</c> and <c>EDGE</c> have no entry and cost none.</summary>
    public Dictionary<RaceType, int> raceAndTireDict => _raceAndTireDict;

    // ---- fixed values ----

    private const int _giftCountInCrate = 3;
    public static int giftCountInAmateurCrate => _giftCountInCrate;
    public const int RateUsFreeRewardIndex = 0;
    public const int LikeUsFreeRewardIndex = 1;
    public const int SubscribeFreeRewardIndex = 2;

    /// <summary>Gold per missing mod card.</summary>
    public const float modCardsToGoldConvertValue = 0.33f;

    /// <summary>The requirement whose value drives a challenge's slider.</summary>
    public const int sliderAffectedRequirementIndex = 0;
    public static int SliderAffectedRequirementIndex => sliderAffectedRequirementIndex;

    /// <summary>Seconds (8 hours) of the track-of-the-day countdown.</summary>
    public const int trackOfTheDayResetTime = 28800;
    public const int tireResetTime = 420;
    public const float SlalomExpectedTotalTimeToFinishTimeConverter = 0.7f;
    public static int MaxFreeTires => 10;
    public static int MaxPaidTires => 30;

    /// <summary>Score points per second in the time score of the race timers.</summary>
    public static int timeToTimeScoreMultiplier => 200;

    /// <summary>Play-time thresholds in minutes.</summary>
    public static readonly int[] TimeIntervalMinutesForSinkSourceEvents = { 5, 10, 20, 40, 60, 120, 180, 240, 300, 360 };
    public const int MoneyPerKm = 1000;
    public const float ExcelScoreBoostMultiplier = 0.7f;
    public const float KmToStartTimeConverter = 0.1f;
    public const float BonusTimeToBaseTrackTime = 15.0f;

    /// <summary>Share of a challenge's reward shown for a challenge already claimed.</summary>
    public static float ClaimedAgainMultiplier => 1f / 3f;

    /// <summary>Money base of a won race.</summary>
    public const float EndGameReward = 200.0f;
    public static string _inGameGDPRNotice => "GDPR_In_Game_Note";
    public static string EarnedPostfix => "Earned";
    public static string SpentPostfix => "Spent";
    public const string trackOfTheDaySaveName = "DailyTrack";
    public const string CountdownTimesSaveName_Tires = "Tire_Health";

    // The ad-network identifiers are the operator's account settings; this build carries none.
    public static string GameIdAndroid => "";
    public static string ApplicationIdAndroid => "";
    public static string ApplicationIdIOS => "";
    public static string InterstitialIdAndroid => "";
    public static string InterstitialIdIOS => "";
    public static string RewardedVideoIdAndroid => "";
    public static string RewardedVideoIdIOS => "";

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref instance, this, destroyAtOnce: true)) return;
        FillRaceAndTireDict();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void FillRaceAndTireDict()
    {
        _raceAndTireDict.Clear();
        _raceAndTireDict[RaceType.CLASSIC] = 1;
        _raceAndTireDict[RaceType.SLALOM] = 2;
        _raceAndTireDict[RaceType.CONE] = 2;
        _raceAndTireDict[RaceType.PERFECT_DRIFT] = 2;
        _raceAndTireDict[RaceType.FREE] = 1;
    }

    /// <summary>Gold asked for missing mod cards: the ceiling of cards × 0.33 in single precision (300 cards: 100).</summary>
    public static int ModCardsToGoldConvertValue(int _cards)
    {
        var product = _cards * modCardsToGoldConvertValue;
        return (int)MathF.Ceiling(product);
    }

    public Sprite? GetStarSprite(bool isChallangeAchieved) => isChallangeAchieved ? starLit : starDim;

    /// <summary>The big picture of the first reward kind paid in the currency; none when none.</summary>
    public Sprite? BigImage(CurrencyInGame1 _currency)
    {
        foreach (var pair in rewardTypeDict)
            if (pair.Value.currency == _currency) return pair.Value.bigImage;
        return null;
    }

    /// <summary>The currency of the first reward kind that stands for the modification slot; <c>NA</c> when none.</summary>
    public CurrencyInGame1 GetCurrency(Mods _mod)
    {
        foreach (var pair in rewardTypeDict)
            if (pair.Value.mod == _mod) return pair.Value.currency;
        return CurrencyInGame1.NA;
    }

    /// <summary>The first reward kind paid in the currency; <c>NA</c> when none.</summary>
    public RewardTypes GetRewardType(CurrencyInGame1 _currency)
    {
        foreach (var pair in rewardTypeDict)
            if (pair.Value.currency == _currency) return pair.Key;
        return RewardTypes.NA;
    }

    // ---- look-ups used by the assets; a missing entry is a content fault, logged once per call ----

    internal static RewardTypes EndGameRewardOf(RaceType raceType)
    {
        if (instance is not null && instance.raceTypeDict.TryGetValue(raceType, out var info)) return info.endGameReward;
        Log.Error($"GameConstants has no race type entry for {raceType}.");
        return RewardTypes.NA;
    }

    internal static int TiresFor(RaceType raceType)
    {
        if (instance is null) return 0;
        return instance._raceAndTireDict.TryGetValue(raceType, out var tires) ? tires : 0;
    }

    internal static TrackInfo? TrackInfoOf(TrackName trackName)
    {
        if (instance is not null && instance.trackInfoDict.TryGetValue(trackName, out var info)) return info;
        Log.Error($"GameConstants has no track info for {trackName}.");
        return null;
    }

    internal static RewardInfo? RewardInfoOf(RewardTypes rewardType)
    {
        if (instance is not null && instance.rewardTypeDict.TryGetValue(rewardType, out var info)) return info;
        Log.Error($"GameConstants has no reward info for {rewardType}.");
        return null;
    }
}
