using Engine.Timing;

namespace Engine.Input;

/// <summary>
/// A button pressed and released by code (an on-screen button), registered by name with
/// <see cref="Input.RegisterVirtualButton"/>. <see cref="Input.GetButton"/> of the same name reads it. The down and up
/// edges hold for the frame in which <see cref="Pressed"/> or <see cref="Released"/> was called, and the next
/// frame's input when called between frames.
/// </summary>
public sealed class VirtualButton
{
    private int _downFrame = int.MinValue;
    private int _upFrame = int.MinValue;

    public VirtualButton(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>The button is held.</summary>
    public bool IsHeld { get; private set; }

    public void Pressed()
    {
        if (IsHeld) return;
        IsHeld = true;
        _downFrame = EdgeFrame();
    }

    public void Released()
    {
        if (!IsHeld) return;
        IsHeld = false;
        _upFrame = EdgeFrame();
    }

    /// <summary>Pressed in this frame.</summary>
    public bool IsDown => _downFrame == Time.FrameCount;

    /// <summary>Released in this frame.</summary>
    public bool IsUp => _upFrame == Time.FrameCount;

    // Between frames (host input, tests) the edge belongs to the coming frame.
    private static int EdgeFrame() => Core.Runtime.InFrame ? Time.FrameCount : Time.FrameCount + 1;
}
