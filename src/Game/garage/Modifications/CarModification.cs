namespace Game.Garage.Modifications;

/// <summary>
/// A look of a car, for one modification slot. Its saved operations act on the records of the car that
/// <see cref="GameManager"/> has current, whatever list the asset was taken from.
/// </summary>
public abstract class CarModification : Modification<Mods>
{
    private static int CarIndex => GameManager.instance?.CurrentCarIndex ?? 0;

    protected override int OwnerIndex => CarIndex;

    protected override Dictionary<Mods, ModJson>? SavedSlotsOf(int car) => At(GameProgress.instance?.AllData.cars, car)?.mods;

    protected override IReadOnlyList<Modification>? CatalogueListOf(int car) =>
        At(Database.instance?.allCars, car)?.GetModificationListForSelectedMod(mod);

    protected override int Position() => GameProgress.instance?.GetCarModIndex(CarIndex, mod, IDAndSatatus.id) ?? 0;
}
