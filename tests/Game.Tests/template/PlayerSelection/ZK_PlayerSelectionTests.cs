using Engine.Storage;

namespace Game.Tests.Template.PlayerSelection;

public class ZK_PlayerSelectionTests
{
    private static ZK_PlayerSelection Garage(TemplateWorld world) => ZK_PlayerSelection.instance!;

    /// <summary>Shows car <paramref name="index"/> by its class and the next arrow.</summary>
    private static void ShowCar(ZK_PlayerSelection s, int index)
    {
        var carClass = s.CarClassLength.FindIndex(c => index >= c.StartPointInArray && index < c.EndPointInArray);
        s.ChangeClass(carClass);
        while (s.current < index) s.Next();
    }

    [Fact]
    public void ACoinsCarWithoutEnoughCoins_TakesNothing_AndSaysSo()
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_PlayerSelection));
        var s = Garage(world);
        ShowCar(s, 1); // Metro, 1500 coins
        ZK_SaveData.Instance.Coins = 1499;

        s.buyPlayer();

        Assert.Equal(1499, ZK_SaveData.Instance.Coins);
        Assert.True(s.NoCoins!.ActiveSelf);
        Assert.True(s.Shown!.Locked);
        Assert.False(s.Selection_UI.PlayBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACoinsCarPaidFor_IsOwned_AndStaysOwnedAfterARestart()
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_PlayerSelection));
        var s = Garage(world);
        ShowCar(s, 1);
        ZK_SaveData.Instance.Coins = 2000;

        world.Click("Car Selection Canvas/Selection UI/Buy Button");

        Assert.Equal(500, ZK_SaveData.Instance.Coins);
        Assert.False(s.Shown!.Locked);
        Assert.True(s.Selection_UI.PlayBtn!.GameObject.ActiveSelf);
        Assert.False(s.Selection_UI.BuyButton!.GameObject.ActiveSelf);

        world.Host.ReopenStores();
        s.checkPlayerPurchasing();
        Assert.False(s.Players[1].Locked);
    }

    [Fact]
    public void AGemsCarWithoutEnoughGems_TakesNothing_AndShowsNothing()
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_PlayerSelection));
        var s = Garage(world);
        ShowCar(s, 4); // Taxi, 20 gems
        ZK_SaveData.Instance.Gems = 19;

        s.buyPlayer();

        Assert.Equal(19, ZK_SaveData.Instance.Gems);
        Assert.False(s.NoCoins!.ActiveSelf);
        Assert.True(s.Shown!.Locked);
    }

    [Fact]
    public void AVideoCar_IsOwnedAfterAWatchedVideo_NotBeforeOrByBuying()
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_PlayerSelection));
        var s = Garage(world);
        ShowCar(s, 3); // Falcon, by video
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
        s.Players[0].Locked = true;
        s.Players[TemplateCars.AClassStart].Locked = true;

        s.unlockAllPlayers();

        Assert.True(s.Players[0].Locked);
        Assert.True(s.Players[TemplateCars.AClassStart].Locked);
        Assert.All(s.Players.Where((_, i) => i != 0 && i != TemplateCars.AClassStart), p => Assert.False(p.Locked));
        Assert.Equal(ZK_PlayerSelection.Purchased, Preferences.Plain.GetString(TemplateKeys.UnlockedPlayerPrefix + "0"));
    }

    [Fact]
    public void TheArrows_StayInsideTheClass_AndTheBarsFollowTheShownCar()
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_PlayerSelection));
        var s = Garage(world);
        Assert.Equal(1, s.CurrnetClass);
        Assert.Equal(TemplateCars.AClassStart, s.current);
        Assert.False(s.Selection_UI.PrevBtn!.ActiveSelf);

        for (var i = 0; i < 5; i++) s.Next();
        Assert.Equal(s.EndPoint - 1, s.current);
        Assert.False(s.Selection_UI.NextBtn!.ActiveSelf);

        world.Host.StepSeconds(1f);
        Assert.Equal(s.Shown!.Speed / 100f, s.Selection_UI.Speed_Bar!.FillAmount, 2);
    }
}
