/*
 * Lays out one track card under a given parent and hands its images, texts and panels to the
 * TrackButton on the card's root. The texts start empty or as "0", to be filled through those
 * references. A click on the card's face calls OpenTrackPanel, the round play button calls
 * SelectMap and the price button calls TryBuy. The score panel and the lock panel take the same
 * place and both are left active here, so whoever holds the card has to show the right one.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Menus.QuickPlay;

/// <summary>
/// One track card (a <see cref="TrackButton"/>): the map with its sketch, the name, and below either the lock (a
/// price button, or the career's lock) or the best score with a round play button.
/// </summary>
public static class TrackCard
{
    /// <summary>
    /// TrackListPanelBuilder places cards by their centres from this width: card 0 at 250 / 2 + 10
    /// = 135, then a step of 268, which leaves 18 units between cards. A wider card needs a wider
    /// step there.
    /// </summary>
    public static readonly Vector2 Size = new(250f, 280f);

    public static TrackButton Build(GameObject parent, string name, Vector2 anchor, Vector2 offset)
    {
        var go = UiKit.Rect(name, parent, anchor, Size, offset);
        var card = go.AddComponent<TrackButton>();
        UiKit.Panel(go, UiPalette.PanelRaised, UiSprites.ButtonRadius);
        // Found by name, so this has to come after the panel is made; a missing child would throw
        // here. The button on the root takes its clicks and its state colours through this image.
        var face = go.Transform.Find("Background")!.GameObject.GetComponent<Image>()!;
        face.RaycastTarget = true;
        var open = go.AddComponent<Button>();
        open.TargetGraphic = face;
        open.Colors = UiPalette.ButtonStates;
        open.OnClick.AddListener(card.OpenTrackPanel);

        var map = UiKit.Rect("Map", go, new Vector2(0.5f, 1f), new Vector2(226f, 140f), new Vector2(0f, -82f));
        card.mapRectImage = UiBuild.Image(map, Color.White);
        card.krokiImage = UiBuild.Image(UiKit.Rect("Kroki", map, new Vector2(1f, 0f), new Vector2(64f, 64f), new Vector2(-36f, 36f)), Color.White.WithAlpha(0.9f));
        card.krokiImage.PreserveAspect = true;
        card.trackNameText = UiKit.ShrinkToFit(UiKit.Label(UiKit.Rect("Name", go, new Vector2(0.5f, 0.44f), new Vector2(240f, 40f)), "", 20), 14);
        card.raceTypeIcon = UiBuild.Image(UiKit.Rect("Race Type Icon", map, new Vector2(0f, 1f), new Vector2(44f, 44f), new Vector2(28f, -28f)), Color.White);
        card.raceTypeIcon.PreserveAspect = true;

        // Owned: the best score and a play button.
        var best = UiKit.Rect("Best Score Panel", go, new Vector2(0.5f, 0f), new Vector2(236f, 70f), new Vector2(0f, 44f));
        UiKit.Icon(best, "Star", UiIcon.Star, new Vector2(34f, 34f), new Vector2(0f, 0.5f), new Vector2(24f, 0f), UiPalette.Gold);
        card.bestScoreText = UiKit.Label(UiKit.Rect("Best Score", best, new Vector2(0f, 0.5f), new Vector2(130f, 50f), new Vector2(112f, 0f)), "0", UiFonts.Body, alignment: TextAnchor.MiddleLeft);
        var play = UiKit.IconButton(best, "Play Button", UiIcon.Play, new Vector2(1f, 0.5f), 62f, new Vector2(-36f, 0f), ButtonLook.Primary, round: true);
        play.OnClick.AddListener(card.SelectMap);
        card.bestScorePanel = best;

        // Not owned: a price to pay, or the career that opens it.
        var locked = UiKit.Rect("Lock Panel", go, new Vector2(0.5f, 0f), new Vector2(236f, 70f), new Vector2(0f, 44f));
        var buy = UiKit.Button(locked, "Purchase Lock Button", "0", new Vector2(0.5f, 0.5f), new Vector2(220f, 60f), look: ButtonLook.Gold, icon: UiIcon.Lock, fontSize: UiFonts.Body);
        buy.OnClick.AddListener(card.TryBuy);
        card.purchaseLockButton = buy.GameObject;
        card.priceText = buy.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        var priceLabel = card.priceText.RectTransform;
        // Keeps the price clear of the currency icon: the icon is 40 wide and centred 34 from the
        // right edge, so it reaches 54 units in, and the text stops at 56.
        priceLabel.OffsetMax = new Vector2(-56f, 0f);
        card.currencyIcon = UiBuild.Image(UiKit.Rect("Currency Icon", buy.GameObject, new Vector2(1f, 0.5f), new Vector2(40f, 40f), new Vector2(-34f, 0f)), Color.White);
        card.currencyIcon.PreserveAspect = true;
        // Same size and place as the price button, so only one of the two should show. It gets no
        // Button of its own, as this lock cannot be paid off.
        var career = UiKit.Rect("Career Mode Lock Button", locked, new Vector2(0.5f, 0.5f), new Vector2(220f, 60f));
        UiKit.Sliced(UiKit.Fill("Background", career), UiSprites.Rounded(UiSprites.SmallRadius), UiPalette.Panel);
        UiKit.Icon(career, "Lock", UiIcon.Lock, new Vector2(30f, 30f), new Vector2(0f, 0.5f), new Vector2(26f, 0f), UiPalette.TextMuted);
        UiKit.Label(UiKit.Fill("Text", career, new Vector4(46f, 0f, 6f, 0f)), "UNLOCK_IN_CAREER", 19, UiPalette.TextMuted, key: "UNLOCK_IN_CAREER");
        card.careerModeLockButton = career;
        card.lockPanel = locked;
        return card;
    }
}
