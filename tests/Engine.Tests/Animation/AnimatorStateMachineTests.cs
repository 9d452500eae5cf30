/*
 * Drives animators frame by frame through a headless host and checks which state they are in. A
 * test opens a host, builds a controller by hand or takes the ready-made Idle and Come one, and
 * lets AnimationRig.Make put it on an animator. It then sets parameters, steps the host and reads
 * the state name back. Parameter changes act on the state at the next step, while Play and
 * switching the animator off and on show their effect at once, so those results are asserted
 * without a step.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;

namespace Engine.Tests.Animation;

public class AnimatorStateMachineTests
{
    /// <summary>
    /// Defaults to layer 0, the first one added, so single-layer tests can leave the index out.
    /// </summary>
    private static string State(Animator a, int layer = 0) => a.GetCurrentAnimatorStateInfo(layer).Name;

    [Fact]
    public void Trigger_FiresItsTransitionOnce_AndIsUsedUp()
    {
        using var host = new HeadlessHost();
        var (animator, _) = AnimationRig.Make(AnimationRig.IdleAndCome());
        host.Step();
        Assert.Equal("Idle", State(animator));

        animator.SetTrigger("come");
        // GetBool also reads triggers: it is true while the trigger is pending and false once a
        // transition has used it up.
        Assert.True(animator.GetBool("come"));
        host.Step();
        Assert.Equal("Come", State(animator));
        Assert.False(animator.GetBool("come"));

        // Come plays out (1 s) and exits to Idle; the used-up trigger does not bring it back
        host.StepSeconds(1.1f);
        Assert.Equal("Idle", State(animator));
        // Half a second more in Idle gives a trigger that was still pending many frames in which
        // to fire again.
        host.StepSeconds(0.5f);
        Assert.Equal("Idle", State(animator));

        animator.SetTrigger("come");
        host.Step();
        Assert.Equal("Come", State(animator));
    }

    [Fact]
    public void TriggerSetTwiceBeforeAFrame_StillFiresOnce()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController("count").AddTrigger("next");
        var layer = controller.AddLayer("Base Layer");
        var a = layer.AddState("A");
        var b = layer.AddState("B");
        var c = layer.AddState("C");
        // Both transitions wait for the same trigger, so a second pending set would show up as a
        // move on from B to C.
        a.AddTransition(b).WhenSet("next");
        b.AddTransition(c).WhenSet("next");
        var (animator, _) = AnimationRig.Make(controller);
        animator.SetTrigger("next");
        animator.SetTrigger("next");
        // The first frame takes A to B. The two spare frames would reach C if sets were counted
        // instead of merged into one flag.
        host.Step(3);
        Assert.Equal("B", State(animator));
    }

    /// <summary>
    /// Rows without a setter rely on defaults: an untouched bool is false, so IfNot passes and If
    /// does not. Greater is strict, since 0.5 against a threshold of 0.5 stays put. Integers are
    /// compared with the float threshold, so 3 passes Greater and NotEqual against 2 but fails
    /// Equals. A condition on a parameter the controller lacks does not pass.
    /// </summary>
    public static TheoryData<string, AnimatorConditionMode, float, Action<Animator>, bool> Conditions => new()
    {
        // parameter, mode, threshold, what the test sets, transition expected
        { "open", AnimatorConditionMode.If, 0f, a => a.SetBool("open", true), true },
        { "open", AnimatorConditionMode.If, 0f, _ => { }, false },
        { "open", AnimatorConditionMode.IfNot, 0f, _ => { }, true },
        { "speed", AnimatorConditionMode.Greater, 0.5f, a => a.SetFloat("speed", 0.6f), true },
        { "speed", AnimatorConditionMode.Greater, 0.5f, a => a.SetFloat("speed", 0.5f), false },
        { "speed", AnimatorConditionMode.Less, 0.5f, a => a.SetFloat("speed", 0.4f), true },
        { "step", AnimatorConditionMode.Equals, 2f, a => a.SetInteger("step", 2), true },
        { "step", AnimatorConditionMode.Equals, 2f, a => a.SetInteger("step", 3), false },
        { "step", AnimatorConditionMode.NotEqual, 2f, a => a.SetInteger("step", 3), true },
        { "step", AnimatorConditionMode.Greater, 2f, a => a.SetInteger("step", 3), true },
        { "missing", AnimatorConditionMode.If, 0f, _ => { }, false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void Conditions_DecideTheTransition(string parameter, AnimatorConditionMode mode, float threshold, Action<Animator> set, bool expected)
    {
        using var host = new HeadlessHost();
        // Declares the three real parameters for every row, which leaves "missing" as the one name
        // in the table that the controller does not know.
        var controller = new AnimatorController("c").AddBool("open").AddFloat("speed").AddInt("step");
        var layer = controller.AddLayer("Base Layer");
        var from = layer.AddState("From");
        var to = layer.AddState("To");
        from.AddTransition(to).When(mode, parameter, threshold);
        var (animator, _) = AnimationRig.Make(controller);
        set(animator);
        // A spare frame does no harm: To has no way out, and From has just the transition under
        // test.
        host.Step(2);
        Assert.Equal(expected ? "To" : "From", State(animator));
    }

    /// <summary>
    /// An exit time and a trigger on one transition must both be met, and the trigger stays pending
    /// until the time is reached.
    /// </summary>
    [Fact]
    public void ExitTime_WaitsForTheNormalisedTime_AndHoldsTheTrigger()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController("c").AddTrigger("go");
        var layer = controller.AddLayer("Base Layer");
        // With a length of one second, normalised time equals seconds played, so the exit time of
        // 0.75 falls 0.75 s in.
        var loop = layer.AddState("Loop", new AnimationClip("loop", loop: true) { Length = 1f });
        var next = layer.AddState("Next");
        loop.AddTransition(next).WhenSet("go").AtExitTime(0.75f);
        var (animator, _) = AnimationRig.Make(controller);
        host.StepSeconds(0.2f);
        animator.SetTrigger("go");
        host.StepSeconds(0.4f); // normalised time 0.6: not yet
        Assert.Equal("Loop", State(animator));
        Assert.True(animator.GetBool("go"));
        // The total is now 0.2 + 0.4 + 0.2 = 0.8 s. The trigger set at 0.2 s is used up here, when
        // the transition is really taken.
        host.StepSeconds(0.2f); // past 0.75
        Assert.Equal("Next", State(animator));
        Assert.False(animator.GetBool("go"));
    }

    [Fact]
    public void Play_JumpsToTheNamedState_UnknownStateWarns()
    {
        using var host = new HeadlessHost();
        var warnings = new List<string>();
        Log.Written += (level, m) => { if (level == LogLevel.Warning) warnings.Add(m); };
        var (animator, _) = AnimationRig.Make(AnimationRig.IdleAndCome());
        host.Step();
        // Play switches the state immediately, without a step. Its last argument is the normalised
        // time to start from, read back below as 0.5.
        animator.Play("Come", 0, 0.5f);
        Assert.Equal("Come", State(animator));
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);

        // An unknown name leaves the current state alone and logs a warning instead of throwing.
        animator.Play("Nowhere");
        Assert.Equal("Come", State(animator));
        Assert.Contains(warnings, w => w.Contains("no state 'Nowhere'"));
    }

    [Fact]
    public void Layers_AreCountedAndFoundByName()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController("layers");
        controller.AddLayer("Base Layer").AddState("A");
        controller.AddLayer("Arms").AddState("B");
        // No step follows, because the first state added to a layer is already current once the
        // animator is made. That is why layer 1 reports B at the end.
        var (animator, _) = AnimationRig.Make(controller);
        Assert.Equal(2, animator.LayerCount);
        Assert.True(animator.HasLayer("Arms"));
        Assert.False(animator.HasLayer("Legs"));
        Assert.Equal(1, animator.GetLayerIndex("Arms"));
        Assert.Equal("Arms", animator.GetLayerName(1));
        Assert.True(animator.HasState(1, "B"));
        Assert.False(animator.HasState(0, "B"));
        Assert.Equal("B", State(animator, 1));
    }

    /// <summary>
    /// Covers two ways of restarting an animator, through its own Enabled flag and through its game
    /// object's active state.
    /// </summary>
    [Fact]
    public void ReEnabling_ResetsStatesAndParameters()
    {
        using var host = new HeadlessHost();
        var (animator, _) = AnimationRig.Make(AnimationRig.IdleAndCome());
        animator.SetTrigger("come");
        host.Step();
        animator.SetBool("open", true);
        animator.SetFloat("speed", 3f);
        Assert.Equal("Come", State(animator));

        animator.Enabled = false;
        // The reset is complete as soon as this returns: first state, cleared parameters and time
        // zero, with no frame in between.
        animator.Enabled = true;
        Assert.Equal("Idle", State(animator));
        Assert.False(animator.GetBool("open"));
        Assert.Equal(0f, animator.GetFloat("speed"));
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);

        // switching the object off and on resets too; a trigger set while off survives into the new run
        animator.SetTrigger("come");
        // Moves the animator into Come again, so that finding Idle after the object is switched
        // back on proves a reset.
        host.Step();
        animator.GameObject.SetActive(false);
        // This trigger lives through the restart, so parameters must be cleared no later than the
        // switch-off. Clearing them on switch-on would lose it and leave the last assertion in
        // Idle.
        animator.SetTrigger("come");
        animator.GameObject.SetActive(true);
        Assert.Equal("Idle", State(animator));
        host.Step();
        Assert.Equal("Come", State(animator));
    }

    [Fact]
    public void SpeedAndUpdateMode_ScaleTheClock()
    {
        using var host = new HeadlessHost();
        var (normal, _) = AnimationRig.Make(AnimationRig.IdleAndCome(), "normal");
        var (fast, _) = AnimationRig.Make(AnimationRig.IdleAndCome(), "fast");
        var (unscaled, _) = AnimationRig.Make(AnimationRig.IdleAndCome(), "unscaled");
        fast.Speed = 2f;
        unscaled.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        host.StepSeconds(0.25f);
        // From here scaled time stands still. Normal stays at 0.25 and fast at 0.25 x 2 = 0.5,
        // while unscaled adds the second quarter second and also reaches 0.5.
        Engine.Timing.Time.TimeScale = 0f;
        host.StepSeconds(0.25f);
        Assert.Equal(0.25f, normal.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2);
        Assert.Equal(0.5f, fast.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2);
        Assert.Equal(0.5f, unscaled.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2);
    }

    [Fact]
    public void MissingParameter_WarnsOnceAndIsIgnored()
    {
        using var host = new HeadlessHost();
        var warnings = new List<string>();
        Log.Written += (level, m) => { if (level == LogLevel.Warning) warnings.Add(m); };
        var (animator, _) = AnimationRig.Make(AnimationRig.IdleAndCome());
        // Five sets in a row must leave a single log line, so code that sets a missing parameter
        // each frame does not flood the log.
        for (var i = 0; i < 5; i++) animator.SetBool("indicate", true);
        animator.SetBool("come", true); // a trigger, not a bool
        Assert.False(animator.GetBool("indicate"));
        // Assert.Single fails on no match as well as on two, so it also shows that the GetBool
        // call above added no second warning.
        Assert.Single(warnings, w => w.Contains("no parameter 'indicate'"));
        Assert.Single(warnings, w => w.Contains("is a Trigger, not a Bool"));
    }

    [Fact]
    public void ClonedAnimator_PlaysOnItsOwn()
    {
        using var host = new HeadlessHost();
        var (animator, _) = AnimationRig.Make(AnimationRig.IdleAndCome());
        host.Step();
        // The copy is made after the original has reached Idle. Setting the trigger on the copy
        // alone then shows that the two do not share parameters or current state.
        var copy = GameObject.Instantiate(animator.GameObject).GetComponent<Animator>()!;
        copy.SetTrigger("come");
        host.Step();
        Assert.Equal("Come", State(copy));
        Assert.Equal("Idle", State(animator));
    }
}
