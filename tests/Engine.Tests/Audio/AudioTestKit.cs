using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

/// <summary>Small fixtures for mixer tests: steady clips, sources and a pull of mixed frames.</summary>
internal static class AudioTestKit
{
    /// <summary>A mono clip holding <paramref name="value"/> in every sample, so mixed levels read straight off the buffer.</summary>
    public static AudioClip Steady(float value, float seconds = 1f, int frequency = AudioSettings.SampleRate)
    {
        var frames = (int)(seconds * frequency);
        var data = new float[frames];
        Array.Fill(data, value);
        return AudioClip.FromSamples($"steady {value}", data, 1, frequency);
    }

    public static AudioSource Source(string name, AudioClip clip, AudioMixerGroup? group = null, bool loop = true)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.OutputAudioMixerGroup = group;
        return source;
    }

    /// <summary>Mixes <paramref name="frames"/> stereo frames now.</summary>
    public static float[] Pull(int frames = 1024)
    {
        var buffer = new float[frames * 2];
        AudioEngine.Mix(buffer);
        return buffer;
    }
}
