using Platform.Vehicle;

namespace Game.Garage.CarSelection;

/// <summary>Where a car's wheels meet the road when it stands at rest on its springs.</summary>
public static class CarStance
{
    public const float Gravity = 9.81f;

    /// <summary>
    /// Height of the road below the car's origin at rest, metres (negative): each wheel hangs from its mount by
    /// its travel less the spring's static compression under a quarter of the car's weight.
    /// </summary>
    public static float GroundBelowOrigin(VehicleTuning t)
    {
        var rest = t.mass * Gravity * 0.25f / t.suspensionSpring;
        return t.mountHeight - (t.suspensionDistance - rest) - t.wheelRadius;
    }
}
