using Engine.Maths;

namespace Game.Garage.CarMods;

/// <summary>
/// A neon underglow: the car's second blob projector glows in one colour (faded in over 0.4 s) or cycles
/// through several. Id 1 is neon off: the glow is hidden, though its colour still changes.
/// </summary>
public class Mod_Neon_SO : NeonModification
{
    public const int OffId = 1;

    public bool isMultipleColor;
    public Color[] _multipleColor = [];
    public float _multipleColorLerpingTime = 20f;
    public Color _color = Color.White;

    public override Color color { get => _color; set => _color = value; }
    public override Color[] multipleColor { get => _multipleColor; set => _multipleColor = value ?? []; }

    public override void ApplyMod()
    {
        var parts = CarModLook.Parts(this);
        if (parts is null || parts.Projector.Length < 2) return;
        var glow = parts.Projector[1];
        glow.GameObject.SetActive(IDAndSatatus.id != OffId);
        if (!isMultipleColor)
        {
            parts.IsNeonMultipleColor = false;
            ColourFade.Start(glow, _color, null, parts);
            return;
        }
        parts.NeonMultipleColor = _multipleColor;
        parts.IsNeonMultipleColor = true;
        parts.NeonLerpingTime = _multipleColorLerpingTime;
    }
}
