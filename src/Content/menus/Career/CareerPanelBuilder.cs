/*
 * Builds the career screen and hands its widgets to the components that work with them. Build
 * creates the frame with CareerPanel and CareerMapManager, then the season column, one map page
 * per season and the information area. The number of seasons and of tracks comes from
 * CareerData.Seasons, and the season's index there ties its button, its page and its land colour
 * together. Season pages, pins and lock covers start inactive and many texts start empty, so the
 * code here lays out and wires but does not choose what is shown. Only Bob does work per frame.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Menus.Career;

/// <summary>
/// The career screen ("Career Missons Map Panel"): the column of seasons on the left ("Seasons"), the chosen
/// season's map with its road of track pins in the middle ("Season Maps"), and the information area with the
/// selected track's missions, prizes and play button on the right.
/// </summary>
public static class CareerPanelBuilder
{
    public const string Name = "Career Missons Map Panel";

    /// <summary>
    /// The map is larger than its 760 by 720 viewport, which leaves (1600 - 760) / 2 = 420 to slide
    /// to either side and 240 up or down before its edge comes into view.
    /// </summary>
    private const float MapWidth = 1600f, MapHeight = 1200f;

    /// <summary>A colour of land per season, in order.</summary>
    private static readonly Color[] Lands =
    [
        new(0.16f, 0.30f, 0.24f), new(0.30f, 0.22f, 0.16f), new(0.14f, 0.22f, 0.34f),
        new(0.32f, 0.28f, 0.14f), new(0.26f, 0.16f, 0.30f), new(0.18f, 0.26f, 0.30f),
    ];

    public static CareerPanel Build(GameObject canvas, StateMachine_MainMenu router)
    {
        var panel = PanelFrame.Screen<CareerPanel>(canvas, Name, "CAREER", router.HomeButton_Action);
        var seasons = PanelFrame.Body(panel, "Seasons", new Vector2(420f, 760f), new Vector2(-700f, 0f));
        var maps = PanelFrame.Body(panel, "Season Maps", new Vector2(1280f, 760f), new Vector2(180f, 0f));
        var map = panel.GameObject.AddComponent<CareerMapManager>();

        panel.seasonButtonsContent = SeasonColumn(seasons, panel);
        var viewport = UiKit.Rect("Map Viewport", maps, new Vector2(0f, 0.5f), new Vector2(760f, 720f), new Vector2(400f, 0f));
        viewport.AddComponent<Mask>();
        // A mask cuts its children to the shape of the graphic on its own object, so this image is
        // both the backdrop and the rounded outline of the map window.
        UiKit.Sliced(viewport, UiSprites.Rounded(UiSprites.ButtonRadius), UiPalette.PanelRaised);
        map.careerMap = RectTransform.Of(viewport);
        // One entry per season, so a season's index is valid here too. All hold the viewport's
        // present position, which is why the viewport has to be placed before this line.
        map.careerMapPositions = Enumerable.Repeat(RectTransform.Of(viewport).AnchoredPosition, CareerData.Seasons.Length).ToArray();
        // Pages are added in season order under the same viewport and lie on top of each other,
        // each inactive when its build ends.
        for (var s = 0; s < CareerData.Seasons.Length; s++) SeasonPage(viewport, s);
        Information(maps, map);
        UiKit.IconButton(maps, "Track List Button", UiIcon.Leaderboard, new Vector2(0f, 1f), 76f, new Vector2(70f, -60f), round: true)
            .OnClick.AddListener(panel.OpenTrackList);
        return panel;
    }

    // ---------------------------------------------------------------- the season column

    private static VerticalLayoutGroup SeasonColumn(GameObject body, CareerPanel panel)
    {
        // The inset of 16 on each side leaves 388 by 728 of the 420 by 760 body, the size given to
        // the button column below.
        var viewport = UiKit.Fill("Viewport", body, new Vector4(16f, 16f, 16f, 16f));
        viewport.AddComponent<Mask>();
        // The mask needs a graphic to cut by; at an alpha of 0.01 it is there but can't be seen.
        UiBuild.Image(viewport, new Color(1f, 1f, 1f, 0.01f));
        // Each button takes 112 and each space between two takes 10, so six seasons need 6 * 112 +
        // 5 * 10 = 722 of the 728. A seventh would run past the bottom and be cut by the mask.
        var content = UiKit.Rect("Season Buttons", viewport, new Vector2(0.5f, 1f), new Vector2(388f, 728f));
        // With the pivot on the top edge, a position of zero hangs the column from the top of the
        // viewport. The position is set after the pivot because its meaning depends on it.
        RectTransform.Of(content).Pivot = new Vector2(0.5f, 1f);
        RectTransform.Of(content).AnchoredPosition = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10f;
        // The shared group makes the buttons exclusive: turning one season on turns the former one
        // off.
        var group = content.AddComponent<ToggleGroup>();
        for (var s = 0; s < CareerData.Seasons.Length; s++) SeasonButton(content, group, s);
        return layout;
    }

    /// <summary>
    /// Builds one season's button and gives its SeasonButtonManager the widgets to fill. The index
    /// must be valid in CareerData.Seasons; of that row only the name is read here, while numbers,
    /// prizes and progress stay blank.
    /// </summary>
    private static void SeasonButton(GameObject column, ToggleGroup group, int index)
    {
        var go = UiKit.Rect("Season " + (index + 1), column, new Vector2(0.5f, 1f), new Vector2(388f, 112f));
        // The column's layout group sizes its children by their layout elements, so the height is
        // stated here as well as in the rectangle.
        go.AddComponent<LayoutElement>().PreferredHeight = 112f;
        var face = UiKit.Sliced(UiKit.Fill("Face", go), UiSprites.Rounded(UiSprites.ButtonRadius), UiPalette.PanelRaised, raycastTarget: true);
        var chosen = UiKit.Fill("Chosen", go);
        UiKit.Sliced(chosen, UiSprites.Outline(UiSprites.ButtonRadius, 4), UiPalette.Accent);
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggle.Graphic = chosen.GetComponent<Image>();
        toggle.Group = group;
        var button = go.AddComponent<SeasonButtonManager>();
        // The toggle's new value is dropped, so SeasonSelect_Action runs when the button turns on
        // and also when the group turns it off.
        toggle.OnValueChanged.AddListener(_ => button.SeasonSelect_Action());

        var badge = UiKit.Rect("Number", go, new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(54f, 0f));
        UiBuild.Image(badge, UiPalette.Accent).Sprite = UiSprites.Circle;
        button.seasonNoText = UiKit.Label(UiKit.Fill("Text", badge), "", UiFonts.Heading, UiPalette.TextOnAccent);
        var row = CareerData.Seasons[index];
        // Clear of the prize at the right end; long names ("Meister der Mitternacht") shrink to stay on one line.
        UiKit.ShrinkToFit(UiKit.Label(UiKit.Rect("Season Name", go, new Vector2(0f, 0.76f), new Vector2(212f, 40f), new Vector2(211f, 0f)), row.Name.ToString(),
            UiFonts.Body, alignment: TextAnchor.MiddleLeft, key: row.Name.ToString()), 15);
        button.mainMissionSlider = Bar(go, "Main Missions", 0.46f, UiPalette.Accent);
        button.bonusMissionSlider = Bar(go, "Bonus Missions", 0.26f, UiPalette.Gold);

        var prize = UiKit.Rect("Prize", go, new Vector2(1f, 0.5f), new Vector2(64f, 64f), new Vector2(-40f, 6f));
        button.prizeIconSmall = UiBuild.Image(prize, Color.White);
        button.prizeIconSmall.PreserveAspect = true;
        // Stands at the same spot as the small prize, 40 in from the right edge, and covers it
        // where both are shown.
        button.prizeIconBig = UiBuild.Image(UiKit.Rect("Big Prize", go, new Vector2(1f, 0.5f), new Vector2(76f, 76f), new Vector2(-40f, 6f)), Color.White);
        button.prizeIconBig.PreserveAspect = true;
        button.prizeInfoText = UiKit.Label(UiKit.Rect("Prize Text", go, new Vector2(0.5f, 0.1f), new Vector2(270f, 26f), new Vector2(50f, 0f)), "",
            UiFonts.Caption - 3, UiPalette.TextMuted, TextAnchor.MiddleLeft, bold: false);

        var claimed = UiKit.Rect("Claimed", go, new Vector2(1f, 1f), new Vector2(40f, 40f), new Vector2(-18f, -18f));
        UiBuild.Image(claimed, UiPalette.Success).Sprite = UiSprites.Circle;
        UiKit.Icon(claimed, "Check", UiIcon.Check, new Vector2(26f, 26f));
        claimed.SetActive(false);
        button.claimedPanel = claimed;

        // A closed season is greyed, with the main missions of the season before that open it.
        var locked = UiKit.Fill("Lock Panel", go);
        // The cover is added after the other parts of the button and therefore draws over them.
        // The requirement text is its child, so it comes and goes with the cover.
        UiKit.Sliced(locked, UiSprites.Rounded(UiSprites.ButtonRadius), new Color(0.05f, 0.06f, 0.08f, 0.82f), raycastTarget: true);
        UiKit.Icon(locked, "Lock", UiIcon.Lock, new Vector2(44f, 44f), new Vector2(0.62f, 0.5f), color: UiPalette.Locked);
        UiKit.Icon(locked, "Star", UiIcon.Star, new Vector2(34f, 34f), new Vector2(0.8f, 0.5f), color: UiPalette.Gold);
        button.requirementText = UiKit.Label(UiKit.Rect("Requirement", locked, new Vector2(0.9f, 0.5f), new Vector2(60f, 44f)), "", UiFonts.Body, UiPalette.Gold);
        locked.SetActive(false);
        button.lockPanel = locked;
    }

    /// <summary>
    /// Makes a progress bar from a slider. The height y is a fraction of the parent's, so 0.46 puts
    /// the main bar above the bonus bar at 0.26.
    /// </summary>
    private static Slider Bar(GameObject parent, string name, float y, Color color)
    {
        var bar = UiKit.Rect(name, parent, new Vector2(0f, y), new Vector2(200f, 14f), new Vector2(200f, 0f));
        UiKit.Sliced(UiKit.Fill("Background", bar), UiSprites.Rounded(7), new Color(0f, 0f, 0f, 0.5f));
        // The inset of 2 leaves a dark rim. It also takes the 14 high bar down to 10, which is why
        // the corner radius drops from 7 to 5: both ends stay fully round.
        var fill = UiKit.Fill("Fill", UiKit.Fill("Fill Area", bar, new Vector4(2f, 2f, 2f, 2f)));
        UiKit.Sliced(fill, UiSprites.Rounded(5), color);
        var slider = bar.AddComponent<Slider>();
        // The bar only displays a value; the player must not be able to drag it.
        slider.Interactable = false;
        slider.FillRect = RectTransform.Of(fill);
        return slider;
    }

    // ---------------------------------------------------------------- a season's map

    /// <summary>Where track j of n stands: a road that winds from the left to the right of the map.</summary>
    public static Vector2 PinPosition(int j, int n)
    {
        // The share of the way along the road, 0 for the first track and 1 for the last. A lone
        // track gets 0.5, which avoids dividing by zero and puts it in the middle, at about (0,
        // -131).
        var t = n <= 1 ? 0.5f : j / (float)(n - 1);
        // x runs from -380 to 380 and y stays within 200 of the centre line. With five tracks the
        // first stands at about (-380, 78), the third at (0, -131) and the last at (380, 171).
        return new Vector2(-380f + 760f * t, 200f * MathF.Sin(t * MathF.PI * 2.2f + 0.4f));
    }

    /// <summary>
    /// Builds a season's page from the bottom up: land, light, fields, roads, pins, marker. Later
    /// siblings draw over earlier ones, so this order is also the order of the layers.
    /// </summary>
    private static void SeasonPage(GameObject viewport, int season)
    {
        var page = UiKit.Fill("Season Page " + (season + 1), viewport);
        // A barely visible surface over the whole page, so that it can receive the pointer.
        UiBuild.Image(page, new Color(1f, 1f, 1f, 0.01f), raycastTarget: true);
        page.AddComponent<CanvasGroup>();
        page.AddComponent<UIContent>().isMoves = false;
        // The remainder keeps the index in range: with six colours, a seventh season would take
        // the first one again.
        var land = Lands[season % Lands.Length];

        var map = UiKit.Rect("Map", page, new Vector2(0.5f, 0.5f), new Vector2(MapWidth, MapHeight));
        UiBuild.Image(map, land);
        UiKit.Shade(UiKit.Fill("Light", map), new Color(1f, 1f, 1f, 0.10f));
        // Fields and blocks of the land, the same for every visit of this season.
        var random = new Random(1000 + season);
        // Each field draws four numbers from the seeded generator: width, height, x, y. Adding,
        // dropping or swapping a draw changes the fields from there on, though each season still
        // looks the same on every visit.
        for (var i = 0; i < 26; i++)
        {
            // Fields are 80 to 239 wide and 60 to 179 high, as the upper bound of Next is
            // excluded.
            var size = new Vector2(80f + random.Next(160), 60f + random.Next(120));
            var at = new Vector2(-MapWidth / 2f + random.Next((int)MapWidth), -MapHeight / 2f + random.Next((int)MapHeight));
            // The shade cycles through three steps, 6, 11 and 16 percent of the way from the land
            // colour to white, so fields stand out from each other.
            UiKit.Sliced(UiKit.Rect("Field " + i, map, new Vector2(0.5f, 0.5f), size, at), UiSprites.Rounded(UiSprites.SmallRadius),
                Color.Lerp(land, Color.White, 0.06f + 0.05f * (i % 3)));
        }

        var tracks = CareerData.Seasons[season].Tracks.Length;
        var positions = UiKit.Fill("PinPositions", map);
        // There is one road fewer than tracks, and none for zero or one track. Roads come before
        // the pins so that the pins cover their ends; both call PinPosition with the same count,
        // which keeps them aligned.
        for (var j = 0; j + 1 < tracks; j++) Road(positions, PinPosition(j, tracks), PinPosition(j + 1, tracks));
        for (var j = 0; j < tracks; j++) Pin(positions, j, PinPosition(j, tracks));

        // One marker serves all pins of the page. It starts at the centre of the map and, being
        // added after the pins, draws above them.
        var tsiri = UiKit.Rect("Tsiri", positions, new Vector2(0.5f, 0.5f), new Vector2(60f, 60f));
        UiBuild.Image(tsiri, UiPalette.Accent).Sprite = UiIcons.Get(UiIcon.ArrowDown);
        tsiri.AddComponent<Bob>();

        var slide = page.AddComponent<SlideImage>();
        // The map slides, not the page: roads, pins and marker are its children and move with it,
        // while the page keeps filling the viewport.
        slide.targetImage = RectTransform.Of(map);
        page.SetActive(false);
    }

    /// <summary>
    /// Lays a strip centred between a and b and turns it into their direction. For two points 230
    /// apart on a level line the strip is 260 long at angle 0, with dashes at -69, -23, 23 and 69.
    /// </summary>
    private static void Road(GameObject parent, Vector2 a, Vector2 b)
    {
        var d = b - a;
        var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        var mid = (a + b) / 2f;
        // The extra 30 carries the strip 15 past each end, so two roads meeting at a pin overlap
        // and leave no notch at the bend.
        var road = UiKit.Rect("Road", parent, new Vector2(0.5f, 0.5f), new Vector2(d.Length() + 30f, 34f), mid);
        UiKit.Sliced(road, UiSprites.Rounded(16), new Color(0.10f, 0.10f, 0.12f, 0.95f));
        // Atan2 gives -180 to 180 degrees; adding 360 and taking the remainder turns that into 0
        // up to 360, so a road falling at -45 gets 315.
        road.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, (angle + 360f) % 360f);
        // About one step per 46 units. Below 92 the result is 0 or 1 and the loop doesn't run, so
        // the division by dashes never meets a zero.
        var dashes = (int)(d.Length() / 46f);
        for (var i = 1; i < dashes; i++)
        {
            // Measured along the road from its centre. The dashes are children of the strip and
            // turn with it, so they need no angle of their own.
            var x = -d.Length() / 2f + i * d.Length() / dashes;
            UiBuild.Image(UiKit.Rect("Dash", road, new Vector2(0.5f, 0.5f), new Vector2(18f, 4f), new Vector2(x, 0f)), new Color(1f, 1f, 1f, 0.6f));
        }
    }

    private static void Pin(GameObject parent, int index, Vector2 at)
    {
        var go = UiKit.Rect("Pin " + (index + 1), parent, new Vector2(0.5f, 0.5f), new Vector2(110f, 110f), at);
        var shadow = UiKit.Rect("Shadow", go, new Vector2(0.5f, 0.5f), new Vector2(96f, 96f), new Vector2(0f, -6f));
        UiBuild.Image(shadow, new Color(0f, 0f, 0f, 0.5f)).Sprite = UiSprites.Circle;
        var head = UiKit.Fill("Head", go);
        // The scale goes on the head, so number, lock and ticks grow or shrink with it while the
        // shadow keeps its size.
        head.Transform.LocalScale = CareerTrackPin.selectedSize;
        var image = UiBuild.Image(head, Color.White, raycastTarget: true);
        image.Sprite = UiSprites.Circle;
        UiBuild.Image(UiKit.Fill("Edge", head), new Color(1f, 1f, 1f, 0.5f)).Sprite = UiSprites.Ring;
        UiKit.Label(UiKit.Fill("Number", head), (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiFonts.Heading, UiPalette.TextOnAccent);
        // As large as the head and added after the number, so it hides the number while it is
        // active. The ticks come later and stay on top.
        var lockImage = UiKit.Rect("Lock", head, new Vector2(0.5f, 0.5f), new Vector2(110f, 110f));
        UiBuild.Image(lockImage, new Color(0.2f, 0.22f, 0.26f)).Sprite = UiSprites.Circle;
        UiKit.Icon(lockImage, "Icon", UiIcon.Lock, new Vector2(50f, 50f), color: UiPalette.TextMuted);
        var pin = go.AddComponent<CareerTrackPin>();
        pin.pinImage = image;
        pin.lockImage = lockImage;
        // The main mission is entry 0 and the bonus mission entry 1, the same order as in the
        // mission arrays of the information area.
        pin.tickImages = [Tick(head, "Main Tick", -26f, UiPalette.Success), Tick(head, "Bonus Tick", 26f, UiPalette.Gold)];
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = UiPalette.ButtonStates;
        button.OnClick.AddListener(pin.OnClick);
        pin.button = button;
        go.SetActive(false);
    }

    /// <summary>
    /// Returns the check mark and not its dark disc, so a caller can change or hide the mark while
    /// the disc stays as an empty place.
    /// </summary>
    private static Image Tick(GameObject head, string name, float x, Color color)
    {
        var frame = UiKit.Rect(name + " Frame", head, new Vector2(0.5f, 0f), new Vector2(40f, 40f), new Vector2(x, 0f));
        UiBuild.Image(frame, new Color(0.05f, 0.06f, 0.08f, 0.9f)).Sprite = UiSprites.Circle;
        var tick = UiBuild.Image(UiKit.Rect(name, frame, new Vector2(0.5f, 0.5f), new Vector2(30f, 30f)), color);
        tick.Sprite = UiIcons.Get(UiIcon.Check);
        return tick;
    }

    // ---------------------------------------------------------------- the information area

    private static void Information(GameObject body, CareerMapManager map)
    {
        // Centred 255 in from the right of the 1280 wide body, it spans 790 to 1260 and so clears
        // the map window, which ends at 780.
        var info = UiKit.Rect("Information", body, new Vector2(1f, 0.5f), new Vector2(470f, 720f), new Vector2(-255f, 0f));
        var top = UiKit.Rect("Track", info, new Vector2(0.5f, 1f), new Vector2(460f, 290f), new Vector2(0f, -145f));
        var mapFrame = UiKit.Rect("Map Frame", top, new Vector2(0.5f, 0.6f), new Vector2(210f, 210f));
        UiKit.Sliced(mapFrame, UiSprites.Rounded(UiSprites.SmallRadius), UiPalette.PanelRaised);
        map.mapRect = UiBuild.Image(UiKit.Fill("Map Image", mapFrame, new Vector4(8f, 8f, 8f, 8f)), Color.White);
        map.mapRect.PreserveAspect = true;
        map.krokiRect = UiBuild.Image(UiKit.Rect("Kroki", mapFrame, new Vector2(1f, 0f), new Vector2(100f, 100f), new Vector2(30f, 20f)), Color.White);
        map.krokiRect.PreserveAspect = true;
        map.mapName = UiKit.Label(UiKit.Rect("Map Name", top, new Vector2(0.5f, 0.05f), new Vector2(460f, 50f)), "", UiFonts.Heading);
        var topContent = PanelFrame.Animated(top, AnimaitonType.Right, AnimaitonType.Right);

        var missions = UiKit.Rect("Missions", info, new Vector2(0.5f, 0.5f), new Vector2(460f, 270f), new Vector2(0f, -92f));
        var missionsContent = PanelFrame.Animated(missions, AnimaitonType.Right, AnimaitonType.Right);
        // The three arrays run side by side: index 0 is the main mission and index 1 the bonus
        // mission.
        var texts = new Text?[2];
        var prizes = new GameObject?[2];
        var lines = new GameObject?[2];
        for (var c = 0; c < 2; c++)
        {
            // The rows are 124 high and 136 apart, centred at -66 and -202, which leaves a gap of
            // 12 between them.
            var row = UiKit.Rect(c == 0 ? "Main Mission" : "Bonus Mission", missions, new Vector2(0.5f, 1f), new Vector2(460f, 124f), new Vector2(0f, -66f - c * 136f));
            UiKit.Sliced(row, UiSprites.Rounded(UiSprites.SmallRadius), UiPalette.PanelRaised);
            UiKit.Icon(row, "Star", UiIcon.Star, new Vector2(36f, 36f), new Vector2(0.07f, 0.75f), color: c == 0 ? UiPalette.Accent : UiPalette.Gold);
            UiKit.Label(UiKit.Rect("Header", row, new Vector2(0.42f, 0.78f), new Vector2(300f, 36f)), c == 0 ? "MAIN MISSION" : "BONUS MISSION",
                UiFonts.Caption, UiPalette.TextMuted, TextAnchor.MiddleLeft, key: c == 0 ? "MAIN_MISSION" : "BONUS_MISSION");
            var text = UiKit.Label(UiKit.Rect("Mission Text", row, new Vector2(0.4f, 0.34f), new Vector2(330f, 70f)), "", UiFonts.Caption, alignment: TextAnchor.MiddleLeft, bold: false);
            text.HorizontalOverflow = HorizontalWrapMode.Wrap;
            texts[c] = text;
            var group = UiKit.Rect("Prize Group", row, new Vector2(1f, 0.5f), new Vector2(110f, 110f), new Vector2(-60f, 0f));
            group.AddComponent<CanvasGroup>();
            var prize = UiKit.Fill("Prize Panel", group);
            UiBuild.Image(UiKit.Rect("Currency", prize, new Vector2(0.5f, 0.66f), new Vector2(44f, 44f)), Color.White).PreserveAspect = true;
            UiKit.Label(UiKit.Rect("Amount", prize, new Vector2(0.5f, 0.24f), new Vector2(110f, 40f)), "", UiFonts.Body, UiPalette.Gold);
            // The inner panel is kept, not the group around it, so hiding the prize leaves the
            // group and its CanvasGroup in place.
            prizes[c] = prize;
            var line = UiKit.Rect("Claimed Line", row, new Vector2(0.5f, 0f), new Vector2(440f, 30f), new Vector2(0f, 16f));
            UiKit.Sliced(line, UiSprites.Rounded(8), UiPalette.Success.WithAlpha(0.85f));
            UiKit.Label(UiKit.Fill("Text", line), "", UiFonts.Caption - 3, UiPalette.TextOnAccent);
            line.SetActive(false);
            lines[c] = line;
        }
        map.missionTexts = texts;
        map.missionPrizePanels = prizes;
        map.claimedLine = lines;

        // Lies over the prize of the bonus row: both are 60 in from the right, with centres 62 and
        // 68 above the bottom.
        var big = UiKit.Rect("Big Prize", missions, new Vector2(1f, 0f), new Vector2(120f, 120f), new Vector2(-60f, 62f));
        UiBuild.Image(UiKit.Rect("Glow", big, new Vector2(0.5f, 0.5f), new Vector2(200f, 200f)), UiPalette.Gold.WithAlpha(0.5f)).Sprite = UiSprites.Glow;
        map.bigPrizeIcon = UiBuild.Image(UiKit.Rect("Big Prize Icon", big, new Vector2(0.5f, 0.5f), new Vector2(100f, 100f)), Color.White);
        map.bigPrizeIcon.PreserveAspect = true;
        // The whole group is switched off, glow included, while the manager holds the icon inside
        // it. To show the icon, its parent has to be made active.
        big.SetActive(false);

        var play = UiKit.Button(info, "Play Button", "PLAY", new Vector2(0.5f, 0f), new Vector2(440f, 110f), new Vector2(0f, 70f),
            ButtonLook.Primary, UiIcon.Play, key: "PLAY", fontSize: UiFonts.Heading);
        play.OnClick.AddListener(map.SelectMap);
        map.playButton = play;
        // Passing true lets the search find the label even while it is inactive.
        map.playButtonText = play.GetComponentInChildren<Text>(true);
        map.panels = [topContent, missionsContent];
    }

    /// <summary>The marker over the selected pin breathes gently.</summary>
    private sealed class Bob : Behaviour
    {
        protected override void Update()
        {
            // Swings between 0.92 and 1.08, one breath in 2 * pi / 4, or about 1.6 seconds. The
            // scale is worked out afresh from the clock, so it doesn't depend on the frame rate
            // and can't drift.
            var k = 1f + 0.08f * MathF.Sin((float)Engine.Timing.Clocks.Real.Seconds * 4f);
            Transform.LocalScale = new System.Numerics.Vector3(k, k, 1f);
        }
    }
}
