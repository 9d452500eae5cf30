using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Garage.CarSelection;

/// <summary>
/// The garage's part of the menu's interface: the drag surface behind every panel that orbits the camera, and on
/// the home screen ("Main Menu Panel/Car Selection") the car selection: arrows either side of the car, the car's
/// name plate, its four spec bars, its price with the buy and video buttons or the "unlock in career" panel, and
/// the showcase button that cycles the car's looks while held.
/// </summary>
public static class CarSelectionHud
{
    public const string Name = "Car Selection";
    public const string DragSurfaceName = "Garage Drag Surface";

    public static CarSelector Build(StateMachine_MainMenu router, GarageRig rig)
    {
        var canvas = router.GameObject;
        router.mainMenuCamera = rig.Camera;
        DragSurface(canvas, rig);

        var home = canvas.Transform.Find(HomePanel.Name)!.GameObject;
        var root = UiKit.Fill(Name, home);
        root.Transform.SetAsFirstSibling();
        var selector = root.AddComponent<CarSelector>();

        Arrows(root, selector);
        Plate(root);
        SpecBars(root);
        // The buy and locked panels take turns; their animated frame stays.
        var priceArea = UiKit.Rect("Price Area", root, new Vector2(0.5f, 0f), new Vector2(640f, 160f), new Vector2(0f, 200f));
        PanelFrame.Animated(priceArea, AnimaitonType.Up, AnimaitonType.Down);
        Price(priceArea, selector);
        Locked(priceArea, selector);
        Showcase(root, rig);

        selector.playButtonsContainer = home.Transform.Find("Main Actions")?.GameObject;
        var modify = home.Transform.Find("Garage Actions/Modify Car Button");
        selector.modifyButton = modify?.GameObject;
        if (modify?.GameObject.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(selector.GoToModification);
        }
        return selector;
    }

    // Behind every panel: a clear, pointer-catching layer whose drags orbit the garage camera.
    private static void DragSurface(GameObject canvas, GarageRig rig)
    {
        var surface = UiKit.Fill(DragSurfaceName, canvas);
        surface.Transform.SetAsFirstSibling();
        UiBuild.Image(surface, new Color(0f, 0f, 0f, 0f), raycastTarget: true);
        var orbit = surface.AddComponent<RotateCamera>();
        orbit.cameraEmptyGO = rig.Pivot;
        orbit.mainMenuCamera = rig.Camera;
        orbit.rotationRate = 6f;
        orbit.endRotationRate = 1.5f;
        rig.Camera.rotateCamera = orbit;
    }

    private static void Arrows(GameObject root, CarSelector selector)
    {
        var previous = UiKit.IconButton(root, "Previous Car", UiIcon.ArrowLeft, new Vector2(0.5f, 0.52f), 110f, new Vector2(-450f, 0f), round: true);
        previous.OnClick.AddListener(selector.PreviousCar);
        var next = UiKit.IconButton(root, "Next Car", UiIcon.ArrowRight, new Vector2(0.5f, 0.52f), 110f, new Vector2(430f, 0f), round: true);
        next.OnClick.AddListener(selector.NextCar);
        foreach (var b in new[] { previous, next }) PanelFrame.Animated(b.GameObject, AnimaitonType.Down, AnimaitonType.Up, moves: false);
    }

    // The car's name and its place in the line-up, top centre under the top bar, with the lock of a car not owned.
    private static void Plate(GameObject root)
    {
        var plate = UiKit.Rect("Car Plate", root, new Vector2(0.5f, 1f), new Vector2(640f, 120f), new Vector2(0f, -PanelFrame.TopBarHeight - 80f));
        UiKit.Panel(plate);
        PanelFrame.Animated(plate, AnimaitonType.Down, AnimaitonType.Up);
        var name = UiKit.Label(UiKit.Rect("Name", plate, new Vector2(0.5f, 0.62f), new Vector2(600f, 64f)), "", UiFonts.Heading);
        var count = UiKit.Label(UiKit.Rect("Count", plate, new Vector2(0.5f, 0.2f), new Vector2(600f, 36f)), "", UiFonts.Caption, UiPalette.TextMuted);
        var namePlate = plate.AddComponent<CarNamePlate>();
        namePlate.nameText = name;
        namePlate.countText = count;
        var selector = root.GetComponent<CarSelector>()!;
        selector.lockImage = UiKit.Icon(plate, "Lock Image", UiIcon.Lock, new Vector2(48f, 48f), new Vector2(0f, 0.5f), new Vector2(46f, 0f), UiPalette.Gold).GameObject;
    }

