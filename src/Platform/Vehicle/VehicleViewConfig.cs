using Engine.Core;

namespace Platform.Vehicle;

/// <summary>The car's view points: <see cref="driverView"/> is where the cockpit camera sits (the pilot's head).</summary>
public sealed class VehicleViewConfig : Component
{
    public Transform? driverView;
}
