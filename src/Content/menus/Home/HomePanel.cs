using Engine.Core;
using Engine.UI;

namespace Content.Menus.Home;

/// <summary>
/// The home screen ("Main Menu Panel"): the garage car stays in view in the middle; the main actions (quick
/// play, career) are large buttons on the right, the garage pages (modify the car, the pilot) and the reward
/// panels (daily reward, free rewards) are buttons on the left.
/// </summary>
public static class HomePanel
{
    public const string Name = "Main Menu Panel";

    public static MainMenuPanel Build(GameObject canvas, StateMachine_MainMenu router)
    {
        var go = UiKit.Fill(Name, canvas);
        var panel = go.AddComponent<MainMenuPanel>();
        panel.totalAnimationTime = PanelFrame.AnimationSeconds;

        // The main actions, bottom right, coming in from the right.
        var actions = UiKit.Rect("Main Actions", go, new Vector2(1f, 0f), new Vector2(560f, 330f), new Vector2(-330f, 192f));
        PanelFrame.Animated(actions, AnimaitonType.Left, AnimaitonType.Right);
        var quick = UiKit.Button(actions, "Quick Play Button", "QUICK_PLAY", new Vector2(0.5f, 0.27f), new Vector2(540f, 132f),
            look: ButtonLook.Primary, icon: UiIcon.Play, key: "QUICK_PLAY", fontSize: UiFonts.Heading);
        quick.OnClick.AddListener(router.QuickPlayButton_Action);
        var career = UiKit.Button(actions, "Career Button", "CAREER", new Vector2(0.5f, 0.78f), new Vector2(540f, 110f),
            look: ButtonLook.Secondary, icon: UiIcon.Flag, key: "CAREER");
        career.OnClick.AddListener(router.CareerButton_Action);

        // The garage pages, bottom left, coming in from the left.
        var garage = UiKit.Rect("Garage Actions", go, new Vector2(0f, 0f), new Vector2(420f, 230f), new Vector2(260f, 165f));
        PanelFrame.Animated(garage, AnimaitonType.Right, AnimaitonType.Left);
        var modify = UiKit.Button(garage, "Modify Car Button", "MODIFY", new Vector2(0.5f, 0.75f), new Vector2(400f, 96f),
            look: ButtonLook.Dark, icon: UiIcon.Car, key: "MODIFY");
        modify.OnClick.AddListener(router.CarModificationMainPage);
        var pilot = UiKit.Button(garage, "Pilot Button", "PILOTS", new Vector2(0.5f, 0.25f), new Vector2(400f, 96f),
            look: ButtonLook.Dark, icon: UiIcon.Helmet, key: "PILOTS");
        pilot.OnClick.AddListener(router.GoToPilotModification);

        // The countdown and reward buttons, a column of round buttons on the left under the top bar ("Left Panel":
        // the session finds the track-of-the-day button there). The track of the day fills its own button.
        var left = UiKit.Rect("Left Panel", go, new Vector2(0f, 1f), new Vector2(280f, 520f), new Vector2(160f, -PanelFrame.TopBarHeight - 290f));
        PanelFrame.Animated(left, AnimaitonType.Right, AnimaitonType.Left);
        var daily = RoundAction(left, "Daily Reward Button", UiIcon.Gift, "DAILY_REWARD", 0.85f, router.DailyReward_Action);
        var free = RoundAction(left, "Free Rewards Button", UiIcon.Star, "FREE_GIFT", 0.5f, () => router.FreeRewardsPanel_Action(true));
        var track = RoundAction(left, "Daily Track Button", UiIcon.Flag, "TRACK_OF_THE_DAY", 0.15f, null);

        // The crates wait top right, over the car's specs; with the reward buttons they are the countdowns the
        // router refreshes at every return home. At four fifths of their size they stay clear of the car arrows.
        var crates = CrateSlots.Build(go, new Vector2(1f, 1f), new Vector2(-261f, -PanelFrame.TopBarHeight - 146f));
        crates.Transform.Parent!.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        PanelFrame.Animated(crates.Transform.Parent!.GameObject, AnimaitonType.Left, AnimaitonType.Right);
        router.topPanelButtons =
        [
            crates,
            DailyRewardHomeButtons.AttachDaily(daily.GameObject),
            FreeRewardHomeButton.Attach(free.GameObject),
            DailyRewardHomeButtons.AttachDailyTrack(track.GameObject),
        ];

        go.SetActive(false);
        return panel;
    }

    /// <summary>A round icon button with its caption under it.</summary>
    private static Button RoundAction(GameObject parent, string name, UiIcon icon, string key, float y, Action? action)
    {
        var button = UiKit.IconButton(parent, name, icon, new Vector2(0.5f, y), 104f, new Vector2(0f, 18f), look: ButtonLook.Gold, round: true);
        if (action is not null) button.OnClick.AddListener(action);
        var caption = UiKit.Rect("Caption", button.GameObject, new Vector2(0.5f, 0f), new Vector2(280f, 40f), new Vector2(0f, -26f));
        UiKit.Label(caption, key, UiFonts.Caption, key: key);
        return button;
    }
}
