using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A point that reflective materials take their surroundings from. The window renderer keeps reflections
/// simple (it does not sample the probe), so this holds the values scenes set.
/// </summary>
public sealed class ReflectionProbe : Behaviour
{
    /// <summary>Strength of the reflection.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The cube picture it gives; set by the scene.</summary>
    public Texture? BakedTexture { get; set; }

    /// <summary>Same as <see cref="BakedTexture"/> for custom probes.</summary>
    public Texture? CustomBakedTexture
    {
        get => BakedTexture;
        set => BakedTexture = value;
    }

    /// <summary>Size of the box it covers, metres.</summary>
    public Vector3 Size { get; set; } = new(10, 10, 10);
}
