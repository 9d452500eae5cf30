using Engine.Maths;
using Engine.Rendering;

namespace Content.Garage.ModLooks;

/// <summary>
/// Wheel meshes: a tyre with its sidewalls round a rim whose face follows a <see cref="RimDesign"/>, the axle
/// along X and the rim's face towards +X. Built at the reference size (radius <see cref="Radius"/>, tyre width
/// <see cref="Width"/>); cars scale the wheel object to their own size. Sub-meshes: 0 rubber and the brake disc,
/// 1 rim metal, 2 rim accent (lip and hub).
/// </summary>
public static class RimMeshes
{
    public const float Radius = 0.33f;
    public const float Width = 0.24f;
    public const float RimRadius = Radius * 0.66f;

    public const int RubberSlot = 0, MetalSlot = 1, AccentSlot = 2;

    private const int Sides = 28;

    public static readonly RimDesign[] Designs =
    {
        new(1, "Five Star", RimStyle.Spokes, 5, 0.055f, 0.03f, new Color(0.78f, 0.79f, 0.82f), new Color(0.9f, 0.9f, 0.92f)),
        new(2, "Ten Spoke", RimStyle.Spokes, 10, 0.026f, 0.025f, new Color(0.22f, 0.23f, 0.25f), new Color(0.55f, 0.56f, 0.6f)),
        new(3, "Deep Dish", RimStyle.DeepDish, 6, 0.04f, 0.08f, new Color(0.08f, 0.08f, 0.09f), new Color(0.92f, 0.74f, 0.25f)),
        new(4, "Turbine", RimStyle.Turbine, 12, 0.03f, 0.02f, new Color(0.93f, 0.93f, 0.95f), new Color(0.2f, 0.2f, 0.22f)),
        new(5, "Mesh", RimStyle.Mesh, 12, 0.014f, 0.03f, new Color(0.62f, 0.45f, 0.24f), new Color(0.85f, 0.85f, 0.87f)),
        new(6, "Steelie", RimStyle.Steel, 8, 0.03f, 0.04f, new Color(0.06f, 0.06f, 0.07f), new Color(0.9f, 0.9f, 0.93f)),
        new(7, "Split Six", RimStyle.Split, 6, 0.022f, 0.035f, new Color(0.86f, 0.87f, 0.9f), new Color(0.35f, 0.36f, 0.4f)),
        new(8, "Tri-Blade", RimStyle.Spokes, 3, 0.1f, 0.02f, new Color(0.8f, 0.08f, 0.08f), new Color(0.1f, 0.1f, 0.1f)),
    };

    public static RimDesign DesignOf(int id) => Designs.FirstOrDefault(d => d.Id == id) ?? Designs[0];

