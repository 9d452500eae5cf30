namespace Engine.Audio;

/// <summary>
/// Fills <paramref name="buffer"/> with the next samples of a stream, interleaved by <paramref name="channels"/>,
/// at <paramref name="sampleRate"/> frames per second. Called on the audio thread while the stream's
/// <see cref="StreamingAudioSource.SyncRoot"/> is held; it must not touch scene objects.
/// </summary>
public delegate void AudioStreamCallback(Span<float> buffer, int channels, int sampleRate);
