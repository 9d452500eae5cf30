using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A light: directional (sun; shines along its object's forward), point or spot (at its object's position,
/// reaching <see cref="Range"/> metres; a spot along forward within <see cref="SpotAngle"/>). Enabled lights
/// on active objects light the lit materials; the brightest directional light may cast shadows.
/// </summary>
public sealed class Light : Behaviour
{
    internal int RegistryIndex = -1;

    public LightType Type { get; set; } = LightType.Directional;

    /// <summary>Colour (linear).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier; 1 is the usual sun.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of point and spot lights, metres.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full cone angle of a spot light, degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    public LightShadows Shadows { get; set; } = LightShadows.None;

    /// <summary>Darkness of the shadow, 0..1.</summary>
    public float ShadowStrength { get; set; } = 1f;

    /// <summary>Layers this light lights.</summary>
    public int CullingMask { get; set; } = Layers.AllMask;

    /// <summary>Direction the light travels, world space (directional and spot lights).</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>Enabled lights on active objects, in no set order.</summary>
    public static IReadOnlyList<Light> AllLights => RenderRegistry.Lights;

    protected internal override void OnEnable() => RenderRegistry.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Remove(this);

    protected internal override void OnCloned(Component original) => RegistryIndex = -1;
}
