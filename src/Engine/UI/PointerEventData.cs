using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The pointer (the mouse acting as the touch) as the event system hands it to handlers. Positions are window pixels,
/// origin bottom-left, Y up. One instance per button is reused from frame to frame; copy what you keep.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Which mouse button this data belongs to.</summary>
    public PointerButton Button { get; internal set; }

    /// <summary>Current pointer position, pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down, pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame (Y positive away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object that took the press (its down or click handler), null when none.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object actually hit when the button went down, handler or not.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that receives drag calls for this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over (the top graphic's object).</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The top hit of this frame.</summary>
    public RaycastResult PointerCurrentRaycast { get; internal set; }

    /// <summary>The top hit when the button went down.</summary>
    public RaycastResult PointerPressRaycast { get; internal set; }

    /// <summary>Camera of the canvas that was pressed (null for overlay canvases).</summary>
    public ICanvasCamera? PressEventCamera => PointerPressRaycast.Camera;

    /// <summary>Camera of the canvas the pointer is over (null for overlay canvases).</summary>
    public ICanvasCamera? EnterEventCamera => PointerCurrentRaycast.Camera;

    /// <summary>True while a drag is running.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Handlers may set this false in OnInitializePotentialDrag to start dragging on the first move.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>A click is still possible for this press (no drag began).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Clicks in a row on the same object (within 0.3 s of real time).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Real time of the last click, seconds.</summary>
    public double ClickTime { get; internal set; }

    /// <summary>The object of the previous press (for counting clicks in a row).</summary>
    internal GameObject? LastPress;

    /// <summary>True while the button is held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Handlers may mark the event as handled.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;

    public override string ToString() => $"{Button} at {Position} delta {Delta} press {PointerPress?.Name ?? "none"} drag {PointerDrag?.Name ?? "none"}";
}
