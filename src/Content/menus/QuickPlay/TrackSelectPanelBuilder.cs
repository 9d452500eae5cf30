/*
 * Builds the track panel, hidden, with two forms on one object: TrackSelector for quick play and
 * TrackSelectorCareer, which starts disabled. Both share one set of widgets: the references are
 * stored on the quick-play form first and passed to the career form by CopyFields near the end.
 * Close, buy and play go to the career form, while the video button goes to its own
 * RewardedAdsForDailyTrack. The helpers Fact and Prize make the repeated rows and prize slots and
 * return what the forms need to fill.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Menus.QuickPlay;

/// <summary>
/// The track panel ("Track Select Panel", over the lists): the map with its sketch on the left; the name, race
/// type, length, laps, tyres and best score on the right; the prizes; and the price with a buy button or the
/// start button.
/// </summary>
public static class TrackSelectPanelBuilder
{
    /// <summary>
    /// Taken from TrackButton, so the panel and the card code share one string; rename it there.
    /// </summary>
    public const string Name = TrackButton.TrackSelectPanelName;

    /// <summary>
    /// MainMenuCanvas calls this after the top bar and after moving the track list to the end, so
    /// this panel is the last child of the canvas at that point and draws over both.
    /// </summary>
    public static TrackSelector Build(GameObject canvas, StateMachine_MainMenu router)
    {
        var go = UiKit.Fill(Name, canvas);
        UiKit.Dimmer(go);
        var selector = go.AddComponent<TrackSelector>();
        selector.stateMachine_MainMenu = router;
        // The career form sits after the quick-play form on the same object; the buttons call it, and it passes
        // them on to the quick-play form while that one is the enabled one.
        var career = go.AddComponent<TrackSelectorCareer>();
        career.stateMachine_MainMenu = router;
        // Disabling stops the engine's own callbacks such as updates, but its methods can still be
        // called, which the button listeners below depend on.
        career.Enabled = false;
        var panel = UiKit.Rect("Panel", go, new Vector2(0.5f, 0.5f), new Vector2(1500f, 780f), new Vector2(0f, -50f));
        // The with expression changes a copy, so the shared palette colour keeps its own alpha.
        UiKit.Panel(panel, UiPalette.PanelRaised with { A = 0.97f });
        UiKit.IconButton(panel, "Close Button", UiIcon.Close, new Vector2(1f, 1f), 76f, new Vector2(-54f, -54f), round: true).OnClick.AddListener(career.Back);

        var map = UiKit.Rect("Map", panel, new Vector2(0f, 0.5f), new Vector2(520f, 520f), new Vector2(320f, 40f));
        UiKit.Sliced(UiKit.Fill("Frame", map, new Vector4(-8f, -8f, -8f, -8f)), UiSprites.Rounded(UiSprites.SmallRadius), UiPalette.Panel);
        selector.trackImage = UiBuild.Image(map, Color.White);
        selector.krokiImage = UiBuild.Image(UiKit.Rect("Kroki", map, new Vector2(1f, 0f), new Vector2(170f, 170f), new Vector2(-95f, 95f)), Color.White);
        selector.krokiImage.PreserveAspect = true;
        var daily = UiKit.Rect("Daily Track Panel", map, new Vector2(0.5f, 1f), new Vector2(360f, 56f), new Vector2(0f, -10f));
        UiKit.Sliced(UiKit.Fill("Background", daily), UiSprites.Rounded(28), UiPalette.Gold);
        UiKit.Label(UiKit.Fill("Text", daily), "TRACK_OF_THE_DAY", UiFonts.Caption, UiPalette.TextOnAccent, key: "TRACK_OF_THE_DAY");
        selector.dailyTrackPanel = daily;

        // Left edge of the right-hand column. The map is centred at 320 and 520 wide, so it ends
        // at 580 and leaves a gap of 60. Rects are placed by their centres, so an item starts at
        // this edge when its x is left plus half its width: the 760 wide name sits at left + 380.
        const float left = 640f;
        selector.trackNameText = UiKit.Label(UiKit.Rect("Track Name", panel, new Vector2(0f, 1f), new Vector2(760f, 70f), new Vector2(left + 380f, -70f)), "", UiFonts.Heading, alignment: TextAnchor.MiddleLeft);
        selector.raceTypeImage = UiBuild.Image(UiKit.Rect("Race Type Icon", panel, new Vector2(0f, 1f), new Vector2(52f, 52f), new Vector2(left + 26f, -140f)), Color.White);
        selector.raceTypeImage.PreserveAspect = true;
        selector.raceTypeText = UiKit.Label(UiKit.Rect("Race Type", panel, new Vector2(0f, 1f), new Vector2(600f, 52f), new Vector2(left + 370f, -140f)), "", UiFonts.Body, UiPalette.Accent, TextAnchor.MiddleLeft);

        // Rows step down by 55 from the panel's top and are 48 high, leaving 7 between them. Only
        // the tyre and star icons are needed afterwards, so the other two are discarded.
        selector.tarckLengthText = Fact(panel, "Length", UiIcon.Flag, left, -215f, out _);
        selector.lapText = Fact(panel, "Laps", UiIcon.Restart, left, -270f, out _);
        selector.tireSpendText = Fact(panel, "Tires", UiIcon.Tyre, left, -325f, out var tireIcon);
        selector.tireIcon = tireIcon;
        selector.bestScoreText = Fact(panel, "Best Score", UiIcon.Star, left, -380f, out var star);
        // Fact paints its icons in the muted colour, so the star is recoloured once it exists.
        star.GetComponent<Image>()!.Color = UiPalette.Gold;

        // The prizes: the race's money and the surprise card.
        // The panel puts its prize panel at x = -10 in its holder each time it opens.
        var holder = UiKit.Rect("Prize Holder", panel, new Vector2(0f, 0f), new Vector2(760f, 150f), new Vector2(left + 390f, 250f));
        var prizes = UiKit.Rect("Prize Panel", holder, new Vector2(0.5f, 0.5f), new Vector2(760f, 150f), new Vector2(-10f, 0f));
        UiKit.Sliced(UiKit.Fill("Background", prizes), UiSprites.Rounded(UiSprites.SmallRadius), UiPalette.Panel);
        UiKit.Label(UiKit.Rect("Header", prizes, new Vector2(0f, 1f), new Vector2(300f, 36f), new Vector2(170f, -24f)), "PRIZE", UiFonts.Caption, UiPalette.TextMuted, TextAnchor.MiddleLeft, key: "PRIZE");
        var reward = prizes.AddComponent<TrackRewardUI>();
        // The two slots are 330 wide, so they cover 25 to 355 and 415 to 745 of the 760 wide
        // panel, with the plus sign in the gap between them.
        reward.trackPrizeCurrency = Prize(prizes, "Money Prize", 190f, money: true);
        reward.plusSign_1 = UiKit.Label(UiKit.Rect("Plus", prizes, new Vector2(0f, 0.5f), new Vector2(60f, 60f), new Vector2(390f, -10f)), "+", UiFonts.Title, UiPalette.TextMuted).GameObject;
        reward.trackPrizeCrateOrSurprizeCard = Prize(prizes, "Item Prize", 580f, money: false);
        // Covers the same area as the two slots above, so it starts hidden; showing it means
        // hiding them.
        reward.trackPrizeListCareer = UiKit.Fill("Career Prizes", prizes);
        CareerTrackPrizes.Build(reward.trackPrizeListCareer);
        reward.trackPrizeListCareer.SetActive(false);
        // Gets no image or label: it gives the reward component an object to switch, but draws
        // nothing.
        reward.plusSign_2 = UiKit.Rect("Plus Career", prizes, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f));
        reward.plusSign_2.SetActive(false);
        selector.prizePanel = prizes;
        selector.trackRewardUI = reward;

        // The main button: the price and BUY while the track is not the player's, PLAY once it is.
        var lockPanel = UiKit.Rect("Lock Panel", panel, new Vector2(1f, 0f), new Vector2(620f, 120f), new Vector2(-340f, 90f));
        selector.priceText = UiKit.Label(UiKit.Rect("Price", lockPanel, new Vector2(0f, 0.5f), new Vector2(200f, 80f), new Vector2(110f, 0f)), "0", UiFonts.Heading, UiPalette.Gold, TextAnchor.MiddleRight);
        selector.currencyIcon = UiBuild.Image(UiKit.Rect("Currency Icon", lockPanel, new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(250f, 0f)), Color.White);
        selector.currencyIcon.PreserveAspect = true;
        UiKit.Button(lockPanel, "Buy Button", "BUY", new Vector2(1f, 0.5f), new Vector2(300f, 104f), new Vector2(-150f, 0f), ButtonLook.Gold, UiIcon.Lock, key: "BUY")
            .OnClick.AddListener(career.BuyOrSelect);
        // In the bottom row, between the map and the price: above the buy button it would cover the prize panel.
        var video = UiKit.Button(panel, "Watch Video Button", "WATCH_VIDEO", new Vector2(1f, 0f), new Vector2(270f, 80f), new Vector2(-775f, 90f), ButtonLook.Secondary, UiIcon.Video, key: "WATCH_VIDEO", fontSize: UiFonts.Caption);
        // A child of the main panel, not of the lock panel, so it has to be shown and hidden
        // separately.
        selector.watchVideoButton = video.GameObject;
        // The track of the day is raced with a watched sponsor clip instead of being bought.
        video.GameObject.AddComponent<CanvasGroup>();
        var dailyVideo = video.GameObject.AddComponent<RewardedAdsForDailyTrack>();
        dailyVideo.button = video;
        dailyVideo.trackSelector = selector;
        video.OnClick.AddListener(dailyVideo.WatchVideo);
        selector.lockPanel = lockPanel;

        // Shares the bottom right corner with the lock panel and both are left active here, so the
        // forms have to show one and hide the other.
        var start = UiKit.Rect("Start Panel", panel, new Vector2(1f, 0f), new Vector2(420f, 120f), new Vector2(-250f, 90f));
        // Calls the same method as the buy button, so the choice between buying and starting is
        // made inside BuyOrSelect, not by which button was pressed.
        UiKit.Button(start, "Play Button", "PLAY", new Vector2(0.5f, 0.5f), new Vector2(400f, 112f), look: ButtonLook.Primary, icon: UiIcon.Play, key: "PLAY", fontSize: UiFonts.Heading)
            .OnClick.AddListener(career.BuyOrSelect);
        // Holds the whole start panel with its button, not a text.
        selector.startText = start;
        // Keep this after the last field set on the selector: one assigned later would not reach
        // the career form.
        CareerTrackPrizes.CopyFields(selector, career);
        go.SetActive(false);
        return selector;
    }

    /// <summary>One fact line: an icon and a text.</summary>
    private static Text Fact(GameObject panel, string name, UiIcon icon, float left, float y, out GameObject iconObject)
    {
        // The icon is centred at left + 26 and the 600 wide text at left + 370, so the text starts
        // at left + 70, in line with the race type above. y is negative because both hang from the
        // panel's top edge.
        iconObject = UiKit.Icon(panel, name + " Icon", icon, new Vector2(38f, 38f), new Vector2(0f, 1f), new Vector2(left + 26f, y), UiPalette.TextMuted).GameObject;
        return UiKit.Label(UiKit.Rect(name, panel, new Vector2(0f, 1f), new Vector2(600f, 48f), new Vector2(left + 370f, y)), "", UiFonts.Body, alignment: TextAnchor.MiddleLeft, bold: false);
    }

    /// <summary>
    /// Makes one prize slot with an image on the left and, to its right, both an amount with a
    /// currency icon and a reward name. Those two start at the same x (190 - 100 and 210 - 120 are
    /// both 90), so they would overlap if filled together.
    /// </summary>
    private static TrackPrize Prize(GameObject prizes, string name, float x, bool money)
    {
        var go = UiKit.Rect(name, prizes, new Vector2(0f, 0.5f), new Vector2(330f, 90f), new Vector2(x, -14f));
        var prize = go.AddComponent<TrackPrize>();
        prize.rewardImage = UiBuild.Image(UiKit.Rect("Reward Image", go, new Vector2(0f, 0.5f), new Vector2(80f, 80f), new Vector2(44f, 0f)), Color.White);
        prize.rewardImage.PreserveAspect = true;
        var amount = UiKit.Rect("Amount", go, new Vector2(0f, 0.5f), new Vector2(200f, 60f), new Vector2(190f, 0f));
        // The inset of 54 on the right clears the currency icon, which reaches 46 units in (24 +
        // 22). Right alignment keeps a short number beside the icon.
        prize.currencyPrice = UiKit.Label(UiKit.Fill("Value", amount, new Vector4(0f, 0f, 54f, 0f)), "", UiFonts.Heading, alignment: TextAnchor.MiddleRight);
        prize.currencyIcon = UiBuild.Image(UiKit.Rect("Currency Icon", amount, new Vector2(1f, 0.5f), new Vector2(44f, 44f), new Vector2(-24f, 0f)), Color.White);
        prize.currencyIcon.PreserveAspect = true;
        prize.rewardName = UiKit.ShrinkToFit(UiKit.Label(UiKit.Rect("Reward Name", go, new Vector2(0f, 0.5f), new Vector2(240f, 70f), new Vector2(210f, 0f)), "", UiFonts.Caption, alignment: TextAnchor.MiddleLeft), 15);
        _ = money;
        return prize;
    }
}
