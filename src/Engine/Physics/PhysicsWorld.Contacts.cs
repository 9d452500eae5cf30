/*
 * Finds which colliders touch after a physics step and turns the changes into enter, stay and exit
 * calls on behaviours. Trigger overlaps come from tree queries and narrow phase tests, solid
 * contacts from Jitter2's active contacts. Both kinds keep a dictionary of pairs stamped with the
 * step they were last seen in: a new pair enters, a pair seen again stays, and a pair with an old
 * stamp exits once one of its bodies has moved or is awake. The finders and EndPairs queue events;
 * DispatchEvents then makes the calls and returns solid pairs to the pool.
 */
using Engine.Core;
using Engine.Physics.Shapes;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

// Trigger overlaps and solid contacts: found after each step, turned into enter/stay/exit calls.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Keyed by ContactPair.KeyOf, which orders the two ids, so (c, o) and (o, c) find the same
    /// entry.
    /// </summary>
    private readonly Dictionary<long, ContactPair> _triggerPairs = new(256);
    private readonly Dictionary<long, ContactPair> _collisionPairs = new(256);
    private readonly Stack<ContactPair> _pairPool = new(64);
    private readonly List<ContactEvent> _events = new(64);
    /// <summary>
    /// Solid pairs already out of the dictionary whose Collision objects are still carried by
    /// queued events. Pooling them sooner would let Rent hand them out and overwrite what the calls
    /// read.
    /// </summary>
    private readonly List<ContactPair> _releaseAfterDispatch = new(16);
    private readonly List<IDynamicTreeProxy> _candidates = new(256);
    /// <summary>
    /// Runs parallel to _candidates: the same index gives the shape's owner, or null for a proxy
    /// that is not a collider's shape.
    /// </summary>
    private readonly List<Collider?> _candidateOwners = new(256);
    private readonly List<JBoundingBox> _swept = new(16);
    private bool _dispatching;

    /// <summary>
    /// Items refers to the caller's list, so results land there although the sink itself is a
    /// struct.
    /// </summary>
    private struct ProxySink : ISink<IDynamicTreeProxy>
    {
        public List<IDynamicTreeProxy> Items;
        public void Add(in IDynamicTreeProxy item) => Items.Add(item);
    }

    /// <summary>Fills <see cref="_candidates"/> with the shapes whose bounding boxes meet <paramref name="box"/>.</summary>
    private void QueryCandidates(in JBoundingBox box)
    {
        _candidates.Clear();
        var sink = new ProxySink { Items = _candidates };
        _world.DynamicTree.Query(ref sink, box);
    }

    /// <summary>
    /// Forgets pairs and queued events without making exit calls. Pairs still in use are dropped
    /// rather than released; those already in the pool stay there for reuse.
    /// </summary>
    private void ResetContacts()
    {
        _triggerPairs.Clear();
        _collisionPairs.Clear();
        _events.Clear();
        _releaseAfterDispatch.Clear();
        _candidates.Clear();
        _candidateOwners.Clear();
        _swept.Clear();
        _dispatching = false;
    }

    private ContactPair Rent() => _pairPool.Count > 0 ? _pairPool.Pop() : new ContactPair();

    /// <summary>
    /// Clear nulls the pair's colliders, so anything still needed from it must be copied out first.
    /// </summary>
    private void Release(ContactPair pair)
    {
        pair.Clear();
        _pairPool.Push(pair);
    }

    // ---------------------------------------------------------------- triggers

    /// <summary>
    /// Every collider of a body that moved is tested against the triggers it could have touched during the step:
    /// overlap at the end pose, else a sweep along the step's motion, so a thin gate crossed in one step counts.
    /// The tree is asked once per body, for the box around all its shapes' swept boxes; each shape then takes the
    /// candidates that meet its own swept box, in the order its own query would give them.
    /// </summary>
    private void FindTriggerContacts()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            // Only bodies that moved search; a static or resting trigger is found from the mover's
            // side.
            if (!rb.Moved) continue;
            var body = rb.Body!;
            var p0 = rb.PreviousPosition;
            var q0 = rb.PreviousOrientation;
            var p1 = body.Position;
            var q1 = body.Orientation;
            _swept.Clear();
            var all = default(JBoundingBox);
            for (var ci = 0; ci < rb.Colliders.Count; ci++)
            {
                var shapes = rb.Colliders[ci].Shapes;
                for (var si = 0; si < shapes.Count; si++)
                {
                    var s = shapes[si];
                    if (s is ColliderTriangleShape) continue;
                    // Merging the start and end boxes covers the straight path between them: a 1 m
                    // cube going from x = 0 to x = 5 gives −0.5 to 5.5.
                    s.CalculateBoundingBox(q0, p0, out var box0);
                    s.CalculateBoundingBox(q1, p1, out var box1);
                    JBoundingBox.CreateMerged(box0, box1, out var swept);
                    // The first box is taken as it is, because merging with the default box would
                    // stretch the query to the world origin.
                    if (_swept.Count == 0) all = swept;
                    else JBoundingBox.CreateMerged(all, swept, out all);
                    _swept.Add(swept);
                }
            }
            if (_swept.Count == 0) continue;
            QueryCandidates(all);
            _candidateOwners.Clear();
            for (var k = 0; k < _candidates.Count; k++) _candidateOwners.Add(_candidates[k] is IColliderShape owned ? owned.Owner : null);

            // Index into _swept. This pass must visit colliders and shapes in the same order as
            // the first, with the same triangle skip, or shapes would be paired with each other's
            // boxes.
            var n = 0;
            for (var ci = 0; ci < rb.Colliders.Count; ci++)
            {
                var c = rb.Colliders[ci];
                var shapes = c.Shapes;
                for (var si = 0; si < shapes.Count; si++)
                {
                    var s = shapes[si];
                    if (s is ColliderTriangleShape) continue;
                    var swept = _swept[n++];
                    for (var k = 0; k < _candidates.Count; k++)
                    {
                        var o = _candidateOwners[k];
                        // One side must be a trigger, and colliders of the same body do not pair
                        // with each other.
                        if (o is null || o == c || !(c.IsTrigger || o.IsTrigger) || o.Attached == rb) continue;
                        // The tree was asked with the box around the whole body, so a candidate
                        // may lie between two shapes and meet neither.
                        if (JBoundingBox.Disjoint(_candidates[k].WorldBoundingBox, swept)) continue;
                        if (!Physics.LayersCollide(c.GameObject.Layer, o.GameObject.Layer)) continue;
                        var key = ContactPair.KeyOf(c, o);
                        // A pair can come up again through another shape, or from the other side
                        // when both bodies moved. The stamp limits it to one event a step and
                        // saves the narrow phase test.
                        if (_triggerPairs.TryGetValue(key, out var known) && known.Step == _step) continue;
                        if (!Touches(s, p0, q0, p1, q1, (RigidBodyShape)_candidates[k], o)) continue;
                        TouchTrigger(key, known, c, o);
                    }
                }
            }
        }
        _candidates.Clear();
        _candidateOwners.Clear();

        // Removing entries while enumerating a Dictionary is allowed in modern .NET; adding one
        // here would make the enumerator throw.
        foreach (var (key, pair) in _triggerPairs)
        {
            if (pair.Step == _step) continue;
            if (!Moving(pair.A) && !Moving(pair.B)) continue; // both asleep or static: the overlap holds
            _triggerPairs.Remove(key);
            // The event copies A and B, so it must be made before Release nulls them.
            _events.Add(new ContactEvent(CallMask.TriggerExit, pair.A, pair.B, null));
            Release(pair);
        }
    }

    /// <summary>
    /// Matches the filter of the search above: a pair is retested only through a body that moved,
    /// so an old stamp on two unmoved colliders does not prove that they parted.
    /// </summary>
    private static bool Moving(Collider c) => c.Attached is { Moved: true };

    private bool Touches(RigidBodyShape s, JVector p0, JQuaternion q0, JVector p1, JQuaternion q1, RigidBodyShape other, Collider o)
    {
        var ob = other.RigidBody;
        if (ob is null) return false;
        var op1 = ob.Position;
        var oq1 = ob.Orientation;
        if (NarrowPhase.Overlap(s, other, q1, oq1, p1, op1)) return true;
        var op0 = op1;
        var oq0 = oq1;
        if (o.Attached is { Moved: true } orb)
        {
            op0 = orb.PreviousPosition;
            oq0 = orb.PreviousOrientation;
        }
        // Both motions are swept from the start poses. With a static gate at x = 1 and a body
        // going from x = 0 to x = 2, sweepA is (2, 0, 0), sweepB is zero, and the hit comes at a
        // lambda of about 0.5; above 1 it would lie beyond this step.
        var sweepA = p1 - p0;
        var sweepB = op1 - op0;
        // Without relative travel (under about a micrometre) a sweep has no direction to follow,
        // and the end pose test has already answered.
        if ((sweepA - sweepB).LengthSquared() < 1e-12f) return false;
        return NarrowPhase.Sweep(s, other, q0, oq0, p0, op0, sweepA, sweepB, out _, out _, out _, out var lambda) && lambda <= 1f;
    }

    private void TouchTrigger(long key, ContactPair? known, Collider c, Collider o)
    {
        if (known is null)
        {
            var pair = Rent();
            pair.Set(c, o, _step);
            _triggerPairs.Add(key, pair);
            _events.Add(new ContactEvent(CallMask.TriggerEnter, pair.A, pair.B, null));
            return;
        }
        known.Step = _step;
        _events.Add(new ContactEvent(CallMask.TriggerStay, known.A, known.B, null));
    }

    // ---------------------------------------------------------------- solid contacts

    private void FindCollisionContacts()
    {
        var contacts = _world.RawData.ActiveContacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            // Bits 0-3: slots valid now; bits 4-7: slots the solver used this step (a sliding body's points can go
            // stale during the step and are only refreshed by the next detection). Either means touching.
            var used = (cd.UsageMask | (cd.UsageMask >> 4)) & ContactData.MaskContactAll;
            // Example: UsageMask 0x21 gives 0x21 | 0x02 = 0x23, whose low four bits are 0x3, so
            // slots 0 and 1 count.
            if (used == 0) continue;
            if (!_shapeOwners.TryGetValue(cd.Key.Key1, out var c1) || !_shapeOwners.TryGetValue(cd.Key.Key2, out var c2)) continue;
            if (c1 == c2) continue;
            // One listening side is enough to track the pair. When neither listens the stamp is
            // not renewed, so a pair tracked earlier ends in the exit loop below.
            if (!HasCollisionCalls(c1) && !HasCollisionCalls(c2)) continue;
            var key = ContactPair.KeyOf(c1, c2);
            if (!_collisionPairs.TryGetValue(key, out var pair))
            {
                pair = Rent();
                pair.Set(c1, c2, int.MinValue); // new: enter below
                _collisionPairs.Add(key, pair);
            }
            // Two colliders may share several contact entries, one for each pair of touching
            // shapes. The first entry of a step resets the data and queues the single event; later
            // ones only add points, which the event sees because it holds the pair itself.
            if (pair.Step != _step)
            {
                var entering = pair.Step == int.MinValue;
                pair.Step = _step;
                pair.ForA.ContactList.Clear();
                pair.ForB.ContactList.Clear();
                pair.ForA.Impulse = pair.ForB.Impulse = Vector3.Zero;
                var va = VelocityBefore(pair.A);
                var vb = VelocityBefore(pair.B);
                // Other minus receiver: if A moves at (10, 0, 0) into a static B, A is given (−10,
                // 0, 0) and B (10, 0, 0).
                pair.ForA.RelativeVelocity = vb - va;
                pair.ForB.RelativeVelocity = va - vb;
                _events.Add(new ContactEvent(entering ? CallMask.CollisionEnter : CallMask.CollisionStay, pair.A, pair.B, pair));
            }
            // Jitter2's normal impulse pushes body 2 along the normal and body 1 against it.
            var aIsBody1 = BodyOf(pair.A)?.Handle.Equals(cd.Body1) ?? false;
            var p1 = cd.Body1.Data.Position;
            AddContact(pair, ref cd.Contact0, used & ContactData.MaskContact0, p1, aIsBody1);
            AddContact(pair, ref cd.Contact1, used & ContactData.MaskContact1, p1, aIsBody1);
            AddContact(pair, ref cd.Contact2, used & ContactData.MaskContact2, p1, aIsBody1);
            AddContact(pair, ref cd.Contact3, used & ContactData.MaskContact3, p1, aIsBody1);
        }

        foreach (var (key, pair) in _collisionPairs)
        {
            if (pair.Step == _step) continue;
            if (!Awake(pair.A) && !Awake(pair.B)) continue; // resting together asleep: still in contact
            _collisionPairs.Remove(key);
            // Empties the points before the exit call; the pair itself is released only after
            // dispatch, since the event passes its Collision objects.
            pair.ForA.ContactList.Clear();
            pair.ForB.ContactList.Clear();
            _events.Add(new ContactEvent(CallMask.CollisionExit, pair.A, pair.B, pair));
            _releaseAfterDispatch.Add(pair);
        }
    }

    /// <summary>
    /// A collider without a rigid body counts as not awake, so a sleeping body resting on static
    /// ground keeps its pair.
    /// </summary>
    private static bool Awake(Collider c) => c.Attached?.Body is { IsActive: true };

    private static RigidBody? BodyOf(Collider c) => c.Attached?.Body ?? c.StaticBody;

    private static Vector3 VelocityBefore(Collider c) => c.Attached is { } rb ? rb.PreviousVelocity : Vector3.Zero;

    private static void AddContact(ContactPair pair, ref ContactData.Contact contact, uint used, JVector body1Position, bool aIsBody1)
    {
        if (used == 0) return;
        var point = (body1Position + contact.RelativePosition1).ToV();
        var n = contact.Normal.ToV();
        var impulse = contact.Impulse;
        // Example: with n = (0, 1, 0), an impulse of 5 and A as body 1, nA is (0, −1, 0); A's
        // total gains (0, −5, 0) and B's gains (0, 5, 0).
        var nA = aIsBody1 ? -n : n; // pushing A away from B
        pair.ForA.ContactList.Add(new ContactPoint { Point = point, Normal = nA, Impulse = impulse, ThisCollider = pair.A, OtherCollider = pair.B });
        pair.ForB.ContactList.Add(new ContactPoint { Point = point, Normal = -nA, Impulse = impulse, ThisCollider = pair.B, OtherCollider = pair.A });
        pair.ForA.Impulse += nA * impulse;
        pair.ForB.Impulse -= nA * impulse;
    }

    /// <summary>Whether any running behaviour of the collider's object or its body's object wants collision calls.</summary>
    private bool HasCollisionCalls(Collider c)
    {
        // The mask is gathered once per collider and step, as a collider can appear in many
        // contacts; a behaviour that starts listening later in the step counts from the next one.
        if (c.ListenerStep != _step)
        {
            c.ListenerStep = _step;
            var calls = CallsOf(c.GameObject);
            var rb = c.Attached;
            if (rb is not null && rb.GameObject != c.GameObject) calls |= CallsOf(rb.GameObject);
            c.ListenerCalls = calls;
        }
        return (c.ListenerCalls & (CallMask.CollisionEnter | CallMask.CollisionStay | CallMask.CollisionExit)) != 0;
    }

    private static CallMask CallsOf(GameObject go)
    {
        var calls = CallMask.None;
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Behaviour { Running: true } b) calls |= b.Calls;
        return calls;
    }

    // ---------------------------------------------------------------- ending pairs

    /// <summary>A collider left the world: every pair it was in ends with exit calls (now, unless a step is dispatching).</summary>
    private void EndPairs(Collider c)
    {
        if (c.Id == 0) return;
        foreach (var (key, pair) in _triggerPairs)
        {
            if (pair.A != c && pair.B != c) continue;
            _triggerPairs.Remove(key);
            // Passing c as the leaving collider makes dispatch call only the other side.
            _events.Add(new ContactEvent(CallMask.TriggerExit, pair.A, pair.B, null, c));
            Release(pair);
        }
        foreach (var (key, pair) in _collisionPairs)
        {
            if (pair.A != c && pair.B != c) continue;
            _collisionPairs.Remove(key);
            pair.ForA.ContactList.Clear();
            pair.ForB.ContactList.Clear();
            _events.Add(new ContactEvent(CallMask.CollisionExit, pair.A, pair.B, pair, c));
            _releaseAfterDispatch.Add(pair);
        }
        // While dispatching, the running loop reaches the new events by itself; during a step or
        // flush they stay queued for a later dispatch.
        if (!_dispatching && !_inFixedStep && !_flushing) DispatchEvents();
    }

    // ---------------------------------------------------------------- calls

    private void DispatchEvents()
    {
        // A nested call returns at once, leaving its events to the outer loop, so calls are made
        // in queue order.
        if (_dispatching) return;
        _dispatching = true;
        try
        {
            // Calls may switch colliders off, which adds exit events: the loop picks them up.
            for (var i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                var call = e.Call;
                if (e.Leaving is not null)
                {
                    // Only the side that stays hears of a collider switched off or destroyed.
                    var staysA = e.Leaving != e.A;
                    Deliver(staysA ? e.A : e.B, call, e.Leaving, staysA ? e.Pair?.ForA : e.Pair?.ForB);
                    continue;
                }
                Deliver(e.A, call, e.B, e.Pair?.ForA);
                Deliver(e.B, call, e.A, e.Pair?.ForB);
            }
        }
        finally
        {
            // Runs even if the loop throws, so no event is delivered twice. Pairs are released
            // only here, when no queued event refers to them any more.
            _events.Clear();
            foreach (var p in _releaseAfterDispatch) Release(p);
            _releaseAfterDispatch.Clear();
            _dispatching = false;
        }
    }

    /// <summary>Calls the behaviours of the collider's object, and of its rigid body's object when that is another one.</summary>
    private static void Deliver(Collider self, CallMask call, Collider other, Collision? collision)
    {
        var go = self.GameObject;
        DeliverTo(go, call, other, collision);
        // Read after the first delivery, because those calls may have detached or destroyed the
        // body.
        var rb = self.Attached;
        if (rb is not null && !rb.IsDestroyed && rb.GameObject != go) DeliverTo(rb.GameObject, call, other, collision);
    }

    private static void DeliverTo(GameObject go, CallMask call, Collider other, Collision? collision)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            // Running is checked just before each call, so a behaviour stopped by an earlier call
            // is passed over.
            if (list[i] is not Behaviour b || !b.Running || (b.Calls & call) == 0) continue;
            try
            {
                switch (call)
                {
                    case CallMask.TriggerEnter: b.OnTriggerEnter(other); break;
                    case CallMask.TriggerStay: b.OnTriggerStay(other); break;
                    case CallMask.TriggerExit: b.OnTriggerExit(other); break;
                    case CallMask.CollisionEnter: b.OnCollisionEnter(collision!); break;
                    case CallMask.CollisionStay: b.OnCollisionStay(collision!); break;
                    case CallMask.CollisionExit: b.OnCollisionExit(collision!); break;
                }
            }
            catch (Exception e)
            {
                // A failure is logged for its behaviour, and the remaining behaviours and events
                // still get their calls.
                Runtime.LogFailure(b, $"{call} of {b.GetType().Name}", e);
            }
        }
    }
}
