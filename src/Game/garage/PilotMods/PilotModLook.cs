using Engine.Assets;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Garage.PilotMods;

/// <summary>What every pilot look needs: the registered pilot's parts and its numbered pictures and colours.</summary>
public static class PilotModLook
{
    public static ModPartsOnPilot? Parts(Modification look) => RegisteredParts.Of(GameManager.instance?.ModPartsOnPilot, look, "pilot");

    public static Texture2D? Picture(string path) => Resources.Load<Texture2D>(path);

    /// <summary>Tints <paramref name="material"/> with the colour of <paramref name="look"/> (kept at full opacity).</summary>
    public static void Tint(Material? material, Color look)
    {
        if (material is not null) material.Color = look.WithAlpha(1f);
    }
}
