using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Menus.DailyRewards;

/// <summary>
/// What the home screen's daily-reward and track-of-the-day buttons show: a red dot and a glow when something
/// can be taken, and the time left in a small strip under the caption while it counts.
/// </summary>
public static class DailyRewardHomeButtons
{
    /// <summary>A ring of light behind a round button, shown while it has something to take.</summary>
    public static GameObject Glow(GameObject button)
    {
        var glow = UiKit.Rect("Available", button, new Vector2(0.5f, 0.5f), new Vector2(190f, 190f));
        UiBuild.Image(glow, UiPalette.Gold.WithAlpha(0.7f)).Sprite = UiSprites.Glow;
        glow.Transform.SetAsFirstSibling();
        glow.SetActive(false);
        return glow;
    }

    /// <summary>The red "something to take" dot at the button's top right.</summary>
    public static GameObject Marker(GameObject button)
    {
        var marker = UiKit.Rect("Marker", button, new Vector2(0.85f, 0.85f), new Vector2(30f, 30f));
        UiBuild.Image(marker, UiPalette.Failure).Sprite = UiSprites.Circle;
        marker.SetActive(false);
        return marker;
    }

    /// <summary>A strip under the caption that holds the time left.</summary>
    public static Text Counter(GameObject button, out GameObject strip)
    {
        // Over the foot of the round face, above the caption.
        strip = UiKit.Rect("Timer Panel", button, new Vector2(0.5f, 0f), new Vector2(132f, 34f), new Vector2(0f, 12f));
        UiKit.Sliced(strip, UiSprites.Rounded(UiSprites.SmallRadius), new Color(0f, 0f, 0f, 0.6f));
        return UiKit.Label(UiKit.Fill("Time", strip), "", UiFonts.Caption, UiPalette.Gold);
    }

    public static DailyRewardMainMenuButton AttachDaily(GameObject button)
    {
        var daily = button.AddComponent<DailyRewardMainMenuButton>();
        daily.availableImage = Glow(button);
        daily.tsiri = Marker(button);
        daily.counterText = Counter(button, out var strip);
        daily.counterPanel = strip;
        return daily;
    }

    /// <summary>The track of the day's countdown, its opening of the track panel and its available glow; answers the glow's reader.</summary>
    public static DailyTrackMainMenuButton AttachDailyTrack(GameObject button)
    {
        button.AddComponent<CanvasGroup>();
        var timer = button.AddComponent<DailyTrackTimer>();
        timer.instantFirstReward = true;
        timer.tsiri = Marker(button);
        timer.counterText = Counter(button, out var strip);
        timer.timerPanel = strip;
        var open = button.AddComponent<DailyTrackButton>();
        button.GetComponent<Button>()?.OnClick.AddListener(open.OpenTrackPanel);
        var available = button.AddComponent<DailyTrackMainMenuButton>();
        available.availableImage = Glow(button);
        available.dailyTrackTimer = timer;
        return available;
    }

    /// <summary>A slow breathing of the button's scale, for a button that calls for attention.</summary>
    public static Animator Pulse(GameObject button)
    {
        var clip = new AnimationClip("Pulse", loop: true)
            .SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleX, AnimationCurve.Lines((0f, 1f), (0.45f, 1.1f), (0.9f, 1f), (1.4f, 1f)))
            .SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleY, AnimationCurve.Lines((0f, 1f), (0.45f, 1.1f), (0.9f, 1f), (1.4f, 1f)));
        var animator = button.AddComponent<Animator>();
        animator.Controller = AnimatorController.Simple("Pulse", [clip]);
        animator.Enabled = false;
        return animator;
    }
}
