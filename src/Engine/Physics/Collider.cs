using Engine.Core;
using Engine.Maths;
using Engine.Physics.Shapes;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A collision volume. A collider belongs to the nearest enabled <see cref="Rigidbody"/> on its object or above it
/// (several colliders make one compound body); with none it is static. Its size is taken, with the object's world
/// scale, when it is switched on; changing a size or flag later rebuilds it before the next physics step, and so does
/// moving or re-parenting it against its rigid body (which rebuilds that body's shapes: fine now and then, not for
/// something animated every step).
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private PhysicsMaterial? _material;

    // ---- run state, owned by the physics world; cleared on copy ----
    internal int Id;
    internal bool Registered;
    internal bool Dirty;
    internal Rigidbody? Attached;
    internal RigidBody? StaticBody;
    internal List<RigidBodyShape> Shapes = new();
    internal Vector3 SyncedPosition;
    internal Quaternion SyncedRotation;
    internal int SyncedVersion = -1;
    internal int SyncedChain = -1;
    internal int ListenerStep = -1;
    internal CallMask ListenerCalls;

    /// <summary>A trigger reports overlaps (OnTriggerEnter/Stay/Exit) and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Changed();
        }
    }

    /// <summary>Friction and bounciness; null uses friction 0.6 and no bounce.</summary>
    public PhysicsMaterial? Material
    {
        get => _material;
        set
        {
            _material = value;
            Changed();
        }
    }

    /// <summary>The rigid body this collider moves with, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody => Registered && !Dirty ? Attached : PhysicsWorld.FindBodyFor(this);

    /// <summary>World-space bounds of the collider's shapes as last placed by the physics world; empty when off.</summary>
    public Bounds Bounds
    {
        get
        {
            PhysicsWorld.Instance.Flush();
            if (Shapes.Count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var box = Shapes[0].WorldBoundingBox;
            for (var i = 1; i < Shapes.Count; i++)
            {
                var b = Shapes[i].WorldBoundingBox;
                JBoundingBox.CreateMerged(box, b, out box);
            }
            var result = default(Bounds);
            result.SetMinMax(box.Min.ToV(), box.Max.ToV());
            return result;
        }
    }

    protected internal sealed override void OnEnable() => PhysicsWorld.Instance.AddCollider(this);

    protected internal sealed override void OnDisable() => PhysicsWorld.Instance.RemoveCollider(this);

    /// <summary>Call from a size or centre setter: the shapes are rebuilt before the next step or query.</summary>
    protected void Changed()
    {
        if (Registered) PhysicsWorld.Instance.MarkDirty(this);
    }

    /// <summary>Volume in cubic metres at the given world scale; weights the automatic centre of mass.</summary>
    internal abstract float Volume(Vector3 scale);

    /// <summary>Centre of the volume in the collider's local space.</summary>
    internal abstract Vector3 LocalCentre { get; }

    /// <summary>
    /// Builds the Jitter2 shapes: <paramref name="position"/> and <paramref name="rotation"/> place the collider's
    /// local origin in the body's frame; <paramref name="scale"/> is the object's world scale.
    /// </summary>
    internal abstract void CreateShapes(Vector3 scale, Quaternion rotation, Vector3 position, List<RigidBodyShape> into);

    /// <summary>Adds a primitive centred at <paramref name="position"/>, wrapped only when it is off-centre or turned.</summary>
    internal void AddPrimitive(RigidBodyShape shape, Vector3 position, Quaternion rotation, List<RigidBodyShape> into)
    {
        const float eps = 1e-7f;
        var centred = MathF.Abs(position.X) < eps && MathF.Abs(position.Y) < eps && MathF.Abs(position.Z) < eps;
        var straight = MathF.Abs(rotation.X) < eps && MathF.Abs(rotation.Y) < eps && MathF.Abs(rotation.Z) < eps;
        if (centred && straight)
        {
            into.Add(shape);
            return;
        }
        var m = JMatrix.CreateFromQuaternion(Quaternion.Normalize(rotation).ToJ());
        into.Add(new ColliderTransformedShape(this, shape, position.ToJ(), m));
    }

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    protected internal override void OnCloned(Component original)
    {
        Id = 0;
        Registered = false;
        Dirty = false;
        Attached = null;
        StaticBody = null;
        Shapes = new List<RigidBodyShape>();
        ListenerStep = -1;
    }
}
