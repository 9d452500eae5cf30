namespace Game.Core.Flow;

/// <summary>What kind of scene is running.</summary>
public enum SceneState
{
    None = 0,
    MainMenu = 1,
    InGame = 2,
}
