namespace Game.Template.Flow;

/// <summary>The second game's scenes; each loads by the name of its value.</summary>
public enum Scenes
{
    ZK_Splash = 0,
    ZK_MainMenu = 1,
    ZK_PlayerSelection = 2,
    ZK_LevelSelection = 3,
    ZK_Gameplay = 4,
}
