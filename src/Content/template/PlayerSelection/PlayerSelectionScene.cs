/*
 * Registers the garage scene and builds it in code around one ZK_PlayerSelection component. Build
 * sets up the turntable and camera, then gives the component its wall painter, one
 * PlayerAttributes per car and the class ranges. BuildInterface creates the widgets, stores those
 * the component needs in its Selection_UI and points the buttons at its methods. The customisation
 * and parts panels come last, because they take the finished selection and the group that holds
 * its interface. After that, the component and the listeners drive the scene.
 */
using System.Globalization;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Content.Template.PlayerSelection;

/// <summary>
/// "ZK_PlayerSelection": the garage. The twelve cars in three classes on the turntable, one shown at a time,
/// with their stat bars, price and buy buttons (coins, gems or a watched video), play and back.
/// </summary>
public static class PlayerSelectionScene
{
    /// <summary>
    /// Taken from the member's name, so renaming that member also changes the name the scene is
    /// registered under.
    /// </summary>
    public const string Name = nameof(Scenes.ZK_PlayerSelection);

    /// <summary>
    /// Only hands over the build method; it has to run before the scene is loaded by this name.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        // The splash makes the same call; repeating it lets the garage be opened as the first
        // scene.
        TemplatePersistent.Ensure();
        TemplateUi.EventSystem();
        var (turntable, walls) = Showroom.Build(new Color(0.16f, 0.17f, 0.22f));

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(4.6f, 2.4f, -6.4f);
        cameraObject.Transform.Rotation = Rotation.LookRotation(new Vector3(0.3f, 0.7f, 0f) - cameraObject.Transform.Position);
        cameraObject.AddComponent<Camera>().FieldOfView = 42f;
        // A separate object that keeps the starting pose. It is not a child of the camera, so it
        // stays put when the camera moves and can serve as the place to return to.
        var home = new GameObject("Camera Default Position");
        home.Transform.SetPositionAndRotation(cameraObject.Transform.Position, cameraObject.Transform.Rotation);

        var canvas = TemplateUi.Canvas("Car Selection Canvas", 0);
        var selection = canvas.AddComponent<ZK_PlayerSelection>();
        selection.mainCamera = cameraObject;
        selection.cameraDefaultPosition = home.Transform;
        selection.AClassStart = TemplateCars.AClassStart;
        selection.AClassCarColors.AddRange(TemplateCars.SportWallColours);
        selection.WallColour = c =>
        {
            // Colours the shared materials, so everything drawn with one of them changes too.
            // Contains also accepts names with extra text around the wall name; empty slots and
            // the walls' other materials are left alone.
            foreach (var wall in walls)
                foreach (var m in wall.SharedMaterials)
                    if (m is not null && m.Name.Contains(Showroom.WallMaterialName, StringComparison.Ordinal)) m.Color = c;
        };

        // The index i serves as playerID, as position in Players and as the model number, so the
        // three agree. The class ranges added below point into this same order.
        for (var i = 0; i < TemplateCars.All.Length; i++)
        {
            var spec = TemplateCars.All[i];
            var model = TemplateCars.DisplayModel(i, TemplateCars.Paint(spec));
            // False keeps the model's local pose instead of its world pose, so it is placed
            // relative to the turntable and turns with it.
            model.Transform.SetParent(turntable, false);
            model.Transform.LocalRotation = Rotation.Euler(0f, 112f, 0f);
            // Every car starts hidden; the selection component has to show the current one.
            model.SetActive(false);
            // Handling is stored in Health, and the price goes into CoinsPrice whatever the way of
            // buying. The Buy letter sets at most one unlock flag: 'g' gives gems only, and a
            // letter other than c, g or v sets none. The invariant upper case keeps names the same
            // in every culture; Turkish rules would turn i into a dotted capital.
            selection.Players.Add(new PlayerAttributes
            {
                playerID = i,
                PlayerObject = model,
                Speed = spec.Speed,
                Health = spec.Handling,
                Acceleration = spec.Acceleration,
                Locked = spec.Locked,
                UnlockThroughCoins = spec.Buy == 'c',
                UnlockThroughGems = spec.Buy == 'g',
                UnlockThroughWatchVideo = spec.Buy == 'v',
                CoinsPrice = spec.Price,
                playerStats = spec.Name.ToUpperInvariant(),
                Customization = true,
            });
        }
        // Added in the order of Classes, since the tabs pass their index in that array to
        // ChangeClass.
        foreach (var (_, start, end) in TemplateCars.Classes)
            selection.CarClassLength.Add(new CarClassLength { StartPointInArray = start, EndPointInArray = end });
        for (var i = 0; i < 2; i++) selection.Particles.Add(Sparkle(turntable, i));

