using Engine.Animation;
using Engine.Core;
using Engine.Maths;

namespace Engine.Tests.Animation;

/// <summary>A behaviour that receives animation events and counts them.</summary>
public sealed class EventCounter : Behaviour
{
    public readonly List<string> Calls = new();
    public float LastFloat;
    public Action? OnArrived;

    public void Arrived()
    {
        Calls.Add("Arrived@" + Engine.Timing.Time.FrameCount);
        OnArrived?.Invoke();
    }

    public void Tick() => Calls.Add("Tick");

    private void WithValue(float value)
    {
        LastFloat = value;
        Calls.Add("WithValue");
    }
}

/// <summary>A component with a colour and a fill, as UI graphics have.</summary>
public sealed class Tinted : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public float Fill { get; set; }
}

internal static class AnimationRig
{
    /// <summary>An animator with <paramref name="controller"/> on a fresh object, plus an event counter on it.</summary>
    public static (Animator Animator, EventCounter Events) Make(AnimatorController controller, string name = "animated")
    {
        var go = new GameObject(name);
        var events = go.AddComponent<EventCounter>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, events);
    }

    /// <summary>A clip of one second with an event "Arrived" at <paramref name="eventTime"/>.</summary>
    public static AnimationClip EventClip(string name, float eventTime = 0.5f, bool loop = false, float length = 1f)
    {
        var clip = new AnimationClip(name, loop) { Length = length };
        clip.AddEvent(eventTime, nameof(EventCounter.Arrived));
        return clip;
    }

    /// <summary>"Idle" (default) and "Come", with a trigger "come" from Idle to Come and Come back to Idle at its end.</summary>
    public static AnimatorController IdleAndCome(AnimationClip? come = null)
    {
        var controller = new AnimatorController("row").AddTrigger("come").AddBool("open").AddFloat("speed").AddInt("step");
        var layer = controller.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", new AnimationClip("idle", loop: true) { Length = 1f });
        var comeState = layer.AddState("Come", come ?? new AnimationClip("come") { Length = 1f });
        idle.AddTransition(comeState).WhenSet("come");
        comeState.AddExitTransition().AtExitTime(1f);
        return controller;
    }
}
