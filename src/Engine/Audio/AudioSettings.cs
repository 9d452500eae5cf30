namespace Engine.Audio;

/// <summary>The engine's fixed output format: interleaved stereo 32-bit float at 48 kHz.</summary>
public static class AudioSettings
{
    /// <summary>Frames per second of the mixed output.</summary>
    public const int SampleRate = 48000;

    /// <summary>Channels of the mixed output (left, right, interleaved).</summary>
    public const int OutputChannels = 2;

    /// <summary>The output sample rate in hertz, as code that picks assets by rate asks for it.</summary>
    public static int OutputSampleRate => SampleRate;
}
