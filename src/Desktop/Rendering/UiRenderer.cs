using System.Numerics;
using Engine.Maths;
using Engine.UI;
using Raylib_cs;
using EColor = Engine.Maths.Color;
using ETexture = Engine.Rendering.Texture;
using Rect = Engine.Maths.Rect;
using Image = Engine.UI.Image;
using Font = Engine.UI.Font;
using RTexture2D = Raylib_cs.Texture2D;

namespace Desktop.Rendering;

/// <summary>
/// Draws the UI toolkit's draw list over the 3D picture, back to front: images (simple, nine-sliced, tiled, filled
/// horizontally, vertically or radially), raw images and texts, each clipped to its masks' rectangle. Items
/// follow their four screen corners, so rotated and world-space elements keep their shape. Reads the layout
/// the UI system left; allocates nothing per frame.
/// </summary>
internal sealed unsafe class UiRenderer
{
    private readonly GpuTextureCache _textures;
    private readonly FontAtlas _fonts;
    private int _height;
    private bool _clipping;
    private bool _world;
    private readonly List<Engine.Rendering.Camera> _worldDrawn = new(4);
    private Rect _clip;

    /// <summary>Items drawn last frame.</summary>
    public int LastItemCount { get; private set; }

    public UiRenderer(GpuTextureCache textures, FontAtlas fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    /// <summary>
    /// Draws the world-space canvases seen by <paramref name="camera"/> inside its 3D pass (matrices, depth test and
    /// blending set by the scene renderer), so the scene in front of them hides them. Masks do not clip there.
    /// </summary>
    public void DrawWorld(Engine.Rendering.Camera camera)
    {
        var list = UiSystem.Instance.DrawList;
        _world = true;
        var any = false;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.RenderMode != CanvasRenderMode.WorldSpace || !ReferenceEquals(item.Camera, camera)) continue;
            any = true;
            if (!item.IsDrawn || item.Color.A <= 0.001f || item.Graphic.IsDestroyed) continue;
            switch (item.Graphic)
            {
                case Image image: DrawImage(image, item); break;
                case RawImage raw: DrawRaw(raw, item); break;
                case Text text: DrawText(text, item); break;
            }
        }
        _world = false;
        if (any && !_worldDrawn.Contains(camera)) _worldDrawn.Add(camera);
    }

    public void Draw(int windowHeight)
    {
        _height = windowHeight;
        var list = UiSystem.Instance.DrawList;
        var count = 0;
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.Alpha);
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (!item.IsDrawn || item.Color.A <= 0.001f || item.Graphic.IsDestroyed) continue;
            // World-space canvases were drawn in their camera's pass; one whose camera drew no pass is projected here.
            if (item.RenderMode == CanvasRenderMode.WorldSpace && (ContainsCamera(item.Camera) || !InFrontOfCamera(item))) continue;
            if (!SetClip(item)) continue;
            switch (item.Graphic)
            {
                case Image image: DrawImage(image, item); break;
                case RawImage raw: DrawRaw(raw, item); break;
                case Text text: DrawText(text, item); break;
                default: continue;
            }
            count++;
        }
        EndClip();
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive(); // the batch is drawn with the culling state of the moment it is flushed
        Rlgl.EnableBackfaceCulling();
        LastItemCount = count;
        _worldDrawn.Clear();
    }

    private bool ContainsCamera(ICanvasCamera? camera)
    {
        if (camera is null) return false;
        foreach (var c in _worldDrawn) if (ReferenceEquals(c, camera)) return true;
        return false;
    }

    /// <summary>A world-space element is drawn only when all its corners lie in front of its camera (projection flips behind it).</summary>
    private static bool InFrontOfCamera(in UiDrawItem item)
    {
        if (item.Camera is not { } cam) return false;
        return cam.WorldToScreenPoint(item.World0).Z > 0f && cam.WorldToScreenPoint(item.World1).Z > 0f
            && cam.WorldToScreenPoint(item.World2).Z > 0f && cam.WorldToScreenPoint(item.World3).Z > 0f;
    }

    // ------------------------------------------------------------------ clipping

    /// <summary>Sets the scissor for the item's masks; false when nothing of it can show.</summary>
    private bool SetClip(in UiDrawItem item)
    {
        if (!item.IsClipped)
        {
            EndClip();
            return true;
        }
        var c = item.ClipRect;
        if (c.Width <= 0.5f || c.Height <= 0.5f) return false;
        if (_clipping && c == _clip) return true;
        // Raylib's scissor takes window pixels from the top left.
        Raylib.BeginScissorMode((int)MathF.Floor(c.XMin), (int)MathF.Floor(_height - c.YMax), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
        _clipping = true;
        _clip = c;
        return true;
    }

    private void EndClip()
    {
        if (!_clipping) return;
        Raylib.EndScissorMode();
        _clipping = false;
    }

    // ------------------------------------------------------------------ images

    private void DrawImage(Image image, in UiDrawItem item)
    {
        var sprite = image.ActiveSprite;
        var tex = sprite?.Texture as ETexture;
        var gpu = tex is null ? _textures.White : _textures.Get(tex);
        // The sprite's region in texture coordinates (0..1 from the bottom left, as the texture is stored).
        Rect uv = new(0, 0, 1, 1);
        if (sprite is not null && tex is not null && tex.Width > 0 && tex.Height > 0)
        {
            var r = sprite.TextureRect;
            uv = new Rect(r.X / tex.Width, r.Y / tex.Height, r.Width / tex.Width, r.Height / tex.Height);
        }
        var quad = new Quad(item, _world);
        var box = new Rect(0, 0, 1, 1);
        if (image.PreserveAspect && sprite is { Width: > 0, Height: > 0 } && image.Type is ImageType.Simple or ImageType.Filled)
            box = FitAspect(quad, sprite.Width / sprite.Height);

        Rlgl.SetTexture(gpu.Id);
        switch (image.Type)
        {
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                DrawSliced(quad, uv, sprite, item.Color);
                break;
            case ImageType.Filled:
                DrawFilled(image, quad.Sub(box), uv, item.Color);
                break;
            case ImageType.Tiled when sprite is { Width: > 0, Height: > 0 }:
                DrawTiled(quad, uv, sprite, item.Color);
                break;
            default:
                DrawPart(quad.Sub(box), uv, item.Color);
                break;
        }
        Rlgl.SetTexture(0);
    }

    private void DrawRaw(RawImage raw, in UiDrawItem item)
    {
        var gpu = raw.Texture is ETexture t ? _textures.Get(t) : _textures.White;
        Rlgl.SetTexture(gpu.Id);
        DrawPart(new Quad(item, _world), raw.UvRect, item.Color);
        Rlgl.SetTexture(0);
    }

    /// <summary>Nine pieces: corners keep the sprite's border size (in canvas units at 100 pixels per unit), the middle stretches.</summary>
    private void DrawSliced(in Quad q, Rect uv, Sprite sprite, EColor color)
    {
        var b = sprite.Border; // left, bottom, right, top in sprite pixels
        var unitsPerPixel = 100f / MathF.Max(1e-3f, sprite.PixelsPerUnit);
        var w = MathF.Max(1e-3f, q.LocalWidth);
        var h = MathF.Max(1e-3f, q.LocalHeight);
        // Border fractions of the element, shrunk together when the element is smaller than both borders.
        float l = b.X * unitsPerPixel / w, r = b.Z * unitsPerPixel / w, bo = b.Y * unitsPerPixel / h, t = b.W * unitsPerPixel / h;
        if (l + r > 1f) { var k = 1f / (l + r); l *= k; r *= k; }
        if (bo + t > 1f) { var k = 1f / (bo + t); bo *= k; t *= k; }
        var sw = MathF.Max(1e-3f, sprite.Width);
        var sh = MathF.Max(1e-3f, sprite.Height);
        Span<float> xs = [0f, l, 1f - r, 1f];
        Span<float> ys = [0f, bo, 1f - t, 1f];
        Span<float> us = [0f, b.X / sw, 1f - b.Z / sw, 1f];
        Span<float> vs = [0f, b.Y / sh, 1f - b.W / sh, 1f];
        for (var iy = 0; iy < 3; iy++)
        {
            for (var ix = 0; ix < 3; ix++)
            {
                if (xs[ix + 1] - xs[ix] <= 0f || ys[iy + 1] - ys[iy] <= 0f) continue;
                var part = q.Sub(new Rect(xs[ix], ys[iy], xs[ix + 1] - xs[ix], ys[iy + 1] - ys[iy]));
                var puv = new Rect(uv.X + us[ix] * uv.Width, uv.Y + vs[iy] * uv.Height, (us[ix + 1] - us[ix]) * uv.Width, (vs[iy + 1] - vs[iy]) * uv.Height);
                DrawPart(part, puv, color);
            }
        }
    }

    /// <summary>The sprite repeated at its own size (100 pixels per canvas unit scaled by its pixels per unit) from the lower left; edge tiles are cut.</summary>
    private void DrawTiled(in Quad q, Rect uv, Sprite sprite, EColor color)
    {
        var unitsPerPixel = 100f / MathF.Max(1e-3f, sprite.PixelsPerUnit);
        var tw = sprite.Width * unitsPerPixel / MathF.Max(1e-3f, q.LocalWidth);
        var th = sprite.Height * unitsPerPixel / MathF.Max(1e-3f, q.LocalHeight);
        // A tile smaller than this would mean thousands of quads: draw those few huge counts stretched instead.
        if (tw <= 0f || th <= 0f || (1f / tw) * (1f / th) > 4096f)
        {
            DrawPart(q, uv, color);
            return;
        }
        for (var y = 0f; y < 1f - 1e-5f; y += th)
        {
            var h = MathF.Min(th, 1f - y);
            for (var x = 0f; x < 1f - 1e-5f; x += tw)
            {
                var w = MathF.Min(tw, 1f - x);
                var part = new Rect(uv.X, uv.Y, uv.Width * (w / tw), uv.Height * (h / th));
                DrawPart(q.Sub(new Rect(x, y, w, h)), part, color);
            }
        }
    }

    private void DrawFilled(Image image, in Quad q, Rect uv, EColor color)
    {
        var amount = image.FillAmount;
        if (amount <= 0f) return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var part = image.FillOrigin == 1 ? new Rect(1f - amount, 0f, amount, 1f) : new Rect(0f, 0f, amount, 1f);
                DrawPart(q.Sub(part), SubUv(uv, part), color);
                return;
            }
            case FillMethod.Vertical:
            {
                var part = image.FillOrigin == 1 ? new Rect(0f, 1f - amount, 1f, amount) : new Rect(0f, 0f, 1f, amount);
                DrawPart(q.Sub(part), SubUv(uv, part), color);
                return;
            }
            default:
                DrawRadial(image, q, uv, color, amount);
                return;
        }
    }

    /// <summary>A fan from the fill's centre point, sweeping from its origin edge through the fill amount of its arc.</summary>
    private void DrawRadial(Image image, in Quad q, Rect uv, EColor color, float amount)
    {
        Vector2 centre;
        float start, arc;
        var o = image.FillOrigin & 3;
        switch (image.FillMethod)
        {
            case FillMethod.Radial90:
                centre = o switch { 0 => new(0, 0), 1 => new(0, 1), 2 => new(1, 1), _ => new(1, 0) };
                arc = 90f;
                // Clockwise sweeps start on the edge that runs up (or right) from the corner.
                start = o switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
                break;
            case FillMethod.Radial180:
                centre = o switch { 0 => new(0.5f, 0), 1 => new(0, 0.5f), 2 => new(0.5f, 1), _ => new(1, 0.5f) };
                arc = 180f;
                start = o switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };
                break;
            default:
                centre = new(0.5f, 0.5f);
                arc = 360f;
                start = o switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                break;
        }
        var clockwise = image.FillClockwise;
        // Counter-clockwise quarter and half sweeps start from the other side of their arc.
        if (!clockwise && image.FillMethod != FillMethod.Radial360) start = o switch { 0 => 0f, 1 => 270f, 2 => 180f, _ => 90f };
        var sweep = arc * amount;
        var steps = Math.Max(2, (int)MathF.Ceiling(sweep / 6f));
        var c = Corner(q, centre);
        var cu = new Vector2(uv.X + centre.X * uv.Width, uv.Y + centre.Y * uv.Height);
        var rc = Convert.ToRaylib(color);
        var prev = RayToEdge(centre, start);
        // Triangles go through the batch as quads with a doubled corner: a change of drawing mode would drop the texture.
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 1; i <= steps; i++)
        {
            var angle = start + (clockwise ? -1f : 1f) * sweep * i / steps;
            var next = RayToEdge(centre, angle);
            Tri(c, cu, Corner(q, prev), UvOf(uv, prev), Corner(q, next), UvOf(uv, next), rc);
            prev = next;
        }
        Rlgl.End();
    }

    /// <summary>Where a ray from <paramref name="from"/> at <paramref name="degrees"/> (0 = right, counter-clockwise) leaves the unit square.</summary>
    private static Vector2 RayToEdge(Vector2 from, float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * MathF.PI / 180f);
        var t = float.MaxValue;
        if (c > 1e-6f) t = MathF.Min(t, (1f - from.X) / c);
        else if (c < -1e-6f) t = MathF.Min(t, -from.X / c);
        if (s > 1e-6f) t = MathF.Min(t, (1f - from.Y) / s);
        else if (s < -1e-6f) t = MathF.Min(t, -from.Y / s);
        if (t == float.MaxValue) t = 0f;
        var p = from + new Vector2(c, s) * t;
        return Vector2.Clamp(p, Vector2.Zero, Vector2.One);
    }

    private void Tri(Vector3 a, Vector2 ua, Vector3 b, Vector2 ub, Vector3 c, Vector2 uc, Raylib_cs.Color color)
    {
        Vertex(a, ua, color);
        Vertex(b, ub, color);
        Vertex(c, uc, color);
        Vertex(c, uc, color);
    }

    private static Rect SubUv(Rect uv, Rect part) => new(uv.X + part.X * uv.Width, uv.Y + part.Y * uv.Height, part.Width * uv.Width, part.Height * uv.Height);

    private static Vector2 UvOf(Rect uv, Vector2 f) => new(uv.X + f.X * uv.Width, uv.Y + f.Y * uv.Height);

    /// <summary>The part of the element (fractions) that keeps the sprite's aspect ratio, centred.</summary>
    private static Rect FitAspect(in Quad q, float spriteAspect)
    {
        var w = MathF.Max(1e-3f, q.LocalWidth);
        var h = MathF.Max(1e-3f, q.LocalHeight);
        var aspect = w / h;
        if (aspect > spriteAspect)
        {
            var f = spriteAspect / aspect;
            return new Rect((1f - f) * 0.5f, 0f, f, 1f);
        }
        var g = aspect / spriteAspect;
        return new Rect(0f, (1f - g) * 0.5f, 1f, g);
    }

    /// <summary>One textured quad from its four screen corners.</summary>
    private void DrawPart(in Quad q, Rect uv, EColor color)
    {
        var c = Convert.ToRaylib(color);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(q.P0, new Vector2(uv.XMin, uv.YMin), c);
        Vertex(q.P3, new Vector2(uv.XMax, uv.YMin), c);
        Vertex(q.P2, new Vector2(uv.XMax, uv.YMax), c);
        Vertex(q.P1, new Vector2(uv.XMin, uv.YMax), c);
        Rlgl.End();
    }

    private static Vector3 Corner(in Quad q, Vector2 f) => q.At(f.X, f.Y);

    /// <summary>A vertex at a window point (pixels, y up) or a world point, with texture coordinates of the stored texture (t from the bottom).</summary>
    private void Vertex(Vector3 p, Vector2 uv, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // The 2D batch's texture coordinate t runs down the stored rows; ours count rows from the bottom, as stored.
        Rlgl.TexCoord2f(uv.X, uv.Y);
        if (_world) Rlgl.Vertex3f(p.X, p.Y, p.Z);
        else Rlgl.Vertex2f(p.X, _height - p.Y);
    }

    // ------------------------------------------------------------------ texts

    private void DrawText(Text text, in UiDrawItem item)
    {
        var runs = text.GetRuns();
        if (runs.Count == 0) return;
        var plain = text.PlainText.AsSpan();
        var quad = new Quad(item, _world);
        if (_world)
        {
            DrawTextInWorld(text, runs, plain, quad, item.Color);
            return;
        }
        var rect = text.RectTransform.Size;
        var pivot = text.RectTransform.Pivot;
        var pixelsPerUnit = quad.PixelsPerUnit;
        var size = text.FontSize * pixelsPerUnit;
        if (size < 1f) return;
        var line = size * FontMeasurer.LineFactor;
        var color = Convert.ToRaylib(item.Color);
        var allBold = text.FontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Length <= 0 || run.Start + run.Length > plain.Length) continue;
            // Run positions are the top left of the run in the element's space, measured from its pivot.
            var fx = (run.Position.X + pivot.X * rect.X) / MathF.Max(1e-3f, rect.X);
            var fy = (run.Position.Y + pivot.Y * rect.Y) / MathF.Max(1e-3f, rect.Y);
            var topLeft = quad.At(fx, fy);
            var cps = _fonts.Codepoints(plain.Slice(run.Start, run.Length));
            // Glyph boxes are one font size tall; centre them in the line's height.
            var pos = new Vector2(topLeft.X, _height - topLeft.Y + (line - size) * 0.5f);
            _fonts.DrawLine(run.Bold || allBold, cps, pos, size, 0f, color);
        }
    }

    /// <summary>A world-space text as glyph quads on its element's plane, so the 3D scene in front of it hides it.</summary>
    private void DrawTextInWorld(Text text, IReadOnlyList<TextRun> runs, ReadOnlySpan<char> plain, in Quad quad, EColor tint)
    {
        var rect = text.RectTransform.Size;
        var pivot = text.RectTransform.Pivot;
        var across = rect.X > 1e-3f ? (quad.P3 - quad.P0) / rect.X : Vector3.Zero; // per canvas unit
        var up = rect.Y > 1e-3f ? (quad.P1 - quad.P0) / rect.Y : Vector3.Zero;
        var size = (float)text.FontSize;
        var line = size * FontMeasurer.LineFactor;
        var color = Convert.ToRaylib(tint);
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Length <= 0 || run.Start + run.Length > plain.Length) continue;
            var bold = run.Bold;
            var font = _fonts.Get(bold);
            var k = size / font.BaseSize; // canvas units per atlas pixel
            var fx = (run.Position.X + pivot.X * rect.X) / MathF.Max(1e-3f, rect.X);
            var fy = (run.Position.Y + pivot.Y * rect.Y) / MathF.Max(1e-3f, rect.Y);
            var origin = quad.At(fx, fy) - up * ((line - size) * 0.5f);
            var x = 0f;
            Rlgl.SetTexture(font.Texture.Id);
            foreach (var cp in _fonts.Codepoints(plain.Slice(run.Start, run.Length)))
            {
                var gi = _fonts.GlyphIndex(bold, cp);
                var glyph = font.Glyphs[gi];
                var r = font.Recs[gi];
                var pad = font.GlyphPadding;
                if (cp != ' ')
                {
                    var x0 = x + (glyph.OffsetX - pad) * k;
                    var x1 = x0 + (r.Width + 2 * pad) * k;
                    var y0 = -(glyph.OffsetY - pad) * k;
                    var y1 = y0 - (r.Height + 2 * pad) * k;
                    float u0 = (r.X - pad) / font.Texture.Width, u1 = (r.X + r.Width + pad) / font.Texture.Width;
                    float v0 = (r.Y - pad) / font.Texture.Height, v1 = (r.Y + r.Height + pad) / font.Texture.Height;
                    Rlgl.Begin(DrawMode.Quads);
                    Vertex(origin + across * x0 + up * y1, new Vector2(u0, v1), color);
                    Vertex(origin + across * x1 + up * y1, new Vector2(u1, v1), color);
                    Vertex(origin + across * x1 + up * y0, new Vector2(u1, v0), color);
                    Vertex(origin + across * x0 + up * y0, new Vector2(u0, v0), color);
                    Rlgl.End();
                }
                x += _fonts.Advance(bold, cp, size);
            }
            Rlgl.SetTexture(0);
        }
    }

    /// <summary>
    /// An element's four corners (lower-left, upper-left, upper-right, lower-right): screen pixels with y up and z 0
    /// on the overlay, or world positions when drawn inside its camera's 3D pass.
    /// </summary>
    private readonly struct Quad
    {
        public readonly Vector3 P0, P1, P2, P3;
        public readonly float LocalWidth, LocalHeight;

        public Quad(in UiDrawItem item, bool world)
        {
            if (world) { P0 = item.World0; P1 = item.World1; P2 = item.World2; P3 = item.World3; }
            else
            {
                P0 = new Vector3(item.Screen0, 0f); P1 = new Vector3(item.Screen1, 0f);
                P2 = new Vector3(item.Screen2, 0f); P3 = new Vector3(item.Screen3, 0f);
            }
            var size = item.Graphic.RectTransform.Size;
            LocalWidth = size.X;
            LocalHeight = size.Y;
        }

        private Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float w, float h)
        {
            P0 = p0; P1 = p1; P2 = p2; P3 = p3;
            LocalWidth = w;
            LocalHeight = h;
        }

        /// <summary>Pixels (or metres) per canvas unit along the element's width.</summary>
        public float PixelsPerUnit => LocalWidth > 1e-3f ? Vector3.Distance(P0, P3) / LocalWidth : LocalHeight > 1e-3f ? Vector3.Distance(P0, P1) / LocalHeight : 0f;

        /// <summary>The point at fractions (fx across, fy up) of the element.</summary>
        public Vector3 At(float fx, float fy)
        {
            var bottom = Vector3.Lerp(P0, P3, fx);
            var top = Vector3.Lerp(P1, P2, fx);
            return Vector3.Lerp(bottom, top, fy);
        }

        /// <summary>The part of the element at fractions <paramref name="r"/>.</summary>
        public Quad Sub(Rect r)
            => new(At(r.XMin, r.YMin), At(r.XMin, r.YMax), At(r.XMax, r.YMax), At(r.XMax, r.YMin), LocalWidth * r.Width, LocalHeight * r.Height);
    }
}
