using Engine.Core;

namespace Platform.Vehicle;

/// <summary>
/// Where the vehicle meets the game's event hub without knowing it: the game subscribes to
/// <see cref="CarCrashed"/> (each reported impact) and calls <see cref="RaiseGameOver"/> when its race ends, which
/// the standard input bindings hear while enabled. Both lists are cleared by the engine's reset.
/// </summary>
public static class VehicleEvents
{
    private static Action? _gameOver;
    private static Action<VehicleController, VehicleImpact>? _carCrashed;

    static VehicleEvents() => Statics.Register(() =>
    {
        _gameOver = null;
        _carCrashed = null;
    });

    /// <summary>Raised once per impact a controller reports (at most once per its impact interval).</summary>
    public static event Action<VehicleController, VehicleImpact>? CarCrashed
    {
        add => _carCrashed += value;
        remove => _carCrashed -= value;
    }

    /// <summary>Heard by the input bindings while enabled.</summary>
    public static event Action? GameOver
    {
        add => _gameOver += value;
        remove => _gameOver -= value;
    }

    /// <summary>The race has ended: bindings cut the handbrake from now on.</summary>
    public static void RaiseGameOver() => _gameOver?.Invoke();

    internal static void RaiseCarCrashed(VehicleController controller, VehicleImpact impact) => _carCrashed?.Invoke(controller, impact);
}
