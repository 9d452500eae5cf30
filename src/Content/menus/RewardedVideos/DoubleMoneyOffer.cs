using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Menus.RewardedVideos;

/// <summary>
/// The result screen's double-money offer: a round gold "x2" badge with a video mark at the right edge of the
/// result card, beside the money earned, with a bar that empties over the offer's seconds. It stays hidden until
/// a video is ready and fades out when the offer ends.
/// </summary>
public static class DoubleMoneyOffer
{
    public const string Name = "Double Money Offer";

    public static RewardedAdsForGameOver Build(GameObject card, GameOver gameOver, TextCounter moneyCounter)
    {
        var go = UiKit.Rect(Name, card, new Vector2(1f, 0f), new Vector2(190f, 240f), new Vector2(20f, 110f));
        go.AddComponent<CanvasGroup>();
        UiBuild.Image(UiKit.Rect("Glow", go, new Vector2(0.5f, 0.6f), new Vector2(300f, 300f)), UiPalette.Gold.WithAlpha(0.45f)).Sprite = UiSprites.Glow;
        var face = UiKit.Rect("Face", go, new Vector2(0.5f, 0.6f), new Vector2(170f, 170f));
        var shadow = UiKit.Fill("Shadow", face, new Vector4(-6, -12, -6, 0));
        UiBuild.Image(shadow, new Color(0f, 0f, 0f, 0.45f)).Sprite = UiSprites.Circle;
        var image = UiBuild.Image(UiKit.Fill("Disc", face), UiPalette.Gold, raycastTarget: true);
        image.Sprite = UiSprites.Circle;
        UiBuild.Image(UiKit.Fill("Edge", face), UiPalette.PanelEdge).Sprite = UiSprites.Ring;
        UiKit.Label(UiKit.Rect("Times Two", face, new Vector2(0.5f, 0.58f), new Vector2(160f, 80f)), "x2", 70, UiPalette.TextOnAccent);
        UiKit.Icon(face, "Video", UiIcon.Video, new Vector2(46f, 46f), new Vector2(0.5f, 0.24f), color: UiPalette.TextOnAccent);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = UiPalette.ButtonStates;

        // The time left to take the offer.
        var bar = UiKit.Rect("Time Slider", go, new Vector2(0.5f, 0.08f), new Vector2(160f, 16f));
        UiKit.Sliced(UiKit.Fill("Background", bar), UiSprites.Rounded(8), new Color(0f, 0f, 0f, 0.55f));
        var fill = UiKit.Fill("Fill", UiKit.Fill("Fill Area", bar, new Vector4(3f, 3f, 3f, 3f)));
        UiKit.Sliced(fill, UiSprites.Rounded(6), UiPalette.Gold);
        var slider = bar.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = RectTransform.Of(fill);
        slider.Value = 1f;

        var animator = go.AddComponent<Animator>();
        animator.Controller = FadeController();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;

        var offer = go.AddComponent<RewardedAdsForGameOver>();
        offer.button = button;
        offer.gameOver = gameOver;
        offer.totalEarningText = moneyCounter;
        offer.timeSlider = slider;
        button.OnClick.AddListener(offer.WatchVideo);
        return offer;
    }

    /// <summary>"fadeOutTriger" fades the offer out and then tells it so; "fadeIn" and "indicate" are kept for its calls.</summary>
    private static AnimatorController FadeController()
    {
        var controller = new AnimatorController("Double Money Offer");
        controller.AddTrigger("fadeIn").AddTrigger("fadeOutTriger").AddBool("indicate");
        var layer = controller.AddLayer("Base Layer");
        var shown = layer.AddState("Shown", null);
        var fade = new AnimationClip("Fade Out")
            .SetCurve("", typeof(CanvasGroup), AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 1f, 0.4f, 0f))
            .AddEvent(0.4f, nameof(RewardedAdsForGameOver.FadeOutAnimationFinished));
        var fading = layer.AddState("Fade Out", fade);
        layer.DefaultState = shown;
        layer.AddAnyStateTransition(fading).WhenSet("fadeOutTriger").CanTransitionToSelf = false;
        return controller;
    }
}
