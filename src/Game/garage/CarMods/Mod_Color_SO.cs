using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Garage.CarMods;

/// <summary>
/// A paint: its material "Mods/Paint_Color/PaintColor_NN" gives the paint's texture, colours and finish. A police
/// paint also mounts the police light on the car's roof; any other paint takes it off.
/// </summary>
public class Mod_Color_SO : ColorModification
{
    public const string MaterialFolder = "Mods/Paint_Color/PaintColor_";
    public const string EmergencyLightPath = "Mods/Emergency_Light/EmergencyLight";
    public static readonly string[] PaintColors = { "_Color", "_OuterColor", "_InnerColor" };
    public static readonly string[] PaintFloats = { "_OuterGloss", "_InnerGloss", "_Metalic" };

    /// <summary>How much of the street the paint reflects: the finish a paint brings, drawn by the renderer.</summary>
    public static readonly string[] PaintFinish = { Material.ReflectivityName };

    public Color _color = Color.White;
    public bool isPolice;
    public Transform? emergencyLightOnCar;

    public override Color color { get => _color; set => _color = value; }

    public override void ApplyMod()
    {
        var parts = CarModLook.Parts(this);
        if (parts is null) return;
        var look = CarModLook.LoadMaterial(MaterialFolder + CarModLook.Id2(this));
        var paint = parts.PaintMaterial;
        if (look is not null && paint is not null)
        {
            paint.SetTexture("_MainTex", look.GetTexture("_MainTex"));
            paint.SetTextureScale("_MainTex", look.GetTextureScale("_MainTex"));
            CarModLook.CopyColors(look, paint, PaintColors);
            CarModLook.CopyFloats(look, paint, PaintFloats);
            CarModLook.CopyFloats(look, paint, PaintFinish);
        }
        if (isPolice)
        {
            emergencyLightOnCar = parts.EmergencsLight;
            if (emergencyLightOnCar is not null) Resources.Load<Prefab>(EmergencyLightPath)?.Instantiate(emergencyLightOnCar);
        }
        else CarModLook.ClearChildren(parts.EmergencsLight);
    }
}
