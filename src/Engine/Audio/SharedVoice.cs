namespace Engine.Audio;

/// <summary>
/// One playback slot as the main thread wants it (first block) and as the audio thread last reported it
/// (second block). Only touched under the engine's voice lock.
/// </summary>
internal struct SharedVoice
{
    // main thread → audio thread
    public bool Active;
    public int Serial;              // a new value restarts the voice at StartPosition
    public bool Playing;
    public bool Paused;
    public float[]? Data;
    public int Channels;
    public int Frames;
    public double Step;             // clip frames per output frame (rate ratio × pitch)
    public bool Loop;
    public double StartPosition;    // clip frames
    public float GainLeft;
    public float GainRight;
    public AudioStreamCallback? Stream;
    public object? StreamLock;

    // audio thread → main thread
    public int ReportedSerial;
    public double Position;
    public bool Ended;
}
