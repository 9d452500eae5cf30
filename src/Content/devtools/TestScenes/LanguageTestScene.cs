/*
 * Builds a static table for checking translations and glyphs by eye. Register hands Build to the
 * SceneManager, and Build fills the canvas from LocalizationManager, with Cell placing each text
 * at a fraction of its row's width. The language rows look their texts up directly, while the
 * bottom row gets its texts through Localize components.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Scenes;
using Engine.UI;

namespace Content.DevTools.TestScenes;

/// <summary>
/// "Language Test": one row per shipped language with a few of its texts (Turkish and Russian letters included),
/// and a bottom row of <see cref="Localize"/> captions in the current language. Reached with --scene "Language Test".
/// </summary>
public static class LanguageTestScene
{
    public const string Name = "Language Test";

    /// <summary>The keys shown in each language's row.</summary>
    public static readonly string[] Keys = ["START_DRIFTING", "DRIFT_GATE", "RACE_FINISIHED", "LOCKED"];

    private static readonly Color Background = new(0.07f, 0.08f, 0.11f);
    private static readonly Color Accent = new(1f, 0.55f, 0.1f);

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var store = LocalizationManager.Instance;
        var canvas = UiBuild.Canvas("Language Canvas", 0);
        var panel = UiBuild.Stretched("Panel", canvas);
        UiBuild.Image(panel, Background);
        UiBuild.Text(UiBuild.Placed("Title", panel, new Vector2(0.5f, 0.93f), new Vector2(1600f, 90f)), "Languages", 56, Accent);

        var codes = LanguageContent.Codes;
        for (var row = 0; row < codes.Count; row++)
        {
            var language = store.GetLanguage(codes[row]);
            // A code without a loaded language leaves its row blank; later rows keep their places,
            // since y depends on the row index.
            if (language is null) continue;
            // Row 7 lands at 0.155, but row 8 would be at 0.06, below the current-language row at
            // 0.08, so eight rows fit.
            var y = 0.82f - row * 0.095f;
            var line = UiBuild.Placed(language.code, panel, new Vector2(0.5f, y), new Vector2(1880f, 90f));
            Cell(line, "Name", 0.1f, language.languageName + " (" + language.code + ")", Accent);
            // Columns fall at 0.29, 0.47, 0.65 and 0.83; a fifth key would land at 1.01, past the
            // row's end.
            for (var k = 0; k < Keys.Length; k++)
                Cell(line, Keys[k], 0.29f + k * 0.18f, store.GetLocalizedText(Keys[k], language), Color.White);
        }

        var current = UiBuild.Placed("Current Language", panel, new Vector2(0.5f, 0.08f), new Vector2(1880f, 90f));
        Cell(current, "Label", 0.1f, "→ " + (store.CurrentLanguage?.languageName ?? "-"), Accent);
        for (var k = 0; k < Keys.Length; k++)
        {
            var text = Cell(current, Keys[k], 0.29f + k * 0.18f, "", Color.White);
            var localize = text.GameObject.AddComponent<Localize>();
            localize.TargetKey = Keys[k];
            // Called after TargetKey is set; the cell was made empty, so its text comes from
            // Localize alone.
            localize.Init();
        }
    }

    private static Text Cell(GameObject line, string name, float x, string value, Color color)
        => UiBuild.Text(UiBuild.Placed(name, line, new Vector2(x, 0.5f), new Vector2(350f, 80f)), value, 30, color);
}
