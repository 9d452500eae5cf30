namespace Engine.Audio;

/// <summary>The format of a WAV file's sample data.</summary>
/// <param name="Frames">Frames per channel.</param>
/// <param name="Channels">Interleaved channels.</param>
/// <param name="Frequency">Frames per second.</param>
/// <param name="BitsPerSample">8, 16, 24 or 32.</param>
/// <param name="IsFloat">32-bit IEEE float samples rather than integers.</param>
public readonly record struct WavInfo(int Frames, int Channels, int Frequency, int BitsPerSample, bool IsFloat);
