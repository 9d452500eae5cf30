using Engine.Logging;

namespace Game.Garage.CarSelection;

/// <summary>Which cars the player owns, and the car the garage and the race start with.</summary>
public static class CarOwnership
{
    /// <summary>The saved status of the car at catalogue <paramref name="index"/>; <c>Locked</c> when there is no such car.</summary>
    public static LockStatus StatusOf(int index)
    {
        var cars = GameProgress.instance?.AllData.cars;
        return cars is not null && index >= 0 && index < cars.Count && cars[index].IDAndStatusJson is { } record ? record.status : LockStatus.Locked;
    }

    public static bool IsOwned(int index) => StatusOf(index) == LockStatus.Purchased;

    /// <summary>
    /// The catalogue index of the saved selected car; a saved car that is unknown or not owned gives the first
    /// owned car instead (with a log line), so neither the garage nor the race starts with a car the player lacks.
    /// </summary>
    public static int OwnedSelectedCarIndex()
    {
        var progress = GameProgress.instance;
        var cars = Database.instance?.allCars;
        if (progress is null || cars is null || cars.Count == 0) return 0;
        var saved = progress.AllData.SelectedCarID;
        var index = cars.FindIndex(c => c.carProperties.JsonProperties.id == saved);
        if (index >= 0 && IsOwned(index)) return index;
        var owned = Enumerable.Range(0, cars.Count).FirstOrDefault(IsOwned, 0);
        Log.Warning($"The saved car {saved} is {(index < 0 ? "not in the catalogue" : "not owned")}; car {cars[owned].carProperties.JsonProperties.id} is used.");
        return owned;
    }
}
