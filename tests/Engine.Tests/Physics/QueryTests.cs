/*
 * Checks the static physics queries: rays, sphere casts and overlaps, with their layer masks,
 * trigger rules and lengths. Each test opens a host, places a few shapes at known distances and
 * compares the query's answer with a distance worked out by hand. Most tests never step the host,
 * so they also rely on queries seeing objects that were only just created. Several share the row
 * of objects built by Lane, and the theories take their cases from the static data members beside
 * them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Phys = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>Along +Z from the origin: a trigger at 5, a box on layer 8 at 10, a body at 15, a mesh wall at 20.</summary>
    private static void Lane()
    {
        // Boxes here are 1 m deep, so the near faces lie half a metre before the centres: 4.5 for
        // the trigger and 9.5 for the layer 8 box. The ball's surface begins at 14.
        PhysicsKit.StaticBox(new Vector3(0, 0, 5), new Vector3(4, 4, 1), "Trigger", trigger: true);
        PhysicsKit.StaticBox(new Vector3(0, 0, 10), new Vector3(4, 4, 1), "Layer8", layer: 8);
        var body = PhysicsKit.Ball(new Vector3(0, 0, 15), 1f, name: "Body");
        body.UseGravity = false;
        var wall = new GameObject("MeshWall");
        wall.Transform.Position = new Vector3(0, 0, 20);
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f); // the grid stands up, facing -Z
        // Two cells over 10 m put a vertex of the wall right on the Z axis. The rays that have to
        // reach the wall run at x 0.5, y 0.2, which is inside a triangle.
        var (v, i) = PhysicsKit.Grid(10f, 2, 0f);
        wall.AddComponent<MeshCollider>().SetMesh(v, i);
    }

    /// <summary>
    /// Each row gives mask, trigger rule, ray length and the name of the first object hit, where an
    /// empty name means a miss. The first row expects the trigger, so it relies on the global
    /// setting letting queries hit triggers.
    /// </summary>
    public static TheoryData<int, QueryTriggerInteraction, float, string> FirstHits => new()
    {
        { Phys.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, 100f, "Trigger" },
        { Phys.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, 100f, "Layer8" },
        { ~(1 << 8), QueryTriggerInteraction.Ignore, 100f, "Body" },
        { 1 << 0, QueryTriggerInteraction.Ignore, 100f, "Body" },
        { 1 << 8, QueryTriggerInteraction.Collide, 100f, "Layer8" },
        { Phys.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, 9f, "" },       // too short
        { 0, QueryTriggerInteraction.Collide, 100f, "" },                              // empty mask
    };

    [Theory]
    [MemberData(nameof(FirstHits))]
    public void Raycast_ReportsTheNearestColliderTheMaskAndTriggerRuleLetThrough(int mask, QueryTriggerInteraction triggers, float length, string expected)
    {
        using var host = new HeadlessHost();
        Lane();
        // The direction is 3 long on purpose, while the length is still in metres. If it were
        // scaled by the direction, the row with length 9 would reach 27 m and hit the layer 8 box
        // at 9.5.
        var hit = Phys.Raycast(new Vector3(0.5f, 0.2f, 0), Vector3.UnitZ * 3f, out var info, length, mask, triggers);
        Assert.Equal(expected != "", hit);
        if (hit) Assert.Equal(expected, info.Collider.GameObject.Name);
    }

    [Fact]
    public void RaycastHit_CarriesPointNormalDistanceColliderBodyAndTransform()
    {
        using var host = new HeadlessHost();
        Lane();
        Assert.True(Phys.Raycast(new Vector3(0, 0, 0), Vector3.UnitZ, out var hit, 100f, ~(1 << 8), QueryTriggerInteraction.Ignore));
        Assert.Equal("Body", hit.Collider.GameObject.Name);
        // The ball has radius 1 and its centre is at 15, so the ray along its axis meets it at 14.
        Assert.Equal(14f, hit.Distance, 3);
        Assert.Equal(0f, Vector3.Distance(new Vector3(0, 0, 14f), hit.Point), 3);
        Assert.Equal(0f, Vector3.Distance(-Vector3.UnitZ, hit.Normal), 3);
        Assert.NotNull(hit.Rigidbody);
        Assert.Same(hit.Collider.Transform, hit.Transform);

        // A collider on a child of a body: the hit's transform is the body's.
        var car = new GameObject("Car");
        car.Transform.Position = new Vector3(0, 0, -10);
        var carBody = car.AddComponent<Rigidbody>();
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(car.Transform, false);
        panel.AddComponent<BoxCollider>();
        // The panel is a 1 m box at z -10, so it lies within the 10 m that start at -15. The ray
        // ends at -5, before it comes to anything in the lane.
        Assert.True(Phys.Raycast(new Vector3(0, 0, -15), Vector3.UnitZ, out var carHit, 10f));
        Assert.Equal("Panel", carHit.Collider.GameObject.Name);
        Assert.Same(carBody, carHit.Rigidbody);
        Assert.Same(car.Transform, carHit.Transform);

        // A downward ray onto the road mesh: the wheel's view.
        PhysicsKit.Road(y: -1f);
        Assert.True(Phys.Raycast(new Vector3(3, 0, 3), -Vector3.UnitY, out var ground, 2f));
        Assert.Equal(1f, ground.Distance, 4);
        Assert.Equal(0f, Vector3.Distance(Vector3.UnitY, ground.Normal), 4);
        Assert.Null(ground.Rigidbody);
        // With no body above the collider, the hit's transform is that of the collider's own
        // object.
        Assert.Equal("Road", ground.Transform.GameObject.Name);
    }

    [Fact]
    public void RaycastAll_ListsEveryColliderOnceNearestFirst_AndNonAllocFillsTheCallersArray()
    {
        using var host = new HeadlessHost();
        Lane();
        var all = Phys.RaycastAll(new Vector3(0.5f, 0.2f, -1), Vector3.UnitZ, 100f, Phys.AllLayers, QueryTriggerInteraction.Collide);
        Assert.Equal(new[] { "Trigger", "Layer8", "Body", "MeshWall" }, all.Select(h => h.Collider.GameObject.Name));
        // Starting at z -1 adds 1 m to each face distance, giving 5.5 and 10.5. Only the flat
        // boxes are compared, because this ray is off the axis and meets the ball a little beyond
        // 15 m.
        Assert.Equal(new[] { 5.5f, 10.5f }, all.Take(2).Select(h => MathF.Round(h.Distance, 3)));

        // A length of 12 ends at z 11, past the layer 8 box but short of the ball.
        var near = Phys.RaycastAll(new Vector3(0.5f, 0.2f, -1), Vector3.UnitZ, 12f, Phys.AllLayers, QueryTriggerInteraction.Collide);
        Assert.Equal(new[] { "Trigger", "Layer8" }, near.Select(h => h.Collider.GameObject.Name));

        var noTriggers = Phys.RaycastAll(new Vector3(0.5f, 0.2f, -1), Vector3.UnitZ, 100f, Phys.AllLayers, QueryTriggerInteraction.Ignore);
        Assert.Equal(3, noTriggers.Length);

        var buffer = new RaycastHit[2];
        // Four colliders lie on the ray but the array holds two. The result is the number written,
        // and the second entry has to be the second nearest.
        Assert.Equal(2, Phys.RaycastNonAlloc(new Vector3(0.5f, 0.2f, -1), Vector3.UnitZ, buffer, 100f, Phys.AllLayers, QueryTriggerInteraction.Collide));
        Assert.Equal("Layer8", buffer[1].Collider.GameObject.Name);
        Assert.Empty(Phys.RaycastAll(new Vector3(0, 0, -1), -Vector3.UnitZ, 100f));
    }

    [Fact]
    public void IgnoreRaycastLayer_IsSkippedByDefault_ButFoundWhenAsked()
    {
        using var host = new HeadlessHost();
        var marker = PhysicsKit.StaticBox(new Vector3(0, 0, 3), Vector3.One, "Marker", layer: Layers.IgnoreRaycast);
        PhysicsKit.StaticBox(new Vector3(0, 0, 6), Vector3.One, "Behind");
        // The marker is nearer, so hitting the box behind it shows that the default mask leaves
        // the marker's layer out. With all layers asked for, the same ray stops at the marker.
        Assert.True(Phys.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Behind", hit.Collider.GameObject.Name);
        Assert.True(Phys.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, Phys.AllLayers));
        Assert.Same(marker, hit.Collider);
        Assert.Equal(1 << 2, Phys.IgnoreRaycastLayer);
    }

    [Fact]
    public void GlobalTriggerSetting_DecidesForUseGlobal()
    {
        using var host = new HeadlessHost();
        PhysicsKit.StaticBox(new Vector3(0, 0, 3), Vector3.One, "Trigger", trigger: true);
        Assert.True(Phys.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        // The two calls that name no trigger rule follow this switch, so the same ray hits before
        // it and misses after. An explicit Collide overrides it.
        Phys.QueriesHitTriggers = false;
        Assert.False(Phys.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        Assert.True(Phys.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, Phys.DefaultRaycastLayers, QueryTriggerInteraction.Collide));
    }

    [Fact]
    public void APartTurnedAndOffTheBodysCentre_IsHitOnEachFace_AndARayFromInsideGoesThrough()
    {
        using var host = new HeadlessHost();
        var body = new GameObject("Body").AddComponent<Rigidbody>();
        var turn = Quaternion.CreateFromYawPitchRoll(0.5f, 0.3f, 0.2f);
        var part = new GameObject("Part");
        part.Transform.SetParent(body.Transform, false);
        part.Transform.LocalPosition = new Vector3(0, 0, 3);
        part.Transform.LocalRotation = turn;
        // The three half sizes differ, so a mix-up of axes would show as a wrong distance: 9 m for
        // the X faces, 9.5 for Y and 8 for Z.
        var half = new Vector3(1f, 0.5f, 2f);
        part.AddComponent<BoxCollider>().Size = half * 2f;
        var tail = new GameObject("Tail"); // moves the centre of mass off the part
        tail.Transform.SetParent(body.Transform, false);
        tail.Transform.LocalPosition = new Vector3(0, 0, -3);
        tail.AddComponent<BoxCollider>();
        var centre = new Vector3(0, 0, 3);

        // From 10 m out along each of the part's own axes, towards its centre.
        foreach (var (axis, halfWidth) in new[] { (Vector3.UnitX, half.X), (-Vector3.UnitX, half.X), (Vector3.UnitY, half.Y),
                     (-Vector3.UnitY, half.Y), (Vector3.UnitZ, half.Z), (-Vector3.UnitZ, half.Z) })
        {
            // The body itself is not turned, so the part's local rotation alone takes an axis into
            // world space. The same vector is the normal expected at that face. The turn also
            // carries the ray from the -Z side clear of Tail, passing it about 3 m to the side.
            var outward = Vector3.Transform(axis, turn);
            Assert.True(Phys.Raycast(centre + outward * 10f, -outward, out var hit, 20f), $"missed the face {axis}");
            Assert.Equal("Part", hit.Collider.GameObject.Name);
            Assert.Equal(10f - halfWidth, hit.Distance, 3);
            Assert.True(Vector3.Distance(outward, hit.Normal) < 1e-3f, $"normal {hit.Normal} on the face {axis}");
        }

        PhysicsKit.StaticBox(new Vector3(0, 0, 12), Vector3.One, "Beyond");
        // This ray starts at the part's centre. It must leave the part without a hit and go on to
        // the box, whose near face is 8.5 m away.
        Assert.True(Phys.Raycast(centre, Vector3.UnitZ, out var through, 20f));
        Assert.Equal("Beyond", through.Collider.GameObject.Name);
    }

    [Fact]
    public void RayStartingInsideACollider_DoesNotHitIt_AndBadRaysHitNothing()
    {
        using var host = new HeadlessHost();
        PhysicsKit.StaticBox(Vector3.Zero, new Vector3(2, 2, 2), "Around");
        PhysicsKit.StaticBox(new Vector3(0, 0, 5), Vector3.One, "Ahead");
        Assert.True(Phys.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Ahead", hit.Collider.GameObject.Name);
        // A zero direction cannot be normalised, and neither it nor a NaN origin may throw: the
        // answer is just false. The same goes for the negative length below, though the
        // surrounding box lies straight ahead of that ray.
        Assert.False(Phys.Raycast(Vector3.Zero, Vector3.Zero, 10f));
        Assert.False(Phys.Raycast(new Vector3(float.NaN, 0, 0), Vector3.UnitZ, 10f));
        Assert.False(Phys.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, -1f));
    }

    [Fact]
    public void Overlaps_FindCollidersTouchingASphereOrATurnedBox()
    {
        using var host = new HeadlessHost();
        Lane();
        // The sphere reaches z 4.9 and the trigger begins at 4.5. From 3.4 it reaches only 4.4 and
        // finds nothing. The later one at 13.5 reaches 14.1, just into the ball.
        Assert.Equal(new[] { "Trigger" }, Phys.OverlapSphere(new Vector3(0, 0, 3.9f), 1f).Select(c => c.GameObject.Name));
        Assert.Empty(Phys.OverlapSphere(new Vector3(0, 0, 3.9f), 1f, Phys.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Empty(Phys.OverlapSphere(new Vector3(0, 0, 3.4f), 1f));
        Assert.Equal(new[] { "Body" }, Phys.OverlapSphere(new Vector3(0, 0, 13.5f), 0.6f).Select(c => c.GameObject.Name));

        // A thin box along X misses the layer-8 block; turned a quarter about Y it reaches from 5.9 to 9.9 along Z.
        var half = new Vector3(2, 0.2f, 0.2f);
        // Unturned, the box covers only 7.7 to 8.1 along Z, in the gap between the trigger's back
        // at 5.5 and the layer 8 face at 9.5.
        Assert.Empty(Phys.OverlapBox(new Vector3(0, 0, 7.9f), half));
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Assert.Equal(new[] { "Layer8" }, Phys.OverlapBox(new Vector3(0, 0, 7.9f), half, turned).Select(c => c.GameObject.Name));
        Assert.Empty(Phys.OverlapBox(new Vector3(0, 0, 7.9f), half, turned, ~(1 << 8)));

        var buffer = new Collider[4];
        // A radius of 6 about z 10 spans 4 to 16, which takes in the trigger, the layer 8 box and
        // the ball but not the wall at 20. The array has room for four, so the count is not
        // limited by its size.
        Assert.Equal(3, Phys.OverlapSphereNonAlloc(new Vector3(0, 0, 10f), 6f, buffer));
        Assert.Equal(0, Phys.OverlapSphereNonAlloc(new Vector3(0, 0, 10f), -1f, buffer));
    }

    [Fact]
    public void Queries_SeeCollidersAddedOrMovedSinceTheLastStep()
    {
        using var host = new HeadlessHost();
        // The world has been stepped once before the box exists, and no step follows. What the
        // rays find must therefore come from the changes themselves.
        host.Step();
        var box = PhysicsKit.StaticBox(new Vector3(0, 0, 5), Vector3.One, "New");
        Assert.True(Phys.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);
        // A depth of 3 m moves the near face from 4.5 to 3.5, as the centre stays at z 5.
        box.Size = new Vector3(1, 1, 3);
        Assert.True(Phys.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(3.5f, hit.Distance, 3);
        box.Enabled = false;
        Assert.False(Phys.Raycast(Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void SphereCast_FindsWhereAWheelSizedSphereFirstTouches()
    {
        using var host = new HeadlessHost();
        PhysicsKit.Road(y: 0f);
        PhysicsKit.StaticBox(new Vector3(0, 0.5f, 6), new Vector3(4, 1, 1), "Kerb", layer: 8);
        PhysicsKit.StaticBox(new Vector3(3, 2, 0), Vector3.One, "Sign", trigger: true);

        // Down onto the road from 2 m: the centre stops one radius above it.
        Assert.True(Phys.SphereCast(new Vector3(0.3f, 2f, 0.2f), 0.4f, -Vector3.UnitY, out var hit, 5f));
        Assert.Equal(1.6f, hit.Distance, 2);
        // The point is where the sphere touches the road, not where its centre stops, which is 0.4
        // m higher.
        Assert.Equal(0f, Vector3.Distance(new Vector3(0.3f, 0f, 0.2f), hit.Point), 2);
        Assert.Equal(1f, hit.Normal.Y, 3);
        Assert.Equal("Road", hit.Collider.GameObject.Name);

        // Forward into the kerb: the near face is at z 5.5, so the centre travels 5.5 − 0.4 = 5.1 m.
        Assert.True(Phys.SphereCast(new Vector3(0, 0.5f, 0), 0.4f, Vector3.UnitZ, out hit, 20f));
        Assert.Equal("Kerb", hit.Collider.GameObject.Name);
        Assert.Equal(5.1f, hit.Distance, 2);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        // The length limits how far the centre travels, so 5 m falls short of the 5.1 needed. The
        // sphere's leading edge does not extend it.
        Assert.False(Phys.SphereCast(new Vector3(0, 0.5f, 0), 0.4f, Vector3.UnitZ, out _, 5f));
        Assert.False(Phys.SphereCast(new Vector3(0, 0.5f, 0), 0.4f, Vector3.UnitZ, out _, 20f, ~(1 << 8)));

        // Sideways past the sign at 2 m height: a trigger counts only when asked.
        Assert.True(Phys.SphereCast(new Vector3(0, 2f, 0), 0.3f, Vector3.UnitX, out hit, 10f, Phys.DefaultRaycastLayers, QueryTriggerInteraction.Collide));
        Assert.Equal("Sign", hit.Collider.GameObject.Name);
        Assert.False(Phys.SphereCast(new Vector3(0, 2f, 0), 0.3f, Vector3.UnitX, out _, 10f, Phys.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        // A zero radius gives no hit, even though the path runs through the sign's middle. It is
        // not treated as a plain ray.
        Assert.False(Phys.SphereCast(new Vector3(0, 2f, 0), 0f, Vector3.UnitX, out _, 10f));
    }

    /// <summary>
    /// The expected distance is 10 minus the shape's half extent along the ray. A box scaled to 4 m
    /// reaches 2 m from its centre, hence 8. The rows also depend on the default sizes, since the
    /// test sets none: a 1 m box, radius 0.5 and a 2 m tall capsule.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float> ScaledShapes => new()
    {
        // shape, object scale, ray direction (from 10 m away, towards the centre), expected distance
        { "box", new Vector3(4, 1, 1), -Vector3.UnitX, 8f },           // 1 m box stretched to 4 m along X
        { "box", new Vector3(4, 1, 1), -Vector3.UnitY, 9.5f },
        { "sphere", new Vector3(1, 3, 1), -Vector3.UnitX, 8.5f },      // radius 0.5 × the largest axis, 3
        { "capsule", new Vector3(1, 2, 1), -Vector3.UnitY, 8f },       // 2 m tall upright capsule, doubled: 4 m
        { "capsule", new Vector3(1, 2, 1), -Vector3.UnitX, 9.5f },     // its radius keeps the width axes' scale
        { "capsuleX", Vector3.One, -Vector3.UnitX, 9f },               // lying along X: its ends are 1 m out
        { "capsuleX", Vector3.One, -Vector3.UnitY, 9.5f },
    };

    [Theory]
    [MemberData(nameof(ScaledShapes))]
    public void CollidersTakeTheObjectsScaleAndAxis(string shape, Vector3 scale, Vector3 direction, float expected)
    {
        using var host = new HeadlessHost();
        var go = new GameObject(shape);
        go.Transform.LocalScale = scale;
        // A name without a case here adds no collider, so a new row with an unknown shape fails at
        // the ray below.
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>(); break;
            case "sphere": go.AddComponent<SphereCollider>(); break;
            case "capsule": go.AddComponent<CapsuleCollider>(); break;
            case "capsuleX": go.AddComponent<CapsuleCollider>().Direction = 0; break;
        }
        Assert.True(Phys.Raycast(-direction * 10f, direction, out var hit, 20f));
        Assert.Equal(expected, hit.Distance, 3);
    }

    /// <summary>
    /// The points fit the default road of 5 m cells, whose vertices lie at multiples of 5. A change
    /// to that size or cell count would move them off the edges and corners they are meant to test.
    /// </summary>
    public static TheoryData<float, float> GridPoints => new()
    {
        { 1f, 1f },      // inside a triangle
        { 2.5f, 0f },    // on an edge between two cells
        { 0f, 2.5f },
        { 2.5f, 2.5f },  // on a cell's diagonal
        { 0f, 0f },      // on a vertex six triangles share
        { -5f, 5f },
        { 20f, 20f },    // the mesh's outer corner
    };

    [Theory]
    [MemberData(nameof(GridPoints))]
    public void RayStraightDownOntoTheRoad_FindsItAlsoOnEdgesAndVertices(float x, float z)
    {
        using var host = new HeadlessHost();
        PhysicsKit.Road(); // 40 m, 5 m cells
        Assert.True(Phys.Raycast(new Vector3(x, 1, z), -Vector3.UnitY, out var hit, 2f));
        Assert.Equal(1f, hit.Distance, 5);
        // Where triangles share an edge or a vertex the ray may meet several of them, but the road
        // must still be listed once, since results are per collider.
        Assert.Single(Phys.RaycastAll(new Vector3(x, 1, z), -Vector3.UnitY, 2f));
        Assert.False(Phys.Raycast(new Vector3(x, -1, z), Vector3.UnitY, 2f)); // from below: the back face
    }
}
