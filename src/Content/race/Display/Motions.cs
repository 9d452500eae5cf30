using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Content.Race.Display;

/// <summary>The race screens' small animations: the banner's pop, a result row sliding in, the mission banner.</summary>
public static class Motions
{
    public const string HiddenState = "Hidden";

    /// <summary>Scales the object in from larger than life, on any of <paramref name="triggers"/>.</summary>
    public static AnimatorController Pop(string name, params string[] triggers)
    {
        var pop = new AnimationClip("Pop")
            .SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleX, AnimationCurve.EaseInOut(0f, 1.6f, 0.28f, 1f))
            .SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleY, AnimationCurve.EaseInOut(0f, 1.6f, 0.28f, 1f));
        var controller = new AnimatorController(name);
        var layer = controller.AddLayer("Base Layer");
        layer.DefaultState = layer.AddState("Idle");
        var state = layer.AddState("Pop", pop);
        foreach (var trigger in triggers)
        {
            controller.AddTrigger(trigger);
            layer.AddAnyStateTransition(state).WhenSet(trigger).CanTransitionToSelf = true;
        }
        return controller;
    }

    /// <summary>A result row: hidden to the right until "come", then it slides in and fades up, and tells the result screen it landed.</summary>
    public static AnimatorController RowCome()
    {
        const float seconds = 0.32f;
        var hidden = new AnimationClip(HiddenState)
            .SetCurve("", typeof(CanvasGroup), AnimatedProperty.Alpha, AnimationCurve.Constant(0f, 0.1f, 0f))
            .SetCurve("", typeof(RectTransform), AnimatedProperty.AnchoredPositionX, AnimationCurve.Constant(0f, 0.1f, 160f));
        var come = new AnimationClip("Come")
            .SetCurve("", typeof(CanvasGroup), AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0f, seconds * 0.7f, 1f))
            .SetCurve("", typeof(RectTransform), AnimatedProperty.AnchoredPositionX, AnimationCurve.EaseInOut(0f, 160f, seconds, 0f))
            .AddEvent(seconds, nameof(ScoreDetailPanel.ScoreDetailHasArrived));
        var controller = new AnimatorController("Result Row").AddTrigger(GameOver.ComeTrigger);
        var layer = controller.AddLayer("Base Layer");
        layer.DefaultState = layer.AddState(HiddenState, hidden);
        var state = layer.AddState("Come", come);
        layer.AddAnyStateTransition(state).WhenSet(GameOver.ComeTrigger);
        return controller;
    }

    /// <summary>The mission banner: it pops in completed or failed, ticks, and tells the result screen it has played.</summary>
    public static AnimatorController MissionBanner()
    {
        AnimationClip Clip(string name, bool tick)
        {
            var clip = new AnimationClip(name)
                .SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleX, AnimationCurve.EaseInOut(0f, 1.4f, 0.3f, 1f))
                .SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleY, AnimationCurve.EaseInOut(0f, 1.4f, 0.3f, 1f))
                .AddEvent(0.7f, nameof(GameoverMainPanelController.AnimaitonFinished));
            if (tick) clip.AddEvent(0.3f, nameof(GameoverMainPanelController.TickDropped));
            return clip;
        }
        var controller = new AnimatorController("Mission Banner").AddBool(GameoverMainPanelController.MissionCompleteBool);
        var layer = controller.AddLayer("Base Layer");
        layer.DefaultState = layer.AddState("Idle");
        layer.AddState(GameoverMainPanelController.CompleteState, Clip(GameoverMainPanelController.CompleteState, true));
        layer.AddState(GameoverMainPanelController.FailedState, Clip(GameoverMainPanelController.FailedState, false));
        return controller;
    }
}
