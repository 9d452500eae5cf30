/*
 * Turns key, mouse, gamepad and code-written state into readings looked up by name.
 * Input.BeginFrame copies the raw state first and then calls Step, which recomputes and stores the
 * value of each definition; Step has to come after that copy because it reads the state through
 * Input. Read only picks among the stored values and the virtual axis of the name. Button bypasses
 * the stored values and tests the keys themselves, so smoothing never delays a press. All state is
 * static and shared by every caller, without locking.
 */
using Engine.Maths;

namespace Engine.Input;

/// <summary>
/// The named axes: their definitions, their smoothed values and the virtual axes and buttons written by code.
/// The defaults (<see cref="AddDefaults"/>) follow the usual desktop layout; games may add definitions with
/// <see cref="Add"/> or start over with <see cref="Clear"/>.
/// </summary>
public static class InputAxes
{
    internal enum Edge { Held, Down, Up }

    /// <summary>
    /// Ordinal comparison makes names case-sensitive: "jump" does not find "Jump".
    /// </summary>
    private static readonly Dictionary<string, List<InputAxis>> Definitions = new(StringComparer.Ordinal);
    /// <summary>
    /// The same objects as in Definitions, as one flat list for Step. Both collections must change
    /// together, or a definition could be read without being stepped.
    /// </summary>
    private static readonly List<InputAxis> All = new();
    internal static readonly Dictionary<string, VirtualAxis> VirtualAxes = new(StringComparer.Ordinal);
    internal static readonly Dictionary<string, VirtualButton> VirtualButtons = new(StringComparer.Ordinal);

    /// <summary>
    /// Field initialisers run before this body, so the collections exist by now. Definitions a game
    /// adds join the defaults unless it calls Clear first.
    /// </summary>
    static InputAxes() => AddDefaults();

    /// <summary>The definitions of one name, in the order they were added; empty when none.</summary>
    public static IReadOnlyList<InputAxis> Get(string name)
        => Definitions.TryGetValue(name, out var list) ? list : Array.Empty<InputAxis>();

    /// <summary>Adds a definition under its name.</summary>
    public static void Add(InputAxis axis)
    {
        ArgumentNullException.ThrowIfNull(axis);
        // A repeated name extends the list instead of replacing the earlier definition. Add an
        // instance only once: a second entry in All would step it twice a frame.
        if (!Definitions.TryGetValue(axis.Name, out var list)) Definitions[axis.Name] = list = new List<InputAxis>(2);
        list.Add(axis);
        All.Add(axis);
    }

    /// <summary>Removes every definition (virtual axes and buttons stay).</summary>
    public static void Clear()
    {
        Definitions.Clear();
        All.Clear();
    }

