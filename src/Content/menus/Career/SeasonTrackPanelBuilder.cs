/*
 * Builds the season's track list: two heading texts, two star counters and a row of cards that
 * scrolls sideways. The same cards serve whichever season is open, so Build makes as many as the
 * longest season has tracks. The list's texts and its scroll area go to one SeasonTrackListManager
 * on the panel, and the parts of a card to the SeasonTrackButton on that card. No season is chosen
 * here: names, counts and pictures stay blank for those components to fill.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Menus.Career;

/// <summary>
/// The season's track list ("Season Track Panel"), routed under <c>SelectSeasonTrack</c>: the season's name, line
/// and stars above a row of track cards; a card opens the track panel in its career form. Its back button returns
/// to the career map.
/// </summary>
public static class SeasonTrackPanelBuilder
{
    /// <summary>
    /// Taken from CareerPanel, so the name used there and the one given to this panel can't drift
    /// apart.
    /// </summary>
    public const string Name = CareerPanel.SeasonTrackPanelName;

    /// <summary>
    /// Gap is the space between two cards and also the margin before the first and after the last.
    /// </summary>
    private const float CardWidth = 300f, CardHeight = 500f, Gap = 24f;

    public static Panel Build(GameObject canvas, StateMachine_MainMenu router)
    {
        var panel = PanelFrame.Screen<Panel>(canvas, Name, "SEASON", router.SelectMap_Action);
        var body = PanelFrame.Body(panel, "Season Tracks", new Vector2(1720f, 760f));
        var list = panel.GameObject.AddComponent<SeasonTrackListManager>();

        list.seasonNameText = UiKit.Label(UiKit.Rect("Season Name", body, new Vector2(0f, 1f), new Vector2(900f, 60f), new Vector2(490f, -50f)), "",
            UiFonts.Heading, alignment: TextAnchor.MiddleLeft);
        list.seasonInfoText = UiKit.Label(UiKit.Rect("Season Info", body, new Vector2(0f, 1f), new Vector2(900f, 40f), new Vector2(490f, -100f)), "",
            UiFonts.Caption, UiPalette.TextMuted, TextAnchor.MiddleLeft, bold: false);
        // Both boxes are 250 wide and measured from the right edge; centres at -430 and -160 leave
        // 20 between them.
        list.seasonStarText = Stars(body, "Season Stars", -430f, "SEASON");
        list.totalStarText = Stars(body, "Total Stars", -160f, "TOTAL");

        var viewport = UiKit.Rect("Viewport", body, new Vector2(0.5f, 0f), new Vector2(1680f, CardHeight + 40f), new Vector2(0f, 300f));
        viewport.AddComponent<Mask>();
        // Nearly invisible, but it gives the mask a graphic to cut by and lets a drag that starts
        // between two cards reach the scroll area.
        UiBuild.Image(viewport, new Color(1f, 1f, 1f, 0.01f), raycastTarget: true);
        // Max throws on an empty list, so the career must have at least one season.
        var most = CareerData.Seasons.Max(s => s.Tracks.Length);
        // Five tracks need 5 * 324 + 24 = 1644 and fit into the 1680 wide viewport; six need 1968
        // and have to scroll.
        var content = UiKit.Rect("Content", viewport, new Vector2(0f, 0.5f), new Vector2(most * (CardWidth + Gap) + Gap, CardHeight + 20f));
        var contentRect = RectTransform.Of(content);
        // With the pivot on the left edge, position zero puts the first card at the left of the
        // viewport and lets longer rows run out to the right. Set the pivot before the position,
        // which is measured from it.
        contentRect.Pivot = new Vector2(0f, 0.5f);
        contentRect.AnchoredPosition = Vector2.Zero;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        scroll.Viewport = RectTransform.Of(viewport);
        scroll.Vertical = false;
        for (var i = 0; i < most; i++) Card(content, i);
        list.scrollRect = scroll;
        return panel;
    }

    /// <summary>
    /// Builds a captioned box and returns just the count label, the one part that changes later.
    /// The key doubles as the caption's starting text.
    /// </summary>
    private static Text Stars(GameObject body, string name, float x, string key)
    {
        var box = UiKit.Rect(name, body, new Vector2(1f, 1f), new Vector2(250f, 80f), new Vector2(x, -70f));
        UiKit.Sliced(box, UiSprites.Rounded(UiSprites.SmallRadius), UiPalette.PanelRaised);
        UiKit.Label(UiKit.Rect("Header", box, new Vector2(0.5f, 0.8f), new Vector2(240f, 28f)), key, UiFonts.Caption - 3, UiPalette.TextMuted, key: key);
        UiKit.Icon(box, "Star", UiIcon.Star, new Vector2(36f, 36f), new Vector2(0.25f, 0.35f), color: UiPalette.Gold);
        return UiKit.Label(UiKit.Rect("Count", box, new Vector2(0.6f, 0.35f), new Vector2(150f, 44f)), "", UiFonts.Body, UiPalette.Gold);
    }

    /// <summary>
    /// Builds one card and hands its parts to its SeasonTrackButton. The index sets only the name
    /// and the place; which track the card stands for is not decided here.
    /// </summary>
    private static void Card(GameObject content, int index)
    {
        // The position is the card's centre: 24 + 150 = 174 for the first card, 498 for the
        // second, then 324 more for each one after.
        var go = UiKit.Rect("Track Card " + (index + 1), content, new Vector2(0f, 0.5f), new Vector2(CardWidth, CardHeight),
            new Vector2(Gap + CardWidth / 2f + index * (CardWidth + Gap), 0f));
        var face = UiKit.Sliced(UiKit.Fill("Face", go), UiSprites.Rounded(UiSprites.ButtonRadius), UiPalette.PanelRaised, raycastTarget: true);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = UiPalette.ButtonStates;
        var card = go.AddComponent<SeasonTrackButton>();
        button.OnClick.AddListener(card.OpenTrackPanel);

        var map = UiKit.Rect("Map", go, new Vector2(0.5f, 1f), new Vector2(CardWidth - 30f, 200f), new Vector2(0f, -115f));
        card.mapRectImage = UiBuild.Image(map, Color.White);
        card.gradientImage = UiKit.Shade(UiKit.Fill("Gradient", map), new Color(0f, 0f, 0f, 0.45f));
        var cls = UiKit.Rect("Car Class", map, new Vector2(1f, 1f), new Vector2(60f, 44f), new Vector2(-40f, -30f));
        UiKit.Sliced(cls, UiSprites.Rounded(UiSprites.SmallRadius), UiPalette.Accent);
        card.carClassNameText = UiKit.Label(UiKit.Fill("Text", cls), "", UiFonts.Body, UiPalette.TextOnAccent);
        card.trackNameNameText = UiKit.Label(UiKit.Rect("Track Name", go, new Vector2(0.5f, 1f), new Vector2(CardWidth - 20f, 60f), new Vector2(0f, -255f)), "",
            UiFonts.Caption, bold: true);
        card.trackNameNameText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        card.raceTypeImage = UiBuild.Image(UiKit.Rect("Race Type Icon", go, new Vector2(0f, 1f), new Vector2(40f, 40f), new Vector2(40f, -310f)), Color.White);
        card.raceTypeNameText = UiKit.Label(UiKit.Rect("Race Type", go, new Vector2(0f, 1f), new Vector2(220f, 40f), new Vector2(180f, -310f)), "",
            UiFonts.Caption, UiPalette.Accent, TextAnchor.MiddleLeft);
        card.prizeIcon = UiBuild.Image(UiKit.Rect("Prize Icon", go, new Vector2(0f, 0f), new Vector2(60f, 60f), new Vector2(50f, 110f)), Color.White);
        card.prizeIcon.PreserveAspect = true;
        card.priceNameText = UiKit.Label(UiKit.Rect("Prize Name", go, new Vector2(0f, 0f), new Vector2(200f, 60f), new Vector2(190f, 110f)), "",
            UiFonts.Caption, UiPalette.Gold, TextAnchor.MiddleLeft);
        card.litStarSprite = Engine.Assets.Resources.Load<Sprite>(CatalogueSprites.StarLitPath);
        card.dimStarSprite = Engine.Assets.Resources.Load<Sprite>(CatalogueSprites.StarDimPath);
        // Three stars at -52, 0 and 52 from the middle. Select alone would create nothing yet;
        // ToArray builds the images at this point, before the lock cover that has to lie over
        // them.
        card.stars = Enumerable.Range(0, 3).Select(i =>
            UiBuild.Image(UiKit.Rect("Star " + (i + 1), go, new Vector2(0.5f, 0f), new Vector2(44f, 44f), new Vector2((i - 1) * 52f, 40f)), Color.White)).ToArray();

        var locked = UiKit.Fill("Lock Panel", go);
        // Added last, so it dims the finished card below it. The number of stars needed is a child
        // of the cover and is seen only while the cover is active.
        UiKit.Sliced(locked, UiSprites.Rounded(UiSprites.ButtonRadius), new Color(0.04f, 0.05f, 0.07f, 0.8f));
        UiKit.Icon(locked, "Lock", UiIcon.Lock, new Vector2(80f, 80f), new Vector2(0.5f, 0.55f), color: UiPalette.Locked);
        UiKit.Icon(locked, "Star", UiIcon.Star, new Vector2(36f, 36f), new Vector2(0.36f, 0.38f), color: UiPalette.Gold);
        card.neededStarsText = UiKit.Label(UiKit.Rect("Needed Stars", locked, new Vector2(0.58f, 0.38f), new Vector2(140f, 44f)), "", UiFonts.Body, UiPalette.Gold);
        locked.SetActive(false);
        card.lockPanel = locked;
    }
}
