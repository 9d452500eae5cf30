using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A glow at its object's position (headlights, lamps, the sun): an additive billboard facing the camera,
/// <see cref="Size"/> × <see cref="Brightness"/> metres across, tinted by <see cref="Color"/>.
/// </summary>
public sealed class LensFlare : Behaviour
{
    internal int RegistryIndex = -1;

    public Color Color { get; set; } = Color.White;

    /// <summary>Scales the glow's size and strength.</summary>
    public float Brightness { get; set; } = 1f;

    /// <summary>Diameter of the glow at brightness 1, metres.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>How fast the glow fades in and out, per second (kept for scenes; the glow does not fade).</summary>
    public float FadeSpeed { get; set; } = 3f;

    /// <summary>Optional glow picture; null draws a soft round spot.</summary>
    public Texture? Texture { get; set; }

    public static IReadOnlyList<LensFlare> AllFlares => RenderRegistry.Flares;

    protected internal override void OnEnable() => RenderRegistry.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Remove(this);
    protected internal override void OnCloned(Component original) => RegistryIndex = -1;
}
