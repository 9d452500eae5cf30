namespace Engine.UI;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>From the left (origin 0) or right (origin 1) edge.</summary>
    Horizontal = 0,
    /// <summary>From the bottom (origin 0) or top (origin 1) edge.</summary>
    Vertical = 1,
    /// <summary>A quarter sweep about a corner (origin 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right).</summary>
    Radial90 = 2,
    /// <summary>A half sweep about an edge's midpoint (origin 0 bottom, 1 left, 2 top, 3 right).</summary>
    Radial180 = 3,
    /// <summary>A full sweep about the centre starting at an edge (origin 0 bottom, 1 right, 2 top, 3 left).</summary>
    Radial360 = 4,
}
