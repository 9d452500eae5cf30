/*
 * Drives the garage's car selection through pointer clicks and checks which panels show, what the
 * wallet holds and what the save records. GarageWorld supplies the running menu, the clicks and
 * the current car; panels are found by their path in the canvas. A car is owned, for sale or
 * locked, and each state shows its own set of buttons. Purchases are followed into the stores and
 * read back after those are reopened.
 */
using Engine.Core;

namespace Game.Tests.Garage.CarSelection;

/// <summary>The garage's car selection, driven by pointer: paging, the buttons of each status, buying and refusing.</summary>
public class CarSelectionTests
{
    private const string Home = GarageWorld.Canvas + "Main Menu Panel/";
    private const string Selection = Home + CarSelectionHud.Name + "/";

    /// <summary>
    /// Active in the hierarchy also requires every parent to be active, so a button inside a hidden
    /// panel counts as not shown.
    /// </summary>
    private static bool Shown(string path) => MenuWorld.Object(path).ActiveInHierarchy;

    [Fact]
    public void PagingByPointer_ShowsEachCarsOwnModel_AndTheButtonsOfItsStatus()
    {
        using var garage = new GarageWorld();
        var cars = Database.Instance!.allCars;
        Assert.Equal(0, garage.Index);
        Assert.Equal("Kestrel(Clone)", garage.Car.Name);
        Assert.True(Shown(Home + "Main Actions"));
        Assert.True(Shown(Home + "Garage Actions/Modify Car Button"));

        garage.Click(Selection + "Next Car");
        Assert.Equal(1, garage.Index);
        Assert.Equal(cars[1].carProperties.car + "(Clone)", garage.Car.Name);
        // Exactly one car model may exist after paging; a second would mean that the previous car
        // was left in the scene.
        Assert.Single(GameObject.FindObjectsOfType<ModPartsOnCar>());
        // For sale: the price shows, play and modify do not.
        Assert.True(Shown(Selection + "Price Area/Buy Panel/Buy Car Button"));
        Assert.False(Shown(Home + "Main Actions"));
        Assert.False(Shown(Home + "Garage Actions/Modify Car Button"));
        Assert.False(Shown(Selection + "Price Area/Locked Car Panel"));

        // Back past the first car wraps to the last, the career's prize: locked, with its season.
        garage.Click(Selection + "Previous Car");
        // The first click goes from position 1 to 0 and this one from 0 to the last car.
        garage.Click(Selection + "Previous Car");
        Assert.Equal(cars.Count - 1, garage.Index);
        Assert.True(Shown(Selection + "Price Area/Locked Car Panel"));
        Assert.False(Shown(Selection + "Price Area/Buy Panel"));
        Assert.False(Shown(Home + "Main Actions"));

        garage.Click(Selection + "Next Car");
        // Forward paging wraps too: from the last car the next one is position 0.
        Assert.Equal(0, garage.Index);
        Assert.True(Shown(Home + "Main Actions"));
        Assert.False(Shown(Selection + "Car Plate/Lock Image"));
    }

    /// <summary>
    /// The prices follow from the rows: 10,000 - 2,000 = 8,000 money for the car at position 1, and
    /// 100 - 40 = 60 gold for the one at position 3. The other currency is zero, so charging the
    /// wrong one could not succeed.
    /// </summary>
    public static TheoryData<int, int, int, CurrencyInGame1, int> Purchases => new()
    {
        // car position, money, gold, the currency charged, what is left
        { 1, 10_000, 0, CurrencyInGame1.Money, 2_000 },
        { 3, 0, 100, CurrencyInGame1.Gold, 40 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void BuyingByPointer_ChargesTheCarsCurrency_OwnsAndSelectsIt_AndTheSaveKeepsIt(int position, int money, int gold, CurrencyInGame1 currency, int left)
    {
        using var garage = new GarageWorld();
        garage.Wallet(money, gold);
        // The garage opens at position 0, so this many clicks on Next Car reach the wanted car.
        for (var i = 0; i < position; i++) garage.Click(Selection + "Next Car");
        var carId = garage.CarAsset.carProperties.JsonProperties.id;

        garage.Click(Selection + "Price Area/Buy Panel/Buy Car Button");

        Assert.Equal(left, garage.Balance(currency));
        Assert.Equal(LockStatus.Purchased, garage.Save.cars[position].IDAndStatusJson!.status);
        Assert.True(Shown(Home + "Main Actions"));
        // Written to the stores, and read back the same after they are reopened from disk.
        SaveManager.SaveAll();
        // Reopening makes the values below come from disk and not from the save object in memory,
        // which is why SaveAll must run first.
        garage.Host.ReopenStores();
        var saved = SaveManager.GetAllJson()!;
        Assert.Equal(carId, saved.SelectedCarID);
        Assert.Equal(LockStatus.Purchased, saved.cars[position].IDAndStatusJson!.status);
        Assert.Equal(left, saved.currencyAndValuesDict[currency]);
    }

    [Fact]
    public void ARefusedPurchase_TakesNothing_UnlocksNothing_AndSaysWhy()
    {
        using var garage = new GarageWorld();
        garage.Wallet(5_000, 0);
        var popUps = new List<(PopUpType Type, Base_PopUpEventArgumentsBase Args)>();
        // Subscribed before the purchase is tried, so the list holds each pop-up the click raises;
        // exactly one is expected.
        EventManager.OnShowPopUp += (t, a) => popUps.Add((t, a));
        garage.Click(Selection + "Next Car");

        garage.Click(Selection + "Price Area/Buy Panel/Buy Car Button");

        Assert.Equal(5_000, garage.Balance(CurrencyInGame1.Money));
        // Unlocked means for sale but not owned, so a refused purchase must leave this status as
        // it was.
        Assert.Equal(LockStatus.Unlocked, garage.Save.cars[1].IDAndStatusJson!.status);
        var (type, args) = Assert.Single(popUps);
        Assert.Equal(PopUpType.InsufficientMoney, type);
        // The amount is the balance minus the price, 5,000 - 8,000 = -3,000, so a shortage is
        // reported as a negative number.
        Assert.Equal(-3_000, Assert.IsType<PopUpInsufficientArguments>(args).neededMoney);
        Assert.False(Shown(Home + "Main Actions"));
    }
}
