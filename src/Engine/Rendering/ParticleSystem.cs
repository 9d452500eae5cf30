using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A CPU particle emitter drawn as camera-facing billboards with <see cref="Material"/>. While playing it
/// emits at <see cref="ParticleEmission.RateOverTime"/> from its shape; each particle flies at its start
/// speed under gravity, and its size and colour follow <see cref="OverLifetime"/>. Simulated once per frame
/// after LateUpdate on scaled time (unscaled with <see cref="UseUnscaledTime"/>). <see cref="Stop"/> ends
/// emission and lets the live particles finish. No allocation per frame once the buffer has grown.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private static uint _nextSeed = 1;

    static ParticleSystem() => Statics.Register(() => _nextSeed = 1);

    private Particle[] _particles = new Particle[16];
    private int _count;
    private float _emitDebt;
    private float _time;
    private float _delayLeft;
    private bool _playing;
    private bool _paused;
    private Vector3 _lastPosition;
    private bool _hasLastPosition;
    private uint _rng;
    internal int RegistryIndex = -1;

    public ParticleSystem() => _rng = _nextSeed++ * 2654435761u | 1u;

    // ---- main settings ----

    /// <summary>Seconds of one cycle; a non-looping system stops emitting after it.</summary>
    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;

    /// <summary>Starts playing when the object is first enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public float StartDelay { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange StartLifetime { get; set; } = 5f;

    /// <summary>Metres per second at emission.</summary>
    public ParticleRange StartSpeed { get; set; } = 5f;

    /// <summary>Diameter at emission, metres.</summary>
    public ParticleRange StartSize { get; set; } = 1f;

    /// <summary>Roll of each billboard at emission, degrees.</summary>
    public ParticleRange StartRotation { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies world gravity (9.81 m/s² down).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Speed lost per second as a fraction (0 none, 1 stops in about a second).</summary>
    public float Drag { get; set; }

    public ParticleSystemSimulationSpace SimulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;

    /// <summary>Most live particles; emission pauses at the limit.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Multiplies the time the system advances by.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Billboards are drawn with this material; null draws soft white dots.</summary>
    public Material? Material { get; set; }

    /// <summary>Layer order among transparent things of the same distance.</summary>
    public int SortingOrder { get; set; }

    public ParticleEmission Emission { get; private set; } = new();
    public ParticleShapeSettings Shape { get; private set; } = new();
    public ParticleOverLifetime OverLifetime { get; private set; } = new();

    // ---- state ----

    /// <summary>Playing (emitting or waiting for its start delay).</summary>
    public bool IsPlaying => _playing && !_paused;

    /// <summary>Playing and emission enabled.</summary>
    public bool IsEmitting => IsPlaying && Emission.Enabled && _delayLeft <= 0f;

    public bool IsPaused => _paused;

    /// <summary>Not playing and no particle alive.</summary>
    public bool IsStopped => !_playing && _count == 0;

    /// <summary>Live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>The live particles (read-only view for drawing and tests).</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Every enabled system on an active object.</summary>
    public static IReadOnlyList<ParticleSystem> AllSystems => RenderRegistry.Particles;

    // ---- control ----

    /// <summary>Starts (or resumes) emitting; with <paramref name="withChildren"/> child systems too.</summary>
    public void Play(bool withChildren = true)
    {
        ForEach(withChildren, static ps =>
        {
            if (ps._paused) { ps._paused = false; return; }
            if (ps._playing) return;
            ps._playing = true;
            ps._time = 0f;
            ps._delayLeft = ps.StartDelay;
            ps._emitDebt = 0f;
            ps._hasLastPosition = false;
        });
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        ForEach(withChildren, clear ? static ps => { ps._playing = false; ps._paused = false; ps._count = 0; }
                                    : static ps => { ps._playing = false; ps._paused = false; });
    }

    /// <summary>Freezes the system, particles included, until <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true) => ForEach(withChildren, static ps => { if (ps._playing) ps._paused = true; });

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static ps => ps._count = 0);

    /// <summary>Emits <paramref name="count"/> particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) EmitOne();
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (!withChildren) return;
        foreach (var ps in GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            if (!ReferenceEquals(ps, this)) action(ps);
    }

    // ---- simulation ----

    /// <summary>Advances the system by <paramref name="deltaSeconds"/> (the rendering system calls it once per frame).</summary>
    public void Simulate(float deltaSeconds)
    {
        if (_paused) return;
        var dt = deltaSeconds * SimulationSpeed;
        if (dt <= 0f) return;

        // Age and move the live particles; dead ones are replaced by the last one.
        var gravity = new Vector3(0, -9.81f * GravityModifier, 0);
        if (SimulationSpace == ParticleSystemSimulationSpace.Local && gravity != Vector3.Zero)
            gravity = Transform.InverseTransformDirection(gravity);
        var damping = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * damping;
            p.Position += p.Velocity * dt;
            i++;
        }

        if (!_playing) return;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        _time += dt;
        if (_time > Duration)
        {
            if (Looping) _time %= MathF.Max(1e-3f, Duration);
            else
            {
                _playing = false;
                return;
            }
        }
        if (!Emission.Enabled) { _hasLastPosition = false; return; }
        var due = Emission.RateOverTime * dt;
        if (Emission.RateOverDistance > 0f)
        {
            var pos = Transform.Position;
            if (_hasLastPosition) due += Vector3.Distance(pos, _lastPosition) * Emission.RateOverDistance;
            _lastPosition = pos;
            _hasLastPosition = true;
        }
        _emitDebt += due;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            if (!EmitOne()) { _emitDebt = 0f; break; }
        }
    }

    private bool EmitOne()
    {
        if (_count >= MaxParticles) return false;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        LocalStart(out var pos, out var dir);
        var speed = StartSpeed.Pick(Next01());
        var p = new Particle
        {
            Lifetime = MathF.Max(1e-3f, StartLifetime.Pick(Next01())),
            StartSize = StartSize.Pick(Next01()),
            StartColor = StartColor,
            Rotation = StartRotation.Pick(Next01()),
        };
        if (SimulationSpace == ParticleSystemSimulationSpace.World)
        {
            p.Position = Transform.TransformPoint(pos);
            p.Velocity = Transform.TransformDirection(dir) * speed;
        }
        else
        {
            p.Position = pos;
            p.Velocity = dir * speed;
        }
        _particles[_count++] = p;
        return true;
    }

    private void LocalStart(out Vector3 pos, out Vector3 dir)
    {
        var s = Shape;
        if (!s.Enabled) { pos = Vector3.Zero; dir = Vec.Forward; return; }
        switch (s.Shape)
        {
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
                dir = RandomDirection();
                if (s.Shape == ParticleShape.Hemisphere && dir.Z < 0) dir.Z = -dir.Z;
                pos = dir * s.Radius * MathF.Cbrt(Next01());
                return;
            case ParticleShape.Box:
                pos = new Vector3((Next01() - 0.5f) * s.BoxSize.X, (Next01() - 0.5f) * s.BoxSize.Y, (Next01() - 0.5f) * s.BoxSize.Z);
                dir = Vec.Forward;
                return;
            default:
                var a = Next01() * MathF.Tau;
                var r = MathF.Sqrt(Next01());
                var offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                pos = new Vector3(offset.X * s.Radius, offset.Y * s.Radius, 0);
                var spread = MathF.Tan(GameMath.Clamp(s.Angle, 0f, 89f) * GameMath.Deg2Rad);
                dir = Vec.Normalized(new Vector3(offset.X * spread, offset.Y * spread, 1f));
                return;
        }
    }

    private Vector3 RandomDirection()
    {
        var z = Next01() * 2f - 1f;
        var a = Next01() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
    }

    private float Next01()
    {
        // xorshift32: cheap, seeded per system, independent of the game's random stream.
        var x = _rng;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _rng = x;
        return (x >> 8) * (1f / 16777216f);
    }

    /// <summary>Size of particle <paramref name="p"/> now, metres.</summary>
    public float SizeOf(in Particle p)
        => OverLifetime.SizeEnabled ? p.StartSize * GameMath.LerpUnclamped(OverLifetime.StartSize, OverLifetime.EndSize, p.NormalizedAge) : p.StartSize;

    /// <summary>Colour of particle <paramref name="p"/> now.</summary>
    public Color ColorOf(in Particle p)
        => OverLifetime.ColorEnabled ? p.StartColor * Color.Lerp(OverLifetime.StartColor, OverLifetime.EndColor, p.NormalizedAge) : p.StartColor;

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play(withChildren: false);
    }

    protected internal override void OnEnable() => RenderRegistry.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Remove(this);

    protected internal override void OnCloned(Component original)
    {
        _particles = new Particle[16];
        _count = 0;
        _playing = false;
        _paused = false;
        RegistryIndex = -1;
        _rng = _nextSeed++ * 2654435761u | 1u;
        var src = (ParticleSystem)original;
        Emission = new ParticleEmission { Enabled = src.Emission.Enabled, RateOverTime = src.Emission.RateOverTime, RateOverDistance = src.Emission.RateOverDistance };
        Shape = new ParticleShapeSettings { Enabled = src.Shape.Enabled, Shape = src.Shape.Shape, Angle = src.Shape.Angle, Radius = src.Shape.Radius, BoxSize = src.Shape.BoxSize };
        OverLifetime = new ParticleOverLifetime
        {
            SizeEnabled = src.OverLifetime.SizeEnabled, StartSize = src.OverLifetime.StartSize, EndSize = src.OverLifetime.EndSize,
            ColorEnabled = src.OverLifetime.ColorEnabled, StartColor = src.OverLifetime.StartColor, EndColor = src.OverLifetime.EndColor,
        };
    }
}
