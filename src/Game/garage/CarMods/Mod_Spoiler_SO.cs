using Engine.Assets;
using Engine.Core;

namespace Game.Garage.CarMods;

/// <summary>
/// A spoiler: the object "Mods/Spoiler/NN" goes on the boot lid's mount ("spoiler"), or on the lower mount at the
/// lid's trailing edge ("spoiler2") for a lip; whatever either mount held is taken off first.
/// </summary>
public class Mod_Spoiler_SO : SpoilerModification
{
    public const string Folder = "Mods/Spoiler/";

    public bool isBelow;
    public Transform? spoilerTransformOnCar;

    public override void ApplyMod()
    {
        var parts = CarModLook.Parts(this);
        if (parts is null) return;
        var mount = isBelow ? parts.SpoilerTransform2 : parts.SpoilerTransform;
        spoilerTransformOnCar = mount;
        CarModLook.ClearChildren(parts.SpoilerTransform);
        CarModLook.ClearChildren(parts.SpoilerTransform2);
        if (mount is not null) Resources.Load<Prefab>(Folder + CarModLook.Id2(this))?.Instantiate(mount);
    }
}
