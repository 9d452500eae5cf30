/*
 * Holds the scene objects that ZK_GameController switches on and off or writes figures into for
 * the timer, the objective, the rewards and the result dialogues. It has no behaviour, and the
 * controller tests each reference for null before use.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Template.Gameplay;

/// <summary>The gameplay scene's dialogue and display objects.</summary>
public sealed class Game_Dialogues
{
    public GameObject? levelCompleteText;
    public GameObject? LevelComplete;
    public GameObject? levelFailedText;
    public GameObject? LevelFailed;
    public Text? levelCompleteGem;
    public Text? levelCompleteReward;
    public GameObject? gameCompleteRewardCoinsObj;
    public GameObject? gameCompleteRewardGemsObj;
    public GameObject? doubleRewardBtn;
    public GameObject? PauseMenu;
    public GameObject? LoadingScreen;
    public GameObject? Timer;
    public Text? Timer_txt;
    public GameObject? objectivePanel;
    public Text? objectiveText;
}
