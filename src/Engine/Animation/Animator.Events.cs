/*
 * Delivers an animator's two kinds of callback to the behaviours on its object: clip events and
 * the per-layer IK call. FireEvents finds which events lie in the span just stepped over and hands
 * each to Fire, which gets the receivers by name from ReceiversOf and invokes them. Methods are
 * found by reflection and bound to delegates, which are then cached in fields, so later calls need
 * no lookup. A callback may run arbitrary code, so an exception is logged rather than passed on,
 * and the animator's state is checked after each call.
 */
using System.Reflection;
using Engine.Core;
using Engine.Logging;

namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>One method that receives an event, bound to its behaviour once.</summary>
    private readonly struct EventReceiver
    {
        public readonly Behaviour Owner;
        private readonly Action? _plain;
        private readonly Action<float>? _float;
        private readonly Action<int>? _int;
        private readonly Action<string>? _string;
        private readonly Action<AnimationEvent>? _event;

        /// <summary>
        /// Exactly one delegate is set, chosen by the parameter type. The last branch takes string
        /// for granted because FindReceiver lets no other signature through; a new parameter type
        /// must be added in both places and in Invoke.
        /// </summary>
        public EventReceiver(Behaviour owner, MethodInfo method)
        {
            Owner = owner;
            _plain = null;
            _float = null;
            _int = null;
            _string = null;
            _event = null;
            var ps = method.GetParameters();
            if (ps.Length == 0) _plain = method.CreateDelegate<Action>(owner);
            else if (ps[0].ParameterType == typeof(AnimationEvent)) _event = method.CreateDelegate<Action<AnimationEvent>>(owner);
            else if (ps[0].ParameterType == typeof(float)) _float = method.CreateDelegate<Action<float>>(owner);
            else if (ps[0].ParameterType == typeof(int)) _int = method.CreateDelegate<Action<int>>(owner);
            else _string = method.CreateDelegate<Action<string>>(owner);
        }

        public void Invoke(AnimationEvent e)
        {
            if (_plain is not null) _plain();
            else if (_event is not null) _event(e);
            else if (_float is not null) _float(e.FloatParameter);
            else if (_int is not null) _int(e.IntParameter);
            else _string?.Invoke(e.StringParameter);
        }
    }

    /// <summary>
    /// Keyed by function name alone, so clips that use the same name share an entry.
    /// </summary>
    private Dictionary<string, EventReceiver[]> _receivers = new();
    /// <summary>
    /// Null until a layer with an IK pass first runs.
    /// </summary>
    private Action<int>[]? _ikReceivers;

    /// <summary>
    /// Fires the events of <paramref name="state"/>'s clip in the span stepped over (from <paramref name="prev"/>,
    /// exclusive unless the state just started, to <paramref name="cur"/>, inclusive; seconds of state time).
    /// False when a call changed this layer's state or switched the animator off, so the step stops.
    /// </summary>
    private bool FireEvents(LayerPlayback layer, int version, AnimatorState state, double prev, double cur, bool fresh)
    {
        var clip = state.Motion;
        if (clip is null || clip.Events.Count == 0 || cur < prev) return true;
        var events = clip.Events;
        var length = (double)clip.Length;
        // A length of zero also goes this way, since the looping path divides by the length.
        if (!clip.Loop || length <= 0)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                // Events are sorted by time, so the rest lie later still.
                if (e.Time > cur) break;
                // Excluding prev keeps an event on a step boundary from firing twice: with steps 0
                // to 0.5 and 0.5 to 1, an event at 0.5 fires in the first only. A fresh state
                // includes prev, or an event at its start time would be lost.
                if (e.Time < prev || e.Time == prev && !fresh) continue;
                if (!Fire(layer, version, clip, e)) return false;
            }
            return true;
        }
        // State time keeps growing across loops, so each repetition k is visited with its events
        // shifted by k lengths. With length 2, prev 1.5 and cur 4.5, k runs from 0 to 2 and an
        // event at 0.25 fires at 2.25 and 4.25.
        var first = Math.Floor(prev / length);
        // Bounds the work of one huge step; events in repetitions beyond the cap are not fired.
        var last = Math.Min(Math.Floor(cur / length), first + MaxLoopsPerStep);
        for (var k = first; k <= last; k++)
        {
            var start = k * length;
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var at = start + e.Time;
                if (at > cur) break;
                if (at < prev || at == prev && !fresh) continue;
                if (!Fire(layer, version, clip, e)) return false;
            }
        }
        return true;
    }

    private bool Fire(LayerPlayback layer, int version, AnimationClip clip, AnimationEvent e)
    {
        var receivers = ReceiversOf(e, clip);
        e.Clip = clip;
        foreach (var r in receivers)
        {
            // A receiver called earlier in this loop may have destroyed this one.
            if (r.Owner.IsDestroyed) continue;
            try { r.Invoke(e); }
            catch (Exception ex) { Log.Exception(ex, $"Animation event '{e.FunctionName}' of clip '{clip.Name}' on '{Path}'"); }
            // Checked after a throwing call too, as it may have changed state first. Returning
            // false also skips the remaining receivers of this event.
            if (!IsActiveAndEnabled || _resetPending || layer.Version != version) return false;
        }
        return true;
    }

    private EventReceiver[] ReceiversOf(AnimationEvent e, AnimationClip clip)
    {
        if (_receivers.TryGetValue(e.FunctionName, out var found)) return found;
        var list = new List<EventReceiver>();
        foreach (var c in GameObject.Components)
        {
            if (c is not Behaviour b || c is Animator || c.IsDestroyed) continue;
            var m = FindReceiver(b.GetType(), e.FunctionName);
            if (m is not null) list.Add(new EventReceiver(b, m));
        }
        found = list.ToArray();
        // An empty result is stored as well, so a missing receiver is not searched for and logged
        // at each firing.
        _receivers[e.FunctionName] = found;
        if (found.Length == 0)
            Log.Error($"Animation event '{e.FunctionName}' at {e.Time:0.###} s of clip '{clip.Name}' on '{Path}' has no receiver: " +
                      $"no behaviour of the object has a method '{e.FunctionName}' taking nothing, a float, an int, a string or an AnimationEvent.");
        return found;
    }

    /// <summary>The best method named <paramref name="name"/> on the type or its bases: an event parameter first, then a value, then none.</summary>
    private static MethodInfo? FindReceiver(Type type, string name)
    {
        MethodInfo? best = null;
        var bestRank = int.MaxValue;
        // DeclaredOnly with a walk up the bases also finds private methods of base types, which
        // reflection on the derived type leaves out.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The delegates are Action types, so only non-generic void methods can be bound.
                if (m.Name != name || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                var rank = ps.Length switch
                {
                    0 => 2,
                    1 when ps[0].ParameterType == typeof(AnimationEvent) => 0,
                    1 when ps[0].ParameterType == typeof(float) || ps[0].ParameterType == typeof(int) || ps[0].ParameterType == typeof(string) => 1,
                    _ => int.MaxValue,
                };
                // Unsupported signatures rank int.MaxValue and so never pass this test. Given
                // Hit() and Hit(float) on one type, ranks 2 and 1, Hit(float) is chosen.
                if (rank < bestRank)
                {
                    best = m;
                    bestRank = rank;
                }
            }
            if (best is not null) break; // the most derived declaration wins
        }
        return best;
    }

    /// <summary>Calls OnAnimatorIK(int layerIndex) of the object's behaviours for each layer with an IK pass.</summary>
    private void RunIKPass()
    {
        var any = false;
        foreach (var l in _layers) any |= l.Definition.IKPass;
        if (!any) return;
        if (_ikReceivers is null)
        {
            var list = new List<Action<int>>();
            foreach (var c in GameObject.Components)
            {
                if (c is not Behaviour b) continue;
                for (var t = b.GetType(); t is not null && t != typeof(Behaviour); t = t.BaseType)
                {
                    var m = t.GetMethod("OnAnimatorIK", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, [typeof(int)], null);
                    // A non-void match does not end the search; a base type may still declare a
                    // usable one.
                    if (m is null || m.ReturnType != typeof(void)) continue;
                    list.Add(m.CreateDelegate<Action<int>>(b));
                    break;
                }
            }
            _ikReceivers = list.ToArray();
        }
        for (var i = 0; i < _layers.Length; i++)
        {
            if (!_layers[i].Definition.IKPass) continue;
            foreach (var call in _ikReceivers)
            {
                // The cached delegate's target is the behaviour it was bound to, so its present
                // state can be tested before each call.
                if (((Behaviour)call.Target!).IsDestroyed || !((Behaviour)call.Target!).IsActiveAndEnabled) continue;
                try { call(i); }
                catch (Exception ex) { Log.Exception(ex, $"OnAnimatorIK on '{Path}'"); }
                if (!IsActiveAndEnabled) return;
            }
        }
    }
}
