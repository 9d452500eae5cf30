namespace Game.Core.Progress;

/// <summary>
/// Why a balance changed; passed with every currency change. Only the numeric value of
/// <see cref="InApp"/> matters to the code (it is kept out of the spent and earned totals);
/// the value is never saved.
/// </summary>
public enum CurrencySource
{
    EndGame = 0,
    Track = 1,
    Car = 2,
    Mod = 3,
    InApp = 4,
    One_More_Chance = 5,
    Career_Star = 6,
    FreeRewards = 7,
    GameOverRewarded = 8,
    Crate = 9,
    Daily_Reward = 10,
    Daily_Track = 11,
    Pilot = 12,
    RewardedVideo = 13,
    Mod_Card = 14,
    SecondChance = 15,
    MainMission = 16,
    BonusMission = 17,
}
