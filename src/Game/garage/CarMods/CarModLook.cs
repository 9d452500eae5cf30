using Engine.Assets;
using Engine.Rendering;

namespace Game.Garage.CarMods;

/// <summary>What every car look needs: the registered car's parts, its numbered resources and copying named material values.</summary>
public static class CarModLook
{
    /// <summary>The parts of the car on screen (registered by <see cref="GameManager"/>); null, with a log line, when none is.</summary>
    public static ModPartsOnCar? Parts(Modification look) => RegisteredParts.Of(GameManager.instance?.ModPartsOnCar, look, "car");

    /// <summary>The look's id as two digits at least ("07", "12", "1000").</summary>
    public static string Id2(Modification look) => Strings.GetIdAs_01_10(look.IDAndSatatus.id);

    /// <summary>The material at <paramref name="path"/>; null (the resource store logs it) when missing.</summary>
    public static Material? LoadMaterial(string path) => Resources.Load<Material>(path);

    public static void CopyColors(Material from, Material to, params string[] names)
    {
        foreach (var n in names) to.SetColor(n, from.GetColor(n));
    }

    public static void CopyFloats(Material from, Material to, params string[] names)
    {
        foreach (var n in names) to.SetFloat(n, from.GetFloat(n));
    }

    public static void CopyTextures(Material from, Material to, params string[] names)
    {
        foreach (var n in names) to.SetTexture(n, from.GetTexture(n));
    }

    public static void CopyOffsets(Material from, Material to, params string[] names)
    {
        foreach (var n in names) to.SetTextureOffset(n, from.GetTextureOffset(n));
    }

    public static void CopyScales(Material from, Material to, params string[] names)
    {
        foreach (var n in names) to.SetTextureScale(n, from.GetTextureScale(n));
    }

    /// <summary>Destroys every object under <paramref name="mount"/> (nothing when there is no mount).</summary>
    public static void ClearChildren(Engine.Core.Transform? mount)
    {
        if (mount is null) return;
        for (var i = mount.ChildCount - 1; i >= 0; i--) Engine.Core.GameObject.Destroy(mount.GetChild(i).GameObject);
    }
}
