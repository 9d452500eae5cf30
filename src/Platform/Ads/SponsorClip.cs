/*
 * Runs one full-screen clip from its start to its closing. Play creates the object, stores the
 * settings, has Build make the pictures, publishes the clip as Current and draws the first pose;
 * Build reads the look and Rewarded, and Animate needs what Build made, so this order must hold.
 * Update then derives every position from the elapsed real time and, at Duration, switches once to
 * the played state, which reveals the close button and reports back. Close ends the clip and frees
 * Current. The static helpers at the end also build SponsorBanner.
 */
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Engine.Timing;
using Engine.UI;

namespace Platform.Ads;

/// <summary>
/// A sponsor clip on the screen: a few seconds of a drawn animation (a spinning wheel, light streaks, the
/// sponsor's name and line) with a countdown; when it has played, a close button. It runs on real time, so a
/// frozen race does not hold it, and it covers the screen so nothing under it takes a press.
/// Enter or the gamepad's south button also closes it once it may be closed.
/// </summary>
public sealed class SponsorClip : Behaviour
{
    private const int StreakCount = 12;
    private const int DashCount = 9;

    private SponsorLook _look = SponsorLook.All[0];
    /// <summary>
    /// Runs at most once, from the Update that first reaches Duration.
    /// </summary>
    private Action? _played;
    /// <summary>
    /// Runs at most once, from Close.
    /// </summary>
    private Action? _closed;
    private double _startedAt;
    /// <summary>
    /// Goes from false to true once and never back; Close refuses until it is set, so a closed clip
    /// has always played.
    /// </summary>
    private bool _hasPlayed;
    private bool _isClosed;

    private RectTransform _wheel = null!;
    private RectTransform _glow = null!;
    private RectTransform _shadow = null!;
    private RectTransform _brand = null!;
    private Text _brandText = null!;
    private Text _tagline = null!;
    private Image _ring = null!;
    private Text _count = null!;
    /// <summary>
    /// Stays null unless the clip is rewarded, as does _earned; the null checks elsewhere rely on
    /// that.
    /// </summary>
    private Text? _rewardNote;
    private Image _progress = null!;
    private GameObject _countdown = null!;
    private GameObject? _earned;
    private readonly RectTransform[] _streaks = new RectTransform[StreakCount];
    private readonly RectTransform[] _dashes = new RectTransform[DashCount];

    /// <summary>How long the clip plays before it may be closed, in real seconds.</summary>
    public float Duration { get; private set; }

    /// <summary>True for a rewarded clip (it says so and shows the reward line at its end).</summary>
    public bool Rewarded { get; private set; }

    /// <summary>The button that closes the clip; shown once the clip has played.</summary>
    public Button CloseButton { get; private set; } = null!;

    public bool HasPlayed => _hasPlayed;

    public SponsorLook Look => _look;

    /// <summary>Seconds left until the clip may be closed.</summary>
    public float SecondsLeft => Math.Max(0f, Duration - Elapsed);

    /// <summary>
    /// The subtraction is done in double and only the small difference is narrowed, so a
    /// long-running clock does not make the animation coarse.
    /// </summary>
    private float Elapsed => (float)(Clocks.Real.Seconds - _startedAt);

    /// <summary>The clip on the screen now, if any.</summary>
    public static SponsorClip? Current { get; private set; }

    static SponsorClip() => Statics.Register(() => Current = null);

    /// <summary>Builds and starts a clip over everything else; <paramref name="played"/> runs when it has played, <paramref name="closed"/> when it is closed.</summary>
    internal static SponsorClip Play(SponsorLook look, float duration, bool rewarded, Action? played, Action? closed)
    {
        var root = new GameObject("Sponsor Clip");
        GameObject.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 30000;
        var clip = root.AddComponent<SponsorClip>();
        clip._look = look;
        clip.Duration = duration;
        clip.Rewarded = rewarded;
        clip._played = played;
        clip._closed = closed;
        clip._startedAt = Clocks.Real.Seconds;
        clip.Build(root);
        Current = clip;
        // Sets the pose for time zero at once, since Build leaves the moving pieces at the centre
        // and the count empty.
        clip.Animate(0f);
        return clip;
    }

    /// <summary>Closes the clip when it has played; false (and nothing happens) before.</summary>
    public bool Close()
    {
        // A second call also returns false, so the closed callback cannot run twice.
        if (!_hasPlayed || _isClosed) return false;
        _isClosed = true;
        // Current is cleared before the callback, because SponsorClipAds counts a clip in Current
        // as busy; a callback that asks for another clip must not find this one there.
        if (Current == this) Current = null;
        Destroy(GameObject);
        _closed?.Invoke();
        return true;
    }

