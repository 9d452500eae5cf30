/*
 * Assembles the race screen in code and hands the created texts and objects to the components that
 * drive them. Build makes the 2D canvas first, fills its main panel through small private
 * builders, then adds the timers and managers that need those widgets, and last the result screen,
 * the pause panel and the event system. The drift and edge displays sit on canvases of their own,
 * and BuildControls separately makes the touch controls. Objects that carry such components are
 * held inactive until their fields are set, an order that changes here must keep. The class stores
 * no references; they pass on as return values and component fields.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Vector2 = System.Numerics.Vector2;

namespace Content.Race.Display;

/// <summary>
/// The race display, in the game's one style: the clock and lap at the top centre, the score and the drift in
/// progress at the top left, the speed above the pedals at the bottom right, pause and camera at the top right,
/// the countdown in the middle, the wrong-way sign, and the on-screen controls as translucent icon buttons. The
/// result screen and the pause panel are built on the same 2D canvas (<see cref="ResultPanel"/>,
/// <see cref="PausePanel"/>).
/// </summary>
public static class RaceHud
{
    /// <summary>The 2D canvas with the clock, the pause panel and the result screen draws above the controls.</summary>
    public const int Canvas2DSorting = 20;
    /// <summary>
    /// The lowest of the three sorting numbers: the controls (12) and the 2D canvas (20) both draw
    /// over the drift display where they overlap.
    /// </summary>
    public const int DriftDisplaySorting = 11;
    public const int ControlsSorting = 12;

    /// <summary>Builds "Canvas 2D" (tagged "MenuCanvas2D") with its "Main Panel", and the drift display "Canvas/GamePlayScreen/2D".</summary>
    public static void Build(GameObject slalomFlags, GameObject cones, GameObject perfectDriftGate)
    {
        // The canvas stays inactive until the end of Build, so whatever is put under it waits,
        // even children that are switched on earlier. The tag is set before that, ready for code
        // that looks the canvas up by it.
        var canvas2D = UiBuild.Canvas("Canvas 2D", Canvas2DSorting);
        canvas2D.Tag = GameManager.MenuCanvas2DTag;
        canvas2D.SetActive(false);
        var panel = UiKit.Fill("Main Panel", canvas2D);
        RacePopUps.Build(canvas2D);

        // The widgets come before the timers because the timers are given these labels below.
        // Sibling order is also drawing order, so reordering these calls changes what covers what.
        var caption = Countdown(panel);
        var (clockBg, minus, min, sec, mili) = Clock(panel);
        var coneCount = ConeCounter(panel);
        var hintText = Hint(panel);
        WrongWay(panel);
        var (pause, camera) = RaceButtons(panel);
        var edgeTotal = EdgePanel(panel);

        panel.SetActive(false);
        // All five timers are added to the panel before the first one is configured, and they
        // share the same caption and digit labels. Two timers running at once would therefore
        // overwrite each other's text.
        foreach (var timer in new Timer_Base[]
                 {
                     panel.AddComponent<TimerClassic>(), panel.AddComponent<TimerSlalom>(), panel.AddComponent<TimerEndOnZero>(),
                     panel.AddComponent<TimerPerfectDrift>(), panel.AddComponent<TimerFree>(),
                 })
        {
            timer.preTimerText = caption;
            timer.minusTimerText = minus;
            timer.timerMinText = min;
            timer.timerSecText = sec;
            timer.timerMiliText = mili;
            // TimerEndOnZero and TimerFree are kinds of TimerClassic too, so this test matches
            // them and they receive the background as well. That is also why the Enabled test
            // below has to exclude them by name.
            if (timer is TimerClassic classic) classic.timerBG = clockBg;
            if (timer is TimerPerfectDrift perfect) perfect.gameTypeExplanationText = hintText;
            // The slalom timer is created for every race type, so slalomFlags must be a real
            // object even when the race is not a slalom.
            if (timer is TimerSlalom slalom) slalom.slalomGateTimesCalculator = slalomFlags.GetComponent<SlalomGateTimesCalculator>();
            // The classic clock hears the car; the race-type manager picks and starts the right one.
            timer.Enabled = timer is TimerClassic and not TimerEndOnZero and not TimerFree;
        }
        // Sits on the same object as the timers and gets the track objects as references while the
        // panel is still inactive.
        var manager = panel.AddComponent<RaceTypeManager>();
        manager.slalomFlags = slalomFlags;
        manager.cones = cones;
        manager.perfectDriftGate = perfectDriftGate;
        panel.AddComponent<WrongWayScript>();
        RecoveryBuild.Panel(panel);
        RecoveryBuild.RaceManager();

        var buttons = panel.AddComponent<InGameButtons>();
        pause.OnClick.AddListener(buttons.Pause);
        camera.OnClick.AddListener(buttons.ChangeCamera);
        // Only the panel's own switch goes on here; its parent canvas is still off, so the timers
        // and managers wait for the canvas to be activated below.
        panel.SetActive(true);

        // These two do not hang under the 2D canvas, so they are live as soon as their methods
        // return. The edge display needs the total label made by EdgePanel, and the result screen
        // below needs both displays.
        var display = DriftDisplay();
        var edge = Edge3D(edgeTotal);
        ChallengeWidgets.Build(panel, manager);
        var result = ResultPanel.Build(panel, buttons, pause.GameObject, display, edge);
        var pausePanel = PausePanel.Build(canvas2D);
        // Added while the canvas is inactive and given its panel before the canvas is switched on,
        // which brings the whole 2D tree to life in one step.
        var stateMachine = canvas2D.AddComponent<StateMachine_InGame>();
        stateMachine.pausePanel = pausePanel;
        _ = result;
        canvas2D.SetActive(true);

        // Pointer and touch input reaches the UI through this object. BuildControls does not add
        // one, so the touch pads rely on it as well.
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    /// <summary>
    /// Returns the big centre caption, empty at first; Build gives it to every timer as
    /// preTimerText.
    /// </summary>
    private static Text Countdown(GameObject panel)
    {
        var countdown = UiKit.Rect("Countdown Panel", panel, new Vector2(0.5f, 0.6f), new Vector2(900f, 240f));
        UiKit.Shade(UiKit.Rect("Glow", countdown, new Vector2(0.5f, 0.5f), new Vector2(900f, 240f)), new Color(0f, 0f, 0f, 0f));
        var caption = UiKit.Label(UiKit.Fill("Pre Timer Text", countdown), "", 150, UiPalette.Gold);
        return caption;
    }

    /// <summary>
    /// Makes the clock from separate labels, so a timer can rewrite minutes, seconds and fraction
    /// one by one while the colon and the dot stay put. It reads 00:00.00 at first, with an empty
    /// slot for a minus sign. Despite its name, Mili is the two-digit hundredths field.
    /// </summary>
    private static (Image Bg, Text Minus, Text Min, Text Sec, Text Mili) Clock(GameObject panel)
    {
        // Centred 70 below the top edge and 96 high, the clock covers 22 to 118. The lap box, on
        // another canvas, covers 124 to 180, so only these numbers keep the two apart.
        var clock = UiKit.Rect("Timer", panel, new Vector2(0.5f, 1f), new Vector2(360f, 96f), new Vector2(0f, -70f));
        // Starts in the classic timer's normal colour and is returned so that the timer can
        // recolour it.
        var bg = UiKit.Sliced(clock, UiSprites.Rounded(UiSprites.ButtonRadius), TimerClassic.normalColor);
        UiKit.Sliced(UiKit.Fill("Edge", clock), UiSprites.Outline(UiSprites.ButtonRadius, 2), UiPalette.PanelEdge);
        var minus = UiKit.Label(UiKit.Rect("Minus", clock, new Vector2(0.07f, 0.5f), new Vector2(40f, 80f)), "", 56);
        var min = UiKit.Label(UiKit.Rect("Minutes", clock, new Vector2(0.25f, 0.5f), new Vector2(90f, 80f)), "00", 62);
        UiKit.Label(UiKit.Rect("Colon", clock, new Vector2(0.405f, 0.53f), new Vector2(30f, 80f)), ":", 62);
        var sec = UiKit.Label(UiKit.Rect("Seconds", clock, new Vector2(0.56f, 0.5f), new Vector2(90f, 80f)), "00", 62);
        UiKit.Label(UiKit.Rect("Dot", clock, new Vector2(0.705f, 0.5f), new Vector2(30f, 80f)), ".", 62);
        var mili = UiKit.Label(UiKit.Rect("Hundredths", clock, new Vector2(0.84f, 0.46f), new Vector2(80f, 70f)), "00", 44, UiPalette.TextMuted);
        return (bg, minus, min, sec, mili);
    }

    private static GameObject ConeCounter(GameObject panel)
    {
        var topRight = UiKit.Rect("Top Right Panel", panel, new Vector2(1f, 1f), new Vector2(300f, 120f), new Vector2(-190f, -200f));
        var coneCount = UiKit.Rect("Cone Count", topRight, new Vector2(0.5f, 0.5f), new Vector2(300f, 100f));
        UiKit.Panel(coneCount, shadow: false);
        UiKit.Icon(coneCount, "Cone Icon", UiIcon.Flag, new Vector2(56f, 56f), new Vector2(0.16f, 0.5f), color: UiPalette.Accent);
        // The count is right-aligned and ends at 196 of 300 (0.47 × 300 + 55); the total is
        // left-aligned and starts at 203 (0.86 × 300 − 55). The pair thus reads as one figure,
        // such as 7/12, however many digits each side has.
        UiKit.Label(UiKit.Rect("Count Text", coneCount, new Vector2(0.47f, 0.5f), new Vector2(110f, 90f)), "0", 64, UiPalette.Accent, TextAnchor.MiddleRight);
        UiKit.Label(UiKit.Rect("Total Count Text", coneCount, new Vector2(0.86f, 0.45f), new Vector2(110f, 90f)), "/0", 44, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        // Shown by cone races only; races that leave the track objects as they are (precision, edge) keep it hidden.
        coneCount.SetActive(false);
        return coneCount;
    }

    /// <summary>
    /// Returns the label, not the panel around it. The panel is left hidden, so setting the text
    /// alone shows nothing until the panel is activated too.
    /// </summary>
    private static Text Hint(GameObject panel)
    {
        var hint = UiKit.Rect("Hint Panel", panel, new Vector2(0.5f, 0.42f), new Vector2(980f, 100f));
        UiKit.Panel(hint);
        var hintText = UiKit.Label(UiKit.Fill("Hint Text", hint), "", UiFonts.Heading);
        hint.SetActive(false);
        return hintText;
    }

    private static void WrongWay(GameObject panel)
    {
        // No reference is returned: the sign carries the name that WrongWayScript publishes as a
        // constant, so the two must keep using that constant.
        var sign = UiKit.Rect(WrongWayScript.SignName, panel, new Vector2(0.5f, 0.7f), new Vector2(640f, 130f));
        // The sign stays active but fully transparent. One alpha value on the group fades panel,
        // icon and text together.
        sign.AddComponent<CanvasGroup>().Alpha = 0f;
        UiKit.Panel(sign, new Color(UiPalette.Failure.R, UiPalette.Failure.G, UiPalette.Failure.B, 0.92f));
        UiKit.Icon(sign, "Icon", UiIcon.Back, new Vector2(80f, 80f), new Vector2(0.13f, 0.5f));
        // The left inset of 130 clears the icon, which is centred at 0.13 × 640 = 83 and 80 wide,
        // so it ends at about 123.
        UiKit.Label(UiKit.Fill("Text", sign, new Vector4(130f, 0f, 20f, 0f)), "WRONG WAY", UiFonts.Title, key: "WRONG_WAY");
    }

    private static (Button Pause, Button Camera) RaceButtons(GameObject panel)
    {
        // Both buttons hang from the top right corner with centres 124 apart and a size of 104,
        // which leaves 20 between them. A larger size needs a larger offset for the camera button.
        var pause = UiKit.IconButton(panel, "Pause Button", UiIcon.Pause, new Vector2(1f, 1f), 104f, new Vector2(-84f, -76f), round: true);
        var camera = UiKit.IconButton(panel, "Camera Button", UiIcon.Camera, new Vector2(1f, 1f), 104f, new Vector2(-208f, -76f), round: true);
        return (pause, camera);
    }

    // The banked edge total, under the drift score at the top left.
    private static Text EdgePanel(GameObject panel)
    {
        // The holder covers 50 to 450 below the top edge, and 0.2 of its height from the bottom
        // puts the edge box at 330 to 410. The drift panel on the other canvas ends at 315, so the
        // two do not touch.
        var topLeft = UiKit.Rect("Top Left Panel", panel, new Vector2(0f, 1f), new Vector2(420f, 400f), new Vector2(240f, -250f));
        var edge = UiKit.Rect("Edge Drift Panel", topLeft, new Vector2(0.5f, 0.2f), new Vector2(380f, 80f));
        UiKit.Panel(edge, shadow: false);
        UiKit.Label(UiKit.Rect("Header", edge, new Vector2(0.3f, 0.5f), new Vector2(200f, 60f)), "EDGE", UiFonts.Caption, UiPalette.TextMuted, TextAnchor.MiddleLeft, key: "EDGE");
        var total = UiKit.Label(UiKit.Rect("Total Edge Drift Score Text", edge, new Vector2(0.68f, 0.5f), new Vector2(220f, 70f)), "0", UiFonts.Heading, UiPalette.Secondary, TextAnchor.MiddleRight);
        // Hidden at first; the returned label keeps working as a reference for Edge3D while its
        // panel is off.
        edge.SetActive(false);
        return total;
    }

    private static InGameUIManager DriftDisplay()
    {
        // The object names form the path Canvas/GamePlayScreen/2D, so renaming one changes that
        // path.
        var canvas = UiBuild.Canvas("Canvas", DriftDisplaySorting);
        var screen = UiKit.Fill("GamePlayScreen", canvas);
        var display = UiKit.Fill("2D", screen);

        // Top left: the banked score, and below it the drift in progress with its combo.
        var totalBox = UiKit.Rect("Total Panel", display, new Vector2(0f, 1f), new Vector2(380f, 120f), new Vector2(240f, -84f));
        UiKit.Panel(totalBox);
        UiKit.Icon(totalBox, "Icon", UiIcon.Trophy, new Vector2(54f, 54f), new Vector2(0.13f, 0.5f), color: UiPalette.Gold);
        UiKit.Label(UiKit.Rect("Total Header", totalBox, new Vector2(0.58f, 0.76f), new Vector2(280f, 36f)), "SCORE", UiFonts.Caption, UiPalette.TextMuted, TextAnchor.MiddleLeft, key: "SCORE");
        var total = UiKit.Label(UiKit.Rect("Total Drift Score", totalBox, new Vector2(0.58f, 0.36f), new Vector2(280f, 70f)), "0", UiFonts.Title, alignment: TextAnchor.MiddleLeft);

        var live = UiKit.Rect("Drift Panel", display, new Vector2(0f, 1f), new Vector2(380f, 150f), new Vector2(240f, -240f));
        var score = UiKit.Label(UiKit.Rect("Instant Drift Score", live, new Vector2(0.5f, 0.62f), new Vector2(380f, 100f)), "", 88, UiPalette.Gold, TextAnchor.MiddleLeft);
        var multiplier = UiKit.Label(UiKit.Rect("X Multiplier", live, new Vector2(0.5f, 0.16f), new Vector2(380f, 50f)), "", UiFonts.Heading, UiPalette.Accent, TextAnchor.MiddleLeft);
        // A child of the display, not of the drift panel, so it can stay visible when the drift
        // panel is hidden.
        var animated = UiKit.Label(UiKit.Rect("Animated Drift Score", display, new Vector2(0f, 1f), new Vector2(380f, 60f), new Vector2(240f, -166f)), "", UiFonts.Heading, UiPalette.Success, TextAnchor.MiddleLeft);

        // Top centre, under the clock: the lap.
        var lapBox = UiKit.Rect("Lap Panel", display, new Vector2(0.5f, 1f), new Vector2(200f, 56f), new Vector2(0f, -152f));
        UiKit.Panel(lapBox, shadow: false);
        UiKit.Icon(lapBox, "Icon", UiIcon.Flag, new Vector2(34f, 34f), new Vector2(0.2f, 0.5f), color: UiPalette.TextMuted);
        var lap = UiKit.Label(UiKit.Rect("Lap", lapBox, new Vector2(0.6f, 0.5f), new Vector2(130f, 50f)), "1/1", UiFonts.Body);

        // Bottom right, above the pedals: the speed.
        var speedBox = UiKit.Rect("Speed Panel", display, new Vector2(1f, 0f), new Vector2(260f, 130f), new Vector2(-200f, 430f));
        UiKit.Panel(speedBox);
        var km = UiKit.Label(UiKit.Rect("Speed", speedBox, new Vector2(0.5f, 0.6f), new Vector2(240f, 90f)), "0", 78);
        var kmHeader = UiKit.Label(UiKit.Rect("Speed Unit", speedBox, new Vector2(0.5f, 0.17f), new Vector2(240f, 36f)), "KPH", UiFonts.Caption, UiPalette.TextMuted);

        // Switched off just for adding the manager and filling its text fields, so it goes live
        // with all of them set.
        display.SetActive(false);
        var ui = display.AddComponent<InGameUIManager>();
        ui.instantDriftScoreText = score;
        ui.totalDriftScoreText = total;
        ui.AnimatedDriftScoreText = animated;
        ui.X_MultiplierText = multiplier;
        ui.lapText = lap;
        ui.kmText = km;
        ui.kmHeaderText = kmHeader;
        display.SetActive(true);
        return ui;
    }

    // The edge display: its floating score is a small world-space canvas beside the car, its total on the 2D panel.
    private static InGameUI_3D_Manager Edge3D(Text total)
    {
        var canvas = new GameObject("Canvas 3D");
        var main = new GameObject("Main Panel");
        main.Transform.SetParent(canvas.Transform, false);
        var active = new GameObject("Active Edge Drift Panel");
        active.Transform.SetParent(main.Transform, false);
        // Off while the manager below is added and wired; the objects above it stay active, so
        // switching this one on at the end is enough to start it.
        active.SetActive(false);
        var edge = active.AddComponent<InGameUI_3D_Manager>();
        edge.totalEdgeDriftScoreText = total;

        var floating = new GameObject("Edge Score Canvas");
        floating.Transform.SetParent(active.Transform, false);
        var world = floating.AddComponent<Canvas>();
        world.RenderMode = CanvasRenderMode.WorldSpace;
        // The size is in canvas units; with the scale of 0.01 on the next line, 420 by 160 becomes
        // 4.2 by 1.6 units in the world. Text is laid out at the large size and shrunk with the
        // canvas.
        RectTransform.Of(floating).SizeDelta = new Vector2(420f, 160f);
        floating.Transform.LocalScale = new System.Numerics.Vector3(0.01f, 0.01f, 0.01f);
        var header = UiKit.Rect("Edge Drift Header", floating, new Vector2(0.5f, 0.82f), new Vector2(420f, 44f));
        UiKit.Label(header, "EDGE", UiFonts.Body, UiPalette.Text, key: "EDGE");
        header.SetActive(false);
        edge.edgeDriftHeader = header;
        edge.edgeDriftScoreText = UiKit.Label(UiKit.Rect("Edge Drift Score Text", floating, new Vector2(0.5f, 0.4f), new Vector2(420f, 100f)), "", 84, UiPalette.Secondary);
        // Unlike the score above, this text goes on the 2D canvas beside the edge total, so the
        // total must already have a parent. The anchor of −0.45 places it below that parent's
        // bottom edge, and it shows only while the parent is active.
        edge.animatedDriftScoreText = UiKit.Label(UiKit.Rect("Animated Edge Score Text", total.Transform.Parent!.GameObject, new Vector2(0.5f, -0.45f), new Vector2(380f, 50f)), "", UiFonts.Body, UiPalette.Success);
        // The transform of the whole floating canvas, so moving it carries the header and the
        // score along.
        edge.scoreRect = floating.Transform;
        active.SetActive(true);
        return edge;
    }

    /// <summary>The control rigs, with the on-screen pedals and arrows of the button rig.</summary>
    public static void BuildControls()
    {
        var canvas = UiBuild.Canvas("Controls Canvas", ControlsSorting);
        var controls = UiKit.Fill("Controls", canvas);
        // Holds MobileControlManager back until its three rigs are assigned. Each rig is itself
        // returned inactive, so activating Controls at the end does not switch any rig on.
        controls.SetActive(false);
        var manager = controls.AddComponent<MobileControlManager>();
        manager.tiltControl = Rig(controls, "Tilt Rig", buttons: false);
        manager.steerControl = Rig(controls, "Steering Wheel Rig", buttons: false);
        manager.buttonControl = Rig(controls, "Button Rig", buttons: true);
        controls.SetActive(true);
    }

    /// <summary>
    /// Each rig gets its own keyboard and gamepad components beside the touch control, so those
    /// inputs come along whichever rig is activated. Only the button rig asks for pads on the
    /// screen.
    /// </summary>
    private static GameObject Rig(GameObject parent, string name, bool buttons)
    {
        var rig = UiKit.Fill(name, parent);
        rig.AddComponent<GasAndSteerControl>();
        rig.AddComponent<KeyboardController>();
        rig.AddComponent<GamepadController>();
        if (buttons)
        {
            var group = UiKit.Fill("Buttons", rig);
            // Opposite pads share one axis with opposite signs: Left gives −1 and Right 1 on
            // Horizontal, Brake −1 and Accelerator 1 on Vertical. The handbrake has the Jump axis
            // to itself, so it does not compete with the pedals.
            Pad(group, "Left", new Vector2(0f, 0f), new Vector2(140f, 140f), 170f, "Horizontal", -1f, UiIcon.ArrowLeft);
            Pad(group, "Right", new Vector2(0f, 0f), new Vector2(340f, 140f), 170f, "Horizontal", 1f, UiIcon.ArrowRight);
            Pad(group, "Brake", new Vector2(1f, 0f), new Vector2(-360f, 120f), 150f, "Vertical", -1f, UiIcon.BrakePedal);
            Pad(group, "Accelerator", new Vector2(1f, 0f), new Vector2(-160f, 150f), 190f, "Vertical", 1f, UiIcon.GasPedal);
            Pad(group, "Handbrake", new Vector2(1f, 0f), new Vector2(-360f, 290f), 130f, "Jump", 1f, UiIcon.Handbrake);
        }
        rig.SetActive(false);
        return rig;
    }

    // A round translucent pad with its icon; held, it drives its axis.
    private static void Pad(GameObject group, string name, Vector2 anchor, Vector2 offset, float size, string axis, float value, UiIcon icon)
    {
        var go = UiKit.Rect(name, group, anchor, new Vector2(size, size), offset);
        // The face is the part that asks for touches; ring and icon are drawn on top as
        // decoration.
        var face = UiBuild.Image(UiKit.Fill("Face", go), new Color(0.05f, 0.06f, 0.09f, 0.42f), raycastTarget: true);
        face.Sprite = UiSprites.Circle;
        var ring = UiBuild.Image(UiKit.Fill("Ring", go), new Color(1f, 1f, 1f, 0.35f));
        ring.Sprite = UiSprites.Ring;
        // The icon is half the pad's size, so the 190-wide accelerator gets one of 95.
        UiKit.Icon(go, "Icon", icon, new Vector2(size * 0.5f, size * 0.5f), color: new Color(1f, 1f, 1f, 0.85f));
        var button = go.AddComponent<AxisTouchButton>();
        // The name must match the axis the controls read, and the value's sign gives the
        // direction.
        button.axisName = axis;
        button.axisValue = value;
    }
}