        // The group lets one SetActive call hide the whole selection interface. The top bar is put
        // on the canvas instead, so it stays when the parts panel takes over.
        var group = UiKit.Fill("Selection UI", canvas);
        BuildInterface(group, selection);
        TemplateUi.TopBar(canvas);
        CustomizationPanel.Build(canvas, group, selection, cameraObject);
        PartsPanel.Build(canvas, group, selection, walls);
    }

    /// <summary>
    /// Makes one of two particle systems, at x = -2.6 for index 0 and 2.6 for index 1. It neither
    /// plays on awake nor emits over time, so particles appear only when other code asks for them.
    /// </summary>
    private static ParticleSystem Sparkle(Transform turntable, int i)
    {
        var go = new GameObject("Sparkle " + (i + 1));
        go.Transform.SetParent(turntable, false);
        go.Transform.LocalPosition = new Vector3(i == 0 ? -2.6f : 2.6f, 0.1f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Emission.RateOverTime = 0f;
        return ps;
    }

    /// <summary>
    /// The canvas passed in is the "Selection UI" group, not the scene's canvas, so all that is
    /// created here is hidden together with it.
    /// </summary>
    private static void BuildInterface(GameObject canvas, ZK_PlayerSelection selection)
    {
        // Selection_UI must already exist on the component; the widgets are written into it
        // through this reference.
        var ui = selection.Selection_UI;
        UiKit.Shade(UiKit.Rect("Left Shade", canvas, new Vector2(0.14f, 0.5f), new Vector2(700, 1080)), new Color(0f, 0f, 0f, 0.5f));
        var back = UiKit.IconButton(canvas, "Back Button", UiIcon.Back, new Vector2(0f, 1f), 100f, new Vector2(90, -70));
        back.OnClick.AddListener(selection.BackBtn);
        UiKit.Label(UiKit.Rect("Title", canvas, new Vector2(0f, 1f), new Vector2(600, 90), new Vector2(470, -70)), "GARAGE", UiFonts.Title, UiPalette.Text, TextAnchor.MiddleLeft);

        // Class tabs.
        for (var c = 0; c < TemplateCars.Classes.Length; c++)
        {
            // A for loop has a single c for all rounds. Without this copy each tab would read its
            // final value, Classes.Length, when clicked.
            var carClass = c;
            // Slots are 250 apart for tabs 240 wide: class 1 lands at x = -400, class 0 at -150
            // and class 2 at 100. A fourth class would fall on the same slot as the third.
            var order = c switch { 1 => 0, 0 => 1, _ => 2 }; // sport first, as the garage opens on it
            var tab = UiKit.Button(canvas, TemplateCars.Classes[c].Name + " Tab", TemplateCars.Classes[c].Name, new Vector2(0.5f, 1f), new Vector2(240, 76),
                new Vector2(-400 + 250 * order, -70), ButtonLook.Dark, fontSize: UiFonts.Body);
            tab.OnClick.AddListener(() =>
            {
                ZK_SoundManager.PlayButton();
                selection.ChangeClass(carClass);
            });
        }

        // Name and stats on the left.
        // Held from the left edge, so the whole panel stays on screen at every width.
        var stats = UiKit.Rect("Stats", canvas, new Vector2(0f, 0.56f), new Vector2(560, 420), new Vector2(330, 0));
        UiKit.Panel(stats);
        selection.carName = UiKit.Label(UiKit.Rect("Car Name", stats, new Vector2(0.5f, 0.86f), new Vector2(500, 80)), "", UiFonts.Title, UiPalette.Text);
        // The bars step down by 0.22 of the panel's height. They start empty, and the selection
        // component fills them through these references.
        ui.Speed_Bar = Bar(stats, "Speed", "SPEED", 0.62f);
        ui.Handling_Bar = Bar(stats, "Handling", "HANDLING", 0.4f);
        ui.Acceleration_Bar = Bar(stats, "Acceleration", "ACCELERATION", 0.18f);

        // Arrows beside the car.
        var prev = UiKit.IconButton(canvas, "Previous Button", UiIcon.ArrowLeft, new Vector2(0.36f, 0.45f), 110f, look: ButtonLook.Dark, round: true);
        prev.OnClick.AddListener(selection.Previous);
        // The arrows at 0.36 and 0.94 lie evenly about 0.65, the column of the price and buy
        // buttons; move one and the others should follow.
        var next = UiKit.IconButton(canvas, "Next Button", UiIcon.ArrowRight, new Vector2(0.94f, 0.45f), 110f, look: ButtonLook.Dark, round: true);
        next.OnClick.AddListener(selection.Next);
        ui.PrevBtn = prev.GameObject;
        ui.NextBtn = next.GameObject;

        // Price and the ways to buy.
        var price = UiKit.Rect("Price", canvas, new Vector2(0.65f, 0.2f), new Vector2(380, 84));
        // The radius is half the height of 84, which gives the plate fully round ends.
        UiKit.Panel(price, radius: 42, shadow: false);
        UiKit.Icon(price, "Lock", UiIcon.Lock, new Vector2(48, 48), new Vector2(0f, 0.5f), new Vector2(48, 0), UiPalette.TextMuted);
        ui.playerPrice = UiKit.Label(UiKit.Fill("Value", price, new Vector4(90, 0, 30, 0)), "0", UiFonts.Heading, UiPalette.Gold, TextAnchor.MiddleRight);
        ui.priceObject = price;
        // The three buy buttons share one place and size, so no more than one may be visible at a
        // time. Coins and gems both call buyPlayer, which therefore has to tell the currency from
        // the car and not from the button.
        ui.BuyButton = UiKit.Button(canvas, "Buy Button", "BUY", new Vector2(0.65f, 0.09f), new Vector2(380, 100), look: ButtonLook.Gold, icon: UiIcon.Coins);
        ui.BuyButton.OnClick.AddListener(selection.buyPlayer);
        ui.buywithGems = UiKit.Button(canvas, "Buy With Gems Button", "BUY", new Vector2(0.65f, 0.09f), new Vector2(380, 100), look: ButtonLook.Secondary, icon: UiIcon.Gold);
        ui.buywithGems.OnClick.AddListener(selection.buyPlayer);
        ui.buywithWatchVideo = UiKit.Button(canvas, "Watch Video Button", "WATCH AD", new Vector2(0.65f, 0.09f), new Vector2(380, 100), look: ButtonLook.Success, icon: UiIcon.Video);
        // The handler is read at the click, and without one the click does nothing. The purchase
        // method is passed along as a callback, not called here.
        ui.buywithWatchVideo.OnClick.AddListener(() => selection.handler?.ShowRewardedAdsBoth(selection.buyWithWatchVideo));

        ui.PlayBtn = UiKit.Button(canvas, "Play Button", "DRIVE", new Vector2(0.86f, 0.1f), new Vector2(400, 120), icon: UiIcon.Play, fontSize: UiFonts.Title);
        ui.PlayBtn.OnClick.AddListener(selection.PlayLevel);
        var customise = UiKit.Button(canvas, "Customise Button", "CUSTOMISE", new Vector2(0.14f, 0.2f), new Vector2(420, 90), look: ButtonLook.Secondary, icon: UiIcon.Settings);
        customise.OnClick.AddListener(selection.cutmizationActive);
        ui.customizedButton = customise.GameObject;

        var store = canvas.AddComponent<ZK_IAPStoreManager>();
        // The unlock-all button: its image is the face and its first child the label.
        var unlockAll = UiKit.Rect("Unlock All Button", canvas, new Vector2(0.14f, 0.09f), new Vector2(420, 80));
        var unlockFace = UiKit.Sliced(unlockAll, UiSprites.Rounded(), UiPalette.PanelRaised, raycastTarget: true);
        // Must stay the first child created under the button, since the label is reached by that
        // position.
        UiKit.Label(UiKit.Fill("Label", unlockAll), "UNLOCK ALL CARS", UiFonts.Body, UiPalette.Text);
        var unlockButton = unlockAll.AddComponent<Button>();
        unlockButton.TargetGraphic = unlockFace;
        unlockButton.Colors = UiPalette.ButtonStates;
        unlockButton.OnClick.AddListener(store.unlockAllPlayers);
        // This field takes the face image, not the button or its object.
        ui.unlockAllPlayersBtn = unlockFace;

        var message = UiKit.Rect("Store Message", canvas, new Vector2(0.5f, 0.3f), new Vector2(1100, 80));
        UiKit.Panel(message, radius: 40, shadow: false);
        store.messageText = UiKit.Label(UiKit.Fill("Text", message), "", UiFonts.Body, UiPalette.Text);
        // The text is a child of this panel, so the store needs both: one to write the words, the
        // other to make them visible.
        store.messagePanel = message;
        message.AddComponent<DisableAfterTime>().time = 2.5f;
        message.SetActive(false);

        // The pair is the whole dialogue, which is shown and hidden, and its inner panel, which
        // takes the text and the button.
        var (noCoins, noCoinsPanel) = TemplateUi.Dialogue(canvas, "No Coins", "NOT ENOUGH COINS", new Vector2(820, 380), UiPalette.Failure);
        UiKit.Label(UiKit.Rect("Text", noCoinsPanel, new Vector2(0.5f, 0.5f), new Vector2(700, 60)), "Finish levels to earn more coins.", UiFonts.Body, UiPalette.TextMuted, bold: false);
        UiKit.Button(noCoinsPanel, "Ok Button", "OK", new Vector2(0.5f, 0.18f), new Vector2(260, 90)).OnClick.AddListener(() =>
        {
            ZK_SoundManager.PlayButton();
            noCoins.SetActive(false);
        });
        selection.NoCoins = noCoins;
        // Created last in the group, so it draws over the rest of the selection interface.
        ui.LoadingScreen = TemplateUi.LoadingScreen(canvas, loader: false);
    }

    /// <summary>
    /// Returns only the fill image, whose FillAmount runs from 0 to 1: 0.5 covers 240 of the 480
    /// width. The y value is a fraction of the panel's height, and the label sits 0.08 higher, so a
    /// bar at 0.62 has its label at 0.70.
    /// </summary>
    private static Image Bar(GameObject stats, string name, string label, float y)
    {
        UiKit.Label(UiKit.Rect(name + " Label", stats, new Vector2(0.5f, y + 0.08f), new Vector2(480, 40)), label, UiFonts.Caption, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        var track = UiKit.Rect(name + " Bar", stats, new Vector2(0.5f, y), new Vector2(480, 22));
        UiKit.Sliced(UiKit.Fill("Track", track), UiSprites.Rounded(11), UiPalette.PanelHighlight);
        var fill = UiKit.Sliced(UiKit.Fill("Fill", track), UiSprites.Rounded(11), UiPalette.Accent);
        // Switched from sliced to filled because FillAmount has an effect only on a filled image.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }
}
