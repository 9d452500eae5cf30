namespace Engine.Rendering;

/// <summary>Standard render queue values: lower draws first; above <see cref="GeometryLast"/> counts as transparent.</summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;
    /// <summary>Last queue drawn in the opaque phase (front to back).</summary>
    public const int GeometryLast = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}
