namespace Game.Garage.Modifications;

/// <summary>
/// A look of a car, for one modification slot. Its saved operations act on the records of the car that
/// <see cref="GameManager"/> has current, whatever list the asset was taken from.
/// </summary>
public abstract class CarModification : Modification<Mods>
{
    public int _price;
    public CurrencyInGame1 _currency;
    public IDAndStatusJson _iDAndSatatus = new();

    public override int price => _price;
    public override CurrencyInGame1 currency => _currency;
    public override IDAndStatusJson IDAndSatatus => _iDAndSatatus;

    private static int CarIndex => GameManager.instance?.CurrentCarIndex ?? 0;

    public override ModJson? SavedSlot()
    {
        var cars = GameProgress.instance?.AllData.cars;
        var index = CarIndex;
        if (cars is null || index < 0 || index >= cars.Count) return null;
        return cars[index].mods.TryGetValue(mod, out var slot) ? slot : null;
    }

    protected override int Position() => GameProgress.instance?.GetCarModIndex(CarIndex, mod, IDAndSatatus.id) ?? 0;

    protected override Modification? CatalogueEntry(int position)
    {
        var cars = Database.instance?.allCars;
        var index = CarIndex;
        if (cars is null || index < 0 || index >= cars.Count) return null;
        var list = cars[index].GetModificationListForSelectedMod(mod);
        return position >= 0 && position < list.Count ? list[position] : null;
    }
}
