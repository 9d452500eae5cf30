using System.Runtime.InteropServices;
using Engine.Hosting;
using Engine.Timing;
using Platform.Device;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Measures the window's graphics device for <see cref="DeviceGraphics"/>: the OpenGL renderer string, and the
/// time of a fixed off-screen load (blended full-target quads), finished with glFinish, best of three tries.
/// Asked from another thread, it measures on the window's thread (<see cref="OwnerThreadCalls"/>), which holds the
/// window's graphics context.
/// </summary>
internal sealed unsafe class DesktopGraphicsProbe : IGraphicsProbe
{
    private const uint GlRenderer = 0x1F01;
    private const int TargetSize = 512;
    private const int Quads = 64;

    private readonly IClock _clock;
    private readonly OwnerThreadCalls _windowThread;
    private readonly delegate* unmanaged<uint, byte*> _glGetString;
    private readonly delegate* unmanaged<void> _glFinish;

    public DesktopGraphicsProbe(IClock clock, OwnerThreadCalls windowThread)
    {
        _clock = clock;
        _windowThread = windowThread;
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glGetString", out var gs)) _glGetString = (delegate* unmanaged<uint, byte*>)gs;
            if (NativeLibrary.TryGetExport(lib, "glFinish", out var gf)) _glFinish = (delegate* unmanaged<void>)gf;
            break;
        }
    }

    public string RendererName => _windowThread.Run(ReadRendererName);

    public double TimedDrawMilliseconds() => _windowThread.Run(TimeDraw);

    private string ReadRendererName()
    {
        if (_glGetString == null) return "unknown";
        var s = _glGetString(GlRenderer);
        return s == null ? "unknown" : Marshal.PtrToStringUTF8((nint)s) ?? "unknown";
    }

    private double TimeDraw()
    {
        var target = Raylib.LoadRenderTexture(TargetSize, TargetSize);
        try
        {
            var best = double.MaxValue;
            for (var attempt = 0; attempt < 3; attempt++)
            {
                Finish();
                var t0 = _clock.Seconds;
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(Color.Black);
                Raylib.BeginBlendMode(BlendMode.Alpha);
                for (var i = 0; i < Quads; i++)
                    Raylib.DrawRectangleGradientEx(new Rectangle(0, 0, TargetSize, TargetSize),
                        new Color(255, i, 0, 40), new Color(0, 255, i, 40), new Color(i, 0, 255, 40), new Color(255, 255, 255, 40));
                Raylib.EndBlendMode();
                Raylib.EndTextureMode();
                Finish();
                best = Math.Min(best, (_clock.Seconds - t0) * 1000.0);
            }
            return best;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    private void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        if (_glFinish != null) _glFinish();
        else
        {
            // Without glFinish a read-back waits for the device just the same.
            var image = Raylib.LoadImageFromScreen();
            Raylib.UnloadImage(image);
        }
    }
}
