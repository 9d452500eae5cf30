using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// Plays an <see cref="AutomationScript"/> into the raw input, frame by frame: call <see cref="BeforeFrame"/>
/// after the devices were read and before the engine's frame. A click on a name that no active object on screen
/// has stops the script with <see cref="Error"/>.
/// </summary>
public sealed class ScriptPlayer
{
    private readonly AutomationScript _script;
    private readonly List<(KeyCode Key, int Until)> _held = new();
    private (Vector2 At, int PressFrame)? _click;

    public ScriptPlayer(AutomationScript script) => _script = script;

    /// <summary>Why the script stopped early, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The screenshot file the current frame asks for, or null.</summary>
    public string? ScreenshotThisFrame { get; private set; }

    /// <summary>Whether every step has been played.</summary>
    public bool Done(int frame) => frame >= _script.LastFrame;

    /// <summary>Applies the steps of <paramref name="frame"/> (counted from 1); false once the script failed.</summary>
    public bool BeforeFrame(int frame)
    {
        ScreenshotThisFrame = null;
        if (Error is not null) return false;

        foreach (var step in _script.Steps)
        {
            if (step.Frame != frame) continue;
            switch (step.Kind)
            {
                case AutomationScript.StepKind.Click:
                    if (!ScreenCentreOf(step.Target, out var centre, out var why))
                    {
                        Error = $"script line {step.Line}, frame {frame}: cannot click \"{step.Target}\": {why}";
                        return false;
                    }
                    _click = (centre, frame + 1);
                    break;
                case AutomationScript.StepKind.Key:
                case AutomationScript.StepKind.Hold:
                    _held.Add((step.Key, frame + step.Frames - 1));
                    break;
                case AutomationScript.StepKind.Screenshot:
                    ScreenshotThisFrame = step.Target;
                    break;
            }
        }

        for (var i = _held.Count - 1; i >= 0; i--)
        {
            var (key, until) = _held[i];
            RawInput.SetKey(key, frame <= until);
            if (frame > until) _held.RemoveAt(i);
        }
        if (_click is { } c)
        {
            RawInput.SetMousePosition(c.At);
            RawInput.SetMouseButton(0, frame == c.PressFrame);
            if (frame > c.PressFrame) _click = null;
        }
        return true;
    }

    /// <summary>
    /// The window point (pixels, y up) at the centre of the first active scene object named <paramref name="name"/>,
    /// when it is an interface element that lies on screen.
    /// </summary>
    public static bool ScreenCentreOf(string name, out Vector2 centre, out string why)
    {
        centre = default;
        var go = SceneManager.FindObject(name, includeInactive: false);
        if (go is null)
        {
            why = "no active object has that name";
            return false;
        }
        if (go.GetComponent<RectTransform>() is not { } rect)
        {
            why = "it is not an interface element";
            return false;
        }
        var r = rect.GetScreenRect();
        centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        if (r.Width <= 0f || r.Height <= 0f || centre.X < 0f || centre.Y < 0f || centre.X >= Screen.Width || centre.Y >= Screen.Height)
        {
            why = "it is not on screen";
            return false;
        }
        why = "";
        return true;
    }
}
