using Engine.Rendering;

namespace Content.Cars;

/// <summary>
/// The meshes of a car's body, lofted from its <see cref="CarShape"/> on the ground frame (the road at y = 0):
/// the painted body with its glasshouse (sub-meshes: 0 paint, 1 glass, 2 black trim, 3 bright details), the head
/// and tail lamps, and the sheets the side and bonnet decals are drawn on, a few millimetres off the paint.
/// </summary>
internal static class CarBody
{
    public const int PaintSlot = 0, GlassSlot = 1, TrimSlot = 2, DetailSlot = 3;

    /// <summary>Points round each cross-section; a quarter of them span one side.</summary>
    private const int Ring = 32;

    /// <summary>Lengthways spacing of the cross-sections, metres.</summary>
    private const float Step = 0.06f;

    /// <summary>How far the decal sheets stand off the paint, metres.</summary>
    private const float DecalLift = 0.012f;

    public static Mesh Shell(CarShape shape)
    {
        var mb = new MeshBuilder();
        var lower = LowerSections(shape);
        var uv = BodyUv(shape);
        CarLoft.Closed(mb, lower, Ring, uv, (i, k) => LowerSlot(shape, lower[i].Z, k));
        var cabin = CabinSections(shape);
        CarLoft.Closed(mb, cabin, Ring, uv, (i, k) => CabinSlot(shape, cabin[i].Z, k));
        Details(mb, shape, lower);
        return mb.ToMesh(shape.Name + " Body");
    }

    /// <summary>The sheet on the right (x &gt; 0) or left side that side decals are drawn on; U runs nose-wards on both sides.</summary>
    public static Mesh SideDecalSheet(CarShape shape, bool right)
    {
        var mb = new MeshBuilder();
        var zFrom = shape.RearAxle - shape.ArchRadius * 0.2f;
        var zTo = shape.FrontAxle + shape.ArchRadius * 0.2f;
        var sections = LowerSections(shape).Where(s => s.Z >= zFrom && s.Z <= zTo).ToList();
        var quarter = Ring / 4;
        var from = right ? quarter - 3 : 3 * quarter - 3;
        var yLow = shape.SillHeight;
        var yHigh = shape.BonnetHeight;
        CarLoft.Sheet(mb, sections, Ring, from, from + 6, DecalLift,
            p => new Vector2((p.Z - zFrom) / (zTo - zFrom), (p.Y - yLow) / (yHigh - yLow)));
        return mb.ToMesh(shape.Name + (right ? " Decal Right" : " Decal Left"));
    }

    /// <summary>The sheet over the bonnet that the front decal is drawn on; V runs nose-wards, U from left to right.</summary>
    public static Mesh BonnetDecalSheet(CarShape shape)
    {
        var mb = new MeshBuilder();
        var zFrom = shape.WindscreenFoot + 0.05f;
        var zTo = shape.FrontTip - shape.NoseRound * 0.6f;
        var sections = LowerSections(shape).Where(s => s.Z >= zFrom && s.Z <= zTo).ToList();
        var hw = shape.HalfWidth * 0.8f;
        CarLoft.Sheet(mb, sections, Ring, Ring / 2 - 5, Ring / 2 + 5, DecalLift,
            p => new Vector2(0.5f - p.X / (2f * hw), (p.Z - zFrom) / (zTo - zFrom)));
        return mb.ToMesh(shape.Name + " Decal Front");
    }

