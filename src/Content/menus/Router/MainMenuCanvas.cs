using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Content.Menus.Router;

/// <summary>
/// The menu's interface: the canvas tagged "MenuCanvas2D" with the router, every routed panel (each built by its
/// own feature's builder), the top bar over them, the pop-up layer, the claim pop-up and the please-wait
/// overlay. The router's tables are filled here, so a panel's builder only lays out its own panel.
/// </summary>
public static class MainMenuCanvas
{
    public const string Name = "Menu Canvas 2D";

    public static StateMachine_MainMenu Build()
    {
        var canvas = UiBuild.Canvas(Name, 0);
        canvas.Tag = GameManager.MenuCanvas2DTag;
        var router = canvas.AddComponent<StateMachine_MainMenu>();

        router.panels[MainMenuStates1.MainMenu] = HomePanel.Build(canvas, router);
        router.panels[MainMenuStates1.Career] = CareerPanelBuilder.Build(canvas, router);
        router.panels[MainMenuStates1.SelectSeasonTrack] = SeasonTrackPanelBuilder.Build(canvas, router);
        // The quick-play lists and the track panel open over the panels, so they come after them.
        var trackList = TrackListPanelBuilder.Build(canvas);
        router.panels[MainMenuStates1.QuickPlay] = QuickPlayPanelBuilder.Build(canvas, router, trackList);
        router.panels[MainMenuStates1.DailyReward] = DailyRewardPanelBuilder.Build(canvas, router);
        router.panels[MainMenuStates1.FreeReward] = FreeRewardsPanelBuilder.Build(canvas, router);
        router.panels[MainMenuStates1.CarModification] = CarModificationPanelBuilder.Build(canvas, router);
        router.panels[MainMenuStates1.PilotModification] = PilotModificationPanelBuilder.Build(canvas, router);
        router.panels[MainMenuStates1.Settings] = SettingsPanelBuilder.Build(canvas);
        router.statePanelsDict[MainMenuStates1.Leaderboard] = LeaderboardPanelBuilder.Build(canvas, router);
        router.cardsPanel = Hidden(canvas, "Cards Panel");
        router.tireBuyPanel = Hidden(canvas, "Tire Buy Panel");

        // The top bar stays over every panel.
        TopBar.Build(canvas, router);
        trackList.Transform.SetAsLastSibling();
        TrackSelectPanelBuilder.Build(canvas, router);

        PopUpLayer.Build(router);
        router.rewardClaimPopUp = RewardClaimLayer.Build();
        PleaseWait();
        return router;
    }

    private static GameObject Hidden(GameObject canvas, string name)
    {
        var go = UiKit.Fill(name, canvas);
        go.SetActive(false);
        return go;
    }

    /// <summary>The please-wait overlay: a dimmer with a spinning ring, shown while the game asks for patience.</summary>
    private static void PleaseWait()
    {
        var canvas = UiBuild.Canvas("Please Wait Canvas", 70);
        var overlay = UiKit.Fill("Please Wait Panel", canvas);
        UiKit.Dimmer(overlay);
        var spinner = UiKit.Rect("Spinner", overlay, new Vector2(0.5f, 0.5f), new Vector2(120f, 120f));
        UiBuild.Image(spinner, UiPalette.PanelHighlight).Sprite = UiSprites.Ring;
        // A bright quarter of the ring turns while the overlay waits.
        var arc = UiBuild.Image(UiKit.Fill("Arc", spinner), UiPalette.Accent);
        arc.Sprite = UiSprites.Ring;
        arc.Type = ImageType.Filled;
        arc.FillMethod = FillMethod.Radial360;
        arc.FillAmount = 0.25f;
        var turn = new AnimationClip("Spin", loop: true)
            .SetCurve("Spinner", typeof(Transform), AnimatedProperty.LocalEulerZ, AnimationCurve.Linear(0f, 360f, 1f, 0f));
        var animator = overlay.AddComponent<Animator>();
        animator.Controller = AnimatorController.Simple("Please Wait", [turn]);
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        overlay.AddComponent<PleaseWaitPanelController>();
    }
}
