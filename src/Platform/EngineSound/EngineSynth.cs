using Engine.Maths;

namespace Platform.EngineSound;

/// <summary>
/// Renders an engine tone from an <see cref="EngineModel"/> and four live values: rpm as a fraction of the model's
/// top rpm, throttle 0..1, gear and volume. The tone is the firing frequency's harmonics, with load-dependent hiss
/// and roughness, soft-clipped, and chopped by the limiter near the top rpm. Parameters glide towards their
/// targets per sample, so values fed once a frame do not click. Not thread-safe: the owner locks.
/// </summary>
public sealed class EngineSynth
{
    private readonly EngineModel _model;
    private readonly double[] _phases;
    private float _rpm, _throttle, _volume;
    private uint _noiseState = 0x9E3779B9u;
    private float _noiseLow, _noiseBand;
    private double _limiterPhase;
    // The firing pulses: where in the present firing the engine is, which cylinder fired, and how hard.
    private double _firePhase;
    private int _cylinder;
    private float _pulseGain = 1f;
    private readonly float[] _cylinderGains;

    public EngineSynth(EngineModel model)
    {
        _model = model;
        _phases = new double[model.harmonics.Length];
        _rpm = model.idleRpm / model.maxRpm;
        // Each cylinder fires a little stronger or weaker than the others, always the same way (a fixed pattern
        // from the model's cylinder count), which gives the tone its uneven burble.
        _cylinderGains = new float[Math.Max(1, model.cylinders)];
        var spread = GameMath.Clamp01(model.cylinderSpread);
        var seed = 0x2545F491u;
        for (var c = 0; c < _cylinderGains.Length; c++)
        {
            seed = seed * 1664525u + 1013904223u;
            _cylinderGains[c] = 1f + spread * ((seed >> 8) * (2f / 16777216f) - 1f);
        }
    }

    public EngineModel Model => _model;

    /// <summary>Engine speed as a fraction of the model's top rpm (0..1.1).</summary>
    public float Rpm { get; set; }
    /// <summary>Throttle 0..1.</summary>
    public float Throttle { get; set; }
    /// <summary>Current gear; neutral (0) renders the engine unloaded.</summary>
    public int Gear { get; set; }
    /// <summary>Linear output gain.</summary>
    public float Volume { get; set; } = 1f;
    /// <summary>Pitch multiplier on the firing frequency.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>The rpm the tone is at now (after gliding), in revolutions per minute.</summary>
    public float CurrentRpm => _rpm * _model.maxRpm;

    /// <summary>Renders interleaved samples into <paramref name="buffer"/> (all channels get the same signal).</summary>
    public void Render(Span<float> buffer, int channels, int sampleRate)
    {
        if (channels < 1 || sampleRate < 1) throw new ArgumentException($"Engine synth needs at least one channel and a sample rate (got {channels}, {sampleRate}).");
        var m = _model;
        var frames = buffer.Length / channels;
        var targetRpm = GameMath.Clamp(Rpm, 0f, 1.1f);
        var targetThrottle = Gear == 0 ? GameMath.Clamp01(Throttle) * 0.3f : GameMath.Clamp01(Throttle);
        var targetVolume = MathF.Max(0f, Volume);
        // about 40 ms glide for rpm and throttle, 20 ms for volume
        var glide = 1f - MathF.Exp(-1f / (0.04f * sampleRate));
        var volGlide = 1f - MathF.Exp(-1f / (0.02f * sampleRate));
        var harmonics = m.harmonics;
        var norm = 0f;
        foreach (var h in harmonics) norm += MathF.Abs(h.Amplitude);
        norm = norm > 0f ? 1f / norm : 1f;
        var invRate = 1.0 / sampleRate;
        // A loaded engine pulses harder than a coasting one.
        var depthBase = GameMath.Clamp01(m.pulseDepth);

        for (var i = 0; i < frames; i++)
        {
            _rpm += (targetRpm - _rpm) * glide;
            _throttle += (targetThrottle - _throttle) * glide;
            _volume += (targetVolume - _volume) * volGlide;

            var rpm = MathF.Max(_rpm * m.maxRpm, 60f);
            var firing = m.FiringFrequency(rpm) * Pitch;
            var load = _throttle;
            var depth = depthBase * (0.6f + 0.4f * load);

            var tone = 0f;
            for (var k = 0; k < harmonics.Length; k++)
            {
                var f = firing * harmonics[k].Order;
                if (f >= sampleRate * 0.45f) continue;
                _phases[k] += f * invRate;
                if (_phases[k] >= 1.0) _phases[k] -= Math.Floor(_phases[k]);
                // Higher orders come up with load: a loaded engine sounds harder, an idling one rounder.
                var weight = harmonics[k].Amplitude * (k == 0 ? 1f : 1f - m.loadGain + m.loadGain * load * MathF.Min(1f, harmonics[k].Order / 2f + 0.5f));
                tone += weight * MathF.Sin((float)(_phases[k] * (2.0 * Math.PI)));
            }
            tone *= norm;

            // Exhaust pulses: each firing starts a burst that fades until the next, a cylinder at a time; a few
            // per cent of random timing keeps it from sounding like a machine.
            _firePhase += firing * invRate;
            if (_firePhase >= 1.0)
            {
                _firePhase -= Math.Floor(_firePhase);
                _cylinder = (_cylinder + 1) % _cylinderGains.Length;
                _noiseState = _noiseState * 1664525u + 1013904223u;
                var jitter = ((_noiseState >> 8) * (1f / 8388608f) - 1f) * 0.06f;
                _pulseGain = _cylinderGains[_cylinder] * (1f + jitter);
                _firePhase = Math.Max(0.0, _firePhase - jitter * 0.1);
            }
            var decay = 1f - (float)_firePhase;
            var pulse = decay * decay * decay * _pulseGain;
            tone *= 1f - depth + depth * 2.5f * pulse;

            // Hiss: white noise through a resonant band around a few times the firing frequency, more with load.
            _noiseState = _noiseState * 1664525u + 1013904223u;
            var white = (_noiseState >> 8) * (1f / 8388608f) - 1f;
            var fc = MathF.Min(0.45f, 2f * MathF.Sin(MathF.PI * MathF.Min(firing * 3f, sampleRate * 0.2f) / sampleRate));
            _noiseLow += fc * _noiseBand;
            var high = white - _noiseLow - 0.7f * _noiseBand;
            _noiseBand += fc * high;
            var hiss = _noiseBand * m.noise * (0.25f + 0.75f * load) * (0.4f + 0.6f * _rpm);

            var s = tone * (0.55f + 0.45f * load) + hiss;
            s = MathF.Tanh(s * m.drive) / MathF.Tanh(m.drive);

            // Limiter bounce: near the top the ignition is cut in quick bursts.
            if (_rpm >= m.limiterFraction)
            {
                _limiterPhase += m.limiterRate * invRate;
                if (_limiterPhase >= 1.0) _limiterPhase -= 1.0;
                if (_limiterPhase > 0.55) s *= 0.2f;
            }
            else _limiterPhase = 0.0;

            s *= _volume;
            var o = i * channels;
            for (var c = 0; c < channels; c++) buffer[o + c] = s;
        }
    }
}
