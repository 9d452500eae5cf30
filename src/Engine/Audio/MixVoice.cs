namespace Engine.Audio;

/// <summary>The audio thread's own copy of a slot while it mixes; never touched by the main thread.</summary>
internal struct MixVoice
{
    public bool Active;
    public int Serial;
    public bool Paused;
    public float[]? Data;
    public int Channels;
    public int Frames;
    public double Step;
    public bool Loop;
    public double Position;
    public bool Ended;
    public bool Faulted;
    public float GainLeft;          // current gains, ramped towards the targets across one buffer
    public float GainRight;
    public float TargetLeft;
    public float TargetRight;
    public AudioStreamCallback? Stream;
    public object? StreamLock;
}
