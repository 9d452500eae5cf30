/*
 * Builds the pause panel as a tree of UI objects and wires its buttons to one PauseButtons
 * component on the root. Build lays out the card and its buttons, then attaches the challenge list
 * and the warning that the private Warning method makes. Nothing is stored here: the finished root
 * goes back to the caller, and what happens on a press is up to PauseButtons.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Vector2 = System.Numerics.Vector2;

namespace Content.Race.Display;

/// <summary>
/// The pause panel on "Canvas 2D": resume, restart, settings and the way home, the career challenges of the track
/// with their stars, and the warning that leaving gives back what the race reached.
/// </summary>
public static class PausePanel
{
    public static GameObject Build(GameObject canvas2D)
    {
        var root = UiKit.Fill("Pause Panel", canvas2D);
        // Kept inactive while PauseMenu and PauseButtons are added, so neither goes live before
        // its panel fields are filled; the last step switches the root back on.
        root.SetActive(false);
        UiKit.Dimmer(root);
        var card = UiKit.Rect("Pause Card", root, new Vector2(0.5f, 0.5f), new Vector2(640f, 760f));
        UiKit.Panel(card);
        UiKit.Icon(card, "Pause Icon", UiIcon.Pause, new Vector2(64f, 64f), new Vector2(0.5f, 0.9f), color: UiPalette.Accent);
        UiKit.Label(UiKit.Rect("Title", card, new Vector2(0.5f, 0.8f), new Vector2(600f, 80f)), "PAUSED", UiFonts.Title, key: "PAUSE");

        var buttonsPage = UiKit.Fill("Buttons", card);
        var menu = root.AddComponent<PauseMenu>();
        menu.buttonsPanel = buttonsPage;
        var pause = root.AddComponent<PauseButtons>();
        var size = new Vector2(500f, 96f);
        // The buttons step down by 0.14 of the page, which fills the 760-high card: 106.4 units
        // between centres against a height of 96, so about 10 stay free. A taller button needs new
        // anchors.
        UiKit.Button(buttonsPage, "Resume Button", "RESUME", new Vector2(0.5f, 0.64f), size, look: ButtonLook.Primary, icon: UiIcon.Play, key: "RESUME")
            .OnClick.AddListener(pause.ResumeGame);
        UiKit.Button(buttonsPage, "Restart Button", "RESTART", new Vector2(0.5f, 0.5f), size, look: ButtonLook.Secondary, icon: UiIcon.Restart, key: "RESTART")
            .OnClick.AddListener(pause.Restart);
        UiKit.Button(buttonsPage, "Settings Button", "SETTINGS", new Vector2(0.5f, 0.36f), size, look: ButtonLook.Dark, icon: UiIcon.Settings, key: "SETTINGS")
            .OnClick.AddListener(pause.ShowSettings);
        UiKit.Button(buttonsPage, "Home Button", "MAIN MENU", new Vector2(0.5f, 0.22f), size, look: ButtonLook.Dark, icon: UiIcon.Home, key: "MAIN_MENU")
            .OnClick.AddListener(pause.Home);

        pause.challangesPanel = ChallengeWidgets.PauseList(root);
        pause.warningPanel = Warning(root, pause);
        root.SetActive(true);
        return root;
    }

    private static GameObject Warning(GameObject root, PauseButtons pause)
    {
        // Parented to the root, not to the card, and created last, so it draws over the card and
        // the challenge list and does not depend on the buttons page being shown.
        var warning = UiKit.Fill("Warning Panel", root);
        UiKit.Dimmer(warning);
        var card = UiKit.Rect("Warning Card", warning, new Vector2(0.5f, 0.5f), new Vector2(820f, 440f));
        UiKit.Panel(card);
        UiKit.Label(UiKit.Rect("Title", card, new Vector2(0.5f, 0.82f), new Vector2(760f, 70f)), "WARNING", UiFonts.Title, UiPalette.Failure, key: "WARNING");
        var text = UiKit.Label(UiKit.Rect("Text", card, new Vector2(0.5f, 0.55f), new Vector2(720f, 130f)),
            "The missions reached in this race will be lost.", UiFonts.Body, UiPalette.TextMuted, bold: false, key: "LEAVE_RACE_WARNING");
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // Both answers go to the same PauseButtons that holds this panel in warningPanel, so the
        // question and its outcome are handled in one place.
        UiKit.Button(card, "Cancel Button", "BACK", new Vector2(0.28f, 0.17f), new Vector2(320f, 90f), look: ButtonLook.Dark, key: "BACK")
            .OnClick.AddListener(pause.CancelWarning);
        UiKit.Button(card, "Confirm Button", "OK", new Vector2(0.72f, 0.17f), new Vector2(320f, 90f), look: ButtonLook.Danger, key: "OK")
            .OnClick.AddListener(pause.ConfirmWarning);
        return warning;
    }
}
