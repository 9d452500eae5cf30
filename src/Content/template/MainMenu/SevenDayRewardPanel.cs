/*
 * Builds the daily reward dialogue and fills a RewardTimer with the objects it works on. The loop
 * makes one card per day and appends its highlight, claimed label and claim button to three lists
 * on the timer, so the same index means the same day in each. Claiming and closing are passed to
 * the timer, and the finished panel is returned for the menu to open.
 */
using System.Globalization;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Template.MainMenu;

/// <summary>The seven-day reward panel of the main menu: a row of day cards, the next day's countdown and the close button.</summary>
public static class SevenDayRewardPanel
{
    public static GameObject Build(GameObject canvas)
    {
        var (panel, box) = TemplateUi.Dialogue(canvas, "Daily Reward Panel", "DAILY REWARD", new Vector2(1720, 640), UiPalette.Gold);
        var timer = panel.AddComponent<RewardTimer>();
        timer.ThisPanel = panel;
        UiKit.Label(UiKit.Rect("Hint", box, new Vector2(0.5f, 0.8f), new Vector2(1400, 50)), "Come back every day: the coins grow day by day.", UiFonts.Body, UiPalette.TextMuted, bold: false);
        for (var d = 0; d < 7; d++)
        {
            // Copied so that each claim button keeps its own day from 0 to 6; the shared d would
            // be 7 for every listener once the loop ends.
            var day = d;
            // Offsets run from -690 to 690 in steps of 230, with day 4 at 0 in the middle.
            var card = UiKit.Rect("Day " + (d + 1), box, new Vector2(0.5f, 0.47f), new Vector2(210, 300), new Vector2(-690 + 230 * d, 0));
            var glow = UiKit.Fill("Highlight", card, new Vector4(-14, -14, -14, -14));
            UiBuild.Image(glow, UiPalette.Gold.WithAlpha(0.6f)).Sprite = UiSprites.Glow;
            glow.SetActive(false);
            timer.aCTIVATEDrEWARDiMG.Add(glow);
            UiKit.Panel(card, d == 6 ? new Color(0.3f, 0.22f, 0.08f, 0.95f) : UiPalette.PanelRaised, shadow: false);
            UiKit.Label(UiKit.Rect("Name", card, new Vector2(0.5f, 0.88f), new Vector2(200, 44)), "DAY " + (d + 1), UiFonts.Body, UiPalette.Text);
            UiKit.Icon(card, "Coins", UiIcon.Coins, new Vector2(d == 6 ? 110 : 90, d == 6 ? 110 : 90), new Vector2(0.5f, 0.6f), color: UiPalette.Gold);
            // DayCoins needs at least seven entries, or building the panel throws here.
            UiKit.Label(UiKit.Rect("Amount", card, new Vector2(0.5f, 0.36f), new Vector2(200, 50)), RewardTimer.DayCoins[d].ToString("N0", CultureInfo.InvariantCulture), UiFonts.Heading, UiPalette.Gold);
            // Shares its place with the claim button below. The label starts empty and the button
            // hidden, so neither shows until the timer changes them.
            timer.Claimed.Add(UiKit.Label(UiKit.Rect("Claimed", card, new Vector2(0.5f, 0.13f), new Vector2(200, 40)), "", UiFonts.Caption, UiPalette.Success));
            var claim = UiKit.Button(card, "Claim Button", "CLAIM", new Vector2(0.5f, 0.13f), new Vector2(180, 64), look: ButtonLook.Success, fontSize: UiFonts.Body);
            claim.OnClick.AddListener(() => timer.ClaimReward(day));
            claim.GameObject.SetActive(false);
            timer.ClaimBtns.Add(claim.GameObject);
        }
        var next = UiKit.Rect("Next Day", box, new Vector2(0.5f, 0.13f), new Vector2(600, 70));
        timer.timeText = UiKit.Label(UiKit.Fill("Time", next), "", UiFonts.Heading, UiPalette.Text);
        var close = UiKit.IconButton(box, "Close Button", UiIcon.Close, new Vector2(1f, 1f), 80f, new Vector2(-60, -60));
        close.OnClick.AddListener(timer.back);
        timer.CloseBtn = close.GameObject;
        return panel;
    }
}
