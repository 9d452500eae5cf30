namespace Engine.Input;

/// <summary>Which mouse movement a <see cref="InputAxisType.MouseMovement"/> axis reads.</summary>
public enum MouseAxis
{
    X,
    Y,
    ScrollWheel,
}