    /// <summary>
    /// The default definitions:
    /// "Horizontal" (left/right arrows, A/D; left stick X; D-pad), "Vertical" (down/up arrows, S/W; left stick Y;
    /// right trigger minus left trigger), "Jump" (space; South button), "Fire1" (left control, left mouse button),
    /// "Fire2" (left alt, right mouse button), "Fire3" (left shift, middle mouse button), "Submit" (return, keypad
    /// enter; South button), "Cancel" (escape; East button), "Mouse X", "Mouse Y" (pixels times 0.1) and
    /// "Mouse ScrollWheel" (notches times 0.1). Keys ramp at 3 units per second with gravity 3 and snap for the two
    /// movement axes, and at 1000 (instant) for the buttons; the gamepad's dead zone is 0.19.
    /// </summary>
    public static void AddDefaults()
    {
        // At 1/60 s a frame may move the value by about 16.7, far beyond the distance of 1 from
        // rest to fully pressed.
        const float Instant = 1000f;
        const float PadDead = 0.19f;
        Add(new InputAxis("Horizontal") { NegativeKey = KeyCode.LeftArrow, PositiveKey = KeyCode.RightArrow, AltNegativeKey = KeyCode.A, AltPositiveKey = KeyCode.D, Snap = true });
        // Kept apart from the keys, the D-pad ramps on its own. Opposite directions within one
        // definition cancel out, but a key against the D-pad does not: the larger magnitude wins.
        Add(new InputAxis("Horizontal") { NegativeGamepadButton = GamepadButton.DPadLeft, PositiveGamepadButton = GamepadButton.DPadRight, Snap = true });
        Add(new InputAxis("Horizontal", InputAxisType.GamepadAxis) { GamepadAxis = GamepadAxis.LeftStickX, Dead = PadDead, Sensitivity = 1f });
        Add(new InputAxis("Vertical") { NegativeKey = KeyCode.DownArrow, PositiveKey = KeyCode.UpArrow, AltNegativeKey = KeyCode.S, AltPositiveKey = KeyCode.W, Snap = true });
        Add(new InputAxis("Vertical") { NegativeGamepadButton = GamepadButton.DPadDown, PositiveGamepadButton = GamepadButton.DPadUp, Snap = true });
        Add(new InputAxis("Vertical", InputAxisType.GamepadAxis) { GamepadAxis = GamepadAxis.LeftStickY, Dead = PadDead, Sensitivity = 1f });
        // With the right trigger at 1 and the left at 0.5 the difference is 0.5, which reads (0.5
        // - 0.19) / 0.81, about 0.38.
        Add(new InputAxis("Vertical", InputAxisType.GamepadAxis) { GamepadAxis = GamepadAxis.RightTrigger, NegativeGamepadAxis = GamepadAxis.LeftTrigger, Dead = PadDead, Sensitivity = 1f });
        Add(new InputAxis("Jump") { PositiveKey = KeyCode.Space, PositiveGamepadButton = GamepadButton.South, Gravity = Instant, Sensitivity = Instant });
        Add(new InputAxis("Fire1") { PositiveKey = KeyCode.LeftControl, AltPositiveKey = KeyCode.Mouse0, Gravity = Instant, Sensitivity = Instant });
        Add(new InputAxis("Fire2") { PositiveKey = KeyCode.LeftAlt, AltPositiveKey = KeyCode.Mouse1, Gravity = Instant, Sensitivity = Instant });
        Add(new InputAxis("Fire3") { PositiveKey = KeyCode.LeftShift, AltPositiveKey = KeyCode.Mouse2, Gravity = Instant, Sensitivity = Instant });
        Add(new InputAxis("Submit") { PositiveKey = KeyCode.Return, AltPositiveKey = KeyCode.KeypadEnter, PositiveGamepadButton = GamepadButton.South, Gravity = Instant, Sensitivity = Instant });
        Add(new InputAxis("Cancel") { PositiveKey = KeyCode.Escape, PositiveGamepadButton = GamepadButton.East, Gravity = Instant, Sensitivity = Instant });
        Add(new InputAxis("Mouse X", InputAxisType.MouseMovement) { MouseAxis = MouseAxis.X, Sensitivity = 0.1f, Dead = 0f });
        Add(new InputAxis("Mouse Y", InputAxisType.MouseMovement) { MouseAxis = MouseAxis.Y, Sensitivity = 0.1f, Dead = 0f });
        Add(new InputAxis("Mouse ScrollWheel", InputAxisType.MouseMovement) { MouseAxis = MouseAxis.ScrollWheel, Sensitivity = 0.1f, Dead = 0f });
    }

    internal static void Reset()
    {
        // Clearing comes first, otherwise the defaults would be added a second time.
        Clear();
        AddDefaults();
        // Objects that callers still hold are no longer read after this; registering the name
        // again creates a new one.
        VirtualAxes.Clear();
        VirtualButtons.Clear();
    }

