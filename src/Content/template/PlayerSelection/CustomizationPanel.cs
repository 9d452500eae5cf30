/*
 * Builds the garage's customisation page and fills the fields of ZK_Customization with its parts.
 * Build first copies the colours and each player's paint materials, then places the camera views,
 * and then makes the option bars, tabs, buy buttons and messages. Bar produces the option rows and
 * reports a choice by index, with Swatch or Named drawing the face. Two events on the
 * ZK_PlayerSelection passed in switch between this page and the selection UI, so the players must
 * be in place before Build runs.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Template.PlayerSelection;

/// <summary>
/// The garage's paint, tyre, spoiler and decal panel: section tabs, a bar of options per section (each option's
/// first child its price), the buy button of each kind, the camera close-ups and the two messages.
/// </summary>
public static class CustomizationPanel
{
    /// <summary>
    /// The array lengths set how many options the bars get, and the index is what the update
    /// methods receive. Entry 0 is the one shown as free, so new names belong after it.
    /// </summary>
    public static readonly string[] TyreNames = ["STANDARD", "SPORT", "GOLD", "OFF-ROAD"];
    public static readonly string[] SpoilerNames = ["NONE", "LIP", "WING", "TALL WING"];
    public static readonly string[] DecalNames = ["NONE", "STRIPES", "NUMBER", "CHECKER"];

    public static void Build(GameObject canvas, GameObject selectionUi, ZK_PlayerSelection selection, GameObject camera)
    {
        var panel = UiKit.Fill("Customization Panel", canvas);
        var c = panel.AddComponent<ZK_Customization>();
        c.allColors.AddRange(TemplateCars.Colours);
        // Adds one playerStats per player in the same order, so an index into selection.Players
        // also fits c.Players. Each player needs a PlayerObject carrying a PlayerCustomization;
        // the ! marks don't check this, and a missing one throws here.
        foreach (var p in selection.Players)
        {
            var looks = p.PlayerObject!.GetComponent<PlayerCustomization>()!;
            var stats = new playerStats();
            stats.playerMat.AddRange(looks.paintMaterials);
            c.Players.Add(stats);
        }
        c.cameraColorPosition = View("Camera Colour", new Vector3(4.8f, 1.8f, 4.4f), new Vector3(0f, 0.6f, 0f));
        c.cameraTyrePosition = View("Camera Tyre", new Vector3(3.1f, 0.8f, 2.6f), new Vector3(0.6f, 0.4f, 0.9f));
        c.cameraSpoilerPosition = View("Camera Spoiler", new Vector3(-3.6f, 2.6f, -4.4f), new Vector3(0f, 1f, -0.6f));
        c.cameraDecalsPosition = View("Camera Decals", new Vector3(5.6f, 1.4f, -0.6f), new Vector3(0f, 0.6f, 0f));

        var back = UiKit.IconButton(panel, "Back Button", UiIcon.Back, new Vector2(0f, 1f), 100f, new Vector2(90, -70));
        back.OnClick.AddListener(c.backBtn);
        UiKit.Label(UiKit.Rect("Title", panel, new Vector2(0f, 1f), new Vector2(600, 90), new Vector2(470, -70)), "CUSTOMISE", UiFonts.Title, UiPalette.Text, TextAnchor.MiddleLeft);

        var bottom = UiKit.Rect("Options", panel, new Vector2(0.5f, 0f), new Vector2(1800, 260), new Vector2(0, 150));
        UiKit.Panel(bottom);
        c.colorBar = Bar(bottom, "Colour Bar", TemplateCars.Colours.Length, (b, k) => Swatch(b, k), c.updateColor, c.UI_ColorsObj);
        c.tyreBar = Bar(bottom, "Tyre Bar", TyreNames.Length, (b, k) => Named(b, TyreNames[k], UiIcon.Settings), c.updateTyres, c.UI_TyresObj);
        var spoilerBar = Bar(bottom, "Spoiler Bar", SpoilerNames.Length, (b, k) => Named(b, SpoilerNames[k], UiIcon.ArrowUp), c.updateSpoiler, c.UI_SpoilersObj);
        var decalBar = Bar(bottom, "Decal Bar", DecalNames.Length, (b, k) => Named(b, DecalNames[k], UiIcon.Flag), c.updateDecals, c.UI_DecalsObj);
        // Must keep the order of sections below, since a tab shows the bar at its own index.
        var bars = new[] { c.colorBar, c.tyreBar, spoilerBar, decalBar };

        var sections = new (string Name, UiIcon Icon, Action Open)[] { ("PAINT", UiIcon.Star, c.colors), ("TYRES", UiIcon.Settings, c.tyres), ("SPOILER", UiIcon.ArrowUp, c.Spoilers), ("DECAL", UiIcon.Flag, c.Decals) };
        for (var i = 0; i < sections.Length; i++)
        {
            // The listener outlives the loop, so it needs its own copy of i; open is declared
            // inside the loop and is already separate per tab.
            var index = i;
            var (name, icon, open) = sections[i];
            var tab = UiKit.Button(panel, name + " Tab", name, new Vector2(0.5f, 0f), new Vector2(260, 80), new Vector2(-420 + 280 * i, 330), ButtonLook.Dark, icon, fontSize: UiFonts.Body);
            tab.OnClick.AddListener(() =>
            {
                c.playBtnSound();
                open();
                // Runs after open(), so whatever the section's method did to the bars, exactly the
                // one belonging to this tab ends up active.
                for (var b = 0; b < bars.Length; b++) bars[b]!.SetActive(b == index);
            });
        }
        // These two bars have no field on ZK_Customization; the tab listeners reach them through
        // the captured array.
        spoilerBar.SetActive(false);
        decalBar.SetActive(false);

        c.buyColorsBtn = Buy(panel, "Buy Colour Button", c.buyColor);
        c.buyTyresBtn = Buy(panel, "Buy Tyres Button", c.buyTyres);
        c.buySpoilerBtn = Buy(panel, "Buy Spoiler Button", c.buySpoiler);
        c.buyDecalsBtn = Buy(panel, "Buy Decals Button", c.buyDecals);

        var (noCash, noCashPanel) = TemplateUi.Dialogue(panel, "Insufficient Cash", "NOT ENOUGH COINS", new Vector2(820, 380), UiPalette.Failure);
        // The price is typed into this sentence and into the caption in Buy, while the option
        // cards use ZK_Customization.PriceText. A change of price has to touch all three.
        UiKit.Label(UiKit.Rect("Text", noCashPanel, new Vector2(0.5f, 0.5f), new Vector2(700, 60)), "Every look costs 100 coins.", UiFonts.Body, UiPalette.TextMuted, bold: false);
        UiKit.Button(noCashPanel, "Ok Button", "OK", new Vector2(0.5f, 0.18f), new Vector2(260, 90)).OnClick.AddListener(() => noCash.SetActive(false));
        c.insufficentCash = noCash;
        var bought = UiKit.Rect("Purchased Message", panel, new Vector2(0.5f, 0.62f), new Vector2(560, 100));
        UiKit.Panel(bought, UiPalette.Success.WithAlpha(0.92f), radius: 50, shadow: false);
        UiKit.Label(UiKit.Fill("Text", bought), "PURCHASED!", UiFonts.Heading, UiPalette.TextOnAccent);
        bought.AddComponent<DisableAfterTime>().time = 1.5f;
        bought.SetActive(false);
        c.successfullyPurchased = bought;
        // The page starts hidden and is shown by the onCustomization listener below, which hides
        // the selection UI in the same step; backtoPlayerSelection reverses it.
        panel.SetActive(false);

        selection.onCustomization.AddListener(() =>
        {
            selectionUi.SetActive(false);
            panel.SetActive(true);
        });
        selection.backtoPlayerSelection.AddListener(() =>
        {
            panel.SetActive(false);
            selectionUi.SetActive(true);
        });
        _ = camera;
    }

    /// <summary>
    /// Makes an empty object whose pose marks a camera view. The position must differ from lookAt,
    /// because their difference is the viewing direction: Camera Colour gives (-4.8, -1.2, -4.4).
    /// </summary>
    private static Transform View(string name, Vector3 position, Vector3 lookAt)
    {
        var go = new GameObject(name);
        go.Transform.SetPositionAndRotation(position, Rotation.LookRotation(lookAt - position));
        return go.Transform;
    }

    /// <summary>
    /// Builds one row of options. The face callback draws the inside of an option, choose gets its
    /// index on a click, and the caller's list is filled in index order.
    /// </summary>
    private static GameObject Bar(GameObject parent, string name, int count, Action<GameObject, int> face, Action<int> choose, List<GameObject> buttons)
    {
        var bar = UiKit.Fill(name, parent, new Vector4(30, 20, 30, 20));
        const float width = 180f;
        // Centres the row around 0. Four options give -(3 × 194) / 2 = -291, so they stand at
        // -291, -97, 97 and 291. Nine options take 1732 of the 1740 units inside the insets; a
        // tenth would overflow.
        var start = -(count - 1) * (width + 14f) * 0.5f;
        for (var k = 0; k < count; k++)
        {
            var option = k;
            var go = UiKit.Rect("Option " + k, bar, new Vector2(0.5f, 0.5f), new Vector2(width, 200), new Vector2(start + k * (width + 14f), 0));
            // Created before the face so that it stays the option's first child.
            var price = UiKit.Rect("Price", go, new Vector2(0.5f, 0f), new Vector2(width, 40), new Vector2(0, 22));
            UiKit.Label(price, k == 0 ? "FREE" : ZK_Customization.PriceText, UiFonts.Caption, UiPalette.Gold);
            var image = UiKit.Sliced(UiKit.Rect("Face", go, new Vector2(0.5f, 0.6f), new Vector2(width - 10, 140)), UiSprites.Rounded(), UiPalette.PanelRaised, raycastTarget: true);
            face(image.GameObject, k);
            var button = go.AddComponent<Button>();
            button.TargetGraphic = image;
            button.Colors = UiPalette.ButtonStates;
            button.OnClick.AddListener(() => choose(option));
            buttons.Add(go);
        }
        return bar;
    }

    /// <summary>
    /// Option 0 stands for the car's own paint, so it is drawn white with the label OWN and
    /// Colours[0] isn't used for it.
    /// </summary>
    private static void Swatch(GameObject face, int k)
    {
        var swatch = UiKit.Rect("Swatch", face, new Vector2(0.5f, 0.5f), new Vector2(96, 96));
        UiBuild.Image(swatch, k == 0 ? Color.White : TemplateCars.Colours[k]).Sprite = UiSprites.Circle;
        if (k == 0) UiKit.Label(UiKit.Fill("Label", swatch), "OWN", UiFonts.Caption, UiPalette.TextOnAccent);
    }

    private static void Named(GameObject face, string name, UiIcon icon)
    {
        UiKit.Icon(face, "Icon", icon, new Vector2(56, 56), new Vector2(0.5f, 0.64f), color: UiPalette.Accent);
        UiKit.Label(UiKit.Rect("Name", face, new Vector2(0.5f, 0.24f), new Vector2(170, 40)), name, UiFonts.Caption, UiPalette.Text);
    }

    /// <summary>
    /// The four buy buttons share one position and start hidden, so at most one should be active at
    /// a time. The returned object goes to ZK_Customization, which can then show or hide it.
    /// </summary>
    private static GameObject Buy(GameObject panel, string name, Action buy)
    {
        var button = UiKit.Button(panel, name, "BUY 100", new Vector2(1f, 0f), new Vector2(320, 100), new Vector2(-220, 330), ButtonLook.Gold, UiIcon.Coins);
        button.OnClick.AddListener(buy);
        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
