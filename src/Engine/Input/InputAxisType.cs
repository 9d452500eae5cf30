namespace Engine.Input;

/// <summary>What drives a named axis definition.</summary>
public enum InputAxisType
{
    /// <summary>Positive and negative keys (or mouse buttons), ramped by sensitivity and gravity.</summary>
    KeyOrMouseButton,

    /// <summary>The mouse's movement (X, Y) or wheel (ScrollWheel) this frame, times the sensitivity.</summary>
    MouseMovement,

    /// <summary>A gamepad stick or trigger, with a dead zone.</summary>
    GamepadAxis,
}
