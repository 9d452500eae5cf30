/*
 * Builds the hidden parts panel of the garage in code and wires its controls to one
 * CarCustomization and one ListManager. Build fills CarCustomization from the selection and the
 * walls, then creates the cameras, category buttons, option strip, offer and dialogue. Item makes
 * the three templates the strip's ListManager is given. From then on control runs through
 * listeners: the parts button swaps the selection UI for the panel and the back button swaps them
 * back. The selection's cars must already be in its list when Build is called.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace Content.Template.PlayerSelection;

/// <summary>
/// The garage's catalogue panel: category buttons (wheels, colour, spoiler, neon), a camera per category, and the
/// scrolling option strip with its rim / rim-colour toggle and the coins-or-videos offer of a locked option.
/// </summary>
public static class PartsPanel
{
    /// <summary>
    /// Side of a square option. The strip is 210 high with margins of 20 above and below, so its
    /// window is 170 high and leaves 10 free on either side of an item; raising this past 170 would
    /// clip the items.
    /// </summary>
    public const float ItemSize = 150f;

    public static void Build(GameObject canvas, GameObject selectionUi, ZK_PlayerSelection selection, MeshRenderer[] walls)
    {
        var panel = UiKit.Fill("Parts Panel", canvas);
        panel.SetActive(false);
        var garage = panel.AddComponent<CarCustomization>();
        garage.MatName = Showroom.WallMaterialName;
        garage.Mat.AddRange(walls);
        // PlayerCars keeps the order of Players, because SelectedCar is set from indexes into that
        // list. A car without a PlayerObject is not expected here.
        foreach (var p in selection.Players) garage.PlayerCars.Add(p.PlayerObject!);
        // Plain assignment: this replaces a handler set earlier instead of joining it. The
        // component is looked up through its static instance at each call, and the change is
        // dropped when there is none.
        selection.SelectedCarChanged = i =>
        {
            if (CarCustomization.instance is { } g) g.SelectedCar = i;
        };

        (Vector3 At, Vector3 Look)[] views =
        [
            (new(3.2f, 0.9f, 2.4f), new(0.8f, 0.4f, 1.2f)), (new(4.8f, 1.8f, 4.4f), new(0f, 0.6f, 0f)), (new(-3.6f, 2.6f, -4.4f), new(0f, 1f, -0.6f)),
            (new(3.2f, 0.9f, -2.6f), new(0.8f, 0.4f, -1.2f)), (new(-4f, 1.4f, -4f), new(0f, 0.6f, 0f)), (new(-4f, 1.4f, -4f), new(0f, 0.6f, 0f)),
            (new(5.2f, 0.8f, 0.6f), new(0f, 0.2f, 0f)), (new(-3.6f, 2.6f, -4.4f), new(0f, 1f, -0.6f)),
        ];
        // Cams keeps the order of the table, so an index there picks a view; inserting a row
        // shifts the later ones. Subtracting gives the viewing direction: the first row looks
        // along (0.8, 0.4, 1.2) - (3.2, 0.9, 2.4) = (-2.4, -0.5, -1.2).
        foreach (var (at, look) in views)
        {
            var cam = new GameObject("Category Camera");
            cam.Transform.SetPositionAndRotation(at, Rotation.LookRotation(look - at));
            var c = cam.AddComponent<Camera>();
            c.FieldOfView = 40f;
            c.Depth = 1f;
            // All category cameras start inactive, so the main camera's picture stays until one of
            // them is switched on.
            cam.SetActive(false);
            garage.Cams.Add(cam);
        }

        var back = UiKit.IconButton(panel, "Back Button", UiIcon.Back, new Vector2(0f, 1f), 100f, new Vector2(90, -70));
        UiKit.Label(UiKit.Rect("Title", panel, new Vector2(0f, 1f), new Vector2(600, 90), new Vector2(470, -70)), "PARTS", UiFonts.Title, UiPalette.Text, TextAnchor.MiddleLeft);

        var buttons = UiKit.Fill("Category Buttons", panel);
        garage.ButtonsParent = buttons;
        var categories = new (string Name, UiIcon Icon, Action Open)[] { ("WHEELS", UiIcon.Settings, garage.SelectRim), ("COLOUR", UiIcon.Star, garage.ChangeColor), ("SPOILER", UiIcon.ArrowUp, garage.ChangeSpoiler), ("NEON", UiIcon.Globe, garage.ChangeNeoColor) };
        for (var i = 0; i < categories.Length; i++)
        {
            // Declared inside the loop body, so each listener captures its own open; i is used
            // only while building.
            var (name, icon, open) = categories[i];
            // The four buttons sit at x = -510, -170, 170 and 510, centred on the screen with gaps
            // of 20. A fifth category needs a new starting offset to stay centred.
            UiKit.Button(buttons, name + " Button", name, new Vector2(0.5f, 0f), new Vector2(320, 110), new Vector2(-510 + 340 * i, 140), ButtonLook.Secondary, icon)
                .OnClick.AddListener(() =>
                {
                    ZK_SoundManager.PlayButton();
                    open();
                });
        }

        var scroll = UiKit.Fill("Scroll", panel);
        garage.Scroll = scroll;
        // Whether this object is active also tells the back button which level the player is on.
        scroll.SetActive(false);
        var strip = UiKit.Rect("Strip", scroll, new Vector2(0.5f, 0f), new Vector2(1400, 210), new Vector2(0, 150));
        UiKit.Panel(strip);
        var window = UiKit.Fill("Window", strip, new Vector4(24, 20, 24, 20));
        // Almost invisible, but needed: the image gives the mask its shape and catches drags that
        // begin between two items.
        UiBuild.Image(window, new Color(0f, 0f, 0f, 0.01f), raycastTarget: true);
        var mask = window.AddComponent<Mask>();
        var container = UiKit.Rect("Container", window, new Vector2(0.5f, 0.5f), new Vector2(ItemSize, ItemSize));
        var list = scroll.AddComponent<ListManager>();
        list.Container = RectTransform.Of(container);
        list.Mask = mask;
        list.Spacing = 16f;
        list.Direction = LISTDIRECTION.HORIZONTAL;
        // The templates are children of the same container as the options. Only the colour one
        // passes true, which ends up in its changeImges flag.
        list.Prefab = Item(container, "Wheel Item", colour: false);
        list.prefabSpolier = Item(container, "Spoiler Item", colour: false);
        list.prefabColor = Item(container, "Colour Item", colour: true);
        var rect = window.AddComponent<ScrollRect>();
        rect.Content = list.Container;
        rect.Viewport = RectTransform.Of(window);
        rect.Vertical = false;
        rect.MovementType = ScrollMovementType.Clamped;
        // The position is clamped so that the list receives only values from 0 to 1; an overshoot
        // of 1.03, for instance, arrives as 1.
        rect.OnValueChanged.AddListener(v => list.ReorderItemsByPos(Math.Clamp(v.X, 0f, 1f)));

        var toggle = UiKit.Button(scroll, "Rim Colour Toggle", "RIM COLOUR", new Vector2(0.5f, 0f), new Vector2(300, 80), new Vector2(-550, 310), ButtonLook.Dark, UiIcon.Star, fontSize: UiFonts.Body);
        toggle.OnClick.AddListener(() =>
        {
            ZK_SoundManager.PlayButton();
            garage.RimColor();
        });
        list.RimColor = toggle.GameObject;

        var offer = UiKit.Rect("Offer", scroll, new Vector2(1f, 0f), new Vector2(520, 110), new Vector2(-300, 320));
        UiKit.Panel(offer, radius: 30);
        var coins = UiKit.Button(offer, "Buy With Coins", "0", new Vector2(0.3f, 0.5f), new Vector2(230, 84), look: ButtonLook.Gold, icon: UiIcon.Coins);
        // Depends on the button naming its label child "Text"; under another name the lookup fails
        // here, while the scene is being built.
        list.Count = coins.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        coins.OnClick.AddListener(list.BuyWithCash);
        UiKit.Button(offer, "Watch To Unlock", "WATCH", new Vector2(0.75f, 0.5f), new Vector2(220, 84), look: ButtonLook.Success, icon: UiIcon.Video)
            .OnClick.AddListener(() => selection.handler?.ShowRewardedAdsBoth(list.WatchToUnclock));
        offer.SetActive(false);
        list.Buybtn = offer;
        // The dialogue hangs under the panel, not the strip, so hiding the strip does not hide it.
        // The first value is the object to show and hide, the second the one that takes the
        // content.
        var (noCash, noCashPanel) = TemplateUi.Dialogue(panel, "No Cash", "NOT ENOUGH COINS", new Vector2(820, 360), UiPalette.Failure);
        UiKit.Button(noCashPanel, "Ok Button", "OK", new Vector2(0.5f, 0.2f), new Vector2(260, 90)).OnClick.AddListener(() => noCash.SetActive(false));
        list.NOCash = noCash;

        // Back works in two levels. With the strip open, only CarCustomization steps back and the
        // panel stays; with it closed, the panel gives way to the selection UI.
        back.OnClick.AddListener(() =>
        {
            ZK_SoundManager.PlayButton();
            if (scroll.ActiveSelf)
            {
                garage.BackBtn();
                return;
            }
            garage.BackBtn();
            panel.SetActive(false);
            selectionUi.SetActive(true);
        });

        var partsButton = UiKit.Button(selectionUi, "Parts Button", "PARTS", new Vector2(0.14f, 0.3f), new Vector2(420, 90), look: ButtonLook.Secondary, icon: UiIcon.Car);
        partsButton.OnClick.AddListener(() =>
        {
            ZK_SoundManager.PlayButton();
            // Set before the panel is activated, so code that runs on activation already finds the
            // car now on show.
            garage.SelectedCar = selection.current;
            selectionUi.SetActive(false);
            panel.SetActive(true);
        });
    }

    /// <summary>An item template of the strip: a face button, the lock mark, and for colours a metal ring and a glow.</summary>
    private static RectTransform Item(GameObject container, string name, bool colour)
    {
        var go = UiKit.Rect(name, container, new Vector2(0.5f, 0.5f), new Vector2(ItemSize, ItemSize));
        var item = go.AddComponent<ListItem>();
        // Siblings draw in order of creation, so the glow comes first and lies behind the back.
        // Its margins of -12 make it 174 wide against 150, leaving a halo of 12 visible all round.
        var glow = UiKit.Fill("Glow", go, new Vector4(-12, -12, -12, -12));
        UiBuild.Image(glow, Color.White).Sprite = UiSprites.Glow;
        glow.SetActive(false);
        var back = UiKit.Sliced(UiKit.Fill("Back", go), UiSprites.Rounded(), UiPalette.PanelRaised);
        _ = back;
        var face = UiKit.Rect("0", go, new Vector2(0.5f, 0.5f), new Vector2(ItemSize - 30, ItemSize - 30));
        var image = UiBuild.Image(face, UiPalette.Text, raycastTarget: true);
        image.PreserveAspect = true;
        var button = face.AddComponent<Button>();
        // The button's state colours tint this image, so the option itself reacts to hover and
        // press.
        button.TargetGraphic = image;
        button.Colors = UiPalette.ButtonStates;
        item.btn = button;
        var metal = UiKit.Fill("Metal", go, new Vector4(8, 8, 8, 8));
        UiBuild.Image(metal, new Color(1f, 1f, 1f, 0.5f)).Sprite = UiSprites.Ring;
        metal.SetActive(false);
        // Centred 24 in from the top right corner and 52 wide, so it reaches 2 beyond the item's
        // edge. Unlike the glow and the metal ring it starts visible.
        var lockMark = UiKit.Rect("Lock", go, new Vector2(1f, 1f), new Vector2(52, 52), new Vector2(-24, -24));
        UiBuild.Image(lockMark, new Color(0f, 0f, 0f, 0.7f)).Sprite = UiSprites.Circle;
        UiKit.Icon(lockMark, "Icon", UiIcon.Lock, new Vector2(30, 30), color: UiPalette.Gold);
        item.lockImage = lockMark;
        item.Glow = glow;
        item.MetalColor = metal;
        item.changeImges = colour;
        // Hidden because the template sits in the visible container and would otherwise show up
        // among the options.
        go.SetActive(false);
        return RectTransform.Of(go);
    }
}
