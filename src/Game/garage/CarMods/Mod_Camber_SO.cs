namespace Game.Garage.CarMods;

/// <summary>
/// A camber setting: front wheels lean by the first angle, rear wheels by the second, degrees; the sign follows
/// the wheel's side so both sides lean the same way (tops in for a positive angle on the left).
/// </summary>
public class Mod_Camber_SO : CamberModification
{
    public float[] _angles = [0f, 0f];

    public override float[] angles => _angles;

    public override void ApplyMod()
    {
        var vehicle = CarModLook.Parts(this)?.Vehicle;
        if (vehicle is null || _angles.Length < 2) return;
        for (var i = 0; i < vehicle.m_wheelData.Length; i++)
        {
            var angle = i < 2 ? _angles[0] : _angles[1];
            vehicle.m_wheelData[i].camberAngleZ = i % 2 == 1 ? angle : -angle;
        }
    }
}