    public static Mesh Build(RimDesign design)
    {
        var mb = new MeshBuilder();
        var toX = Matrix4x4.CreateRotationZ(-MathF.PI / 2f); // local +Y (the cylinder's top) to +X
        var face = Width * 0.5f;
        var rimFace = face - design.Dish;

        // Tyre: tread and both sidewalls, a touch of bulge; the brake disc sits behind the rim's face.
        mb.SubMesh(RubberSlot);
        mb.Cylinder(Radius, Width * 0.86f, Sides, toX, caps: false);
        mb.Cone(Radius, Radius * 0.96f, Width * 0.07f, Sides, toX * Matrix4x4.CreateTranslation(face * 0.93f, 0f, 0f), caps: false);
        mb.Cone(Radius * 0.96f, Radius, Width * 0.07f, Sides, toX * Matrix4x4.CreateTranslation(-face * 0.93f, 0f, 0f), caps: false);
        Annulus(mb, Radius * 0.96f, RimRadius * 1.02f, face, 1f);
        Annulus(mb, Radius * 0.96f, RimRadius * 1.02f, -face, -1f);
        mb.Cylinder(RimRadius * 0.78f, 0.02f, Sides, toX * Matrix4x4.CreateTranslation(rimFace - 0.07f, 0f, 0f));

        // Barrel and lip.
        mb.SubMesh(MetalSlot);
        mb.Cylinder(RimRadius, Width * 0.8f, Sides, toX * Matrix4x4.CreateTranslation(-0.02f, 0f, 0f), caps: false);
        mb.SubMesh(AccentSlot);
        var lipInner = design.Style == RimStyle.DeepDish ? RimRadius * 0.68f : RimRadius * 0.9f;
        Annulus(mb, RimRadius * 1.02f, lipInner, face - 0.005f, 1f);
        if (design.Style == RimStyle.DeepDish)
            mb.Cone(lipInner, lipInner, design.Dish, Sides, toX * Matrix4x4.CreateTranslation(face - design.Dish * 0.5f, 0f, 0f), caps: false);

        // The face.
        mb.SubMesh(MetalSlot);
        var inner = 0.06f;
        var outer = design.Style == RimStyle.DeepDish ? lipInner : RimRadius * 0.92f;
        switch (design.Style)
        {
            case RimStyle.Steel:
                Annulus(mb, outer, inner, rimFace, 1f);
                mb.SubMesh(RubberSlot);
                for (var i = 0; i < design.Spokes; i++)
                {
                    var a = MathF.Tau * i / design.Spokes;
                    var r = (inner + outer) * 0.55f;
                    mb.Cylinder(0.022f, 0.012f, 10, toX * Matrix4x4.CreateTranslation(rimFace + 0.004f, MathF.Cos(a) * r, MathF.Sin(a) * r));
                }
                break;
            case RimStyle.Split:
                for (var i = 0; i < design.Spokes; i++)
                    foreach (var d in new[] { -0.09f, 0.09f })
                        Spoke(mb, MathF.Tau * i / design.Spokes + d, inner, outer, design.SpokeWidth, rimFace, 0f);
                break;
            case RimStyle.Turbine:
                for (var i = 0; i < design.Spokes; i++) Spoke(mb, MathF.Tau * i / design.Spokes, inner, outer, design.SpokeWidth * 2f, rimFace, 0.6f);
                break;
            case RimStyle.Mesh:
                for (var i = 0; i < design.Spokes; i++)
                {
                    var a = MathF.Tau * i / design.Spokes;
                    Slanted(mb, a, a + 0.55f, inner, outer, design.SpokeWidth, rimFace);
                    Slanted(mb, a, a - 0.55f, inner, outer, design.SpokeWidth, rimFace - 0.012f);
                }
                break;
            default:
                for (var i = 0; i < design.Spokes; i++) Spoke(mb, MathF.Tau * i / design.Spokes, inner, outer, design.SpokeWidth, rimFace, 0f);
                break;
        }

        // Hub and its cap.
        mb.SubMesh(AccentSlot);
        mb.Cylinder(inner + 0.012f, 0.05f, 16, toX * Matrix4x4.CreateTranslation(rimFace, 0f, 0f));
        mb.SubMesh(MetalSlot);
        mb.Cylinder(0.03f, 0.02f, 12, toX * Matrix4x4.CreateTranslation(rimFace + 0.03f, 0f, 0f));
        return mb.ToMesh("Rim " + design.Name);
    }

    // A radial spoke at angle a (about X), from radius r0 to r1, twisted about its own length by `twist` radians.
    private static void Spoke(MeshBuilder mb, float a, float r0, float r1, float width, float x, float twist)
    {
        var length = r1 - r0 + 0.01f;
        var m = Matrix4x4.CreateRotationY(twist) * Matrix4x4.CreateTranslation(x, (r0 + r1) * 0.5f, 0f) * Matrix4x4.CreateRotationX(a);
        mb.Box(new Vector3(0.035f, length, width), m);
    }

    // A straight spoke from (r0 at angle a0) to (r1 at angle a1), for the mesh lattice.
    private static void Slanted(MeshBuilder mb, float a0, float a1, float r0, float r1, float width, float x)
    {
        var p0 = new Vector2(MathF.Cos(a0) * r0, MathF.Sin(a0) * r0);
        var p1 = new Vector2(MathF.Cos(a1) * r1, MathF.Sin(a1) * r1);
        var mid = (p0 + p1) * 0.5f;
        var d = p1 - p0;
        var angle = MathF.Atan2(d.Y, d.X);
        var m = Matrix4x4.CreateRotationX(angle) * Matrix4x4.CreateTranslation(x, mid.X, mid.Y);
        mb.Box(new Vector3(0.025f, d.Length() + 0.01f, width), m);
    }

    // A flat ring at x between two radii, facing +X (facing 1) or -X (facing -1).
    private static void Annulus(MeshBuilder mb, float rOuter, float rInner, float x, float facing)
    {
        var n = new Vector3(facing, 0f, 0f);
        var start = mb.VertexCount;
        for (var i = 0; i <= Sides; i++)
        {
            var a = MathF.Tau * i / Sides;
            var c = MathF.Cos(a);
            var s = MathF.Sin(a);
            mb.AddVertex(new Vector3(x, c * rOuter, s * rOuter), n, new Vector2(i / (float)Sides, 1f));
            mb.AddVertex(new Vector3(x, c * rInner, s * rInner), n, new Vector2(i / (float)Sides, 0f));
        }
        for (var i = 0; i < Sides; i++)
        {
            var o0 = start + 2 * i;
            var i0 = o0 + 1;
            var o1 = o0 + 2;
            var i1 = o0 + 3;
            // Angle grows from +Y towards +Z: seen from +X that runs anticlockwise.
            if (facing > 0f)
            {
                mb.AddTriangle(o0, o1, i1);
                mb.AddTriangle(o0, i1, i0);
            }
            else
            {
                mb.AddTriangle(o0, i1, o1);
                mb.AddTriangle(o0, i0, i1);
            }
        }
    }
}
