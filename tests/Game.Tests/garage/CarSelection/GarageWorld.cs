using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Garage.CarSelection;

/// <summary>
/// The shipped game run to its garage (the main menu) and driven by pointer, with the garage's parts at hand: the
/// shown car, its paint, the wallets, the pages' item tiles.
/// </summary>
public sealed class GarageWorld : IDisposable
{
    public const string Canvas = "Menu Canvas 2D/";
    public const string CarPageRow = Canvas + "Car Modification Panel/Mod List/Scroll View/Viewport/Content/";
    public const string PilotPage = Canvas + "Pilot Modification Panel/";

    public readonly MenuWorld Menu;

    public GarageWorld(Action? beforeStart = null) => Menu = new MenuWorld(beforeStart);

    public Engine.Hosting.HeadlessHost Host => Menu.Host;

    public CarSelector Selector => MenuWorld.Object(Canvas + "Main Menu Panel/" + CarSelectionHud.Name).GetComponent<CarSelector>()!;

    public GameObject Car => Selector.Car!;

    public ModPartsOnCar Parts => GameManager.Instance!.ModPartsOnCar!;

    public Material Paint => Parts.PaintMaterial!;

    public AllData Save => GameProgress.instance!.AllData;

    public int Index => GameManager.Instance!.CurrentCarIndex;

    public Car_SO CarAsset => Database.Instance!.allCars[Index];

    public void Wallet(int money, int gold)
    {
        Save.currencyAndValuesDict[CurrencyInGame1.Money] = money;
        Save.currencyAndValuesDict[CurrencyInGame1.Gold] = gold;
    }

    public int Balance(CurrencyInGame1 currency) => Save.currencyAndValuesDict.GetValueOrDefault(currency);

    public void Click(string path, float settle = 1f) => Menu.Click(path, settle);

    /// <summary>Opens the car page on <paramref name="slot"/> by its tab.</summary>
    public void OpenSlot(Mods slot)
    {
        if (!MenuWorld.Object(Canvas + "Car Modification Panel").ActiveInHierarchy) Click("Modify Car Button");
        Click(Canvas + "Car Modification Panel/Mod Slots/" + slot + " Tab");
    }

    /// <summary>The car page's tile of position <paramref name="index"/> (0 the stock look).</summary>
    public ModButton_Car Tile(int index) => MenuWorld.Object(CarPageRow + "Item " + (index + 1)).GetComponent<ModButton_Car>()!;

    public void PressTile(int index, float settle = 0.5f) => Click(CarPageRow + "Item " + (index + 1), settle);

    public ModReceiptManager Basket => MenuWorld.Object(Canvas + StateMachine_MainMenu.PricePanelPath).GetComponent<ModReceiptManager>()!;

    /// <summary>The saved record of the current car's slot at <paramref name="position"/>.</summary>
    public IDAndStatusJson Record(Mods slot, int position) => Save.cars[Index].mods[slot].idAndStatusList[position];

    public void Dispose() => Menu.Dispose();
}
