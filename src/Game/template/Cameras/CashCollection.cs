using Engine.Core;
using Engine.Logging;
using Engine.Physics;

namespace Game.Template.Cameras;

/// <summary>On the player's car: a trigger tagged "Cash" it enters is collected once, paid by the chase camera and removed.</summary>
public sealed class CashCollection : Behaviour
{
    public const string CashTag = "Cash";

    public CustomCamera? Camera;

    protected override void OnEnable() => Camera = GameObject.FindObjectOfType<CustomCamera>();

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info(other.GameObject.Name);
        if (!other.GameObject.CompareTag(CashTag) || other.GameObject.IsDestroyRequested) return;
        Camera?.PlayParticle();
        Destroy(other.GameObject);
    }
}
