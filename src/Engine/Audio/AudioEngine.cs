using Engine.Logging;
using Engine.Timing;

namespace Engine.Audio;

/// <summary>
/// The software mixer. The main thread hands every source's wanted state to a table of voices under a lock
/// once per frame (after LateUpdate); <see cref="Mix"/> — called by the sound device's thread, or by tests —
/// copies that table under the same lock, mixes without it, and reports play positions back.
/// Output: interleaved stereo floats at <see cref="AudioSettings.SampleRate"/>, clipped to -1..1.
/// With no device pulling (<see cref="ExternalOutput"/> false) the engine advances each frame's worth of playback
/// without making samples (<see cref="Advance"/>), so positions and ends of clips behave the same headless.
/// </summary>
public static class AudioEngine
{
    /// <summary>Voices (clip plays, one-shots and streams) that can sound at once.</summary>
    public const int MaxVoices = 256;

    private const int AutoChunkFrames = 4096;

    private static readonly object VoiceGate = new();
    private static readonly object MixGate = new();
    private static readonly SharedVoice[] Shared = new SharedVoice[MaxVoices];
    private static readonly MixVoice[] Voices = new MixVoice[MaxVoices];
    private static readonly AudioEmitter?[] SlotOwner = new AudioEmitter?[MaxVoices];
    private static readonly int[] FreeList = new int[MaxVoices];
    private static readonly List<AudioEmitter> Emitters = new(64);
    private static readonly float[] AutoBuffer = new float[AutoChunkFrames * 2];
    private static float[] _streamScratch = new float[4096];
    private static int _freeCount;
    private static int _highWater;
    private static int _serial;
    private static double _autoCarry;
    private static bool _warnedFull;

    static AudioEngine() => ResetAll();

    /// <summary>
    /// True while something outside the frame (the sound device, or a test) calls <see cref="Mix"/>;
    /// false lets the engine advance playback itself each frame. Reset to false by a runtime reset.
    /// </summary>
    public static bool ExternalOutput { get; set; }

    /// <summary>Voices in use now (main thread).</summary>
    public static int VoicesInUse => _highWater - _freeCount;

    /// <summary>
    /// Mixes the next <c>buffer.Length / 2</c> frames of every playing voice into <paramref name="buffer"/>
    /// (interleaved stereo, overwritten). Thread-safe; meant for the audio thread. Allocates nothing unless
    /// a stream needs a larger scratch buffer than ever before.
    /// </summary>
    public static void Mix(Span<float> buffer)
    {
        lock (MixGate)
        {
            buffer.Clear();
            var frames = buffer.Length / 2;
            var count = TakeAll();
            if (frames > 0)
                for (var i = 0; i < count; i++)
                {
                    ref var v = ref Voices[i];
                    if (!v.Active || v.Paused || v.Ended || v.Faulted) continue;
                    if (v.Stream is not null) MixStream(ref v, buffer, frames);
                    else if (v.Data is not null) MixClip(ref v, buffer, frames);
                }
            ReportAll(count);
            for (var i = 0; i < buffer.Length; i++)
            {
                var x = buffer[i];
                buffer[i] = x > 1f ? 1f : x < -1f ? -1f : x;
            }
        }
    }

    /// <summary>
    /// What <see cref="Mix"/> does to the voices for <paramref name="frames"/> frames, without making a sample:
    /// play positions move on, clips end or loop, gains reach their targets. Stream callbacks are not called
    /// (nothing would hear what they write); their positions move on all the same.
    /// </summary>
    public static void Advance(int frames)
    {
        if (frames <= 0) return;
        lock (MixGate)
        {
            var count = TakeAll();
            for (var i = 0; i < count; i++)
            {
                ref var v = ref Voices[i];
                if (!v.Active || v.Paused || v.Ended || v.Faulted) continue;
                if (v.Stream is not null) v.Position += frames;
                else AdvanceClip(ref v, frames);
                v.GainLeft = v.TargetLeft;
                v.GainRight = v.TargetRight;
            }
            ReportAll(count);
        }
    }

    private static void AdvanceClip(ref MixVoice v, int frames)
    {
        var n = v.Frames;
        if (n <= 0) { v.Ended = true; return; }
        var pos = v.Position;
        if (pos >= n || pos < 0)
        {
            if (!v.Loop) { v.Ended = true; v.Position = n; return; }
            pos = pos < 0 ? 0 : pos % n;
        }
        var end = pos + v.Step * frames;
        if (end < n) v.Position = end;
        else if (v.Loop) v.Position = end % n;
        else
        {
            v.Position = n;
            v.Ended = true;
        }
    }

