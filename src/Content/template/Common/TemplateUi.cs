using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Template.Common;

/// <summary>The second game's shared interface pieces, in the game's one style kit.</summary>
public static class TemplateUi
{
    public const string GameTitle = "STREET RUSH";

    public static GameObject Canvas(string name, int sortingOrder, Transform? parent = null) => UiBuild.Canvas(name, sortingOrder, parent);

    public static void EventSystem() => new GameObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>The coin and gem balances in a top-right bar; each follows its balance.</summary>
    public static GameObject TopBar(GameObject canvas, float down = 0f)
    {
        var bar = UiKit.Rect("Top Bar", canvas, new Vector2(1f, 1f), new Vector2(620, 90), new Vector2(-330, -60 - down));
        Balance(bar, "Coins", UiIcon.Coins, UiPalette.Gold, new Vector2(0.28f, 0.5f), cash: true);
        Balance(bar, "Gems", UiIcon.Gold, new Color(0.45f, 0.85f, 1f), new Vector2(0.78f, 0.5f), cash: false);
        return bar;
    }

    private static void Balance(GameObject bar, string name, UiIcon icon, Color tint, Vector2 anchor, bool cash)
    {
        var pill = UiKit.Rect(name, bar, anchor, new Vector2(280, 72));
        UiKit.Panel(pill, radius: 36, shadow: false);
        UiKit.Icon(pill, "Icon", icon, new Vector2(56, 56), new Vector2(0f, 0.5f), new Vector2(40, 0), tint);
        var text = UiKit.Label(UiKit.Fill("Value", pill, new Vector4(76, 0, 20, 0)), "0", UiFonts.Heading, UiPalette.Text, TextAnchor.MiddleRight);
        var counter = pill.AddComponent<ZK_CashUpdate>();
        counter.cash = cash;
        counter.gems = !cash;
        if (cash) counter.CashText = text;
        else counter.GemsText = text;
    }

    /// <summary>
    /// The loading screen every scene change after the splash goes through (hidden): a backdrop, the title, a
    /// filling bar, "LOADING..." and the continue button that appears when the scene is ready.
    /// </summary>
    public static GameObject LoadingScreen(GameObject canvas, bool loader = true)
    {
        var screen = UiKit.Fill("Loading Screen", canvas);
        UiBuild.Image(screen, new Color(0.03f, 0.04f, 0.07f, 1f), raycastTarget: true);
        UiKit.Shade(UiKit.Fill("Glow", screen), new Color(1f, 0.5f, 0.08f, 0.25f));
        UiKit.Label(UiKit.Rect("Title", screen, new Vector2(0.5f, 0.62f), new Vector2(1400, 160)), GameTitle, UiFonts.Display, UiPalette.Text);
        var track = UiKit.Rect("Bar", screen, new Vector2(0.5f, 0.38f), new Vector2(900, 28));
        UiKit.Sliced(UiKit.Fill("Track", track), UiSprites.Rounded(14), UiPalette.PanelRaised);
        var fill = UiKit.Sliced(UiKit.Fill("Fill", track), UiSprites.Rounded(14), UiPalette.Accent);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var text = UiKit.Rect("Loading Text", screen, new Vector2(0.5f, 0.3f), new Vector2(600, 60));
        UiKit.Label(text, "LOADING...", UiFonts.Body, UiPalette.TextMuted);
        screen.SetActive(false);
        if (!loader)
        {
            // A screen that loads the next scene itself shows only the words.
            track.SetActive(false);
            return screen;
        }
        var go = UiKit.Button(screen, "Continue Button", "CONTINUE", new Vector2(0.5f, 0.24f), new Vector2(420, 100), icon: UiIcon.Play);
        var load = screen.AddComponent<LoadScene>();
        load.loadingslider = fill;
        load.Loadingtext = text;
        load.ContinueButton = go.GameObject;
        go.OnClick.AddListener(load.ContinueLoadScene);
        go.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>A centred dialogue over a dimmer (hidden), with its title; answers the dialogue and its panel.</summary>
    public static (GameObject Dialogue, GameObject Panel) Dialogue(GameObject canvas, string name, string title, Vector2 size, Color? titleColour = null)
    {
        var dialogue = UiKit.Fill(name, canvas);
        UiKit.Dimmer(dialogue);
        var panel = UiKit.Rect("Panel", dialogue, new Vector2(0.5f, 0.5f), size);
        UiKit.Panel(panel);
        UiKit.Label(UiKit.Rect("Title", panel, new Vector2(0.5f, 1f), new Vector2(size.X - 80, 90), new Vector2(0, -70)), title, UiFonts.Title, titleColour ?? UiPalette.Text);
        dialogue.SetActive(false);
        return (dialogue, panel);
    }

    /// <summary>A soft vertical backdrop over the whole canvas (behind the 3D-less screens).</summary>
    public static void Backdrop(GameObject canvas, Color top, Color bottom)
    {
        UiBuild.Image(UiKit.Fill("Backdrop", canvas), bottom);
        UiKit.Shade(UiKit.Fill("Backdrop Shade", canvas), top);
    }
}
