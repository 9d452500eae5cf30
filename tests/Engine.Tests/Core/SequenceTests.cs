/*
 * Tests coroutine-style sequences: how long each kind of wait lasts under different time scales,
 * how nesting works and what stops a sequence. Starting a sequence runs it at once up to its first
 * yield, and later parts run as the host steps, so the expected counts include that first run. The
 * last tests cover Invoke by name and the clock values on which the timed waits depend.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Sequences;
using Engine.Timing;

namespace Engine.Tests.Core;

public class SequenceTests
{
    private sealed class Host : Behaviour { }

    /// <summary>Frames (at 60 Hz real time) until a sequence yielding <paramref name="wait"/> resumes; -1 if not within 300.</summary>
    private static int FramesUntilResumed(float timeScale, Func<object?> wait)
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("owner").AddComponent<Host>();
        // Set before the sequence starts, so that the wait is created and measured under the same
        // scale.
        Time.TimeScale = timeScale;
        var resumed = false;
        IEnumerator Routine()
        {
            // The wait is built inside the running routine, so a factory that reads
            // Time.FrameCount sees the frame in which the wait begins.
            yield return wait();
            resumed = true;
        }
        owner.StartSequence(Routine());
        for (var i = 1; i <= 300; i++)
        {
            host.Step();
            if (resumed) return i;
        }
        return -1;
    }

    /// <summary>
    /// Scaled waits stretch with the time scale: 0.5 s takes 30 frames at scale 1 and 60 at scale
    /// 0.5. A fixed wait needs two frames because one frame of 1/60 s is shorter than the 0.02 s
    /// fixed step, while two together exceed it. At 1e-12 scaled time hardly moves, so those waits
    /// run out the limit, yet frame, real-time and condition waits go on as usual.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        // wait kind, time scale, frames until resumed (-1: not within 5 s of real time)
        { "frame", 1f, 1 }, { "frame", 0f, 1 }, { "frame", 1e-12f, 1 },
        { "seconds", 1f, 30 }, { "seconds", 0f, -1 }, { "seconds", 1e-12f, -1 }, { "seconds", 0.5f, 60 },
        { "realtime", 1f, 30 }, { "realtime", 0f, 30 }, { "realtime", 1e-12f, 30 },
        { "endofframe", 1f, 1 }, { "endofframe", 0f, 1 }, { "endofframe", 1e-12f, 1 },
        { "fixed", 1f, 2 }, { "fixed", 0f, -1 }, { "fixed", 1e-12f, -1 },
        { "until", 1f, 10 }, { "until", 0f, 10 }, { "until", 1e-12f, 10 },
        { "while", 1f, 10 }, { "while", 1e-12f, 10 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void EachWaitKind_ResumesAsTimeScaleAllows(string kind, float scale, int expectedFrames)
    {
        var frame = 0;
        Func<object?> wait = kind switch
        {
            "frame" => () => null,
            "seconds" => () => new WaitForSeconds(0.5f),
            "realtime" => () => new WaitForSecondsRealtime(0.5f),
            "endofframe" => () => WaitForEndOfFrame.Instance,
            "fixed" => () => WaitForFixedUpdate.Instance,
            "until" => () => { frame = Time.FrameCount; return new WaitUntil(() => Time.FrameCount >= frame + 10); },
            "while" => () => { frame = Time.FrameCount; return new WaitWhile(() => Time.FrameCount < frame + 10); },
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        var frames = FramesUntilResumed(scale, wait);
        // One extra frame is allowed, as a wait may end just past a frame boundary. A wait
        // expected not to end gets no such slack.
        if (expectedFrames < 0) Assert.Equal(-1, frames);
        else Assert.InRange(frames, expectedFrames, expectedFrames + 1);
    }

    [Fact]
    public void ASequenceWaitingOnAnAsyncOperation_ResumesWhenItIsDone()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Target", _ => { new GameObject("made"); });
        var owner = new GameObject("owner").AddComponent<Host>();
        // The load destroys objects of the old scene, and destroying the owner would stop the very
        // sequence that waits for the load.
        GameObject.DontDestroyOnLoad(owner.GameObject);
        var done = false;
        IEnumerator Routine()
        {
            yield return SceneManager.LoadSceneAsync("Target");
            // Objects under construction cannot be found before activation, so finding "made"
            // shows that the sequence resumed after the scene went live.
            done = GameObject.Find("made") is not null;
        }
        owner.StartSequence(Routine());
        Assert.True(host.RunUntil(() => done, 60));
    }

    [Fact]
    public void NestedIteratorsRunInline_AndAnInnerSequenceIsWaitedFor()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("owner").AddComponent<Host>();
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner"); yield return null; log.Add("inner-end"); }
        IEnumerator Outer()
        {
            // A plain iterator is run as part of the outer sequence, whereas the started one below
            // is a sequence of its own that the outer one waits for.
            yield return Inner();
            log.Add("after-inline");
            yield return owner.StartSequence(Inner());
            log.Add("after-sequence");
        }
        owner.StartSequence(Outer());
        // Each Inner yields one frame, so six steps leave room for both and for the resumptions
        // between them.
        host.Step(6);
        Assert.Equal(new[] { "inner", "inner-end", "after-inline", "inner", "inner-end", "after-sequence" }, log);
    }

    [Fact]
    public void DisablingKeepsSequencesRunning_DeactivatingOrDestroyingStopsThem()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("owner");
        var owner = go.AddComponent<Host>();
        var ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }

        var s = owner.StartSequence(Tick())!;
        owner.Enabled = false;
        host.Step(3);
        Assert.True(s.IsRunning);
        // One tick from the start itself plus one for each of the three steps; disabling the
        // behaviour removed none.
        Assert.Equal(4, ticks);

        go.SetActive(false);
        host.Step(3);
        Assert.False(s.IsRunning);
        // The count stays at 4, so deactivation stopped the sequence without another tick.
        Assert.Equal(4, ticks);

        // The object must be active again before a new sequence can start on it. The behaviour
        // itself is still disabled, which does not prevent that.
        go.SetActive(true);
        var off = new GameObject("off").AddComponent<Host>();
        off.GameObject.SetActive(false);
        Assert.Null(off.StartSequence(Tick())); // refused on an inactive object

        var again = owner.StartSequence(Tick())!;
        EngineObject.Destroy(go);
        host.Step(2);
        Assert.False(again.IsRunning);
    }

    [Fact]
    public void StopSequence_StopsOnlyThatOne()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("owner").AddComponent<Host>();
        var a = 0; var b = 0;
        IEnumerator A() { while (true) { a++; yield return null; } }
        IEnumerator B() { while (true) { b++; yield return null; } }
        var sa = owner.StartSequence(A());
        owner.StartSequence(B());
        owner.StopSequence(sa);
        host.Step(3);
        // The single tick comes from StartSequence, before the stop. B gets the same first tick
        // plus three steps, which makes 4.
        Assert.Equal(1, a);
        Assert.Equal(4, b);
        owner.StopAllSequences();
        host.Step(2);
        Assert.Equal(4, b);
    }

    [Fact]
    public void InvokeAndInvokeRepeating_CallByName_AndCancelStopsThem()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var c = new GameObject("c").AddComponent<Counter>();
        c.Invoke(nameof(Counter.Once), 0.25f);
        c.InvokeRepeating(nameof(Counter.Tick), 0f, 0.2f);
        host.Step(10); // one second
        Assert.Equal(1, c.OnceCalls);
        // Repeats are due at 0, 0.2, 0.4, 0.6, 0.8 and 1.0 s. The last falls on the end of the
        // run, where rounding decides whether it counts, so both 5 and 6 pass.
        Assert.InRange(c.TickCalls, 5, 6);
        c.CancelInvoke(nameof(Counter.Tick));
        var before = c.TickCalls;
        host.Step(5);
        Assert.Equal(before, c.TickCalls);
        // Nothing is pending any more: Once has already fired and Tick was cancelled.
        Assert.False(c.IsInvoking());
    }

    /// <summary>
    /// The methods are called through their names, so a rename has to go through nameof to keep the
    /// calls working.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int OnceCalls, TickCalls;
        public void Once() => OnceCalls++;
        public void Tick() => TickCalls++;
    }

    [Fact]
    public void TimeValues_FollowScaleAndFixedStep()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        Time.TimeScale = 0.5f;
        host.Step(10);
        // Ten frames of 0.1 s at half scale give 0.5 s of scaled time, while the unscaled and
        // real-time clocks show the full second.
        Assert.Equal(0.5, Time.ElapsedAsDouble, 5);
        Assert.Equal(1.0, Time.UnscaledElapsed, 5);
        Assert.Equal(1.0, Time.RealtimeSinceStartup, 5);
        Assert.Equal(10, Time.FrameCount);
        // Zero, NaN and negative steps are ignored, and the value stays at 0.02.
        Time.FixedDeltaTime = 0f;
        Time.FixedDeltaTime = float.NaN;
        Time.FixedDeltaTime = -1f;
        Assert.Equal(0.02f, Time.FixedDeltaTime);
        Time.TimeScale = 1e-12f;
        // A tiny scale is kept exactly and not rounded down to zero.
        Assert.Equal(1e-12f, Time.TimeScale);
    }
}
