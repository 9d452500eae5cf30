namespace Game.Menus.Countdowns;

/// <summary>A countdown that can be started again from its full length (the daily-track button's timer).</summary>
public interface IRestartableTimer
{
    void RestartTimer();
}
