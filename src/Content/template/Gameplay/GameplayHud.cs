/*
 * Builds the gameplay canvas in code and hands its live parts to the objects that drive them.
 * Build creates the driving display, clock, objective, start count and banners, then calls one
 * method per dialogue and adds the loading screen last. What must change during play is stored in
 * the controller's Game_Elements, while the HUD root goes to the chase camera. Buttons call back
 * into the controller. These pieces start hidden, so nothing appears until the code holding the
 * reference activates it.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Template.Gameplay;

/// <summary>The gameplay scene's interface: clock, objective, start count, controls, banners and the three dialogues.</summary>
public static class GameplayHud
{
    /// <summary>
    /// Call it once per scene, with the controller's Game_Elements already in place, because the
    /// widgets are written into it. A second call would build another canvas and overwrite those
    /// references.
    /// </summary>
    public static void Build(ZK_GameController controller, CustomCamera chase)
    {
        var e = controller.Game_Elements;
        var canvas = TemplateUi.Canvas("Gameplay Canvas", 10);

        // The driving display, shown when the intro shot ends.
        var hud = UiKit.Fill("HUD", canvas);
        // The camera gets the root, so the balances, pause button, pedals and drag area appear
        // together. The clock, objective and count hang from the canvas instead and are shown
        // independently of it.
        chase.Ui = hud;
        TemplateUi.TopBar(hud);
        var pause = UiKit.IconButton(hud, "Pause Button", UiIcon.Pause, new Vector2(0f, 1f), 100f, new Vector2(90, -70));
        pause.OnClick.AddListener(controller.gamePause);
        // Opposite pedals share an axis and differ in sign: left is -1 and right is 1 on the
        // horizontal axis, as brake and accelerator are on the vertical one. The handbrake has an
        // axis to itself.
        Pedal(hud, "Left", UiIcon.ArrowLeft, new Vector2(0.07f, 0.13f), GasAndSteerControl.HorizontalAxis, -1f);
        Pedal(hud, "Right", UiIcon.ArrowRight, new Vector2(0.17f, 0.13f), GasAndSteerControl.HorizontalAxis, 1f);
        Pedal(hud, "Brake", UiIcon.BrakePedal, new Vector2(0.8f, 0.13f), GasAndSteerControl.VerticalAxis, -1f);
        Pedal(hud, "Accelerator", UiIcon.GasPedal, new Vector2(0.92f, 0.15f), GasAndSteerControl.VerticalAxis, 1f, 190f);
        Pedal(hud, "Handbrake", UiIcon.Handbrake, new Vector2(0.8f, 0.32f), GasAndSteerControl.JumpAxis, 1f, 130f);
        var drag = UiKit.Rect("Orbit Area", hud, new Vector2(0.5f, 0.55f), new Vector2(900, 520));
        // Invisible but needed: the image is what receives the pointer over this area, so UIDrag
        // can turn drags into camera movement.
        UiBuild.Image(drag, new Color(0f, 0f, 0f, 0f), raycastTarget: true);
        drag.AddComponent<UIDrag>().Camera = chase;
        hud.SetActive(false);

        // The level clock, top centre.
        var timer = UiKit.Rect("Timer", canvas, new Vector2(0.5f, 1f), new Vector2(300, 100), new Vector2(0, -70));
        UiKit.Panel(timer, radius: 50);
        UiKit.Icon(timer, "Clock", UiIcon.Restart, new Vector2(54, 54), new Vector2(0f, 0.5f), new Vector2(52, 0), UiPalette.Gold);
        e.Timer_txt = UiKit.Label(UiKit.Fill("Time", timer, new Vector4(84, 0, 24, 0)), "00:00", UiFonts.Title, UiPalette.Text);
        // The text and its whole panel are stored separately, so the digits can be updated without
        // touching visibility, and an untimed level can leave the panel hidden.
        e.Timer = timer;
        timer.SetActive(false);

        // The objective, top left under the pause button, for the first seconds.
        var objective = UiKit.Rect("Objective Panel", canvas, new Vector2(0.5f, 1f), new Vector2(980, 90), new Vector2(0, -180));
        // Anchored to the top centre and offset 180 down against the clock's 70, so it sits below
        // the clock.
        UiKit.Panel(objective, radius: 45);
        UiKit.Icon(objective, "Flag", UiIcon.Flag, new Vector2(52, 52), new Vector2(0f, 0.5f), new Vector2(52, 0), UiPalette.Accent);
        e.objectiveText = UiKit.Label(UiKit.Fill("Text", objective, new Vector4(90, 0, 30, 0)), "", UiFonts.Body, UiPalette.Text);
        e.objectivePanel = objective;
        objective.AddComponent<DisableAfterTime>().time = 7f;
        objective.SetActive(false);

        // The start count over the intro shot.
        var count = UiKit.Rect("Start Count", canvas, new Vector2(0.5f, 0.7f), new Vector2(800, 260));
        // The component sits on the canvas, which stays active, and not on the label's object,
        // which is switched off just below and would take the component with it.
        var countdown = canvas.AddComponent<LevelCountdown>();
        countdown.countText = UiKit.Label(count, "", 200, UiPalette.Accent);
        count.SetActive(false);

        // The banners are separate from the dialogues of the same outcome, so the controller can
        // show the short message and the buttons at different moments.
        e.levelCompleteText = Banner(canvas, "Level Complete Text", "LEVEL COMPLETE!", UiPalette.Success);
        e.levelFailedText = Banner(canvas, "Level Failed Text", "TIME'S UP!", UiPalette.Failure);

        Complete(canvas, controller);
        Failed(canvas, controller);
        Paused(canvas, controller);
        e.LoadingScreen = TemplateUi.LoadingScreen(canvas);
    }

    /// <summary>
    /// Builds one round touch control that reports a fixed value on a named axis. Anchor is a
    /// fraction of the parent, so pedals keep their place on other screen shapes. The icon scales
    /// with the pedal: 75 units at the default size, 95 on the accelerator.
    /// </summary>
    private static void Pedal(GameObject parent, string name, UiIcon icon, Vector2 anchor, string axis, float value, float size = 150f)
    {
        var go = UiKit.Rect(name, parent, anchor, new Vector2(size, size));
        // The disc is the part marked as a pointer target and shares its object with
        // AxisTouchButton below; the ring and icon are decoration.
        UiBuild.Image(go, new Color(0.05f, 0.06f, 0.09f, 0.45f), raycastTarget: true).Sprite = UiSprites.Circle;
        UiBuild.Image(UiKit.Fill("Ring", go), new Color(1f, 1f, 1f, 0.35f)).Sprite = UiSprites.Ring;
        UiKit.Icon(go, "Icon", icon, new Vector2(size * 0.5f, size * 0.5f), color: new Color(1f, 1f, 1f, 0.9f));
        var button = go.AddComponent<AxisTouchButton>();
        button.axisName = axis;
        button.axisValue = value;
    }

    private static GameObject Banner(GameObject canvas, string name, string text, Color colour)
    {
        var banner = UiKit.Rect(name, canvas, new Vector2(0.5f, 0.6f), new Vector2(1920, 200));
        UiBuild.Image(banner, new Color(0f, 0f, 0f, 0.55f));
        UiKit.Label(UiKit.Fill("Text", banner), text, UiFonts.Display, colour);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Places a button on the common bottom row of a dialogue. x is a fraction of the panel's
    /// width, and buttons are 300 wide, so neighbouring centres need at least 300 units between
    /// them: 0.2 and 0.5 on the 1100 panel are 330 apart.
    /// </summary>
    private static Button Action(GameObject panel, string name, string label, UiIcon icon, float x, ButtonLook look, Action click)
    {
        var b = UiKit.Button(panel, name, label, new Vector2(x, 0.13f), new Vector2(300, 100), look: look, icon: icon);
        b.OnClick.AddListener(click);
        return b;
    }

    private static void Complete(GameObject canvas, ZK_GameController c)
    {
        var e = c.Game_Elements;
        // Two objects come back: content is parented to the panel, while the dialogue root, which
        // includes the dimmer, is the one stored for showing and hiding.
        var (dialogue, panel) = TemplateUi.Dialogue(canvas, "Level Complete", "LEVEL COMPLETE", new Vector2(1100, 680), UiPalette.Success);
        // Offsets run -130, 0 and 130. The middle star is larger, 120 against 96, and raised by 14
        // to form an arch.
        for (var s = 0; s < 3; s++) UiKit.Icon(panel, "Star " + (s + 1), UiIcon.Star, new Vector2(s == 1 ? 120 : 96, s == 1 ? 120 : 96), new Vector2(0.5f, 0.72f), new Vector2(-130 + 130 * s, s == 1 ? 14 : 0), UiPalette.Gold);
        var coins = UiKit.Rect("Coins Reward", panel, new Vector2(0.5f, 0.5f), new Vector2(560, 80));
        UiKit.Icon(coins, "Icon", UiIcon.Coins, new Vector2(64, 64), new Vector2(0.2f, 0.5f), color: UiPalette.Gold);
        e.levelCompleteReward = UiKit.Label(UiKit.Rect("Amount", coins, new Vector2(0.6f, 0.5f), new Vector2(360, 80)), "0", UiFonts.Title, UiPalette.Gold, TextAnchor.MiddleLeft);
        // The row is stored as well as its label, so a reward can be hidden together with its
        // icon, for example on levels that give 0 gems.
        e.gameCompleteRewardCoinsObj = coins;
        var gems = UiKit.Rect("Gems Reward", panel, new Vector2(0.5f, 0.38f), new Vector2(560, 70));
        UiKit.Icon(gems, "Icon", UiIcon.Gold, new Vector2(56, 56), new Vector2(0.2f, 0.5f), color: new Color(0.45f, 0.85f, 1f));
        e.levelCompleteGem = UiKit.Label(UiKit.Rect("Amount", gems, new Vector2(0.6f, 0.5f), new Vector2(360, 70)), "0", UiFonts.Heading, new Color(0.45f, 0.85f, 1f), TextAnchor.MiddleLeft);
        e.gameCompleteRewardGemsObj = gems;
        var twice = UiKit.Button(panel, "Double Reward Button", "DOUBLE IT", new Vector2(0.83f, 0.45f), new Vector2(280, 90), look: ButtonLook.Success, icon: UiIcon.Video);
        // The handler is looked up at the click, not while building, so it may be assigned later.
        // With no handler the click does nothing. doubleTheReward is passed on as a callback, not
        // called here.
        twice.OnClick.AddListener(() => c.handler?.ShowRewardedAdsBoth(c.doubleTheReward));
        e.doubleRewardBtn = twice.GameObject;
        Action(panel, "Menu Button", "HOME", UiIcon.Home, 0.2f, ButtonLook.Dark, c.mainMenu);
        Action(panel, "Restart Button", "RETRY", UiIcon.Restart, 0.5f, ButtonLook.Secondary, c.restart);
        Action(panel, "Next Button", "NEXT", UiIcon.ArrowRight, 0.8f, ButtonLook.Primary, c.NextBtn);
        e.LevelComplete = dialogue;
    }

    /// <summary>
    /// Has no next button, so the two actions stand at 0.3 and 0.7. The wording assumes time as the
    /// cause of failure, like the "TIME'S UP!" banner; another way to fail would need its text
    /// changed.
    /// </summary>
    private static void Failed(GameObject canvas, ZK_GameController c)
    {
        var (dialogue, panel) = TemplateUi.Dialogue(canvas, "Level Failed", "LEVEL FAILED", new Vector2(1000, 520), UiPalette.Failure);
        UiKit.Label(UiKit.Rect("Text", panel, new Vector2(0.5f, 0.55f), new Vector2(860, 70)), "The clock ran out. Try a faster line!", UiFonts.Body, UiPalette.TextMuted, bold: false);
        Action(panel, "Menu Button", "HOME", UiIcon.Home, 0.3f, ButtonLook.Dark, c.mainMenu);
        Action(panel, "Restart Button", "RETRY", UiIcon.Restart, 0.7f, ButtonLook.Primary, c.restart);
        c.Game_Elements.LevelFailed = dialogue;
    }

    /// <summary>
    /// Home and retry use the same controller methods as in the other dialogues, so leaving or
    /// restarting behaves alike from each; only resume is particular to this one.
    /// </summary>
    private static void Paused(GameObject canvas, ZK_GameController c)
    {
        var (dialogue, panel) = TemplateUi.Dialogue(canvas, "Pause Menu", "PAUSED", new Vector2(1000, 520));
        Action(panel, "Menu Button", "HOME", UiIcon.Home, 0.2f, ButtonLook.Dark, c.mainMenu);
        Action(panel, "Restart Button", "RETRY", UiIcon.Restart, 0.5f, ButtonLook.Secondary, c.restart);
        Action(panel, "Resume Button", "RESUME", UiIcon.Play, 0.8f, ButtonLook.Primary, c.resume);
        c.Game_Elements.PauseMenu = dialogue;
    }
}
