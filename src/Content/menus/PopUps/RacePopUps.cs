/*
 * Builds the dialogs of a race scene under a canvas the caller supplies, reusing PopUpLayer for
 * the frame and the shared dialogs. Build runs once per canvas and leaves everything hidden.
 * TimeIsUp is the involved one: it ties the pop-up to a countdown slider, a gold purchase, a
 * rewarded video and a No button that fades in by animator. BigReward only lays out the prize and
 * hands its parts to the component.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Menus.PopUps;

/// <summary>
/// The pop-ups of a race scene, built under the race display's canvas ("Canvas 2D", beside its "Main Panel"):
/// the career's time-is-up offer, the big season prize, the reward message and the insufficient-money pop-up,
/// and the "Insufficient Panel In Game" the offer closes after a purchase.
/// </summary>
public static class RacePopUps
{
    public static void Build(GameObject canvas2D)
    {
        TimeIsUp(canvas2D);
        BigReward(canvas2D);
        PopUpLayer.RewardMessage(canvas2D);
        PopUpLayer.InsufficientMoney(canvas2D);
        // The name comes from PopUp_TimeIsUp, so the builder and the pop-up agree on what the
        // panel is called. It is switched off only after its component is attached.
        var insufficient = UiKit.Fill(PopUp_TimeIsUp.InsufficientPanelName, canvas2D);
        insufficient.AddComponent<InsufficientPanel>();
        insufficient.SetActive(false);
    }

    private static void TimeIsUp(GameObject canvas)
    {
        var popUp = PopUpLayer.Dialog<PopUp_TimeIsUp>(canvas, "PopUp Time Is Up", out var panel, new Vector2(1000f, 640f));
        popUp.header = PopUpLayer.Header(panel);
        popUp.header.Color = UiPalette.Failure;
        popUp.message = PopUpLayer.Message(panel, 0.7f);

        // The count: a bar that empties over the offer's seconds.
        var bar = UiKit.Rect("Countdown", panel, new Vector2(0.5f, 0.52f), new Vector2(760f, 26f));
        UiKit.Sliced(UiKit.Fill("Background", bar), UiSprites.Rounded(UiSprites.SmallRadius), UiPalette.Panel);
        // The inset leaves a 4-wide rim of background: the 760 by 26 bar holds a 752 by 18 fill.
        // The slider sizes the fill inside this parent, so the rim stays at every value.
        var fillArea = UiKit.Fill("Fill Area", bar, new Vector4(4f, 4f, 4f, 4f));
        var fill = UiKit.Fill("Fill", fillArea);
        UiKit.Sliced(fill, UiSprites.Rounded(UiSprites.SmallRadius), UiPalette.Accent);
        var slider = bar.AddComponent<Slider>();
        // The bar only displays the time left; without this the player could drag it.
        slider.Interactable = false;
        slider.FillRect = RectTransform.Of(fill);
        popUp.slider = slider;

        var gold = UiKit.Button(panel, "Gold Button", "+10", new Vector2(0.28f, 0.3f), new Vector2(380f, 100f), look: ButtonLook.Gold, icon: UiIcon.Gold);
        // The flag passed to TryBuy picks the payment: false for gold, true for the video.
        gold.OnClick.AddListener(() => popUp.TryBuy(false));
        var video = UiKit.Button(panel, "Video Button", "+10", new Vector2(0.72f, 0.3f), new Vector2(380f, 100f), look: ButtonLook.Primary, icon: UiIcon.Video);
        video.OnClick.AddListener(() => popUp.TryBuy(true));
        // The video button waits dimmed until a sponsor clip is ready; a watched one adds the seconds.
        video.GameObject.AddComponent<CanvasGroup>();
        var extend = video.GameObject.AddComponent<RewardedAdsForTimeExtend>();
        extend.button = video;
        // The two components refer to each other: the pop-up reaches the clip through rewardedAds,
        // and the ad component reaches the pop-up to extend. Both links are needed.
        extend.popUp_TimeIsUp = popUp;
        popUp.rewardedAds = extend;

        var no = UiKit.Button(panel, "No Button", "NO", new Vector2(0.5f, 0.1f), new Vector2(260f, 76f), look: ButtonLook.Dark, key: "NO");
        no.OnClick.AddListener(popUp.NoButton);
        // The No button waits hidden and comes in on "Come".
        no.GameObject.AddComponent<CanvasGroup>();
        // The empty path aims the curves at the animator's own object. Alpha 0 alone would still
        // let the invisible button take clicks, so BlocksRaycasts is held at 0 too.
        var hidden = new AnimationClip("No Hidden").SetCurve("", typeof(CanvasGroup), AnimatedProperty.Alpha, AnimationCurve.Constant(0f, 0.1f, 0f))
            .SetCurve("", typeof(CanvasGroup), "BlocksRaycasts", AnimationCurve.Constant(0f, 0.1f, 0f));
        // Alpha climbs evenly over 0.3 seconds, so it is 0.5 at 0.15. BlocksRaycasts is 1 from the
        // first frame, so the button can be clicked while it still fades in.
        var come = new AnimationClip("No Come").SetCurve("", typeof(CanvasGroup), AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0f, 0.3f, 1f))
            .SetCurve("", typeof(CanvasGroup), "BlocksRaycasts", AnimationCurve.Constant(0f, 0.3f, 1f));
        var animator = no.GameObject.AddComponent<Animator>();
        animator.Controller = AnimatorController.Simple("No Button", [hidden, come], ("Come", "No Come"));
        // Unscaled time keeps the fade running even when the game's time scale is zero.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        popUp.NoButtonAnimator = animator;
    }

    private static void BigReward(GameObject canvas)
    {
        var popUp = PopUpLayer.Dialog<PopUp_BigRewardMessage>(canvas, "PopUp Big Reward Message", out var panel, new Vector2(1000f, 700f));
        UiKit.Label(UiKit.Rect("Header", panel, new Vector2(0.5f, 0.88f), new Vector2(860f, 80f)), "CONGRATULATIONS", UiFonts.Heading, UiPalette.Gold, key: "CONGRATULATIONS");
        UiBuild.Image(UiKit.Rect("Glow", panel, new Vector2(0.5f, 0.58f), new Vector2(420f, 420f)), UiPalette.Gold.WithAlpha(0.35f)).Sprite = UiSprites.Glow;
        popUp.bigImage = UiBuild.Image(UiKit.Rect("Big Image", panel, new Vector2(0.5f, 0.6f), new Vector2(260f, 260f)), Color.White);
        popUp.bigImage.PreserveAspect = true;
        popUp.smallImage = UiBuild.Image(UiKit.Rect("Small Image", panel, new Vector2(0.32f, 0.32f), new Vector2(64f, 64f)), Color.White);
        popUp.smallImage.PreserveAspect = true;
        popUp.messageText = UiKit.Label(UiKit.Rect("Message", panel, new Vector2(0.56f, 0.32f), new Vector2(500f, 80f)), "", UiFonts.Heading, alignment: TextAnchor.MiddleLeft);
        // Both buttons are handed over without listeners, so their clicks are left to the pop-up.
        // On the 1000-wide dialog they span 90 to 470 and 530 to 910.
        popUp.ok_Button = UiKit.Button(panel, "OK Button", "OK", new Vector2(0.28f, 0.12f), new Vector2(380f, 96f), look: ButtonLook.Success);
        popUp.nextSeasonOrRetryButton = UiKit.Button(panel, "Next Season Or Retry Button", "NEXT_SEASON", new Vector2(0.72f, 0.12f), new Vector2(380f, 96f), look: ButtonLook.Secondary);
    }
}
