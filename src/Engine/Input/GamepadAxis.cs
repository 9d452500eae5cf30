namespace Engine.Input;

/// <summary>Analogue gamepad controls. Sticks run -1..1 with X right and Y up; triggers run 0..1.</summary>
public enum GamepadAxis
{
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,
}