    protected override void Update()
    {
        // Keeps a closed clip still if Update runs once more before the object is gone.
        if (_isClosed) return;
        var t = Elapsed;
        Animate(t);
        if (!_hasPlayed && t >= Duration)
        {
            // Set before the callback, so the callback may itself call Close. Because Submit is
            // tested in the else branch, a press on the very frame the clip ends is not taken; the
            // next frame is the earliest.
            _hasPlayed = true;
            ShowEnd();
            _played?.Invoke();
        }
        else if (_hasPlayed && Input.GetButtonDown("Submit"))
        {
            Close();
        }
    }

    protected override void OnDestroy()
    {
        // A closed callback may already have started a new clip by the time this object is
        // destroyed, so only the clip's own entry is cleared.
        if (Current == this) Current = null;
    }

    private void Animate(float t)
    {
        // The wheel rolls in from the left and keeps spinning; the glow behind it breathes.
        var enter = Ease(Math.Clamp(t / 0.8f, 0f, 1f));
        // Moves from -1300 to -450 in 0.8 seconds, fast first: at t = 0.4 Ease gives 0.875 and x
        // is about -556.
        _wheel.AnchoredPosition = new Vector2(-1300f + 850f * enter, -30f);
        _wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, Wrap(-t * 420f));
        var pulse = 1f + 0.08f * MathF.Sin(t * 5f);
        _glow.AnchoredPosition = _wheel.AnchoredPosition;
        _shadow.AnchoredPosition = new Vector2(_wheel.AnchoredPosition.X, -300f);
        _shadow.Transform.LocalScale = new Vector3(enter, 1f, 1f);
        // Multiplying by enter lets the glow grow from nothing with the wheel; the pulse then
        // swings it between 0.92 and 1.08.
        _glow.Transform.LocalScale = new Vector3(pulse * enter, pulse * enter, 1f);

        for (var i = 0; i < StreakCount; i++)
        {
            var speed = 900f + 170f * (i % 5);
            // Each streak runs left from 1400 to -1400 and wraps. The 397 per index spreads the
            // starting points, and five speeds keep them from moving as a block. Streak 1 at t = 1
            // has gone 1070 + 397 = 1467, so x is -67.
            var x = 1400f - ((t * speed + i * 397f) % 2800f);
            var y = -430f + i * 78f;
            _streaks[i].AnchoredPosition = new Vector2(x, y);
        }
        for (var i = 0; i < DashCount; i++)
        {
            // The wrap length 2340 is DashCount times the spacing, 9 × 260, which keeps the gaps
            // even when a dash jumps back to the right. Change one of these numbers and the others
            // must follow.
            var x = 1100f - ((t * 1500f + i * 260f) % 2340f);
            _dashes[i].AnchoredPosition = new Vector2(x, -380f);
        }

        // The name slides in from the right and settles; the line fades in after it.
        var brandIn = Ease(Math.Clamp((t - 0.35f) / 0.6f, 0f, 1f));
        // Slides from 1530 to 330 between 0.35 and 0.95 seconds, so the name has settled before
        // the line below starts to fade in at 1.0.
        _brand.AnchoredPosition = new Vector2(330f + (1 - brandIn) * 1200f, 110f);
        _brandText.Color = Color.White.WithAlpha(brandIn);
        var lineIn = Math.Clamp((t - 1.0f) / 0.5f, 0f, 1f);
        _tagline.Color = _look.Accent.WithAlpha(lineIn);

        var left = Math.Max(0f, Duration - t);
        // A clip of zero length would divide by zero here; it shows an empty ring and, below, a
        // full progress bar.
        _ring.FillAmount = Duration > 0f ? left / Duration : 0f;
        // Rounded up, so 2.1 seconds left reads "3" and "0" appears only when no time is left.
        _count.Value = ((int)MathF.Ceiling(left)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_rewardNote is not null)
            _rewardNote.Value = _hasPlayed ? "" : "Reward in " + _count.Value + " s";
        _progress.FillAmount = Duration > 0f ? Math.Clamp(t / Duration, 0f, 1f) : 1f;

