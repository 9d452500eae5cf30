using Engine.Core;

namespace Content.Menus.FreeRewards;

/// <summary>The home screen's free-rewards button: it breathes and wears a red dot while the free gift is ready.</summary>
public static class FreeRewardHomeButton
{
    public static FreeRewardMainMenuButton Attach(GameObject button)
    {
        var free = button.AddComponent<FreeRewardMainMenuButton>();
        free.m_animator = DailyRewardHomeButtons.Pulse(button);
        free.tsiri = DailyRewardHomeButtons.Marker(button);
        return free;
    }
}
