using System.Globalization;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// A text file of timed steps that drive the game from outside (the --script option), one step a line, frames
/// counted from 1; blank lines and lines starting with # are skipped:
/// <code>
/// at 120 click "Quick Play Button"   the first active object of that name: pointer moved onto its centre, pressed the next frame, released the one after
/// at 200 key Escape                  a key pressed for one frame (any key name; Up, Down, Left, Right for the arrows)
/// at 240 hold Up 90                  a key held for 90 frames
/// at 300 screenshot menu.png         the picture of that frame, as PNG
/// </code>
/// </summary>
public sealed class AutomationScript
{
    public enum StepKind
    {
        Click,
        Key,
        Hold,
        Screenshot,
    }

    /// <summary>One step: at <see cref="Frame"/>, do <see cref="Kind"/> with its target (an object name, a key or a file) and a count of frames.</summary>
    public sealed record Step(int Line, int Frame, StepKind Kind, string Target, KeyCode Key, int Frames);

    private AutomationScript(IReadOnlyList<Step> steps) => Steps = steps;

    public IReadOnlyList<Step> Steps { get; }

    /// <summary>The frame of the last step's last action: clicks take three frames, holds their length.</summary>
    public int LastFrame => Steps.Count == 0 ? 0 : Steps.Max(s => s.Kind switch
    {
        StepKind.Click => s.Frame + 2,
        StepKind.Hold => s.Frame + s.Frames - 1,
        _ => s.Frame,
    });

    public static AutomationScript? Load(string path, out string? error)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"script {path} cannot be read: {e.Message}";
            return null;
        }
        return Parse(lines, path, out error);
    }

    public static AutomationScript? Parse(IReadOnlyList<string> lines, string source, out string? error)
    {
        var steps = new List<Step>();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var step = ParseLine(line, i + 1, out var why);
            if (step is null)
            {
                error = $"{source} line {i + 1}: {why} (in \"{line}\")";
                return null;
            }
            steps.Add(step);
        }
        error = null;
        return new AutomationScript(steps.OrderBy(s => s.Frame).ToList());
    }

    private static Step? ParseLine(string line, int number, out string why)
    {
        var words = Words(line);
        if (words.Count < 3 || words[0] != "at" || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            why = "a step reads \"at FRAME ACTION ...\" with a frame of at least 1";
            return null;
        }
        why = "";
        switch (words[2])
        {
            case "click" when words.Count == 4:
                return new Step(number, frame, StepKind.Click, words[3], KeyCode.None, 3);
            case "key" when words.Count == 4:
                return KeyOf(words[3], out var key, out why) ? new Step(number, frame, StepKind.Key, words[3], key, 1) : null;
            case "hold" when words.Count == 5:
                if (!KeyOf(words[3], out var held, out why)) return null;
                if (!int.TryParse(words[4], NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                {
                    why = "hold needs a number of frames of at least 1";
                    return null;
                }
                return new Step(number, frame, StepKind.Hold, words[3], held, frames);
            case "screenshot" when words.Count == 4:
                return new Step(number, frame, StepKind.Screenshot, words[3], KeyCode.None, 1);
            default:
                why = "unknown step; steps are: click \"NAME\", key KEY, hold KEY FRAMES, screenshot FILE";
                return null;
        }
    }

    private static bool KeyOf(string name, out KeyCode key, out string why)
    {
        why = "";
        key = name switch
        {
            "Up" => KeyCode.UpArrow,
            "Down" => KeyCode.DownArrow,
            "Left" => KeyCode.LeftArrow,
            "Right" => KeyCode.RightArrow,
            "Enter" => KeyCode.Return,
            _ => Enum.TryParse<KeyCode>(name, ignoreCase: false, out var k) && Enum.IsDefined(k) && k != KeyCode.None ? k : KeyCode.None,
        };
        if (key != KeyCode.None) return true;
        why = $"unknown key '{name}'";
        return false;
    }

    /// <summary>Splits on spaces, keeping "quoted words" together.</summary>
    private static List<string> Words(string line)
    {
        var words = new List<string>();
        var i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i])) { i++; continue; }
            if (line[i] == '"')
            {
                var end = line.IndexOf('"', i + 1);
                if (end < 0) end = line.Length;
                words.Add(line[(i + 1)..end]);
                i = end + 1;
                continue;
            }
            var start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
            words.Add(line[start..i]);
        }
        return words;
    }
}