    /// <summary>Head lamp lenses, in the nose's front face near its top corners.</summary>
    public static Mesh HeadLamps(CarShape shape, out Vector3[] centres)
    {
        var nose = LowerSections(shape)[^1];
        var y = nose.Top - (nose.Top - nose.Bottom) * 0.3f;
        var x = nose.HalfWidth * 0.66f;
        var z = shape.FrontTip;
        var mb = new MeshBuilder();
        var list = new List<Vector3>();
        foreach (var side in new[] { -1f, 1f })
        {
            var c = new Vector3(side * x, y, z);
            switch (shape.Headlamps)
            {
                case HeadlampStyle.Slim:
                    mb.RoundedBox(new Vector3(0.44f, 0.075f, 0.12f), 0.03f, 2, Matrix4x4.CreateRotationZ(side * 0.12f) * Matrix4x4.CreateTranslation(c));
                    list.Add(c);
                    break;
                case HeadlampStyle.Square:
                    mb.RoundedBox(new Vector3(0.3f, 0.15f, 0.12f), 0.025f, 2, Matrix4x4.CreateTranslation(c));
                    list.Add(c);
                    break;
                case HeadlampStyle.Round:
                    mb.Cylinder(0.095f, 0.12f, 16, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(c));
                    list.Add(c);
                    break;
                default:
                    foreach (var dx in new[] { -0.1f, 0.1f })
                    {
                        var p = c + new Vector3(dx, 0f, 0f);
                        mb.Cylinder(0.07f, 0.12f, 14, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(p));
                        list.Add(p);
                    }
                    break;
            }
        }
        centres = list.ToArray();
        return mb.ToMesh(shape.Name + " Head Lamps");
    }

    /// <summary>Tail lamp lenses, in the tail's face near its top.</summary>
    public static Mesh TailLamps(CarShape shape, out Vector3[] centres)
    {
        var tail = LowerSections(shape)[0];
        var y = tail.Top - (tail.Top - tail.Bottom) * 0.28f;
        var x = tail.HalfWidth * 0.68f;
        var z = shape.RearTip;
        var mb = new MeshBuilder();
        var list = new List<Vector3>();
        switch (shape.TailLamps)
        {
            case TailLampStyle.Bar:
                mb.RoundedBox(new Vector3(tail.HalfWidth * 1.75f, 0.07f, 0.1f), 0.03f, 2, Matrix4x4.CreateTranslation(0f, y, z));
                list.Add(new Vector3(-x, y, z));
                list.Add(new Vector3(x, y, z));
                break;
            case TailLampStyle.TwinRound:
                foreach (var side in new[] { -1f, 1f })
                    foreach (var dx in new[] { -0.09f, 0.09f })
                    {
                        var p = new Vector3(side * x + dx, y, z);
                        mb.Cylinder(0.06f, 0.1f, 14, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(p));
                        list.Add(p);
                    }
                break;
            default:
                foreach (var side in new[] { -1f, 1f })
                {
                    var p = new Vector3(side * x, y, z);
                    mb.RoundedBox(new Vector3(0.34f, 0.12f, 0.1f), 0.025f, 2, Matrix4x4.CreateTranslation(p));
                    list.Add(p);
                }
                break;
        }
        centres = list.ToArray();
        return mb.ToMesh(shape.Name + " Tail Lamps");
    }

    /// <summary>The cross-sections of the lower body from the tail to the nose, with the ends rounded off.</summary>
    public static List<CarLoft.Section> LowerSections(CarShape shape)
    {
        var list = new List<CarLoft.Section>();
        foreach (var z in Stations(shape.RearTip, shape.FrontTip, shape))
        {
            var r = shape.EndRounding(z);
            var top = shape.TopLine(z);
            var bottom = shape.BottomLine(z);
            var h = top - bottom;
            top -= h * 0.28f * r;
            bottom += MathF.Min(h * 0.3f * r, 0.12f * r);
            // A fender keeps a skin over its wheel even where the bonnet runs lower than the arch.
            bottom = MathF.Min(bottom, top - 0.06f);
            var hw = shape.HalfWidthAt(z) * (1f - 0.2f * r);
            list.Add(new CarLoft.Section(z, bottom, top, hw, hw * 0.9f, shape.BodyBoxiness));
        }
        return list;
    }

    /// <summary>The glasshouse's cross-sections from the rear window's foot to the windscreen's.</summary>
    public static List<CarLoft.Section> CabinSections(CarShape shape)
    {
        var list = new List<CarLoft.Section>();
        foreach (var z in Stations(shape.RearWindowFoot, shape.WindscreenFoot, null))
        {
            var bottom = shape.TopLine(z) - 0.06f;
            var top = MathF.Max(shape.RoofLine(z), bottom + 0.07f);
            list.Add(new CarLoft.Section(z, bottom, top, shape.HalfWidth * 0.92f, shape.HalfWidth * shape.Tumblehome, shape.CabinBoxiness));
        }
        return list;
    }

