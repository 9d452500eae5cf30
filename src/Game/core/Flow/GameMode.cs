namespace Game.Core.Flow;

/// <summary>Quick play or career.</summary>
public enum GameMode
{
    QUICK_PLAY = 0,
    CAREER = 1,
}
