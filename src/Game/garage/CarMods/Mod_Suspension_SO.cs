namespace Game.Garage.CarMods;

/// <summary>A suspension height: the front and rear wheels' suspension travel, metres; shorter travel sits the car lower.</summary>
public class Mod_Suspension_SO : SuspensionModification
{
    public float _frontHeight = 0.2f;
    public float _rearHeight = 0.2f;

    public override float frontHeight => _frontHeight;
    public override float rearHeight => _rearHeight;

    public override void ApplyMod()
    {
        var vehicle = CarModLook.Parts(this)?.Vehicle;
        if (vehicle is null) return;
        for (var i = 0; i < vehicle.wheels.Length; i++)
            if (vehicle.wheels[i].wheelCollider is { } wheel) wheel.suspensionDistance = i < 2 ? _frontHeight : _rearHeight;
    }
}
