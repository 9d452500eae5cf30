using Engine.Assets;
using Engine.Logging;

namespace Engine.Audio;

/// <summary>
/// A sound as PCM float samples, interleaved by channel. A clip made from a generator or a WAV file can
/// release its samples (<see cref="UnloadAudioData"/>, or <see cref="Resources.UnloadUnusedAssets"/> for clips
/// that are not playing) and load them again on demand; playing an unloaded clip loads it first.
/// Clips are main-thread objects; the mixer only reads the sample array it was handed.
/// </summary>
public sealed class AudioClip
{
    private static readonly List<WeakReference<AudioClip>> Reloadable = new();
    private static readonly object RegistryGate = new();

    private readonly Action<float[]>? _generate;
    private readonly string? _wavPath;
    private readonly byte[]? _wavBytes;
    private float[]? _data;
    private int _releases;

    static AudioClip() => Resources.ReleasingUnused += ReleaseUnused;

    private AudioClip(string name, int frames, int channels, int frequency, Action<float[]>? generate, string? wavPath, byte[]? wavBytes)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), $"Audio clip '{name}': {channels} channels; 1 or 2 are supported.");
        if (frequency is < 1000 or > 192000) throw new ArgumentOutOfRangeException(nameof(frequency), $"Audio clip '{name}': frequency {frequency} Hz is out of range.");
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames), $"Audio clip '{name}': negative length.");
        Name = name;
        Samples = frames;
        Channels = channels;
        Frequency = frequency;
        _generate = generate;
        _wavPath = wavPath;
        _wavBytes = wavBytes;
        if (CanReload)
            lock (RegistryGate) Reloadable.Add(new WeakReference<AudioClip>(this));
    }

    /// <summary>The clip's name (for log lines and look-ups).</summary>
    public string Name { get; set; }

    /// <summary>Frames per channel.</summary>
    public int Samples { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left then right).</summary>
    public int Channels { get; }

    /// <summary>Sample rate of the data in hertz.</summary>
    public int Frequency { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Frequency > 0 ? (float)Samples / Frequency : 0f;

    /// <summary>Whether the samples are in memory.</summary>
    public AudioDataLoadState LoadState { get; private set; }

    /// <summary>True when the samples can be rebuilt after a release (generated or from WAV data).</summary>
    public bool CanReload => _generate is not null || _wavPath is not null || _wavBytes is not null;

    /// <summary>A silent clip of <paramref name="lengthSamples"/> frames, to be filled with <see cref="SetData"/>. It cannot be released.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        var clip = new AudioClip(name, lengthSamples, channels, frequency, null, null, null);
        clip._data = new float[lengthSamples * channels];
        clip.LoadState = AudioDataLoadState.Loaded;
        return clip;
    }

    /// <summary>A clip over existing interleaved samples (not copied). It cannot be released.</summary>
    public static AudioClip FromSamples(string name, float[] interleaved, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(interleaved);
        if (interleaved.Length % channels != 0) throw new ArgumentException($"Audio clip '{name}': {interleaved.Length} samples do not divide into {channels} channels.");
        var clip = new AudioClip(name, interleaved.Length / channels, channels, frequency, null, null, null);
        clip._data = interleaved;
        clip.LoadState = AudioDataLoadState.Loaded;
        return clip;
    }

    /// <summary>
    /// A clip whose samples <paramref name="generate"/> writes into a zeroed interleaved array of
    /// <paramref name="lengthSamples"/> × <paramref name="channels"/> floats. Generated now when
    /// <paramref name="preload"/>, else on first play; released data is generated again when needed.
    /// </summary>
    public static AudioClip Generated(string name, int lengthSamples, int channels, int frequency, Action<float[]> generate, bool preload = true)
    {
        ArgumentNullException.ThrowIfNull(generate);
        var clip = new AudioClip(name, lengthSamples, channels, frequency, generate, null, null);
        if (preload) clip.LoadAudioData();
        return clip;
    }

    /// <summary>
    /// A clip from a WAV file (PCM 8/16/24/32-bit or float, mono or stereo). The header is read now; a missing
    /// or corrupt file gives an empty clip in state <see cref="AudioDataLoadState.Failed"/> with a log line.
    /// </summary>
    public static AudioClip FromWavFile(string path, bool preload = true)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        try
        {
            using var stream = File.OpenRead(path);
            var info = WavCodec.ReadHeader(stream, out _);
            var clip = new AudioClip(name, info.Frames, info.Channels, info.Frequency, null, path, null);
            if (preload) clip.LoadAudioData();
            return clip;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Audio clip '{path}' could not be read: {e.Message}");
            return Failed(name);
        }
    }

    /// <summary>A clip from WAV file bytes held in memory; same rules as <see cref="FromWavFile"/>.</summary>
    public static AudioClip FromWavBytes(string name, byte[] wav, bool preload = true)
    {
        ArgumentNullException.ThrowIfNull(wav);
        try
        {
            using var stream = new MemoryStream(wav, writable: false);
            var info = WavCodec.ReadHeader(stream, out _);
            var clip = new AudioClip(name, info.Frames, info.Channels, info.Frequency, null, null, wav);
            if (preload) clip.LoadAudioData();
            return clip;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            Log.Error($"Audio clip '{name}' could not be read: {e.Message}");
            return Failed(name);
        }
    }

    private static AudioClip Failed(string name)
    {
        var clip = new AudioClip(name, 0, 1, AudioSettings.SampleRate, null, null, null)
        {
            _data = Array.Empty<float>(),
            LoadState = AudioDataLoadState.Failed,
        };
        return clip;
    }

    /// <summary>Loads (or rebuilds) the samples; true when they are in memory afterwards. Main thread.</summary>
    public bool LoadAudioData()
    {
        if (_data is not null) return true;
        if (!CanReload) return false;
        try
        {
            float[] data;
            if (_generate is not null)
            {
                data = new float[Samples * Channels];
                _generate(data);
            }
            else
            {
                using Stream stream = _wavPath is not null ? File.OpenRead(_wavPath) : new MemoryStream(_wavBytes!, writable: false);
                data = WavCodec.ReadSamples(stream, out var info);
                if (info.Frames != Samples || info.Channels != Channels || info.Frequency != Frequency)
                    throw new InvalidDataException("the file changed since the clip was made");
            }
            _data = data;
            LoadState = AudioDataLoadState.Loaded;
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Audio clip '{Name}' could not be loaded: {e.Message}");
            LoadState = AudioDataLoadState.Failed;
            return false;
        }
    }

    /// <summary>
    /// Releases the samples of a reloadable clip; a source playing it stops at the next audio update.
    /// False (data kept) for clips made from plain samples, which could not be rebuilt.
    /// </summary>
    public bool UnloadAudioData()
    {
        if (!CanReload) return false;
        _data = null;
        _releases++;
        if (LoadState == AudioDataLoadState.Loaded) LoadState = AudioDataLoadState.Unloaded;
        return true;
    }

    /// <summary>Copies samples from <paramref name="offsetSamples"/> (frames) into <paramref name="data"/>; false when not loaded.</summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (_data is null || offsetSamples < 0 || offsetSamples > Samples) return false;
        var start = offsetSamples * Channels;
        var count = Math.Min(data.Length, _data.Length - start);
        Array.Copy(_data, start, data, 0, count);
        return true;
    }

    /// <summary>Writes samples at <paramref name="offsetSamples"/> (frames); false when not loaded or out of range.</summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (_data is null || offsetSamples < 0 || offsetSamples > Samples) return false;
        var start = offsetSamples * Channels;
        var count = Math.Min(data.Length, _data.Length - start);
        Array.Copy(data, 0, _data, start, count);
        return true;
    }

    /// <summary>The sample array, loading it when released; null when it cannot be had.</summary>
    internal float[]? DataForPlayback()
    {
        if (_data is null) LoadAudioData();
        return _data;
    }

    /// <summary>The sample array as it is now (null when released or not made yet); read at each audio update.</summary>
    internal float[]? CurrentData => _data;

    /// <summary>How often the samples were released; a source playing the clip stops when this changes.</summary>
    internal int Releases => _releases;

    /// <summary>
    /// Whether the clip can start: with <paramref name="needSamples"/> its samples are loaded now (a mixing host);
    /// without, only its length is needed, so a generated or WAV clip plays unmade until something mixes it.
    /// </summary>
    internal bool ReadyToPlay(bool needSamples)
        => needSamples ? DataForPlayback() is not null : _data is not null || CanReload && LoadState != AudioDataLoadState.Failed;

    private static void ReleaseUnused()
    {
        lock (RegistryGate)
        {
            for (var i = Reloadable.Count - 1; i >= 0; i--)
            {
                if (!Reloadable[i].TryGetTarget(out var clip)) { Reloadable.RemoveAt(i); continue; }
                if (clip._data is not null && !AudioEngine.IsClipInUse(clip)) clip.UnloadAudioData();
            }
        }
    }

    public override string ToString() => $"{Name} (AudioClip, {Channels} ch, {Frequency} Hz, {Length:0.###} s)";
}
