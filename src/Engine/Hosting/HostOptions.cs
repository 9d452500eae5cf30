using System.Globalization;

namespace Engine.Hosting;

/// <summary>The automation options of the game's command line.</summary>
public sealed record HostOptions
{
    /// <summary>--frames N: run N frames, then exit.</summary>
    public int? Frames { get; init; }

    /// <summary>--screenshot PATH: save the last frame as a PNG.</summary>
    public string? Screenshot { get; init; }

    /// <summary>--scene NAME: start in that scene instead of the first one.</summary>
    public string? Scene { get; init; }

    /// <summary>--data DIR: use that folder for the stores and the log.</summary>
    public string? Data { get; init; }

    /// <summary>--track ID: the track a scene started with --scene selects (the game's track id, a whole number).</summary>
    public int? Track { get; init; }

    /// <summary>--size WxH: the window's size in pixels at start (1280 x 720 without it).</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>--script FILE: a text file of timed steps that drive the window (see <see cref="AutomationScript"/>).</summary>
    public string? Script { get; init; }

    /// <summary>--frame-split: print, every two seconds, where a window frame's time goes, pass by pass.</summary>
    public bool FrameSplit { get; init; }

    /// <summary>Parses the options; unknown or incomplete options give an error text.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Next()
            {
                if (i + 1 >= args.Count) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--frames":
                    var n = Next();
                    if (n is null || !int.TryParse(n, NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = "--frames needs a whole number of at least 1";
                        return o;
                    }
                    o = o with { Frames = frames };
                    break;
                case "--screenshot":
                    var p = Next();
                    if (string.IsNullOrEmpty(p)) { error = "--screenshot needs a file path"; return o; }
                    o = o with { Screenshot = p };
                    break;
                case "--scene":
                    var s = Next();
                    if (string.IsNullOrEmpty(s)) { error = "--scene needs a scene name"; return o; }
                    o = o with { Scene = s };
                    break;
                case "--data":
                    var d = Next();
                    if (string.IsNullOrEmpty(d)) { error = "--data needs a folder"; return o; }
                    o = o with { Data = d };
                    break;
                case "--track":
                    var t = Next();
                    if (t is null || !int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var track) || track < 0)
                    {
                        error = "--track needs a track id (a whole number, such as 101)";
                        return o;
                    }
                    o = o with { Track = track };
                    break;
                case "--size":
                    var z = Next();
                    var parts = z?.Split('x', 'X');
                    if (parts is not { Length: 2 } || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w < 320 || h < 240 || w > 8192 || h > 8192)
                    {
                        error = "--size needs a window size such as 1920x1080 (320x240 to 8192x8192)";
                        return o;
                    }
                    o = o with { Size = (w, h) };
                    break;
                case "--script":
                    var f = Next();
                    if (string.IsNullOrEmpty(f)) { error = "--script needs a file path"; return o; }
                    o = o with { Script = f };
                    break;
                case "--frame-split":
                    o = o with { FrameSplit = true };
                    break;
                default:
                    error = $"unknown option '{a}' (options: --frames N, --screenshot PATH, --scene NAME, --data DIR, --track ID, --size WxH, --script FILE, --frame-split)";
                    return o;
            }
        }
        return o;
    }
}
