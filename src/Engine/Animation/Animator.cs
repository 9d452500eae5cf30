using Engine.Core;
using Engine.Logging;

namespace Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: each frame (after Update, before LateUpdate) every
/// layer's state advances on scaled or real time, animation events in the stepped span call methods on the
/// object's behaviours, transitions whose conditions hold fire (using up their triggers), and the clips'
/// curves are written to the object tree. Disabling the animator, or switching its object off, resets its
/// states and parameters to the controller's defaults.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? _controller;
    private float _speed = 1f;

    /// <summary>The state machine this animator runs; setting it starts over from the defaults.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            Build();
        }
    }

    /// <summary>Playback rate factor of every layer (0 holds the pose; events and transitions wait too).</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) ? 1f : value;
    }

    /// <summary>Scaled time (stops at time scale 0) or real time.</summary>
    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    public int LayerCount => _layers.Length;

    public string GetLayerName(int layerIndex) => ValidLayer(layerIndex) ? _layers[layerIndex].Definition.Name : "";

    /// <summary>Index of the layer named <paramref name="layerName"/>, or -1.</summary>
    public int GetLayerIndex(string layerName) => _controller?.FindLayerIndex(layerName) ?? -1;

    public bool HasLayer(string layerName) => GetLayerIndex(layerName) >= 0;

    public bool HasState(int layerIndex, string stateName) =>
        ValidLayer(layerIndex) && _layers[layerIndex].Definition.FindState(stateName) is not null;

    public float GetLayerWeight(int layerIndex) => ValidLayer(layerIndex) ? (layerIndex == 0 ? 1f : _layers[layerIndex].Weight) : 0f;

    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (ValidLayer(layerIndex) && !float.IsNaN(weight)) _layers[layerIndex].Weight = Math.Clamp(weight, 0f, 1f);
    }

    // ---------------------------------------------------------------- parameters

    /// <summary>Sets a trigger; it stays set until a transition uses it, <see cref="ResetTrigger"/>, or a reset.</summary>
    public void SetTrigger(string name)
    {
        var i = Parameter(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) _values[i].Bool = true;
    }

    public void ResetTrigger(string name)
    {
        var i = Parameter(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) _values[i].Bool = false;
    }

    public void SetBool(string name, bool value)
    {
        var i = Parameter(name, AnimatorControllerParameterType.Bool);
        if (i >= 0) _values[i].Bool = value;
    }

    public bool GetBool(string name)
    {
        var i = Parameter(name, AnimatorControllerParameterType.Bool, AnimatorControllerParameterType.Trigger);
        return i >= 0 && _values[i].Bool;
    }

    public void SetFloat(string name, float value)
    {
        var i = Parameter(name, AnimatorControllerParameterType.Float);
        if (i >= 0) _values[i].Float = value;
    }

    public float GetFloat(string name)
    {
        var i = Parameter(name, AnimatorControllerParameterType.Float);
        return i >= 0 ? _values[i].Float : 0f;
    }

    public void SetInteger(string name, int value)
    {
        var i = Parameter(name, AnimatorControllerParameterType.Int);
        if (i >= 0) _values[i].Int = value;
    }

    public int GetInteger(string name)
    {
        var i = Parameter(name, AnimatorControllerParameterType.Int);
        return i >= 0 ? _values[i].Int : 0;
    }

    /// <summary>True when the controller has a parameter <paramref name="name"/> (of any type).</summary>
    public bool HasParameter(string name) => _parameterIndex.ContainsKey(name);

    // ---------------------------------------------------------------- states

    /// <summary>
    /// Jumps to <paramref name="stateName"/> on <paramref name="layerIndex"/> (-1: the first layer that has it)
    /// at <paramref name="normalizedTime"/>, cancelling a cross-fade. An unknown state logs a warning.
    /// </summary>
    public void Play(string stateName, int layerIndex = -1, float normalizedTime = 0f) => Begin(stateName, layerIndex, normalizedTime, 0f);

    /// <summary>Cross-fades to <paramref name="stateName"/> over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds, int layerIndex = -1) => Begin(stateName, layerIndex, 0f, seconds);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) =>
        ValidLayer(layerIndex) ? Info(_layers[layerIndex].Current, _layers[layerIndex].Time) : default;

    /// <summary>The state being faded to, or an empty info when the layer is not in a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) =>
        ValidLayer(layerIndex) ? Info(_layers[layerIndex].Next, _layers[layerIndex].NextTime) : default;

    public bool IsInTransition(int layerIndex) => ValidLayer(layerIndex) && _layers[layerIndex].Next is not null;

    /// <summary>Advances by <paramref name="seconds"/> now (already scaled: <see cref="Speed"/> still applies), as the frame does.</summary>
    public void Evaluate(float seconds)
    {
        if (!IsActiveAndEnabled) return;
        Advance(seconds);
    }

    /// <summary>Finds the animated properties and event receivers again (after the tree changed) and starts over.</summary>
    public void Rebind() => Build();

    // ---------------------------------------------------------------- life-cycle

    protected internal override void OnEnable() => AnimationSystem.Instance.Add(this);

    protected internal override void OnDisable()
    {
        AnimationSystem.Instance.Remove(this);
        if (_evaluating) _resetPending = true;
        else ResetPlayback();
    }

    protected internal override void OnCloned(Component original)
    {
        // the copy shares nothing of the original's playback
        _evaluating = false;
        _resetPending = false;
        _ikGoals = NewGoals();
        Build();
    }

    private bool ValidLayer(int layerIndex) => layerIndex >= 0 && layerIndex < _layers.Length;

    private static AnimatorStateInfo Info(AnimatorState? state, double time) =>
        state is null ? default : new AnimatorStateInfo(state.Name, (float)(time / state.Length), state.Length, state.Motion?.Loop ?? false, state.Speed);

    private void Begin(string stateName, int layerIndex, float normalizedTime, float fade)
    {
        if (_controller is null)
        {
            WarnOnce("controller", "has no controller to play '" + stateName + "' with");
            return;
        }
        for (var i = 0; i < _layers.Length; i++)
        {
            if (layerIndex >= 0 && i != layerIndex) continue;
            var state = _layers[i].Definition.FindState(stateName);
            if (state is null) continue;
            StartState(_layers[i], state, normalizedTime, fade);
            return;
        }
        Log.Warning($"Animator on '{Path}': controller '{_controller.Name}' has no state '{stateName}'" + (layerIndex >= 0 ? $" on layer {layerIndex}." : "."));
    }

    private int Parameter(string name, AnimatorControllerParameterType type, AnimatorControllerParameterType alsoAllowed = 0)
    {
        if (_controller is null)
        {
            WarnOnce("controller", "has no controller; parameter '" + name + "' is ignored");
            return -1;
        }
        if (!_parameterIndex.TryGetValue(name, out var i))
        {
            WarnOnce("p:" + name, $"controller '{_controller.Name}' has no parameter '{name}'");
            return -1;
        }
        var actual = _values[i].Type;
        if (actual != type && actual != alsoAllowed)
        {
            WarnOnce("t:" + name, $"parameter '{name}' of controller '{_controller.Name}' is a {actual}, not a {type}");
            return -1;
        }
        return i;
    }

    private string Path => GameObject.Transform.GetPath();

    private void WarnOnce(string key, string message)
    {
        if (_warned.Add(key)) Log.Warning($"Animator on '{Path}': {message}.");
    }
}
