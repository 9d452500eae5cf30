/*
 * Runs iterators across frames. SequenceRunner.Start steps a new sequence at once up to its first
 * wait, and Resume later steps those whose wait has ended in the given phase. Step advances the
 * innermost iterator and hands what it yields to SetWait, which records the wait that Ready tests.
 * Stopping only clears IsRunning; stopped sequences are swept out of the shared list afterwards,
 * so the list keeps its order while it is being walked.
 */
using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Scenes;

namespace Engine.Sequences;

internal enum WaitPhase { Update, FixedStep, EndOfFrame }

internal enum WaitKind { Frame, ScaledSeconds, RealSeconds, Condition, Operation, Inner, FixedStep, EndOfFrame }

/// <summary>
/// A C# iterator running across frames, owned by a behaviour. Yield null for the next frame, or a wait:
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForEndOfFrame"/>,
/// <see cref="WaitForFixedUpdate"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, an
/// <see cref="AsyncOperation"/>, another <see cref="Sequence"/>, or a nested iterator (run inline).
/// </summary>
public sealed class Sequence
{
    /// <summary>
    /// Nested iterators, innermost on top; only the top one is advanced.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new(2);
    internal WaitKind Kind;
    /// <summary>
    /// End of a timed wait, on the scaled or the real-time clock depending on Kind.
    /// </summary>
    internal double Until;
    internal CustomYieldInstruction? Condition;
    internal AsyncOperation? Operation;
    internal Sequence? Inner;
    internal int SteppedFrame = -1;
    internal long SteppedPass = -1;

    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    public Behaviour Owner { get; }

    /// <summary>False once the iterator ended, failed or was stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the iterator to its next wait (or its end). Exceptions end the sequence with a log line.</summary>
    internal void Step(long pass)
    {
        SteppedFrame = Timing.Time.FrameCount;
        SteppedPass = pass;
        while (IsRunning)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Runtime.LogFailure(Owner, $"Sequence of {Owner.GetType().Name}", e);
                IsRunning = false;
                return;
            }
            if (!moved)
            {
                // A finished nested iterator hands control back to its parent in the same step,
                // without costing a frame. The sequence ends when the outermost one is popped.
                _stack.Pop();
                if (_stack.Count == 0) { IsRunning = false; return; }
                continue;
            }
            var y = top.Current;
            // A yielded iterator starts immediately: the loop goes on until some level yields a
            // real wait.
            if (y is IEnumerator nested) { _stack.Push(nested); continue; }
            SetWait(y);
            return;
        }
    }

    private void SetWait(object? y)
    {
        // Drops the previous wait's objects, so only the reference matching Kind is set.
        Condition = null;
        Operation = null;
        Inner = null;
        switch (y)
        {
            case null:
                Kind = WaitKind.Frame;
                break;
            case WaitForSeconds w:
                Kind = WaitKind.ScaledSeconds;
                // At 2.0 seconds, a wait of 0.5 ends at 2.5 and resumes in the first Update pass
                // that reaches it. A wait of 0 still lasts until the next frame.
                Until = Timing.Time.ElapsedAsDouble + w.Seconds;
                break;
            case WaitForSecondsRealtime r:
                Kind = WaitKind.RealSeconds;
                Until = Timing.Time.RealtimeSinceStartup + r.Seconds;
                break;
            case WaitForEndOfFrame:
                Kind = WaitKind.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                Kind = WaitKind.FixedStep;
                break;
            case CustomYieldInstruction c:
                Kind = WaitKind.Condition;
                Condition = c;
                break;
            case AsyncOperation op:
                Kind = WaitKind.Operation;
                Operation = op;
                break;
            case Sequence s:
                Kind = WaitKind.Inner;
                Inner = s;
                break;
            default:
                // Other yielded values, such as a number, wait one frame like null.
                Kind = WaitKind.Frame;
                break;
        }
    }

    /// <summary>Whether the wait is over in this phase.</summary>
    internal bool Ready(WaitPhase phase, long pass)
    {
        if (SteppedPass == pass) return false;
        switch (phase)
        {
            case WaitPhase.FixedStep:
                return Kind == WaitKind.FixedStep;
            case WaitPhase.EndOfFrame:
                return Kind == WaitKind.EndOfFrame;
        }
        // Comparing frames stops a sequence stepped earlier in this frame from advancing again in
        // its Update phase. Operation and Inner waits skip that test and may continue in the very
        // frame the awaited work ends; an inner sequence that was stopped or failed also counts as
        // ended.
        var frame = Timing.Time.FrameCount;
        return Kind switch
        {
            WaitKind.Frame => SteppedFrame != frame,
            WaitKind.ScaledSeconds => SteppedFrame != frame && Timing.Time.FrameElapsed >= Until,
            WaitKind.RealSeconds => SteppedFrame != frame && Timing.Time.RealtimeSinceStartup >= Until,
            WaitKind.Condition => SteppedFrame != frame && !SafeKeepWaiting(),
            WaitKind.Operation => Operation!.IsDone,
            WaitKind.Inner => !Inner!.IsRunning,
            _ => false,
        };
    }

    private bool SafeKeepWaiting()
    {
        try { return Condition!.KeepWaiting; }
        catch (Exception e)
        {
            Log.Exception(e, $"Wait condition of a sequence of {Owner.GetType().Name}");
            // A failing condition ends the sequence. Returning true makes Ready report false, so
            // Resume does not step it and only notes it for removal.
            IsRunning = false;
            return true;
        }
    }
}

/// <summary>Runs every sequence in its phase of the frame.</summary>
internal static class SequenceRunner
{
    private static readonly List<Sequence> All = new(64);
    private static long _pass;

    public static int Count => All.Count;

    public static Sequence? Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        owner.ThrowIfDestroyed();
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Sequence not started: '{owner.Transform.GetPath()}' is inactive ({owner.GetType().Name}).");
            return null;
        }
        var s = new Sequence(owner, routine);
        // Added before the first step, so a StopAll made by the routine's own first part finds it.
        // The returned sequence may already have ended.
        All.Add(s);
        s.Step(++_pass);
        return s;
    }

    public static void Resume(WaitPhase phase)
    {
        if (All.Count == 0) return;
        var pass = ++_pass;
        // Sequences started during this pass are appended past the count and wait for a later
        // pass. Removal is held back until the loop is over, so the indexes stay valid.
        var count = All.Count;
        var finished = false;
        for (var i = 0; i < count; i++)
        {
            var s = All[i];
            if (!s.IsRunning) { finished = true; continue; }
            if (!s.Ready(phase, pass)) { if (!s.IsRunning) finished = true; continue; }
            s.Step(pass);
            if (!s.IsRunning) finished = true;
        }
        if (finished) All.RemoveAll(static s => !s.IsRunning);
    }

    public static void StopAll(Behaviour owner)
    {
        var any = false;
        foreach (var s in All)
        {
            if (s.Owner != owner || !s.IsRunning) continue;
            s.Stop();
            any = true;
        }
        // Inside a frame Resume may be walking the list by index, so the stopped sequences stay
        // until a later Resume sweeps them.
        if (any && !Runtime.InFrame) All.RemoveAll(static s => !s.IsRunning);
    }

    public static void Reset()
    {
        // Stopped before being dropped, so code still holding one sees IsRunning as false.
        foreach (var s in All) s.Stop();
        All.Clear();
        _pass = 0;
    }
}
