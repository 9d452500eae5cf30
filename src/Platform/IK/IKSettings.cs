using Engine.Core;

namespace Platform.IK;

/// <summary>
/// The IK package's utility settings, shared by every limb: a master switch and weight, and whether the
/// drivers take their axes from the on-screen (mobile) input rather than the keyboard axes.
/// </summary>
public sealed class IKSettings
{
    private static IKSettings _current = new();

    static IKSettings() => Statics.Register(() => _current = new IKSettings());

    /// <summary>The settings in use.</summary>
    public static IKSettings Current
    {
        get => _current;
        set => _current = value ?? new IKSettings();
    }

    /// <summary>Limbs solve only while this holds.</summary>
    public bool enabled = true;
    /// <summary>Overall weight multiplied into every limb's weights, 0..1.</summary>
    public float weight = 1f;
    /// <summary>Drivers read <see cref="IKInput"/> instead of the keyboard axes.</summary>
    public bool useMobileInput;
}
