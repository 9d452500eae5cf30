/*
 * Lays out five reward cards in a row and binds each to the component that grants its prize. Fill
 * makes the row, then the free gift, the cash video and one card per entry of Social; Card draws
 * the common frame, and Title, Picture and Amount add the shared parts. The free gift runs on a
 * CrateTimer, which Fill returns, and also has a video button while it waits. The video buttons
 * come from VideoButton, and the social cards use RateUsReward.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Menus.FreeRewards;

/// <summary>
/// The free rewards panel's five cards: the free gift crate (open when its countdown is over, or at once with a
/// video), the cash video, and the one-time rate, like and subscribe rewards.
/// </summary>
public static class FreeRewardCards
{
    /// <summary>The free gift's period.</summary>
    public const int FreeGiftSeconds = 2 * 3600;

    private const float CardWidth = 290f, CardHeight = 520f, Gap = 26f;

    /// <summary>
    /// One row per social card. Kind and Amount feed both the printed prize and the reward that is
    /// granted, so the two can't drift apart.
    /// </summary>
    private static readonly (string Name, FreeRewardType Type, UiIcon Icon, string Key, string Label, RewardTypes Kind, int Amount)[] Social =
    [
        ("Rate Us", FreeRewardType.RateUs, UiIcon.Star, "RATE_US", "RATE US", RewardTypes.Gold, 10),
        ("Like Us", FreeRewardType.LikeUs, UiIcon.Trophy, "LIKE_US", "LIKE US", RewardTypes.Money, 1500),
        ("Subscribe", FreeRewardType.Subscribe, UiIcon.Video, "SUBSCRIBE", "SUBSCRIBE", RewardTypes.Money, 1500),
    ];

    /// <summary>Builds the cards into <paramref name="area"/>; answers the free gift's countdown.</summary>
    public static CrateTimer Fill(GameObject area)
    {
        // Five cards and four gaps: 5 * 290 + 4 * 26 = 1554 units. The count is written out here
        // and in the -2 inside Card, so another card means changing both.
        var row = UiKit.Rect("Cards", area, new Vector2(0.5f, 0.5f), new Vector2(5 * CardWidth + 4 * Gap, CardHeight));
        var gift = FreeGift(Card(row, "Free Gift", 0));
        CashVideo(Card(row, "Cash Video", 1));
        // Places 0 and 1 are taken by the gift and the cash video, so the social cards start at 2
        // and end at 4.
        for (var i = 0; i < Social.Length; i++) SocialReward(Card(row, Social[i].Name, i + 2), Social[i]);
        return gift;
    }

    private static GameObject Card(GameObject row, string name, int index)
    {
        // The step is 316 units, so the five centres are at -632, -316, 0, 316 and 632, with the
        // third card in the middle of the row.
        var x = -2 * (CardWidth + Gap) + index * (CardWidth + Gap);
        var card = UiKit.Rect(name, row, new Vector2(0.5f, 0.5f), new Vector2(CardWidth, CardHeight), new Vector2(x, 0f));
        UiKit.Sliced(UiKit.Fill("Face", card), UiSprites.Rounded(UiSprites.PanelRadius), UiPalette.PanelRaised);
        UiKit.Sliced(UiKit.Fill("Edge", card), UiSprites.Outline(UiSprites.PanelRadius, 2), UiPalette.PanelEdge);
        return card;
    }

    /// <summary>
    /// The title is translated by its key and has 270 units of width, so it goes through
    /// ShrinkToFit to cope with longer languages.
    /// </summary>
    private static void Title(GameObject card, string key, string text) =>
        UiKit.ShrinkToFit(UiKit.Label(UiKit.Rect("Title", card, new Vector2(0.5f, 0.9f), new Vector2(CardWidth - 20f, 50f)), text, UiFonts.Body, key: key), 16);

    /// <summary>
    /// The sprite may be null, and the image is then left without one. The aspect is preserved, so
    /// a picture that isn't square fits inside the 150 unit box without being stretched.
    /// </summary>
    private static Image Picture(GameObject card, Sprite? sprite, float y = 0.6f)
    {
        var image = UiBuild.Image(UiKit.Rect("Picture", card, new Vector2(0.5f, y), new Vector2(150f, 150f)), Color.White);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>
    /// Only prints the prize and grants nothing. Any kind other than Gold is drawn with the coin
    /// icon and the money colour, so a crate prize would be shown as cash.
    /// </summary>
    private static void Amount(GameObject card, RewardTypes kind, int amount)
    {
        var row = UiKit.Rect("Amount", card, new Vector2(0.5f, 0.36f), new Vector2(CardWidth - 40f, 50f));
        UiKit.Icon(row, "Currency", kind == RewardTypes.Gold ? UiIcon.Gold : UiIcon.Coins, new Vector2(40f, 40f), new Vector2(0.22f, 0.5f),
            color: kind == RewardTypes.Gold ? UiPalette.Gold : UiPalette.Money);
        UiKit.Label(UiKit.Rect("Text", row, new Vector2(0.6f, 0.5f), new Vector2(160f, 50f)), "+" + Strings.Score(amount), UiFonts.Heading,
            kind == RewardTypes.Gold ? UiPalette.Gold : UiPalette.Money);
    }

    private static Sprite? RewardPicture(RewardTypes kind) => Engine.Assets.Resources.Load<Sprite>(CatalogueSprites.RewardPath(kind, "Big"));

    private static CrateTimer FreeGift(GameObject card)
    {
        Title(card, "FREE_GIFT", "FREE GIFT");
        Picture(card, RewardPicture(RewardTypes.Free_Reward));
        var timer = card.AddComponent<CrateTimer>();
        timer.crateHolder = new Crate { _crateType = CrateType.Free_Gift };
        timer._secondsToAddToTimerOnReset = FreeGiftSeconds;
        // Lets the first gift be taken without waiting; the period of 7200 seconds matters for the
        // ones after it.
        timer.instantFirstReward = true;

        var ready = UiKit.Rect("Reward Ready", card, new Vector2(0.5f, 0.18f), new Vector2(CardWidth - 40f, 150f));
        var open = UiKit.Button(ready, "Open Button", "OPEN", new Vector2(0.5f, 0.5f), new Vector2(CardWidth - 50f, 90f), icon: UiIcon.Gift, key: "OPEN");
        open.OnClick.AddListener(timer.GetFreeGiftAction);
        timer.rewardReadyPanel = ready;

        var waiting = UiKit.Rect("Reward Not Ready", card, new Vector2(0.5f, 0.2f), new Vector2(CardWidth - 40f, 180f));
        var clock = UiKit.Rect("Countdown", waiting, new Vector2(0.5f, 0.8f), new Vector2(CardWidth - 40f, 50f));
        UiKit.Icon(clock, "Lock", UiIcon.Lock, new Vector2(30f, 30f), new Vector2(0.15f, 0.5f), color: UiPalette.TextMuted);
        timer.counterText = UiKit.Label(UiKit.Rect("Time", clock, new Vector2(0.58f, 0.5f), new Vector2(180f, 50f)), "", UiFonts.Heading, UiPalette.Gold);
        // The button lives inside the waiting panel, so the video is offered only while that panel
        // is shown and vanishes together with the countdown.
        VideoButton<RewardedAdsForFreeGift>(waiting, new Vector2(0.5f, 0.25f));
        timer.rewardNotReadyPanel = waiting;
        // Both states are hidden once the timer has its references, so the card shows neither the
        // open button nor the countdown until one is switched on.
        waiting.SetActive(false);
        ready.SetActive(false);

        var marker = UiKit.Rect("Marker", card, new Vector2(1f, 1f), new Vector2(34f, 34f), new Vector2(-16f, -16f));
        UiBuild.Image(marker, UiPalette.Failure).Sprite = UiSprites.Circle;
        marker.SetActive(false);
        timer.tsiri = marker;
        return timer;
    }

    private static void CashVideo(GameObject card)
    {
        Title(card, "FREE_REWARD", "FREE REWARD");
        Picture(card, RewardPicture(RewardTypes.Money));
        // The 1000 is only the printed figure. The video component is not given an amount here, so
        // changing this number doesn't change what the video pays.
        Amount(card, RewardTypes.Money, 1000);
        VideoButton<RewardedAdsForCash>(card, new Vector2(0.5f, 0.13f));
    }

    /// <summary>A "WATCH VIDEO" button in <paramref name="parent"/> whose video component is <typeparamref name="T"/>.</summary>
    private static T VideoButton<T>(GameObject parent, Vector2 anchor) where T : RewardedAds, new()
    {
        var button = UiKit.Button(parent, "Video Button", "WATCH VIDEO", anchor, new Vector2(CardWidth - 50f, 84f),
            look: ButtonLook.Secondary, icon: UiIcon.Video, key: "WATCH_VIDEO", fontSize: UiFonts.Body);
        // Added before the video component, so the group is already on the object when that
        // component is created.
        button.GameObject.AddComponent<CanvasGroup>();
        // The type parameter picks the reward: both callers get the same button, and only the
        // component that answers WatchVideo differs.
        var video = button.GameObject.AddComponent<T>();
        video.button = button;
        button.OnClick.AddListener(video.WatchVideo);
        return video;
    }

    private static void SocialReward(GameObject card, (string Name, FreeRewardType Type, UiIcon Icon, string Key, string Label, RewardTypes Kind, int Amount) row)
    {
        Title(card, row.Key, row.Label);
        // Has the place and size that Picture uses on the first two cards, so the artwork lines up
        // across the row.
        var badge = UiKit.Rect("Badge", card, new Vector2(0.5f, 0.6f), new Vector2(150f, 150f));
        UiBuild.Image(badge, UiPalette.Secondary).Sprite = UiSprites.Circle;
        UiKit.Icon(badge, "Icon", row.Icon, new Vector2(80f, 80f));
        Amount(card, row.Kind, row.Amount);
        var button = UiKit.Button(card, "Button", row.Label, new Vector2(0.5f, 0.13f), new Vector2(CardWidth - 50f, 84f), key: row.Key, fontSize: UiFonts.Body);
        // The same component serves all three social cards, and freeRewardType tells it which one
        // it is on. Both fields are set before the click handler is bound.
        var reward = button.GameObject.AddComponent<RateUsReward>();
        reward.freeRewardType = row.Type;
        reward.reward = new FreeReward { rewardType = row.Kind, _amount = row.Amount, currencySource = CurrencySource.FreeRewards };
        button.OnClick.AddListener(reward.GiveReward);

        // Created last and filling the whole card, so the veil and its tick lie over the title,
        // the badge and the button.
        var claimed = UiKit.Fill("Claimed", card);
        UiKit.Sliced(claimed, UiSprites.Rounded(UiSprites.PanelRadius), new Color(0.02f, 0.03f, 0.05f, 0.7f));
        var tick = UiKit.Rect("Tick", claimed, new Vector2(0.5f, 0.22f), new Vector2(90f, 90f));
        UiBuild.Image(tick, UiPalette.Success).Sprite = UiSprites.Circle;
        UiKit.Icon(tick, "Check", UiIcon.Check, new Vector2(54f, 54f));
    }
}
