using Engine.Core;

namespace Platform.Vehicle;

/// <summary>
/// Where the vehicle meets the game's event hub without knowing it: the game subscribes to
/// <see cref="CarCrashed"/> (each reported impact) and calls <see cref="RaiseGameOver"/> when its race ends, which
/// the standard input bindings hear while enabled. Both lists are cleared by the engine's reset.
/// </summary>
public static class VehicleEvents
{
    static VehicleEvents() => Statics.Register(() =>
    {
        GameOver = null;
        CarCrashed = null;
    });

    /// <summary>Raised once per impact a controller reports (at most once per its impact interval).</summary>
    public static event Action<VehicleController, VehicleImpact>? CarCrashed;

    /// <summary>Heard by the input bindings while enabled.</summary>
    public static event Action? GameOver;

    /// <summary>The race has ended: bindings cut the handbrake from now on.</summary>
    public static void RaiseGameOver() => GameOver?.Invoke();

    internal static void RaiseCarCrashed(VehicleController controller, VehicleImpact impact) => CarCrashed?.Invoke(controller, impact);
}
