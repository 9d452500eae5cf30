namespace Engine.Animation;

/// <summary>
/// One state machine of a controller. Layers run in order; a later layer's values replace earlier ones on
/// the properties it animates, blended by its weight.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorStateTransition> _anyState = new();

    internal AnimatorControllerLayer(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions checked before the current state's own, whatever state plays.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => _anyState;

    /// <summary>The state the layer starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Blend weight 0..1 the layer starts with (the first layer always counts fully).</summary>
    public float DefaultWeight { get; set; } = 1f;

    /// <summary>Calls OnAnimatorIK(int layerIndex) on the animated object's behaviours after this layer is applied.</summary>
    public bool IKPass { get; set; }

    public AnimatorState AddState(string name, AnimationClip? motion = null)
    {
        if (FindState(name) is not null) throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name, motion);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        _anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        return null;
    }

    public override string ToString() => Name;
}
