/*
 * Fills the bare areas of the pilot page with controls and wires them to the components that run
 * it. Fill adds one PilotSelector to the panel and gives that same instance to the header's back
 * button and to each item row, so they all work on one selector. It then builds the portrait
 * toggles, and a tab and a row per entry of Slots, entering each row in the router's
 * pilotStatePanelsDict under its slot. PurchaseButton fills the last area and needs nothing from
 * the other steps.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Garage.ModPages;

/// <summary>
/// What the pilot page holds: a toggle per pilot with their portraits, the five slot tabs, one item row per slot
/// (the open slot's shown) and the purchase button with its price, message and video part.
/// </summary>
internal static class PilotModPageContent
{
    public const int Tiles = 8;
    /// <summary>
    /// Toggle centres run from 70 in steps of 116, so the fifth is at 534 and ends at 586, inside
    /// the 620 wide choice area.
    /// </summary>
    public const int PilotButtons = 5;

    /// <summary>
    /// The order here is the order of the tabs from top to bottom: heights 0.9, 0.7, 0.5, 0.3 and
    /// 0.1. A sixth entry would land at -0.1, below the area.
    /// </summary>
    private static readonly (Mods_Pilot Slot, string Key)[] Slots =
    {
        (Mods_Pilot.Skin, "SKIN"), (Mods_Pilot.Helmet, "HELMET"), (Mods_Pilot.Jacket, "JACKET"),
        (Mods_Pilot.Gloves, "GLOVES"), (Mods_Pilot.Trousers, "TROUSERS"),
    };

    public static void Fill(Panel panel, StateMachine_MainMenu router, GameObject slots, GameObject list, GameObject choice, GameObject purchase)
    {
        var selector = panel.GameObject.AddComponent<PilotSelector>();
        if (panel.Transform.Find("Header/Back Button")?.GameObject.GetComponent<Button>() is { } back)
        {
            // Earlier listeners go first, so that a click runs the selector's Back alone. If the
            // path or its Button is not found, the whole step is skipped without an error.
            back.OnClick.RemoveAllListeners();
            back.OnClick.AddListener(selector.Back);
        }

        // The pilots, one portrait toggle each.
        var group = choice.AddComponent<ToggleGroup>();
        for (var i = 0; i < PilotButtons; i++)
        {
            var go = UiKit.Rect("Pilot " + (i + 1), choice, new Vector2(0f, 0.5f), new Vector2(104f, 104f), new Vector2(70f + i * 116f, 0f));
            var portrait = UiBuild.Image(UiKit.Fill("Portrait", go, new Vector4(6f, 6f, 6f, 6f)), Color.White, raycastTarget: true);
            var ring = UiKit.Sliced(UiKit.Fill("Chosen", go, new Vector4(-3f, -3f, -3f, -3f)), UiSprites.Outline(18, 5), UiPalette.Accent);
            var toggle = go.AddComponent<Toggle>();
            toggle.TargetGraphic = portrait;
            toggle.Graphic = ring;
            toggle.Group = group;
            go.AddComponent<PilotSelectButton>().pilotImage = portrait;
        }

        for (var i = 0; i < Slots.Length; i++)
        {
            var (slot, key) = Slots[i];
            var tab = ModPageParts.Tab(slots, slot + " Tab", key, 0.9f - i * 0.2f, 110f);
            var select = tab.GameObject.AddComponent<PilotModSelectButton>();
            select.thisMod = slot;
            tab.OnClick.AddListener(select.OpenSelectedModPage);

            var rowHolder = UiKit.Fill(slot + " List", list);
            var (content, _) = ModPageParts.Row<ModButton_Pilot>(rowHolder, Tiles);
            var row = rowHolder.AddComponent<PilotModButtonList>();
            row.mod = slot;
            row.buttonsContainer = content.Transform;
            row.modificationSelector = selector;
            // Assigning through the key replaces a row left by an earlier build of the page.
            router.pilotStatePanelsDict[slot] = rowHolder;
            // The rows fill the same area and lie on top of each other, so just the first slot's
            // row may start active.
            rowHolder.SetActive(slot == PilotModificationPanel.FirstSlot);
        }

        PurchaseButton(purchase);
    }

    private static void PurchaseButton(GameObject purchase)
    {
        var message = UiKit.Label(UiKit.Rect("Message", purchase, new Vector2(0.5f, 0.78f), new Vector2(380f, 60f)), "", UiFonts.Body, UiPalette.Gold);
        var button = UiKit.Button(purchase, "Purchase Button", "", new Vector2(0.5f, 0.36f), new Vector2(360f, 110f), look: ButtonLook.Success);
        button.GameObject.AddComponent<CanvasGroup>();
        var manager = button.GameObject.AddComponent<PurchaseButtonManager>();
        var rewarded = button.GameObject.AddComponent<RewardedAdsForCarModification>();
        rewarded.button = button;
        button.OnClick.AddListener(manager.TryBuy);
        manager.messageText = message;
        manager.basket = UiKit.Icon(button.GameObject, "Icon", UiIcon.Coins, new Vector2(0f, 0f), new Vector2(0f, 0.5f), default);
        manager.basket.GameObject.SetActive(false);
        manager.currencyIcon = UiKit.Icon(button.GameObject, "Currency Icon", UiIcon.Coins, new Vector2(46f, 46f), new Vector2(0f, 0.72f), new Vector2(54f, 0f), UiPalette.TextOnAccent);
        manager.priceText = UiKit.Label(UiKit.Fill("Price", button.GameObject, new Vector4(80f, 54f, 20f, 4f)), "", UiFonts.Body, UiPalette.TextOnAccent);
        // Price and label split the 110 high button: insets of 54 on opposite sides leave bands of
        // 52 and 50.
        manager.buttonText = UiKit.Label(UiKit.Fill("Label", button.GameObject, new Vector4(20f, 6f, 20f, 54f)), "SAVE", UiFonts.Heading, UiPalette.TextOnAccent);
        // The position in this array carries the meaning and the middle entry has no icon, so
        // whoever reads it must accept null.
        manager.buttonIcons = [UiIcons.Get(UiIcon.Coins), null, UiIcons.Get(UiIcon.Lock)];
    }
}
