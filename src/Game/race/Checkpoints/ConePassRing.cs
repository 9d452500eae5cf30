using Engine.Core;
using Engine.Physics;

namespace Game.Race.Checkpoints;

/// <summary>A ring around a cone: the car passing through it grows the cone race's combo (once per pass).</summary>
public class ConePassRing : Behaviour
{
    private int inside;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!ConeHit.IsPlayer(other)) return;
        if (inside++ > 0) return;
        if (other.AttachedRigidbody?.GetComponent<DriftManager_Cone>() is { Enabled: true } scorer) scorer.ConeEntered();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (ConeHit.IsPlayer(other) && inside > 0) inside--;
    }
}