    // Evenly spaced stations, with extra ones at the edges of the wheel arches so the cut-outs stay round.
    private static List<float> Stations(float from, float to, CarShape? arches)
    {
        var zs = new SortedSet<float>();
        var n = Math.Max(2, (int)MathF.Ceiling((to - from) / Step));
        for (var i = 0; i <= n; i++) zs.Add(from + (to - from) * i / n);
        if (arches is not null)
        {
            foreach (var axle in new[] { arches.FrontAxle, arches.RearAxle })
                for (var a = -1f; a <= 1.001f; a += 0.125f)
                    zs.Add(axle + a * arches.ArchRadius * 0.999f);
        }
        return zs.Where(z => z >= from && z <= to).ToList();
    }

    private static Func<Vector3, Vector2> BodyUv(CarShape shape) =>
        p => new Vector2((p.Z - shape.RearTip) / shape.Length, p.Y / shape.RoofHeight);

    // The lower edge of the bumpers ahead of the front arches and behind the rear ones is black plastic.
    private static int LowerSlot(CarShape shape, float z, int k)
    {
        var low = k <= 3 || k >= Ring - 4;
        var beyondArches = z > shape.FrontAxle + shape.ArchRadius || z < shape.RearAxle - shape.ArchRadius;
        return low && beyondArches ? TrimSlot : PaintSlot;
    }

    // Glass on the sides and over the windscreen and rear window; painted roof and roof rails; a black B-pillar
    // and, on cars with a long rear window, a painted C-pillar.
    private static int CabinSlot(CarShape shape, float z, int k)
    {
        var q = Ring / 4;
        var onTop = k >= 2 * q - 3 && k < 2 * q + 3;
        var onRail = (k >= q + 3 && k < 2 * q - 3) || (k >= 2 * q + 3 && k < 3 * q - 3);
        var onSide = (k >= q - 2 && k < q + 3) || (k >= 3 * q - 3 && k < 3 * q + 2);
        if (onTop)
        {
            var windscreen = z > shape.WindscreenTop + 0.03f;
            var rearWindow = z < shape.RearWindowTop - 0.03f;
            return windscreen || rearWindow ? GlassSlot : PaintSlot;
        }
        if (onRail) return PaintSlot;
        if (onSide)
        {
            var bPillar = MathF.Abs(z - (shape.WindscreenTop + shape.RearWindowTop) * 0.5f) < 0.05f;
            if (bPillar) return TrimSlot;
            if (z < shape.RearWindowTop - 0.18f) return PaintSlot;
            return GlassSlot;
        }
        return TrimSlot;
    }

