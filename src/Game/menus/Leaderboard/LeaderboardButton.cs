using Engine.Core;
using Engine.UI;

namespace Game.Menus.Leaderboard;

/// <summary>The button that opens the leaderboard; its own operation does nothing (the router's toggle opens it).</summary>
public class LeaderboardButton : Behaviour
{
    public Button? button;

    protected override void Awake() => button ??= GetComponent<Button>();

    public void ShowLeaderboard()
    {
    }
}
