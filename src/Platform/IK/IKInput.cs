using Engine.Core;

namespace Platform.IK;

/// <summary>
/// The IK package's own input axes (its mobile input): named values from -1 to 1 that on-screen controls set and
/// the pilot drivers read when <see cref="IKSettings.useMobileInput"/> holds. An axis never set reads 0.
/// </summary>
public static class IKInput
{
    private static readonly Dictionary<string, float> Axes = new();

    static IKInput() => Statics.Register(() => { lock (Axes) Axes.Clear(); });

    public static float GetAxis(string name)
    {
        lock (Axes) return Axes.TryGetValue(name, out var v) ? v : 0f;
    }

    /// <summary>Sets an axis, clamped to -1..1.</summary>
    public static void SetAxis(string name, float value)
    {
        lock (Axes) Axes[name] = Math.Clamp(value, -1f, 1f);
    }
}
