/*
 * Checks the values that animation curves yield and how an animator writes them to objects,
 * behaviours and layers. The first two tests evaluate curves directly. The others build clips in
 * code, put them in a controller, let AnimationRig.Make hang it on a fresh object, and then step a
 * HeadlessHost. The host's fixed frame of 0.1 s turns step counts into clip time, so five steps
 * stand for 0.5 s.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using System.Numerics;
using Engine.Maths;

namespace Engine.Tests.Animation;

public class AnimationClipTests
{
    /// <summary>
    /// Times outside the two keys must not extrapolate: the straight line would give 30 at time 3
    /// and -10 at time -1, but the end values 10 and 0 are expected.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(3f, 10f)]
    [InlineData(-1f, 0f)]
    public void LinearCurve_HoldsItsEnds(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 10f).Evaluate(time), 4);

    [Fact]
    public void EaseAndSteps_HaveTheirShapes()
    {
        // The midpoint alone can't tell this curve from a straight line, as both give 0.5 there;
        // the sample at 0.1 does.
        var ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 4);
        Assert.True(ease.Evaluate(0.1f) < 0.1f); // slow start
        // A key's own instant already belongs to its new value: 0.49 still reads 0, while 0.5
        // reads 1.
        var steps = AnimationCurve.Steps((0f, 0f), (0.5f, 1f));
        Assert.Equal(0f, steps.Evaluate(0.49f));
        Assert.Equal(1f, steps.Evaluate(0.5f));
    }

    [Fact]
    public void Clip_MovesScalesAndTurnsAChild_AndFadesAColour()
    {
        using var host = new HeadlessHost(0.1f);
        // Members are addressed in two ways here: by an AnimatedProperty constant, and by plain
        // name for "Fill", a property of Tinted itself.
        var clip = new AnimationClip("slide")
            .SetLocalPosition("Panel", (0f, new Vector3(0, 0, 0)), (1f, new Vector3(100, 50, 0)))
            .SetLocalScale("Panel", (0f, Vector3.Zero), (1f, Vector3.One))
            .SetLocalEulerAngles("Panel", (0f, Vector3.Zero), (1f, new Vector3(0, 180, 90)))
            .SetCurve("Panel", typeof(Tinted), AnimatedProperty.ColorA, AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .SetCurve("Panel", typeof(Tinted), "Fill", AnimationCurve.Linear(0f, 1f, 1f, 0f));
        var (animator, _) = AnimationRig.Make(AnimatorController.Simple("menu", [clip]));
        var panel = new GameObject("Panel");
        // The path "Panel" is resolved below the animator's object, so the child needs this name
        // and this parent before the first step.
        panel.Transform.SetParent(animator.Transform, false);
        var tinted = panel.AddComponent<Tinted>();
        // Alpha starts at 1, away from the curve's 0.5 at half time, so the alpha check passes
        // only if the curve really wrote it.
        tinted.Color = new Color(1f, 0.5f, 0.25f, 1f);

        host.Step(5);
        Assert.Equal(50f, panel.Transform.LocalPosition.X, 3);
        Assert.Equal(25f, panel.Transform.LocalPosition.Y, 3);
        Assert.Equal(0.5f, panel.Transform.LocalScale.Y, 3);
        Assert.Equal(0.5f, tinted.Color.A, 3);
        Assert.Equal(0.5f, tinted.Color.G, 3); // the other members are kept
        Assert.Equal(0.5f, tinted.Fill, 3);

        host.Step(10); // past the end: the last values hold
        Assert.Equal(new Vector3(100, 50, 0), panel.Transform.LocalPosition);
        // Angles are degrees in X, Y, Z order: 180 about Y becomes a yaw of pi, 90 about Z a roll
        // of pi/2. A quaternion and its negation are the same rotation, hence the absolute dot
        // product instead of comparing components.
        var expected = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, MathF.PI / 2f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, panel.Transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void Clip_SwitchesAnObjectAndABehaviourOnAndOff()
    {
        using var host = new HeadlessHost(0.1f);
        // Enabled is driven by a float curve in which 1 is on and 0 is off, while SetActive takes
        // booleans. The empty path means the animator's own object.
        var clip = new AnimationClip("blink") { Length = 1f }
            .SetActive("Flash", (0f, false), (0.5f, true))
            .SetCurve("", typeof(Tinted), AnimatedProperty.Enabled, AnimationCurve.Steps((0f, 1f), (0.3f, 0f)));
        var (animator, _) = AnimationRig.Make(AnimatorController.Simple("blink", [clip]));
        var tinted = animator.GameObject.AddComponent<Tinted>();
        var flash = new GameObject("Flash");
        flash.Transform.SetParent(animator.Transform, false);

        // The samples fall at 0.1, 0.4 and 0.6 s, clear of the keys at 0.3 and 0.5, so rounding in
        // the summed frame times can't change the outcome. By the last one Flash is inactive, and
        // its curve must still reach it.
        host.Step(1);
        Assert.False(flash.ActiveSelf);
        Assert.True(tinted.Enabled);
        host.Step(3);
        Assert.False(tinted.Enabled);
        host.Step(2);
        Assert.True(flash.ActiveSelf);
    }

    [Fact]
    public void MissingTarget_WarnsOnceAndTheOtherCurvesPlay()
    {
        using var host = new HeadlessHost(0.1f);
        var warnings = new List<string>();
        // Listening starts before the animator exists, so a warning is caught whether it comes on
        // assigning the controller or on a later frame.
        Log.Written += (level, m) => { if (level == LogLevel.Warning) warnings.Add(m); };
        // The two curves without a target come first. If either stopped the rest, X would stay at
        // 0 instead of reaching 2 × 0.5 = 1.
        var clip = new AnimationClip("half")
            .SetCurve("Gone", typeof(Transform), AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .SetCurve("", typeof(Tinted), "Nope", AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 2f));
        var (animator, _) = AnimationRig.Make(AnimatorController.Simple("half", [clip]));
        animator.GameObject.AddComponent<Tinted>();
        host.Step(5);
        Assert.Equal(1f, animator.Transform.LocalPosition.X, 3);
        // Five frames have played, so a single match shows that the warning isn't repeated per
        // frame.
        Assert.Single(warnings, w => w.Contains("no object 'Gone'"));
        Assert.Single(warnings, w => w.Contains("'Nope'"));
    }

    [Fact]
    public void CrossFade_BlendsTheTwoClips()
    {
        using var host = new HeadlessHost(0.1f);
        // Constant curves of 0 and 10 make X a direct reading of the fade: X is 10 times the
        // weight of the right clip.
        var left = new AnimationClip("left", loop: true).SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionX, AnimationCurve.Constant(0f, 1f, 0f));
        var right = new AnimationClip("right", loop: true).SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionX, AnimationCurve.Constant(0f, 1f, 10f));
        var controller = new AnimatorController("fade").AddTrigger("go");
        var layer = controller.AddLayer("Base Layer");
        var a = layer.AddState("Left", left);
        var b = layer.AddState("Right", right);
        a.AddTransition(b).WhenSet("go").Fading(0.4f);
        var (animator, _) = AnimationRig.Make(controller);
        host.Step();
        animator.SetTrigger("go");
        host.Step(); // the fade begins
        Assert.True(animator.IsInTransition(0));
        // The frame that took the trigger left the fade at its start. Two more frames make 0.2 s
        // of the 0.4 s, so the weight is 0.5 and X is 5; another two complete it.
        host.Step(2);
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 3);
        host.Step(2);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("Right", animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(10f, animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void LaterLayer_OverridesByItsWeight()
    {
        using var host = new HeadlessHost(0.1f);
        var controller = new AnimatorController("layers");
        controller.AddLayer("Base Layer").AddState("A", new AnimationClip("a").SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionY, AnimationCurve.Constant(0f, 1f, 2f)));
        var arms = controller.AddLayer("Arms");
        arms.AddState("B", new AnimationClip("b").SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionY, AnimationCurve.Constant(0f, 1f, 4f)));
        // At half weight the later layer covers half of the base value: 2 × 0.5 + 4 × 0.5 = 3. At
        // full weight, set below for layer index 1, only its own 4 remains.
        arms.DefaultWeight = 0.5f;
        var (animator, _) = AnimationRig.Make(controller);
        host.Step();
        Assert.Equal(3f, animator.Transform.LocalPosition.Y, 3);
        animator.SetLayerWeight(1, 1f);
        host.Step();
        Assert.Equal(4f, animator.Transform.LocalPosition.Y, 3);
    }
}
