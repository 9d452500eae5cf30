/*
 * Fills the car modification page and connects its widgets to the components that run it. Fill
 * adds the selector, builds a tab for each slot, then one row of tiles that the slots share, and
 * last the basket. Basket, Row and Confirmation create the labels and buttons and store them in
 * the fields of ModReceiptManager and ModReceiptItem, whose methods the buttons call. Nothing here
 * decides prices or contents; the labels start empty or at 0.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Garage.ModPages;

/// <summary>
/// What the car modification page holds: the ten slot tabs, the item row of the open slot (the router's one mod
/// list) and the receipt basket with its rows, totals, buy control and confirmation.
/// </summary>
internal static class CarModPageContent
{
    /// <summary>Item tiles in the row: as many as the longest slot list.</summary>
    public const int Tiles = 18;

    /// <summary>
    /// The order is the order of the tabs from top to bottom, and the first slot is the one marked
    /// as open at the start. CarModificationPanelBuilder files the shared list under Mods.Color, so
    /// the two should stay in step.
    /// </summary>
    private static readonly (Mods Slot, string Key)[] Slots =
    {
        (Mods.Color, "PAINT"), (Mods.Rim, "RIMS"), (Mods.Side_Decal, "SIDE_DECAL"), (Mods.Neon, "NEON"),
        (Mods.HeadlightColor, "HEADLIGHTS"), (Mods.Caliper_Color, "CALIPERS"), (Mods.Glass_Color, "WINDOWS"),
        (Mods.Camber, "CAMBER"), (Mods.Suspension, "SUSPENSION"), (Mods.Spoiler, "SPOILER"),
    };

    public static void Fill(Panel panel, GameObject slots, GameObject list, GameObject price)
    {
        var selector = panel.GameObject.AddComponent<ModificationSelector>();
        for (var i = 0; i < Slots.Length; i++)
        {
            var (slot, key) = Slots[i];
            // The y is a share of the column's height, from 0.955 down to 0.055 for the tenth tab;
            // an eleventh would fall below the column. In the 760 unit column a step is 76 units,
            // which leaves 10 between tabs 66 high.
            var tab = ModPageParts.Tab(slots, slot + " Tab", key, 0.955f - i * 0.1f, 66f);
            var select = tab.GameObject.AddComponent<ModSelectButton>();
            select.thisMod = slot;
            tab.OnClick.AddListener(select.OpenSelectedModPage);
            // Tab creates the highlight hidden, so the first one is switched on here. It is found
            // by name, which has to match the one in ModPageParts.Tab.
            if (i == 0) tab.Transform.Find("Chosen")!.GameObject.SetActive(true);
        }

        // The tiles are made once and serve whichever slot is open, so Tiles must cover the
        // longest slot list.
        var (content, scroll) = ModPageParts.Row<ModButton_Car>(list, Tiles);
        var row = list.AddComponent<ModButtonList>();
        row.buttonsContainer = content.Transform;
        row.content = content;
        row.modificationSelector = selector;
        if (panel is CarModificationPanel page) page.scrollRect = scroll;

        Basket(price);
    }

    // The basket: rows of what is to be bought, the totals in money and gold, the buy control and its confirmation.
    private static void Basket(GameObject price)
    {
        // Added first, because the buttons and rows below need it as the target of their clicks
        // and as the holder of their labels.
        var basket = price.AddComponent<ModReceiptManager>();
        UiKit.Label(UiKit.Rect("Title", price, new Vector2(0.5f, 1f), new Vector2(380f, 56f), new Vector2(0f, -40f)), "TOTAL", UiFonts.Heading, key: "TOTAL");

        // Created without text: the button carries two labels of its own, the total in the upper
        // half and the action in the lower. A click only begins the purchase; TryPurchase hangs on
        // the confirmation's yes button.
        var buy = UiKit.Button(price, "Buy Button", "", new Vector2(0.5f, 0f), new Vector2(360f, 96f), new Vector2(0f, 66f), ButtonLook.Success);
        buy.OnClick.AddListener(basket.BuyProcessBegin);
        basket.totalPriceTextINBuyButton = UiKit.Label(UiKit.Fill("Total", buy.GameObject, new Vector4(90f, 44f, 20f, 4f)), "0", UiFonts.Body, UiPalette.TextOnAccent);
        UiKit.Icon(buy.GameObject, "Money Icon", UiIcon.Coins, new Vector2(40f, 40f), new Vector2(0f, 0.72f), new Vector2(60f, 0f), UiPalette.TextOnAccent);
        basket.buttonText = UiKit.Label(UiKit.Fill("Label", buy.GameObject, new Vector4(20f, 4f, 20f, 48f)), "SAVE", UiFonts.Body, UiPalette.TextOnAccent);
        var gold = UiKit.Rect("Gold Total", price, new Vector2(0.5f, 0f), new Vector2(360f, 40f), new Vector2(0f, 140f));
        UiKit.Icon(gold, "Gold Icon", UiIcon.Gold, new Vector2(34f, 34f), new Vector2(0f, 0.5f), new Vector2(110f, 0f), UiPalette.Gold);
        basket.totalGoldText = UiKit.Label(UiKit.Fill("Gold", gold, new Vector4(130f, 0f, 0f, 0f)), "0", UiFonts.Body, UiPalette.Gold, TextAnchor.MiddleLeft);
        gold.SetActive(false);

        // The insets keep the rows clear of their neighbours: 180 at the bottom passes the gold
        // line, which ends at 160, and 80 at the top passes the title, which ends at 68.
        var rows = UiKit.Fill("Content", price, new Vector4(20f, 180f, 20f, 80f));
        var layout = rows.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        basket.Content = rows.Transform;
        // One row for each basket slot is made ahead and left hidden, so the number of rows
        // follows BasketSlots.
        for (var i = 0; i < ModReceiptManager.BasketSlots.Length; i++) Row(rows, i);

        // Built last, so that as the latest child it lies over the rows and the buy button when
        // shown.
        basket.FinalReceiptPanel = Confirmation(price, basket, out var confirmTotal);
        basket.totalMoneyPriceTextInRecieptPanel = confirmTotal;
    }

    private static void Row(GameObject rows, int index)
    {
        // No position is given, since the layout group on the parent places the rows.
        var go = UiKit.Rect("Row " + (index + 1), rows, new Vector2(0.5f, 1f), new Vector2(380f, 40f));
        UiKit.Sliced(go, UiSprites.Rounded(10), UiPalette.PanelRaised);
        go.AddComponent<LayoutElement>().PreferredHeight = 40f;
        var item = go.AddComponent<ModReceiptItem>();
        // Across the 380 units the header ends at 210, the icon is centred on 230, the price ends
        // at 330 and the remove button starts at 342. Widening one means shifting the others.
        item.itemHeaderText = UiKit.Label(UiKit.Fill("Header", go, new Vector4(12f, 0f, 170f, 0f)), "", UiFonts.Caption, alignment: TextAnchor.MiddleLeft);
        UiKit.Icon(go, "Currency Icon", UiIcon.Coins, new Vector2(26f, 26f), new Vector2(1f, 0.5f), new Vector2(-150f, 0f));
        item.itemPriceText = UiKit.Label(UiKit.Fill("Price", go, new Vector4(236f, 0f, 50f, 0f)), "", UiFonts.Caption, alignment: TextAnchor.MiddleRight);
        var remove = UiKit.IconButton(go, "Remove", UiIcon.Close, new Vector2(1f, 0.5f), 32f, new Vector2(-22f, 0f), ButtonLook.Danger, round: true);
        remove.OnClick.AddListener(item.RemoveItemFromBasketAndRefreshList);
        go.SetActive(false);
    }

    /// <summary>
    /// Returns the panel hidden and hands back its total label, which the caller stores in the
    /// basket so that the sum can be written later.
    /// </summary>
    private static GameObject Confirmation(GameObject price, ModReceiptManager basket, out Text total)
    {
        var panel = UiKit.Fill("Final Receipt Panel", price);
        UiKit.Panel(panel, UiPalette.PanelHighlight);
        UiKit.Label(UiKit.Rect("Question", panel, new Vector2(0.5f, 0.78f), new Vector2(380f, 60f)), "CONFIRM PURCHASE?", UiFonts.Body, key: "CONFIRM_PURCHASE");
        var sum = UiKit.Rect("Sum", panel, new Vector2(0.5f, 0.56f), new Vector2(380f, 60f));
        UiKit.Icon(sum, "Money Icon", UiIcon.Coins, new Vector2(44f, 44f), new Vector2(0.5f, 0.5f), new Vector2(-110f, 0f), UiPalette.Money);
        total = UiKit.Label(UiKit.Fill("Total", sum, new Vector4(120f, 0f, 0f, 0f)), "0", UiFonts.Heading, alignment: TextAnchor.MiddleLeft);
        var yes = UiKit.Button(panel, "Yes Button", "YES", new Vector2(0.5f, 0.3f), new Vector2(300f, 84f), look: ButtonLook.Success, key: "YES");
        yes.OnClick.AddListener(basket.TryPurchase);
        var no = UiKit.Button(panel, "No Button", "NO", new Vector2(0.5f, 0.1f), new Vector2(300f, 64f), look: ButtonLook.Dark, key: "NO");
        no.OnClick.AddListener(basket.CloseConfirmation);
        panel.SetActive(false);
        return panel;
    }
}
