using Engine.Core;
using Engine.Maths;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Puts its object under the physics world: the colliders on it and below it (up to another rigid body) move as
/// one body. After each physics step the transform follows the body; a transform moved by code between steps
/// teleports the body. Units: kilograms, metres, seconds, radians; vectors in world space unless named relative.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private bool _explicitCenterOfMass;
    private Vector3 _centerOfMass;
    private Vector3 _pendingVelocity;
    private Vector3 _pendingAngularVelocity;

    // ---- run state, owned by the physics world; cleared on copy ----
    internal RigidBody? Body;
    internal List<Collider> Colliders = new();
    internal bool ShapesDirty;
    internal Vector3 Force;
    internal Vector3 Torque;
    internal Vector3 Acceleration;
    internal Vector3 SyncedPosition;
    internal Quaternion SyncedRotation;
    internal int SyncedVersion = -1;
    internal JVector PreviousPosition;
    internal JQuaternion PreviousOrientation;
    internal Vector3 PreviousVelocity;
    internal bool Moved;
    internal bool HasMovePosition;
    internal bool HasMoveRotation;
    internal Vector3 MovePositionTarget;
    internal Quaternion MoveRotationTarget;
    internal float DampingStep = -1f;
    internal bool WakeRequested;
    internal bool SleepRequested;

    /// <summary>Mass in kilograms, above zero. The inertia follows the colliders' shapes scaled to this mass.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Mass of '{Name}' must be a positive number of kilograms.");
            _mass = value;
            if (Body is not null) PhysicsWorld.Instance.ApplyMass(this);
        }
    }

    /// <summary>Linear damping per second (0 = none); velocity is divided by (1 + drag × step) every step.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            if (!(value >= 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, $"Drag of '{Name}' must not be negative.");
            _drag = value;
            DampingStep = -1f;
        }
    }

    /// <summary>Angular damping per second (default 0.05), applied like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            if (!(value >= 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, $"Angular drag of '{Name}' must not be negative.");
            _angularDrag = value;
            DampingStep = -1f;
        }
    }

    /// <summary>A kinematic body is moved only by code (transform, <see cref="MovePosition"/>) and pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body is not null)
            {
                Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                if (value)
                {
                    Body.Velocity = JVector.Zero;
                    Body.AngularVelocity = JVector.Zero;
                }
                PhysicsWorld.Instance.ApplyMass(this);
                Body.SetActivationState(true);
            }
        }
    }

    /// <summary>Whether <see cref="Physics.Gravity"/> pulls this body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is not null) Body.AffectedByGravity = value;
        }
    }

    /// <summary>Linear velocity of the centre of mass, metres per second, world space.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? _pendingVelocity : Body.Velocity.ToV();
        set
        {
            if (!Vec.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Velocity of '{Name}' must be finite.");
            if (Body is null) { _pendingVelocity = value; return; }
            if (_isKinematic) return;
            Body.Velocity = value.ToJ();
            if (value != Vector3.Zero) Wake();
        }
    }

    /// <summary>Angular velocity, radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _pendingAngularVelocity : Body.AngularVelocity.ToV();
        set
        {
            if (!Vec.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Angular velocity of '{Name}' must be finite.");
            if (Body is null) { _pendingAngularVelocity = value; return; }
            if (_isKinematic) return;
            Body.AngularVelocity = value.ToJ();
            if (value != Vector3.Zero) Wake();
        }
    }

    /// <summary>
    /// Centre of mass relative to the object's origin along its axes (metres, unscaled). By default it is the
    /// volume-weighted centre of the colliders; setting it fixes it until <see cref="ResetCenterOfMass"/>.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get
        {
            if (!_explicitCenterOfMass) PhysicsWorld.Instance.Flush();
            return _centerOfMass;
        }
        set
        {
            _centerOfMass = value;
            _explicitCenterOfMass = true;
            if (Body is not null) PhysicsWorld.Instance.MarkShapesDirty(this);
        }
    }

    /// <summary>Goes back to the centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        _explicitCenterOfMass = false;
        if (Body is not null) PhysicsWorld.Instance.MarkShapesDirty(this);
    }

    internal bool ExplicitCenterOfMass => _explicitCenterOfMass;

    /// <summary>The centre of mass as last set or computed, without building pending colliders first.</summary>
    internal Vector3 CenterOfMassRaw => _centerOfMass;

    internal void SetComputedCenterOfMass(Vector3 value) => _centerOfMass = value;

    /// <summary>Centre of mass in world space, metres.</summary>
    public Vector3 WorldCenterOfMass
    {
        get
        {
            PhysicsWorld.Instance.Flush();
            if (Body is not null) return Body.Position.ToV();
            return Transform.Position + Vector3.Transform(_centerOfMass, Transform.Rotation);
        }
    }

    /// <summary>World position of the object's origin as the body sees it; setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>World rotation of the body; setting it teleports the body.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>True while the body is asleep (at rest and not simulated until something wakes it); false once woken.</summary>
    public bool IsSleeping() => Body is not null && (SleepRequested || !Body.IsActive && !WakeRequested);

    /// <summary>Puts the body to sleep (its motion stops) until something wakes it.</summary>
    public void Sleep()
    {
        if (Body is null) return;
        WakeRequested = false;
        SleepRequested = true;
        Body.Velocity = JVector.Zero;
        Body.AngularVelocity = JVector.Zero;
        Body.SetActivationState(false);
    }

    /// <summary>Wakes the body; it is simulated from the next step.</summary>
    public void WakeUp() => Wake();

    // ---- forces ----

    /// <summary>Adds a force at the centre of mass (world space); see <see cref="ForceMode"/> for units. Ignored on kinematic bodies.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !Vec.IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: Force += force; break;
            case ForceMode.Acceleration: Acceleration += force; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
        Wake();
    }

    /// <summary>Adds a force given along the object's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force)
        => AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    /// <summary>Adds a torque (world axes): newton-metres for Force, N·m·s for Impulse; radians per second (squared) for the mass-free modes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !Vec.IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: Torque += torque; break;
            case ForceMode.Acceleration: Torque += ScaleByInertia(torque); break;
            case ForceMode.Impulse: AngularVelocity += InverseInertiaWorld(torque); break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
        Wake();
    }

    /// <summary>Adds a torque given about the object's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
        => AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    /// <summary>Adds a force at a world point: the force acts at the centre of mass and turns the body by the lever arm.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !Vec.IsFinite(force) || !Vec.IsFinite(position)) return;
        var arm = position - WorldCenterOfMass;
        var torque = Vector3.Cross(arm, force);
        switch (mode)
        {
            case ForceMode.Force:
                Force += force;
                Torque += torque;
                break;
            case ForceMode.Acceleration:
                Acceleration += force;
                Torque += torque * _mass;
                break;
            case ForceMode.Impulse:
                Velocity += force / _mass;
                AngularVelocity += InverseInertiaWorld(torque);
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                AngularVelocity += InverseInertiaWorld(torque * _mass);
                break;
        }
        Wake();
    }

    /// <summary>Velocity of the body at a world point, metres per second, world space.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (Body is null) return _pendingVelocity + Vector3.Cross(_pendingAngularVelocity, worldPoint - WorldCenterOfMass);
        return Body.Velocity.ToV() + Vector3.Cross(Body.AngularVelocity.ToV(), worldPoint - Body.Position.ToV());
    }

    /// <summary>Velocity at a point given in the object's local space.</summary>
    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(Transform.TransformPoint(localPoint));

    /// <summary>
    /// Moves the body to a world position during the next step. A kinematic body travels there (pushing what is in
    /// the way); a dynamic body is teleported.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!Vec.IsFinite(position)) throw new ArgumentOutOfRangeException(nameof(position), position, $"MovePosition of '{Name}' needs a finite position.");
        if (!_isKinematic || Body is null) { Transform.Position = position; return; }
        HasMovePosition = true;
        MovePositionTarget = position;
    }

    /// <summary>Turns the body to a world rotation during the next step; like <see cref="MovePosition"/>.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!_isKinematic || Body is null) { Transform.Rotation = rotation; return; }
        HasMoveRotation = true;
        MoveRotationTarget = Quaternion.Normalize(rotation);
    }

    internal Vector3 PendingVelocity => _pendingVelocity;
    internal Vector3 PendingAngularVelocity => _pendingAngularVelocity;

    internal void ClearPending()
    {
        _pendingVelocity = Vector3.Zero;
        _pendingAngularVelocity = Vector3.Zero;
    }

    /// <summary>World inverse inertia applied to a world vector.</summary>
    internal Vector3 InverseInertiaWorld(Vector3 v)
    {
        if (Body is null) return v / _mass;
        var q = Body.Orientation;
        var local = JVector.ConjugatedTransform(v.ToJ(), q);
        var inv = Body.InverseInertia;
        var r = JVector.Transform(local, inv);
        return JVector.Transform(r, q).ToV();
    }

    private Vector3 ScaleByInertia(Vector3 angularAcceleration)
    {
        if (Body is null) return angularAcceleration * _mass;
        // Torque that gives this angular acceleration: the world inertia applied to it.
        var q = Body.Orientation;
        var local = JVector.ConjugatedTransform(angularAcceleration.ToJ(), q);
        var invInertia = Body.InverseInertia;
        if (!JSymmetricMatrix.Inverse(invInertia, out var inertia)) return angularAcceleration * _mass;
        return JVector.Transform(JVector.Transform(local, inertia), q).ToV();
    }

    private void Wake()
    {
        if (Body is null || Body.IsActive && !SleepRequested) return;
        Body.SetActivationState(true);
        SleepRequested = false;
        WakeRequested = true;
    }

    protected internal override void OnEnable() => PhysicsWorld.Instance.AddBody(this);

    protected internal override void OnDisable() => PhysicsWorld.Instance.RemoveBody(this);

    protected internal override void OnCloned(Component original)
    {
        Body = null;
        Colliders = new List<Collider>();
        ShapesDirty = false;
        Force = Torque = Acceleration = Vector3.Zero;
        HasMovePosition = HasMoveRotation = false;
        DampingStep = -1f;
        if (original is Rigidbody o && o.Body is not null)
        {
            _pendingVelocity = o.Velocity;
            _pendingAngularVelocity = o.AngularVelocity;
        }
    }
}
