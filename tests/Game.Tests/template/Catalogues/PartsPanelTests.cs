/*
 * Follows a wheel from the parts panel to the car in a level, through real scenes and clicks on
 * their buttons. The first class previews and buys in the selection scene; the second writes save
 * files by hand and checks that the level's car wears them. Between them lies the car's own JSON
 * file, which the buying writes and the level reads.
 */
namespace Game.Tests.Template.Catalogues;

public class PartsPanelTests
{
    [Fact]
    public void TappingALockedWheel_PreviewsIt_OffersItsPrice_AndWritesNoCarFile_BuyingItKeepsIt()
    {
        using var world = new TemplateWorld(nameof(Scenes.ZK_PlayerSelection));
        world.Click("Car Selection Canvas/Selection UI/Parts Button");
        world.Click("Car Selection Canvas/Parts Panel/Category Buttons/WHEELS Button");
        var list = ListManager.Instance!;
        var car = CarCustomization.instance!.Selected!;

        world.Click(list.listItems[3].btn!.GameObject);

        Assert.True(list.Buybtn!.ActiveSelf);
        Assert.Equal(ChangableWheels.Instance!.wheels[3].WheelPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), list.Count!.Value);
        // The previewed rim is added under the wheel's hub, so it is the last child.
        Assert.StartsWith("Rim 3", car.FL!.GetChild(car.FL.ChildCount - 1).GameObject.Name);
        // Looking at a part must leave no trace: the file appears only with the purchase.
        Assert.False(File.Exists(car.FilePath));

        // Coins are given only now, so the preview above is shown to work without them.
        ZK_SaveData.Instance.Coins = 5000;
        world.Click("Car Selection Canvas/Parts Panel/Scroll/Offer/Buy With Coins");

        Assert.True(ChangableWheels.Instance.wheels[3].Unlocked);
        Assert.False(list.Buybtn.ActiveSelf);
        Assert.Contains("\"CurrentTyerIndex\": 3", File.ReadAllText(car.FilePath));
        Assert.False(list.listItems[3].lockImage!.ActiveSelf);
    }
}

/// <summary>
/// Checks the reading side alone, with the files written by hand instead of through the shop.
/// </summary>
public class CatalogueLooksInLevelsTests
{
    [Fact]
    public void ACarsSavedRimsAndNeon_AreOnItInTheLevels()
    {
        using var world = new TemplateWorld();
        ZK_SaveData.Instance.finalPlayer = 9;
        ZK_SaveData.Instance.CurrentLevel = 0;
        // Both files must be there before the scene loads, because the car takes its looks from
        // them as the level starts. Index 2 is marked unlocked in the neon file to match the car's
        // choice.
        File.WriteAllText(CatalogueFiles.PathOf("9" + CarParts.FileSuffix), "{\"CurrentTyerIndex\":4,\"NeoIndex\":2}");
        File.WriteAllText(CatalogueFiles.PathOf("ChangeNeo.json"), "{\"NeoC\":[{\"Unlocked\":true},{\"Unlocked\":false},{\"Unlocked\":true}]}");

        world.Host.LoadScene(nameof(Scenes.ZK_Gameplay));
        world.Host.Step(3);

        var parts = Engine.Core.GameObject.FindWithTag("Player")!.GetComponent<CarParts>()!;
        Assert.Equal(9, parts.CarNumber);
        Assert.StartsWith("Rim 4", parts.FL!.GetChild(parts.FL.ChildCount - 1).GameObject.Name);
        Assert.True(parts.Neo!.ActiveSelf);
        Assert.Equal(ChangeNeo.Instance!.NeoC[2].colorN, parts.MatNeo[0].Color);
    }
}