    internal static VirtualAxis RegisterVirtualAxis(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!VirtualAxes.TryGetValue(name, out var axis)) VirtualAxes[name] = axis = new VirtualAxis(name);
        return axis;
    }

    internal static VirtualButton RegisterVirtualButton(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!VirtualButtons.TryGetValue(name, out var button)) VirtualButtons[name] = button = new VirtualButton(name);
        return button;
    }

    /// <summary>
    /// Magnitudes are compared but the signed value is returned, so -1 beats 0.4. On a tie the
    /// earlier definition stays, and the virtual axis, checked last, must be strictly larger to
    /// win.
    /// </summary>
    internal static float Read(string name, bool raw)
    {
        ArgumentNullException.ThrowIfNull(name);
        // Kept apart from the result because 0 is a valid reading of a known axis.
        var found = false;
        var best = 0f;
        if (Definitions.TryGetValue(name, out var list))
        {
            found = true;
            for (var i = 0; i < list.Count; i++)
            {
                var v = raw ? list[i].RawValue : list[i].Value;
                if (MathF.Abs(v) > MathF.Abs(best)) best = v;
            }
        }
        if (VirtualAxes.TryGetValue(name, out var va))
        {
            found = true;
            var v = raw ? va.RawValue : va.Value;
            if (MathF.Abs(v) > MathF.Abs(best)) best = v;
        }
        if (!found) throw new ArgumentException($"Input axis '{name}' is not set up.", nameof(name));
        return best;
    }

    /// <summary>
    /// Only the positive side counts: "Horizontal" is held with D but not with A. Each key's edge
    /// is tested alone, so pressing a second key of the name gives another Down while the first is
    /// still held.
    /// </summary>
    internal static bool Button(string name, Edge edge)
    {
        ArgumentNullException.ThrowIfNull(name);
        var found = false;
        if (Definitions.TryGetValue(name, out var list))
        {
            found = true;
            for (var i = 0; i < list.Count; i++)
            {
                var a = list[i];
                if (Key(a.PositiveKey, edge) || Key(a.AltPositiveKey, edge) || Pad(a.PositiveGamepadButton, edge)) return true;
            }
        }
        if (VirtualButtons.TryGetValue(name, out var vb))
        {
            found = true;
            if (edge switch { Edge.Held => vb.IsHeld, Edge.Down => vb.IsDown, _ => vb.IsUp }) return true;
        }
        if (!found) throw new ArgumentException($"Input button '{name}' is not set up.", nameof(name));
        return false;
    }

    /// <summary>
    /// None is what an unset key field holds, and it never matches.
    /// </summary>
    private static bool Key(KeyCode key, Edge edge) => key != KeyCode.None && edge switch
    {
        Edge.Held => Input.GetKey(key),
        Edge.Down => Input.GetKeyDown(key),
        _ => Input.GetKeyUp(key),
    };

    /// <summary>
    /// Unset is null here, since the enum's zero value is South, a real button.
    /// </summary>
    private static bool Pad(GamepadButton? button, Edge edge) => button is { } b && edge switch
    {
        Edge.Held => Input.GetGamepadButton(b),
        Edge.Down => Input.GetGamepadButtonDown(b),
        _ => Input.GetGamepadButtonUp(b),
    };

    /// <summary>Moves every definition's value one frame on (unscaled seconds).</summary>
    internal static void Step(float dt)
    {
        for (var i = 0; i < All.Count; i++) StepOne(All[i], dt);
    }

    private static void StepOne(InputAxis a, float dt)
    {
        float value, raw;
        switch (a.Type)
        {
            case InputAxisType.MouseMovement:
                var m = a.MouseAxis switch
                {
                    MouseAxis.X => Input.MouseDelta.X,
                    MouseAxis.Y => Input.MouseDelta.Y,
                    _ => Input.MouseScrollDelta.Y,
                };
                // Movement is already an amount per frame, so it is not scaled by dt. Nothing
                // limits it to 1: 30 pixels times 0.1 reads 3.
                value = raw = m * a.Sensitivity;
                break;
            case InputAxisType.GamepadAxis:
                var g = Input.GetGamepadAxis(a.GamepadAxis);
                // Subtracted before the dead zone, so two equally pressed triggers cancel to 0.
                if (a.NegativeGamepadAxis is { } neg) g -= Input.GetGamepadAxis(neg);
                var mag = MathF.Abs(g);
                // Subtracting the dead zone lets the reading grow from 0 at its edge without a
                // jump: with 0.19, -0.595 gives -0.405 / 0.81 = -0.5. The test for 1 or more
                // prevents a division by zero.
                value = raw = mag < a.Dead || a.Dead >= 1f ? 0f : MathF.Sign(g) * (mag - a.Dead) / (1f - a.Dead) * a.Sensitivity;
                break;
            default:
                var pos = Held(a.PositiveKey) || Held(a.AltPositiveKey) || a.PositiveGamepadButton is { } pb && Input.GetGamepadButton(pb);
                var negHeld = Held(a.NegativeKey) || Held(a.AltNegativeKey) || a.NegativeGamepadButton is { } nb && Input.GetGamepadButton(nb);
                var target = (pos ? 1f : 0f) - (negHeld ? 1f : 0f);
                // The stored value is already inverted; undoing that lets the ramp continue in the
                // keys' own direction.
                var v = a.Invert ? -a.Value : a.Value;
                if (target != 0f)
                {
                    // From 0.8 with the target -1, sensitivity 3 and 1/60 s, snapping gives -0.05
                    // this frame; without it the value would only fall to 0.75.
                    if (a.Snap && v != 0f && MathF.Sign(v) != MathF.Sign(target)) v = 0f;
                    v = GameMath.MoveTowards(v, target, a.Sensitivity * dt);
                }
                else v = GameMath.MoveTowards(v, 0f, a.Gravity * dt);
                // Applies only at rest. During a press, a first step smaller than Dead would
                // otherwise be zeroed each frame and the ramp could never start.
                if (MathF.Abs(v) < a.Dead && target == 0f) v = 0f;
                value = v;
                raw = target;
                break;
        }
        if (a.Invert) { value = -value; raw = -raw; }
        a.Value = value;
        a.RawValue = raw;
    }

    private static bool Held(KeyCode key) => key != KeyCode.None && Input.GetKey(key);
}
