using Engine.Logging;
using Platform.Timekeeping;

namespace Game.Menus.Countdowns;

/// <summary>
/// A countdown that owns its end: it reads it at creation, restarts it (<see cref="ResetTimer"/>) and writes
/// it on reset, disable, pause and quit, so it survives restarts. An end further away than one period (saved
/// while the clock was set forward) is taken as one period from now, so nobody waits longer than a period.
/// </summary>
public abstract class UnbiasedTimer : UnbiasedTimerGetter
{
    /// <summary>With nothing stored, the first countdown is over at once.</summary>
    public bool instantFirstReward;

    /// <summary>The preference key of the end.</summary>
    public abstract string countdownTimesSaveName { get; }

    /// <summary>The period in seconds.</summary>
    public abstract int secondsToAddToTimerOnReset { get; }

    protected override void Awake()
    {
        var now = CountdownTime.Now;
        var defaultEnd = now.AddSeconds(instantFirstReward ? 0 : secondsToAddToTimerOnReset);
        var stored = Engine.Storage.Preferences.Plain.HasKey(countdownTimesSaveName);
        UnbiasedTimerEndTimestamp = ReadCapped(defaultEnd);
        // Buttons that only read the key see the same end as the countdown that owns it.
        if (!stored) WriteTimestamp(countdownTimesSaveName, UnbiasedTimerEndTimestamp);
        Log.Info("UnbiasedTimerEndTimestamp : " + defaultEnd.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            WriteTimestamp(countdownTimesSaveName, UnbiasedTimerEndTimestamp);
            UnbiasedTime.Save();
        }
        else UnbiasedTimerEndTimestamp = ReadCapped(CountdownTime.Now.AddSeconds(secondsToAddToTimerOnReset));
    }

    protected override void OnApplicationQuit()
    {
        WriteTimestamp(countdownTimesSaveName, UnbiasedTimerEndTimestamp);
        UnbiasedTime.Save();
    }

    protected override void OnDisable() => WriteTimestamp(countdownTimesSaveName, UnbiasedTimerEndTimestamp);

    /// <summary>Starts the next period now and writes its end at once.</summary>
    public void ResetTimer()
    {
        UnbiasedTimerEndTimestamp = CountdownTime.Now.AddSeconds(secondsToAddToTimerOnReset);
        WriteTimestamp(countdownTimesSaveName, UnbiasedTimerEndTimestamp);
    }

    public static void WriteTimestamp(string? key, DateTime time) => CountdownTime.Write(key, time);

    private DateTime ReadCapped(DateTime defaultEnd)
    {
        var now = CountdownTime.Now;
        var end = ReadTimestamp(countdownTimesSaveName, defaultEnd);
        var latest = now.AddSeconds(Math.Max(0, secondsToAddToTimerOnReset));
        if (end <= latest) return end;
        Log.Warning($"The countdown '{countdownTimesSaveName}' ended {end:u}, more than one period away; it ends one period from now");
        WriteTimestamp(countdownTimesSaveName, latest);
        return latest;
    }
}
