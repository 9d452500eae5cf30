/*
 * Builds the level selection page in code: a row of mode cards and a grid of level buttons on one
 * canvas, with ZK_LevelSelection as the component behind them. Register hands Build to
 * SceneManager, and Build makes the shared objects first, then the backdrop and skyline, the
 * component, the two pages and the loading screen. The pages are sibling containers that the
 * listeners swap by activity. Clicks either change the pages here or go to ZK_LevelSelection,
 * which receives its references through fields as the objects are made.
 */
using System.Globalization;
using Engine.Core;
using Engine.Maths;
using Engine.Scenes;
using Engine.UI;

namespace Content.Template.LevelSelection;

/// <summary>
/// "ZK_LevelSelection": four play modes (time attack and night run locked until a watched video opens them)
/// and the grid of six levels, which open one by one.
/// </summary>
public static class LevelSelectionScene
{
    /// <summary>
    /// Taken from the Scenes member by nameof, so renaming that member also changes the string the
    /// scene is registered under.
    /// </summary>
    public const string Name = nameof(Scenes.ZK_LevelSelection);

    /// <summary>
    /// Position matters: entry m becomes mode m + 1, the number passed to playMode and tested for
    /// the lock, so reordering the entries changes what a card starts and which cards are locked.
    /// </summary>
    public static readonly (string Title, string Text, UiIcon Icon, Color Tint)[] Modes =
    [
        ("CAREER", "Six levels across the city", UiIcon.Flag, new Color(1f, 0.5f, 0.08f)),
        ("FREE RIDE", "Straight to the streets", UiIcon.Car, new Color(0.2f, 0.5f, 0.95f)),
        ("TIME ATTACK", "Every second counts", UiIcon.Trophy, new Color(0.98f, 0.78f, 0.16f)),
        ("NIGHT RUN", "The city after dark", UiIcon.Star, new Color(0.58f, 0.36f, 0.92f)),
    ];

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        TemplatePersistent.Ensure();
        TemplateUi.EventSystem();
        var canvas = TemplateUi.Canvas("Level Selection Canvas", 0);
        TemplateUi.Backdrop(canvas, new Color(0.95f, 0.42f, 0.06f, 0.35f), new Color(0.04f, 0.05f, 0.09f));
        // Drawn before the cards and buttons are added, so the towers come earlier among the
        // canvas's children and stay behind them.
        Skyline(canvas);
        // Added before the cards because their listeners capture it and the fields below are
        // filled on it.
        var selection = canvas.AddComponent<ZK_LevelSelection>();
        TemplateUi.TopBar(canvas);
        var back = UiKit.IconButton(canvas, "Back Button", UiIcon.Back, new Vector2(0f, 1f), 100f, new Vector2(90, -70));

        var modes = UiKit.Fill("Mode Selection", canvas);
        UiKit.Label(UiKit.Rect("Title", modes, new Vector2(0.5f, 0.82f), new Vector2(1200, 100)), "CHOOSE A MODE", UiFonts.Title, UiPalette.Text);
        var levels = UiKit.Fill("Level Selection", canvas);
        UiKit.Label(UiKit.Rect("Title", levels, new Vector2(0.5f, 0.82f), new Vector2(1200, 100)), "SELECT LEVEL", UiFonts.Title, UiPalette.Text);
        selection.ModeSelection = modes;
        selection.LevelSelection = levels;

        for (var m = 0; m < Modes.Length; m++)
        {
            // A copy per pass, since the listeners run after the loop has ended. Capturing m
            // itself would give them one shared variable, which by then equals Modes.Length.
            var mode = m + 1;
            var (title, text, icon, tint) = Modes[m];
            // Cards are centred at 0.2, 0.4, 0.6 and 0.8 of the width. A fifth would land at 1.0,
            // half off the right edge.
            var card = UiKit.Rect("Mode " + mode, modes, new Vector2(0.2f + 0.2f * m, 0.47f), new Vector2(330, 460));
            UiKit.Panel(card, UiPalette.PanelRaised);
            UiKit.Sliced(UiKit.Rect("Stripe", card, new Vector2(0.5f, 1f), new Vector2(330, 14), new Vector2(0, -7)), UiSprites.Rounded(7), tint);
            UiKit.Icon(card, "Icon", icon, new Vector2(150, 150), new Vector2(0.5f, 0.68f), color: tint);
            UiKit.Label(UiKit.Rect("Name", card, new Vector2(0.5f, 0.42f), new Vector2(310, 60)), title, UiFonts.Heading, UiPalette.Text);
            UiKit.Label(UiKit.Rect("Text", card, new Vector2(0.5f, 0.31f), new Vector2(300, 50)), text, UiFonts.Caption, UiPalette.TextMuted, bold: false);
            var go = UiKit.Button(card, "Play", "PLAY", new Vector2(0.5f, 0.12f), new Vector2(250, 80), icon: UiIcon.Play);
            if (mode == 1)
                go.OnClick.AddListener(() =>
                {
                    // Career opens the level grid; every other mode starts at the first level.
                    ZK_SaveData.Instance.ModeID = 1;
                    ZK_SoundManager.PlayButton();
                    modes.SetActive(false);
                    levels.SetActive(true);
                });
            else go.OnClick.AddListener(() => selection.playMode(mode));
            // Modes 3 and 4 get an overlay that fills the card and takes raycasts. It is created
            // after the Play button, so while active it lies over that button and offers Unlock
            // instead.
            if (mode >= 3)
            {
                var locked = UiKit.Fill("Locked", card);
                UiKit.Sliced(locked, UiSprites.Rounded(), new Color(0.02f, 0.03f, 0.06f, 0.82f), raycastTarget: true);
                UiKit.Icon(locked, "Lock", UiIcon.Lock, new Vector2(110, 110), new Vector2(0.5f, 0.62f), color: UiPalette.TextMuted);
                var unlock = UiKit.Button(locked, "Unlock Button", "UNLOCK", new Vector2(0.5f, 0.26f), new Vector2(260, 84), look: ButtonLook.Success, icon: UiIcon.Video);
                // The unlock is passed along as a callback rather than run on the click. The
                // handler is looked up at click time, and if it is null the click does nothing and
                // the mode stays locked.
                unlock.OnClick.AddListener(() => selection.handler?.ShowRewardedAdsBoth(() => selection.unlockMode(mode)));
                // With four modes the else branch can mean just mode 4; a further locked mode
                // would overwrite mode4locked and needs a field of its own.
                if (mode == 3) selection.mode3Locked = locked;
                else selection.mode4locked = locked;
            }
        }

