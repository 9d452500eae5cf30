/*
 * Registers the splash scene and builds its title card: a backdrop, a car badge and three labels
 * on one canvas. Build only lays the card out and keeps no reference to it; what happens
 * afterwards is left to the SplashPanel component.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Scenes;
using Engine.UI;

namespace Content.Template.Splash;

/// <summary>"ZK_Splash": the second game's title card for three seconds, then its main menu. It makes the objects kept across the game's scenes.</summary>
public static class SplashScene
{
    public const string Name = nameof(Scenes.ZK_Splash);

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        // The garage makes this call as well, so neither scene depends on the other having been
        // opened first.
        TemplatePersistent.Ensure();
        var canvas = TemplateUi.Canvas("Splash Canvas", 0);
        TemplateUi.Backdrop(canvas, new Color(0.95f, 0.42f, 0.06f, 0.55f), new Color(0.03f, 0.04f, 0.08f));
        UiKit.Icon(canvas, "Car Badge", UiIcon.Car, new Vector2(260, 260), new Vector2(0.5f, 0.66f), color: UiPalette.Accent);
        UiKit.Label(UiKit.Rect("Title", canvas, new Vector2(0.5f, 0.46f), new Vector2(1600, 170)), TemplateUi.GameTitle, 150, UiPalette.Text);
        UiKit.Label(UiKit.Rect("Subtitle", canvas, new Vector2(0.5f, 0.36f), new Vector2(1200, 70)), "DRIVE THE CITY. BEAT THE CLOCK.", UiFonts.Heading, UiPalette.TextMuted);
        UiKit.Label(UiKit.Rect("Hint", canvas, new Vector2(0.5f, 0.1f), new Vector2(1200, 50)), "Arrow keys or a gamepad to drive", UiFonts.Caption, UiPalette.TextMuted, bold: false);
        // Added once the card is complete, so the component finds all its children in place.
        canvas.AddComponent<SplashPanel>();
    }
}
