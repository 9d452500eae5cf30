/*
 * Reads the saved quality name from the plain preference store and passes the matching level
 * number to the engine. Nothing here calls loadGraphic, so a caller must run it for a saved choice
 * to take effect.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;

namespace Game.Template.Quality;

/// <summary>Applies a saved quality name ("Low", "Medium", "High") to the engine's quality level.</summary>
public sealed class ZK_GraphicSetting : Behaviour
{
    public const string QualityLevelKey = TemplateKeys.QualityLevel;

    public List<GameObject> lowGraphic = new();
    public List<GameObject> mediumGraphic = new();
    public List<GameObject> highGraphic = new();

    public void acticveLowGraphics() { }
    public void acticveMediumGraphics() { }
    public void acticveHighGraphics() { }
    public void updateGraphics(int level) { }

    public void loadGraphic()
    {
        if (!Preferences.Plain.HasKey(QualityLevelKey)) return;
        // Names match exactly, case included: "Medium" sets level 3, while "medium" matches no
        // case and leaves the current level unchanged.
        switch (Preferences.Plain.GetString(QualityLevelKey))
        {
            case "Low": QualitySettings.SetQualityLevel(1); break;
            case "Medium": QualitySettings.SetQualityLevel(3); break;
            case "High": QualitySettings.SetQualityLevel(4); break;
        }
    }
}
