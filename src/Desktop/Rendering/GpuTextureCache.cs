using Engine.Logging;
using Engine.Rendering;
using Raylib_cs;
using ETexture2D = Engine.Rendering.Texture2D;
using ETexture = Engine.Rendering.Texture;
using RTexture2D = Raylib_cs.Texture2D;

namespace Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures and the GPU targets of its render textures. An image is uploaded again
/// when its version changes; the texture quality (<see cref="QualitySettings.MasterTextureLimit"/>) halves its
/// size per step at upload. A render texture's target is made at its first use with the size and anti-aliasing of
/// that moment (twice the size when it asks for samples) and made again after a resize or release. Images and targets no frame has used for a while are freed (scenes come
/// and go with their own textures).
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private sealed class ImageEntry
    {
        public RTexture2D Gpu;
        public int Version = int.MinValue;
        public int Limit;
        public TextureWrapMode Wrap;
        public Engine.Rendering.FilterMode Filter;
        public int LastFrame;
    }

    private sealed class TargetEntry
    {
        public RenderTexture2D Gpu;
        public int Version = int.MinValue;
        public int LastFrame;
    }

    private const int UnusedFramesBeforeFree = 600;
    private readonly List<ETexture2D> _expiredImages = new();
    private readonly List<RenderTexture> _expiredTargets = new();
    private int _frame;

    private readonly Dictionary<ETexture2D, ImageEntry> _images = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, TargetEntry> _targets = new(ReferenceEqualityComparer.Instance);
    private RTexture2D _white;
    private RTexture2D _softDot;

    /// <summary>A 1 × 1 white texture: what an untextured material samples.</summary>
    public RTexture2D White
    {
        get
        {
            if (_white.Id == 0)
            {
                var px = stackalloc byte[4] { 255, 255, 255, 255 };
                _white = Upload(px, 1, 1, Engine.Rendering.FilterMode.Point, TextureWrapMode.Repeat, mipmaps: false);
            }
            return _white;
        }
    }

    /// <summary>A soft round spot, white with alpha falling to the edge: untextured particles and glows.</summary>
    public RTexture2D SoftDot
    {
        get
        {
            if (_softDot.Id == 0)
            {
                const int n = 64;
                var px = new byte[n * n * 4];
                for (var y = 0; y < n; y++)
                {
                    for (var x = 0; x < n; x++)
                    {
                        var dx = (x + 0.5f) / n * 2f - 1f;
                        var dy = (y + 0.5f) / n * 2f - 1f;
                        var r = MathF.Sqrt(dx * dx + dy * dy);
                        var a = Math.Clamp(1f - r, 0f, 1f);
                        a = a * a * (3f - 2f * a);
                        var i = (y * n + x) * 4;
                        px[i] = px[i + 1] = px[i + 2] = 255;
                        px[i + 3] = Convert.ToByte(a);
                    }
                }
                fixed (byte* p = px) _softDot = Upload(p, n, n, Engine.Rendering.FilterMode.Bilinear, TextureWrapMode.Clamp, mipmaps: true);
            }
            return _softDot;
        }
    }

    /// <summary>The GPU texture to sample for <paramref name="texture"/>; white when null or of an unknown kind.</summary>
    public RTexture2D Get(ETexture? texture)
    {
        switch (texture)
        {
            case ETexture2D image: return GetImage(image);
            case RenderTexture rt: return GetTarget(rt).Texture;
            default: return White;
        }
    }

    /// <summary>The GPU target of <paramref name="rt"/>, made (again) when new, resized or released.</summary>
    public RenderTexture2D GetTarget(RenderTexture rt)
    {
        if (!_targets.TryGetValue(rt, out var e))
        {
            e = new TargetEntry();
            _targets[rt] = e;
        }
        e.LastFrame = _frame;
        if (e.Version != rt.Version || !rt.IsCreated)
        {
            if (e.Gpu.Id != 0) Raylib.UnloadRenderTexture(e.Gpu);
            // Anti-aliasing by supersampling: Raylib's targets have no multisampling, so a target that asks for
            // samples (while the quality allows them) is drawn at twice the size and filtered down when shown.
            var factor = rt.AntiAliasing >= 2 && QualitySettings.AntiAliasing >= 2 && rt.Width <= 4096 && rt.Height <= 4096 ? 2 : 1;
            // A cube is kept as one flat target of its six faces, three across and two up (see CubeAtlas).
            e.Gpu = rt.Dimension == TextureDimension.Cube
                ? Raylib.LoadRenderTexture(rt.Width * CubeAtlas.Columns, rt.Height * CubeAtlas.Rows)
                : Raylib.LoadRenderTexture(rt.Width * factor, rt.Height * factor);
            Raylib.SetTextureFilter(e.Gpu.Texture, rt.FilterMode == Engine.Rendering.FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(e.Gpu.Texture, rt.WrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            rt.Create();
            e.Version = rt.Version;
        }
        return e.Gpu;
    }

    private RTexture2D GetImage(ETexture2D image)
    {
        if (!_images.TryGetValue(image, out var e))
        {
            e = new ImageEntry();
            _images[image] = e;
        }
        e.LastFrame = _frame;
        var limit = QualitySettings.MasterTextureLimit;
        if (e.Version == image.Version && e.Limit == limit && e.Wrap == image.WrapMode && e.Filter == image.FilterMode) return e.Gpu;
        if (e.Gpu.Id != 0) Raylib.UnloadTexture(e.Gpu);
        var w = image.Width;
        var h = image.Height;
        fixed (byte* p = image.RawPixels)
        {
            var dw = Math.Max(1, w >> limit);
            var dh = Math.Max(1, h >> limit);
            if (dw == w && dh == h) e.Gpu = Upload(p, w, h, image.FilterMode, image.WrapMode, mipmaps: w > 1 || h > 1);
            else
            {
                var src = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var copy = Raylib.ImageCopy(src);
                Raylib.ImageResize(ref copy, dw, dh);
                e.Gpu = Upload((byte*)copy.Data, dw, dh, image.FilterMode, image.WrapMode, mipmaps: true);
                Raylib.UnloadImage(copy);
            }
        }
        if (e.Gpu.Id == 0) Log.Warning($"Texture '{image.Name}' could not be uploaded.");
        e.Version = image.Version;
        e.Limit = limit;
        e.Wrap = image.WrapMode;
        e.Filter = image.FilterMode;
        return e.Gpu;
    }

    /// <summary>
    /// Uploads an RGBA picture; with <paramref name="mipmaps"/> (and a filter that uses them) its smaller levels are made on
    /// the CPU and uploaded with it: the software renderer would compile a blit shader for each new kind of texture.
    /// </summary>
    private static RTexture2D Upload(byte* pixels, int w, int h, Engine.Rendering.FilterMode filter, TextureWrapMode wrap, bool mipmaps)
    {
        var withMips = mipmaps && filter != Engine.Rendering.FilterMode.Point && (w > 1 || h > 1);
        RTexture2D tex;
        if (withMips)
        {
            var buffer = System.Buffers.ArrayPool<byte>.Shared.Rent(MipChain.ByteCount(w, h));
            var levels = MipChain.Build(new ReadOnlySpan<byte>(pixels, w * h * 4), w, h, buffer);
            fixed (byte* chain = buffer)
                tex = Raylib.LoadTextureFromImage(new Image { Data = chain, Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 });
            System.Buffers.ArrayPool<byte>.Shared.Return(buffer);
        }
        else tex = Raylib.LoadTextureFromImage(new Image { Data = pixels, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.SetTextureFilter(tex, filter switch
        {
            Engine.Rendering.FilterMode.Point => TextureFilter.Point,
            _ => withMips ? TextureFilter.Trilinear : TextureFilter.Bilinear,
        });
        Raylib.SetTextureWrap(tex, wrap == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return tex;
    }

    /// <summary>Ends a frame: every few seconds frees the textures and targets no frame has drawn with lately.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        foreach (var (t, e) in _images)
            if (_frame - e.LastFrame > UnusedFramesBeforeFree) _expiredImages.Add(t);
        foreach (var t in _expiredImages)
        {
            if (_images.Remove(t, out var e) && e.Gpu.Id != 0) Raylib.UnloadTexture(e.Gpu);
        }
        _expiredImages.Clear();
        // A target the game released is freed now (not after the idle wait): scenes make new ones as they load.
        foreach (var (t, e) in _targets)
            if (_frame - e.LastFrame > UnusedFramesBeforeFree || (!t.IsCreated && e.LastFrame < _frame - 1)) _expiredTargets.Add(t);
        foreach (var t in _expiredTargets)
        {
            if (!_targets.Remove(t, out var e)) continue;
            if (e.Gpu.Id != 0) Raylib.UnloadRenderTexture(e.Gpu);
            t.Release(); // made again, empty, at its next use
        }
        _expiredTargets.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _images.Values) if (e.Gpu.Id != 0) Raylib.UnloadTexture(e.Gpu);
        foreach (var e in _targets.Values) if (e.Gpu.Id != 0) Raylib.UnloadRenderTexture(e.Gpu);
        _images.Clear();
        _targets.Clear();
        if (_white.Id != 0) Raylib.UnloadTexture(_white);
        if (_softDot.Id != 0) Raylib.UnloadTexture(_softDot);
    }
}