    // Wheel wells, bumpers' trim, grille, plates, skirts, mirrors, exhausts and the cabin's dark interior.
    private static void Details(MeshBuilder mb, CarShape shape, List<CarLoft.Section> lower)
    {
        var nose = lower[^1];
        var tail = lower[0];
        mb.SubMesh(TrimSlot);
        // Dark wheel wells and floor: seen through the arches instead of the road behind.
        var wellHalf = shape.HalfTrack - shape.TyreWidth * 0.5f - 0.03f;
        var floorFrom = shape.RearTip + shape.TailRound * 0.8f;
        var floorTo = shape.FrontTip - shape.NoseRound * 0.8f;
        // The wells stay under the body's lowest top line, so a low bonnet does not show them.
        var lowestTop = lower.Where(l => l.Z >= floorFrom && l.Z <= floorTo).Min(l => l.Top);
        var wellTop = MathF.Min(shape.WheelCentreHeight + shape.ArchRadius - 0.02f, lowestTop - 0.05f);
        mb.Box(new Vector3(0f, (0.14f + wellTop) * 0.5f, (floorFrom + floorTo) * 0.5f), new Vector3(2f * wellHalf, wellTop - 0.14f, floorTo - floorFrom));
        // Grille in the nose, a lower intake, a diffuser under the tail.
        var noseH = nose.Top - nose.Bottom;
        mb.RoundedBox(new Vector3(nose.HalfWidth * 0.62f, noseH * 0.26f, 0.08f), 0.02f, 2,
            Matrix4x4.CreateTranslation(0f, nose.Bottom + noseH * 0.55f, shape.FrontTip - 0.02f));
        mb.Box(new Vector3(0f, nose.Bottom + noseH * 0.14f, shape.FrontTip - 0.03f), new Vector3(nose.HalfWidth * 1.3f, noseH * 0.12f, 0.08f));
        var tailH = tail.Top - tail.Bottom;
        mb.Box(new Vector3(0f, tail.Bottom + tailH * 0.1f, shape.RearTip + 0.04f), new Vector3(tail.HalfWidth * 1.4f, tailH * 0.16f, 0.1f));
        if (shape.Splitter)
            mb.Box(new Vector3(0f, 0.11f, shape.FrontTip - 0.1f), new Vector3(shape.Width * 0.86f, 0.03f, 0.3f));
        // Side skirts between the arches.
        var skirtFrom = shape.RearAxle + shape.ArchRadius;
        var skirtTo = shape.FrontAxle - shape.ArchRadius;
        foreach (var side in new[] { -1f, 1f })
            mb.Box(new Vector3(side * shape.HalfWidth * 0.93f, shape.SillHeight + 0.03f, (skirtFrom + skirtTo) * 0.5f), new Vector3(0.05f, 0.08f, skirtTo - skirtFrom));
        // The cabin's dark interior: dashboard, seats and the floor seen through the glass.
        var belt = shape.TopLine(shape.WindscreenFoot);
        var cabinMid = (shape.WindscreenTop + shape.RearWindowTop) * 0.5f;
        // The dashboard sits back from the windscreen's foot, under the glass even on a steeply raked screen.
        var dashFront = shape.WindscreenFoot - 0.4f * (shape.WindscreenFoot - shape.WindscreenTop);
        var dashTop = MathF.Min(belt + 0.13f, shape.RoofLine(dashFront) - 0.05f);
        mb.Box(new Vector3(0f, (belt - 0.05f + dashTop) * 0.5f, dashFront - 0.15f), new Vector3(shape.Width * 0.8f, dashTop - belt + 0.05f, 0.3f));
        foreach (var side in new[] { -1f, 1f })
            mb.RoundedBox(new Vector3(0.46f, 0.55f, 0.14f), 0.05f, 2,
                Matrix4x4.CreateRotationX(-0.2f) * Matrix4x4.CreateTranslation(side * shape.HalfWidth * 0.42f, belt + 0.1f, cabinMid - 0.3f));
        // Mirrors on stalks at the windscreen's foot.
        mb.SubMesh(PaintSlot);
        foreach (var side in new[] { -1f, 1f })
            mb.RoundedBox(new Vector3(0.12f, 0.1f, 0.16f), 0.03f, 2,
                Matrix4x4.CreateTranslation(side * (shape.HalfWidth * 0.94f + 0.05f), belt + 0.12f, shape.WindscreenFoot - 0.1f));
        if (shape.BonnetScoop)
        {
            var z = (shape.WindscreenFoot + shape.FrontTip) * 0.5f - 0.05f;
            mb.RoundedBox(new Vector3(0.55f, 0.16f, 0.7f), 0.05f, 2, Matrix4x4.CreateTranslation(0f, shape.TopLine(z) + 0.02f, z));
            mb.SubMesh(TrimSlot);
            mb.Box(new Vector3(0f, shape.TopLine(z) + 0.05f, z + 0.34f), new Vector3(0.45f, 0.07f, 0.03f));
        }
        // Bright details: number plates and exhaust tips.
        mb.SubMesh(DetailSlot);
        mb.Box(new Vector3(0f, nose.Bottom + noseH * 0.32f, shape.FrontTip + 0.005f), new Vector3(0.44f, 0.11f, 0.02f));
        mb.Box(new Vector3(0f, tail.Bottom + tailH * 0.45f, shape.RearTip - 0.005f), new Vector3(0.44f, 0.11f, 0.02f));
        var pipes = shape.TwinExhaust ? new[] { -0.42f, 0.42f } : new[] { -0.45f };
        foreach (var x in pipes)
            mb.Cylinder(0.045f, 0.2f, 12, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x * shape.HalfWidth / 0.9f, tail.Bottom + 0.06f, shape.RearTip + 0.02f));
        mb.SubMesh(PaintSlot);
    }
}