    /// <summary>Copies the wanted state of every voice for the mixing side; answers how many slots are in use.</summary>
    private static int TakeAll()
    {
        lock (VoiceGate)
        {
            var count = _highWater;
            for (var i = 0; i < count; i++) Take(ref Shared[i], ref Voices[i]);
            return count;
        }
    }

    /// <summary>Reports play positions and ends back to the main thread's table.</summary>
    private static void ReportAll(int count)
    {
        lock (VoiceGate)
        {
            for (var i = 0; i < count; i++)
            {
                ref var s = ref Shared[i];
                ref var v = ref Voices[i];
                if (!s.Active || s.Serial != v.Serial) continue;
                s.ReportedSerial = v.Serial;
                s.Position = v.Position;
                s.Ended = v.Ended;
            }
        }
    }

    private static void Take(ref SharedVoice s, ref MixVoice v)
    {
        if (!s.Active || !s.Playing)
        {
            v.Active = false;
            v.Data = null;
            v.Stream = null;
            v.StreamLock = null;
            return;
        }
        if (!v.Active || v.Serial != s.Serial)
        {
            v.Serial = s.Serial;
            v.Position = s.StartPosition;
            v.Ended = false;
            v.Faulted = false;
            v.GainLeft = s.GainLeft;
            v.GainRight = s.GainRight;
        }
        v.Active = true;
        v.Paused = s.Paused;
        v.Data = s.Data;
        v.Channels = s.Channels;
        v.Frames = s.Frames;
        v.Step = s.Step;
        v.Loop = s.Loop;
        v.TargetLeft = s.GainLeft;
        v.TargetRight = s.GainRight;
        v.Stream = s.Stream;
        v.StreamLock = s.StreamLock;
    }

    private static void MixClip(ref MixVoice v, Span<float> buffer, int frames)
    {
        var data = v.Data!;
        var n = v.Frames;
        if (n <= 0) { v.Ended = true; return; }
        var ch = v.Channels;
        var pos = v.Position;
        var step = v.Step;
        var loop = v.Loop;
        if (pos >= n || pos < 0)
        {
            if (!loop) { v.Ended = true; v.Position = n; return; }
            pos = pos < 0 ? 0 : pos % n;
        }
        var gl = v.GainLeft;
        var gr = v.GainRight;
        var dl = (v.TargetLeft - gl) / frames;
        var dr = (v.TargetRight - gr) / frames;
        var ended = false;
        for (var f = 0; f < frames; f++)
        {
            var i = (int)pos;
            var frac = (float)(pos - i);
            var j = i + 1;
            if (j >= n) j = loop ? 0 : i;
            float left, right;
            if (ch == 1)
            {
                var a = data[i];
                left = right = a + (data[j] - a) * frac;
            }
            else
            {
                var a = data[2 * i];
                var b = data[2 * i + 1];
                left = a + (data[2 * j] - a) * frac;
                right = b + (data[2 * j + 1] - b) * frac;
            }
            buffer[2 * f] += left * gl;
            buffer[2 * f + 1] += right * gr;
            gl += dl;
            gr += dr;
            pos += step;
            if (pos >= n)
            {
                if (!loop) { ended = true; break; }
                pos %= n;
            }
        }
        v.Position = ended ? n : pos;
        v.Ended = ended;
        v.GainLeft = v.TargetLeft;
        v.GainRight = v.TargetRight;
    }

    private static void MixStream(ref MixVoice v, Span<float> buffer, int frames)
    {
        var ch = v.Channels;
        var need = frames * ch;
        if (_streamScratch.Length < need) _streamScratch = new float[need];
        var scratch = _streamScratch.AsSpan(0, need);
        scratch.Clear();
        try
        {
            lock (v.StreamLock!) v.Stream!(scratch, ch, AudioSettings.SampleRate);
        }
        catch (Exception e)
        {
            v.Faulted = true;
            Log.Exception(e, "Audio stream callback (the stream is silenced until it is played again)");
            return;
        }
        var gl = v.GainLeft;
        var gr = v.GainRight;
        var dl = (v.TargetLeft - gl) / frames;
        var dr = (v.TargetRight - gr) / frames;
        if (ch == 1)
            for (var f = 0; f < frames; f++)
            {
                var s = scratch[f];
                buffer[2 * f] += s * gl;
                buffer[2 * f + 1] += s * gr;
                gl += dl;
                gr += dr;
            }
        else
            for (var f = 0; f < frames; f++)
            {
                buffer[2 * f] += scratch[2 * f] * gl;
                buffer[2 * f + 1] += scratch[2 * f + 1] * gr;
                gl += dl;
                gr += dr;
            }
        v.GainLeft = v.TargetLeft;
        v.GainRight = v.TargetRight;
        v.Position += frames;
    }

