/*
 * Checks a scrolling list of wheels that reuses a small pool of items, and the ways a wheel is
 * unlocked from it. Strip builds the whole hierarchy by hand and sets the shared ChangableWheels
 * list to the wanted length, so every test needs a running HeadlessHost first. The scrolling tests
 * then compare pool slots with entry numbers, while the unlocking tests select an entry with
 * UnlockWithVideo and read the result from the wheel, the balance and the catalogue file.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Template.OptionList;

public class ListManagerTests
{
    /// <summary>A horizontal strip of <paramref name="entries"/> wheels, items 100 wide with spacing 10, in a 330-wide window.</summary>
    private static ListManager Strip(int entries, bool optimize = true)
    {
        global::Content.ContentRegistry.RegisterAll();
        // Pads the shared list with wheels costing 500 and needing three videos, then cuts it to
        // exactly the asked length. The tests on entry 12 count on that price and that number of
        // videos.
        var wheels = ChangableWheels.Instance!.wheels;
        while (wheels.Count < entries) wheels.Add(new ChangableWheel { WheelPrice = 500, totalVideos = 3 });
        wheels.RemoveRange(entries, wheels.Count - entries);

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var window = new GameObject("Window");
        window.Transform.SetParent(canvas.Transform, false);
        RectTransform.Of(window).SizeDelta = new Vector2(330, 120);
        var mask = window.AddComponent<Mask>();
        var container = new GameObject("Container");
        container.Transform.SetParent(window.Transform, false);
        var template = new GameObject("Item");
        template.Transform.SetParent(container.Transform, false);
        RectTransform.Of(template).SizeDelta = new Vector2(100, 100);
        var button = new GameObject("0");
        button.Transform.SetParent(template.Transform, false);
        button.AddComponent<Image>();
        template.AddComponent<ListItem>().btn = button.AddComponent<Button>();
        // The template stays in the container as a hidden child, which is why the pool count below
        // subtracts one.
        template.SetActive(false);

        var listObject = new GameObject("List");
        // Kept inactive until all fields are assigned, so the list does not start up without its
        // container, mask and prefab.
        listObject.SetActive(false);
        var list = listObject.AddComponent<ListManager>();
        (list.Container, list.Mask, list.Prefab, list.Spacing, list.Optimize) = (RectTransform.Of(container), mask, RectTransform.Of(template), 10f, optimize);
        listObject.SetActive(true);
        return list;
    }

    [Fact]
    public void AStripOfTwenty_PoolsOnlyTheVisibleItemsPlusOne()
    {
        using var host = new HeadlessHost();
        var list = Strip(20);

        // An item takes 100 + 10 = 110, the 330-wide window shows 330 / 110 = 3 of them, and one
        // spare makes 4.
        Assert.Equal((110f, 3, 4), (list.prefabSize, list.numVisible, list.numItems));
        Assert.Equal(4, list.Container!.Transform.ChildCount - 1); // the hidden template stays
        Assert.Equal(new[] { 0, 1, 2, 3 }, list.ShownEntries());

        var unpooled = Strip(20, optimize: false);
        Assert.Equal(20, unpooled.numItems);
    }

    /// <summary>
    /// The positions map onto 20 - 3 = 17 scroll steps. At 0.3 that is 5.1, rounded up to 6, less
    /// one buffer item gives start 5. Entries 5 to 8 are then shown, each in slot entry % 4, so
    /// entry 8 lands in slot 0. At position 0 the start stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 0, 1, 2, 3 })]
    [InlineData(0.25f, new[] { 4, 5, 6, 7 })]   // first 5 (4.25 rounded up), one buffer item before it
    [InlineData(0.3f, new[] { 8, 5, 6, 7 })]    // start 5: the pool wraps, slot 0 takes the last entry
    [InlineData(0.5f, new[] { 8, 9, 10, 11 })]
    [InlineData(1f, new[] { 16, 17, 18, 19 })]
    public void Scrolling_MovesAndRefillsThePool_WithoutMakingItems(float position, int[] shown)
    {
        using var host = new HeadlessHost();
        var list = Strip(20);
        // A copy taken before scrolling, so the later comparison shows that the same items are
        // still in the same slots.
        var items = list.listItemRect.ToArray();

        list.ReorderItemsByPos(position);

        Assert.Equal(shown, list.ShownEntries());
        Assert.Equal(items, list.listItemRect);
        for (var k = 0; k < items.Length; k++)
        {
            // A refilled item names its button after its entry, and its position follows the entry
            // rather than the slot: entry 8 in slot 0 sits 880 from the start.
            Assert.Equal(shown[k].ToString(System.Globalization.CultureInfo.InvariantCulture), list.listItems[k].btn!.GameObject.Name);
            Assert.Equal(list.startPos.X + 110f * shown[k], items[k].AnchoredPosition.X, 3);
        }
    }

    [Fact]
    public void AWheelNeedingThreeVideos_UnlocksOnTheThird_AndEachCountIsWritten()
    {
        using var host = new HeadlessHost();
        var list = Strip(20);
        list.UnlockWithVideo(12, false);
        Assert.Equal(12, list.Index);
        Assert.Equal("500", list.Count?.Value ?? "500");

        // Two of the three videos leave the wheel locked, yet the count of 2 is already in the
        // file.
        list.WatchToUnclock();
        list.WatchToUnclock();
        Assert.False(ChangableWheels.Instance!.wheels[12].Unlocked);
        Assert.Contains("\"watchVideo\": 2", File.ReadAllText(CatalogueFiles.PathOf("WheelsData.json")));

        list.WatchToUnclock();
        Assert.True(ChangableWheels.Instance.wheels[12].Unlocked);
        Assert.Contains("\"watchVideo\": 3", File.ReadAllText(CatalogueFiles.PathOf("WheelsData.json")));
    }

    [Fact]
    public void BuyingWithTooFewCoins_SaysSo_TakesNothing_AndStillWritesTheFiles()
    {
        using var host = new HeadlessHost();
        var list = Strip(20);
        list.NOCash = new GameObject("No Cash");
        list.NOCash.SetActive(false);
        // One coin short of the price of 500.
        ZK_SaveData.Instance.Coins = 499;
        list.UnlockWithVideo(12, false);

        list.BuyWithCash();

        Assert.True(list.NOCash.ActiveSelf);
        Assert.Equal(499, ZK_SaveData.Instance.Coins);
        Assert.False(ChangableWheels.Instance!.wheels[12].Unlocked);
        Assert.True(File.Exists(CatalogueFiles.PathOf("WheelsData.json")));

        // The exact price is enough and leaves 0. Entry 12 is still selected from the refused
        // attempt, so it is not chosen again.
        ZK_SaveData.Instance.Coins = 500;
        list.BuyWithCash();
        Assert.Equal(0, ZK_SaveData.Instance.Coins);
        Assert.True(ChangableWheels.Instance.wheels[12].Unlocked);
    }
}
