using Engine.Core;
using Engine.UI;

namespace Game.Menus.Leaderboard;

/// <summary>One row of the leaderboard: a place and the player's best score there. Hidden until filled.</summary>
public class LeaderboardTrackInfo : Behaviour
{
    public Text? trackNameText;
    public Text? scoreText;

    protected override void Awake() => GameObject.SetActive(false);

    public void Init(string _trackName, int _bestScore)
    {
        if (trackNameText is not null) trackNameText.Value = _trackName;
        if (scoreText is not null) scoreText.Value = Strings.Score(_bestScore);
        GameObject.SetActive(true);
    }
}
