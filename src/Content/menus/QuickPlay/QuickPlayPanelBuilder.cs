/*
 * Builds the track selection screen and connects its three parts: the world header with dots, the
 * sliding pager and the race-type strip. The index into Worlds ties the first two together, since
 * page, dot and the number given to FocusOnWorld all use it. Build fills the pager's arrays in
 * that order; the arrows call the panel's PreviousWorld and NextWorld instead. Race-type cards
 * bypass the pager and open the track list through their own GameTypeButtonManager.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Menus.QuickPlay;

/// <summary>
/// Quick play ("Quick Play Panel"): the world header (flag, name, a dot per world), the world pager with one page
/// of track cards per world between two arrows, and the race-type cards along the bottom.
/// </summary>
public static class QuickPlayPanelBuilder
{
    public const string Name = "Quick Play Panel";
    /// <summary>
    /// Build lays the cards out in two rows of six, so a larger number would need a new layout: the
    /// row test sends everything past the first six to the same height.
    /// </summary>
    public const int CardsPerPage = 12;
    private const float PageWidth = 1620f, PageHeight = 600f;

    /// <summary>
    /// The order here is the order of pages and dots. RUSSIA comes first, matching the header's
    /// starting text and the dot that starts switched on.
    /// </summary>
    private static readonly WorldName[] Worlds = [WorldName.RUSSIA, WorldName.USA, WorldName.TURKEY, WorldName.DUBAI];

    public static QuickPlayPanel Build(GameObject canvas, StateMachine_MainMenu router, TrackListManager trackList)
    {
        var panel = PanelFrame.Screen<QuickPlayPanel>(canvas, Name, "QUICK_PLAY", router.BackFromGameTypes);
        var go = panel.GameObject;

        // The world's flag and name, at the header's right.
        var header = UiKit.Rect("World Header", go, new Vector2(0.5f, 1f), new Vector2(620f, 96f), new Vector2(330f, -PanelFrame.TopBarHeight - 62f));
        UiKit.Sliced(UiKit.Fill("Background", header), UiSprites.Rounded(48), UiPalette.Panel);
        var flag = UiBuild.Image(UiKit.Rect("Flag", header, new Vector2(0f, 0.5f), new Vector2(80f, 80f), new Vector2(52f, 0f)), Color.White);
        flag.PreserveAspect = true;
        panel.headerFlagImage = flag;
        // The right inset of 150 keeps the name clear of the dots, whose strip covers the last 145
        // to 15 units of the header.
        panel.headerText = UiKit.Label(UiKit.Fill("World Name", header, new Vector4(110f, 0f, 150f, 0f)), "RUSSIA", UiFonts.Heading, alignment: TextAnchor.MiddleLeft, key: "RUSSIA");
        panel.header = PanelFrame.Animated(header, AnimaitonType.Down, AnimaitonType.Up);
        panel.headerObject = header;
        var dots = UiKit.Rect("World Toggles", header, new Vector2(1f, 0.5f), new Vector2(130f, 30f), new Vector2(-80f, 0f));
        var group = dots.AddComponent<ToggleGroup>();

        // The pager: a masked viewport whose content holds the world pages side by side.
        var pagerObject = UiKit.Rect("World Pager", go, new Vector2(0.5f, 0.5f), new Vector2(PageWidth, PageHeight), new Vector2(0f, 40f));
        PanelFrame.Animated(pagerObject, AnimaitonType.Left, AnimaitonType.Right);
        // The mask takes its shape from an image on the same object, so the image has to be there;
        // ShowMaskGraphic then keeps the white rectangle itself from being drawn.
        UiBuild.Image(pagerObject, Color.White);
        pagerObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UiKit.Rect("Worlds Content", pagerObject, new Vector2(0f, 0.5f), new Vector2(PageWidth * Worlds.Length, PageHeight));
        var contentRect = RectTransform.Of(content);
        // With the pivot on the left edge, position zero shows the first page, and page w is in
        // view at x = -1620 * w. A centred pivot would break that simple relation.
        contentRect.Pivot = new Vector2(0f, 0.5f);
        contentRect.AnchoredPosition = Vector2.Zero;
        var centre = UiKit.Rect("Centre", pagerObject, new Vector2(0.5f, 0.5f), new Vector2(2f, 2f));
        var pager = pagerObject.AddComponent<ScrollRectSnap>();
        pager.contentPanelRect = contentRect;
        pager.center = RectTransform.Of(centre);
        var pages = new List<RectTransform>();
        var toggles = new List<Toggle>();
        for (var w = 0; w < Worlds.Length; w++)
        {
            // The half places the page by its centre: page 0 is centred at 810 and covers 0 to
            // 1620, page 1 at 2430 and covers 1620 to 3240, with no gap between.
            var page = UiKit.Rect("World " + Worlds[w], content, new Vector2(0f, 0.5f), new Vector2(PageWidth, PageHeight), new Vector2(PageWidth * (w + 0.5f), 0f));
            page.AddComponent<WorldContainer>().worldName = Worlds[w];
            for (var i = 0; i < CardsPerPage; i++)
            {
                var column = i % 6;
                var row = i / 6;
                // Subtracting 2.5 centres the six columns, from -670 to 670. Card 7, for example,
                // is column 1 of row 1, at -402 and -148.
                TrackCard.Build(page, "Track Card " + i, new Vector2(0.5f, 0.5f), new Vector2((column - 2.5f) * 268f, row == 0 ? 148f : -148f));
            }
            pages.Add(RectTransform.Of(page));
            toggles.Add(Dot(dots, w, group, panel));
        }
        pager.worldPanels = pages.ToArray();
        pager.toggles = toggles.ToArray();

        panel.PreviousArrow = Arrow(go, "Previous Arrow", UiIcon.ArrowLeft, -870f, panel.PreviousWorld);
        panel.NextArrow = Arrow(go, "Next Arrow", UiIcon.ArrowRight, 870f, panel.NextWorld);

        // The race types: each card opens the list of every track of its kind.
        var types = UiKit.Rect("Race Types", go, new Vector2(0.5f, 0f), new Vector2(1660f, 150f), new Vector2(0f, 112f));
        PanelFrame.Animated(types, AnimaitonType.Up, AnimaitonType.Down);
        var kinds = Enum.GetValues<RaceType>();
        for (var i = 0; i < kinds.Length; i++)
            RaceTypeCard(types, kinds[i], (i - (kinds.Length - 1) * 0.5f) * 236f, trackList, router);
        return panel;
    }

    private static Toggle Dot(GameObject dots, int index, ToggleGroup group, QuickPlayPanel panel)
    {
        // Dots sit 34 apart from 14, so the fourth is centred at 116 and ends at 129 of the
        // strip's 130. A fifth world needs a wider strip.
        var go = UiKit.Rect("Toggle " + index, dots, new Vector2(0f, 0.5f), new Vector2(26f, 26f), new Vector2(14f + index * 34f, 0f));
        var back = UiBuild.Image(go, UiPalette.Locked, raycastTarget: true);
        back.Sprite = UiSprites.Circle;
        var on = UiBuild.Image(UiKit.Fill("Checkmark", go, new Vector4(3f, 3f, 3f, 3f)), UiPalette.Accent);
        on.Sprite = UiSprites.Circle;
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = on;
        toggle.Group = group;
        // The starting state is set silently and before the listener is added, so building the
        // screen does not trigger a change of world.
        toggle.SetIsOnWithoutNotify(index == 0);
        toggle.OnValueChanged.AddListener(isOn =>
        {
            // Within a group, switching one dot on switches the former one off, and both report a
            // change. Only the one turned on may move the pager.
            if (isOn) panel.FocusOnWorld(index);
        });
        return toggle;
    }

    private static UIContent Arrow(GameObject panel, string name, UiIcon icon, float x, Action action)
    {
        var button = UiKit.IconButton(panel, name, icon, new Vector2(0.5f, 0.5f), 92f, new Vector2(x, 40f), ButtonLook.Dark, round: true);
        button.OnClick.AddListener(action);
        // The sign of x picks the side: the left arrow gets Right and Left, the right arrow the
        // reverse, so the two mirror each other.
        var content = PanelFrame.Animated(button.GameObject, x < 0 ? AnimaitonType.Right : AnimaitonType.Left, x < 0 ? AnimaitonType.Left : AnimaitonType.Right, moves: false);
        // The arrows follow the page shown, not the panel's opening.
        content.isControllableByPanel = false;
        return content;
    }

    private static void RaceTypeCard(GameObject strip, RaceType raceType, float x, TrackListManager trackList, StateMachine_MainMenu router)
    {
        var go = UiKit.Rect("Race Type " + raceType, strip, new Vector2(0.5f, 0.5f), new Vector2(222f, 150f), new Vector2(x, 0f));
        var manager = go.AddComponent<GameTypeButtonManager>();
        manager.raceType = raceType;
        manager.trackListmanager = trackList;
        manager.stateMachine_MainMenu = router;
        // The button covers the whole card and is made before the icon and texts, so these draw on
        // top of it. Its own caption stays empty because the manager's texts label the card.
        var button = UiKit.Button(go, "Open Button", "", new Vector2(0.5f, 0.5f), new Vector2(222f, 150f), look: ButtonLook.Dark);
        button.OnClick.AddListener(manager.OpenTrackListPanel);
        manager.gameTypeIcon = UiBuild.Image(UiKit.Rect("Icon", go, new Vector2(0.5f, 1f), new Vector2(46f, 46f), new Vector2(0f, -30f)), Color.White);
        manager.gameTypeIcon.PreserveAspect = true;
        manager.gameTypeNameText = UiKit.Label(UiKit.Rect("Name", go, new Vector2(0.5f, 1f), new Vector2(210f, 32f), new Vector2(0f, -72f)), raceType.ToString(), UiFonts.Caption);
        // The name starts as the enum's own text and may be long, so it shrinks to stay within 210
        // units; the prize name below does the same.
        UiKit.ShrinkToFit(manager.gameTypeNameText, 15);
        var prize = UiKit.Rect("Prize Panel", go, new Vector2(0.5f, 0f), new Vector2(210f, 60f), new Vector2(0f, 34f));
        UiKit.Label(UiKit.Rect("Header", prize, new Vector2(0.5f, 1f), new Vector2(210f, 24f), new Vector2(0f, -12f)), "PRIZE", 17, UiPalette.TextMuted, bold: false, key: "PRIZE");
        manager.prizeIcon = UiBuild.Image(UiKit.Rect("Prize Icon", prize, new Vector2(0f, 0f), new Vector2(28f, 28f), new Vector2(22f, 16f)), Color.White);
        manager.prizeIcon.PreserveAspect = true;
        manager.priceNameText = UiKit.Label(UiKit.Rect("Prize Name", prize, new Vector2(0.5f, 0f), new Vector2(170f, 30f), new Vector2(14f, 16f)), "", 18, UiPalette.Gold);
        UiKit.ShrinkToFit(manager.priceNameText, 12);
        manager.gameTypeInfoText = null;
    }
}
