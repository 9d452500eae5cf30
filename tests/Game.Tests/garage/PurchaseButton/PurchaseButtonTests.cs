/*
 * Picks an item on the pilot page and checks what the purchase button says and what a press does
 * to the wallet, the record and the save. Open leads to a slot, a click on a tile chooses the
 * item, and the manager's ButtonLabelKey then tells which case applies: BUY, LOCKED, WATCH_VIDEO
 * or SAVE. Item gives the catalogue entry with its price and currency, while Record gives the
 * player's own status and video count for the same position. Both follow the pilot currently
 * chosen, so their result changes once another pilot is picked.
 */
namespace Game.Tests.Garage.PurchaseButton;

/// <summary>The pilot page's purchase button: buy, save and the rewarded-video unlock, on the shipped menu.</summary>
public class PurchaseButtonTests
{
    private const string Button = GarageWorld.PilotPage + "Purchase Panel/Purchase Button";

    private static PurchaseButtonManager Manager => MenuWorld.Object(Button).GetComponent<PurchaseButtonManager>()!;

    private static PilotModification Item(Mods_Pilot slot, int index) => Database.Instance!.allPilots[GameManager.Instance!.CurrentPilotIndex].GetModificationListForSelectedMod(slot)[index];

    private static IDAndStatusJson Record(GarageWorld garage, Mods_Pilot slot, int index) =>
        garage.Save.pilots[GameManager.Instance!.CurrentPilotIndex].mods[slot].idAndStatusList[index];

    /// <summary>
    /// Has to come before any click on a tile, since it brings up the page and the slot's list. The
    /// "Pilot Button" lies on the main menu, so this starts from there.
    /// </summary>
    private static void Open(GarageWorld garage, Mods_Pilot slot)
    {
        garage.Click("Pilot Button");
        garage.Click(GarageWorld.PilotPage + "Pilot Mod Slots/" + slot + " Tab");
    }

    [Fact]
    public void Buying_ChargesOnce_OwnsSelectsAndSaves_ThenTheFaceSaysSave()
    {
        using var garage = new GarageWorld();
        garage.Wallet(10_000, 0);
        Open(garage, Mods_Pilot.Helmet);
        var helmet = Item(Mods_Pilot.Helmet, 1);
        // The balance check below is in money, so it means something only if this helmet is sold
        // for money.
        Assert.Equal(CurrencyInGame1.Money, helmet.currency);

        garage.Click(PilotPageTests.Tile(Mods_Pilot.Helmet, 1));
        Assert.Equal("BUY", Manager.ButtonLabelKey);
        // Two quick presses: the second finds the item owned and buys nothing more.
        garage.Click(Button, 0f);
        garage.Click(Button);

        // One price is gone after two presses; a second charge would leave the balance lower by
        // another helmet.price.
        Assert.Equal(10_000 - helmet.price, garage.Balance(CurrencyInGame1.Money));
        Assert.Equal(LockStatus.Purchased, Record(garage, Mods_Pilot.Helmet, 1).status);
        // Read back through SaveManager, not through the live progress that garage.Save exposes,
        // so the choice must have been saved and not just set.
        Assert.Equal(helmet.IDAndSatatus.id, SaveManager.GetAllJson()!.pilots[0].mods[Mods_Pilot.Helmet].selectedModId);
        Assert.Equal("SAVE", Manager.ButtonLabelKey);
    }

    [Fact]
    public void AShortWallet_TakesNothing_AndOpensThePopUpForThatCurrency()
    {
        using var garage = new GarageWorld();
        garage.Wallet(100, 0);
        var popUps = new List<PopUpInsufficientArguments>();
        // The pattern keeps only pop-ups about a lack of currency, so another pop-up would not
        // upset the single one expected below.
        EventManager.OnShowPopUp += (t, a) => { if (a is PopUpInsufficientArguments i) popUps.Add(i); };
        Open(garage, Mods_Pilot.Helmet);
        var helmet = Item(Mods_Pilot.Helmet, 1);
        garage.Click(PilotPageTests.Tile(Mods_Pilot.Helmet, 1));

        garage.Click(Button);

        Assert.Equal(100, garage.Balance(CurrencyInGame1.Money));
        Assert.NotEqual(LockStatus.Purchased, Record(garage, Mods_Pilot.Helmet, 1).status);
        var args = Assert.Single(popUps);
        // The amount is the balance minus the price, so it is negative: 100 in the wallet and a
        // price of 150 would give -50.
        Assert.Equal(100 - helmet.price, args.neededMoney);
        Assert.Equal(CurrencyInGame1.Money, args.currency);
    }

