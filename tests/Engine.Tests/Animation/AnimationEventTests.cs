/*
 * Checks when animation events call their receiver, how often, and what happens when the receiver
 * is missing, disabled or switched off. AnimationRig supplies an animator with an EventCounter on
 * the same object, and the counter logs each call by name. Tests step a HeadlessHost through a
 * known span of time and compare that log with the events the clip should have passed. "Arrived"
 * entries carry the frame number as a suffix, so they are matched by prefix where only their count
 * matters.
 */
using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Sequences;
using Engine.Timing;

namespace Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// Callers set no trigger, so they rely on the only clip playing from the first frame.
    /// </summary>
    private static AnimatorController OneClip(AnimationClip clip) => AnimatorController.Simple("one", [clip]);

    public static TheoryData<float, float, AnimatorUpdateMode, int> Steps => new()
    {
        // frame time, time scale, update mode, calls of the 0.5 s event over 2 s of real time
        { 1f / 60f, 1f, AnimatorUpdateMode.Normal, 1 },
        { 0.1f, 1f, AnimatorUpdateMode.Normal, 1 },     // lands exactly on 0.5
        { 0.3f, 1f, AnimatorUpdateMode.Normal, 1 },     // jumps over it
        { 1f / 60f, 0f, AnimatorUpdateMode.Normal, 0 }, // frozen
        { 1f / 60f, 0f, AnimatorUpdateMode.UnscaledTime, 1 },
        { 0.3f, 0f, AnimatorUpdateMode.UnscaledTime, 1 },
        { 1f / 60f, 1e-12f, AnimatorUpdateMode.UnscaledTime, 1 },
    };

    /// <summary>
    /// The clip lasts 1 s and doesn't loop, so the 2 s run passes the event once at most. With 0.3
    /// s frames no frame lands on 0.5; the step from 0.3 to 0.6 has to find it. The rows with a
    /// zero or tiny time scale show that UnscaledTime ignores the scale.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void EventAtHalfASecond_FiresOnceWhenAFrameStepsOverIt(float frameTime, float timeScale, AnimatorUpdateMode mode, int expected)
    {
        using var host = new HeadlessHost(frameTime);
        var (animator, events) = AnimationRig.Make(OneClip(AnimationRig.EventClip("come")));
        animator.UpdateMode = mode;
        Time.TimeScale = timeScale;
        host.StepSeconds(2f);
        Assert.Equal(expected, events.Calls.Count);
    }

    [Fact]
    public void Event_FiresInTheFrameThatReachesIt_BeforeLateUpdate()
    {
        using var host = new HeadlessHost(0.1f);
        var (_, events) = AnimationRig.Make(OneClip(AnimationRig.EventClip("come")));
        // Four frames reach 0.4 s, short of the event at 0.5. The fifth reaches it, and the
        // recorded frame number proves that the call isn't put off to the next frame.
        host.Step(4);
        Assert.Empty(events.Calls);
        host.Step();
        Assert.Equal(["Arrived@5"], events.Calls);
    }

    [Fact]
    public void LoopingClip_FiresOncePerLoop_AndAnEventAtZeroOnEntry()
    {
        using var host = new HeadlessHost(1f / 60f);
        var clip = new AnimationClip("spin", loop: true) { Length = 0.5f };
        clip.AddEvent(0f, nameof(EventCounter.Tick));
        clip.AddEvent(0.25f, nameof(EventCounter.Arrived));
        var (_, events) = AnimationRig.Make(OneClip(clip));
        // The 1.1 s run ends inside the third loop, before that loop's event at 0.25. Tick
        // therefore comes at 0, 0.5 and 1.0, but Arrived only at 0.25 and 0.75.
        host.StepSeconds(1.1f); // loops start at 0, 0.5, 1.0
        Assert.Equal(3, events.Calls.Count(c => c == "Tick"));
        Assert.Equal(2, events.Calls.Count(c => c.StartsWith("Arrived", StringComparison.Ordinal)));
    }

    [Fact]
    public void MissingReceiver_LogsOneClearErrorAndPlaybackGoesOn()
    {
        using var host = new HeadlessHost(0.1f);
        var errors = new List<string>();
        Log.Written += (level, m) => { if (level == LogLevel.Error) errors.Add(m); };
        // With a 0.2 s loop the event comes up about five times in one second, yet only one error
        // may be logged.
        var clip = new AnimationClip("flash", loop: true) { Length = 0.2f };
        clip.AddEvent(0.1f, "PositiveAnimOff");
        var (animator, _) = AnimationRig.Make(OneClip(clip), "Edge Drift Panel");
        host.StepSeconds(1f);
        var error = Assert.Single(errors);
        Assert.Contains("'PositiveAnimOff'", error);
        Assert.Contains("'Edge Drift Panel'", error);
        Assert.Contains("clip 'flash'", error);
        // NormalizedTime keeps counting across loops: 1 s of a 0.2 s clip is about 5. The bound of
        // 4 leaves room for rounding.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > 4f);
    }

    [Fact]
    public void EventParameter_ReachesAMethodTakingIt()
    {
        using var host = new HeadlessHost(0.1f);
        var clip = new AnimationClip("value") { Length = 1f };
        // WithValue is private on EventCounter, so this also shows that receivers are found by
        // name whatever their access.
        clip.AddEvent(new AnimationEvent(0.2f, "WithValue") { FloatParameter = 0.75f });
        var (_, events) = AnimationRig.Make(OneClip(clip));
        host.Step(3);
        Assert.Equal(["WithValue"], events.Calls);
        Assert.Equal(0.75f, events.LastFloat);
    }

    [Fact]
    public void EventThatSwitchesTheObjectOff_StopsTheStep_AndItStartsOverWhenOn()
    {
        using var host = new HeadlessHost(0.1f);
        var clip = AnimationRig.EventClip("come", 0.2f);
        clip.AddEvent(0.2f, nameof(EventCounter.Tick)); // same instant, after the switch-off
        var (animator, events) = AnimationRig.Make(OneClip(clip));
        // The callback runs inside the event call, so the object goes inactive while the animator
        // is still working through that instant's events. Tick was added second and must be
        // dropped.
        events.OnArrived = () => animator.GameObject.SetActive(false);
        host.Step(5);
        Assert.Equal(1, events.Calls.Count(c => c.StartsWith("Arrived", StringComparison.Ordinal)));
        Assert.DoesNotContain("Tick", events.Calls);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);

        // Without clearing the callback the object would switch itself off again. The second
        // Arrived within three frames proves a restart from zero: resuming after 0.2 s would not
        // meet the event again in the 1 s clip.
        events.OnArrived = null;
        animator.GameObject.SetActive(true);
        host.Step(3);
        Assert.Equal(2, events.Calls.Count(c => c.StartsWith("Arrived", StringComparison.Ordinal)));
    }

    [Fact]
    public void EventsOfAStateLeftByATrigger_DoNotFire()
    {
        using var host = new HeadlessHost(0.1f);
        var (animator, events) = AnimationRig.Make(AnimationRig.IdleAndCome(AnimationRig.EventClip("come", 0.5f)));
        animator.SetTrigger("come");
        // Three frames stay short of the event at 0.5 s. The ten frames after Play would carry
        // Come past it if that state were still advancing.
        host.Step(3);
        animator.Play("Idle");
        host.Step(10);
        Assert.Empty(events.Calls);
    }

    [Fact]
    public void EventOnADisabledBehaviour_StillArrives()
    {
        using var host = new HeadlessHost(0.1f);
        var (_, events) = AnimationRig.Make(OneClip(AnimationRig.EventClip("come", 0.2f)));
        // Only the behaviour is disabled here; its object stays active, and that is enough for the
        // event to be delivered.
        events.Enabled = false;
        host.Step(3);
        Assert.Single(events.Calls);
    }

    [Fact]
    public void SequenceWaitingOnARowsLandingEvent_GoesOnOnceItArrives()
    {
        using var host = new HeadlessHost(1f / 60f);
        var (row, events) = AnimationRig.Make(AnimationRig.IdleAndCome(AnimationRig.EventClip("come", 0.4f)), "Row");
        var arrived = false;
        events.OnArrived = () => arrived = true;
        var steps = new List<string>();
        IEnumerator Tally()
        {
            row.SetTrigger("come");
            // The sequence polls the flag that OnArrived sets, so it goes on only after the event
            // has called the counter.
            yield return new WaitUntil(() => arrived);
            steps.Add("counted at " + Time.FrameCount);
        }
        events.StartSequence(Tally());
        host.StepSeconds(0.3f);
        Assert.Empty(steps);
        host.StepSeconds(0.3f);
        var step = Assert.Single(steps);
        // 0.4 s at 60 frames per second is 24 frames; the limit of 27 leaves three for taking the
        // trigger and for the sequence to notice the flag.
        Assert.True(int.Parse(step["counted at ".Length..]) <= 27, step); // about 0.4 s after the trigger
    }
}
