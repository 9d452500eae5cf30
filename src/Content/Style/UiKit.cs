using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Style;

/// <summary>
/// Builds the interface pieces every screen shares, in the game's one style (<see cref="UiPalette"/>,
/// <see cref="UiFonts"/>, <see cref="UiSprites"/>, <see cref="UiIcons"/>). Positions are canvas units of the
/// 1920 x 1080 reference canvas: <c>anchor</c> is the point of the parent (0..1) the element's centre sits on,
/// <c>offset</c> moves it from there.
/// <code>
/// var panel = UiKit.Panel(UiKit.Rect("Quick Play Panel", canvas, new(0.5f, 0.5f), new(1400, 800)));
/// UiKit.Label(UiKit.Rect("Title", panel, new(0.5f, 0.92f), new(900, 80)), "QUICK PLAY", UiFonts.Title, key: "QUICK_PLAY");
/// var play = UiKit.Button(panel, "Play Button", "PLAY", new(0.5f, 0.1f), new(360, 96), look: ButtonLook.Primary, icon: UiIcon.Play);
/// play.OnClick.AddListener(() => ...);
/// var back = UiKit.IconButton(panel, "Back Button", UiIcon.Back, new(0.05f, 0.92f));
/// </code>
/// Buttons get hover, pressed and disabled tints (<see cref="UiPalette.ButtonStates"/>); a label's text is kept in
/// the child "Text" (a <see cref="Localize"/> on it when a key is given, so the language applies).
/// </summary>
public static class UiKit
{
    /// <summary>A child of <paramref name="parent"/> of a fixed size, centred on <paramref name="anchor"/> plus <paramref name="offset"/>.</summary>
    public static GameObject Rect(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
        => UiBuild.Placed(name, parent, anchor, size, offset);

    /// <summary>A child stretched over <paramref name="parent"/>, inset by (left, bottom, right, top).</summary>
    public static GameObject Fill(string name, GameObject parent, Vector4 inset = default) => UiBuild.Stretched(name, parent, inset);

    /// <summary>
    /// Makes <paramref name="go"/> a panel: a soft shadow, a rounded translucent background and a faint light edge,
    /// drawn below whatever is added to it later. Answers the background image.
    /// </summary>
    public static Image Panel(GameObject go, Color? color = null, int radius = UiSprites.PanelRadius, bool shadow = true)
    {
        if (shadow)
        {
            const int blur = 26;
            var s = Fill("Shadow", go, new Vector4(-blur, -blur - 8, -blur, -blur + 8));
            Sliced(s, UiSprites.Shadow(radius, blur), new Color(0f, 0f, 0f, 0.55f));
        }
        var background = Sliced(Fill("Background", go), UiSprites.Rounded(radius), color ?? UiPalette.Panel);
        Sliced(Fill("Edge", go), UiSprites.Outline(radius, 2), UiPalette.PanelEdge);
        return background;
    }

    /// <summary>A rounded, nine-sliced image on <paramref name="go"/>.</summary>
    public static Image Sliced(GameObject go, Sprite sprite, Color color, bool raycastTarget = false)
    {
        var image = UiBuild.Image(go, color, raycastTarget);
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>
    /// A text on <paramref name="go"/> in the game's style. With a <paramref name="key"/> the text follows the
    /// language (a <see cref="Localize"/> on the same object); <paramref name="value"/> shows until it is applied.
    /// </summary>
    public static Text Label(GameObject go, string value, int size = UiFonts.Body, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter,
        bool bold = true, string? key = null)
    {
        var text = UiBuild.Text(go, value, size, color ?? UiPalette.Text, alignment);
        if (bold) text.FontStyle = FontStyle.Bold;
        if (key is not null)
        {
            var localize = go.AddComponent<Localize>();
            localize.targetKey = key;
        }
        return text;
    }

    /// <summary>
    /// Makes <paramref name="text"/> a one-line label that shrinks its font, down to <paramref name="minSize"/>, when a
    /// language's words are longer than its box less <paramref name="padding"/> (<see cref="ShrinkToFit"/>); its present
    /// size is the largest.
    /// </summary>
    public static Text ShrinkToFit(Text text, int minSize, float padding = 0f)
    {
        var fit = text.GameObject.AddComponent<ShrinkToFit>();
        fit.text = text;
        fit.maxSize = text.FontSize;
        fit.minSize = Math.Min(minSize, text.FontSize);
        fit.padding = padding;
        return text;
    }

    /// <summary>An icon of <paramref name="size"/> canvas units, tinted <paramref name="color"/> (default: text colour).</summary>
    public static Image Icon(GameObject parent, string name, UiIcon icon, Vector2 size, Vector2 anchor = default, Vector2 offset = default, Color? color = null)
    {
        var go = Rect(name, parent, anchor == default ? new Vector2(0.5f, 0.5f) : anchor, size, offset);
        var image = UiBuild.Image(go, color ?? UiPalette.Text);
        image.Sprite = UiIcons.Get(icon);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>
    /// A button with a glossy rounded face, a bold label in its child "Text" and an optional icon before the label.
    /// Its hover, pressed and disabled looks come from <see cref="UiPalette.ButtonStates"/>.
    /// </summary>
    public static Button Button(GameObject parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 offset = default,
        ButtonLook look = ButtonLook.Primary, UiIcon? icon = null, string? key = null, int fontSize = 0)
    {
        var go = Rect(name, parent, anchor, size, offset);
        var (face, ink) = Colours(look);
        var radius = Math.Min(UiSprites.ButtonRadius, (int)(size.Y * 0.5f));
        var shadow = Fill("Shadow", go, new Vector4(-10, -16, -10, -4));
        Sliced(shadow, UiSprites.Shadow(radius, 12), new Color(0f, 0f, 0f, 0.45f));
        var image = Sliced(Fill("Face", go), look == ButtonLook.Dark ? UiSprites.Rounded(radius) : UiSprites.Glossy(radius), face, raycastTarget: true);
        if (look == ButtonLook.Dark) Sliced(Fill("Edge", go), UiSprites.Outline(radius, 2), UiPalette.PanelEdge);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = UiPalette.ButtonStates;

        var size0 = fontSize > 0 ? fontSize : size.Y >= 90 ? UiFonts.Heading : UiFonts.Body;
        var textInset = new Vector4(16, 0, 16, 0);
        if (icon is { } i)
        {
            var iconSize = size.Y * 0.52f;
            var hasLabel = label.Length > 0 || key is not null;
            Icon(go, "Icon", i, new Vector2(iconSize, iconSize), hasLabel ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 0.5f),
                hasLabel ? new Vector2(size.Y * 0.5f + 4, 0) : default, ink);
            textInset.X = size.Y * 0.5f + iconSize * 0.5f + 4;
        }
        // A button's word stays on one line in every language: it shrinks rather than wrap out of the face.
        if (label.Length > 0 || key is not null)
            ShrinkToFit(Label(Fill("Text", go, textInset), label, size0, ink, key: key), Math.Max(14, size0 * 3 / 5), padding: 24f);
        return button;
    }

    /// <summary>A square (or round) button that shows only an icon: the secondary actions (back, settings, pause, camera).</summary>
    public static Button IconButton(GameObject parent, string name, UiIcon icon, Vector2 anchor, float size = 96f, Vector2 offset = default,
        ButtonLook look = ButtonLook.Dark, bool round = false)
    {
        if (!round) return Button(parent, name, "", anchor, new Vector2(size, size), offset, look, icon);
        var go = Rect(name, parent, anchor, new Vector2(size, size), offset);
        var (face, ink) = Colours(look);
        var shadow = Fill("Shadow", go, new Vector4(-6, -10, -6, -2));
        UiBuild.Image(shadow, new Color(0f, 0f, 0f, 0.4f)).Sprite = UiSprites.Circle;
        var image = UiBuild.Image(Fill("Face", go), face, raycastTarget: true);
        image.Sprite = UiSprites.Circle;
        var ring = UiBuild.Image(Fill("Edge", go), UiPalette.PanelEdge);
        ring.Sprite = UiSprites.Ring;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = UiPalette.ButtonStates;
        Icon(go, "Icon", icon, new Vector2(size * 0.5f, size * 0.5f), color: ink);
        return button;
    }

    /// <summary>A full-screen, pointer-blocking dimmer (behind pop-ups), stretched over <paramref name="parent"/>.</summary>
    public static Image Dimmer(GameObject parent, string name = "Dimmer")
        => UiBuild.Image(Fill(name, parent), UiPalette.Dimmer, raycastTarget: true);

    /// <summary>A vertical shade over <paramref name="parent"/>: <paramref name="top"/> at the top fading to clear at the bottom.</summary>
    public static Image Shade(GameObject go, Color top)
    {
        var image = UiBuild.Image(go, top);
        image.Sprite = UiSprites.FadeDown;
        return image;
    }

    /// <summary>The face and label colours of a look.</summary>
    public static (Color Face, Color Ink) Colours(ButtonLook look) => look switch
    {
        ButtonLook.Primary => (UiPalette.Accent, UiPalette.TextOnAccent),
        ButtonLook.Secondary => (UiPalette.Secondary, UiPalette.Text),
        ButtonLook.Gold => (UiPalette.Gold, UiPalette.TextOnAccent),
        ButtonLook.Success => (UiPalette.Success, UiPalette.TextOnAccent),
        ButtonLook.Danger => (UiPalette.Failure, UiPalette.Text),
        _ => (UiPalette.PanelRaised, UiPalette.Text),
    };
}
