namespace Game.Menus.Router;

/// <summary>The menu's panel keys; the router's <c>currentActivePanel</c> holds one of them.</summary>
public enum MainMenuStates1
{
    MainMenu = 0,
    Career = 1,
    QuickPlay = 2,
    InApp = 3,
    FreeReward = 4,
    DailyReward = 5,
    CarModification = 6,
    PilotModification = 7,
    DetailMod = 8,
    Insufficient = 9,
    Settings = 10,
    TopPanel = 11,
    Leaderboard = 12,
    TrackList = 13,
    GameTypeSelect = 14,
    SelectSeason = 15,
    SelectSeasonTrack = 16,
}
