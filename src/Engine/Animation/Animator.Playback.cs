/*
 * Steps the controller's state machine and turns the result into property values on the object
 * tree. Advance runs the layers through StepLayer, which moves the clocks, fires events and tests
 * transitions; WritePose then samples the clips, blends fades and layers, and writes the resulting
 * channel values. Build makes the tables for one controller version, and Advance and ResetPlayback
 * rebuild them when that version has moved on. Event methods may change states or disable the
 * animator in mid-step, so layer versions and the _evaluating and _resetPending flags cut a step
 * short and put off the reset.
 */
using Engine.Core;

namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Type decides which of the other fields counts; a trigger keeps its set flag in Bool.
    /// </summary>
    private struct ParameterValue
    {
        public AnimatorControllerParameterType Type;
        public float Float;
        public int Int;
        public bool Bool;
    }

    private sealed class LayerPlayback(AnimatorControllerLayer definition)
    {
        public readonly AnimatorControllerLayer Definition = definition;
        public AnimatorState? Current;
        public double Time;           // seconds into the current state, state speed included
        public bool Fresh;            // the current state has not advanced yet: events at its start time still fire
        public AnimatorState? Next;   // the state being faded to
        /// <summary>
        /// NextTime, NextFresh and the fade fields mean something only while Next is set;
        /// StartState writes them together.
        /// </summary>
        public double NextTime;
        public bool NextFresh;
        public float FadeElapsed;
        public float FadeDuration;
        /// <summary>
        /// Ignored for layer 0, which WritePose takes at full weight.
        /// </summary>
        public float Weight = 1f;
        public int Version;           // bumped by every state change, so a change made by an event stops the old state's step
    }

    /// <summary>At most this many loops of a clip fire their events in one step.</summary>
    private const int MaxLoopsPerStep = 64;

    private LayerPlayback[] _layers = [];
    /// <summary>
    /// Same order as the controller's Parameters; _parameterIndex maps a name to its slot here.
    /// </summary>
    private ParameterValue[] _values = [];
    private Dictionary<string, int> _parameterIndex = new();
    /// <summary>
    /// Keys of warnings already logged; Build empties it, so a problem that remains is reported
    /// again after a rebuild.
    /// </summary>
    private HashSet<string> _warned = new();
    private int _builtVersion = -1;

    // animated channels: one per distinct binding, resolved on first use of a clip
    private Dictionary<CurveBinding, int> _channelIndex = new();
    /// <summary>
    /// A null entry records a binding that could not be resolved, so the search is not repeated
    /// until the next Build.
    /// </summary>
    private List<AnimatedChannel?> _channels = new();
    private Dictionary<AnimationClip, int[]> _clipChannels = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Transform, EulerRig> _rigs = new();
    /// <summary>
    /// The value and mark arrays are indexed by channel. A value is valid only while its mark
    /// equals the current stamp, so raising the stamp discards old values without clearing the
    /// arrays.
    /// </summary>
    private float[] _layerValue = [];
    private int[] _layerMark = [];
    private float[] _poseValue = [];
    private int[] _poseMark = [];
    private List<int> _poseTouched = new();
    private int _layerStamp;
    private int _poseStamp;

    private bool _evaluating;
    private bool _resetPending;

    /// <summary>Creates every table afresh for the current controller (no per-instance state survives).</summary>
    private void Build()
    {
        // New collections instead of cleared ones: OnCloned relies on this to separate a copy's
        // tables from those of its source.
        _layers = [];
        _values = [];
        _parameterIndex = new Dictionary<string, int>();
        _warned = new HashSet<string>();
        _channelIndex = new Dictionary<CurveBinding, int>();
        _channels = new List<AnimatedChannel?>();
        _clipChannels = new Dictionary<AnimationClip, int[]>(ReferenceEqualityComparer.Instance);
        _rigs = new Dictionary<Transform, EulerRig>();
        _layerValue = [];
        _layerMark = [];
        _poseValue = [];
        _poseMark = [];
        _poseTouched = new List<int>();
        _receivers = new Dictionary<string, EventReceiver[]>();
        _ikReceivers = null;
        _builtVersion = -1;
        if (_controller is null) return;
        // Must be set before ResetPlayback runs, which calls Build again whenever the versions
        // differ and would otherwise recurse without end.
        _builtVersion = _controller.Version;
        var parameters = _controller.Parameters;
        _values = new ParameterValue[parameters.Count];
        for (var i = 0; i < parameters.Count; i++) _parameterIndex[parameters[i].Name] = i;
        var layers = _controller.Layers;
        _layers = new LayerPlayback[layers.Count];
        for (var i = 0; i < layers.Count; i++) _layers[i] = new LayerPlayback(layers[i]);
        ResetPlayback();
    }

    /// <summary>Every layer back in its default state at its start, every parameter at its default.</summary>
    private void ResetPlayback()
    {
        _resetPending = false;
        if (_controller is null) return;
        // After a structural change _values and _layers no longer match the controller by index.
        // Build makes them anew and calls back here with equal versions.
        if (_controller.Version != _builtVersion)
        {
            Build();
            return;
        }
        var parameters = _controller.Parameters;
        for (var i = 0; i < _values.Length; i++)
        {
            var p = parameters[i];
            // Only a Bool parameter takes DefaultBool; a trigger starts unset whatever its default
            // says.
            _values[i] = new ParameterValue { Type = p.Type, Float = p.DefaultFloat, Int = p.DefaultInt, Bool = p.Type == AnimatorControllerParameterType.Bool && p.DefaultBool };
        }
        for (var i = 0; i < _layers.Length; i++)
        {
            var l = _layers[i];
            l.Current = l.Definition.DefaultState;
            l.Time = 0;
            l.Fresh = true;
            l.Next = null;
            l.Weight = i == 0 ? 1f : Math.Clamp(l.Definition.DefaultWeight, 0f, 1f);
            // Tells a step in progress that its state is no longer the one being played.
            l.Version++;
        }
    }

    /// <summary>
    /// Converts the normalized start to seconds: 0.25 in a 2 s state starts at 0.5 s. A fade needs
    /// a current state to fade from, otherwise the change is a cut. Starting a fade during another
    /// replaces Next and keeps Current, so the earlier target drops out at once.
    /// </summary>
    private void StartState(LayerPlayback layer, AnimatorState state, float normalizedTime, float fade)
    {
        var time = (double)normalizedTime * state.Length;
        if (fade > 0f && layer.Current is not null)
        {
            layer.Next = state;
            layer.NextTime = time;
            layer.NextFresh = true;
            layer.FadeElapsed = 0f;
            layer.FadeDuration = fade;
        }
        else
        {
            layer.Current = state;
            layer.Time = time;
            layer.Fresh = true;
            layer.Next = null;
        }
        layer.Version++;
    }

    /// <summary>One step of <paramref name="seconds"/>: states, events, transitions, then the pose.</summary>
    internal void Advance(float seconds)
    {
        // An event method may call Evaluate; the _evaluating test makes that nested call do
        // nothing.
        if (_controller is null || _evaluating) return;
        if (_controller.Version != _builtVersion) Build();
        _evaluating = true;
        try
        {
            var dt = (double)seconds * _speed;
            for (var i = 0; i < _layers.Length; i++)
            {
                if (_layers[i].Current is null) continue;
                StepLayer(_layers[i], dt);
                // An event disabled the animator: the remaining layers and the pose are skipped,
                // and the finally block does the reset.
                if (!IsActiveAndEnabled || _resetPending) return;
            }
            // Comes after all layers have stepped, so the blend uses their new times; the IK pass
            // then works on the written pose.
            WritePose();
            if (IsActiveAndEnabled && !_resetPending) RunIKPass();
        }
        finally
        {
            // Runs even if an event method throws. OnDisable only sets _resetPending during a
            // step, so the reset happens here, once the layers are no longer in use.
            _evaluating = false;
            if (_resetPending) ResetPlayback();
        }
    }

    private void StepLayer(LayerPlayback layer, double dt)
    {
        // Taken before any event runs, so FireEvents can compare against it and notice a state
        // change made by an event method.
        var version = layer.Version;
        var state = layer.Current!;
        var prev = layer.Time;
        var fresh = layer.Fresh;
        // Clock and Fresh are stored before the events fire. A Play called from an event then
        // overwrites them, instead of having its start time overwritten here.
        layer.Time += dt * state.Speed;
        layer.Fresh = false;
        if (!FireEvents(layer, version, state, prev, layer.Time, fresh)) return;

        if (layer.Next is { } next)
        {
            var nextPrev = layer.NextTime;
            var nextFresh = layer.NextFresh;
            layer.NextTime += dt * next.Speed;
            layer.NextFresh = false;
            if (!FireEvents(layer, version, next, nextPrev, layer.NextTime, nextFresh)) return;
            // The absolute value lets a fade finish at negative speed too. State speeds do not
            // affect it, only the animator's own.
            layer.FadeElapsed += (float)Math.Abs(dt);
            if (layer.FadeElapsed >= layer.FadeDuration)
            {
                layer.Current = next;
                // The new state keeps the time it gained during the fade, and is not fresh because
                // its start events have had their turn.
                layer.Time = layer.NextTime;
                layer.Fresh = false;
                layer.Next = null;
                layer.Version++;
            }
            return; // no new transition while fading
        }

        var length = state.Length;
        // A fresh state counts from just before 0, even when it began at an offset. Begun at 0.95
        // and stepped to 1.05, it has passed an exit time of 0.9, which a previous time of 0.95
        // would not show.
        var prevNorm = fresh ? -1e-9 : prev / length;
        var curNorm = layer.Time / length;
        var loop = state.Motion?.Loop ?? false;
        // Any-state transitions go before the state's own, in list order, and the first to fire
        // ends the search, so a layer makes at most one transition per step.
        var any = layer.Definition.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.Destination == state && !t.CanTransitionToSelf) continue;
            if (TryFire(layer, t, prevNorm, curNorm, loop)) return;
        }
        var own = state.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (TryFire(layer, own[i], prevNorm, curNorm, loop)) return;
    }

    private bool TryFire(LayerPlayback layer, AnimatorStateTransition t, double prevNorm, double curNorm, bool loop)
    {
        // With neither an exit time nor a condition there is nothing to wait for, and such a
        // transition never fires.
        if (!t.HasExitTime && t.Conditions.Count == 0) return false;
        if (t.HasExitTime && !ExitTimeReached(prevNorm, curNorm, t.ExitTime, loop)) return false;
        var conditions = t.Conditions;
        for (var k = 0; k < conditions.Count; k++)
            if (!Holds(conditions[k])) return false;
        // Triggers are used up only after every condition has held, so a transition that fails on
        // another condition leaves them set.
        for (var k = 0; k < conditions.Count; k++)
            if (_parameterIndex.TryGetValue(conditions[k].Parameter, out var i) && _values[i].Type == AnimatorControllerParameterType.Trigger)
                _values[i].Bool = false;
        // A transition without a destination leads to the layer's default state.
        var destination = t.Destination ?? layer.Definition.DefaultState;
        if (destination is null) return false;
        // Offset is a fraction of the destination's length, while Duration is in seconds.
        StartState(layer, destination, t.Offset, t.Duration);
        return true;
    }

    /// <summary>
    /// Exit times below 1 open once per loop from that fraction to the loop's end (or from then on, once a
    /// clip that does not loop has ended); exit times of 1 or more open once reached. A step that jumps over
    /// an opening still counts.
    /// </summary>
    private static bool ExitTimeReached(double prev, double cur, float exitTime, bool loop)
    {
        if (cur < exitTime) return false;
        // From 1 upwards the exit time is compared with the total count of loops, not the
        // fraction: 2.5 opens halfway through the third loop.
        if (exitTime >= 1f || !loop) return true;
        if (cur - Math.Floor(cur) >= exitTime) return true;
        // First opening strictly after prev. With exit time 0.9, a step from 0.95 to 2.05 gives
        // floor(0.05) + 1 + 0.9 = 1.9, which was passed although the fraction is now 0.05; a step
        // to 1.2 does not reach it.
        var nextOpening = Math.Floor(prev - exitTime) + 1 + exitTime;
        return nextOpening <= cur;
    }

    /// <summary>
    /// A missing parameter, or a mode that does not suit the parameter's type, counts as not
    /// holding and so blocks the transition.
    /// </summary>
    private bool Holds(AnimatorCondition c)
    {
        if (!_parameterIndex.TryGetValue(c.Parameter, out var i))
        {
            WarnOnce("p:" + c.Parameter, $"a transition of controller '{_controller!.Name}' tests the missing parameter '{c.Parameter}'");
            return false;
        }
        ref var v = ref _values[i];
        // Int equality rounds the threshold, with halves going to the even number (2.5 becomes 2),
        // while Greater and Less use it unrounded: 3 is greater than 2.5.
        return v.Type switch
        {
            AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger => c.Mode switch
            {
                AnimatorConditionMode.If => v.Bool,
                AnimatorConditionMode.IfNot => !v.Bool,
                _ => false,
            },
            AnimatorControllerParameterType.Float => c.Mode switch
            {
                AnimatorConditionMode.Greater => v.Float > c.Threshold,
                AnimatorConditionMode.Less => v.Float < c.Threshold,
                _ => false,
            },
            AnimatorControllerParameterType.Int => c.Mode switch
            {
                AnimatorConditionMode.Greater => v.Int > c.Threshold,
                AnimatorConditionMode.Less => v.Int < c.Threshold,
                AnimatorConditionMode.Equals => v.Int == (int)MathF.Round(c.Threshold),
                AnimatorConditionMode.NotEqual => v.Int != (int)MathF.Round(c.Threshold),
                _ => false,
            },
            _ => false,
        };
    }

    // ---------------------------------------------------------------- pose

    private void WritePose()
    {
        _poseStamp++;
        _poseTouched.Clear();
        for (var li = 0; li < _layers.Length; li++)
        {
            var layer = _layers[li];
            var weight = li == 0 ? 1f : layer.Weight;
            if (layer.Current is null || weight <= 0f) continue;
            // A new stamp per layer keeps one layer's samples from blending with those of the
            // layer before.
            _layerStamp++;
            // Current goes in whole and Next is blended over it: 10 and 20 at a quarter of the
            // fade give 12.5.
            Sample(layer.Current, layer.Time, 1f);
            if (layer.Next is { } next)
                Sample(next, layer.NextTime, layer.FadeDuration > 0f ? Math.Clamp(layer.FadeElapsed / layer.FadeDuration, 0f, 1f) : 1f);
            MergeLayer(layer, weight);
        }
        foreach (var ch in _poseTouched)
        {
            var channel = _channels[ch];
            // An object may have been destroyed since its channel was resolved.
            if (channel is null || channel.Owner.IsDestroyed) continue;
            channel.Set(_poseValue[ch]);
        }
    }

    private void Sample(AnimatorState state, double time, float weight)
    {
        var clip = state.Motion;
        if (clip is null || clip.Curves.Count == 0) return;
        var map = ChannelsOf(clip);
        var length = clip.Length;
        var t = time < 0 ? 0.0 : time;
        // At 2.5 s a looping 2 s clip is read at 0.5 s, and one that does not loop holds its end
        // at 2 s.
        if (length > 0f) t = clip.Loop ? t % length : Math.Min(t, length);
        var curves = clip.Curves;
        for (var i = 0; i < curves.Count; i++)
        {
            var ch = map[i];
            if (ch < 0) continue;
            var v = curves[i].Curve.Evaluate((float)t);
            // The first value for a channel is taken whole whatever the weight, so a property that
            // only the next state animates gets its full value from the fade's start.
            if (_layerMark[ch] == _layerStamp) _layerValue[ch] += (v - _layerValue[ch]) * weight;
            else
            {
                _layerMark[ch] = _layerStamp;
                _layerValue[ch] = v;
            }
        }
    }

    /// <summary>
    /// Walks both clips, since either may animate channels the other lacks; both see the value
    /// Sample has already blended.
    /// </summary>
    private void MergeLayer(LayerPlayback layer, float weight)
    {
        // the channels this layer's states animate
        MergeClip(layer.Current!.Motion, weight);
        if (layer.Next is { } next) MergeClip(next.Motion, weight);
    }

    private void MergeClip(AnimationClip? clip, float weight)
    {
        if (clip is null || clip.Curves.Count == 0) return;
        var map = ChannelsOf(clip);
        foreach (var ch in map)
        {
            if (ch < 0 || _layerMark[ch] != _layerStamp) continue;
            // Without this a channel in both clips would be weighted twice: going from 0 to 10 at
            // weight 0.5 would give 7.5 instead of 5. Stamps in use are positive, so the negated
            // mark matches none.
            _layerMark[ch] = -_layerStamp; // merged once per layer
            var v = _layerValue[ch];
            if (_poseMark[ch] == _poseStamp) _poseValue[ch] += (v - _poseValue[ch]) * weight;
            else
            {
                var channel = _channels[ch];
                // No lower layer has set this channel, so a partial weight blends from what the
                // object holds now: 4 towards 10 at 0.5 gives 7.
                _poseValue[ch] = weight >= 1f || channel is null ? v : channel.Get() + (v - channel.Get()) * weight;
                _poseMark[ch] = _poseStamp;
                _poseTouched.Add(ch);
            }
        }
    }

    /// <summary>The channel of each curve of <paramref name="clip"/> (-1 where the target is missing), resolved once.</summary>
    private int[] ChannelsOf(AnimationClip clip)
    {
        // The length test catches added or removed curves only; other changes to the bindings need
        // a Build.
        if (_clipChannels.TryGetValue(clip, out var map) && map.Length == clip.Curves.Count) return map;
        var curves = clip.Curves;
        map = new int[curves.Count];
        for (var i = 0; i < curves.Count; i++)
        {
            var binding = curves[i].Binding;
            // Clips that animate the same binding share one channel index, which is what lets
            // states and layers blend.
            if (!_channelIndex.TryGetValue(binding, out var ch))
            {
                var channel = AnimatedChannel.Resolve(GameObject, binding, _rigs, out var problem);
                if (channel is null) WarnOnce("b:" + binding, $"clip '{clip.Name}' animates {binding}, but {problem}; that curve is skipped");
                ch = _channels.Count;
                _channels.Add(channel);
                _channelIndex[binding] = ch;
            }
            map[i] = _channels[ch] is null ? -1 : ch;
        }
        _clipChannels[clip] = map;
        var n = _channels.Count;
        // The four arrays grow together, so one length stands for all. Resizing keeps values
        // already merged in this pose, and new marks are 0, which no stamp in use equals.
        if (_poseValue.Length < n)
        {
            Array.Resize(ref _layerValue, n);
            Array.Resize(ref _layerMark, n);
            Array.Resize(ref _poseValue, n);
            Array.Resize(ref _poseMark, n);
        }
        return map;
    }
}
