namespace Engine.Input;

/// <summary>
/// The frame's input as game code reads it: keys and mouse buttons with their down and up edges, the mouse (which
/// acts as the touch), a gamepad when one is present, and named axes and buttons. The state is taken from
/// <see cref="RawInput"/> once at the start of each frame and does not change during it.
/// <para>
/// Named axes (<see cref="GetAxis"/>) combine every definition of the name (keys, gamepad, mouse) and the virtual
/// axis of the name, when one is registered: the reading with the largest magnitude wins. The default definitions
/// are listed in <see cref="InputAxes.AddDefaults"/>. Asking for a name that is neither defined nor registered throws.
/// </para>
/// </summary>
public static class Input
{
    internal static readonly bool[] Keys = new bool[RawInput.KeyCount];
    internal static readonly bool[] PreviousKeys = new bool[RawInput.KeyCount];
    internal static readonly bool[] Pad = new bool[RawInput.GamepadButtonCount];
    internal static readonly bool[] PreviousPad = new bool[RawInput.GamepadButtonCount];
    internal static readonly float[] PadAxes = new float[RawInput.GamepadAxisCount];

    private static bool _mouseSeen;

    /// <summary>Pointer position in window pixels (origin lower-left, Y up; Z is 0).</summary>
    public static Vector3 MousePosition { get; internal set; }

    /// <summary>Pointer movement since the last frame, pixels.</summary>
    public static Vector2 MouseDelta { get; internal set; }

    /// <summary>Wheel movement this frame, notches (Y positive away from the user).</summary>
    public static Vector2 MouseScrollDelta { get; internal set; }

    /// <summary>The characters typed this frame, in order (no control characters).</summary>
    public static string InputString { get; private set; } = "";

    /// <summary>True when a gamepad is plugged in.</summary>
    public static bool IsGamepadConnected { get; internal set; }

    /// <summary>Any key or mouse button is held.</summary>
    public static bool AnyKey
    {
        get
        {
            for (var i = 1; i < Keys.Length; i++) if (Keys[i]) return true;
            return false;
        }
    }

    /// <summary>Any key or mouse button went down this frame.</summary>
    public static bool AnyKeyDown
    {
        get
        {
            for (var i = 1; i < Keys.Length; i++) if (Keys[i] && !PreviousKeys[i]) return true;
            return false;
        }
    }

    public static bool GetKey(KeyCode key) => Keys[(int)key];
    public static bool GetKeyDown(KeyCode key) => Keys[(int)key] && !PreviousKeys[(int)key];
    public static bool GetKeyUp(KeyCode key) => !Keys[(int)key] && PreviousKeys[(int)key];

    /// <summary>Mouse button 0 (left, the touch), 1 (right) or 2 (middle) held; other numbers read false.</summary>
    public static bool GetMouseButton(int button) => (uint)button < 3 && GetKey(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonDown(int button) => (uint)button < 3 && GetKeyDown(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonUp(int button) => (uint)button < 3 && GetKeyUp(KeyCode.Mouse0 + button);

    public static bool GetGamepadButton(GamepadButton button) => Pad[(int)button];
    public static bool GetGamepadButtonDown(GamepadButton button) => Pad[(int)button] && !PreviousPad[(int)button];
    public static bool GetGamepadButtonUp(GamepadButton button) => !Pad[(int)button] && PreviousPad[(int)button];

    /// <summary>Stick -1..1 (X right, Y up) or trigger 0..1; 0 without a gamepad.</summary>
    public static float GetGamepadAxis(GamepadAxis axis) => PadAxes[(int)axis];

    /// <summary>The named axis, smoothed (see the class notes).</summary>
    public static float GetAxis(string axisName) => InputAxes.Read(axisName, raw: false);

    /// <summary>The named axis without smoothing: keys give -1, 0 or 1.</summary>
    public static float GetAxisRaw(string axisName) => InputAxes.Read(axisName, raw: true);

    /// <summary>A positive key of the named axis (or its virtual button) is held.</summary>
    public static bool GetButton(string buttonName) => InputAxes.Button(buttonName, InputAxes.Edge.Held);

    /// <summary>A positive key of the named axis (or its virtual button) went down this frame.</summary>
    public static bool GetButtonDown(string buttonName) => InputAxes.Button(buttonName, InputAxes.Edge.Down);

    /// <summary>A positive key of the named axis (or its virtual button) went up this frame.</summary>
    public static bool GetButtonUp(string buttonName) => InputAxes.Button(buttonName, InputAxes.Edge.Up);

    /// <summary>Registers a virtual axis, or returns the one already registered under its name.</summary>
    public static VirtualAxis RegisterVirtualAxis(string name) => InputAxes.RegisterVirtualAxis(name);

    /// <summary>Registers a virtual button, or returns the one already registered under its name.</summary>
    public static VirtualButton RegisterVirtualButton(string name) => InputAxes.RegisterVirtualButton(name);

    public static bool VirtualAxisExists(string name) => InputAxes.VirtualAxes.ContainsKey(name);
    public static bool VirtualButtonExists(string name) => InputAxes.VirtualButtons.ContainsKey(name);
    public static void UnregisterVirtualAxis(string name) => InputAxes.VirtualAxes.Remove(name);
    public static void UnregisterVirtualButton(string name) => InputAxes.VirtualButtons.Remove(name);

    /// <summary>Writes the virtual axis of the name (registering it when needed).</summary>
    public static void SetAxis(string name, float value) => InputAxes.RegisterVirtualAxis(name).Update(value);

    /// <summary>Clears all state (the axes' definitions go back to the defaults).</summary>
    internal static void Reset()
    {
        Array.Clear(Keys);
        Array.Clear(PreviousKeys);
        Array.Clear(Pad);
        Array.Clear(PreviousPad);
        Array.Clear(PadAxes);
        MousePosition = default;
        MouseDelta = default;
        MouseScrollDelta = default;
        InputString = "";
        IsGamepadConnected = false;
        _mouseSeen = false;
        RawInput.Reset();
        InputAxes.Reset();
    }

    /// <summary>Takes this frame's state from the raw input (the input system calls it first in the frame).</summary>
    internal static void BeginFrame(float unscaledDeltaTime)
    {
        Array.Copy(Keys, PreviousKeys, Keys.Length);
        Array.Copy(RawInput.Keys, Keys, Keys.Length);
        Array.Copy(Pad, PreviousPad, Pad.Length);
        Array.Copy(RawInput.GamepadButtons, Pad, Pad.Length);
        Array.Copy(RawInput.GamepadAxes, PadAxes, PadAxes.Length);
        IsGamepadConnected = RawInput.GamepadConnected;
        var position = new Vector3(RawInput.MousePosition, 0f);
        // The first reading has nothing to move from.
        MouseDelta = _mouseSeen ? new Vector2(position.X - MousePosition.X, position.Y - MousePosition.Y) : Vector2.Zero;
        _mouseSeen = true;
        MousePosition = position;
        MouseScrollDelta = RawInput.Scroll;
        RawInput.Scroll = default;
        // Only a frame with typing allocates its string.
        InputString = RawInput.Typed.Length == 0 ? "" : RawInput.Typed.ToString();
        RawInput.Typed.Clear();
        InputAxes.Step(unscaledDeltaTime);
    }
}