        var grid = UiKit.Fill("Levels Panel", levels);
        selection.LevelsPanel = grid;
        // Three columns, filled row by row: k % 3 picks the column and k / 3 the row. For k = 4
        // that is column 1, row 1, so the anchor is (0.5, 0.28).
        for (var k = 0; k < TemplateLevels.All.Length; k++)
            LevelButton(grid, k, new Vector2(0.3f + 0.2f * (k % 3), 0.58f - 0.3f * (k / 3)));
        var modesButton = UiKit.Button(levels, "Modes Button", "MODES", new Vector2(0.5f, 0.08f), new Vector2(300, 84), look: ButtonLook.Dark, icon: UiIcon.ArrowLeft);
        modesButton.OnClick.AddListener(() =>
        {
            ZK_SoundManager.PlayButton();
            levels.SetActive(false);
            modes.SetActive(true);
        });
        back.OnClick.AddListener(selection.BackBtn);
        selection.LoadingScreen = TemplateUi.LoadingScreen(canvas);
    }

    /// <summary>One level button, named by its number: child 0 its face, child 1 the lock overlay.</summary>
    private static void LevelButton(GameObject grid, int k, Vector2 anchor)
    {
        // The index k counts from 0, while the object's name and the number shown count from 1.
        // The invariant culture keeps the name the same plain digits on any system.
        var level = TemplateLevels.All[k];
        var go = UiKit.Rect((k + 1).ToString(CultureInfo.InvariantCulture), grid, anchor, new Vector2(340, 240));
        var face = UiKit.Fill("Face", go);
        var image = UiKit.Sliced(face, UiSprites.Glossy(), UiPalette.Secondary, raycastTarget: true);
        UiKit.Label(UiKit.Rect("Number", face, new Vector2(0.5f, 0.6f), new Vector2(300, 120)), (k + 1).ToString(CultureInfo.InvariantCulture), UiFonts.Display, UiPalette.Text);
        UiKit.Label(UiKit.Rect("Name", face, new Vector2(0.5f, 0.2f), new Vector2(320, 50)), level.Name, UiFonts.Body, UiPalette.Text);
        if (level.Timed) UiKit.Icon(face, "Clock", UiIcon.Restart, new Vector2(40, 40), new Vector2(0.9f, 0.86f), color: UiPalette.Gold);
        // Must be created after Face, because the child order is what marks it as the lock.
        var lockOverlay = UiKit.Fill("Lock", go);
        UiKit.Sliced(lockOverlay, UiSprites.Rounded(), new Color(0.03f, 0.04f, 0.07f, 0.85f));
        UiKit.Icon(lockOverlay, "Lock Icon", UiIcon.Lock, new Vector2(90, 90), new Vector2(0.5f, 0.55f), color: UiPalette.TextMuted);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = UiPalette.ButtonStates;
    }

    /// <summary>
    /// Fills the bottom of the screen with towers from left to right. The fixed seed makes the
    /// random sequence repeat, so the skyline doesn't change between visits.
    /// </summary>
    private static void Skyline(GameObject canvas)
    {
        var city = UiKit.Rect("Skyline", canvas, new Vector2(0.5f, 0f), new Vector2(1920, 320), new Vector2(0, 160));
        var random = new Random(7);
        var x = -960f;
        // Widths run from 60 to just under 170, plus a gap of 6, so it takes 11 to 30 towers to
        // cross the 1920 units. The last one may stick out past the right edge.
        while (x < 960f)
        {
            var w = 60f + (float)random.NextDouble() * 110f;
            var h = 80f + (float)random.NextDouble() * 230f;
            var block = UiKit.Rect("Tower", city, new Vector2(0.5f, 0f), new Vector2(w, h), new Vector2(x + w * 0.5f + 960f - 960f, h * 0.5f));
            UiBuild.Image(block, new Color(0.07f, 0.08f, 0.13f, 0.95f));
            x += w + 6f;
        }
    }
}
