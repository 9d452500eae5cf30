/*
 * Fills the basket with a paint for money and a rim for gold, then tries to pay for both. Fill
 * does the choosing by pointer and returns the two catalogue entries, whose prices and ids the
 * tests use for their expected values. The two tests differ in the gold available: with enough,
 * both items are paid for and saved; with too little, neither wallet is touched, although the
 * money alone would cover the paint.
 */
namespace Game.Tests.Garage.ReceiptBasket;

/// <summary>The receipt basket: items in money and gold bought together, or not at all.</summary>
public class BasketTests
{
    /// <summary>
    /// Looks for an item that is for sale in the given currency, by the catalogue's status and not
    /// the player's record.
    /// </summary>
    private static int FirstIndex(GarageWorld garage, Mods slot, CurrencyInGame1 currency) =>
        garage.CarAsset.GetModificationListForSelectedMod(slot).FindIndex(m => m.currency == currency && m.IDAndSatatus.status == LockStatus.Unlocked);

    // A paint for money and a rim for gold in the basket.
    private static (CarModification Paint, CarModification Rim) Fill(GarageWorld garage)
    {
        var paint = FirstIndex(garage, Mods.Color, CurrencyInGame1.Money);
        var rim = FirstIndex(garage, Mods.Rim, CurrencyInGame1.Gold);
        garage.OpenSlot(Mods.Color);
        garage.PressTile(paint);
        // The paint stays in the basket while the rim page is opened, which is how one purchase
        // comes to span two slots and two currencies.
        garage.OpenSlot(Mods.Rim);
        garage.PressTile(rim);
        return (garage.CarAsset.GetModificationListForSelectedMod(Mods.Color)[paint], garage.CarAsset.GetModificationListForSelectedMod(Mods.Rim)[rim]);
    }

    [Fact]
    public void WhenBothWalletsSuffice_EveryRowIsPaidInItsCurrency_OwnedChosenAndSaved_AndADoublePressBuysOnce()
    {
        using var garage = new GarageWorld();
        garage.Wallet(10_000, 100);
        var (paint, rim) = Fill(garage);
        // The total is a plain sum across currencies, so it cannot tell how much is due from each
        // wallet; the balances below check that.
        Assert.Equal(paint.price + rim.price, garage.Basket.GetTotalPrice());

        garage.Click(GarageWorld.Canvas + "Car Modification Panel/Price Panel/Buy Button");
        Assert.True(MenuWorld.Object(GarageWorld.Canvas + "Car Modification Panel/Price Panel/Final Receipt Panel").ActiveInHierarchy);
        // The click is given no settling time and TryPurchase follows directly, so the second
        // attempt comes straight after the first. A purchase that ran twice would show in both
        // balances.
        garage.Click(GarageWorld.Canvas + "Car Modification Panel/Price Panel/Final Receipt Panel/Yes Button", 0f);
        garage.Basket.TryPurchase();
        garage.Host.StepSeconds(1f);

        Assert.Equal(10_000 - paint.price, garage.Balance(CurrencyInGame1.Money));
        Assert.Equal(100 - rim.price, garage.Balance(CurrencyInGame1.Gold));
        var saved = SaveManager.GetAllJson()!.cars[garage.Index].mods;
        Assert.Equal(paint.IDAndSatatus.id, saved[Mods.Color].selectedModId);
        Assert.Equal(rim.IDAndSatatus.id, saved[Mods.Rim].selectedModId);
        // The saved record is found by id, so the check does not rely on the save keeping the
        // catalogue's order.
        Assert.Equal(LockStatus.Purchased, saved[Mods.Color].idAndStatusList.First(r => r.id == paint.IDAndSatatus.id).status);
        Assert.Equal(LockStatus.Purchased, saved[Mods.Rim].idAndStatusList.First(r => r.id == rim.IDAndSatatus.id).status);
        Assert.True(garage.Basket.IsBasketEmpty());
    }

    [Fact]
    public void WhenOneWalletFallsShort_NothingIsTaken_NothingBought_AndThePopUpNamesTheShortCurrency()
    {
        using var garage = new GarageWorld();
        // Plenty of money but only 5 gold, so the rim alone is out of reach.
        garage.Wallet(10_000, 5);
        var popUps = new List<Base_PopUpEventArgumentsBase>();
        EventManager.OnShowPopUp += (t, a) => { if (t == PopUpType.InsufficientMoney) popUps.Add(a); };
        var (paint, rim) = Fill(garage);

        // Pressing Buy is enough to raise the pop-up; the final receipt is not confirmed in this
        // case.
        garage.Click(GarageWorld.Canvas + "Car Modification Panel/Price Panel/Buy Button");

        Assert.Equal(10_000, garage.Balance(CurrencyInGame1.Money));
        Assert.Equal(5, garage.Balance(CurrencyInGame1.Gold));
        Assert.NotEqual(LockStatus.Purchased, garage.Save.cars[garage.Index].mods[Mods.Color].idAndStatusList.First(r => r.id == paint.IDAndSatatus.id).status);
        var args = Assert.IsType<PopUpInsufficientArguments>(Assert.Single(popUps));
        Assert.Equal(CurrencyInGame1.Gold, args.currency);
        // Balance minus price in the short currency, hence negative: a rim at 20 gold would give
        // -15.
        Assert.Equal(5 - rim.price, args.neededMoney);
        // The items stay in the basket after the refusal.
        Assert.False(garage.Basket.IsBasketEmpty());
    }
}
