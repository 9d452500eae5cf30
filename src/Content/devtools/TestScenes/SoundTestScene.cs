using Engine.Animation;
using Engine.Maths;
using Engine.Scenes;
using Engine.UI;

namespace Content.DevTools.TestScenes;

/// <summary>
/// "Sound Test": five steps of sound on a looping 4.6 s timeline whose animation events start each one
/// (<see cref="SoundTestRig"/>), with a caption naming the step and a bar filling with the timeline.
/// Reached with --scene "Sound Test"; tests record and measure its mix.
/// </summary>
public static class SoundTestScene
{
    public const string Name = "Sound Test";
    public const string RootName = "Sound Test";
    public const float Length = 4.6f;

    private static readonly Color Background = new(0.07f, 0.08f, 0.11f);
    private static readonly Color Accent = new(1f, 0.55f, 0.1f);

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var root = UiBuild.Canvas(RootName, 0);
        var panel = UiBuild.Stretched("Panel", root);
        UiBuild.Image(panel, Background);
        UiBuild.Text(UiBuild.Placed("Title", panel, new Vector2(0.5f, 0.8f), new Vector2(1600f, 90f)), "Sound Test", 56, Accent);
        var step = UiBuild.Text(UiBuild.Placed("Step", panel, new Vector2(0.5f, 0.55f), new Vector2(1600f, 80f)), "", 40, Color.White);
        var bar = UiBuild.Image(UiBuild.Placed("Progress", panel, new Vector2(0.5f, 0.35f), new Vector2(1200f, 24f)), Accent);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;

        var rig = root.AddComponent<SoundTestRig>();
        rig.stepText = step;
        var animator = root.AddComponent<Animator>();
        animator.Controller = AnimatorController.Simple("Sound Test", [Timeline()]);
    }

    private static AnimationClip Timeline()
    {
        var clip = new AnimationClip("Sound Test Timeline", loop: true) { Length = Length }
            .SetCurve("Panel/Progress", typeof(Image), AnimatedProperty.FillAmount, AnimationCurve.Linear(0f, 0f, Length, 1f));
        clip.AddEvent(0f, nameof(SoundTestRig.PlayMusic));
        clip.AddEvent(1f, nameof(SoundTestRig.HalveMusic));
        clip.AddEvent(2f, nameof(SoundTestRig.PlayEngine));
        clip.AddEvent(new AnimationEvent(3f, nameof(SoundTestRig.PlayEffect)) { IntParameter = 3 });
        clip.AddEvent(3.6f, nameof(SoundTestRig.MuffleEffects));
        clip.AddEvent(new AnimationEvent(3.8f, nameof(SoundTestRig.PlayEffect)) { IntParameter = 4 });
        return clip;
    }
}
