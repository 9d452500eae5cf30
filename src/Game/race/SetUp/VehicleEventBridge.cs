using Engine.Core;
using Platform.Vehicle;

namespace Game.Race.SetUp;

/// <summary>
/// Joins the vehicle package to the game's event hub: each impact a car reports is a <see cref="EventManager.CarCrashed"/>,
/// the race's end reaches the input bindings, which then cut the handbrake, and the bindings read the driving axes.
/// </summary>
public static class VehicleEventBridge
{
    private static bool _installed;

    static VehicleEventBridge() => Statics.Register(() => _installed = false);

    /// <summary>Installs the bridge once per run; every car calls it when it wakes.</summary>
    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        // Drop any subscription left from before an engine reset, so each event is bridged once.
        VehicleEvents.CarCrashed -= OnCarCrashed;
        EventManager.OnGameOver -= OnGameOver;
        VehicleEvents.CarCrashed += OnCarCrashed;
        VehicleAxes.Reader = DrivingAxes.Read;
        VehicleAxes.SteeringIsAnalog = () => DrivingAxes.SteeringIsAnalog;
        EventManager.OnGameOver += OnGameOver;
    }

    private static void OnCarCrashed(VehicleController controller, VehicleImpact impact) => EventManager.CarCrashed();

    private static void OnGameOver(bool isGameFinishedSuccessfully, RaceFinishDetail raceFinishDetail) => VehicleEvents.RaiseGameOver();
}
