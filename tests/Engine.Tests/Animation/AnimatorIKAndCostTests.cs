/*
 * Checks the animator's inverse kinematics callback and its memory cost per frame. The first test
 * lets a Rig behaviour set goals from inside the callback and reads them back from the animator.
 * The second runs many animators until they are warmed up, then measures the bytes allocated over
 * further frames.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Animation;

public class AnimatorIKAndCostTests
{
    public sealed class Rig : Behaviour
    {
        public readonly List<int> Layers = new();
        public Vector3 Target = new(1, 2, 3);

        /// <summary>
        /// The animator finds this private method by its name and passes the index of the layer
        /// being processed. The weight of 2 is deliberately out of range, so that the test can see
        /// it limited to 1.
        /// </summary>
        private void OnAnimatorIK(int layerIndex)
        {
            Layers.Add(layerIndex);
            var animator = GetComponent<Animator>()!;
            animator.SetIKPosition(AvatarIKGoal.RightHand, Target);
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 2f);
            animator.SetLookAtWeight(1f);
        }
    }

    [Fact]
    public void IKPass_CallsOnAnimatorIKEachFrame_ForLayersWithThePass()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController("IK Driver");
        controller.AddLayer("Base Layer").AddState("Drive");
        controller.AddLayer("Hands").AddState("Grip");
        // Only the second layer has the pass, so three frames must record index 1 three times and
        // index 0 not at all.
        controller.Layers[1].IKPass = true;
        var go = new GameObject("pilot");
        var rig = go.AddComponent<Rig>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        host.Step(3);
        Assert.Equal([1, 1, 1], rig.Layers);
        Assert.Equal(new Vector3(1, 2, 3), animator.GetIKPosition(AvatarIKGoal.RightHand));
        Assert.Equal(1f, animator.GetIKPositionWeight(AvatarIKGoal.RightHand)); // clamped
        Assert.Equal(1f, animator.GetLookAtWeight());
    }

    [Fact]
    public void SteadyFrames_OfAnimatorsWithCurvesEventsAndTransitions_AllocateNothing()
    {
        using var host = new HeadlessHost();
        var clip = new AnimationClip("pulse", loop: true) { Length = 0.25f }
            .SetLocalScale("", (0f, Vector3.One), (0.125f, new Vector3(1.2f)), (0.25f, Vector3.One))
            .SetCurve("", typeof(Tinted), AnimatedProperty.ColorA, AnimationCurve.Linear(0f, 0f, 0.25f, 1f))
            .SetLocalEulerAngles("", (0f, Vector3.Zero), (0.25f, new Vector3(0, 0, 90)));
        // Tick logs a constant string. Arrived would build a new string with the frame number at
        // each call and spoil the measurement.
        clip.AddEvent(0.1f, nameof(EventCounter.Tick));
        var controller = new AnimatorController("pulse").AddTrigger("flip");
        var layer = controller.AddLayer("Base Layer");
        var a = layer.AddState("A", clip);
        var b = layer.AddState("B", clip);
        // The states hand over to each other at the end of the clip, so transitions keep happening
        // during the measured frames too.
        a.AddTransition(b).AtExitTime(1f);
        b.AddTransition(a).AtExitTime(1f);
        var counters = new List<EventCounter>();
        for (var i = 0; i < 50; i++)
        {
            var (animator, events) = AnimationRig.Make(controller, "pulse " + i);
            animator.GameObject.AddComponent<Tinted>();
            counters.Add(events);
        }
        host.Step(120); // every binding and receiver resolved, lists at their size
        // Growing a list allocates, so room for the coming calls is reserved before the first
        // reading.
        foreach (var c in counters) c.Calls.Capacity = 4096;
        // The counter covers the current thread only, so work on other threads doesn't disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Guards against an empty success: zero bytes would mean little if the events had stopped
        // firing.
        Assert.True(counters[0].Calls.Count >= 16);
    }
}
