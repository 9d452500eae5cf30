using Engine.Core;
using Engine.Physics.Shapes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The physics system: one Jitter2 world, stepped single-threaded in every fixed step after FixedUpdate, then the
/// transforms follow the bodies and the trigger and collision calls are made. The same scene and inputs give
/// the same trajectories bit for bit. Created once per process and cleared by <see cref="Runtime.Reset"/>.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    private static PhysicsWorld? _instance;

    private World _world = null!;
    private readonly PairFilter _filter = new();
    private readonly SmallPairTable _pairTable = new();
    private readonly List<Rigidbody> _bodies = new(64);
    private readonly List<Collider> _statics = new(256);
    private readonly List<Collider> _dirtyColliders = new(64);
    private readonly List<Rigidbody> _dirtyBodies = new(16);
    private readonly Dictionary<ulong, Collider> _shapeOwners = new(1024);
    private readonly List<RigidBodyShape> _shapeScratch = new(64);
    private readonly List<Collider> _colliderScratch = new(16);
    private int _nextColliderId;
    private int _step;
    private bool _flushing;
    private bool _inFixedStep;

    public PhysicsWorld()
    {
        CreateWorld();
        InitQueries();
    }

    /// <summary>The process's physics system, added to the runtime on first use.</summary>
    public static PhysicsWorld Instance
    {
        get
        {
            if (_instance is not null) return _instance;
            _instance = Runtime.GetSystem<PhysicsWorld>() ?? Runtime.AddSystem(new PhysicsWorld());
            return _instance;
        }
    }

    /// <summary>Physics steps run since the last reset.</summary>
    public int StepCount => _step;

    /// <summary>Rigid bodies in the world.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Slots of the broad phase's pair table and the shape pairs in it (their boxes overlap or did lately).</summary>
    public (int Slots, int Pairs) PairTableSize => _world.DynamicTree.HashSetInfo;

    private void CreateWorld()
    {
        _world?.Dispose();
        _world = new World
        {
            BroadPhaseFilter = _filter,
            Gravity = Physics.Gravity.ToJ(),
            // Contacts solved in a fixed order: the default order follows object hash codes, which change between runs.
            SolveMode = SolveMode.Deterministic,
        };
        _world.DynamicTree.Filter = KeepTreePair;
    }

    protected internal override void Reset()
    {
        _bodies.Clear();
        _statics.Clear();
        _dirtyColliders.Clear();
        _dirtyBodies.Clear();
        _shapeOwners.Clear();
        _nextColliderId = 0;
        _step = 0;
        _flushing = false;
        _inFixedStep = false;
        ResetContacts();
        Physics.ResetSettings();
        CreateWorld();
    }

    // ---------------------------------------------------------------- membership

    internal void AddCollider(Collider c)
    {
        if (c.Id == 0) c.Id = ++_nextColliderId;
        c.Registered = true;
        MarkDirty(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.Registered) return;
        Detach(c);
        c.Registered = false;
    }

    internal void MarkDirty(Collider c)
    {
        if (c.Dirty) return;
        c.Dirty = true;
        _dirtyColliders.Add(c);
    }

    internal void MarkShapesDirty(Rigidbody rb)
    {
        if (rb.ShapesDirty) return;
        rb.ShapesDirty = true;
        _dirtyBodies.Add(rb);
    }

    internal void AddBody(Rigidbody rb)
    {
        if (rb.Body is not null) return;
        var t = rb.Transform;
        var body = _world.CreateRigidBody();
        body.Tag = rb;
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rb.UseGravity;
        ApplyMaterial(body, null);
        var pos = t.Position;
        var rot = t.Rotation;
        body.Position = (pos + Vector3.Transform(rb.ExplicitCenterOfMass ? rb.CenterOfMassRaw : Vector3.Zero, rot)).ToJ();
        body.Orientation = rot.ToJ();
        rb.Body = body;
        rb.SyncedPosition = pos;
        rb.SyncedRotation = rot;
        rb.SyncedVersion = t.Version;
        rb.DampingStep = -1f;
        if (!rb.IsKinematic)
        {
            body.Velocity = rb.PendingVelocity.ToJ();
            body.AngularVelocity = rb.PendingAngularVelocity.ToJ();
        }
        rb.ClearPending();
        _bodies.Add(rb);
        MarkShapesDirty(rb);

        // Colliders below that were static or belonged to a body further up now belong to this one.
        rb.GameObject.GetComponentsInChildren(_colliderScratch, includeInactive: false);
        foreach (var c in _colliderScratch)
            if (c.Registered && c.Attached != rb) MarkDirty(c);
        _colliderScratch.Clear();
    }

    internal void RemoveBody(Rigidbody rb)
    {
        var body = rb.Body;
        if (body is null) return;
        _colliderScratch.Clear();
        _colliderScratch.AddRange(rb.Colliders);
        foreach (var c in _colliderScratch)
        {
            Detach(c);
            if (c.Registered) MarkDirty(c);
        }
        _colliderScratch.Clear();
        rb.Colliders.Clear();
        _world.Remove(body);
        rb.Body = null;
        rb.ShapesDirty = false;
        _dirtyBodies.Remove(rb);
        _bodies.Remove(rb);
    }

    /// <summary>Takes a collider out of the world; its trigger and collision pairs end with exit calls.</summary>
    private void Detach(Collider c)
    {
        EndPairs(c);
        var rb = c.Attached;
        if (rb is not null)
        {
            if (rb.Body is not null)
            {
                foreach (var s in c.Shapes) rb.Body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
                MarkShapesDirty(rb);
            }
            rb.Colliders.Remove(c);
            c.Attached = null;
        }
        if (c.StaticBody is not null)
        {
            _world.Remove(c.StaticBody);
            c.StaticBody = null;
            _statics.Remove(c);
        }
        Unregister(c);
    }

    private void Register(Collider c)
    {
        foreach (var s in c.Shapes) _shapeOwners[s.ShapeId] = c;
    }

    private void Unregister(Collider c)
    {
        foreach (var s in c.Shapes) _shapeOwners.Remove(s.ShapeId);
        c.Shapes.Clear();
    }

    /// <summary>
    /// Jitter2 asks the pair filter only when two shapes first come close, so a changed layer rule would not part
    /// bodies already touching: their shapes are rebuilt (static shapes never pair with each other) and woken.
    /// </summary>
    internal static void LayerRulesChanged()
    {
        if (_instance is null) return;
        foreach (var rb in _instance._bodies)
        {
            _instance.MarkShapesDirty(rb);
            rb.WakeUp();
        }
    }

    /// <summary>An object moved to another layer: its colliders are rebuilt so pairs are filtered again.</summary>
    internal static void LayerChanged(GameObject go)
    {
        if (_instance is null) return;
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Collider { Registered: true } c) continue;
            if (c.Attached is { } rb)
            {
                _instance.MarkShapesDirty(rb);
                rb.WakeUp();
            }
            else _instance.MarkDirty(c);
        }
    }

    /// <summary>The nearest enabled rigid body on the collider's object or above it.</summary>
    internal static Rigidbody? FindBodyFor(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var list = t.GameObject.ComponentList;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody { Running: true, IsDestroyed: false } rb) return rb;
        }
        return null;
    }

    // ---------------------------------------------------------------- building

    /// <summary>Builds what changed since the last step: new, resized or re-parented colliders and bodies.</summary>
    internal void Flush()
    {
        if (_flushing || _dirtyColliders.Count == 0 && _dirtyBodies.Count == 0) return;
        _flushing = true;
        try { FlushDirty(); }
        finally { _flushing = false; }
        if (!_inFixedStep && !_dispatching && _events.Count > 0) DispatchEvents();
    }

    private void FlushDirty()
    {
        for (var i = 0; i < _dirtyColliders.Count; i++)
        {
            var c = _dirtyColliders[i];
            c.Dirty = false;
            if (!c.Registered || c.IsDestroyed) continue;
            var rb = FindBodyFor(c);
            if (rb is not null && rb.Body is null) rb = null;
            if (rb is not null)
            {
                if (c.Attached != rb || c.StaticBody is not null)
                {
                    if (c.Attached is not null || c.StaticBody is not null) Detach(c);
                    c.Attached = rb;
                    rb.Colliders.Add(c);
                }
                MarkShapesDirty(rb);
            }
            else
            {
                if (c.Attached is not null) Detach(c);
                BuildStatic(c);
            }
        }
        _dirtyColliders.Clear();
        for (var i = 0; i < _dirtyBodies.Count; i++)
        {
            var rb = _dirtyBodies[i];
            rb.ShapesDirty = false;
            if (rb.Body is not null) BuildBody(rb);
        }
        _dirtyBodies.Clear();
    }

    private void BuildStatic(Collider c)
    {
        var t = c.Transform;
        var body = c.StaticBody;
        if (body is null)
        {
            body = _world.CreateRigidBody();
            body.Tag = c;
            body.MotionType = MotionType.Static;
            c.StaticBody = body;
            _statics.Add(c);
        }
        else
        {
            Unregister(c);
            body.ClearShapes(MassInertiaUpdateMode.Preserve);
        }
        var pos = t.Position;
        var rot = t.Rotation;
        body.Position = pos.ToJ();
        body.Orientation = rot.ToJ();
        c.SyncedPosition = pos;
        c.SyncedRotation = rot;
        c.SyncedVersion = t.Version;
        c.CreateShapes(t.LossyScale, Quaternion.Identity, Vector3.Zero, c.Shapes);
        Register(c);
        if (c.Shapes.Count > 0) body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        ApplyMaterial(body, c.Material);
        // Placing a body keeps it awake for a second: a static one would have its shapes' boxes refreshed in every
        // step of it (a track's thousands of triangles). It goes to sleep at the next step.
        body.SetActivationState(false);
        WakeBodiesIn(c);
    }

    /// <summary>
    /// Trigger overlaps are looked for from moving bodies, so a static trigger that appears or moves over a sleeping
    /// body wakes it; the step then finds the overlap.
    /// </summary>
    private void WakeBodiesIn(Collider trigger)
    {
        if (!trigger.IsTrigger) return;
        foreach (var s in trigger.Shapes)
        {
            QueryCandidates(s.WorldBoundingBox);
            for (var k = 0; k < _candidates.Count; k++)
                if (_candidates[k] is IColliderShape { Owner.Attached: { } rb } && rb.IsSleeping()) rb.WakeUp();
        }
        _candidates.Clear();
    }

    private void BuildBody(Rigidbody rb)
    {
        var body = rb.Body!;
        foreach (var c in rb.Colliders) Unregister(c);
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        rb.Colliders.RemoveAll(c => !c.Registered || c.IsDestroyed);

        var t = rb.Transform;
        var pos = t.Position;
        var rot = t.Rotation;
        var inv = Quaternion.Inverse(rot);
        if (!rb.ExplicitCenterOfMass)
        {
            var sum = Vector3.Zero;
            var volume = 0f;
            foreach (var c in rb.Colliders)
            {
                if (c.IsTrigger) continue;
                var v = c.Volume(c.Transform.LossyScale);
                if (!(v > 0f)) continue;
                var centre = Vector3.Transform(c.Transform.TransformPoint(c.LocalCentre) - pos, inv);
                sum += centre * v;
                volume += v;
            }
            rb.SetComputedCenterOfMass(volume > 0f ? sum / volume : Vector3.Zero);
        }
        var com = rb.CenterOfMassRaw;
        var comWorld = pos + Vector3.Transform(com, rot);
        body.Position = comWorld.ToJ();
        body.Orientation = rot.ToJ();

        _shapeScratch.Clear();
        PhysicsMaterial? material = null;
        foreach (var c in rb.Colliders)
        {
            var ct = c.Transform;
            var relRot = Quaternion.Normalize(inv * ct.Rotation);
            var relPos = Vector3.Transform(ct.Position - comWorld, inv);
            c.CreateShapes(ct.LossyScale, relRot, relPos, c.Shapes);
            c.SyncedChain = ChainVersion(c, rb);
            Register(c);
            _shapeScratch.AddRange(c.Shapes);
            material ??= c.Material;
        }
        if (_shapeScratch.Count > 0) body.AddShapes(_shapeScratch, MassInertiaUpdateMode.Preserve);
        _shapeScratch.Clear();
        ApplyMaterial(body, material);
        ApplyMass(rb);
        rb.SyncedPosition = pos;
        rb.SyncedRotation = rot;
        rb.SyncedVersion = t.Version;
    }

    /// <summary>Friction and bounce of a body; without a material, friction 0.6 and no bounce.</summary>
    private static void ApplyMaterial(RigidBody body, PhysicsMaterial? material)
    {
        body.Friction = material?.Friction ?? PhysicsMaterial.DefaultFriction;
        body.Restitution = material?.Bounciness ?? 0f;
    }

    /// <summary>Mass from the rigid body, inertia from its solid colliders' shapes scaled to that mass.</summary>
    internal void ApplyMass(Rigidbody rb)
    {
        var body = rb.Body;
        if (body is null) return;
        var inertia = JSymmetricMatrix.Zero;
        var total = 0f;
        foreach (var c in rb.Colliders)
        {
            if (c.IsTrigger) continue;
            foreach (var s in c.Shapes)
            {
                if (s is ColliderTriangleShape) continue;
                s.CalculateMassInertia(out var i, out _, out var m);
                inertia += i;
                total += m;
            }
        }
        var mass = rb.Mass;
        // A body without solid volume turns like a half-metre ball of its mass.
        inertia = total > 0f ? inertia * (mass / total) : JSymmetricMatrix.Identity * (0.1f * mass);
        body.SetMassInertia(inertia, mass, false);
    }

    // ---------------------------------------------------------------- the step

    /// <summary>
    /// Sum of the local change counters from the collider's transform up to its body's (excluded): it grows when
    /// anything between them moves. −1 when the body is no longer above the collider.
    /// </summary>
    private static int ChainVersion(Collider c, Rigidbody rb)
    {
        var sum = 0;
        var top = rb.Transform;
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t == top) return sum;
            sum += t.LocalVersion;
        }
        return -1;
    }

    /// <summary>A collider moved or re-parented against its rigid body since it was built: rebuild that body.</summary>
    private void FindMovedChildColliders()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var go = rb.GameObject;
            var colliders = rb.Colliders;
            for (var k = 0; k < colliders.Count; k++)
            {
                var c = colliders[k];
                if (c.GameObject == go || c.Dirty) continue;
                var chain = ChainVersion(c, rb);
                if (chain == c.SyncedChain) continue;
                if (chain < 0) MarkDirty(c);
                else MarkShapesDirty(rb);
            }
        }
    }

    protected internal override void FixedStep(float fixedDeltaTime)
    {
        _inFixedStep = true;
        try
        {
            FindMovedChildColliders();
            Flush();
            _step++;
            _world.Gravity = Physics.Gravity.ToJ();
            BeforeStep(fixedDeltaTime);
            _pairTable.Keep(_world);
            _world.Step(fixedDeltaTime, false);
            AfterStep();
            FindTriggerContacts();
            FindCollisionContacts();
        }
        finally
        {
            _inFixedStep = false;
        }
        DispatchEvents();
    }

    /// <summary>Moved transforms teleport their bodies; forces become velocity; kinematic moves become velocity.</summary>
    private void BeforeStep(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            var t = rb.Transform;
            rb.Moved = false;
            if (t.Version != rb.SyncedVersion)
            {
                rb.SyncedVersion = t.Version;
                var pos = t.Position;
                var rot = t.Rotation;
                if (pos != rb.SyncedPosition || rot != rb.SyncedRotation)
                {
                    // Each of Jitter2's pose setters moves the body (inertia, contact cache, broad phase, waking):
                    // the turn is written as data and the position setter moves it once for both.
                    body.Data.Orientation = rot.ToJ();
                    body.Position = (pos + Vector3.Transform(rb.CenterOfMassRaw, rot)).ToJ();
                    rb.SyncedPosition = pos;
                    rb.SyncedRotation = rot;
                    if (!body.IsActive) body.SetActivationState(true);
                    rb.Moved = true;
                }
            }
            rb.PreviousPosition = body.Position;
            rb.PreviousOrientation = body.Orientation;
            rb.PreviousVelocity = body.Velocity.ToV();

            if (rb.IsKinematic)
            {
                var rot = t.Rotation;
                if (rb.HasMovePosition)
                {
                    var target = rb.MovePositionTarget + Vector3.Transform(rb.CenterOfMassRaw, rb.HasMoveRotation ? rb.MoveRotationTarget : rot);
                    body.Velocity = ((target - body.Position.ToV()) / dt).ToJ();
                }
                if (rb.HasMoveRotation)
                {
                    var delta = rb.MoveRotationTarget * Quaternion.Conjugate(rot);
                    if (delta.W < 0f) delta = -delta;
                    var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
                    var angle = 2f * MathF.Atan2(sinHalf, delta.W);
                    var w = sinHalf > 1e-9f ? new Vector3(delta.X, delta.Y, delta.Z) * (angle / sinHalf / dt) : Vector3.Zero;
                    body.AngularVelocity = w.ToJ();
                }
                if ((rb.HasMovePosition || rb.HasMoveRotation) && !body.IsActive) body.SetActivationState(true);
            }
            else if (rb.Force != Vector3.Zero || rb.Acceleration != Vector3.Zero || rb.Torque != Vector3.Zero)
            {
                var dv = (rb.Force / rb.Mass + rb.Acceleration) * dt;
                body.Velocity = (body.Velocity.ToV() + dv).ToJ();
                if (rb.Torque != Vector3.Zero)
                    body.AngularVelocity = (body.AngularVelocity.ToV() + rb.InverseInertiaWorld(rb.Torque) * dt).ToJ();
                rb.Force = rb.Acceleration = rb.Torque = Vector3.Zero;
            }

            if (rb.DampingStep != dt)
            {
                body.Damping = (DampingFactor(rb.Drag, dt), DampingFactor(rb.AngularDrag, dt));
                rb.DampingStep = dt;
            }
        }

        for (var i = 0; i < _statics.Count; i++)
        {
            var c = _statics[i];
            var t = c.Transform;
            if (t.Version == c.SyncedVersion) continue;
            c.SyncedVersion = t.Version;
            if (!c.Dirty && FindBodyFor(c) is { Body: not null })
            {
                MarkDirty(c); // put under a rigid body since it was built: it joins that body at the next build
                continue;
            }
            var pos = t.Position;
            var rot = t.Rotation;
            if (pos == c.SyncedPosition && rot == c.SyncedRotation) continue;
            var body = c.StaticBody!;
            WakeBodiesIn(c); // where it was, so a sleeper left behind gets its exit
            body.Position = pos.ToJ();
            body.Orientation = rot.ToJ();
            body.SetActivationState(false);
            c.SyncedPosition = pos;
            c.SyncedRotation = rot;
            WakeBodiesIn(c);
        }
    }

    // Velocity is divided by (1 + drag × dt) each step; Jitter2 multiplies it by (1 − factor).
    private static float DampingFactor(float drag, float dt) => drag <= 0f ? 0f : MathF.Min(1f, drag * dt / (1f + drag * dt));

    /// <summary>Transforms follow the bodies that moved.</summary>
    private void AfterStep()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            rb.WakeRequested = false;
            rb.SleepRequested = false;
            if (rb.HasMovePosition || rb.HasMoveRotation)
            {
                // Land exactly on the target so repeated moves do not drift.
                var rot = rb.HasMoveRotation ? rb.MoveRotationTarget : body.Orientation.ToQ();
                if (rb.HasMoveRotation) body.Orientation = rot.ToJ();
                if (rb.HasMovePosition) body.Position = (rb.MovePositionTarget + Vector3.Transform(rb.CenterOfMassRaw, rot)).ToJ();
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                rb.HasMovePosition = rb.HasMoveRotation = false;
                rb.Moved = true;
            }
            if (!body.IsActive && !rb.Moved) continue;
            rb.Moved = true;
            var q = body.Orientation.ToQ();
            var pos = body.Position.ToV() - Vector3.Transform(rb.CenterOfMassRaw, q);
            var t = rb.Transform;
            t.SetPositionAndRotation(pos, q);
            rb.SyncedPosition = t.Position;
            rb.SyncedRotation = t.Rotation;
            rb.SyncedVersion = t.Version;
        }
    }

    private static readonly Func<Jitter2.Collision.IDynamicTreeProxy, Jitter2.Collision.IDynamicTreeProxy, bool> KeepTreePair = KeepsPair;

    /// <summary>
    /// The shape pairs the broad phase keeps, asked once when two shapes come close and again when they part: never
    /// two shapes of one body (as Jitter2's own rule), two static bodies (Jitter2 solves neither side) or a trigger's
    /// shape (trigger overlaps are found by our own tests against the tree). A scene's build otherwise leaves
    /// thousands of pairs, each walked every step until Jitter2 slowly prunes it. Both answers must be the same,
    /// hence the trigger flag as the shape was built.
    /// </summary>
    private static bool KeepsPair(Jitter2.Collision.IDynamicTreeProxy proxyA, Jitter2.Collision.IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (bodyA == bodyB) return false;
        if (bodyA.MotionType == MotionType.Static && bodyB.MotionType == MotionType.Static) return false;
        return !(a is IColliderShape { Trigger: true } || b is IColliderShape { Trigger: true });
    }

    /// <summary>Filters shape pairs before Jitter2 tests them: triggers never push; the layer matrix decides the rest.</summary>
    private sealed class PairFilter : Jitter2.Collision.IBroadPhaseFilter
    {
        public bool Filter(Jitter2.Collision.IDynamicTreeProxy proxyA, Jitter2.Collision.IDynamicTreeProxy proxyB)
        {
            if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
            var ca = a.Owner;
            var cb = b.Owner;
            if (ca.IsTrigger || cb.IsTrigger) return false;
            return Physics.LayersCollide(ca.GameObject.Layer, cb.GameObject.Layer);
        }
    }
}
