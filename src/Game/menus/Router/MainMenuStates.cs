namespace Game.Menus.Router;

/// <summary>The page inside the garage (the router's <c>currentState</c>); only <c>SelectMods</c>, <c>DetailMod</c> and <c>TrackList</c> are used.</summary>
public enum MainMenuStates
{
    Car_Select = 0,
    Mods = 1,
    SelectMods = 2,
    DetailMod = 3,
    Track_Select = 4,
    InApp = 5,
    Settings = 6,
    Leaderboard = 7,
    DailyReward = 8,
    WheelSpin = 9,
    MainMenu = 10,
    SpecialDelivery = 11,
    TrackList = 12,
    GameTypeSelect = 13,
    SelectSeason = 14,
    SelectSeasonTrack = 15,
}