    // ---------------------------------------------------------------- main thread

    /// <summary>
    /// Hands every source's state to the audio thread and takes back its reports. Main thread, once per frame
    /// after LateUpdate; tests may call it between frames.
    /// </summary>
    public static void Sync()
    {
        lock (VoiceGate)
        {
            for (var i = 0; i < Emitters.Count; i++) Emitters[i].SyncLocked(Shared);
        }
    }

    /// <summary>
    /// When true, a frame with no device pulling mixes its sound and drops it (the old behaviour, kept for
    /// measuring); by default it only advances the voices (<see cref="Advance"/>), which ends, loops and
    /// positions exactly as mixing would.
    /// </summary>
    public static bool MixWithoutOutput { get; set; }

    /// <summary>Whether anything mixes the sound: only then are a clip's samples made (generated or read) when it plays.</summary>
    internal static bool MakesSamples => ExternalOutput || MixWithoutOutput;

    /// <summary>Sync, then — with no device pulling — the frame's worth of playback, advanced without samples.</summary>
    internal static void FrameUpdate()
    {
        Sync();
        if (ExternalOutput || Emitters.Count == 0) { _autoCarry = 0; return; }
        var wanted = Time.UnscaledDeltaTime * (double)AudioSettings.SampleRate + _autoCarry;
        var frames = (int)wanted;
        _autoCarry = wanted - frames;
        if (!MixWithoutOutput) Advance(frames);
        else
            while (frames > 0)
            {
                var chunk = Math.Min(frames, AutoChunkFrames);
                Mix(AutoBuffer.AsSpan(0, chunk * 2));
                frames -= chunk;
            }
        Sync();
    }

    internal static int NextSerial() => ++_serial;

    internal static void Register(AudioEmitter emitter)
    {
        if (emitter.Registered) return;
        emitter.Registered = true;
        Emitters.Add(emitter);
    }

    internal static void Unregister(AudioEmitter emitter)
    {
        if (!emitter.Registered) return;
        emitter.Registered = false;
        Emitters.Remove(emitter);
        lock (VoiceGate) emitter.ReleaseSlotsLocked(Shared);
    }

    /// <summary>A free voice slot for <paramref name="owner"/>, or -1 (with one log line per run) when all are in use.</summary>
    internal static int AllocateSlot(AudioEmitter owner)
    {
        lock (VoiceGate)
        {
            int slot;
            if (_freeCount > 0) slot = FreeList[--_freeCount];
            else if (_highWater < MaxVoices) slot = _highWater++;
            else
            {
                if (!_warnedFull) Log.Warning($"All {MaxVoices} audio voices are in use; '{owner.Name}' stays silent.");
                _warnedFull = true;
                return -1;
            }
            Shared[slot] = default;
            SlotOwner[slot] = owner;
            return slot;
        }
    }

    internal static void FreeSlotLocked(int slot)
    {
        if (slot < 0 || SlotOwner[slot] is null) return;
        Shared[slot] = default;
        SlotOwner[slot] = null;
        FreeList[_freeCount++] = slot;
    }

    internal static void FreeSlots(AudioSource source)
    {
        lock (VoiceGate) source.ReleaseOneShotsLocked();
    }

    internal static bool IsClipInUse(AudioClip clip)
    {
        foreach (var e in Emitters)
            if (e is AudioSource s && s.Uses(clip)) return true;
        return false;
    }

    /// <summary>Drops every voice and source and restores the listener's defaults (the runtime's reset).</summary>
    internal static void ResetAll()
    {
        lock (MixGate)
        lock (VoiceGate)
        {
            foreach (var e in Emitters) e.Registered = false;
            Emitters.Clear();
            Array.Clear(Shared);
            Array.Clear(Voices);
            Array.Clear(SlotOwner);
            _freeCount = 0;
            _highWater = 0;
            _autoCarry = 0;
            _warnedFull = false;
            ExternalOutput = false;
        }
        AudioListener.ResetStatics();
    }
}