        if (_hasPlayed)
        {
            // Grows the end pieces to full size in the 0.3 seconds after Duration: 0.1 seconds in,
            // Ease(0.333) gives about 0.70.
            var pop = Ease(Math.Clamp((t - Duration) / 0.3f, 0f, 1f));
            CloseButton.Transform.LocalScale = new Vector3(pop, pop, 1f);
            if (_earned is not null) _earned.Transform.LocalScale = new Vector3(pop, pop, 1f);
        }
    }

    private void ShowEnd()
    {
        _countdown.SetActive(false);
        CloseButton.GameObject.SetActive(true);
        // Animate has already run this frame, so without this the button would show at full size
        // for one frame before it starts to grow.
        CloseButton.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        _earned?.SetActive(true);
    }

    private void Build(GameObject root)
    {
        var backdrop = Stretched("Backdrop", root);
        // Filling the screen and taking presses, this picture shields what lies under the clip.
        // Apart from it, only the close button's disc is a press target.
        Img(backdrop, _look.Backdrop, raycast: true);
        // Place centres the pivot, so an offset of half the height, 210 of 420, rests the floor on
        // the screen's bottom edge; the horizon at 420 then marks its top.
        var deep = Place("Floor", backdrop, new Vector2(0.5f, 0f), new Vector2(2400f, 420f), new Vector2(0f, 210f));
        Img(deep, _look.Deep);
        var horizon = Place("Horizon", backdrop, new Vector2(0.5f, 0f), new Vector2(2400f, 8f), new Vector2(0f, 420f));
        Img(horizon, _look.Accent.WithAlpha(0.7f));

        var streaks = Stretched("Streaks", root);
        for (var i = 0; i < StreakCount; i++)
        {
            // Four widths and three heights pair up differently for each of the 12 streaks. No
            // offset is given because Animate sets the position.
            var s = Place("Streak " + i, streaks, new Vector2(0.5f, 0.5f), new Vector2(360f + 60f * (i % 4), 6f + 3f * (i % 3)));
            Img(s, _look.Streak.WithAlpha(0.18f + 0.05f * (i % 4)));
            s.Transform.LocalEulerAngles = new Vector3(0f, 0f, 8f);
            _streaks[i] = RectTransform.Of(s);
        }
        var road = Stretched("Road", root);
        for (var i = 0; i < DashCount; i++)
        {
            var d = Place("Dash " + i, road, new Vector2(0.5f, 0.5f), new Vector2(150f, 14f));
            Img(d, Color.White.WithAlpha(0.8f));
            _dashes[i] = RectTransform.Of(d);
        }

        var glow = Place("Glow", root, new Vector2(0.5f, 0.5f), new Vector2(900f, 900f));
        Img(glow, _look.Accent.WithAlpha(0.45f)).Sprite = ClipPictures.Glow;
        _glow = RectTransform.Of(glow);
        var shadow = Place("Wheel Shadow", root, new Vector2(0.5f, 0.5f), new Vector2(640f, 90f), new Vector2(-450f, -330f));
        Img(shadow, new Color(0f, 0f, 0f, 0.55f)).Sprite = ClipPictures.Glow;
        _shadow = RectTransform.Of(shadow);
        var wheel = Place("Wheel", root, new Vector2(0.5f, 0.5f), new Vector2(560f, 560f));
        Img(wheel, Color.FromBytes(28, 28, 32)).Sprite = ClipPictures.Tyre;
        // Barrel, rim and cap are children of the wheel, so turning and moving the wheel carries
        // them along.
        var barrel = Place("Barrel", wheel, new Vector2(0.5f, 0.5f), new Vector2(440f, 440f));
        Img(barrel, Color.FromBytes(52, 56, 64)).Sprite = ClipPictures.Disc;
        var rim = Place("Rim", wheel, new Vector2(0.5f, 0.5f), new Vector2(400f, 400f));
        Img(rim, Color.FromBytes(214, 220, 228)).Sprite = ClipPictures.Rim;
        var cap = Place("Cap", wheel, new Vector2(0.5f, 0.5f), new Vector2(70f, 70f));
        Img(cap, _look.Accent).Sprite = ClipPictures.Disc;
        _wheel = RectTransform.Of(wheel);

        var brand = Place("Brand", root, new Vector2(0.5f, 0.5f), new Vector2(1100f, 170f));
        _brandText = Txt(brand, _look.Name, 112, Color.White, TextAnchor.MiddleLeft);
        _brand = RectTransform.Of(brand);
        // As a child of the brand, the line takes part in its slide and needs only its fade
        // animated.
        var tagline = Place("Tagline", brand, new Vector2(0.5f, 0f), new Vector2(1100f, 80f), new Vector2(0f, -50f));
        _tagline = Txt(tagline, _look.Tagline, 50, _look.Accent, TextAnchor.MiddleLeft);
        _tagline.FontStyle = FontStyle.Normal;

        var tag = Place("Sponsored", root, new Vector2(0f, 1f), new Vector2(260f, 60f), new Vector2(170f, -70f));
        Img(tag, new Color(0f, 0f, 0f, 0.45f));
        Txt(Stretched("Label", tag), "SPONSORED", 30, Color.White.WithAlpha(0.85f), TextAnchor.MiddleCenter);

        _countdown = Place("Countdown", root, new Vector2(1f, 1f), new Vector2(120f, 120f), new Vector2(-110f, -100f));
        Img(_countdown, new Color(0f, 0f, 0f, 0.55f)).Sprite = ClipPictures.Disc;
        var ring = Stretched("Ring", _countdown);
        _ring = Img(ring, _look.Accent);
        _ring.Sprite = ClipPictures.Ring;
        // FillAmount, which Animate drives, acts on a picture of the Filled type; the progress bar
        // is set up the same way.
        _ring.Type = ImageType.Filled;
        _ring.FillMethod = FillMethod.Radial360;
        _ring.FillOrigin = 2;
        _count = Txt(Stretched("Seconds", _countdown), "", 54, Color.White, TextAnchor.MiddleCenter);
        if (Rewarded)
        {
            // Centred 190 left of the disc's left edge and 340 wide, so the right-aligned text
            // ends 20 short of the disc. Being a child of the countdown, it is hidden with it.
            var note = Place("Reward Note", _countdown, new Vector2(0f, 0.5f), new Vector2(340f, 60f), new Vector2(-190f, 0f));
            _rewardNote = Txt(note, "", 34, Color.White, TextAnchor.MiddleRight);
        }

        var bar = Place("Progress", root, new Vector2(0.5f, 0f), new Vector2(1920f, 10f), new Vector2(0f, 5f));
        Img(bar, new Color(0f, 0f, 0f, 0.5f));
        _progress = Img(Stretched("Fill", bar), _look.Accent);
        _progress.Type = ImageType.Filled;
        _progress.FillMethod = FillMethod.Horizontal;

        // Takes the countdown's exact place and size; ShowEnd hides the one as it shows the other.
        var close = Place("Close Button", root, new Vector2(1f, 1f), new Vector2(120f, 120f), new Vector2(-110f, -100f));
        Img(close, Color.White, raycast: true).Sprite = ClipPictures.Disc;
        var cross = Place("Cross", close, new Vector2(0.5f, 0.5f), new Vector2(70f, 70f));
        Img(cross, _look.Deep).Sprite = ClipPictures.Cross;
        CloseButton = close.AddComponent<Button>();
        CloseButton.OnClick.AddListener(() => Close());
        close.SetActive(false);

        if (Rewarded)
        {
            _earned = Place("Reward Earned", root, new Vector2(0.5f, 0f), new Vector2(620f, 110f), new Vector2(330f, 170f));
            Img(_earned, new Color(0.1f, 0.62f, 0.3f, 0.95f));
            var tick = Place("Tick", _earned, new Vector2(0f, 0.5f), new Vector2(80f, 80f), new Vector2(70f, 0f));
            Img(tick, Color.White).Sprite = ClipPictures.Tick;
            var label = Place("Label", _earned, new Vector2(0.5f, 0.5f), new Vector2(460f, 100f), new Vector2(50f, 0f));
            Txt(label, "REWARD EARNED", 48, Color.White, TextAnchor.MiddleCenter);
            _earned.SetActive(false);
        }
    }

    /// <summary>
    /// Cubic ease-out: 0 gives 0, 0.5 gives 0.875 and 1 gives 1. Callers clamp x to 0..1 first,
    /// since a larger x would overshoot 1.
    /// </summary>
    private static float Ease(float x) => 1f - (1f - x) * (1f - x) * (1f - x);

    /// <summary>
    /// Brings an angle into the range from 0 to 360. C#'s remainder keeps the sign, so -420 gives
    /// -60, and adding 360 makes it 300.
    /// </summary>
    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    internal static GameObject Stretched(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        RectTransform.Of(go).Stretch();
        return go;
    }

    /// <summary>
    /// The offset runs from the anchor to the object's centre, because the pivot is fixed at the
    /// middle. Anchor (1, 1) with offset (-110, -100) and size 120 leaves 50 free at the right and
    /// 40 at the top.
    /// </summary>
    internal static GameObject Place(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        RectTransform.Of(go).Set(anchor, anchor, new Vector2(0.5f, 0.5f), offset, size);
        return go;
    }

    /// <summary>
    /// Presses are ignored unless asked for, so decoration laid over a button does not swallow its
    /// clicks.
    /// </summary>
    internal static Image Img(GameObject go, Color color, bool raycast = false)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>
    /// Text is bold unless the caller resets FontStyle afterwards, as both taglines do; a long
    /// value runs past its box sideways instead of wrapping.
    /// </summary>
    internal static Text Txt(GameObject go, string value, int size, Color color, TextAnchor alignment)
    {
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.FontStyle = FontStyle.Bold;
        text.RaycastTarget = false;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
    }
}
