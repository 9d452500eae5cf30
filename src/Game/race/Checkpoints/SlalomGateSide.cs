using Engine.Core;
using Engine.Physics;

namespace Game.Race.Checkpoints;

/// <summary>One side of a slalom gate (its right or its wrong side): the car driving through reports the gate once.</summary>
public class SlalomGateSide : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!ConeHit.IsPlayer(other)) return;
        var own = GetComponent<Collider>();
        var gate = Transform.Parent;
        // The gate hides both sides once passed, so a second collider of the car in the same step finds it gone.
        if (own is null || gate is null || !own.Enabled || !GameObject.ActiveInHierarchy) return;
        EventManager.SlalomFlagEntered(gate, own);
    }
}
