/*
 * Answers ray casts, sphere casts and sphere and box overlaps against the collider shapes in the
 * Jitter2 world. A query checks its input, then BeginQuery builds pending collider changes and
 * stores the layer mask and trigger rule that Accepts reads for each shape's owner. Rays use the
 * tree's own ray cast with filter delegates, while sphere casts and overlaps gather candidates by
 * bounding box and test each one with NarrowPhase. The filter fields and scratch lists are shared
 * by the queries, so two must not run at the same time on different threads.
 */
using Engine.Maths;
using Engine.Physics.Shapes;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

// Ray casts and overlap tests against the world's shapes.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The filter delegates are created once in InitQueries, which the constructor calls, so a ray
    /// cast does not allocate a new delegate.
    /// </summary>
    private DynamicTree.RayCastFilterPre _rayPre = null!;
    private DynamicTree.RayCastFilterPost _rayPost = null!;
    /// <summary>
    /// Mask and trigger rule of the current query. They are fields because the tree calls the
    /// filters with its own arguments only.
    /// </summary>
    private int _queryMask;
    private bool _queryTriggers;
    /// <summary>
    /// Reused between queries. The public methods copy results out and then clear it, so callers
    /// never hold this list.
    /// </summary>
    private readonly List<RaycastHit> _hitScratch = new(16);
    private readonly List<Collider> _overlapScratch = new(16);

    private DynamicTree.RayCastFilterPost _rayCollect = null!;
    /// <summary>
    /// Ray of the current collecting cast, kept for RayCollect. The direction is the unit vector
    /// from Prepare, which MakeHit relies on.
    /// </summary>
    private Vector3 _rayOrigin;
    private Vector3 _rayDirection;

    private void InitQueries()
    {
        _rayPre = RayPre;
        _rayPost = RayPost;
        _rayCollect = RayCollect;
    }

    /// <summary>
    /// Merges hits by owner, since one collider can have several shapes. With a collider stored at
    /// distance 5, a hit on it at 3 replaces the entry and a hit at 7 changes nothing.
    /// </summary>
    private bool RayCollect(DynamicTree.RayCastResult result)
    {
        if (!RayPost(result) || result.Entity is not IColliderShape owned) return false;
        var c = owned.Owner;
        for (var k = 0; k < _hitScratch.Count; k++)
        {
            if (_hitScratch[k].Collider != c) continue;
            if (_hitScratch[k].Distance > result.Lambda) _hitScratch[k] = MakeHit(_rayOrigin, _rayDirection, c, result.Normal, result.Lambda);
            return false;
        }
        _hitScratch.Add(MakeHit(_rayOrigin, _rayDirection, c, result.Normal, result.Lambda));
        return false;
    }

    /// <summary>
    /// Layer 3 gives the bit 8, so a mask of 8 accepts it and a mask of 4 does not. A trigger must
    /// also be allowed by the query's trigger rule.
    /// </summary>
    private bool Accepts(Collider c) => ((1 << c.GameObject.Layer) & _queryMask) != 0 && (_queryTriggers || !c.IsTrigger);

    /// <summary>
    /// Runs before the shape itself is tested, so a proxy without an owning collider or on an
    /// unwanted layer costs no exact ray test.
    /// </summary>
    private bool RayPre(IDynamicTreeProxy proxy) => proxy is IColliderShape s && Accepts(s.Owner);

    // A ray that starts inside a shape does not hit it (Jitter2 reports those at distance 0 with no normal).
    private static bool RayPost(DynamicTree.RayCastResult result) => result.Lambda > 0f || result.Normal.LengthSquared() > 0f;

    private void BeginQuery(int layerMask, QueryTriggerInteraction triggers)
    {
        // Builds dirty colliders and bodies so the query sees current shapes. It comes before the
        // filter fields are set because Flush can dispatch events, and a query made from a handler
        // would overwrite them.
        Flush();
        _queryMask = layerMask;
        _queryTriggers = triggers switch
        {
            QueryTriggerInteraction.Ignore => false,
            QueryTriggerInteraction.Collide => true,
            _ => Physics.QueriesHitTriggers,
        };
    }

    /// <summary>
    /// Turns the direction into a unit vector and bounds the distance in place. False means the ray
    /// cannot be cast, and callers then report no hit.
    /// </summary>
    private static bool Prepare(ref Vector3 direction, ref float maxDistance)
    {
        var len = direction.Length();
        // The negated comparisons also reject NaN, for which every comparison is false. An
        // infinite maxDistance passes here and is capped below.
        if (!(len > 0f) || !float.IsFinite(len) || !(maxDistance > 0f)) return false;
        // With a unit direction the tree's lambda is a distance in world units: (0, -2, 0) becomes
        // (0, -1, 0), and lambda 3 means 3 units down.
        direction /= len;
        // A ray with a zero component that starts exactly on a box face makes the tree's slab test divide 0 by 0
        // and miss; a vanishing tilt keeps it finite (a wheel ray straight down onto a grid line of the road).
        if (direction.X == 0f) direction.X = 1e-20f;
        if (direction.Y == 0f) direction.Y = 1e-20f;
        if (direction.Z == 0f) direction.Z = 1e-20f;
        if (maxDistance > 1e9f) maxDistance = 1e9f;
        return true;
    }

    /// <summary>Nearest hit along a ray; see <see cref="Physics.Raycast(Vector3, Vector3, out RaycastHit, float, int, QueryTriggerInteraction)"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!Prepare(ref direction, ref maxDistance) || !Vec.IsFinite(origin)) return false;
        BeginQuery(layerMask, triggers);
        if (!_world.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), maxDistance, _rayPre, _rayPost, out var proxy, out var normal, out var lambda))
            return false;
        // Checks the length again, so a hit beyond maxDistance is never reported.
        if (proxy is not IColliderShape owned || lambda > maxDistance) return false;
        hit = MakeHit(origin, direction, owned.Owner, normal, lambda);
        return true;
    }

    private static RaycastHit MakeHit(Vector3 origin, Vector3 direction, Collider c, JVector normal, float lambda)
    {
        var n = normal.ToV();
        var len = n.Length();
        // A zero normal cannot be normalised, so the hit faces straight back along the ray.
        n = len > 0f ? n / len : -direction;
        // Makes the normal face the ray's origin. For a ray going (0, -1, 0) and a normal (0, -1,
        // 0) the dot product is 1, so the normal becomes (0, 1, 0).
        if (Vector3.Dot(n, direction) > 0f) n = -n;
        return new RaycastHit { Point = origin + direction * lambda, Normal = n, Distance = lambda, Collider = c };
    }

    /// <summary>Every collider along a ray (one hit each, the nearest), sorted by distance, into <see cref="_hitScratch"/>.</summary>
    private int CollectRayHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        // Cleared before the early return, so a rejected ray leaves an empty list that matches the
        // returned 0.
        _hitScratch.Clear();
        if (!Prepare(ref direction, ref maxDistance) || !Vec.IsFinite(origin)) return 0;
        BeginQuery(layerMask, triggers);
        _rayOrigin = origin;
        _rayDirection = direction;
        // The tree walk stops at the length; the collecting filter takes every hit and refuses it, so the walk goes on.
        _world.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), maxDistance, _rayPre, _rayCollect, out _, out _, out _);
        // Insertion sort: few hits, no comparer allocation, stable for equal distances.
        for (var i = 1; i < _hitScratch.Count; i++)
        {
            // Distances 5, 2, 4 become 2, 5, 4 after the first pass and 2, 4, 5 after the second.
            var h = _hitScratch[i];
            var j = i - 1;
            while (j >= 0 && _hitScratch[j].Distance > h.Distance)
            {
                _hitScratch[j + 1] = _hitScratch[j];
                j--;
            }
            _hitScratch[j + 1] = h;
        }
        return _hitScratch.Count;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        var n = CollectRayHits(origin, direction, maxDistance, layerMask, triggers);
        var result = n == 0 ? Array.Empty<RaycastHit>() : _hitScratch.ToArray();
        _hitScratch.Clear();
        return result;
    }

    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        // The hits are already sorted, so a short array keeps the nearest: five hits and three
        // slots give the nearest three. Slots past the returned count are left as they were.
        var n = Math.Min(CollectRayHits(origin, direction, maxDistance, layerMask, triggers), results.Length);
        for (var i = 0; i < n; i++) results[i] = _hitScratch[i];
        _hitScratch.Clear();
        return n;
    }

    /// <summary>
    /// Nearest collider a sphere of <paramref name="radius"/> meets when moved from <paramref name="origin"/> along
    /// <paramref name="direction"/>; colliders it already overlaps at the start are not hit.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!Prepare(ref direction, ref maxDistance) || !Vec.IsFinite(origin) || !(radius > 0f) || !float.IsFinite(radius)) return false;
        if (maxDistance > 1e5f) maxDistance = 1e5f; // the swept box must stay finite
        BeginQuery(layerMask, triggers);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var o = origin.ToJ();
        var d = direction.ToJ();
        var end = o + d * maxDistance;
        var r = new JVector(radius);
        // Box around the whole path. A radius of 0.5 moved from x = 0 to x = 10 spans -0.5 to
        // 10.5; Min and Max keep it valid when the direction is negative.
        var box = new JBoundingBox(JVector.Min(o, end) - r, JVector.Max(o, end) + r);
        QueryCandidates(box);
        // Starting at maxDistance makes the comparison with best enforce the length limit as well
        // as find the nearest hit.
        var best = maxDistance;
        var found = false;
        var identity = JQuaternion.Identity;
        var still = JVector.Zero;
        for (var i = 0; i < _candidates.Count; i++)
        {
            // QueryCandidates is given only the box, so layers and triggers have to be checked
            // here.
            if (_candidates[i] is not IColliderShape owned || !Accepts(owned.Owner)) continue;
            var shape = (RigidBodyShape)_candidates[i];
            var body = shape.RigidBody;
            if (body is null) continue;
            var bq = body.Orientation;
            var bp = body.Position;
            // The sphere moves by the unit direction while the shape stands still, so lambda is
            // the distance travelled. The body's pose places the shape in the world.
            if (!NarrowPhase.Sweep(sphere, shape, identity, bq, o, bp, d, still, out _, out var pointB, out var normal, out var lambda)) continue;
            if (!(lambda > 0f) || lambda > best) continue; // overlapping at the start, or farther than the best so far
            best = lambda;
            found = true;
            // The sweep's normal is reversed so that the reported one points from the collider
            // towards the sphere.
            var n = -normal.ToV();
            var len = n.Length();
            n = len > 0f ? n / len : -direction;
            hit = new RaycastHit { Point = pointB.ToV(), Normal = n, Distance = lambda, Collider = owned.Owner };
        }
        _candidates.Clear();
        return found;
    }

    // ---------------------------------------------------------------- overlaps

    private int CollectOverlaps<T>(in T support, JBoundingBox box, JQuaternion orientation, JVector position, int layerMask, QueryTriggerInteraction triggers)
        where T : ISupportMappable
    {
        _overlapScratch.Clear();
        BeginQuery(layerMask, triggers);
        QueryCandidates(box);
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not IColliderShape owned || !Accepts(owned.Owner)) continue;
            var c = owned.Owner;
            // One overlapping shape is enough, so the other shapes of a collider already listed
            // skip the narrow test and it appears once.
            if (_overlapScratch.Contains(c)) continue;
            var shape = (RigidBodyShape)_candidates[i];
            var body = shape.RigidBody;
            if (body is null) continue;
            var bq = body.Orientation;
            var bp = body.Position;
            if (NarrowPhase.Overlap(support, shape, orientation, bq, position, bp)) _overlapScratch.Add(c);
        }
        _candidates.Clear();
        return _overlapScratch.Count;
    }

    private int CollectSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        _overlapScratch.Clear();
        // A radius of zero is allowed and acts as a point probe, using the tiny minimum radius
        // below. Negative and NaN radii find nothing.
        if (!(radius >= 0f) || !Vec.IsFinite(center)) return 0;
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));
        var c = center.ToJ();
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        return CollectOverlaps(sphere, box, JQuaternion.Identity, c, layerMask, triggers);
    }

    private int CollectBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggerInteraction triggers)
    {
        _overlapScratch.Clear();
        if (!(halfExtents.X >= 0f && halfExtents.Y >= 0f && halfExtents.Z >= 0f) || !Vec.IsFinite(center)) return 0;
        // Flat or empty boxes get a small thickness on each zero axis, so the shape keeps some
        // volume for the narrow test.
        var he = Vector3.Max(halfExtents, new Vector3(1e-5f)).ToJ();
        var boxShape = SupportPrimitives.CreateBox(he);
        var q = Quaternion.Normalize(orientation).ToJ();
        var m = JMatrix.CreateFromQuaternion(q);
        // Each half-axis is rotated and made absolute, and their sum is the half size of the world
        // box. Half extents (2, 1, 1) turned 45 degrees about Z give about (2.12, 2.12, 1).
        var ax = JVector.Abs(JVector.Transform(new JVector(he.X, 0, 0), m));
        var ay = JVector.Abs(JVector.Transform(new JVector(0, he.Y, 0), m));
        var az = JVector.Abs(JVector.Transform(new JVector(0, 0, he.Z), m));
        var ext = ax + ay + az;
        var c = center.ToJ();
        return CollectOverlaps(boxShape, new JBoundingBox(c - ext, c + ext), q, c, layerMask, triggers);
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers)
        => TakeOverlaps(CollectSphere(center, radius, layerMask, triggers));

    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask, QueryTriggerInteraction triggers)
        => CopyOverlaps(CollectSphere(center, radius, layerMask, triggers), results);

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggerInteraction triggers)
        => TakeOverlaps(CollectBox(center, halfExtents, orientation, layerMask, triggers));

    public int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask, QueryTriggerInteraction triggers)
        => CopyOverlaps(CollectBox(center, halfExtents, orientation, layerMask, triggers), results);

    /// <summary>
    /// The count argument is produced by the collecting call, so the scratch list is already filled
    /// here. The caller gets its own array, or the shared empty one when nothing overlaps.
    /// </summary>
    private Collider[] TakeOverlaps(int n)
    {
        var result = n == 0 ? Array.Empty<Collider>() : _overlapScratch.ToArray();
        _overlapScratch.Clear();
        return result;
    }

    private int CopyOverlaps(int n, Collider[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        // Overlaps are in candidate order, not by distance, so a short array receives the first
        // ones found rather than the nearest.
        n = Math.Min(n, results.Length);
        for (var i = 0; i < n; i++) results[i] = _overlapScratch[i];
        _overlapScratch.Clear();
        return n;
    }
}
