using Engine.Core;
using Engine.Physics;
using Platform.Vehicle;

namespace Game.Race.EdgeDrift;

/// <summary>One of the car's four corner triggers: entering an edge zone fast enough starts the edge line from this corner.</summary>
public class EdgeOnCar : Behaviour
{
    public const string EdgeFlagTag = "EdgeFlag";

    public EdgeOnCarManager? edgeOnCarManager;
    public VehicleController? vehicleController;

    /// <summary>Metres per second the car needs for a corner to start an edge drift.</summary>
    public float minSpeedForEdge = 8.5f;

    // A zone along a bend is several boxes; the corner is out of it when it has left the last one.
    private int inside;

    protected override void OnDisable() => inside = 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(EdgeFlagTag) || edgeOnCarManager is null) return;
        inside++;
        if ((vehicleController?.m_speed ?? 0f) < minSpeedForEdge) return;
        edgeOnCarManager.CornerEntered(this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(EdgeFlagTag) || edgeOnCarManager is null) return;
        if (inside > 0) inside--;
        if (inside == 0) edgeOnCarManager.CornerLeft();
    }
}
