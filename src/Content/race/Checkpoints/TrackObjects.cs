/*
 * Builds the gameplay objects of a race track from its centre line and look, placing them by
 * distance along the line and a signed sideways offset, negative to the left. Build makes the
 * slalom, cone and perfect-drift groups and returns them inactive, ready to be switched on for a
 * race type. The gap, pond and edge zones are made by separate calls: GapStart picks one distance,
 * which must go unchanged to WallWithGap, Water and EdgeZones or the opening, the pond and the
 * kerbs won't line up. The class keeps no state between calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Color = Engine.Maths.Color;
using Rotation = Engine.Maths.Rotation;

namespace Content.Race.Checkpoints;

/// <summary>
/// The track objects of a race scene, placed along its centre line: the slalom gates (each side of a gate a
/// trigger from its pole to a barrier, so every pass is either through or past it), the cones of the cone race
/// (standing triggers with a loose physics twin that the car knocks away, and a ring around each that grows the
/// combo), the perfect-drift gate with the zone of road after it, a pond behind a gap in the outer barrier, and
/// the edge zones painted along the barriers on the outside of the sharpest bends.
/// </summary>
public static class TrackObjects
{
    public const int SlalomGateCount = 8;
    public const int ConeCount = 24;
    /// <summary>
    /// Covered in boxes of 5, so keep it a multiple of 5: 25 gives five boxes, while 27 would give
    /// six and a zone of 30.
    /// </summary>
    public const float PerfectZoneLength = 25f;
    /// <summary>
    /// Shared by GapStart, Water and EdgeZones; the gapEnd given to WallWithGap should be gapStart
    /// plus this value.
    /// </summary>
    public const float GapLength = 26f;
    public const float PondWidth = 16f;
    public const int EdgeZoneCount = 4;
    /// <summary>
    /// Built from strips of 4, so 24 gives six. It also sets the distance kept from the gap and
    /// between zones.
    /// </summary>
    public const float EdgeZoneLength = 24f;
    public const float EdgeZoneDepth = 3.2f;

    /// <summary>The layer loose cones fly on: wheel rays and the edge line do not see them.</summary>
    public const int LooseConeLayer = 2;

    public readonly record struct Groups(GameObject SlalomFlags, GameObject Cones, GameObject PerfectDriftGate);

    /// <summary>
    /// The three groups come back inactive, so the caller activates the one its race type needs.
    /// The pond, the edge zones and the barrier are not part of the result.
    /// </summary>
    public static Groups Build(TrackCenterLine line, TrackLook look)
    {
        var flags = SlalomGates(line, look);
        var cones = Cones(line);
        var gate = PerfectDriftGate(line, look);
        return new Groups(flags, cones, gate);
    }

    /// <summary>Where the outer barrier opens onto the pond: a straight stretch away from the drift gate.</summary>
    public static float GapStart(TrackCenterLine line)
    {
        // The fallback, a quarter of the lap, stands if the scan has no steps. On a lap of 1000
        // the scan tries 200, 205 and so on up to 445, so the last possible gap ends at 471, short
        // of the drift gate at 500.
        var best = line.Length * 0.25f;
        var bestTurn = float.MaxValue;
        for (var d = line.Length * 0.2f; d < line.Length * 0.45f; d += 5f)
        {
            // Adds the bends at both ends of the gap. Absolute values keep a left and a right bend
            // from cancelling out and passing for a straight. On a tie the earlier distance stays.
            var turn = MathF.Abs(line.TurnRateAt(d, 20f)) + MathF.Abs(line.TurnRateAt(d + GapLength, 20f));
            if (turn >= bestTurn) continue;
            bestTurn = turn;
            best = d;
        }
        return best;
    }

    /// <summary>-1 when the left of the driving direction is the outside of the loop at <paramref name="distance"/>, else +1.</summary>
    public static float OuterSide(TrackCenterLine line, float distance)
    {
        // Takes the average of the sample points as the loop's middle and calls the side whose
        // point lies farther from it the outside; a tie gives +1. This describes the loop as a
        // whole, so EdgeZones goes by the sign of the local turn instead.
        var centre = Vector3.Zero;
        for (var i = 0; i < line.SampleCount; i++) centre += line.SamplePoint(i);
        centre /= line.SampleCount;
        var left = Vector3.DistanceSquared(line.PointAt(distance, -20f), centre);
        var right = Vector3.DistanceSquared(line.PointAt(distance, 20f), centre);
        return left > right ? -1f : 1f;
    }

    /// <summary>A barrier with the stretch from <paramref name="gapStart"/> to <paramref name="gapEnd"/> left open.</summary>
    public static RibbonGeometry WallWithGap(TrackCenterLine line, float offset, float height, float gapStart, float gapEnd)
    {
        // The full wall is built first and then loses the triangles in the gap. The vertex arrays
        // stay whole, so the remaining indices and texture coordinates hold.
        var wall = RibbonGeometry.Wall(line, offset, height);
        var kept = new List<int>(wall.Triangles.Length);
        for (var i = 0; i < line.SampleCount; i++)
        {
            var d = line.SampleDistance(i);
            // A segment is judged by the distance at its start, both limits included. With samples
            // 2 apart and a gap from 201 to 227, the segment from 200 stays and reaches 202, and
            // the wall resumes at 228. Distances are not wrapped at the lap's end, so gapStart
            // must be below gapEnd.
            if (d >= gapStart && d <= gapEnd) continue;
            // Relies on RibbonGeometry.Wall writing six indices, two triangles, per sample in
            // sample order.
            for (var k = 0; k < 6; k++) kept.Add(wall.Triangles[i * 6 + k]);
        }
        return new RibbonGeometry { Vertices = wall.Vertices, Normals = wall.Normals, Uvs = wall.Uvs, Triangles = kept.ToArray() };
    }

    private static GameObject SlalomGates(TrackCenterLine line, TrackLook look)
    {
        var flags = new GameObject("Slalom Flags") { Tag = SlalomGateTimesCalculator.ContainerTag };
        var draw = flags.AddComponent<DrawSlalomGate>();
        Material Mat(string name, Color c, bool glow = false)
        {
            var m = MeshBuild.Plain(name, c);
            if (glow) m.SetColor(Material.EmissionName, c * 0.35f);
            return m;
        }
        // Each pair is flag first, bar second, matching the sub-mesh order of GateMesh. All gates
        // share these materials, so a gate changes colour by swapping its pair; editing a material
        // would recolour every gate using it.
        var green = (Mat("Flag Green", new Color(0.12f, 0.85f, 0.3f), true), Mat("Bar Green", new Color(0.1f, 0.6f, 0.22f)));
        var white = (Mat("Flag White", new Color(0.95f, 0.95f, 0.95f), true), Mat("Bar White", new Color(0.8f, 0.8f, 0.8f)));
        var red = (Mat("Flag Red", new Color(0.95f, 0.15f, 0.12f), true), Mat("Bar Red", new Color(0.7f, 0.1f, 0.08f)));
        var mesh = GateMesh();
        for (var i = 0; i < SlalomGateCount; i++)
        {
            // Spreads the gates evenly, clear of both lap ends. On a lap of 1000 they stand 110
            // apart, from 60 to 830.
            var d = 60f + i * (line.Length - 120f) / SlalomGateCount;
            // Even gates stand left of the centre line and odd ones right, which makes the car
            // weave.
            var side = i % 2 == 0 ? -4f : 4f;
            var gate = MeshBuild.Child(flags, "Slalom Gate " + i);
            gate.Transform.SetPositionAndRotation(line.PointAt(d, side), Rotation.Euler(0f, line.YawAt(d), 0f));
            var renderer = MeshBuild.Show(gate, mesh, green.Item1);
            renderer.SharedMaterials = [green.Item1, green.Item2];
            var flag = gate.AddComponent<SlalomFlag>();
            flag.renderer = renderer;
            (flag.greenFlagMat, flag.greenBarMat) = green;
            (flag.whiteFlagMat, flag.whiteBarMat) = white;
            (flag.redFlagMat, flag.redBarMat) = red;
            // The right side runs from the pole across the road to the far barrier, the wrong side to the near one.
            var toCentre = -MathF.Sign(side);
            // With a WallOffset of 9 and the pole at -4, far is 13 and near is 5. The right side
            // is centred at 6.5 and the wrong side at -2.5, so together they reach from barrier to
            // barrier and meet at the pole.
            var far = look.WallOffset + MathF.Abs(side);
            var near = look.WallOffset - MathF.Abs(side);
            flag.rightCollider = Side(gate, "Right Side", toCentre * far / 2f, far);
            flag.wrongCollider = Side(gate, "Wrong Side", -toCentre * near / 2f, near);
            draw.flagList.Add(gate);
        }
        // Attached after the loop, when the gates are already children and listed in driving
        // order.
        flags.AddComponent<SlalomGateTimesCalculator>();
        flags.SetActive(false);
        return flags;
    }

    // A pole with a banner: sub-mesh 0 the flag, sub-mesh 1 the bar, as the gate paints them.
    private static Mesh GateMesh()
    {
        var b = new MeshBuilder();
        b.SubMesh(0);
        // The banner spans heights 2.1 to 2.8, just below the pole's top at 2.9, and starts beside
        // the pole to stretch along the gate's forward axis.
        b.Box(new Vector3(0.05f, 0.7f, 0.9f), Matrix4x4.CreateTranslation(0f, 2.45f, 0.5f));
        b.SubMesh(1);
        b.Cylinder(0.07f, 2.9f, 10, Matrix4x4.CreateTranslation(0f, 1.45f, 0f));
        b.Cylinder(0.22f, 0.08f, 14, Matrix4x4.CreateTranslation(0f, 0.04f, 0f));
        return b.ToMesh("Slalom Gate");
    }

    /// <summary>
    /// Makes one half of a gate's trigger, with centreX measured from the pole. The box is 3 high
    /// and centred at 1.5, so it stands on the road.
    /// </summary>
    private static Collider Side(GameObject gate, string name, float centreX, float width)
    {
        var go = MeshBuild.Child(gate, name);
        go.Transform.LocalPosition = new Vector3(centreX, 1.5f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(width, 3f, 1f);
        go.AddComponent<SlalomGateSide>();
        return box;
    }

    /// <summary>
    /// Each cone is a set of three: a standing trigger with ConeHit, a child ring with
    /// ConePassRing, and an inactive physics twin in the same pose, which ConeHit reaches through
    /// looseCone.
    /// </summary>
    private static GameObject Cones(TrackCenterLine line)
    {
        var cones = new GameObject("Cones");
        var manager = cones.AddComponent<ConeManager>();
        var coneMaterial = MeshBuild.Plain("Cone", new Color(1f, 0.42f, 0.04f));
        var stripe = MeshBuild.Plain("Cone Stripe", new Color(0.95f, 0.95f, 0.95f));
        var mesh = ConeMesh();
        // The loose twins stay outside the group: the cone counter counts the group's children.
        var loose = new GameObject("Loose Cones");
        for (var i = 0; i < ConeCount; i++)
        {
            // On a lap of 1000 the cones stand about 39 apart, from 40 to roughly 941, alternating
            // between the two sides.
            var d = 40f + i * (line.Length - 60f) / ConeCount;
            var position = line.PointAt(d, i % 2 == 0 ? -4.5f : 4.5f);
            var rotation = Rotation.Euler(0f, line.YawAt(d), 0f);
            var cone = MeshBuild.Child(cones, "Cone " + i);
            cone.Transform.SetPositionAndRotation(position, rotation);
            MeshBuild.Show(cone, mesh, coneMaterial).SharedMaterials = [coneMaterial, stripe];
            var trigger = cone.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            // Somewhat larger than the cone's 0.56 foot, and centred at half its height so that it
            // starts at the ground.
            trigger.Size = new Vector3(0.7f, 0.9f, 0.7f);
            trigger.Center = new Vector3(0f, 0.45f, 0f);
            var hit = cone.AddComponent<ConeHit>();
            hit.coneManager = manager;

            // The ring sits on a child so that its collider and script stay separate from the
            // cone's own hit trigger. With a radius of 3.2 around a cone at 4.5, it reaches from
            // 1.3 to 7.7 off the centre line.
            var ring = MeshBuild.Child(cone, "Pass Ring");
            var sphere = ring.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
            sphere.Radius = 3.2f;
            ring.AddComponent<ConePassRing>();

            var twin = MeshBuild.Child(loose, "Loose Cone " + i);
            twin.Layer = LooseConeLayer;
            twin.Transform.SetPositionAndRotation(position, rotation);
            MeshBuild.Show(twin, mesh, coneMaterial).SharedMaterials = [coneMaterial, stripe];
            var body = twin.AddComponent<Rigidbody>();
            body.Mass = 2f;
            var solid = twin.AddComponent<BoxCollider>();
            solid.Size = new Vector3(0.45f, 0.7f, 0.45f);
            solid.Center = new Vector3(0f, 0.35f, 0f);
            // An active twin would be simulated and drawn inside the standing cone. The parent
            // stays active, so activating the twin alone is enough to show it.
            twin.SetActive(false);
            hit.looseCone = twin;
        }
        cones.SetActive(false);
        return cones;
    }

    // A road cone: an orange body on a square foot (sub-mesh 0) with a white band (sub-mesh 1).
    private static Mesh ConeMesh()
    {
        var b = new MeshBuilder();
        b.SubMesh(0);
        b.Box(new Vector3(0.56f, 0.05f, 0.56f), Matrix4x4.CreateTranslation(0f, 0.025f, 0f));
        b.Cone(0.22f, 0.035f, 0.72f, 14, Matrix4x4.CreateTranslation(0f, 0.05f, 0f));
        b.SubMesh(1);
        // The band is slightly wider than the body it wraps: 0.152 against about 0.140 at its foot
        // and 0.118 against about 0.104 at its top. If the body's taper changes, these radii must
        // follow or the band sinks into it.
        b.Cone(0.152f, 0.118f, 0.14f, 14, Matrix4x4.CreateTranslation(0f, 0.36f, 0f), caps: false);
        return b.ToMesh("Cone");
    }

    /// <summary>
    /// Builds the arch halfway round the lap, with its text and the zone behind it as children, so
    /// one SetActive on the gate switches them together.
    /// </summary>
    private static GameObject PerfectDriftGate(TrackCenterLine line, TrackLook look)
    {
        var gateD = line.Length * 0.5f;
        var driftGate = new GameObject("Perfect Drift Gate");
        driftGate.Transform.SetPositionAndRotation(line.PointAt(gateD), Rotation.Euler(0f, line.YawAt(gateD), 0f));
        var half = look.RoadHalfWidth;
        // The posts stand just off the road, their inner faces 0.25 beyond its edge. The beam's
        // width of 2 * half + 1.5 reaches exactly to their outer faces.
        var arch = new MeshBuilder().Box(new Vector3(-half - 0.5f, 2.8f, 0f), new Vector3(0.5f, 5.6f, 0.5f))
            .Box(new Vector3(half + 0.5f, 2.8f, 0f), new Vector3(0.5f, 5.6f, 0.5f))
            .Box(new Vector3(0f, 5.6f, 0f), new Vector3(2f * half + 1.5f, 1.1f, 0.5f));
        var gateMaterial = MeshBuild.Plain("Drift Gate", new Color(0.2f, 0.5f, 1f));
        gateMaterial.SetColor(Material.EmissionName, new Color(0.08f, 0.2f, 0.5f));
        MeshBuild.Show(driftGate, arch.ToMesh("Drift Gate"), gateMaterial);
        // Takes its name from RaceTypeManager's constant, so renaming it here alone would break a
        // lookup by that name. The text is set back 0.3 against the driving direction, which puts
        // it 0.05 in front of the beam's face on the approach side.
        var startText = MeshBuild.Child(driftGate, RaceTypeManager.GateTextName);
        startText.Transform.SetPositionAndRotation(line.PointAt(gateD) + new Vector3(0f, 5.6f, 0f) - line.DirectionAt(gateD) * 0.3f,
            Rotation.Euler(0f, line.YawAt(gateD), 0f));
        var text = startText.AddComponent<TextMesh>();
        text.FontSize = 40;
        text.CharacterSize = 0.1f;
        text.Bold = true;

        // The zone: the road after the gate, as trigger boxes on one kinematic body, painted blue.
        var zone = MeshBuild.Child(driftGate, "Perfect Drift Zone");
        var body = zone.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var paint = new MeshBuilder();
        const float step = 5f;
        for (var d = 0f; d < PerfectZoneLength; d += step)
        {
            // The middle of the piece: 2.5, 7.5 and so on up to 22.5 past the gate, so the first
            // box begins at the gate itself.
            var at = gateD + d + step / 2f;
            var piece = MeshBuild.Child(zone, "Zone " + (int)(d / step));
            piece.Transform.SetPositionAndRotation(line.PointAt(at) + new Vector3(0f, 1.5f, 0f), Rotation.Euler(0f, line.YawAt(at), 0f));
            var box = piece.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            // Half a unit longer than the step, so neighbouring boxes overlap and a bend opens no
            // hole between them.
            box.Size = new Vector3(2f * look.WallOffset, 3f, step + 0.5f);
            var yaw = line.YawAt(at) * MathF.PI / 180f;
            foreach (var x in new[] { -half + 0.4f, half - 0.4f })
                paint.Box(new Vector3(0.5f, 0.02f, step - 1f), Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(line.PointAt(at, x) + new Vector3(0f, 0.03f, 0f)));
        }
        var stripes = new GameObject("Zone Paint");
        var zoneMaterial = MeshBuild.Plain("Zone Paint", new Color(0.25f, 0.6f, 1f));
        zoneMaterial.SetColor(Material.EmissionName, new Color(0.1f, 0.3f, 0.6f));
        MeshBuild.Show(stripes, paint.ToMesh("Zone Paint"), zoneMaterial).CastShadows = false;
        // The paint's vertices are already in world coordinates. Keeping the world pose while
        // parenting stops the gate's position and rotation from being applied to them again.
        stripes.Transform.SetParent(driftGate.Transform, true);
        zone.AddComponent<PerfectDriftZone>();
        driftGate.SetActive(false);
        return driftGate;
    }

    /// <summary>The pond behind the gap in the outer barrier: a water trigger and its surface.</summary>
    public static GameObject Water(TrackCenterLine line, TrackLook look, float gapStart, float side)
    {
        // Takes the gap start used for the barrier and a side of -1 or 1, as OuterSide returns.
        // The water begins 0.5 behind the barrier line: with a WallOffset of 9 it covers offsets
        // 9.5 to 25.5.
        var water = new GameObject("Water");
        var centreD = gapStart + GapLength / 2f;
        var offset = side * (look.WallOffset + PondWidth / 2f + 0.5f);
        water.Transform.SetPositionAndRotation(line.PointAt(centreD, offset), Rotation.Euler(0f, line.YawAt(centreD), 0f));
        var surface = MeshBuild.Child(water, "Surface");
        surface.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        var waterMaterial = MeshBuild.Plain("Water", new Color(0.1f, 0.35f, 0.55f));
        // The surface is 40 long for a gap of 26, running 7 past each end so that its ends lie
        // behind the standing barrier.
        MeshBuild.Show(surface, new MeshBuilder().Plane(PondWidth, GapLength + 14f, 1, 1, Matrix4x4.Identity).ToMesh("Water"), waterMaterial).CastShadows = false;
        var rim = MeshBuild.Child(water, "Rim");
        var stone = MeshBuild.Plain("Quay", new Color(0.55f, 0.53f, 0.5f));
        // The quay closes the far side and both ends. The side towards the road gets no edge,
        // which leaves the way in through the gap open.
        var r = new MeshBuilder()
            .Box(new Vector3(side * (PondWidth / 2f + 0.4f), 0.15f, 0f), new Vector3(0.8f, 0.3f, GapLength + 15f))
            .Box(new Vector3(0f, 0.15f, (GapLength + 14f) / 2f + 0.4f), new Vector3(PondWidth + 1.6f, 0.3f, 0.8f))
            .Box(new Vector3(0f, 0.15f, -(GapLength + 14f) / 2f - 0.4f), new Vector3(PondWidth + 1.6f, 0.3f, 0.8f));
        MeshBuild.Show(rim, r.ToMesh("Quay"), stone);
        var trigger = MeshBuild.Child(water, "Water Trigger");
        // Shifted 1 outwards and 2 narrower than the pond, the trigger starts 2 in from the near
        // shore and ends at the far one, so touching the water's edge doesn't count yet.
        trigger.Transform.LocalPosition = new Vector3(side * 1f, 1f, 0f);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(PondWidth - 2f, 2f, GapLength + 12f);
        trigger.AddComponent<WaterCollider>();
        return water;
    }

    /// <summary>
    /// Edge zones: trigger strips tagged "EdgeFlag" along the barrier on the outside of the sharpest bends, where a
    /// drifting car's tail swings close to it, painted as red and white kerbs on the road and a glowing band on the barrier.
    /// </summary>
    public static GameObject EdgeZones(TrackCenterLine line, TrackLook look, float gapStart)
    {
        var zones = new GameObject("Edge Zones");
        var picked = new List<float>();
        var candidates = new List<(float d, float turn)>();
        // Samples the bend strength every 4 units, leaving out 30 at either end of the lap.
        for (var d = 30f; d < line.Length - 30f; d += 4f) candidates.Add((d, MathF.Abs(line.TurnRateAt(d, 16f))));
        candidates.Sort((a, b) => b.turn.CompareTo(a.turn));
        foreach (var (d, _) in candidates)
        {
            // The sharpest bends are taken first. A track with too little room simply ends up with
            // fewer zones.
            if (picked.Count >= EdgeZoneCount) break;
            // A zone reaches 12 to either side of its centre. With the gap at 200 to 226, centres
            // between 176 and 250 are refused, so at least 12 units of plain barrier remain beside
            // the opening.
            if (d > gapStart - EdgeZoneLength && d < gapStart + GapLength + EdgeZoneLength) continue;
            // Keeps centres at least 72 apart; otherwise neighbouring samples of a single sharp
            // bend, 4 units apart, would use up the picks.
            if (picked.Any(p => MathF.Abs(p - d) < EdgeZoneLength * 3f)) continue;
            picked.Add(d);
        }
        var red = MeshBuild.Plain("Edge Kerb Red", new Color(0.9f, 0.12f, 0.1f));
        red.SetColor(Material.EmissionName, new Color(0.25f, 0.03f, 0.02f));
        var white = MeshBuild.Plain("Edge Kerb White", new Color(0.95f, 0.95f, 0.95f));
        var reds = new MeshBuilder();
        var whites = new MeshBuilder();
        var index = 0;
        foreach (var centre in picked)
        {
            // The outside of a bend: the side its turn leads away from.
            var side = line.TurnRateAt(centre, 16f) > 0f ? -1f : 1f;
            var zone = MeshBuild.Child(zones, "Edge Zone " + index++);
            zone.Tag = EdgeOnCar.EdgeFlagTag;
            var body = zone.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            const float piece = 4f;
            // For a zone of 24, s runs from -12 to 8, giving six strips centred from -10 to +10
            // around the zone's middle.
            for (var s = -EdgeZoneLength / 2f; s < EdgeZoneLength / 2f; s += piece)
            {
                var d = centre + s + piece / 2f;
                var yaw = line.YawAt(d);
                var strip = MeshBuild.Child(zone, "Strip");
                // The strips repeat the tag of their body, so a tag check finds it on the
                // collider's object as well as on the zone.
                strip.Tag = EdgeOnCar.EdgeFlagTag;
                strip.Transform.SetPositionAndRotation(line.PointAt(d, side * (look.WallOffset - EdgeZoneDepth / 2f)) + new Vector3(0f, 1f, 0f), Rotation.Euler(0f, yaw, 0f));
                var box = strip.AddComponent<BoxCollider>();
                box.IsTrigger = true;
                box.Size = new Vector3(EdgeZoneDepth, 2f, piece + 0.2f);
                // Rotation comes first and translation second, as System.Numerics applies the left
                // matrix first; swapped, the kerb would swing around the world origin.
                var m = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(line.PointAt(d, side * (look.RoadHalfWidth + 0.5f)) + new Vector3(0f, 0.035f, 0f));
                // Alternates the colours along the zone: s = -12 gives 3, white, and s = -8 gives
                // 4, red. The band on the barrier goes into the same builder and so matches its
                // kerb.
                var kerb = ((int)((s + EdgeZoneLength) / piece) % 2 == 0) ? reds : whites;
                kerb.Box(new Vector3(1.1f, 0.05f, piece), m);
                // Centred 0.06 in front of the barrier and 0.08 thick, the band leaves 0.02 free
                // behind it and so doesn't flicker against the wall.
                var band = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(line.PointAt(d, side * (look.WallOffset - 0.06f)) + new Vector3(0f, 0.9f, 0f));
                kerb.Box(new Vector3(0.08f, 0.35f, piece), band);
            }
        }
        // One mesh per colour serves all zones. Its vertices are in world coordinates, so the
        // parent must stay at the origin, where it was created.
        MeshBuild.Show(MeshBuild.Child(zones, "Kerbs Red"), reds.ToMesh("Edge Kerbs Red"), red).CastShadows = false;
        MeshBuild.Show(MeshBuild.Child(zones, "Kerbs White"), whites.ToMesh("Edge Kerbs White"), white).CastShadows = false;
        return zones;
    }
}
