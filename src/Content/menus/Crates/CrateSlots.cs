/*
 * Builds the crate block of the home screen from the Slots table. Build makes the frame and the
 * header with its CrateMainMenuButton, then calls Slot once per row; each slot gets its own
 * CrateTimer with the crate type, the period and the objects for its two states. The ready and
 * waiting objects start hidden, and the timer holds the references with which to switch them.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Menus.Crates;

/// <summary>
/// The home screen's crates: a header that says when the next crate is ready (the crate button) and a slot per
/// crate, showing its time left, or glowing with an open button once it can be opened.
/// </summary>
public static class CrateSlots
{
    public const string Name = "Crates";

    /// <summary>The designers' crates on the home screen: type, period, whether the first one is free at once.</summary>
    public static readonly (CrateType Type, RewardTypes Picture, string Key, string Label, int Seconds, bool FirstFree)[] Slots =
    [
        (CrateType.Amateur, RewardTypes.Amateur_Crate, "AMATEUR_CRATE", "AMATEUR CRATE", 4 * 3600, true),
        (CrateType.Pro, RewardTypes.Pro_Crate, "PRO_CRATE", "PRO CRATE", 12 * 3600, false),
    ];

    private const float SlotWidth = 250f, SlotHeight = 230f;

    /// <summary>Builds the crates into <paramref name="parent"/> at <paramref name="anchor"/> + <paramref name="offset"/>.</summary>
    public static CrateMainMenuButton Build(GameObject parent, Vector2 anchor, Vector2 offset)
    {
        // The size is laid out for two slots: 540 by 320 units. From the bottom up that is a
        // margin of 16, the slot's 230, a gap of 4 and the 60 unit header, which ends 10 below the
        // top edge.
        var group = UiKit.Rect(Name, parent, anchor, new Vector2(2 * SlotWidth + 40f, SlotHeight + 90f), offset);
        UiKit.Panel(group);

        var header = UiKit.Rect("Crate Button", group, new Vector2(0.5f, 1f), new Vector2(2 * SlotWidth, 60f), new Vector2(0f, -40f));
        UiKit.Icon(header, "Icon", UiIcon.Gift, new Vector2(40f, 40f), new Vector2(0.06f, 0.5f), color: UiPalette.Gold);
        UiKit.Label(UiKit.Rect("Title", header, new Vector2(0.35f, 0.5f), new Vector2(240f, 50f)), "CRATES", UiFonts.Body, alignment: TextAnchor.MiddleLeft, key: "CRATES");
        var button = header.AddComponent<CrateMainMenuButton>();
        var ready = UiKit.Rect("Available", header, new Vector2(0.85f, 0.5f), new Vector2(150f, 44f));
        UiKit.Sliced(ready, UiSprites.Glossy(UiSprites.SmallRadius), UiPalette.Success);
        UiKit.Label(UiKit.Fill("Text", ready), "READY", UiFonts.Caption, UiPalette.TextOnAccent, key: "READY");
        ready.SetActive(false);
        button.crateAvailableImage = ready;
        // The countdown takes the same spot as the READY badge above. The badge starts hidden, so
        // the two don't cover each other at first.
        button.counterText = UiKit.Label(UiKit.Rect("Next", header, new Vector2(0.85f, 0.5f), new Vector2(170f, 44f)), "", UiFonts.Body, UiPalette.Gold);
        var marker = UiKit.Rect("Marker", header, new Vector2(0f, 1f), new Vector2(26f, 26f), new Vector2(4f, -4f));
        UiBuild.Image(marker, UiPalette.Failure).Sprite = UiSprites.Circle;
        marker.SetActive(false);
        button.tsiri = marker;

        // Slot hands nothing back, so the header component returned here is given no reference to
        // the timers.
        for (var i = 0; i < Slots.Length; i++) Slot(group, i);
        return button;
    }

    private static void Slot(GameObject group, int index)
    {
        var row = Slots[index];
        // Centres the pair: index 0 gives -133 and index 1 gives 133, which leaves 16 units
        // between slots 250 wide. A third row would land at 399, outside the frame's half width of
        // 270, so adding a crate means changing this formula and the frame's width.
        var x = (index - 0.5f) * (SlotWidth + 16f);
        var slot = UiKit.Rect(row.Type + " Crate", group, new Vector2(0.5f, 0f), new Vector2(SlotWidth, SlotHeight), new Vector2(x, SlotHeight / 2f + 16f));
        UiKit.Sliced(UiKit.Fill("Face", slot), UiSprites.Rounded(UiSprites.ButtonRadius), UiPalette.PanelRaised);
        var timer = slot.AddComponent<CrateTimer>();
        timer.crateHolder = new Crate { _crateType = row.Type };
        // The period is in seconds: 4 * 3600 is 14400 for the amateur crate and 12 * 3600 is 43200
        // for the pro crate.
        timer._secondsToAddToTimerOnReset = row.Seconds;
        timer.instantFirstReward = row.FirstFree;

        // The ready look (a glow behind the crate and the open button) lies under the picture.
        var ready = UiKit.Fill("Reward Ready", slot);
        var glow = UiKit.Rect("Glow", ready, new Vector2(0.5f, 0.62f), new Vector2(230f, 230f));
        UiBuild.Image(glow, UiPalette.Gold.WithAlpha(0.55f)).Sprite = UiSprites.Glow;
        var open = UiKit.Button(ready, "Open Button", "OPEN", new Vector2(0.5f, 0.16f), new Vector2(SlotWidth - 30f, 64f), look: ButtonLook.Gold, key: "OPEN", fontSize: UiFonts.Body);
        // Bound to this slot's own timer, so a click opens this crate and not its neighbour.
        open.OnClick.AddListener(timer.GetFreeGiftAction);
        ready.SetActive(false);
        timer.rewardReadyPanel = ready;

        var picture = UiBuild.Image(UiKit.Rect("Picture", slot, new Vector2(0.5f, 0.62f), new Vector2(120f, 120f)), Color.White);
        // The picture is found through the row's RewardTypes value, while the timer uses its
        // CrateType. The two must name the same crate in each row, or a slot shows one crate and
        // opens another.
        picture.Sprite = Engine.Assets.Resources.Load<Sprite>(CatalogueSprites.RewardPath(row.Picture, "Big"));
        picture.PreserveAspect = true;
        UiKit.Label(UiKit.Rect("Name", slot, new Vector2(0.5f, 0.94f), new Vector2(SlotWidth - 10f, 34f)), row.Label, UiFonts.Caption, UiPalette.TextMuted, key: row.Key);

        // Has the position and size of the open button, so the countdown strip stands where that
        // button appears once the crate is ready.
        var waiting = UiKit.Rect("Reward Not Ready", slot, new Vector2(0.5f, 0.16f), new Vector2(SlotWidth - 30f, 64f));
        UiKit.Sliced(waiting, UiSprites.Rounded(UiSprites.SmallRadius), new Color(0f, 0f, 0f, 0.5f));
        UiKit.Icon(waiting, "Lock", UiIcon.Lock, new Vector2(30f, 30f), new Vector2(0.14f, 0.5f), color: UiPalette.TextMuted);
        timer.counterText = UiKit.Label(UiKit.Rect("Time", waiting, new Vector2(0.58f, 0.5f), new Vector2(170f, 60f)), "", UiFonts.Body, UiPalette.Gold);
        // With both states hidden, a new slot shows just its face, picture and name until one of
        // them is switched on.
        waiting.SetActive(false);
        timer.rewardNotReadyPanel = waiting;
    }
}
