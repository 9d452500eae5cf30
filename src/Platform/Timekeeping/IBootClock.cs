namespace Platform.Timekeeping;

/// <summary>The machine's monotonic clock since it was switched on, and which start of the machine that is.</summary>
public interface IBootClock
{
    /// <summary>Seconds since the machine started; never moved by setting the date.</summary>
    double SecondsSinceBoot { get; }

    /// <summary>An id of this start of the machine; empty when the machine gives none.</summary>
    string BootId { get; }
}

/// <summary>The machine's own boot clock: the system tick count and, on Linux, the kernel's boot id.</summary>
public sealed class MachineBootClock : IBootClock
{
    private string? _bootId;

    public double SecondsSinceBoot => Environment.TickCount64 / 1000.0;

    public string BootId => _bootId ??= ReadBootId();

    private static string ReadBootId()
    {
        try
        {
            const string path = "/proc/sys/kernel/random/boot_id";
            return File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        }
        catch (IOException)
        {
            return "";
        }
        catch (UnauthorizedAccessException)
        {
            return "";
        }
    }
}

/// <summary>A boot clock that tests move and restart.</summary>
public sealed class ManualBootClock : IBootClock
{
    public double SecondsSinceBoot { get; set; }
    public string BootId { get; set; } = "boot-1";

    public void Advance(double seconds) => SecondsSinceBoot += seconds;

    /// <summary>A new start of the machine: the clock begins again under a new id.</summary>
    public void Reboot(string id)
    {
        BootId = id;
        SecondsSinceBoot = 0;
    }
}
