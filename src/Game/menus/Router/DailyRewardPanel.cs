namespace Game.Menus.Router;

/// <summary>The daily reward calendar's panel.</summary>
public class DailyRewardPanel : Panel
{
}
