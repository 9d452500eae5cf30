using Engine.Core;
using Engine.Maths;

namespace Game.Garage.CarMods;

/// <summary>
/// A headlight colour: the headlight pool and flares take one colour (faded in over 0.4 s) or cycle through
/// several; the "none" look switches the headlights off, in the race too. In the garage the scene's light holders
/// follow the headlights.
/// </summary>
public class Mod_HeadlightColor_SO : HeadlightColorModification
{
    public bool isMultipleColor;
    public Color[] _multipleColor = [];
    public float multipleColorLerpingTime = 20f;
    public Color _color = Color.White;
    public bool isNone;
    public GameObject? carLightHolders;

    public override Color color { get => _color; set => _color = value; }
    public override Color[] multipleColor { get => _multipleColor; set => _multipleColor = value ?? []; }

    public override void ApplyMod()
    {
        var parts = CarModLook.Parts(this);
        if (parts?.Headlight is not { } pool) return;
        carLightHolders = GameManager.instance?.CarLightHolderOnGarage;
        var inMenu = GameManager.instance?.IsMenuScene ?? false;
        var lights = pool.Transform.Parent?.GameObject;
        if (isMultipleColor)
        {
            if (inMenu) carLightHolders?.SetActive(true);
            lights?.SetActive(true);
            parts.HeadlightMultipleColor = _multipleColor;
            parts.IsHeadlightMultipleColor = true;
            parts.HeadLightLerpingTime = multipleColorLerpingTime;
            return;
        }
        if (isNone)
        {
            lights?.SetActive(false);
            if (inMenu) carLightHolders?.SetActive(false);
            return;
        }
        lights?.SetActive(true);
        if (inMenu) carLightHolders?.SetActive(true);
        parts.IsHeadlightMultipleColor = false;
        ColourFade.Start(pool, _color, parts.HeadLightFlares, parts);
    }
}
