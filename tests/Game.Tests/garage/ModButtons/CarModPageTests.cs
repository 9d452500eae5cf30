/*
 * Sets up a save and a wallet, opens a slot of the car page and compares the tiles, the basket,
 * the paint and the saved choice with what those values should give. The wallet and the records
 * are written before OpenSlot, so the page opens on the values under test. Tiles, records and
 * catalogue entries share one zero-based position, with 0 the stock look, which lets a test change
 * a record and then read the tile of the same number.
 */
using Engine.Maths;

namespace Game.Tests.Garage.ModButtons;

/// <summary>The car modification page's item row, driven by pointer on the shipped menu.</summary>
public class CarModPageTests
{
    [Fact]
    public void TheRow_ShowsEachItemsState_FromTheSave_AndTheWallet()
    {
        using var garage = new GarageWorld();
        garage.Wallet(1_000, 0);
        garage.Record(Mods.Color, 1).status = LockStatus.Purchased;
        garage.Record(Mods.Color, 2).status = LockStatus.Locked;
        garage.Record(Mods.Color, 3).status = LockStatus.Unlocked; // 2,000 with 1,000 in the wallet
        // The video item is found by its currency, so the test does not depend on its place in the
        // list. One watched video is recorded, which is the 1 in the "1 / 3" expected below.
        var video = garage.CarAsset.GetModificationListForSelectedMod(Mods.Color).FindIndex(m => m.currency == CurrencyInGame1.Video);
        garage.Record(Mods.Color, video).videoNum = 1;

        garage.OpenSlot(Mods.Color);

        var stock = garage.Tile(0);
        Assert.Equal(LockStatus.Purchased, stock.lockStatus);
        Assert.True(stock.selectedMark!.ActiveSelf);
        Assert.False(stock.pricePanel!.GameObject.ActiveSelf);
        Assert.Equal(LockStatus.Purchased, garage.Tile(1).lockStatus);
        Assert.False(garage.Tile(1).pricePanel!.GameObject.ActiveSelf);
        var locked = garage.Tile(2);
        Assert.Equal(LockStatus.Locked, locked.lockStatus);
        Assert.True(locked.lockMark!.ActiveSelf);
        Assert.False(locked.pricePanel!.GameObject.ActiveSelf);
        var shortOf = garage.Tile(3);
        // The record says Unlocked, yet the tile reports NotEnoughCurrency: the state shown
        // combines the save with the wallet, here 1,000 against a price of 2,000. The red price
        // belongs to the same case.
        Assert.Equal(LockStatus.NotEnoughCurrency, shortOf.lockStatus);
        Assert.Equal("2,000", shortOf.priceText!.Value);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), shortOf.priceText.Color);
        var videoTile = garage.Tile(video);
        Assert.Equal("1 / 3", videoTile.priceText!.Value);
        Assert.Equal(Color.White, videoTile.priceText.Color);
        // Tiles past the list's end stay out of sight.
        var count = garage.CarAsset.GetModificationListForSelectedMod(Mods.Color).Count;
        // Count is one past the last valid position, so this is the first surplus tile. Its object
        // has to exist for the lookup, but must be inactive.
        Assert.False(garage.Tile(count).IsActive);
    }

    [Fact]
    public void PressingItems_PreviewsThem_ABoughtOneIsChosenAtOnce_AndALockedOneIsOnlyPreviewed()
    {
        using var garage = new GarageWorld();
        garage.Wallet(50_000, 0);
        garage.Record(Mods.Color, 1).status = LockStatus.Purchased;
        garage.Record(Mods.Color, 2).status = LockStatus.Locked;
        var paints = garage.CarAsset.GetModificationListForSelectedMod(Mods.Color);
        garage.OpenSlot(Mods.Color);

        garage.PressTile(2);
        // A locked item goes on the car without entering the basket, so it adds nothing to pay
        // for.
        Assert.True(garage.Basket.IsBasketEmpty());
        garage.PressTile(1);
        Assert.Equal(paints[1].IDAndSatatus.id, garage.Save.cars[garage.Index].mods[Mods.Color].selectedModId);
        Assert.True(garage.Basket.IsBasketEmpty());
        garage.PressTile(4);
        Assert.Equal(paints[4].price, garage.Basket.GetTotalPrice());
        // The saved choice is still paint 1: pressing the unbought paint 4 puts its price in the
        // basket and its colour on the car, but leaves selectedModId alone.
        Assert.Equal(paints[1].IDAndSatatus.id, garage.Save.cars[garage.Index].mods[Mods.Color].selectedModId);
        var previewed = Engine.Assets.Resources.Load<Engine.Rendering.Material>(Mod_Color_SO.MaterialFolder + Strings.GetIdAs_01_10(paints[4].IDAndSatatus.id))!;
        Assert.Equal(previewed.Color, garage.Paint.Color);
    }

    [Fact]
    public void LeavingThePage_WithAnUnboughtPreview_PutsTheSavedLookBack()
    {
        using var garage = new GarageWorld();
        garage.Wallet(50_000, 0);
        var saved = garage.Paint.Color;
        garage.OpenSlot(Mods.Color);
        garage.PressTile(5);
        garage.OpenSlot(Mods.Rim);
        garage.PressTile(3);
        // Still the previewed paint after moving on to the rims. Changing slot drops no preview,
        // so leaving the page has two slots to put back.
        Assert.NotEqual(saved, garage.Paint.Color);
        var rimBefore = garage.CarAsset.GetModificationListForSelectedMod(Mods.Rim)[0].IDAndSatatus.id;

        garage.Click(GarageWorld.Canvas + "Car Modification Panel/Header/Back Button");
        // Going back with unbought items brings up a confirmation, and the saved look is expected
        // only once its OK button is pressed.
        garage.Click("PopUps Canvas/PopUp Confirm Modification Exit/Full Panel/Panel/OK Button");

        Assert.Equal(saved, garage.Paint.Color);
        Assert.Equal("Rim " + RimMeshes.DesignOf(rimBefore).Name, garage.Parts.lodGroupAndWheelModels_List[0].models[0].SharedMesh!.Name);
        Assert.True(garage.Basket.IsBasketEmpty());
        Assert.Equal(MainMenuStates1.MainMenu, garage.Menu.Router.CurrentActivePanel);
    }
}
