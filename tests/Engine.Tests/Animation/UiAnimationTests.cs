/*
 * Plays one clip on a panel built from real UI components and checks the values the animator
 * writes into them. The panel carries the animator, and a trigger moves it from a state without a
 * clip to the one that plays the curves. Values are read before the trigger, halfway through the
 * slide and after the clip has ended.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Animation;

/// <summary>Menu animations on real UI elements: a panel that slides in and fades, a filling bar, a flashing text colour.</summary>
public class UiAnimationTests
{
    [Fact]
    public void PanelClip_SlidesFadesFillsAndShowsUiElements()
    {
        using var ui = new UiScene();
        var panel = UiScene.Element(ui.Canvas, "Panel", new Vector2(-800f, 0f), new Vector2(400f, 300f));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var bar = UiScene.With<Image>(UiScene.Element(panel, "Bar", Vector2.Zero, new Vector2(300f, 20f)));
        var caption = UiScene.With<Image>(UiScene.Element(panel, "Caption", new Vector2(0f, 100f), new Vector2(300f, 40f)));
        bar.Type = ImageType.Filled;

        // The first argument is a path from the animator's object: empty means the panel itself,
        // while "Bar" and "Caption" are its children.
        var come = new AnimationClip("come")
            .SetCurve("", typeof(RectTransform), AnimatedProperty.AnchoredPositionX, AnimationCurve.Linear(0f, -800f, 0.5f, 0f))
            .SetCurve("", typeof(CanvasGroup), AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0f, 0.5f, 1f))
            .SetCurve("Bar", typeof(Image), AnimatedProperty.FillAmount, AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .SetCurve("Caption", typeof(Image), AnimatedProperty.ColorA, AnimationCurve.Steps((0f, 0f), (0.5f, 1f)));
        var controller = new AnimatorController("panel").AddTrigger("come");
        var layer = controller.AddLayer("Base Layer");
        var hidden = layer.AddState("Hidden");
        var shown = layer.AddState("Come", come);
        hidden.AddTransition(shown).WhenSet("come");
        var animator = panel.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        ui.Host.Step(2);
        // Hidden has no clip, so the panel keeps the position it was laid out with.
        Assert.Equal(-800f, panel.AnchoredPosition.X);

        animator.SetTrigger("come");
        ui.Host.StepSeconds(0.25f);
        // A quarter second is half of the 0.5 s slide, so x is near -400 and alpha near 0.5, with
        // room for a frame of offset. The stepped caption is still at 0.
        Assert.InRange(panel.AnchoredPosition.X, -440f, -360f);
        Assert.InRange(group.Alpha, 0.45f, 0.55f);
        Assert.Equal(0f, caption.Color.A);
        // About 1.05 s in, the clip is over, and the end values must hold because Come has no way
        // out.
        ui.Host.StepSeconds(0.8f);
        Assert.Equal(0f, panel.AnchoredPosition.X);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(1f, caption.Color.A);
        Assert.Equal(new Vector2(0f, 0f), panel.AnchoredPosition);
    }
}
