using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Everything drawn in one window frame: the 3D scene of every camera (at the render scale, then stretched to
/// the window), then the canvases. Owns the GPU caches and fonts. Reads the scene, never changes it.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GpuTextureCache _textures = new();
    private readonly FontAtlas _fonts;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private RenderTexture2D _scaled;

    /// <summary>What the window shows where no camera draws.</summary>
    private static readonly Color Backdrop = new(24, 28, 36, 255);

    /// <summary>A renderer with fonts rasterised and uploaded now.</summary>
    public FrameRenderer() : this(new FontAtlas()) { }

    /// <summary>A renderer with <paramref name="fonts"/>, uploaded (<see cref="FontAtlas.Upload"/>).</summary>
    public FrameRenderer(FontAtlas fonts)
    {
        _fonts = fonts;
        _scene = new SceneRenderer(_textures, _fonts);
        _ui = new UiRenderer(_textures, _fonts);
        _scene.WorldUi = _ui;
        // Text layout measures with the glyphs that are drawn.
        Engine.UI.TextMetrics.Measurer = new FontMeasurer(_fonts);
    }

    public GpuTextureCache Textures => _textures;
    public FontAtlas Fonts => _fonts;
    public SceneRenderer Scene => _scene;
    public UiRenderer Ui => _ui;

    /// <summary>Draws the frame between the host's BeginDrawing and EndDrawing; clears the window unless a camera does.</summary>
    public void Draw()
    {
        var w = Screen.Width;
        var h = Screen.Height;
        _scene.Build();
        FrameSplit.Mark(FrameSplit.Pass.Build);
        var scale = Math.Clamp(QualitySettings.RenderScale, 0.25f, 1f);
        if (scale < 0.999f)
        {
            var sw = Math.Max(1, (int)(w * scale));
            var sh = Math.Max(1, (int)(h * scale));
            if (_scaled.Id == 0 || _scaled.Texture.Width != sw || _scaled.Texture.Height != sh)
            {
                if (_scaled.Id != 0) Raylib.UnloadRenderTexture(_scaled);
                _scaled = Raylib.LoadRenderTexture(sw, sh);
                Raylib.SetTextureFilter(_scaled.Texture, TextureFilter.Bilinear);
            }
            // The stretched picture covers the whole window: only the smaller target may need a clear.
            if (!_scene.ClearsWholeWindow(w, h))
            {
                Raylib.BeginTextureMode(_scaled);
                Raylib.ClearBackground(Backdrop);
                Raylib.EndTextureMode();
            }
            _scene.Draw(_scaled, w, h, scale);
            // The target holds the picture bottom row first; a negative source height turns it upright.
            Raylib.DrawTexturePro(_scaled.Texture, new Rectangle(0, 0, sw, -sh), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Color.White);
        }
        else
        {
            // A camera clearing the whole window makes a clear of our own a wasted pass over every pixel.
            if (!_scene.ClearsWholeWindow(w, h)) Raylib.ClearBackground(Backdrop);
            _scene.Draw(null, w, h, 1f);
        }
        _ui.Draw(h);
        FrameSplit.Mark(FrameSplit.Pass.Ui);
        _textures.EndFrame();
    }

    public void Dispose()
    {
        if (_scaled.Id != 0) Raylib.UnloadRenderTexture(_scaled);
        Engine.UI.TextMetrics.Measurer = null!;
        _scene.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
    }
}
