using System.Globalization;
using Engine.Logging;
using Engine.Storage;
using Platform.Timekeeping;

namespace Game.Menus.Countdowns;

/// <summary>
/// What every countdown shares: the current time from the unbiased clock, the stored form of an end time
/// and the text of the time left.
/// An end is kept in the plain store as the decimal text of the date's binary form (a local date: kind bit set,
/// UTC ticks below); "0" or a missing key means no end.
/// </summary>
public static class CountdownTime
{
    /// <summary>The local date and time the countdowns run on; setting the machine's date does not move it.</summary>
    public static DateTime Now => UnbiasedTime.Clock.Now;

    /// <summary>The stored end under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it cannot be read.</summary>
    public static DateTime Read(string key, DateTime defaultValue)
    {
        var text = Preferences.Plain.GetString(key, "0");
        if (text == "0" || text.Length == 0) return defaultValue;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            try
            {
                return DateTime.FromBinary(binary).ToLocalTime();
            }
            catch (ArgumentException)
            {
            }
        }
        Log.Warning($"The countdown end '{text}' under '{key}' cannot be read; the countdown starts from now");
        return defaultValue;
    }

    /// <summary>Stores <paramref name="time"/> under <paramref name="key"/> (in memory; the store is written with the engine's saving).</summary>
    public static void Write(string? key, DateTime time)
    {
        if (key is null) return;
        Preferences.Plain.SetString(key, time.ToLocalTime().ToBinary().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>"h:mm:ss" of the time left (hours of the day only: days are not shown), or "END" when none is left.</summary>
    public static string Format(TimeSpan remaining) => remaining > TimeSpan.Zero
        ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}:{2:D2}", remaining.Hours, remaining.Minutes, remaining.Seconds)
        : End;

    public const string End = "END";
}
