namespace Engine.Input;

/// <summary>
/// One definition of a named axis. Several definitions may share a name (keys and a gamepad stick for
/// "Horizontal"); the axis then reads the definition with the largest magnitude.
/// <para>
/// Keys: while the positive (or negative) key is held the value moves towards +1 (-1) at <see cref="Sensitivity"/>
/// units per second; with <see cref="Snap"/> it jumps to 0 first when the held direction is opposite to the value.
/// With neither or both held it falls back to 0 at <see cref="Gravity"/> units per second. Ramps run on unscaled
/// time, so menus work while the game is paused.
/// </para>
/// <para>Gamepad: readings below <see cref="Dead"/> are 0; the rest is rescaled to reach 1 at full travel, times
/// <see cref="Sensitivity"/>.</para>
/// <para>Mouse: the movement this frame in pixels (the wheel in notches) times <see cref="Sensitivity"/>.</para>
/// </summary>
public sealed class InputAxis
{
    public InputAxis(string name, InputAxisType type = InputAxisType.KeyOrMouseButton)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Type = type;
    }

    public string Name { get; }

    public InputAxisType Type { get; }

    public KeyCode PositiveKey { get; init; }
    public KeyCode NegativeKey { get; init; }
    public KeyCode AltPositiveKey { get; init; }
    public KeyCode AltNegativeKey { get; init; }

    /// <summary>Gamepad buttons that count as the positive or negative key, when set.</summary>
    public GamepadButton? PositiveGamepadButton { get; init; }
    public GamepadButton? NegativeGamepadButton { get; init; }

    /// <summary>For <see cref="InputAxisType.GamepadAxis"/>: the stick or trigger read.</summary>
    public GamepadAxis GamepadAxis { get; init; }

    /// <summary>For <see cref="InputAxisType.GamepadAxis"/>: this trigger or stick counts negatively (a brake trigger).</summary>
    public GamepadAxis? NegativeGamepadAxis { get; init; }

    /// <summary>For <see cref="InputAxisType.MouseMovement"/>: which movement.</summary>
    public MouseAxis MouseAxis { get; init; }

    /// <summary>Units per second back to 0 when no key is held.</summary>
    public float Gravity { get; init; } = 3f;

    /// <summary>Readings with a smaller magnitude are 0.</summary>
    public float Dead { get; init; } = 0.001f;

    /// <summary>Units per second towards the target (keys), or the multiplier (gamepad, mouse).</summary>
    public float Sensitivity { get; init; } = 3f;

    /// <summary>Jump to 0 when the opposite direction is pressed.</summary>
    public bool Snap { get; init; }

    /// <summary>Flip the sign of the value.</summary>
    public bool Invert { get; init; }

    /// <summary>The smoothed value now (keys), kept between frames.</summary>
    internal float Value;

    /// <summary>The value without smoothing now.</summary>
    internal float RawValue;
}
