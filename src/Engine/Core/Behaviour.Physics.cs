using Engine.Physics;

namespace Engine.Core;

// Contact calls of the physics step. Like Update, they are made only to behaviours whose type overrides them,
// after the physics step of each fixed step, to the behaviours of the collider's object and of its rigid body's object.
public abstract partial class Behaviour
{
    /// <summary>Called in the fixed step where <paramref name="other"/> first overlaps a trigger of, or the trigger <paramref name="other"/> first overlaps a collider of, this object.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called once per fixed step, after the step of entry, while the overlap lasts.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>Called in the fixed step the overlap ends, or when either collider is switched off or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Called in the fixed step two solid colliders begin to touch; the collision is valid only during the call.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Called once per fixed step, after the step of entry, while the contact lasts.</summary>
    protected internal virtual void OnCollisionStay(Collision collision) { }

    /// <summary>Called in the fixed step the contact ends, or when either collider is switched off or destroyed.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }
}
