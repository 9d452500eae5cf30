namespace Engine.Input;

/// <summary>
/// Where the host writes the devices' state: whatever it sets here is taken as this frame's input when the frame
/// starts (<see cref="Core.EngineSystem.BeginFrame"/>). Tests write here too. Positions are window pixels with the
/// origin at the lower-left corner and Y up; the wheel is in notches (positive Y away from the user) and adds up
/// until the frame takes it.
/// </summary>
public static class RawInput
{
    internal static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    internal static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Length;
    internal static readonly int GamepadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    internal static readonly bool[] Keys = new bool[KeyCount];
    internal static readonly bool[] GamepadButtons = new bool[GamepadButtonCount];
    internal static readonly float[] GamepadAxes = new float[GamepadAxisCount];
    internal static Vector2 MousePosition;
    internal static Vector2 Scroll;
    internal static bool GamepadConnected;
    internal static readonly System.Text.StringBuilder Typed = new(16);

    /// <summary>Key held (true) or not.</summary>
    public static void SetKey(KeyCode key, bool held)
    {
        if (key == KeyCode.None) return;
        Keys[(int)key] = held;
    }

    /// <summary>Mouse button 0 (left), 1 (right) or 2 (middle) held or not; other numbers are ignored.</summary>
    public static void SetMouseButton(int button, bool held)
    {
        if ((uint)button < 3) Keys[(int)KeyCode.Mouse0 + button] = held;
    }

    /// <summary>Pointer position in window pixels, origin lower-left, Y up.</summary>
    public static void SetMousePosition(Vector2 position)
    {
        if (float.IsFinite(position.X) && float.IsFinite(position.Y)) MousePosition = position;
    }

    /// <summary>Adds wheel movement since the last frame, in notches.</summary>
    public static void AddScroll(Vector2 notches)
    {
        if (float.IsFinite(notches.X) && float.IsFinite(notches.Y)) Scroll += notches;
    }

    /// <summary>A character the keyboard typed since the last frame (text entry); control characters are ignored.</summary>
    public static void TypeCharacter(char c)
    {
        if (!char.IsControl(c) && Typed.Length < 256) Typed.Append(c);
    }

    /// <summary>Whether a gamepad is plugged in. Unplugging releases its buttons and centres its sticks.</summary>
    public static void SetGamepadConnected(bool connected)
    {
        GamepadConnected = connected;
        if (connected) return;
        Array.Clear(GamepadButtons);
        Array.Clear(GamepadAxes);
    }

    public static void SetGamepadButton(GamepadButton button, bool held) => GamepadButtons[(int)button] = held;

    /// <summary>Stick -1..1 or trigger 0..1; values are clamped, NaN reads as 0.</summary>
    public static void SetGamepadAxis(GamepadAxis axis, float value)
    {
        var lo = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0f : -1f;
        GamepadAxes[(int)axis] = float.IsNaN(value) ? 0f : Math.Clamp(value, lo, 1f);
    }

    /// <summary>Releases every key and button and centres every axis (the window lost focus, or a test starts clean).</summary>
    public static void ReleaseAll()
    {
        Array.Clear(Keys);
        Array.Clear(GamepadButtons);
        Array.Clear(GamepadAxes);
        Scroll = default;
        Typed.Clear();
    }

    internal static void Reset()
    {
        ReleaseAll();
        MousePosition = default;
        GamepadConnected = false;
    }
}
