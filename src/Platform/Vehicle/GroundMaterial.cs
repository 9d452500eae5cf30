using Engine.Core;

namespace Platform.Vehicle;

/// <summary>
/// One kind of ground: how well the tyres grip on it, and the renderer that draws its skid marks. A collider
/// counts as this ground when its object's tag or its physics material's name equals <see cref="surfaceName"/>.
/// </summary>
public sealed class GroundMaterial
{
    public string surfaceName = "Road";
    /// <summary>Grip multiplier of the tyres (1 on tarmac).</summary>
    public float grip = 1f;
    /// <summary>Extra rolling drag, newtons per m/s of speed (grass, sand).</summary>
    public float drag;
    /// <summary>Tyres leave marks and smoke on this ground.</summary>
    public bool marks = true;
    /// <summary>The renderer of this ground's skid marks, when it has one.</summary>
    public Component? marksRenderer;
}
