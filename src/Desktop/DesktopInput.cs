/*
 * Polls Raylib for device state and pushes it into the static RawInput store, translating key and
 * button names through two lookup tables built once when the type is initialised. Feed is the only
 * entry point: it checks window focus first, then writes keys, mouse, typed characters and finally
 * the pad. The one piece of state kept between calls is whether the window had focus at the last
 * call. Raylib's window must be open before Feed runs, since each reading comes from it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Raylib_cs;
using EngineGamepadAxis = Engine.Input.GamepadAxis;
using EngineGamepadButton = Engine.Input.GamepadButton;
using RaylibGamepadAxis = Raylib_cs.GamepadAxis;
using RaylibGamepadButton = Raylib_cs.GamepadButton;

namespace Desktop;

/// <summary>Reads the keyboard, the mouse and the first gamepad from the window into the engine's raw input, once per frame.</summary>
internal static class DesktopInput
{
    /// <summary>
    /// Each target KeyCode should appear once here: Feed writes both up and down for every pair, so
    /// a second source for the same target would overwrite the first one's state.
    /// </summary>
    private static readonly (KeyboardKey From, KeyCode To)[] KeyMap = BuildKeyMap();

    /// <summary>
    /// Pairs by position on the pad rather than by printed label, so the bottom face button is
    /// South whatever the maker calls it.
    /// </summary>
    private static readonly (RaylibGamepadButton From, EngineGamepadButton To)[] PadButtons =
    {
        (RaylibGamepadButton.RightFaceDown, EngineGamepadButton.South),
        (RaylibGamepadButton.RightFaceRight, EngineGamepadButton.East),
        (RaylibGamepadButton.RightFaceLeft, EngineGamepadButton.West),
        (RaylibGamepadButton.RightFaceUp, EngineGamepadButton.North),
        (RaylibGamepadButton.LeftTrigger1, EngineGamepadButton.LeftShoulder),
        (RaylibGamepadButton.RightTrigger1, EngineGamepadButton.RightShoulder),
        (RaylibGamepadButton.MiddleLeft, EngineGamepadButton.Back),
        (RaylibGamepadButton.MiddleRight, EngineGamepadButton.Start),
        (RaylibGamepadButton.LeftThumb, EngineGamepadButton.LeftStick),
        (RaylibGamepadButton.RightThumb, EngineGamepadButton.RightStick),
        (RaylibGamepadButton.LeftFaceUp, EngineGamepadButton.DPadUp),
        (RaylibGamepadButton.LeftFaceDown, EngineGamepadButton.DPadDown),
        (RaylibGamepadButton.LeftFaceLeft, EngineGamepadButton.DPadLeft),
        (RaylibGamepadButton.LeftFaceRight, EngineGamepadButton.DPadRight),
    };

    /// <summary>
    /// Focus as seen by the previous Feed. Starting at true means that a first call made without
    /// focus still releases everything once.
    /// </summary>
    private static bool _focused = true;

    /// <summary>Copies the devices' state; call before each frame.</summary>
    public static void Feed()
    {
        var focused = Raylib.IsWindowFocused();
        if (!focused)
        {
            // Keys released while the window was away would otherwise stay held.
            if (_focused) RawInput.ReleaseAll();
            // Remembering the loss limits ReleaseAll to the first unfocused call; later ones
            // return without reading any device, the gamepad included.
            _focused = false;
            return;
        }
        _focused = true;

        // Must run before the back key check below: this loop writes Escape from its own key, up
        // or down, and would undo a press set earlier. The check only ever sets true, so either
        // key holds Escape down.
        foreach (var (from, to) in KeyMap) RawInput.SetKey(to, Raylib.IsKeyDown(from));
        // The phone's back key counts as Escape.
        if (Raylib.IsKeyDown(KeyboardKey.Back)) RawInput.SetKey(KeyCode.Escape, true);
        RawInput.SetMouseButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        RawInput.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        RawInput.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        var mouse = Raylib.GetMousePosition();
        // Raylib counts y down from the top edge, while the engine gets it counted up from the
        // bottom: in a window 720 high, a mouse y of 100 becomes 620.
        RawInput.SetMousePosition(new Vector2(mouse.X, Screen.Height - mouse.Y));
        // The wheel movement is added, not set, so calling Feed twice in one frame would count the
        // same movement twice.
        RawInput.AddScroll(Raylib.GetMouseWheelMoveV());
        // Each call takes one code point off Raylib's queue and 0 means it is empty, so several
        // characters typed in one frame all arrive in order. Code points above 0xFFFF do not fit
        // one char and are dropped.
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue) RawInput.TypeCharacter((char)c);

        var pad = Raylib.IsGamepadAvailable(0);
        RawInput.SetGamepadConnected(pad);
        // Without a pad no button or axis is written; only the connected flag changes.
        if (!pad) return;
        foreach (var (from, to) in PadButtons) RawInput.SetGamepadButton(to, Raylib.IsGamepadButtonDown(0, from));
        RawInput.SetGamepadAxis(EngineGamepadAxis.LeftStickX, Raylib.GetGamepadAxisMovement(0, RaylibGamepadAxis.LeftX));
        // Raylib's stick y is positive downwards; the sign is flipped so that up is positive, as
        // with the mouse. The x axes pass unchanged.
        RawInput.SetGamepadAxis(EngineGamepadAxis.LeftStickY, -Raylib.GetGamepadAxisMovement(0, RaylibGamepadAxis.LeftY));
        RawInput.SetGamepadAxis(EngineGamepadAxis.RightStickX, Raylib.GetGamepadAxisMovement(0, RaylibGamepadAxis.RightX));
        RawInput.SetGamepadAxis(EngineGamepadAxis.RightStickY, -Raylib.GetGamepadAxisMovement(0, RaylibGamepadAxis.RightY));
        // Raylib reports triggers from -1 (released) to 1 (pulled).
        RawInput.SetGamepadAxis(EngineGamepadAxis.LeftTrigger, (Raylib.GetGamepadAxisMovement(0, RaylibGamepadAxis.LeftTrigger) + 1f) * 0.5f);
        // Shifts and halves the range to 0..1: -1 gives 0, 0 gives 0.5 and 1 gives 1.
        RawInput.SetGamepadAxis(EngineGamepadAxis.RightTrigger, (Raylib.GetGamepadAxisMovement(0, RaylibGamepadAxis.RightTrigger) + 1f) * 0.5f);
    }

    private static (KeyboardKey, KeyCode)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, KeyCode)>();
        // Adding an offset relies on both enums numbering these keys consecutively: i = 25 pairs Z
        // with Z. The digit, keypad and function key loops rest on the same rule.
        for (var i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (var i = 0; i < 10; i++) map.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (var i = 0; i < 10; i++) map.Add((KeyboardKey.Kp0 + i, KeyCode.Keypad0 + i));
        for (var i = 0; i < 12; i++) map.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        // These keys share no common run in the two enums, and some names differ (Enter is Return,
        // Grave is BackQuote), so they are paired by hand. A key missing from the map is not read
        // by Feed's loop.
        map.AddRange(new (KeyboardKey, KeyCode)[]
        {
            (KeyboardKey.KpDecimal, KeyCode.KeypadPeriod), (KeyboardKey.KpDivide, KeyCode.KeypadDivide),
            (KeyboardKey.KpMultiply, KeyCode.KeypadMultiply), (KeyboardKey.KpSubtract, KeyCode.KeypadMinus),
            (KeyboardKey.KpAdd, KeyCode.KeypadPlus), (KeyboardKey.KpEnter, KeyCode.KeypadEnter), (KeyboardKey.KpEqual, KeyCode.KeypadEquals),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Insert, KeyCode.Insert), (KeyboardKey.Home, KeyCode.Home), (KeyboardKey.End, KeyCode.End),
            (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.LeftSuper, KeyCode.LeftCommand), (KeyboardKey.RightSuper, KeyCode.RightCommand),
            (KeyboardKey.CapsLock, KeyCode.CapsLock), (KeyboardKey.KeyboardMenu, KeyCode.Menu), (KeyboardKey.PrintScreen, KeyCode.Print),
            (KeyboardKey.Pause, KeyCode.Pause), (KeyboardKey.ScrollLock, KeyCode.ScrollLock), (KeyboardKey.NumLock, KeyCode.Numlock),
            (KeyboardKey.Minus, KeyCode.Minus), (KeyboardKey.Equal, KeyCode.Equals), (KeyboardKey.LeftBracket, KeyCode.LeftBracket),
            (KeyboardKey.RightBracket, KeyCode.RightBracket), (KeyboardKey.Backslash, KeyCode.Backslash),
            (KeyboardKey.Semicolon, KeyCode.Semicolon), (KeyboardKey.Apostrophe, KeyCode.Quote), (KeyboardKey.Grave, KeyCode.BackQuote),
            (KeyboardKey.Comma, KeyCode.Comma), (KeyboardKey.Period, KeyCode.Period), (KeyboardKey.Slash, KeyCode.Slash),
        });
        return map.ToArray();
    }
}
