/*
 * Assembles the main menu: a 3D showroom with a car and an orbiting camera, and over it a canvas
 * of buttons and dialogues. Build sets up the scene first, then adds ZK_MainMenu to the canvas and
 * wires the buttons to it. The helper methods each build one part, and the dialogues they return
 * are stored on the menu component or captured by a listener. Opening goes through the menu's
 * DialogueOpen, while the close buttons made here simply deactivate the dialogue object.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Content.Template.MainMenu;

/// <summary>
/// "ZK_MainMenu": the second game's menu over its showroom, the sport car turning on the turntable. Play,
/// shop, settings (sound switch, volume) and exit; rate and more-games links; balances at the top.
/// </summary>
public static class MainMenuScene
{
    /// <summary>
    /// Follows the Scenes member through nameof, so renaming the member renames the registered
    /// scene as well.
    /// </summary>
    public const string Name = nameof(Scenes.ZK_MainMenu);

    /// <summary>The links of the rate and more-games buttons (the game's own store page).</summary>
    public const string RateUrl = "https://store.example.com/street-rush";
    public const string MoreGamesUrl = "https://store.example.com/developer";

    /// <summary>
    /// Passes Build as a delegate; nothing is created by this call itself.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        TemplatePersistent.Ensure();
        TemplateUi.EventSystem();
        // The car is attached to the returned turntable, so the showroom has to exist first. The
        // second returned value isn't needed here.
        var (turntable, _) = Showroom.Build(new Color(0.22f, 0.12f, 0.07f));
        var spec = TemplateCars.All[TemplateCars.AClassStart];
        var car = TemplateCars.DisplayModel(TemplateCars.AClassStart, TemplateCars.Paint(spec));
        car.Transform.SetParent(turntable, false);
        // Set after parenting and as a local rotation, so the 250 degrees are measured from the
        // turntable and the car keeps that angle to it as it turns.
        car.Transform.LocalRotation = Rotation.Euler(0f, 250f, 0f);

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(-3.2f, 2.1f, -7.2f);
        // LookRotation takes a direction, not a point, hence target minus position: (-1.6, 0.8, 0)
        // - (-3.2, 2.1, -7.2) = (1.6, -1.3, 7.2). The position must therefore be set on the line
        // before.
        cameraObject.Transform.Rotation = Rotation.LookRotation(new Vector3(-1.6f, 0.8f, 0f) - cameraObject.Transform.Position);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        var orbit = cameraObject.AddComponent<CameraRotate>();
        // The orbit needs a Transform to circle, so an empty object marks the point. It stands a
        // little apart from the point used for the first view direction.
        orbit.targetObject = new GameObject("Menu Camera Target").Transform;
        orbit.targetObject.Position = new Vector3(-1.4f, 0.9f, 0f);
        // Close to the starting distance: from (-3.2, 2.1, -7.2) to (-1.4, 0.9, 0) is about 7.5.
        // Keep it between minDistance and maxDistance, here 5 and 11.
        orbit.averageDistance = 7.6f;
        orbit.xSpeed = 60f;
        orbit.yMinLimit = 5;
        orbit.yMaxLimit = 35;
        orbit.minDistance = 5f;
        orbit.maxDistance = 11f;

        var canvas = TemplateUi.Canvas("Main Menu Canvas", 0);
        // Darkens the left side behind the title and the button column, which share its horizontal
        // anchor of 0.2. It is created before them so that it lies underneath.
        UiKit.Shade(UiKit.Rect("Left Shade", canvas, new Vector2(0.2f, 0.5f), new Vector2(900, 1080)), new Color(0f, 0f, 0f, 0.55f));
        // Must exist before the buttons, because their listeners bind to its methods.
        var menu = canvas.AddComponent<ZK_MainMenu>();
        TemplateUi.TopBar(canvas, down: 90f);

        UiKit.Label(UiKit.Rect("Title", canvas, new Vector2(0.2f, 0.76f), new Vector2(760, 130)), TemplateUi.GameTitle, 96, UiPalette.Text);
        UiKit.Label(UiKit.Rect("Subtitle", canvas, new Vector2(0.2f, 0.68f), new Vector2(760, 50)), "CITY DRIVING CHALLENGE", UiFonts.Body, UiPalette.Accent);

        var play = UiKit.Button(canvas, "Play Button", "PLAY", new Vector2(0.2f, 0.5f), new Vector2(520, 130), icon: UiIcon.Play, fontSize: UiFonts.Title);
        play.OnClick.AddListener(menu.PlayBtn);
        var shopButton = UiKit.Button(canvas, "Shop Button", "SHOP", new Vector2(0.2f, 0.37f), new Vector2(520, 96), look: ButtonLook.Secondary, icon: UiIcon.Coins);
        var settingsButton = UiKit.Button(canvas, "Settings Button", "SETTINGS", new Vector2(0.2f, 0.27f), new Vector2(520, 96), look: ButtonLook.Dark, icon: UiIcon.Settings);
        var exitButton = UiKit.Button(canvas, "Exit Button", "EXIT", new Vector2(0.2f, 0.17f), new Vector2(520, 96), look: ButtonLook.Dark, icon: UiIcon.Close);
        // This goes to OnExit, not Exit; the Yes button of the exit dialogue is what calls Exit.
        exitButton.OnClick.AddListener(menu.OnExit);

        var rate = UiKit.IconButton(canvas, "Rate Button", UiIcon.Star, new Vector2(1f, 0f), 110f, new Vector2(-210, 90), ButtonLook.Gold, round: true);
        rate.OnClick.AddListener(() => menu.openLink(RateUrl));
        var daily = UiKit.Button(canvas, "Daily Reward Button", "DAILY", new Vector2(1f, 0f), new Vector2(250, 96), new Vector2(-420, 90), ButtonLook.Gold, UiIcon.Gift);
        var more = UiKit.IconButton(canvas, "More Games Button", UiIcon.Globe, new Vector2(1f, 0f), 110f, new Vector2(-80, 90), ButtonLook.Dark, round: true);
        more.OnClick.AddListener(() => menu.openLink(MoreGamesUrl));

        // The dialogues are built after the menu's buttons, which makes them later children of the
        // canvas, so an open one covers the buttons.
        menu.SettingDialogue = Settings(canvas, menu);
        // The lambda reads SettingDialogue when clicked, so a dialogue assigned to that field
        // later would be the one opened. The shop button works the same way.
        settingsButton.OnClick.AddListener(() => menu.DialogueOpen(menu.SettingDialogue));
        menu.ExitDialogue = ExitDialogue(canvas, menu);
        menu.Shop = Shop(canvas);
        shopButton.OnClick.AddListener(() => menu.DialogueOpen(menu.Shop));
        Promotions(canvas);
        // Unlike the other dialogues this one gets no field on the menu; the listener below keeps
        // the reference by capturing the local.
        var dailyPanel = SevenDayRewardPanel.Build(canvas);
        daily.OnClick.AddListener(() => menu.DialogueOpen(dailyPanel));
        menu.LoadingScreen = TemplateUi.LoadingScreen(canvas, loader: false);
    }

    /// <summary>The "more games" tiles, above the link buttons; each hides itself without a promotion.</summary>
    private static void Promotions(GameObject canvas)
    {
        for (var i = 0; i < 3; i++)
        {
            // Tiles are placed from the right edge at -560, -340 and -120. At 200 wide that leaves
            // gaps of 20 and ends 20 short of the edge.
            var tile = UiKit.Rect("Promotion " + (i + 1), canvas, new Vector2(1f, 0f), new Vector2(200, 200), new Vector2(-560 + 220 * i, 300));
            var picture = UiKit.Fill("Picture", tile);
            var image = picture.AddComponent<RawImage>();
            image.RaycastTarget = true;
            // Negative insets push the frame 4 units out beyond the picture on every side.
            var frame = UiKit.Fill("Frame", picture, new Vector4(-4, -4, -4, -4));
            UiKit.Sliced(frame, UiSprites.Outline(20, 4), UiPalette.Gold);
            UiKit.Label(UiKit.Rect("Label", frame, new Vector2(0.5f, 0f), new Vector2(200, 36), new Vector2(0, 20)), "MORE GAMES", UiFonts.Caption, UiPalette.Text);
            // The frame starts hidden and the button below starts non-interactable, so a tile
            // without a loaded picture neither shows a border nor takes clicks.
            frame.SetActive(false);
            var button = picture.AddComponent<Button>();
            button.TargetGraphic = image;
            button.Interactable = false;
            // Sits on the tile, not on the picture, and gets the tile's number and the image to
            // fill. Its OpenLink is bound per instance, so no loop variable is captured.
            var cp = tile.AddComponent<LoadCp>();
            cp.CpID = i;
            cp.YourRawImage = image;
            button.OnClick.AddListener(cp.OpenLink);
        }
    }

    /// <summary>
    /// Adds the corner cross to panel but hides dialogue, the object that TemplateUi.Dialogue
    /// returns first and that DialogueOpen is given. Hiding just the panel would leave the dialogue
    /// itself active.
    /// </summary>
    private static Button Close(GameObject panel, GameObject dialogue)
    {
        var close = UiKit.IconButton(panel, "Close Button", UiIcon.Close, new Vector2(1f, 1f), 80f, new Vector2(-60, -60));
        close.OnClick.AddListener(() =>
        {
            ZK_SoundManager.PlayButton();
            dialogue.SetActive(false);
        });
        return close;
    }

    /// <summary>
    /// Builds the sound switch and the volume slider and hands their objects to the menu, whose
    /// methods do the actual work.
    /// </summary>
    private static GameObject Settings(GameObject canvas, ZK_MainMenu menu)
    {
        var (dialogue, panel) = TemplateUi.Dialogue(canvas, "Settings Dialogue", "SETTINGS", new Vector2(900, 560));
        Close(panel, dialogue);
        UiKit.Label(UiKit.Rect("Sound Label", panel, new Vector2(0.3f, 0.6f), new Vector2(360, 70)), "SOUND", UiFonts.Heading, UiPalette.Text, TextAnchor.MiddleLeft);
        // The caption tells the present state and the click changes it: the button named On reads
        // OFF and calls SoundsOn, while Off reads ON and calls SoundOFF. Both occupy the same
        // spot, so one should be visible at a time; the menu holds both objects for that.
        var on = UiKit.Button(panel, "On", "OFF", new Vector2(0.72f, 0.6f), new Vector2(260, 86), look: ButtonLook.Dark, icon: UiIcon.Sound);
        on.OnClick.AddListener(menu.SoundsOn);
        var off = UiKit.Button(panel, "Off", "ON", new Vector2(0.72f, 0.6f), new Vector2(260, 86), look: ButtonLook.Success, icon: UiIcon.Sound);
        off.OnClick.AddListener(menu.SoundOFF);
        menu.On = on.GameObject;
        menu.Off = off.GameObject;

        UiKit.Label(UiKit.Rect("Volume Label", panel, new Vector2(0.3f, 0.32f), new Vector2(360, 70)), "VOLUME", UiFonts.Heading, UiPalette.Text, TextAnchor.MiddleLeft);
        var sliderObject = UiKit.Rect("Volume Slider", panel, new Vector2(0.68f, 0.32f), new Vector2(380, 44));
        // An invisible image that takes raycasts, so the full 380 by 44 area can be grabbed. The
        // visible track is inset by 12 above and below and is just 20 high.
        UiBuild.Image(sliderObject, new Color(0f, 0f, 0f, 0f), raycastTarget: true);
        UiKit.Sliced(UiKit.Fill("Track", sliderObject, new Vector4(0, 12, 0, 12)), UiSprites.Rounded(10), UiPalette.PanelRaised);
        var fillArea = UiKit.Fill("Fill Area", sliderObject, new Vector4(0, 12, 0, 12));
        var fill = UiKit.Fill("Fill", fillArea);
        UiKit.Sliced(fill, UiSprites.Rounded(10), UiPalette.Accent);
        var handleArea = UiKit.Fill("Handle Area", sliderObject);
        var handle = UiKit.Rect("Handle", handleArea, new Vector2(0.5f, 0.5f), new Vector2(48, 48));
        UiBuild.Image(handle, UiPalette.Text).Sprite = UiSprites.Circle;
        var slider = sliderObject.AddComponent<Slider>();
        slider.FillRect = RectTransform.Of(fill);
        slider.HandleRect = RectTransform.Of(handle);
        // Set before the listener is added and before menu.soundVolume is assigned, so this
        // starting value doesn't call updateSoundVolume while the menu still lacks its slider.
        slider.Value = 1f;
        // The new value is dropped because updateSoundVolume takes no argument; the menu is given
        // the slider itself on the next line.
        slider.OnValueChanged.AddListener(_ => menu.updateSoundVolume());
        menu.soundVolume = slider;
        return dialogue;
    }

    /// <summary>
    /// Has its own No listener in place of the shared Close, because leaving this dialogue must
    /// also call RemoveMediume.
    /// </summary>
    private static GameObject ExitDialogue(GameObject canvas, ZK_MainMenu menu)
    {
        var (dialogue, panel) = TemplateUi.Dialogue(canvas, "Exit Dialogue", "LEAVE THE GAME?", new Vector2(860, 440));
        UiKit.Label(UiKit.Rect("Text", panel, new Vector2(0.5f, 0.55f), new Vector2(700, 60)), "Your coins and cars are saved.", UiFonts.Body, UiPalette.TextMuted, bold: false);
        UiKit.Button(panel, "Yes Button", "YES", new Vector2(0.3f, 0.2f), new Vector2(300, 96), look: ButtonLook.Danger).OnClick.AddListener(menu.Exit);
        var no = UiKit.Button(panel, "No Button", "NO", new Vector2(0.7f, 0.2f), new Vector2(300, 96), look: ButtonLook.Success);
        no.OnClick.AddListener(() =>
        {
            ZK_SoundManager.PlayButton();
            menu.RemoveMediume();
            dialogue.SetActive(false);
        });
        return dialogue;
    }

    private static GameObject Shop(GameObject canvas)
    {
        var (dialogue, panel) = TemplateUi.Dialogue(canvas, "Shop", "SHOP", new Vector2(1300, 700));
        Close(panel, dialogue);
        var store = dialogue.AddComponent<ZK_IAPStoreManager>();
        // The x values continue to the No Ads card at 0.8. On the 1300 wide panel the centres are
        // 260 apart, leaving 30 between cards of 230, so a further pack needs a new layout.
        var packs = new (string Name, int Coins, float X)[] { ("HANDFUL", 1000, 0.2f), ("STACK", 5000, 0.4f), ("VAULT", 20000, 0.6f) };
        // The deconstructed variables are new on each pass, so a Buy listener keeps the coins of
        // its own pack without an extra copy.
        foreach (var (name, coins, x) in packs)
        {
            var card = UiKit.Rect(name + " Pack", panel, new Vector2(x, 0.52f), new Vector2(230, 300));
            UiKit.Panel(card, UiPalette.PanelRaised, shadow: false);
            UiKit.Icon(card, "Icon", UiIcon.Coins, new Vector2(110, 110), new Vector2(0.5f, 0.68f), color: UiPalette.Gold);
            UiKit.Label(UiKit.Rect("Amount", card, new Vector2(0.5f, 0.4f), new Vector2(220, 50)), coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), UiFonts.Heading, UiPalette.Gold);
            UiKit.Button(card, "Buy", name, new Vector2(0.5f, 0.14f), new Vector2(200, 64), look: ButtonLook.Gold, fontSize: UiFonts.Caption)
                .OnClick.AddListener(() => store.addCoins(coins));
        }
        var adsCard = UiKit.Rect("No Ads", panel, new Vector2(0.8f, 0.52f), new Vector2(230, 300));
        UiKit.Panel(adsCard, UiPalette.PanelRaised, shadow: false);
        UiKit.Icon(adsCard, "Icon", UiIcon.Video, new Vector2(110, 110), new Vector2(0.5f, 0.68f), color: UiPalette.Failure);
        UiKit.Label(UiKit.Rect("Amount", adsCard, new Vector2(0.5f, 0.4f), new Vector2(220, 50)), "NO ADS", UiFonts.Heading, UiPalette.Text);
        UiKit.Button(adsCard, "Buy", "REMOVE", new Vector2(0.5f, 0.14f), new Vector2(200, 64), look: ButtonLook.Secondary, fontSize: UiFonts.Caption)
            .OnClick.AddListener(store.removeAds);
        var message = UiKit.Rect("Store Message", panel, new Vector2(0.5f, 0.1f), new Vector2(1100, 60));
        // The store gets the label, but it is the surrounding message object that is hidden on the
        // next line, so showing a message takes both a text and an activation.
        store.messageText = UiKit.Label(message, "", UiFonts.Body, UiPalette.Failure);
        message.SetActive(false);
        return dialogue;
    }
}
