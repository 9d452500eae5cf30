namespace Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state, on a layer's any-state list): to <see cref="Destination"/>, or to
/// the layer's default state when that is null. It fires when all conditions hold and, with an exit time, as
/// the source passes that normalised time (each loop for exit times below 1). A trigger it tests is used up.
/// With a duration the two states cross-fade for that many seconds.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorStateTransition(AnimatorState? destination) => Destination = destination;

    /// <summary>The state it goes to; null goes to the layer's default state (an exit).</summary>
    public AnimatorState? Destination { get; }

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source state (1 is one play of its clip) at which the transition may fire.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Cross-fade length in seconds; 0 switches at once.</summary>
    public float Duration { get; set; }

    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset { get; set; }

    /// <summary>For any-state transitions: may restart the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorStateTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Fires when the trigger (or bool) <paramref name="parameter"/> is set.</summary>
    public AnimatorStateTransition WhenSet(string parameter) => When(AnimatorConditionMode.If, parameter);

    public AnimatorStateTransition WhenNotSet(string parameter) => When(AnimatorConditionMode.IfNot, parameter);

    /// <summary>Fires as the source passes <paramref name="normalizedTime"/>.</summary>
    public AnimatorStateTransition AtExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorStateTransition Fading(float seconds)
    {
        Duration = seconds;
        return this;
    }
}
