namespace Engine.Animation;

/// <summary>A state of a layer: the clip it plays (or none), its speed and its transitions, checked in order.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = new();

    internal AnimatorState(string name, AnimationClip? motion)
    {
        Name = name;
        Motion = motion;
    }

    public string Name { get; }

    public AnimationClip? Motion { get; set; }

    /// <summary>Playback rate factor of this state.</summary>
    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorStateTransition> Transitions => _transitions;

    /// <summary>Seconds of one play (a state without a clip counts one second, so exit times still work).</summary>
    public float Length => Motion is { Length: > 0f } m ? m.Length : 1f;

    /// <summary>A transition to <paramref name="destination"/>; null goes to the layer's default state.</summary>
    public AnimatorStateTransition AddTransition(AnimatorState? destination)
    {
        var t = new AnimatorStateTransition(destination);
        _transitions.Add(t);
        return t;
    }

    /// <summary>A transition back to the layer's default state.</summary>
    public AnimatorStateTransition AddExitTransition() => AddTransition(null);

    public override string ToString() => Name;
}
