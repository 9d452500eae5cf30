/*
 * Shows the name and catalogue position of the car at GameManager's CurrentCarIndex, read again on
 * enable and after each OnCarLoaded event.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Garage.CarSelection;

/// <summary>The shown car's name over the turntable, and its place in the catalogue ("3 / 10").</summary>
public class CarNamePlate : Behaviour
{
    public Text? nameText;
    public Text? countText;

    protected override void OnEnable()
    {
        EventManager.OnCarLoaded += OnCarLoaded;
        Refresh();
    }

    protected override void OnDisable() => EventManager.OnCarLoaded -= OnCarLoaded;

    private void OnCarLoaded(Component vehicleController) => Refresh();

    public void Refresh()
    {
        var cars = Database.instance?.allCars;
        var index = GameManager.instance?.CurrentCarIndex ?? 0;
        // An index outside the catalogue leaves the old texts standing; index 2 of 10 cars gives
        // "3 / 10".
        if (cars is null || index < 0 || index >= cars.Count) return;
        if (nameText is not null) nameText.Value = cars[index].name.ToUpperInvariant();
        if (countText is not null) countText.Value = (index + 1) + " / " + cars.Count;
    }
}
