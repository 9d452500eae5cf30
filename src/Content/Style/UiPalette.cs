using Engine.Maths;

namespace Content.Style;

/// <summary>
/// The game's colours, one set for every screen (menus, race display, garage, the second game). Panels are dark
/// and translucent so the 3D picture shows through; the accent marks what can be pressed; gold and green are the
/// currencies; green and red say success and failure. Build screens with <see cref="UiKit"/>, which picks these.
/// </summary>
public static class UiPalette
{
    /// <summary>Panel background: dark blue-grey, translucent.</summary>
    public static readonly Color Panel = new(0.055f, 0.065f, 0.095f, 0.84f);

    /// <summary>A panel laid on a panel (list rows, cards, slots).</summary>
    public static readonly Color PanelRaised = new(0.13f, 0.15f, 0.21f, 0.94f);

    /// <summary>The raised colour a step lighter, for the row under the pointer or the chosen one.</summary>
    public static readonly Color PanelHighlight = new(0.20f, 0.23f, 0.31f, 0.96f);

    /// <summary>The thin light edge drawn around panels.</summary>
    public static readonly Color PanelEdge = new(1f, 1f, 1f, 0.10f);

    /// <summary>The screen-wide dimmer behind pop-ups.</summary>
    public static readonly Color Dimmer = new(0.01f, 0.015f, 0.03f, 0.72f);

    /// <summary>What can be pressed: a warm orange.</summary>
    public static readonly Color Accent = new(1f, 0.50f, 0.08f);

    /// <summary>The accent's lower half of its gradient and its pressed look.</summary>
    public static readonly Color AccentDark = new(0.86f, 0.30f, 0.04f);

    /// <summary>A secondary button: cool blue.</summary>
    public static readonly Color Secondary = new(0.20f, 0.50f, 0.95f);

    /// <summary>Gold, the premium currency, and the stars.</summary>
    public static readonly Color Gold = new(0.98f, 0.78f, 0.16f);

    /// <summary>Money (cash), the everyday currency.</summary>
    public static readonly Color Money = new(0.22f, 0.78f, 0.36f);

    /// <summary>Mod cards.</summary>
    public static readonly Color Cards = new(0.58f, 0.36f, 0.92f);

    /// <summary>Success: a drift banked, a reward claimed, a mission done.</summary>
    public static readonly Color Success = new(0.25f, 0.82f, 0.42f);

    /// <summary>Failure: a drift lost, too little money, a wrong way.</summary>
    public static readonly Color Failure = new(0.93f, 0.24f, 0.24f);

    /// <summary>Main text.</summary>
    public static readonly Color Text = new(0.96f, 0.97f, 1f);

    /// <summary>Secondary text: captions, hints, descriptions.</summary>
    public static readonly Color TextMuted = new(0.64f, 0.68f, 0.77f);

    /// <summary>Text on a bright (accent or gold) background.</summary>
    public static readonly Color TextOnAccent = new(0.10f, 0.06f, 0.02f);

    /// <summary>Locked or unavailable things.</summary>
    public static readonly Color Locked = new(0.42f, 0.44f, 0.50f);

    /// <summary>The menu backdrop's top and bottom (a vertical gradient behind the garage).</summary>
    public static readonly Color BackdropTop = new(0.04f, 0.05f, 0.09f);

    public static readonly Color BackdropBottom = new(0.12f, 0.10f, 0.14f);

    /// <summary>Tints for a button's states (normal, under the pointer, held, chosen, disabled) over a white-based colour.</summary>
    public static readonly Engine.UI.ColorBlock ButtonStates = new(
        Color.White,
        new Color(1.16f, 1.16f, 1.16f),
        new Color(0.72f, 0.72f, 0.72f),
        new Color(1.08f, 1.08f, 1.08f),
        new Color(0.55f, 0.55f, 0.58f, 0.6f),
        1f,
        0.08f);
}
