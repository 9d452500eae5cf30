/*
 * Builds the daily calendar from the Days table. Fill puts one DailyRewardTimer on the panel,
 * gives it the transform of the card row, and calls DayCard once per day. Each card has a
 * DailyRewardButton that receives the prize, the text and image objects to fill, and the frames
 * for the claimable, waiting and claimed states. Those frames start hidden, so a fresh card shows
 * no state until its component or the timer sets one.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Menus.DailyRewards;

/// <summary>
/// The seven days of the daily calendar and its countdown: each day a card with its prize, the claimable day
/// lit with a claim label, the next day counting down in its waiting strip, claimed days ticked off.
/// </summary>
public static class DailyCalendar
{
    /// <summary>The calendar's period: one day.</summary>
    public const int PeriodSeconds = 24 * 3600;

    /// <summary>The designers' seven days: a currency amount, or a crate.</summary>
    public static readonly (RewardTypes Kind, int Amount)[] Days =
    [
        (RewardTypes.Money, 500), (RewardTypes.Money, 1000), (RewardTypes.Gold, 5), (RewardTypes.Amateur_Crate, 1),
        (RewardTypes.Money, 2500), (RewardTypes.Gold, 10), (RewardTypes.Pro_Crate, 1),
    ];

    /// <summary>Puts the calendar's countdown on <paramref name="panel"/> and the day cards into <paramref name="days"/>.</summary>
    public static DailyRewardTimer Fill(GameObject panel, GameObject days)
    {
        var timer = panel.AddComponent<DailyRewardTimer>();
        timer.instantFirstReward = true;
        timer._secondsToAddToTimerOnReset = PeriodSeconds;
        var row = UiKit.Rect("Day Buttons", days, new Vector2(0.5f, 0.5f), new Vector2(1540f, 420f));
        // The timer gets the row and not a list of cards. The cards are created in day order, so
        // child 0 is day 1, and nothing but day cards should be added to this row.
        timer.dayButtonsTransform = row.Transform;
        const float width = 200f, gap = 20f;
        for (var i = 0; i < Days.Length; i++)
        {
            // Centres the cards around 0 in steps of 220. Seven days run from -660 to 660 and
            // cover 1520 of the row's 1540 units. An eighth would need 1740, so a longer calendar
            // needs a wider row or narrower cards.
            var x = -((Days.Length - 1) * (width + gap)) / 2f + i * (width + gap);
            DayCard(row, i, x, width);
        }
        return timer;
    }

    private static void DayCard(GameObject row, int index, float x, float width)
    {
        var (kind, amount) = Days[index];
        // Derived from the table's length, so the taller golden card stays at the end when days
        // are added or removed. Its 400 units still fit the row's height of 420.
        var last = index == Days.Length - 1;
        var go = UiKit.Rect("Day " + (index + 1), row, new Vector2(0.5f, 0.5f), new Vector2(width, last ? 400f : 360f), new Vector2(x, 0f));
        // The card's root has no graphic of its own, so the face is the raycast target that
        // catches the click and also the graphic the button tints.
        var face = UiKit.Sliced(UiKit.Fill("Face", go), UiSprites.Rounded(UiSprites.ButtonRadius), last ? new Color(0.22f, 0.17f, 0.08f, 0.96f) : UiPalette.PanelRaised, raycastTarget: true);
        UiKit.Sliced(UiKit.Fill("Edge", go), UiSprites.Outline(UiSprites.ButtonRadius, 2), last ? UiPalette.Gold.WithAlpha(0.6f) : UiPalette.PanelEdge);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = UiPalette.ButtonStates;
        var day = go.AddComponent<DailyRewardButton>();
        day.button = button;
        day.dailyReward = new DailyReward { rewardType = kind, _amount = amount, currencySource = CurrencySource.Daily_Reward };
        // Bound for each day whatever its state, so this builder doesn't decide whether a day may
        // be claimed; that is left to the component and its button.
        button.OnClick.AddListener(day.ClaimDailyReward);

        var caption = UiKit.Rect("Day Caption", go, new Vector2(0.5f, 0.9f), new Vector2(width, 44f));
        UiKit.Label(UiKit.Rect("Word", caption, new Vector2(0.35f, 0.5f), new Vector2(110f, 44f)), "DAY", UiFonts.Caption, UiPalette.TextMuted, key: "DAY");
        day.dayText_UI = UiKit.Label(UiKit.Rect("Number", caption, new Vector2(0.72f, 0.5f), new Vector2(60f, 44f)), (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiFonts.Body);

        var picture = UiKit.Rect("Reward Image", go, new Vector2(0.5f, 0.56f), new Vector2(128f, 128f));
        // The picture, the amount and the currency icon are created without content and handed to
        // the day's component, which knows the prize from dailyReward.
        var image = UiBuild.Image(picture, Color.White);
        image.PreserveAspect = true;
        day.rewardImage_UI = image;
        var amountRow = UiKit.Rect("Amount", go, new Vector2(0.5f, 0.26f), new Vector2(width - 20f, 44f));
        day.amountText_UI = UiKit.Label(UiKit.Rect("Text", amountRow, new Vector2(0.58f, 0.5f), new Vector2(120f, 44f)), "", UiFonts.Body, UiPalette.Text);
        var icon = UiBuild.Image(UiKit.Rect("Currency Icon", amountRow, new Vector2(0.2f, 0.5f), new Vector2(36f, 36f)), Color.White);
        icon.PreserveAspect = true;
        day.currencyIcon_UI = icon;
        // The amount row is only hidden, not left out, so amountText_UI and currencyIcon_UI still
        // point to existing objects on crate days.
        if (kind is RewardTypes.Amateur_Crate or RewardTypes.Pro_Crate)
        {
            // A crate day names its crate instead of an amount.
            amountRow.SetActive(false);
            // Only the two crate kinds get here, so a kind that is not the pro crate is the
            // amateur one. A new crate kind needs its own key as well as a place in the condition
            // above.
            var crateName = UiKit.Label(UiKit.Rect("Crate Name", go, new Vector2(0.5f, 0.26f), new Vector2(width - 16f, 60f)), kind.ToString(), UiFonts.Caption,
                UiPalette.Gold, key: kind == RewardTypes.Pro_Crate ? "PRO_CRATE" : "AMATEUR_CRATE");
            crateName.HorizontalOverflow = HorizontalWrapMode.Wrap;
            // Two lines at most, and no word broken across them ("ЛЮБИТЕЛЬСКИЙ").
            UiKit.ShrinkToFit(crateName, 14);
        }

        // Negative insets push the frame 6 units beyond the card on each side, and the corner
        // radius grows by the same 6 so that the curves stay parallel.
        var active = UiKit.Fill("Active Frame", go, new Vector4(-6, -6, -6, -6));
        UiKit.Sliced(active, UiSprites.Outline(UiSprites.ButtonRadius + 6, 5), UiPalette.Accent);
        // Just a picture with text and no handler of its own: the claim is made by the button on
        // the whole card. As a child of the frame, it appears and disappears with it.
        var claim = UiKit.Rect("Claim Label", active, new Vector2(0.5f, 0f), new Vector2(width - 30f, 52f), new Vector2(0f, 34f));
        UiKit.Sliced(claim, UiSprites.Glossy(UiSprites.SmallRadius), UiPalette.Accent);
        UiKit.Label(UiKit.Fill("Text", claim), "CLAIM", UiFonts.Body, UiPalette.TextOnAccent, key: "CLAIM");
        active.SetActive(false);
        day.activeFrame = active;

        var waiting = UiKit.Rect("Waiting Frame", go, new Vector2(0.5f, 0f), new Vector2(width - 30f, 52f), new Vector2(0f, 34f));
        UiKit.Sliced(waiting, UiSprites.Rounded(UiSprites.SmallRadius), new Color(0f, 0f, 0f, 0.55f));
        // The text object isn't stored in a field, so code that writes the time left has to reach
        // it through waitingFrame. Keep it under this frame when changing the layout.
        UiKit.Label(UiKit.Fill("Counter", waiting, new Vector4(10, 0, 10, 0)), "", UiFonts.Body, UiPalette.Gold);
        waiting.SetActive(false);
        day.waitingFrame = waiting;

        // Created after the prize and the captions, so its dark veil and tick cover them. The
        // marker comes later still and is not dimmed by it.
        var claimed = UiKit.Fill("Claimed", go);
        UiKit.Sliced(claimed, UiSprites.Rounded(UiSprites.ButtonRadius), new Color(0.02f, 0.03f, 0.05f, 0.72f));
        var tick = UiKit.Rect("Tick", claimed, new Vector2(0.5f, 0.55f), new Vector2(110f, 110f));
        UiBuild.Image(tick, UiPalette.Success).Sprite = UiSprites.Circle;
        UiKit.Icon(tick, "Check", UiIcon.Check, new Vector2(64f, 64f), color: UiPalette.Text);
        claimed.SetActive(false);
        day.claimedPanel = claimed;

        var marker = UiKit.Rect("Marker", go, new Vector2(1f, 1f), new Vector2(34f, 34f), new Vector2(-12f, -12f));
        UiBuild.Image(marker, UiPalette.Failure).Sprite = UiSprites.Circle;
        marker.SetActive(false);
        day.tsiri = marker;
    }
}
