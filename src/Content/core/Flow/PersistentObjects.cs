/*
 * Builds the UI tree below one "GameManager" object and stores its parts in that component's
 * fields, so other code can reach them through it. Control runs from BuildGameManager into one
 * builder per screen: the loading and saving builders lay out objects with UiBuild and wire them
 * into a panel component, while SettingsScreen builds its own tree. The build reads
 * LocalizationManager.Instance, so that must be usable by then. The loading screen's fade is an
 * animator state machine made in code, which finds its target by object name.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Core.Flow;

/// <summary>
/// The session object of "First Scene": <see cref="GameManager"/> with the loading screen, the saving overlay
/// and the settings screen with its language page below it, all kept for the whole run.
/// </summary>
internal static class PersistentObjects
{
    public const int SettingsSortingOrder = SettingsScreen.SortingOrder;
    /// <summary>
    /// Higher than the loading canvas (120 against 100), so the saving overlay is drawn over the
    /// loading screen when both are shown.
    /// </summary>
    public const int SavingSortingOrder = 120;
    public const int LoadingSortingOrder = 100;

    private static readonly Color Panel = new(0.07f, 0.08f, 0.11f, 0.96f);
    private static readonly Color Accent = new(1f, 0.55f, 0.1f);
    private static readonly Color Muted = new(0.22f, 0.24f, 0.3f);

    public static GameManager BuildGameManager()
    {
        var root = new GameObject("GameManager");
        // The component is added before its panels exist, so nothing it does while being added can
        // rely on the three fields filled below.
        var manager = root.AddComponent<GameManager>();
        manager.loadingPanel = BuildLoadingPanel(root);
        manager.savingPanel = BuildSavingPanel(root);
        manager.gameSettings = SettingsScreen.Build(root);
        return manager;
    }

    private static LoadingPanel BuildLoadingPanel(GameObject root)
    {
        var canvas = UiBuild.Canvas("Loading Canvas", LoadingSortingOrder, root.Transform);
        var panelObject = UiBuild.Stretched("Loading Panel", canvas);
        var panel = panelObject.AddComponent<LoadingPanel>();

        var main = UiBuild.Stretched(LoadingPanel.MainLoadingPanelName, panelObject);
        // Full-screen black behind the splash picture; as a raycast target it also catches pointer
        // input meant for whatever lies beneath.
        UiBuild.Image(main, Color.Black, raycastTarget: true);
        panel.image = UiBuild.Image(UiBuild.Stretched("Splash Image", main), Color.White);

        var sliderObject = UiBuild.Placed("Loading Slider", main, new Vector2(0.5f, 0.08f), new Vector2(1200f, 24f));
        UiBuild.Image(sliderObject, new Color(0f, 0f, 0f, 0.6f));
        var fillArea = UiBuild.Stretched("Fill Area", sliderObject, new Vector4(4f, 4f, 4f, 4f));
        var fill = UiBuild.Stretched("Fill", fillArea);
        UiBuild.Image(fill, Accent);
        var slider = sliderObject.AddComponent<Slider>();
        // The slider only displays progress: the player cannot drag it.
        slider.Interactable = false;
        slider.FillRect = RectTransform.Of(fill);
        panel.loadingSlider = slider;

        // Shares the slider's anchor and is raised 50 units: the text's lower edge is 50 - 30 = 20
        // above the anchor and the slider's top is 12 above it, which leaves a gap of 8.
        var loadingText = UiBuild.Placed("Loading Text", main, new Vector2(0.5f, 0.08f), new Vector2(600f, 60f), new Vector2(0f, 50f));
        Localized(loadingText, "LOADING", 36, Color.White);

        var tip = UiBuild.Placed("Game Type Tip Panel", main, new Vector2(0.5f, 0.5f), new Vector2(900f, 300f));
        UiBuild.Image(tip, Panel);
        panel.gameTypeTipPanel = tip.Transform;
        panel.gameTypeTip_HeaderText = UiBuild.Text(UiBuild.Stretched("Header", tip, new Vector4(20f, 200f, 20f, 20f)), "", 40, Color.White);
        panel.gameTypeTip_InfoText = UiBuild.Text(UiBuild.Stretched("Info", tip, new Vector4(20f, 20f, 20f, 110f)), "", 28, Color.White);
        panel.gameTypeTip_Icon = UiBuild.Image(UiBuild.Placed("Icon", tip, new Vector2(0.1f, 0.8f), new Vector2(64f, 64f)), Color.White);

        // Must stay a child of the panel object under this exact name, because the fade clips look
        // it up by that path from the animator. It is added after the main panel, so it covers the
        // splash when opaque.
        var black = UiBuild.Stretched(LoadingPanel.BlackScreenName, panelObject);
        UiBuild.Image(black, Color.Clear);
        var fader = panelObject.AddComponent<Animator>();
        fader.Controller = FadeController();
        // Unscaled time lets the fade run even while the time scale is 0.
        fader.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        // Starts disabled because the default state fades to black as soon as the animator runs;
        // enabling it is what begins the fade.
        fader.Enabled = false;
        panel.fadeAnimator = fader;
        return panel;
    }

    /// <summary>The black screen's fade: to black when the animator starts, back to clear once "Fade" is set.</summary>
    private static AnimatorController FadeController()
    {
        const float seconds = 0.35f;
        // Only the alpha is animated, so the image keeps the black of its clear start colour.
        // Alpha rises evenly from 0 to 1, reaching 0.5 after 0.175 s.
        var toBlack = new AnimationClip("BlackScreen In")
            .SetCurve(LoadingPanel.BlackScreenName, typeof(Image), AnimatedProperty.ColorA, AnimationCurve.Linear(0f, 0f, seconds, 1f));
        var toClear = new AnimationClip("BlackScreen Out")
            .SetCurve(LoadingPanel.BlackScreenName, typeof(Image), AnimatedProperty.ColorA, AnimationCurve.Linear(0f, 1f, seconds, 0f));
        var controller = new AnimatorController("Loading Fade").AddBool(LoadingPanel.FadeParameter);
        var layer = controller.AddLayer("Base Layer");
        var inState = layer.AddState("Fade In", toBlack);
        var outState = layer.AddState("Fade Out", toClear);
        layer.DefaultState = inState;
        // The only transition: "Fade Out" has no way back, so the controller rests there once the
        // screen has cleared.
        inState.AddTransition(outState).WhenSet(LoadingPanel.FadeParameter);
        return controller;
    }

    private static SavingPanel BuildSavingPanel(GameObject root)
    {
        var canvas = UiBuild.Canvas("Saving Canvas", SavingSortingOrder, root.Transform);
        var overlay = UiBuild.Stretched("Saving Panel", canvas);
        UiBuild.Image(overlay, new Color(0f, 0f, 0f, 0.5f), raycastTarget: true);
        var text = UiBuild.Placed("Saving Text", overlay, new Vector2(0.5f, 0.5f), new Vector2(600f, 80f));
        UiBuild.Text(text, "...", 40, Color.White);
        var saving = overlay.AddComponent<SavingPanel>();
        // The field takes the text's GameObject, not its Text component.
        saving.savingText = text;
        return saving;
    }

    /// <summary>A text showing a localisation key's text, kept up to date by its <see cref="Localize"/>.</summary>
    private static Text Localized(GameObject go, string key, int fontSize, Color color)
    {
        var text = UiBuild.Text(go, LocalizationManager.Instance.GetLocalizedText(key), fontSize, color);
        go.AddComponent<Localize>().TargetKey = key;
        return text;
    }
}