    [Fact]
    public void ALockedItem_SaysItUnlocksInTheCareer_AndThePressDoesNothing()
    {
        using var garage = new GarageWorld();
        // Both wallets are well filled, so a lack of currency cannot be what stops the purchase.
        garage.Wallet(100_000, 1_000);
        Open(garage, Mods_Pilot.Helmet);
        var list = Database.Instance!.allPilots[0].GetModificationListForSelectedMod(Mods_Pilot.Helmet);
        var locked = list.FindIndex(m => m.IDAndSatatus.status == LockStatus.Locked);
        garage.Click(PilotPageTests.Tile(Mods_Pilot.Helmet, locked));
        Assert.Equal("LOCKED", Manager.ButtonLabelKey);

        garage.Click(Button);

        Assert.Equal(100_000, garage.Balance(CurrencyInGame1.Money));
        Assert.Equal(1_000, garage.Balance(CurrencyInGame1.Gold));
        Assert.Equal(LockStatus.Locked, Record(garage, Mods_Pilot.Helmet, locked).status);
    }

    [Fact]
    public void AVideoItem_CountsEachWatchedVideo_AndTheLastOneBuysAndSelectsIt()
    {
        var video = new Platform.Ads.ScriptedRewardedVideo();
        // The scripted video service is handed over as the beforeStart action, so that it is in
        // place when the menu starts.
        using var garage = new GarageWorld(() => Platform.Ads.AdServices.UseScripted(video));
        Open(garage, Mods_Pilot.Helmet);
        var list = Database.Instance!.allPilots[0].GetModificationListForSelectedMod(Mods_Pilot.Helmet);
        var index = list.FindIndex(m => m.currency == CurrencyInGame1.Video);
        var item = list[index];
        garage.Click(PilotPageTests.Tile(Mods_Pilot.Helmet, index));
        Assert.Equal("WATCH_VIDEO", Manager.ButtonLabelKey);

        // The price of a video item is a number of videos. The loop covers all but the last: with
        // a price of 3 it presses twice, expects counts of 1 and 2, and leaves the third press to
        // the line after it.
        for (var i = 1; i < item.price; i++)
        {
            garage.Click(Button);
            Assert.Equal(i, Record(garage, Mods_Pilot.Helmet, index).videoNum);
            Assert.NotEqual(LockStatus.Purchased, Record(garage, Mods_Pilot.Helmet, index).status);
        }
        garage.Click(Button);

        // One video shown for each press, so the last press also played its video before the item
        // was handed over.
        Assert.Equal(item.price, video.Shows.Count);
        Assert.Equal(LockStatus.Purchased, Record(garage, Mods_Pilot.Helmet, index).status);
        Assert.Equal(item.IDAndSatatus.id, SaveManager.GetAllJson()!.pilots[0].mods[Mods_Pilot.Helmet].selectedModId);
        Assert.Equal("SAVE", Manager.ButtonLabelKey);
    }

    [Fact]
    public void Save_OnTheSavedItemOfTheSavedPilot_DoesNothing_ButAfterChoosingAnotherPilotSavesThatPilot()
    {
        using var garage = new GarageWorld();
        Open(garage, Mods_Pilot.Gloves);
        garage.Click(PilotPageTests.Tile(Mods_Pilot.Gloves, 0));
        Assert.Equal("SAVE", Manager.ButtonLabelKey);
        // The item and the pilot both match the save, so there is nothing to write.
        Assert.False(Manager.ShouldSave());

        // After the change of pilot, the tab and the tile are pressed again to choose an item for
        // the new one. It is the same position as before, but ShouldSave now turns true because
        // the pilot differs from the saved one.
        garage.Click(GarageWorld.PilotPage + "Pilot Choice/Pilot 2");
        garage.Click(GarageWorld.PilotPage + "Pilot Mod Slots/Gloves Tab");
        garage.Click(PilotPageTests.Tile(Mods_Pilot.Gloves, 0));
        Assert.True(Manager.ShouldSave());
        garage.Click(Button);

        Assert.Equal(2, SaveManager.GetAllJson()!.SelectedPilotID);
    }
    [Fact]
    public void TheButtonShowsAPriceInTheSameFormatAsTheChosenTile()
    {
        using var garage = new GarageWorld();
        garage.Wallet(10_000, 0);
        Open(garage, Mods_Pilot.Helmet);
        var list = Database.Instance!.allPilots[GameManager.Instance!.CurrentPilotIndex].GetModificationListForSelectedMod(Mods_Pilot.Helmet);
        // Reads the text from the tile itself, so the comparison is between two labels on screen
        // and not with a format repeated in the test.
        string TilePrice(int i) => MenuWorld.Object(PilotPageTests.Tile(Mods_Pilot.Helmet, i)).GetComponent<ModButton>()!.priceText!.Value;
        // A helmet on sale for a thousand or more: its tile groups the thousands.
        var index = Enumerable.Range(0, list.Count).FirstOrDefault(i => list[i].currency == CurrencyInGame1.Money && list[i].price >= 1000 && TilePrice(i).Length > 0, -1);
        // The search falls back to -1 when no helmet fits, and this stops the test with a clear
        // message before that value is used as a position.
        Assert.True(index >= 0, "no helmet on sale costs a thousand or more");
        // The tile must really group its thousands, as in "2,000". With a price below a thousand,
        // both labels could agree without showing that the formats match.
        Assert.Contains(",", TilePrice(index));

        garage.Click(PilotPageTests.Tile(Mods_Pilot.Helmet, index));
        Assert.Equal(TilePrice(index), Manager.priceText!.Value);
    }
}
