/*
 * Draws the blended part of a scene after taking the camera's position and axes and the fog
 * settings into fields that the helpers read. DrawTransparent walks the pass's transparent items
 * in list order, sets blending and culling for each, and hands it to the method for its kind.
 * Meshes go to DrawMeshItem; the other kinds are turned into world-space quads that end in Vertex,
 * which applies the fog and queues them in Raylib's batch. The batch is drawn with whatever GPU
 * state holds when it is flushed, so each state change here has to come after a flush.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Rendering;
using Raylib_cs;
using EColor = Engine.Maths.Color;
using EMaterial = Engine.Rendering.Material;
using RBlend = Raylib_cs.BlendMode;

namespace Desktop.Rendering;

/// <summary>
/// The transparent phase: blended meshes and the camera-facing or flat geometry drawn through Raylib's batch, fogged
/// per vertex like the lit surfaces.
/// </summary>
internal sealed unsafe partial class SceneRenderer
{
    private Vector3 _camPos, _camRight, _camUp, _camForward;
    /// <summary>
    /// 0 is no fog; otherwise FogKeep's case: 1 fades linearly between start and end, 2
    /// exponentially, other values by the squared exponent. At density 0.02 and 25 metres, 2 keeps
    /// about 0.61 of the colour and the squared form about 0.78.
    /// </summary>
    private int _fogMode;
    private float _fogDensity, _fogStart, _fogEnd;
    private EColor _fogColor;
    /// <summary>
    /// The blend mode last set, as a Raylib value; -1 matches no wanted mode, so the first SetBlend
    /// of a phase reaches the GPU.
    /// </summary>
    private int _blend = -1;
    private bool _culling = true;

    private void DrawTransparent(in CameraPass pass, bool shadows)
    {
        // An empty list returns before the batch or any GPU state is touched.
        var items = _list.Transparent(pass);
        if (items.Length == 0) return;
        _camPos = pass.Position;
        // The rotation carries the unit axes into world space, giving the directions in which
        // Billboard spreads its quads.
        _camRight = Vector3.Transform(Vector3.UnitX, pass.Rotation);
        _camUp = Vector3.Transform(Vector3.UnitY, pass.Rotation);
        _camForward = Vector3.Transform(Vector3.UnitZ, pass.Rotation);
        _fogMode = RenderSettings.FogActive ? (int)RenderSettings.FogMode : 0;
        _fogDensity = RenderSettings.FogDensity;
        _fogStart = RenderSettings.FogStartDistance;
        _fogEnd = RenderSettings.FogEndDistance;
        _fogColor = RenderSettings.FogColor;
        // Geometry queued earlier is drawn now, while depth is still written; flushed later, it
        // would lose its depth.
        Rlgl.DrawRenderBatchActive();
        // Blended surfaces leave no depth, so one drawn early cannot hide another behind it that
        // comes later. The list's order therefore decides what covers what.
        Rlgl.DisableDepthMask();
        // The two trackers must match the GPU on entry: blending is treated as unknown, culling is
        // taken to be on.
        _blend = -1;
        _culling = true;
        foreach (ref readonly var item in items)
        {
            // A flare is additive without its material being looked at.
            SetBlend(item.Kind == DrawKind.Flare ? Engine.Rendering.BlendMode.Additive : item.Material.Blend);
            // Meshes hide their back faces; the flat and camera-facing geometry is seen from both sides.
            SetCulling(item.Kind is DrawKind.Mesh or DrawKind.SkinnedMesh);
            // The guards check the source's type as well as the kind; an item whose source does
            // not fit matches no case and draws nothing.
            switch (item.Kind)
            {
                case DrawKind.Mesh:
                case DrawKind.SkinnedMesh:
                    // Quads queued by earlier items go out first, so the mesh lands on top of them
                    // in list order.
                    Rlgl.DrawRenderBatchActive();
                    DrawMeshItem(item, shadows, pass.GlobalShaderLOD);
                    break;
                case DrawKind.Line when item.Source is LineRenderer lr:
                    DrawLine(lr, item.Material);
                    break;
                case DrawKind.Trail when item.Source is TrailRenderer tr:
                    DrawTrail(tr, item.Material);
                    break;
                case DrawKind.Particles when item.Source is ParticleSystem ps:
                    DrawParticles(ps, item.Material, item.World);
                    break;
                case DrawKind.Text when item.Source is TextMesh tm:
                    DrawText3D(tm, item.Material, item.World);
                    break;
                case DrawKind.Decal when item.Source is Projector pj:
                    DrawDecal(pj, item.Material);
                    break;
                case DrawKind.Flare when item.Source is LensFlare f:
                    DrawFlare(f);
                    break;
            }
        }
        // The last quads must be drawn before blending, culling and depth writes are put back, or
        // they would be drawn with the restored state.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        SetCulling(true);
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Modes other than additive fall back to alpha blending. Vertex reads _blend to choose its
    /// fog, so the mode must be set before an item's vertices are made.
    /// </summary>
    private void SetBlend(Engine.Rendering.BlendMode mode)
    {
        var wanted = mode == Engine.Rendering.BlendMode.Additive ? (int)RBlend.Additive : (int)RBlend.Alpha;
        if (wanted == _blend) return;
        _blend = wanted;
        Raylib.BeginBlendMode((RBlend)wanted); // flushes the batch first
    }

    private void SetCulling(bool on)
    {
        if (on == _culling) return;
        // Culling applies to the whole batch when it is drawn, so quads queued under the old
        // setting are flushed before the switch.
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableBackfaceCulling();
        else Rlgl.DisableBackfaceCulling();
        _culling = on;
    }

    // ------------------------------------------------------------------ ribbons

    private void DrawLine(LineRenderer lr, EMaterial material)
    {
        var points = lr.Positions;
        var n = points.Length;
        if (n < 2) return;
        var world = lr.Transform.LocalToWorldMatrix;
        var local = !lr.UseWorldSpace;
        var facing = lr.Transform.Forward;
        BeginTextured(material);
        // A loop has one more segment, which joins the last point to the first through the modulo.
        // Four points give 3 segments open and 4 looped, the last running from point 3 to point (3
        // + 1) % 4 = 0.
        var segments = lr.Loop ? n : n - 1;
        var tint = material.Color;
        for (var i = 0; i < segments; i++)
        {
            var a = local ? Vector3.Transform(points[i], world) : points[i];
            var b = local ? Vector3.Transform(points[(i + 1) % n], world) : points[(i + 1) % n];
            var ta = segments == 0 ? 0f : i / (float)segments;
            var tb = (i + 1) / (float)segments;
            var wa = GameMath.LerpUnclamped(lr.StartWidth, lr.EndWidth, ta) * lr.WidthMultiplier;
            var wb = GameMath.LerpUnclamped(lr.StartWidth, lr.EndWidth, tb) * lr.WidthMultiplier;
            var ca = EColor.Lerp(lr.StartColor, lr.EndColor, ta) * tint;
            var cb = EColor.Lerp(lr.StartColor, lr.EndColor, tb) * tint;
            // Either the transform's forward or the direction from the segment's middle to the
            // camera. Both ends share it, so a segment keeps parallel sides.
            var normal = lr.Alignment == LineAlignment.TransformZ ? facing : _camPos - (a + b) * 0.5f;
            Segment(a, b, normal, normal, wa, wb, ca, cb, ta, tb);
        }
        EndTextured();
    }

    private void DrawTrail(TrailRenderer tr, EMaterial material)
    {
        var n = tr.PositionCount;
        if (n < 2) return;
        BeginTextured(material);
        var tint = material.Color;
        // Keeps the age divisions below from dividing by zero when the trail's time is 0.
        var life = MathF.Max(1e-3f, tr.Time);
        for (var i = 1; i < n; i++)
        {
            // Point i begins a separate piece, so no quad bridges the gap from the point before
            // it.
            if (tr.StartsPiece(i)) continue;
            var a = tr.GetPosition(i - 1);
            var b = tr.GetPosition(i);
            // The newest point has the start look, the oldest the end look.
            var ta = Math.Clamp(tr.GetPointAge(i - 1) / life, 0f, 1f);
            // Age over lifetime drives width, colour and the texture's u alike: with a time of 2
            // seconds, a point 0.5 seconds old sits at 0.25.
            var tb = Math.Clamp(tr.GetPointAge(i) / life, 0f, 1f);
            var wa = GameMath.LerpUnclamped(tr.StartWidth, tr.EndWidth, ta) * tr.WidthMultiplier;
            var wb = GameMath.LerpUnclamped(tr.StartWidth, tr.EndWidth, tb) * tr.WidthMultiplier;
            var ca = EColor.Lerp(tr.StartColor, tr.EndColor, ta) * tint;
            var cb = EColor.Lerp(tr.StartColor, tr.EndColor, tb) * tint;
            Vector3 na, nb;
            if (tr.Alignment == LineAlignment.TransformZ) { na = tr.GetPointNormal(i - 1); nb = tr.GetPointNormal(i); }
            else { na = _camPos - a; nb = _camPos - b; }
            Segment(a, b, na, nb, wa, wb, ca, cb, ta, tb);
        }
        EndTextured();
    }

    /// <summary>One quad of a ribbon from a to b, widths and colours at each end, facing along the given normals.</summary>
    private void Segment(Vector3 a, Vector3 b, Vector3 na, Vector3 nb, float wa, float wb, EColor ca, EColor cb, float ua, float ub)
    {
        var dir = b - a;
        // Points closer than a millionth of a unit give no usable direction, so the quad is left
        // out.
        if (dir.LengthSquared() < 1e-12f) return;
        var sa = SideOf(dir, na) * (wa * 0.5f);
        var sb = SideOf(dir, nb) * (wb * 0.5f);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(a - sa, ca, ua, 0f);
        Vertex(a + sa, ca, ua, 1f);
        Vertex(b + sb, cb, ub, 1f);
        Vertex(b - sb, cb, ub, 0f);
        Rlgl.End();
    }

    /// <summary>
    /// Unit vector across the ribbon, at right angles to both its direction and the normal.
    /// Direction (0, 0, 1) with normal (0, 1, 0) gives (-1, 0, 0).
    /// </summary>
    private static Vector3 SideOf(Vector3 dir, Vector3 normal)
    {
        var s = Vector3.Cross(dir, normal);
        var len = s.Length();
        if (len < 1e-6f)
        {
            // The ribbon runs along its normal, for example straight at the camera, and the cross
            // product vanishes. The world's up stands in for the normal, and the X axis if the
            // ribbon is vertical too.
            s = Vector3.Cross(dir, Vector3.UnitY);
            len = s.Length();
            if (len < 1e-6f) return Vector3.UnitX;
        }
        return s / len;
    }

    // ------------------------------------------------------------------ particles, decals, glows

    private void DrawParticles(ParticleSystem ps, EMaterial material, in Matrix4x4 world)
    {
        var particles = ps.Particles;
        if (particles.Length == 0) return;
        var tex = material.MainTexture is null ? _textures.SoftDot : _textures.Get(material.MainTexture);
        Rlgl.SetTexture(tex.Id);
        var local = ps.SimulationSpace == ParticleSystemSimulationSpace.Local;
        // Only the X scale enlarges local particles, so they stay square under uneven scaling.
        var scale = local ? ps.Transform.LossyScale.X : 1f;
        var tint = material.Color;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var pos = local ? Vector3.Transform(p.Position, world) : p.Position;
            var half = ps.SizeOf(p) * 0.5f * scale;
            var c = ps.ColorOf(p) * tint;
            Billboard(pos, half, p.Rotation, c);
        }
        Rlgl.SetTexture(0);
    }

    private void DrawFlare(LensFlare f)
    {
        var tex = f.Texture is null ? _textures.SoftDot : _textures.Get(f.Texture);
        Rlgl.SetTexture(tex.Id);
        // Brightness scales the size without limit but the colour only up to 1: at 2 the spot is
        // twice as wide with its colour unchanged, at 0.5 both are halved.
        Billboard(f.Transform.Position, f.Size * f.Brightness * 0.5f, 0f, f.Color * MathF.Min(1f, f.Brightness));
        Rlgl.SetTexture(0);
    }

    private void Billboard(Vector3 centre, float half, float rollDegrees, EColor color)
    {
        var right = _camRight;
        var up = _camUp;
        if (rollDegrees != 0f)
        {
            // Turns both axes within the screen plane; at 90 degrees right becomes up and up
            // becomes minus right. The tuple assignment computes both from the old values.
            var r = rollDegrees * MathF.PI / 180f;
            var (s, c) = MathF.SinCos(r);
            (right, up) = (right * c + up * s, up * c - right * s);
        }
        Quad(centre, right * half, up * half, color);
    }

    /// <summary>A quad of one colour around <paramref name="centre"/>, spanning ± <paramref name="right"/> and ± <paramref name="up"/>, the whole texture over it.</summary>
    private void Quad(Vector3 centre, Vector3 right, Vector3 up, EColor color)
    {
        Rlgl.Begin(DrawMode.Quads);
        Vertex(centre - right - up, color, 0f, 0f);
        Vertex(centre - right + up, color, 0f, 1f);
        Vertex(centre + right + up, color, 1f, 1f);
        Vertex(centre + right - up, color, 1f, 0f);
        Rlgl.End();
    }

    private void DrawDecal(Projector pj, EMaterial material)
    {
        var t = pj.Transform;
        var half = pj.HalfSize;
        // A hair short of the surface, so the decal does not fight it for depth.
        var centre = t.Position + t.Forward * MathF.Max(0f, pj.QuadDistance - 0.02f);
        BeginTextured(material);
        Quad(centre, t.Right * half.X, t.Up * half.Y, material.Color);
        EndTextured();
    }

    // ------------------------------------------------------------------ 3D text

    private void DrawText3D(TextMesh tm, EMaterial material, in Matrix4x4 world)
    {
        var text = tm.Text.AsSpan();
        var bold = tm.Bold;
        var font = _fonts.Get(bold);
        var lineHeight = tm.LineHeight;
        var k = lineHeight / font.BaseSize; // metres per atlas pixel
        var color = tm.Color * material.Color;

        // Lines are counted first because the anchor needs the whole height. With two lines of 0.5
        // and a lower anchor, top is 1 and the lines start at 1 and 0.5, ending at the origin.
        var lines = 1;
        foreach (var ch in text) if (ch == '\n') lines++;
        var totalHeight = lines * lineHeight;
        var (ax, ay) = AnchorFactors(tm.Anchor);
        var top = totalHeight * ay;

        Rlgl.SetTexture(font.Texture.Id);
        var lineStart = 0;
        var lineIndex = 0;
        // Runs one step past the end so that the last line, which has no newline after it, is
        // drawn too.
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            var cps = _fonts.Codepoints(text[lineStart..i]);
            var width = _fonts.MeasureLine(bold, cps, font.BaseSize, 0f) * k;
            var x = -width * ax;
            var yTop = top - lineIndex * lineHeight;
            foreach (var cp in cps)
            {
                var gi = _fonts.GlyphIndex(bold, cp);
                var glyph = font.Glyphs[gi];
                var rec = font.Recs[gi];
                var pad = font.GlyphPadding;
                if (cp != ' ')
                {
                    // The quad and its texture rectangle both grow by the padding on each side, so
                    // the glyph keeps its place and size while its margin is drawn as well. Glyph
                    // offsets count downwards and world Y upwards, hence the minus signs for y.
                    var x0 = x + (glyph.OffsetX - pad) * k;
                    var y0 = yTop - (glyph.OffsetY - pad) * k;
                    var x1 = x0 + (rec.Width + 2 * pad) * k;
                    var y1 = y0 - (rec.Height + 2 * pad) * k;
                    var u0 = (rec.X - pad) / font.Texture.Width;
                    var v0 = (rec.Y - pad) / font.Texture.Height;
                    var u1 = (rec.X + rec.Width + pad) / font.Texture.Width;
                    var v1 = (rec.Y + rec.Height + pad) / font.Texture.Height;
                    Rlgl.Begin(DrawMode.Quads);
                    Vertex(Vector3.Transform(new Vector3(x0, y1, 0), world), color, u0, v1);
                    Vertex(Vector3.Transform(new Vector3(x0, y0, 0), world), color, u0, v0);
                    Vertex(Vector3.Transform(new Vector3(x1, y0, 0), world), color, u1, v0);
                    Vertex(Vector3.Transform(new Vector3(x1, y1, 0), world), color, u1, v1);
                    Rlgl.End();
                }
                // Spaces draw no quad but still move the pen.
                x += _fonts.Advance(bold, cp, font.BaseSize) * k;
            }
            lineStart = i + 1;
            lineIndex++;
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>Fraction of the width left of the origin and of the height above it.</summary>
    private static (float x, float y) AnchorFactors(TextMeshAnchor anchor) => anchor switch
    {
        TextMeshAnchor.UpperLeft => (0f, 0f),
        TextMeshAnchor.UpperCenter => (0.5f, 0f),
        TextMeshAnchor.UpperRight => (1f, 0f),
        TextMeshAnchor.MiddleLeft => (0f, 0.5f),
        TextMeshAnchor.MiddleRight => (1f, 0.5f),
        TextMeshAnchor.LowerLeft => (0f, 1f),
        TextMeshAnchor.LowerCenter => (0.5f, 1f),
        TextMeshAnchor.LowerRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };

    // ------------------------------------------------------------------ batch helpers

    private void BeginTextured(EMaterial material)
    {
        var tex = material.MainTexture is null ? _textures.White : _textures.Get(material.MainTexture);
        Rlgl.SetTexture(tex.Id);
    }

    private static void EndTextured() => Rlgl.SetTexture(0);

    /// <summary>A batch vertex, world space; in fog its colour fades towards the fog (additive glows fade out instead).</summary>
    private void Vertex(Vector3 p, EColor c, float u, float v)
    {
        if (_fogMode != 0)
        {
            var f = FogKeep(Vector3.Distance(p, _camPos));
            // Additive light fades to black, which adds nothing; blending it towards the fog
            // colour would make distant glows brighten the fog. With f = 0.25, a red of 1 becomes
            // 0.25 here, but 0.625 in the other branch with a fog red of 0.5. Alpha is kept in
            // both.
            if (_blend == (int)RBlend.Additive) c = new EColor(c.R * f, c.G * f, c.B * f, c.A);
            else c = new EColor(_fogColor.R + (c.R - _fogColor.R) * f, _fogColor.G + (c.G - _fogColor.G) * f, _fogColor.B + (c.B - _fogColor.B) * f, c.A);
        }
        // Colour and texture coordinate must come before the position, since Vertex3f stores the
        // vertex with the values current at that moment.
        Rlgl.Color4ub(Convert.ToByte(c.R), Convert.ToByte(c.G), Convert.ToByte(c.B), Convert.ToByte(c.A));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>How much of a colour survives the fog at <paramref name="d"/> metres (the lit shader's formula).</summary>
    private float FogKeep(float d) => _fogMode switch
    {
        1 => Math.Clamp((_fogEnd - d) / MathF.Max(_fogEnd - _fogStart, 1e-3f), 0f, 1f),
        2 => MathF.Exp(-_fogDensity * d),
        _ => MathF.Exp(-(_fogDensity * d) * (_fogDensity * d)),
    };
}
