/*
 * Opens crates from the main menu and checks the payment, the saved data and the countdown that
 * follows. Prizes are compared as a change in total balance, and the second test moves the date
 * and the running clock separately to show which of them opens a crate.
 */
using Engine.Storage;
using Engine.Timing;
using Platform.Timekeeping;

namespace Game.Tests.Menus.Crates;

public class CrateMenuTests
{
    private const string Amateur = "Menu Canvas 2D/Main Menu Panel/Crates/Amateur Crate";
    private const string Pro = "Menu Canvas 2D/Main Menu Panel/Crates/Pro Crate";

    private static CrateTimer Timer(string path) => MenuWorld.Object(path).GetComponent<CrateTimer>()!;

    /// <summary>
    /// Adds both currencies, because a prize may come in either and the test does not fix which.
    /// </summary>
    private static int Wealth => MenuWorld.Balance(CurrencyInGame1.Money) + MenuWorld.Balance(CurrencyInGame1.Gold);

    [Fact]
    public void OpeningACrateRestartsItsCountdownPaysItsThreePrizesOnceAndSaves()
    {
        using var world = new MenuWorld();
        var timer = Timer(Amateur);
        Assert.True(MenuWorld.Object(Amateur + "/Reward Ready").ActiveSelf);
        var before = Wealth;
        var savedBefore = Preferences.Second.GetString(SaveManager.JsonSaveDataKey);

        world.Click(Amateur + "/Reward Ready/Open Button", settleSeconds: 0f);
        // Granted before anything is shown, and written to the store; the three cards follow the crate.
        Assert.True(Wealth > before);
        var popUp = world.Router.rewardClaimPopUp!;
        world.Host.StepSeconds(5f);
        Assert.Equal(3, popUp.Shown.Count);
        // The cards shown must add up to exactly what was paid, which catches a prize paid twice
        // as well as one shown but not paid.
        Assert.Equal(before + popUp.Shown.Sum(r => r.amount), Wealth);
        // The countdown restarted at four hours when the crate was opened, and the ten seconds of
        // slack cover the five stepped since.
        Assert.InRange(timer.UnbiasedRemaining.TotalSeconds, 4 * 3600 - 10, 4 * 3600);
        Assert.NotEqual("0", Preferences.Plain.GetString(nameof(CrateType.Amateur), "0"));
        Assert.NotEqual(savedBefore, Preferences.Second.GetString(SaveManager.JsonSaveDataKey));

        // A second press finds the crate counting again: nothing more is paid.
        timer.GetFreeGiftAction();
        // The action was called directly, past the button, so the timer itself must refuse while
        // it is counting.
        Assert.Equal(before + popUp.Shown.Sum(r => r.amount), Wealth);
    }

    [Fact]
    public void MovingTheDateForwardDoesNotOpenACrateAndTheButtonShowsTheEarlierCrate()
    {
        var wall = new ManualWallClock(new DateTime(2026, 7, 1, 10, 0, 0, DateTimeKind.Utc));
        using var world = new MenuWorld(beforeStart: () =>
        {
            // Set before the start so that the crate timers begin on this clock. The wall clock
            // moves only when the test moves it, while the countdown follows the host's clock.
            UnbiasedTime.Clock = new UnbiasedClock(wall, Clocks.Real, new ManualBootClock(), Preferences.Plain);
        });
        var button = MenuWorld.Object("Menu Canvas 2D/Main Menu Panel/Crates/Crate Button").GetComponent<CrateMainMenuButton>()!;
        Assert.True(button.crateAvailableImage!.ActiveSelf); // the amateur crate's first one is free

        world.Click(Amateur + "/Reward Ready/Open Button");
        world.Host.StepSeconds(5f);
        world.Click("Claim Button");
        world.Host.StepSeconds(1.2f);
        Assert.False(button.crateAvailableImage.ActiveSelf);
        Assert.False(Timer(Pro).isGiftFree);

        // A day is far more than the four hours the amateur crate needs, so a countdown that
        // followed the date would open it here.
        wall.Advance(TimeSpan.FromDays(1));
        world.Host.StepSeconds(1.2f);
        Assert.False(Timer(Amateur).isGiftFree);
        Assert.False(Timer(Pro).isGiftFree);
        Assert.False(button.crateAvailableImage.ActiveSelf);

        // Four hours of real time open the amateur crate again, and the button says so.
        world.Host.Clock.Advance(4 * 3600);
        world.Host.StepSeconds(1.2f);
        Assert.True(Timer(Amateur).isGiftFree);
        // The pro crate stays shut after the same four hours, so the button's mark can only come
        // from the amateur crate.
        Assert.False(Timer(Pro).isGiftFree);
        Assert.True(button.crateAvailableImage.ActiveSelf);
    }
}
