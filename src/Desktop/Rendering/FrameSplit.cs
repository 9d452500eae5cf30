using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Timing;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The --frame-split option: where a window frame's time goes. At each mark the batch is flushed and the GPU
/// waited for (glFinish), so a pass's figure includes its GPU work; every two seconds the averages are printed
/// in milliseconds with the bytes the frame allocated. Off, every call is a single test of a flag.
/// </summary>
public static partial class FrameSplit
{
    public enum Pass { Update, Build, Shadow, Sky, Opaque, Transparent, Ui, Swap }

    private static readonly double[] Totals = new double[8];
    private static readonly SystemClock Clock = new();
    private static double _last;
    private static double _windowStart;
    private static int _frames;
    private static long _bytes;
    private static long _frameBytes;
    private static int _items;

    public static bool Enabled { get; set; }

    /// <summary>The frame starts (before the engine's frame).</summary>
    public static void BeginFrame()
    {
        if (!Enabled) return;
        _last = Clock.Seconds;
        if (_frames == 0) _windowStart = _last;
        _frameBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The pass that ends here; its time runs from the mark before.</summary>
    public static void Mark(Pass pass)
    {
        if (!Enabled) return;
        Rlgl.DrawRenderBatchActive();
        if (OperatingSystem.IsLinux()) Finish();
        var now = Clock.Seconds;
        Totals[(int)pass] += now - _last;
        _last = now;
    }

    /// <summary>The frame ends after the swap; prints the averages every two seconds.</summary>
    public static void EndFrame(int items)
    {
        if (!Enabled) return;
        _bytes += GC.GetAllocatedBytesForCurrentThread() - _frameBytes;
        _items += items;
        _frames++;
        if (_last - _windowStart < 2.0) return;
        var line = new StringBuilder("frame split (ms per frame, ");
        line.Append(_frames.ToString(CultureInfo.InvariantCulture)).Append(" frames):");
        var sum = 0.0;
        for (var i = 0; i < Totals.Length; i++)
        {
            var ms = Totals[i] * 1000.0 / _frames;
            sum += ms;
            line.Append(' ').Append(((Pass)i).ToString().ToLowerInvariant()).Append(' ').Append(ms.ToString("F2", CultureInfo.InvariantCulture));
            Totals[i] = 0;
        }
        line.Append(" | total ").Append(sum.ToString("F2", CultureInfo.InvariantCulture))
            .Append(" | items ").Append((_items / _frames).ToString(CultureInfo.InvariantCulture))
            .Append(" | alloc ").Append((_bytes / _frames).ToString(CultureInfo.InvariantCulture)).Append(" B/frame");
        Console.WriteLine(line.ToString());
        _frames = 0;
        _bytes = 0;
        _items = 0;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void Finish();
}
