using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A contact between two colliders, as seen from the collider that receives the call. The engine reuses one
/// instance per collider pair: read it inside OnCollisionEnter/Stay/Exit, do not keep it.
/// </summary>
public sealed class Collision
{
    internal readonly List<ContactPoint> ContactList = new(4);

    internal Collision() { }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's rigid body, or null when it is static.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>
    /// Velocity of the other body minus the receiving body's, in metres per second, world space, taken at the start
    /// of the step the contact was found in (so an impact reports its approach speed, not the bounced one).
    /// </summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>Total impulse the contact applied to the receiving body in the last step, newton-seconds, world space.</summary>
    public Vector3 Impulse { get; internal set; }

    /// <summary>The contact points of the last step (none on exit).</summary>
    public IReadOnlyList<ContactPoint> Contacts => ContactList;

    public int ContactCount => ContactList.Count;

    public ContactPoint GetContact(int index) => ContactList[index];
}
