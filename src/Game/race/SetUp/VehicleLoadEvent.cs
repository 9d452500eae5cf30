using Engine.Core;
using Engine.Logging;
using Platform.Vehicle;

namespace Game.Race.SetUp;

/// <summary>
/// On the car model, next to its <see cref="VehicleController"/>: when the car starts it announces itself to the
/// scene once through <see cref="EventManager.CarLoaded"/>, in a race and in the garage alike. At the race start it
/// hands the driving input to the car, so the car ignores the axes during the countdown.
/// </summary>
public class VehicleLoadEvent : Behaviour
{
    protected override void Awake() => VehicleEventBridge.Install();

    protected override void OnEnable() => EventManager.OnRaceStarted += OnRaceStarted;

    protected override void OnDisable() => EventManager.OnRaceStarted -= OnRaceStarted;

    protected override void Start()
    {
        var controller = GetComponent<VehicleController>();
        if (controller is null)
        {
            Log.Error($"VehicleLoadEvent on '{Transform.GetPath()}' has no VehicleController beside it; the car is not announced.");
            return;
        }
        EventManager.CarLoaded(controller);
    }

    private void OnRaceStarted()
    {
        var input = GetComponent<VehicleStandardInput>();
        if (input is not null) input.target = GetComponent<VehicleController>();
    }
}
