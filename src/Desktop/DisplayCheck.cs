using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Whether the window library can reach a display. On Linux it opens its windows through X11, and when no display
/// can be opened its start crashes the process instead of reporting the failure, so the host asks first.
/// </summary>
internal static unsafe class DisplayCheck
{
    /// <summary>False (with the reason in <paramref name="why"/>) when the window surely cannot open; true when it may.</summary>
    public static bool MayOpen(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            why = "libX11.so.6 is not installed";
            return false;
        }
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return true;
        var display = ((delegate* unmanaged<byte*, nint>)open)(null);
        if (display == 0)
        {
            var name = Environment.GetEnvironmentVariable("DISPLAY");
            why = string.IsNullOrEmpty(name) ? "DISPLAY is not set" : $"the display '{name}' cannot be opened";
            return false;
        }
        ((delegate* unmanaged<nint, int>)close)(display);
        return true;
    }
}
