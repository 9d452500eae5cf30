using System.Globalization;
using Engine.Logging;
using Engine.Storage;
using Engine.Timing;

namespace Platform.Timekeeping;

/// <summary>
/// The time the game's countdowns run on, which setting the machine's date cannot move.
///
/// Rule: at start the clock takes an anchor, a UTC time, and reads the monotonic run clock beside it; from
/// then on the time is the anchor plus the monotonic time since, so a jump of the wall clock during a run
/// neither shortens nor stretches a countdown. The anchor (with the machine's boot clock reading and boot id)
/// is saved in the plain preference store at start and every few seconds while the time is read. The next
/// start judges from the saved anchor:
/// - same start of the machine (same boot id, boot clock not behind): anchor := saved anchor + boot-clock
///   seconds since it was saved; the wall clock plays no part;
/// - the machine was restarted, or gives no boot id: anchor := the later of the saved anchor and the wall
///   clock, so a clock set back never takes time away, and time passed while the machine was off counts;
/// - nothing saved (first start) or a damaged anchor: the wall clock.
/// Only a wall clock set forward while the machine was off can move it; a countdown reading an end further
/// away than its own period caps it at one period.
/// </summary>
public sealed class UnbiasedClock : IWallClock
{
    /// <summary>The plain-store key of the saved anchor: "utcTicks|bootSeconds|bootId".</summary>
    public const string AnchorKey = "UnbiasedClockAnchor";

    private const double SaveEverySeconds = 5.0;

    private readonly IClock _run;
    private readonly IBootClock _boot;
    private readonly PreferenceStore _store;
    private readonly DateTime _anchorUtc;
    private readonly double _runAtAnchor;
    private double _savedAtRun;

    public UnbiasedClock(IWallClock wall, IClock run, IBootClock boot, PreferenceStore store)
    {
        _run = run;
        _boot = boot;
        _store = store;
        _anchorUtc = Judge(wall.UtcNow, boot, store);
        _runAtAnchor = run.Seconds;
        SaveAnchor(_anchorUtc);
    }

    public DateTime UtcNow
    {
        get
        {
            var since = Math.Max(0.0, _run.Seconds - _runAtAnchor);
            var now = _anchorUtc.AddSeconds(since);
            if (_run.Seconds - _savedAtRun >= SaveEverySeconds) SaveAnchor(now);
            return now;
        }
    }

    public DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Writes the current time as the anchor (the game also does this when it is sent to the background or quits).</summary>
    public void Save() => SaveAnchor(UtcNowWithoutSave());

    private DateTime UtcNowWithoutSave() => _anchorUtc.AddSeconds(Math.Max(0.0, _run.Seconds - _runAtAnchor));

    private void SaveAnchor(DateTime utc)
    {
        _savedAtRun = _run.Seconds;
        var text = utc.Ticks.ToString(CultureInfo.InvariantCulture) + "|"
                 + _boot.SecondsSinceBoot.ToString("R", CultureInfo.InvariantCulture) + "|" + _boot.BootId;
        _store.SetString(AnchorKey, text);
    }

    private static DateTime Judge(DateTime wallUtc, IBootClock boot, PreferenceStore store)
    {
        wallUtc = DateTime.SpecifyKind(wallUtc, DateTimeKind.Utc);
        if (!store.HasKey(AnchorKey)) return wallUtc;
        var text = store.GetString(AnchorKey);
        if (!TryParse(text, out var savedUtc, out var savedBoot, out var savedId))
        {
            Log.Warning("The saved clock anchor '" + text + "' cannot be read; the countdowns go by the machine's clock");
            return wallUtc;
        }
        var bootNow = boot.SecondsSinceBoot;
        if (savedId.Length > 0 && savedId == boot.BootId && bootNow >= savedBoot)
            return Add(savedUtc, bootNow - savedBoot);
        return wallUtc > savedUtc ? wallUtc : savedUtc;
    }

    private static DateTime Add(DateTime utc, double seconds)
    {
        var ticks = utc.Ticks + (long)(seconds * TimeSpan.TicksPerSecond);
        return new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    private static bool TryParse(string text, out DateTime utc, out double bootSeconds, out string bootId)
    {
        utc = default;
        bootSeconds = 0;
        bootId = "";
        var parts = text.Split('|');
        if (parts.Length != 3) return false;
        if (!long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
            || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return false;
        if (!double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out bootSeconds)
            || !double.IsFinite(bootSeconds)) return false;
        utc = new DateTime(ticks, DateTimeKind.Utc);
        bootId = parts[2];
        return true;
    }
}
