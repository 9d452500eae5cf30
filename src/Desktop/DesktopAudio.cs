using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Logging;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The sound device: one Raylib audio stream of interleaved stereo floats whose callback — on the device's
/// own thread — asks the engine's software mixer for the next frames. Without a sound device the game runs
/// silent: one log line, and the engine goes on advancing playback by itself.
/// </summary>
internal sealed unsafe class DesktopAudio : IDisposable
{
    /// <summary>Frames per device buffer: about 21 ms at 48 kHz.</summary>
    private const int BufferFrames = 1024;

    private static volatile bool _failed;
    private static long _framesMixed;
    private AudioStream _stream;
    private bool _deviceOpen;
    private bool _streamOpen;

    private DesktopAudio() { }

    /// <summary>Opens the device and starts pulling the mix; never throws.</summary>
    public static DesktopAudio Open()
    {
        var audio = new DesktopAudio();
        try
        {
            // the game's own line below says what happened; keep the library's device chatter out of the console
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            var quietAlsa = QuietAlsa(true);
            try { Raylib.InitAudioDevice(); }
            finally
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                if (quietAlsa) QuietAlsa(false);
            }
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Warning("No sound device could be opened; the game runs silent.");
                return audio;
            }
            audio._deviceOpen = true;
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            audio._stream = Raylib.LoadAudioStream(AudioSettings.SampleRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(audio._stream))
            {
                Log.Warning("The sound device refused a 48 kHz float stereo stream; the game runs silent.");
                return audio;
            }
            audio._streamOpen = true;
            _failed = false;
            _framesMixed = 0;
            AudioEngine.ExternalOutput = true;
            Raylib.SetAudioStreamCallback(audio._stream, &Fill);
            Raylib.PlayAudioStream(audio._stream);
            Log.Info($"Sound: {AudioSettings.SampleRate} Hz stereo, {BufferFrames}-frame buffers.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            AudioEngine.ExternalOutput = false;
            Log.Warning($"Sound is unavailable ({e.GetType().Name}: {e.Message}); the game runs silent.");
        }
        return audio;
    }

    /// <summary>
    /// On Linux the ALSA library prints a page of errors to the console while it looks for sound cards that a
    /// machine without sound (a CI runner) does not have; its error handler is muted while the device opens.
    /// </summary>
    private static bool QuietAlsa(bool quiet)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> silent = &IgnoreAlsaError;
            return snd_lib_error_set_handler(quiet ? (nint)silent : 0) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // the real handler is variadic; the extra arguments are never read
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format) { }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(nint handler);

    /// <summary>The device thread asks for <paramref name="frames"/> stereo frames.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, checked((int)frames * 2));
        if (_failed)
        {
            output.Clear();
            return;
        }
        try
        {
            AudioEngine.Mix(output);
            Interlocked.Add(ref _framesMixed, frames);
        }
        catch (Exception e)
        {
            // an exception must never cross into native code: silence from here on, and say why once
            _failed = true;
            output.Clear();
            Log.Exception(e, "Mixing for the sound device (sound is off for the rest of the run)");
        }
    }

    public void Dispose()
    {
        if (_streamOpen)
        {
            AudioEngine.ExternalOutput = false;
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            Log.Info($"Sound: {Interlocked.Read(ref _framesMixed) / (double)AudioSettings.SampleRate:0.0} s mixed for the device.");
            _streamOpen = false;
        }
        if (_deviceOpen) Raylib.CloseAudioDevice();
        _deviceOpen = false;
    }
}
