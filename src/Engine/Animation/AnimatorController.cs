namespace Engine.Animation;

/// <summary>
/// The asset an <see cref="Animator"/> runs: parameters and layers of states with transitions. Built once in
/// content (often behind a resource path) and shared; each animator keeps its own parameter values and states.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerLayer> _layers = new();
    private readonly List<AnimatorControllerParameter> _parameters = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    /// <summary>Bumped by every structural change, so animators running it rebuild their tables.</summary>
    internal int Version { get; private set; }

    public AnimatorControllerLayer AddLayer(string name)
    {
        if (FindLayerIndex(name) >= 0) throw new ArgumentException($"Controller '{Name}' already has a layer '{name}'.", nameof(name));
        var layer = new AnimatorControllerLayer(name);
        _layers.Add(layer);
        Version++;
        return layer;
    }

    public AnimatorController AddParameter(string name, AnimatorControllerParameterType type) =>
        AddParameter(new AnimatorControllerParameter(name, type));

    public AnimatorController AddParameter(AnimatorControllerParameter parameter)
    {
        foreach (var p in _parameters)
            if (p.Name == parameter.Name) throw new ArgumentException($"Controller '{Name}' already has a parameter '{parameter.Name}'.", nameof(parameter));
        _parameters.Add(parameter);
        Version++;
        return this;
    }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorControllerParameterType.Trigger);

    public AnimatorController AddBool(string name, bool defaultValue = false) =>
        AddParameter(new AnimatorControllerParameter(name, AnimatorControllerParameterType.Bool) { DefaultBool = defaultValue });

    public AnimatorController AddFloat(string name, float defaultValue = 0f) =>
        AddParameter(new AnimatorControllerParameter(name, AnimatorControllerParameterType.Float) { DefaultFloat = defaultValue });

    public AnimatorController AddInt(string name, int defaultValue = 0) =>
        AddParameter(new AnimatorControllerParameter(name, AnimatorControllerParameterType.Int) { DefaultInt = defaultValue });

    public int FindLayerIndex(string name)
    {
        for (var i = 0; i < _layers.Count; i++)
            if (_layers[i].Name == name) return i;
        return -1;
    }

    /// <summary>
    /// A controller with one layer "Base Layer" and one state per clip, named after the clip; the first clip's
    /// state is the default. Each trigger of <paramref name="triggerToState"/> leads from any state to its state.
    /// </summary>
    public static AnimatorController Simple(string name, AnimationClip[] clips, params (string Trigger, string State)[] triggerToState)
    {
        var controller = new AnimatorController(name);
        var layer = controller.AddLayer("Base Layer");
        foreach (var clip in clips) layer.AddState(clip.Name, clip);
        foreach (var (trigger, state) in triggerToState)
        {
            controller.AddTrigger(trigger);
            var target = layer.FindState(state) ?? throw new ArgumentException($"Controller '{name}' has no state '{state}'.", nameof(triggerToState));
            layer.AddAnyStateTransition(target).WhenSet(trigger).CanTransitionToSelf = true;
        }
        return controller;
    }

    public override string ToString() => Name;
}
