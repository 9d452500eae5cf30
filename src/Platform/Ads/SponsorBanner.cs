/*
 * Builds a banner as a canvas object of its own that outlives scene loads, and moves a pale shine
 * over it each frame. Create assembles the pieces with SponsorClip's helpers and stores the strip
 * and shine transforms before it calls Place, which needs the strip. Place can run again on a live
 * banner to move or resize it without a rebuild. Remove destroys the whole object, and IsAlive
 * tells the holder whether the banner can still be reused.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Timing;
using Engine.UI;

namespace Platform.Ads;

/// <summary>A sponsor strip drawn over the screen at an anchor, with a slow shine passing over it. Takes no presses.</summary>
public sealed class SponsorBanner : Behaviour
{
    private RectTransform _strip = null!;
    private RectTransform _shine = null!;
    private bool _removed;

    /// <summary>
    /// False from the moment Remove runs, whenever the engine carries out the destruction;
    /// IsDestroyed covers an object destroyed some other way.
    /// </summary>
    public bool IsAlive => !_removed && !IsDestroyed;

    internal static SponsorBanner Create(string name, SponsorLook look, BannerAnchor anchor, BannerSize size)
    {
        var root = new GameObject("Sponsor Banner " + name);
        GameObject.DontDestroyOnLoad(root);
        // Kept below the 30000 of SponsorClip, so a playing clip covers the banners.
        root.AddComponent<Canvas>().SortingOrder = 29000;
        var banner = root.AddComponent<SponsorBanner>();
        var strip = SponsorClip.Place("Strip", root, Vector2.Zero, Vector2.One);
        SponsorClip.Img(strip, look.Backdrop.WithAlpha(0.94f));
        var edge = SponsorClip.Place("Edge", strip, new Vector2(0f, 0.5f), new Vector2(10f, 1f));
        // Replaces the point anchor with one spanning the strip's left side, so the bar keeps its
        // width of 10 and follows the strip's height when Place changes it.
        RectTransform.Of(edge).Set(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(10f, 0f));
        SponsorClip.Img(edge, look.Accent);
        var shine = SponsorClip.Place("Shine", strip, new Vector2(0f, 0.5f), new Vector2(80f, 400f));
        SponsorClip.Img(shine, Color.White.WithAlpha(0.08f)).Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f);
        var wheel = SponsorClip.Place("Wheel", strip, new Vector2(0f, 0.5f), new Vector2(70f, 70f), new Vector2(60f, 0f));
        SponsorClip.Img(wheel, Color.FromBytes(214, 220, 228)).Sprite = ClipPictures.Rim;
        var name1 = SponsorClip.Place("Name", strip, new Vector2(0f, 0.5f), new Vector2(520f, 44f), new Vector2(370f, 16f));
        SponsorClip.Txt(name1, look.Name, 34, Color.White, TextAnchor.MiddleLeft);
        var line = SponsorClip.Place("Line", strip, new Vector2(0f, 0.5f), new Vector2(520f, 34f), new Vector2(370f, -20f));
        var lineText = SponsorClip.Txt(line, look.Tagline, 24, look.Accent, TextAnchor.MiddleLeft);
        lineText.FontStyle = FontStyle.Normal;
        var tag = SponsorClip.Place("Tag", strip, new Vector2(1f, 1f), new Vector2(50f, 24f), new Vector2(-30f, -16f));
        SponsorClip.Img(tag, new Color(0f, 0f, 0f, 0.4f));
        SponsorClip.Txt(SponsorClip.Stretched("Ad", tag), "AD", 16, Color.White, TextAnchor.MiddleCenter);
        banner._strip = RectTransform.Of(strip);
        banner._shine = RectTransform.Of(shine);
        banner.Place(anchor, size);
        return banner;
    }

    internal void Place(BannerAnchor anchor, BannerSize size)
    {
        var box = size == BannerSize.Standard ? new Vector2(640f, 100f) : new Vector2(600f, 500f);
        var a = anchor switch
        {
            BannerAnchor.TopLeft => new Vector2(0f, 1f),
            BannerAnchor.TopRight => new Vector2(1f, 1f),
            BannerAnchor.BottomLeft => new Vector2(0f, 0f),
            BannerAnchor.BottomRight => new Vector2(1f, 0f),
            BannerAnchor.TopCenter => new Vector2(0.5f, 1f),
            _ => new Vector2(0.5f, 0f),
        };
        // The same point serves as both anchors and as pivot, so the strip's own corner meets the
        // screen's corner: TopRight gives (1, 1) and the strip lies fully inward from there.
        _strip.Set(a, a, a, Vector2.Zero, box);
    }

    internal void Remove()
    {
        if (_removed) return;
        _removed = true;
        if (!IsDestroyed) Destroy(GameObject);
    }

    protected override void Update()
    {
        var width = _strip.Size.X + 200f;
        // With a strip 640 wide, x runs from -100 to 1340 and wraps every 1440 / 160 = 9 seconds;
        // the stretch past 640 is the pause between two passes.
        var x = (float)(Clocks.Real.Seconds * 160.0 % (width + 600f)) - 100f;
        _shine.AnchoredPosition = new Vector2(x, 0f);
    }
}
