/*
 * Builds the lookup tables for modifications, rewards, race types, tracks and career pins by
 * writing them straight into the GameConstants it is handed. Fill runs from top to bottom: loops
 * over enums ask the switch methods below for a member's text or prize, then the track and pin
 * tables are written. GameConstantsSprites comes last, because it adds pictures to reward and
 * race-type entries that must already exist.
 */
using Engine.Maths;

namespace Content.Data;

/// <summary>The designers' tables of <see cref="GameConstants"/>: every key its callers look up is present.</summary>
public static class GameConstantsData
{
    /// <summary>Fills the tables of a freshly added <see cref="GameConstants"/> (before it wakes).</summary>
    public static void Fill(GameConstants constants)
    {
        // Walking the enum gives even a member that ModName doesn't list an entry, with an empty
        // name, so a lookup by any declared Mods value finds a key.
        foreach (var mod in Enum.GetValues<Mods>())
            constants.carModNameDict[mod] = ModName(mod);

        // Only the continuous drift scores have a running hint value on the challenge slider.
        constants.challangeSlidersTempValuesDict[ChallangeType.DriftPointsContinuous] = ChallangeType.DriftPointsContinuous;
        constants.challangeSlidersTempValuesDict[ChallangeType.EdgeDriftPointsContinuous] = ChallangeType.EdgeDriftPointsContinuous;

        // Only Money and Gold rewards carry a currency; crates, cars and the rest get NA. The
        // three pictures stay unset here until the sprite step below.
        foreach (var type in Enum.GetValues<RewardTypes>())
            constants.rewardTypeDict[type] = new RewardInfo
            {
                _name = RewardNameKey(type),
                currency = type switch
                {
                    RewardTypes.Money => CurrencyInGame1.Money,
                    RewardTypes.Gold => CurrencyInGame1.Gold,
                    _ => CurrencyInGame1.NA,
                },
                mod = Mods.NA,
            };

        // The info text is the enum name plus a suffix, so CLASSIC gives "CLASSIC_INFO"; renaming
        // a RaceType member therefore changes both strings.
        foreach (var raceType in Enum.GetValues<RaceType>())
            constants.raceTypeDict[raceType] = new RaceTypeInfo
            {
                _name = raceType.ToString(),
                info = raceType + "_INFO",
                endGameReward = EndGameRewardOf(raceType),
            };

        foreach (var (name, info) in TrackInfoData.All())
            constants.trackInfoDict[name] = info;

        // Pin colours are listed by hand, not looped, so a new LockStatus needs its own line here
        // to get a colour.
        constants.careerPinColors[LockStatus.Locked] = new Color(0.45f, 0.45f, 0.48f);
        constants.careerPinColors[LockStatus.Unlocked] = new Color(0.20f, 0.78f, 0.35f);
        constants.careerPinColors[LockStatus.Purchased] = new Color(0.20f, 0.78f, 0.35f);
        constants.careerPinColors[LockStatus.UnlockedAndNotSeen] = new Color(1.00f, 0.80f, 0.10f);
        constants.careerPinColors[LockStatus.NotEnoughCurrency] = new Color(0.85f, 0.25f, 0.20f);
        constants.careerPinColors[LockStatus.Claimed] = new Color(0.20f, 0.78f, 0.35f);
        constants.careerPinColors[LockStatus.ClaimedButNotSeen] = new Color(1.00f, 0.80f, 0.10f);
        constants.careerPinColors[LockStatus.UnlockedAgain] = new Color(0.25f, 0.60f, 1.00f);

        // Must stay after the reward and race-type loops: it iterates those two tables, and while
        // they are empty it would set no reward or race-type pictures.
        GameConstantsSprites.Fill(constants);
    }

    /// <summary>
    /// A member without a case yields an empty string, not an exception, so a forgotten name shows
    /// up only as blank text.
    /// </summary>
    public static string ModName(Mods mod) => mod switch
    {
        Mods.Color => "PAINT",
        Mods.Rim => "RIMS",
        Mods.Side_Decal => "SIDE_DECAL",
        Mods.Front_Decal => "FRONT_DECAL",
        Mods.Neon => "NEON",
        Mods.HeadlightColor => "HEADLIGHTS",
        Mods.Smoke => "SMOKE",
        Mods.Caliper_Color => "CALIPERS",
        Mods.Glass_Color => "WINDOWS",
        Mods.Camber => "CAMBER",
        Mods.Suspension => "SUSPENSION",
        Mods.Spoiler => "SPOILER",
        _ => "",
    };

    /// <summary>
    /// Keep a case here for each new reward type, since the fallback is an empty key.
    /// </summary>
    public static string RewardNameKey(RewardTypes type) => type switch
    {
        RewardTypes.Money => "MONEY",
        RewardTypes.Random_Reward_Card => "RANDOM_REWARD_CARD",
        RewardTypes.Amateur_Crate => "AMATEUR_CRATE",
        RewardTypes.Pro_Crate => "PRO_CRATE",
        RewardTypes.Gold => "GOLD",
        RewardTypes.Daily_Track_Reward => "DAILY_TRACK_REWARD",
        RewardTypes.Free_Reward => "FREE_REWARD",
        RewardTypes.Car => "CAR",
        RewardTypes.Map => "MAP",
        RewardTypes.PilotModification => "PILOT_MODIFICATION",
        RewardTypes.CarModification => "CAR_MODIFICATION",
        RewardTypes.SecondChance => "SECOND_CHANCE",
        _ => "",
    };

    /// <summary>The prize a race type's tile shows; quick-play tracks show the classic race's card.</summary>
    public static RewardTypes EndGameRewardOf(RaceType raceType) => raceType switch
    {
        RaceType.CLASSIC => RewardTypes.Random_Reward_Card,
        RaceType.SLALOM => RewardTypes.Random_Reward_Card,
        RaceType.CONE => RewardTypes.Amateur_Crate,
        RaceType.PERFECT_DRIFT => RewardTypes.Amateur_Crate,
        RaceType.PRECISION => RewardTypes.Random_Reward_Card,
        RaceType.EDGE => RewardTypes.Pro_Crate,
        _ => RewardTypes.Money,
    };
}
