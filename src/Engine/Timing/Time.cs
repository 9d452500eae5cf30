using Engine.Logging;

namespace Engine.Timing;

/// <summary>
/// Frame time as game code sees it. Scaled values follow <see cref="TimeScale"/>; unscaled and real values do not.
/// Inside a fixed step, <see cref="DeltaTime"/> answers the fixed step.
/// </summary>
public static class Time
{
    private static float _timeScale = 1f;
    private static float _fixedDeltaTime = 0.02f;

    /// <summary>Multiplier of scaled time; 0 freezes it. Values down to 1e-12 work. Negative or NaN is refused.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f || float.IsInfinity(value))
            {
                Log.Warning($"Time scale {value} refused; keeping {_timeScale}");
                return;
            }
            _timeScale = value;
        }
    }

    /// <summary>Seconds between fixed steps (scaled time). Zero, negative or NaN is refused with a log line.</summary>
    public static float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (float.IsNaN(value) || value <= 0f || float.IsInfinity(value))
            {
                Log.Warning($"Fixed step {value} refused; keeping {_fixedDeltaTime}");
                return;
            }
            _fixedDeltaTime = value;
        }
    }

    /// <summary>Longest frame delta that scaled time takes in one frame, in seconds.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Most fixed steps run in one frame; the rest of the accumulator is dropped.</summary>
    public static int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>Scaled seconds of this frame, or the fixed step inside a fixed step.</summary>
    public static float DeltaTime => InFixedStep ? _fixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, whatever the phase.</summary>
    public static float FrameDeltaTime { get; internal set; }

    /// <summary>Real seconds of this frame, clamped to <see cref="MaximumDeltaTime"/>.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start (at this frame's start, or at the current fixed step inside one).</summary>
    public static double ElapsedAsDouble => InFixedStep ? FixedElapsedAsDouble : FrameElapsed;
    public static float Elapsed => (float)ElapsedAsDouble;
    internal static double FrameElapsed { get; set; }

    /// <summary>Scaled time of the current or last fixed step.</summary>
    public static double FixedElapsedAsDouble { get; internal set; }

    /// <summary>Unscaled seconds since start, summed from frame deltas.</summary>
    public static double UnscaledElapsed { get; internal set; }

    /// <summary>Real seconds since start, read from the real-time clock now.</summary>
    public static double RealtimeSinceStartup => Clocks.Real.Seconds - StartRealTime;
    internal static double StartRealTime { get; set; }

    /// <summary>Scaled seconds since the active scene was activated.</summary>
    public static float TimeSinceSceneLoad => (float)(ElapsedAsDouble - SceneLoadedAt);
    internal static double SceneLoadedAt { get; set; }

    /// <summary>Frames begun since start.</summary>
    public static int FrameCount { get; internal set; }

    /// <summary>True while fixed steps run.</summary>
    public static bool InFixedStep { get; internal set; }

    internal static void Reset()
    {
        _timeScale = 1f;
        _fixedDeltaTime = 0.02f;
        MaximumDeltaTime = 1f / 3f;
        MaxFixedStepsPerFrame = 8;
        FrameDeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        FrameElapsed = 0;
        FixedElapsedAsDouble = 0;
        UnscaledElapsed = 0;
        StartRealTime = Clocks.Real.Seconds;
        SceneLoadedAt = 0;
        FrameCount = 0;
        InFixedStep = false;
    }
}
