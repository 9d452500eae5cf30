using Engine.Core;
using Engine.Storage;
using Engine.Timing;

namespace Platform.Timekeeping;

/// <summary>
/// The game's one unbiased clock, made on first use from the engine's clocks and the plain store, kept for
/// the run and reset with the engine's statics. Tests put their own <see cref="UnbiasedClock"/> in place.
/// </summary>
public static class UnbiasedTime
{
    private static IWallClock? _clock;

    static UnbiasedTime() => Statics.Register(() => _clock = null);

    public static IWallClock Clock
    {
        get => _clock ??= new UnbiasedClock(Clocks.Wall, Clocks.Real, new MachineBootClock(), Preferences.Plain);
        set => _clock = value;
    }

    /// <summary>Saves the anchor now (on quit and when the game goes to the background).</summary>
    public static void Save() => (_clock as UnbiasedClock)?.Save();
}
