using Engine.Core;

namespace Game.Race.Results;

/// <summary>On the animated part of one result row: its landing event lets the tally go on.</summary>
public class ScoreDetailPanel : Behaviour
{
    public GameOver? gameOver;

    /// <summary>Animation event: the row has landed.</summary>
    public void ScoreDetailHasArrived()
    {
        AudioManager.instance?.PlayButtonSFX();
        gameOver?.ScoreAnimationArrived();
    }
}
