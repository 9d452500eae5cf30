/*
 * Builds two canvases in code: a small score sign standing in the 3D world and a flat one holding
 * a column of sample widgets plus a framed view of a render texture. Build is the entry point; it
 * makes the sign, then the canvas, then fills the panel from top to bottom. Element and Stretched
 * create the rectangles, Picture and Label put graphics on them, and Centred adjusts text
 * alignment. The shapes come from two white sprites drawn pixel by pixel, which take their colour
 * from the Image that shows them. No state is kept between calls beyond the fixed colours.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using Image = Engine.UI.Image;

namespace Content.DevTools.TestScenes;

/// <summary>The showcase's canvas: one of every widget, laid over the 3D yard on the left, and the second camera's picture top right.</summary>
internal static class RenderShowcaseUi
{
    /// <summary>
    /// The alpha of 0.82 lets a little of the scene show through both the widget panel and the
    /// monitor frame.
    /// </summary>
    private static readonly Color PanelColour = new(0.08f, 0.10f, 0.14f, 0.82f);
    private static readonly Color Accent = new(0.20f, 0.55f, 0.95f);
    /// <summary>
    /// Label gives this colour to its text by default, so text placed on a Light background needs
    /// its colour replaced, as the input field does.
    /// </summary>
    private static readonly Color Light = new(0.92f, 0.94f, 0.97f);

    /// <summary>
    /// Put the camera in its final place before calling: its position is read once, to turn the
    /// sign. Each call creates new objects, including another canvas and EventSystem, because
    /// nothing here looks for existing ones.
    /// </summary>
    public static void Build(RenderTexture monitor, Camera camera, Vector3 signAt)
    {
        WorldSign(camera, signAt);

        var canvasObject = new GameObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 1;
        new GameObject("EventSystem").AddComponent<EventSystem>();

        // The widgets below share these two sprites, so changing a property on either one alters
        // each widget that uses it.
        var rounded = RoundedSprite();
        var dot = DotSprite();

        var panel = Element(canvas, "Panel", new Vector2(24, -24), new Vector2(600, 1032));
        Picture(panel, rounded, PanelColour, ImageType.Sliced);
        // The rows ask for heights totalling 790; ten gaps of 14 and 40 of vertical padding bring
        // that to 970 of the panel's 1032, leaving 62 for anything new.
        var column = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(24, 24, 20, 20);
        column.Spacing = 14;
        // Rows are created with a width of 0 and rely on the group to widen them: 600 less 24 of
        // padding on each side gives 552.
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;

        Label(panel, "Title", "Widgets · Виджеты · Öğeler", 36, bold: true, height: 48);
        Label(panel, "Body", "Latin, Türkçe (ğ ı İ ş ç ö ü) and Русский текст wrap inside their rectangle when they run long.", 22, height: 56);

        // Button.
        var buttonRect = Element(panel, "Button", Vector2.Zero, new Vector2(0, 64));
        var buttonImage = Picture(buttonRect, rounded, Accent, ImageType.Sliced);
        var button = buttonRect.GameObject.AddComponent<Button>();
        button.TargetGraphic = buttonImage;
        // With layout off the label stretches over the button, so the height passed here has no
        // effect.
        Centred(Label(buttonRect, "Label", "YARIŞ · ГОНКА · RACE", 26, bold: true, height: 64, layout: false), TextAnchor.MiddleCenter);

        // Two toggles in a group.
        var row = Element(panel, "Toggles", Vector2.Zero, new Vector2(0, 44));
        var group = row.GameObject.AddComponent<ToggleGroup>();
        // The row has no layout group, so the x offsets do the placing: the first toggle covers 0
        // to 260 and the second 280 to 540, inside the 552 available.
        ToggleIn(row, "Sound", "Ses / Звук", group, 0f, true, rounded, dot);
        ToggleIn(row, "Music", "Müzik / Музыка", group, 280f, false, rounded, dot);

        // Slider.
        var sliderRect = Element(panel, "Slider", Vector2.Zero, new Vector2(0, 36));
        var track = Stretched(sliderRect, "Background", new Vector2(0, 0.35f), new Vector2(1, 0.65f));
        Picture(track, rounded, new Color(0.25f, 0.28f, 0.34f), ImageType.Sliced);
        // Uses the same vertical band as the track, 0.35 to 0.65 of 36 units or about 10.8 high,
        // so the fill lies exactly over it.
        var fillArea = Stretched(sliderRect, "Fill Area", new Vector2(0, 0.35f), new Vector2(1, 0.65f));
        var fill = Stretched(fillArea, "Fill", Vector2.Zero, Vector2.One);
        Picture(fill, rounded, Accent, ImageType.Sliced);
        var handleArea = Stretched(sliderRect, "Handle Slide Area", Vector2.Zero, Vector2.One);
        var handle = Element(handleArea, "Handle", Vector2.Zero, new Vector2(36, 36), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        Picture(handle, dot, Light);
        var slider = sliderRect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Value = 0.65f;

        // Filled images: a radial timer and a progress bar.
        var fills = Element(panel, "Fills", Vector2.Zero, new Vector2(0, 120));
        var timerBack = Element(fills, "Timer Back", new Vector2(0, 0), new Vector2(120, 120), new Vector2(0, 1), new Vector2(0, 1));
        Picture(timerBack, dot, new Color(0.25f, 0.28f, 0.34f));
        // Has the same rectangle as the grey disc behind it. At 0.7 the sweep covers 252 degrees,
        // and the grey shows through the remaining 108.
        var timer = Picture(Element(fills, "Timer", new Vector2(0, 0), new Vector2(120, 120), new Vector2(0, 1), new Vector2(0, 1)), dot, new Color(1f, 0.7f, 0.15f));
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = 2;
        timer.FillAmount = 0.7f;
        // An offset of -40 centres the 40-high bar in the 120-high row, and x 150 leaves a gap of
        // 30 after the timer. At 0.6 the coloured part is 240 units long.
        var barBack = Element(fills, "Bar Back", new Vector2(150, -40), new Vector2(400, 40), new Vector2(0, 1), new Vector2(0, 1));
        Picture(barBack, rounded, new Color(0.25f, 0.28f, 0.34f), ImageType.Sliced);
        var bar = Picture(Element(fills, "Bar", new Vector2(150, -40), new Vector2(400, 40), new Vector2(0, 1), new Vector2(0, 1)), null, new Color(0.3f, 0.85f, 0.4f));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.6f;

        // A scroll view whose list runs past its masked viewport.
        var scrollRect = Element(panel, "Scroll View", Vector2.Zero, new Vector2(0, 250));
        Picture(scrollRect, rounded, new Color(0.14f, 0.16f, 0.21f), ImageType.Sliced);
        var viewport = Stretched(scrollRect, "Viewport", Vector2.Zero, Vector2.One);
        viewport.OffsetMin = new Vector2(8, 8);
        viewport.OffsetMax = new Vector2(-8, -8);
        // The mask takes its shape from this image, so the image has to exist; ShowMaskGraphic
        // then keeps its white fill from being seen.
        Picture(viewport, null, Color.White);
        viewport.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = Element(viewport, "Content", Vector2.Zero, new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 1));
        // Moving only the right anchor makes the content as wide as the viewport, while its top
        // pivot stays put so the list grows downwards.
        content.AnchorMax = new Vector2(1, 1);
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 6;
        list.ChildControlWidth = true;
        list.ChildForceExpandWidth = true;
        // The content starts with no height and takes it from the list: eight items of 50 and
        // seven gaps of 6 make 442, against a viewport of 234.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        string[] tracks = ["Red Square", "Brooklyn", "Dubai", "İstanbul", "Москва", "Tokyo", "Kızıl Meydan", "Бруклин"];
        for (var i = 0; i < tracks.Length; i++)
        {
            var item = Element(content, "Item " + i, Vector2.Zero, new Vector2(0, 50));
            Picture(item, rounded, i % 2 == 0 ? new Color(0.22f, 0.25f, 0.32f) : new Color(0.18f, 0.21f, 0.27f), ImageType.Sliced);
            var t = Label(item, "Label", $"{i + 1:00}  {tracks[i]}", 24, height: 50, layout: false);
            Centred(t, TextAnchor.MiddleLeft);
            // Moves only the left edge in, so the text starts 16 units from the item's border.
            t.RectTransform.OffsetMin = new Vector2(16, 0);
        }
        var scroll = scrollRect.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;

        // An input field with a placeholder.
        var fieldRect = Element(panel, "Input Field", Vector2.Zero, new Vector2(0, 56));
        Picture(fieldRect, rounded, Light, ImageType.Sliced);
        var fieldText = Label(fieldRect, "Text", "", 24, height: 56, layout: false);
        Centred(fieldText, TextAnchor.MiddleLeft);
        // Replaces Label's default Light, which would vanish against the Light field.
        fieldText.Color = new Color(0.1f, 0.1f, 0.12f);
        fieldText.RectTransform.OffsetMin = new Vector2(14, 0);
        var placeholder = Label(fieldRect, "Placeholder", "Sürücü adı / Имя пилота", 24, height: 56, layout: false);
        Centred(placeholder, TextAnchor.MiddleLeft);
        placeholder.Color = new Color(0.45f, 0.47f, 0.52f);
        // Matches the inset of the typed text, so both begin at the same spot.
        placeholder.RectTransform.OffsetMin = new Vector2(14, 0);
        var field = fieldRect.GameObject.AddComponent<InputField>();
        field.TextComponent = fieldText;
        field.Placeholder = placeholder;

        // A row of stars through a horizontal layout, faded by a canvas group.
        var stars = Element(panel, "Stars", Vector2.Zero, new Vector2(0, 56));
        var starRow = stars.GameObject.AddComponent<HorizontalLayoutGroup>();
        starRow.Spacing = 12;
        // The alpha covers the stars under this object; the caption below is a child of the panel
        // and stays at full strength.
        stars.GameObject.AddComponent<CanvasGroup>().Alpha = 0.55f;
        for (var i = 0; i < 5; i++) Picture(Element(stars, "Star " + i, Vector2.Zero, new Vector2(56, 56)), dot, new Color(1f, 0.8f, 0.2f));
        Label(panel, "Faded", "CanvasGroup alpha 0.55 · Yarı saydam", 20, height: 28);

        // A tiled strip: the dot repeated at its own size (64 pixels at 200 per unit: 32 canvas units).
        var tiledDot = new Sprite("Dot Tile", dot.Width, dot.Height, dot.Texture) { PixelsPerUnit = 200f };
        // The tile is a separate sprite over the same texture, so its PixelsPerUnit leaves the
        // shared dot alone. A height of 32 fits one row of tiles, and a width of 552 holds 17.25
        // of them.
        var strip = Picture(Element(panel, "Tiled", Vector2.Zero, new Vector2(0, 32)), tiledDot, new Color(0.5f, 0.8f, 1f, 0.8f), ImageType.Tiled);
        strip.RaycastTarget = false;

        // The second camera's picture, top right.
        var monitorRect = Element(canvas, "Monitor", new Vector2(-24, -24), new Vector2(400, 250), new Vector2(1, 1), new Vector2(1, 1));
        Picture(monitorRect, rounded, PanelColour, ImageType.Sliced);
        var raw = Stretched(monitorRect, "Picture", Vector2.Zero, Vector2.One);
        // Leaves an 8-unit frame, so the picture itself measures 384 by 234.
        raw.OffsetMin = new Vector2(8, 8);
        raw.OffsetMax = new Vector2(-8, -8);
        raw.GameObject.AddComponent<RawImage>().Texture = monitor;
    }

    /// <summary>A world-space canvas floating over the car: a score badge facing the camera.</summary>
    private static void WorldSign(Camera camera, Vector3 at)
    {
        var go = new GameObject("Canvas 3D");
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        var rt = RectTransform.Of(go);
        // The size is in canvas units; the 0.01 scale below turns 300 by 90 into 3 by 0.9 in the
        // world.
        rt.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 90));
        go.Transform.Position = at;
        // The direction runs from the camera to the sign, so the sign's forward axis points away
        // from the viewer. It is worked out once and does not follow a camera that moves later.
        go.Transform.Rotation = Rotation.LookRotation(at - camera.Transform.Position);
        go.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var badge = RoundedSprite();
        var back = Stretched(rt, "Badge", Vector2.Zero, Vector2.One);
        Picture(back, badge, new Color(0.95f, 0.3f, 0.1f, 0.9f), ImageType.Sliced);
        Centred(Label(back, "Score", "+1 250 DRIFT", 40, bold: true, layout: false), TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// Builds one toggle at offset x in the row: a 44-unit box, a dot centred in it as the
    /// checkmark, and a label to the right.
    /// </summary>
    private static void ToggleIn(RectTransform row, string name, string label, ToggleGroup group, float x, bool on, Sprite box, Sprite dot)
    {
        var rt = Element(row, name, new Vector2(x, 0), new Vector2(260, 44), new Vector2(0, 1), new Vector2(0, 1));
        var back = Picture(Element(rt, "Background", Vector2.Zero, new Vector2(44, 44), new Vector2(0, 1), new Vector2(0, 1)), box, Light, ImageType.Sliced);
        var check = Picture(Element(back.RectTransform, "Checkmark", Vector2.Zero, new Vector2(26, 26), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)), dot, Accent);
        var text = Label(rt, "Label", label, 24, height: 44, layout: false);
        Centred(text, TextAnchor.MiddleLeft);
        // Clears the 44-unit box and adds a gap of 12.
        text.RectTransform.OffsetMin = new Vector2(56, 0);
        var toggle = rt.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = check;
        toggle.Group = group;
        // Set last, once the checkmark and group that depend on the state are assigned.
        toggle.IsOn = on;
    }

    /// <summary>
    /// Anchor and pivot default to the parent's top left corner, so positive x goes right and
    /// negative y goes down: (24, -24) is 24 units in from both edges. They are nullable because a
    /// Vector2 value built with new cannot be a default argument.
    /// </summary>
    private static RectTransform Element(Component parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var rt = RectTransform.Of(go);
        var a = anchor ?? new Vector2(0, 1);
        rt.Set(a, a, pivot ?? new Vector2(0, 1), position, size);
        return rt;
    }

    /// <summary>
    /// Anchors are fractions of the parent. With zero position and size the rectangle fills exactly
    /// the span between them, and callers then inset it through OffsetMin and OffsetMax.
    /// </summary>
    private static RectTransform Stretched(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rt = Element(parent, name, Vector2.Zero, Vector2.Zero);
        rt.Set(anchorMin, anchorMax, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        return rt;
    }

    private static Image Picture(RectTransform rt, Sprite? sprite, Color color, ImageType type = ImageType.Simple)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = type;
        return image;
    }

    /// <summary>
    /// With layout on, the label is a row of the given height whose width is left to the parent's
    /// layout group. With layout off it fills the parent and height is ignored. Raycasts are turned
    /// off so that clicks reach the control behind the text.
    /// </summary>
    private static Text Label(RectTransform parent, string name, string value, int size, bool bold = false, float height = 32, bool layout = true)
    {
        var rt = layout ? Element(parent, name, Vector2.Zero, new Vector2(0, height)) : Stretched(parent, name, Vector2.Zero, Vector2.One);
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        text.Color = Light;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Applies whichever anchor is passed, not just a centred one, and returns the same text so
    /// calls can be nested.
    /// </summary>
    private static Text Centred(Text text, TextAnchor anchor)
    {
        text.Alignment = anchor;
        return text;
    }

    /// <summary>A white rounded square with a 12-pixel border for nine-slicing.</summary>
    private static Sprite RoundedSprite()
    {
        const int n = 48;
        const float r = 12f;
        var t = new Texture2D(n, n, "Rounded");
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                // Measures how far the pixel centre lies past the straight part of the side. It is
                // 0 between 12 and 36, and 11.5 in both the first and last columns.
                var dx = MathF.Max(0f, MathF.Max(r - (x + 0.5f), x + 0.5f - (n - r)));
                var dy = MathF.Max(0f, MathF.Max(r - (y + 0.5f), y + 0.5f - (n - r)));
                // Signed distance to the outline, negative inside. The corner pixel gives 16.26 -
                // 12 = 4.26 and is clear; pixel (3, 3) gives about 0.02, so its alpha is about
                // 0.48, which smooths the curve.
                var d = MathF.Sqrt(dx * dx + dy * dy) - r;
                t.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(0.5f - d, 0f, 1f)));
            }
        }
        t.WrapMode = TextureWrapMode.Clamp;
        t.Apply();
        // The border equals the corner radius, so slicing keeps the curves whole and stretches
        // only the straight parts; keep the two tied together.
        return new Sprite("Rounded", n, n, t) { Border = new Vector4(r, r, r, r) };
    }

    /// <summary>A white disc with a smooth edge.</summary>
    private static Sprite DotSprite()
    {
        const int n = 64;
        var t = new Texture2D(n, n, "Dot");
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var dx = x + 0.5f - n / 2f;
                var dy = y + 0.5f - n / 2f;
                // The radius is 31, one pixel short of half the texture, so the outermost columns
                // and rows stay clear and the soft edge is not cut off.
                var d = MathF.Sqrt(dx * dx + dy * dy) - (n / 2f - 1f);
                t.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(0.5f - d, 0f, 1f)));
            }
        }
        t.WrapMode = TextureWrapMode.Clamp;
        t.Apply();
        return new Sprite("Dot", n, n, t);
    }
}
