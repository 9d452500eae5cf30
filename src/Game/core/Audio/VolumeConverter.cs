namespace Game.Core.Audio;

/// <summary>
/// Converts between the linear 0..1 values of the volume sliders and the decibel levels the mixers take.
/// </summary>
public class VolumeConverter
{
    /// <summary>The level that stands for silence: what a slider at 0 gives.</summary>
    public const float Silence = -144f;

    /// <summary>-144 for exactly 0, else 20 × log10 of the value (0.5 gives about -6.02).</summary>
    public float LinearToDecibel(float linear) => linear == 0f ? Silence : 20f * MathF.Log10(linear);

    /// <summary>10 to the power of decibels / 20 (-20 gives 0.1).</summary>
    public float DecibelToLinear(float dB) => MathF.Pow(10f, dB / 20f);
}
