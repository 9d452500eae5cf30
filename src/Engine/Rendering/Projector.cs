using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Casts its material on what lies ahead of it (blob shadows, neon underglow, headlight pools). It is drawn
/// as a decal quad square to its forward axis at <see cref="DecalDistance"/> metres in front, sized by
/// <see cref="OrthographicSize"/> and <see cref="AspectRatio"/>, blending as its material says. Place it so
/// that quad meets the surface (for a blob shadow: pointing down, the distance to the ground).
/// </summary>
public sealed class Projector : Behaviour
{
    internal int RegistryIndex = -1;

    /// <summary>The decal's look; its "_Color" tints it.</summary>
    public Material? Material { get; set; }

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the decal's height, metres.</summary>
    public float OrthographicSize { get; set; } = 1f;

    /// <summary>Width over height of the decal.</summary>
    public float AspectRatio { get; set; } = 1f;

    public float NearClipPlane { get; set; } = 0.1f;
    public float FarClipPlane { get; set; } = 10f;

    /// <summary>Field of view of a perspective projector, degrees (sizes the quad by its distance).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance along forward of the drawn quad, metres; negative uses the near plane.</summary>
    public float DecalDistance { get; set; } = -1f;

    /// <summary>Layers it does not fall on (kept for scenes; the decal quad does not test layers).</summary>
    public int IgnoreLayers { get; set; }

    /// <summary>Where the drawn quad stands along forward, metres: <see cref="DecalDistance"/>, or the near plane when that is negative.</summary>
    public float QuadDistance => DecalDistance >= 0f ? DecalDistance : NearClipPlane;

    /// <summary>Half width and half height of the quad, metres.</summary>
    public Vector2 HalfSize
    {
        get
        {
            var hh = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * 0.5f * Maths.GameMath.Deg2Rad) * QuadDistance;
            return new Vector2(hh * AspectRatio, hh);
        }
    }

    /// <summary>Enabled projectors on active objects.</summary>
    public static IReadOnlyList<Projector> AllProjectors => RenderRegistry.Projectors;

    protected internal override void OnEnable() => RenderRegistry.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Remove(this);
    protected internal override void OnCloned(Component original) => RegistryIndex = -1;
}
