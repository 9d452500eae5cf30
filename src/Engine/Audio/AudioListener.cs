using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the main camera: spatial sources are attenuated and panned from its
/// position and right axis. The static <see cref="Volume"/> and <see cref="Pause"/> act on all sound.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static float _volume = 1f;

    /// <summary>Overall amplitude factor, 0..1, applied after every mixer.</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While true every source holds its place, except those that ignore the listener's pause.</summary>
    public static bool Pause { get; set; }

    /// <summary>The listener enabled last, or null.</summary>
    public static AudioListener? Active { get; private set; }

    protected internal override void OnEnable() => Active = this;

    protected internal override void OnDisable()
    {
        if (Active == this) Active = null;
    }

    internal static void ResetStatics()
    {
        _volume = 1f;
        Pause = false;
        Active = null;
    }
}