    // Four bars: drift, top speed, acceleration, handling.
    private static void SpecBars(GameObject root)
    {
        var panel = UiKit.Rect("Car Specs", root, new Vector2(1f, 0.5f), new Vector2(430f, 230f), new Vector2(-260f, -30f));
        UiKit.Panel(panel);
        PanelFrame.Animated(panel, AnimaitonType.Left, AnimaitonType.Right);
        var rows = new (Specs Spec, string Key, string Label)[]
        {
            (Specs.Drift, "DRIFT", "DRIFT"), (Specs.Top_Speed, "TOP_SPEED", "TOP SPEED"),
            (Specs.Acceleration, "ACCELERATION", "ACCELERATION"), (Specs.Handling, "HANDLING", "HANDLING"),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            var y = 0.82f - i * 0.215f;
            // The names take the wider share: some languages' words ("BESCHLEUNIGUNG", "DIRIGIBILIDADE") need 228 units.
            UiKit.Label(UiKit.Rect(rows[i].Label, panel, new Vector2(0f, y), new Vector2(228f, 40f), new Vector2(134f, 0f)), rows[i].Label,
                UiFonts.Caption, UiPalette.TextMuted, TextAnchor.MiddleLeft, key: rows[i].Key);
            var bar = UiKit.Rect(rows[i].Label + " Bar", panel, new Vector2(1f, y), new Vector2(160f, 18f), new Vector2(-100f, 0f));
            UiKit.Sliced(bar, UiSprites.Rounded(9), new Color(1f, 1f, 1f, 0.12f));
            var fill = UiKit.Fill("Fill", bar);
            UiKit.Sliced(fill, UiSprites.Rounded(9), UiPalette.Accent);
            var slider = bar.AddComponent<Slider>();
            slider.FillRect = fill.GetComponent<RectTransform>();
            slider.Interactable = false;
            slider.Value = 0f;
            bar.AddComponent<CarSpecSliders>().specOfThisSlider = rows[i].Spec;
        }
    }

    // The buy panel at the bottom centre: the price on the buy button and, for a car videos can unlock, the video button.
    private static void Price(GameObject area, CarSelector selector)
    {
        var panel = UiKit.Rect("Buy Panel", area, new Vector2(0.5f, 0.5f), new Vector2(560f, 150f));
        var buy = UiKit.Button(panel, "Buy Car Button", "", new Vector2(0.5f, 0.62f), new Vector2(420f, 100f), look: ButtonLook.Success);
        var buyCar = buy.GameObject.AddComponent<BuyCarButton>();
        buy.OnClick.AddListener(buyCar.TryBuy);
        buyCar.carSelector = selector;
        buyCar.icon = UiKit.Icon(buy.GameObject, "Currency Icon", UiIcon.Coins, new Vector2(56f, 56f), new Vector2(0f, 0.5f), new Vector2(62f, 0f));
        buyCar.price = UiKit.Label(UiKit.Fill("Price", buy.GameObject, new Vector4(96f, 0f, 24f, 0f)), "", UiFonts.Heading, UiPalette.TextOnAccent);
        var video = UiKit.Button(buy.GameObject, "Video Button", "", new Vector2(0.5f, 0f), new Vector2(300f, 64f), new Vector2(0f, -50f), ButtonLook.Secondary, UiIcon.Video);
        video.GameObject.AddComponent<CanvasGroup>();
        var rewarded = video.GameObject.AddComponent<RewardedAdsForCarModification>();
        rewarded.button = video;
        video.OnClick.AddListener(rewarded.ShowRewardedAd);
        buyCar.rewardedText = UiKit.Label(UiKit.Fill("Video Count", video.GameObject, new Vector4(70f, 0f, 16f, 0f)), "", UiFonts.Body);
        selector.buyCarButton = buyCar;
        selector.priceLockImage = UiKit.Icon(panel, "Price Lock", UiIcon.Lock, new Vector2(40f, 40f), new Vector2(0f, 0.62f), new Vector2(36f, 0f), UiPalette.Gold).GameObject;
    }

    // A car the career gives: a panel saying so, with the season that awards it.
    private static void Locked(GameObject area, CarSelector selector)
    {
        var panel = UiKit.Rect("Locked Car Panel", area, new Vector2(0.5f, 0.5f), new Vector2(620f, 130f));
        UiKit.Panel(panel);
        UiKit.Label(UiKit.Rect("Message", panel, new Vector2(0.5f, 0.7f), new Vector2(560f, 50f)), "UNLOCK IN CAREER", UiFonts.Body, key: "UNLOCK_IN_CAREER");
        var careerLock = UiKit.Rect("Career Lock Image", panel, new Vector2(0.5f, 0.28f), new Vector2(560f, 50f));
        UiKit.Icon(careerLock, "Lock", UiIcon.Lock, new Vector2(38f, 38f), new Vector2(0.5f, 0.5f), new Vector2(-150f, 0f), UiPalette.Gold);
        var lockText = UiKit.Rect("Career Lock", careerLock, new Vector2(0.5f, 0.5f), new Vector2(400f, 50f), new Vector2(20f, 0f));
        UiKit.Label(UiKit.Fill("Season Text", lockText), "SEASON 1", UiFonts.Body, UiPalette.Gold);
        selector.lockedCarPanel = panel;
        selector.careerLockImage = careerLock;
    }

    // Hold to see the car run through every look while the camera circles it.
    private static void Showcase(GameObject root, GarageRig rig)
    {
        var area = UiKit.Button(root, "Showcase Button", "HOLD TO PREVIEW LOOKS", new Vector2(0.5f, 0f), new Vector2(460f, 66f), new Vector2(0f, 62f),
            ButtonLook.Dark, UiIcon.Star, key: "HOLD_TO_PREVIEW", fontSize: UiFonts.Caption);
        PanelFrame.Animated(area.GameObject, AnimaitonType.Up, AnimaitonType.Down);
        var changer = area.GameObject.AddComponent<ModificationChanger>();
        changer.rotateCamera = rig.Camera.Transform;
        changer.mainMenuCamera = rig.Camera;
        var hold = UiKit.Rect("Hold", area.GameObject, new Vector2(0.5f, 1f), new Vector2(460f, 50f), new Vector2(0f, 40f));
        UiKit.Label(hold, "ALL LOOKS", UiFonts.Caption, UiPalette.Gold, key: "ALL_LOOKS");
        hold.SetActive(false);
        changer.hold = hold;
    }
}
