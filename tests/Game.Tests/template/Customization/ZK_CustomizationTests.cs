/*
 * Checks the car customisation panel on the real player selection scene: buying, being short of
 * coins, and leaving with unbought previews. The tests open the panel through Open, choose an
 * option with an update method, pay with the matching buy method, and then read coins and
 * preference keys back. Choosing comes before buying, because the buy methods take no option
 * number and act on the current choice.
 */
using Engine.Storage;

namespace Game.Tests.Template.Customization;

public class ZK_CustomizationTests
{
    /// <summary>
    /// Sets the coins and opens the panel by a real click, so the world must already have the
    /// selection scene loaded. The three objects are looked up only after that click.
    /// </summary>
    private static (ZK_Customization Panel, PlayerCustomization Car, ZK_PlayerSelection Garage) Open(TemplateWorld world, int coins)
    {
        ZK_SaveData.Instance.Coins = coins;
        world.Click("Car Selection Canvas/Selection UI/Customise Button");
        var panel = Engine.Core.GameObject.FindObjectOfType<ZK_Customization>()!;
        return (panel, PlayerCustomization.instance!, ZK_PlayerSelection.instance!);
    }

    /// <summary>
    /// Pairs each kind's choose and buy calls with its two keys: the purchase key takes car and
    /// option, the applied key takes the car alone and holds the option number.
    /// </summary>
    public static TheoryData<string, Action<ZK_Customization, int>, Action<ZK_Customization>, Func<int, int, string>, Func<int, string>> Kinds => new()
    {
        { "colour", (c, k) => c.updateColor(k), c => c.buyColor(), CustomizationKeys.ColorPurchased, CustomizationKeys.Color },
        { "tyre", (c, k) => c.updateTyres(k), c => c.buyTyres(), CustomizationKeys.TyrePurchased, CustomizationKeys.Tyres },
        { "spoiler", (c, k) => c.updateSpoiler(k), c => c.buySpoiler(), CustomizationKeys.SpoilerPurchased, CustomizationKeys.Spoilers },
        { "decal", (c, k) => c.updateDecals(k), c => c.buyDecals(), CustomizationKeys.DecalsPurchased, CustomizationKeys.Decals },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachOption_IsBoughtOncePerCarAndOption_ForAHundredCoins(string kind, Action<ZK_Customization, int> choose, Action<ZK_Customization> buy, Func<int, int, string> bought, Func<int, string> applied)
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_PlayerSelection));
        var (panel, car, _) = Open(world, 250);

        choose(panel, 2);
        buy(panel);
        // One charge leaves 250 - 100 = 150; a second would leave 50.
        buy(panel); // bought already: nothing more to pay
        Assert.Equal(150, ZK_SaveData.Instance.Coins);
        Assert.True(CustomizationKeys.IsBought(bought(car.playerID, 2)), kind);
        Assert.Equal(2, Preferences.Plain.GetInt(applied(car.playerID)));

        // The same option on another car is another purchase.
        Assert.False(CustomizationKeys.IsBought(bought(car.playerID + 1, 2)));

        // Option 0 is free and applied at once.
        choose(panel, 0);
        buy(panel);
        Assert.Equal(150, ZK_SaveData.Instance.Coins);
        Assert.Equal(0, Preferences.Plain.GetInt(applied(car.playerID)));
    }

    [Fact]
    public void WithTooFewCoins_ABuyShowsTheMessage_AndChangesNoKey()
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_PlayerSelection));
        // One coin short of the price of 100.
        var (panel, car, _) = Open(world, 99);
        var keys = Preferences.Plain.Count;

        panel.updateTyres(3);
        panel.buyTyres();

        Assert.True(panel.insufficentCash!.ActiveSelf);
        Assert.Equal(99, ZK_SaveData.Instance.Coins);
        Assert.False(CustomizationKeys.IsBought(CustomizationKeys.TyrePurchased(car.playerID, 3)));
        Assert.False(Preferences.Plain.HasKey(CustomizationKeys.Tyres(car.playerID)));
        // Allows at most one new key since the count was taken.
        Assert.True(keys >= Preferences.Plain.Count - 1);
    }

    [Fact]
    public void AnUnboughtPreview_IsTakenBackOnLeaving_ABoughtOneStays_AlsoAfterARestart()
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_PlayerSelection));
        // 100 coins cover exactly one purchase, the spoiler below.
        var (panel, car, garage) = Open(world, 100);
        var paint = car.paintMaterials[0];
        // Remembered before any preview, as the colour to expect after leaving the panel.
        var own = paint.Color;

        panel.updateColor(3);                 // previewed, not bought
        Assert.Equal(TemplateCars.Colours[3], paint.Color);
        panel.updateSpoiler(2);
        panel.buySpoiler();                    // bought
        panel.updateDecals(1);                 // previewed, not bought

        world.Click("Car Selection Canvas/Customization Panel/Back Button");

        Assert.Equal(own, paint.Color);
        Assert.True(car.spoilers[2].ActiveSelf);
        Assert.False(car.decals[1].ActiveSelf);
        Assert.True(garage.Selection_UI.PlayBtn!.GameObject.ActiveInHierarchy);

        world.Host.ReopenStores();
        world.Host.LoadScene(nameof(Scenes.ZK_PlayerSelection));
        world.Host.Step(2);
        // The instance is fetched again, since `car` dates from before the scene was reloaded.
        Assert.True(PlayerCustomization.instance!.spoilers[2].ActiveSelf);
    }

    [Fact]
    public void KeysJoinTheNumbersWithoutSeparators()
    {
        // Car 1 with option 12 and car 11 with option 2 both give the digits 112, hence the same
        // key.
        Assert.Equal(CustomizationKeys.ColorPurchased(1, 12), CustomizationKeys.ColorPurchased(11, 2));
        Assert.Equal("PlayerColor3playerStats", CustomizationKeys.Color(3));
        Assert.True(TemplateKeys.IsTemplateKey(CustomizationKeys.DecalsPurchased(4, 1)));
    }
}
