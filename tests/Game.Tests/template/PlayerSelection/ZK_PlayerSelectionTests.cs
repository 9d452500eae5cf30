/*
 * Exercises the car selection scene: paying with coins or gems, unlocking by video, and moving
 * through the cars of a class. Each test loads the scene through TemplateWorld and works on the
 * static ZK_PlayerSelection.instance, with balances held in ZK_SaveData. ShowCar brings a car into
 * view first, since buying acts on the car being shown. Results are read from the car's Locked
 * flag, the balance and the visibility of the buttons.
 */
using Engine.Storage;

namespace Game.Tests.Template.PlayerSelection;

public class ZK_PlayerSelectionTests
{
    private static ZK_PlayerSelection Garage(TemplateWorld world) => ZK_PlayerSelection.instance!;

    /// <summary>Shows car <paramref name="index"/> by its class and the next arrow.</summary>
    private static void ShowCar(ZK_PlayerSelection s, int index)
    {
        // A class covers a half-open range, its end index belonging to no car of that class. An
        // index outside all ranges gives -1, so callers must pass a car that exists.
        var carClass = s.CarClassLength.FindIndex(c => index >= c.StartPointInArray && index < c.EndPointInArray);
        // Changing class comes first because the arrows do not leave the class; from there Next
        // steps forward until the car is reached.
        s.ChangeClass(carClass);
        while (s.current < index) s.Next();
    }

    private static void SetBalance(bool gems, int amount)
    {
        if (gems) ZK_SaveData.Instance.Gems = amount;
        else ZK_SaveData.Instance.Coins = amount;
    }

    private static int Balance(bool gems) => gems ? ZK_SaveData.Instance.Gems : ZK_SaveData.Instance.Coins;

    /// <summary>
    /// A car whose price is one short of the balance: nothing is taken and the car stays locked with no play
    /// button; only the coins cars say so with the not-enough-coins notice.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1500, true)] // Metro, coins
    [InlineData(4, true, 20, false)] // Taxi, gems
    public void ACarWithoutEnoughOfItsCurrency_TakesNothing(int car, bool gems, int price, bool saysNoCoins)
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_PlayerSelection));
        var s = Garage(world);
        ShowCar(s, car);
        // One short of the price, the closest balance that must still be refused.
        SetBalance(gems, price - 1);

        s.buyPlayer();

        Assert.Equal(price - 1, Balance(gems));
        Assert.Equal(saysNoCoins, s.NoCoins!.ActiveSelf);
        Assert.True(s.Shown!.Locked);
        Assert.False(s.Selection_UI.PlayBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACoinsCarPaidFor_IsOwned_AndStaysOwnedAfterARestart()
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_PlayerSelection));
        var s = Garage(world);
        ShowCar(s, 1);
        // The car costs 1500, so 500 must be left.
        ZK_SaveData.Instance.Coins = 2000;

        world.Click("Car Selection Canvas/Selection UI/Buy Button");

        Assert.Equal(500, ZK_SaveData.Instance.Coins);
        Assert.False(s.Shown!.Locked);
        Assert.True(s.Selection_UI.PlayBtn!.GameObject.ActiveSelf);
        Assert.False(s.Selection_UI.BuyButton!.GameObject.ActiveSelf);

        // Ownership is checked again against the reopened stores, which hold only what the
        // purchase wrote.
        world.Host.ReopenStores();
        s.checkPlayerPurchasing();
        Assert.False(s.Players[1].Locked);
    }

    [Fact]
    public void AVideoCar_IsOwnedAfterAWatchedVideo_NotBeforeOrByBuying()
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_PlayerSelection));
        var s = Garage(world);
        ShowCar(s, 3); // Falcon, by video
        // Far more coins than needed, so the refusal comes from the car being a video car and not
        // from the balance.
        ZK_SaveData.Instance.Coins = 99999;
        s.buyPlayer();
        Assert.True(s.Shown!.Locked);
        Assert.True(s.Selection_UI.buywithWatchVideo!.GameObject.ActiveSelf);

        world.Click("Car Selection Canvas/Selection UI/Watch Video Button");

        Assert.False(s.Shown.Locked);
        Assert.Equal(99999, ZK_SaveData.Instance.Coins);
    }

    [Fact]
    public void TheFirstCarAndTheFirstSportCar_KeepTheirDesignerLock_WhateverTheSaveSays()
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_PlayerSelection));
        var s = Garage(world);
        // Locked by hand so that it shows whether unlocking everything touches these two cars.
        s.Players[0].Locked = true;
        s.Players[TemplateCars.AClassStart].Locked = true;

        s.unlockAllPlayers();

        Assert.True(s.Players[0].Locked);
        Assert.True(s.Players[TemplateCars.AClassStart].Locked);
        Assert.All(s.Players.Where((_, i) => i != 0 && i != TemplateCars.AClassStart), p => Assert.False(p.Locked));
        // The purchase of car 0 is recorded in the store even though its Locked flag stays set.
        Assert.Equal(ZK_PlayerSelection.Purchased, Preferences.Plain.GetString(TemplateKeys.UnlockedPlayerPrefix + "0"));
    }

    [Fact]
    public void TheArrows_StayInsideTheClass_AndTheBarsFollowTheShownCar()
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_PlayerSelection));
        var s = Garage(world);
        // The scene opens on the first car of class 1, so there is nothing to go back to and the
        // previous arrow is hidden.
        Assert.Equal(1, s.CurrnetClass);
        Assert.Equal(TemplateCars.AClassStart, s.current);
        Assert.False(s.Selection_UI.PrevBtn!.ActiveSelf);

        for (var i = 0; i < 5; i++) s.Next();
        // EndPoint is exclusive: the last car of the class is one before it, and there the next
        // arrow disappears.
        Assert.Equal(s.EndPoint - 1, s.current);
        Assert.False(s.Selection_UI.NextBtn!.ActiveSelf);

        // The bars take time to reach their value. Speed is out of 100, so a speed of 80 would
        // fill 0.8 of the bar.
        world.Host.StepSeconds(1f);
        Assert.Equal(s.Shown!.Speed / 100f, s.Selection_UI.Speed_Bar!.FillAmount, 2);
    }
}
