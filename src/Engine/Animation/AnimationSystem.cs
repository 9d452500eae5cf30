using Engine.Core;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Animation;

/// <summary>
/// Animation's place in the frame: after Update and the frame's sequences, before LateUpdate, every enabled
/// animator advances (its events called) and writes its pose, in the order they were enabled.
/// </summary>
internal sealed class AnimationSystem : EngineSystem
{
    public static readonly AnimationSystem Instance = new();

    private readonly List<Animator> _animators = new();
    private readonly List<Animator> _pass = new();

    public override int Order => -100;

    /// <summary>Animators getting frame updates now.</summary>
    public int Count => _animators.Count;

    public void Add(Animator animator)
    {
        if (!_animators.Contains(animator)) _animators.Add(animator);
    }

    public void Remove(Animator animator) => _animators.Remove(animator);

    protected internal override void AfterUpdate()
    {
        // a copy, so events that enable, disable or destroy animators leave this pass intact
        _pass.Clear();
        _pass.AddRange(_animators);
        var scaled = Time.FrameDeltaTime;
        var real = Time.UnscaledDeltaTime;
        foreach (var a in _pass)
        {
            if (a.IsDestroyed || !a.IsActiveAndEnabled) continue;
            try { a.Advance(a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? real : scaled); }
            catch (Exception e) { Log.Exception(e, $"Animator on '{a.GameObject.Transform.GetPath()}'"); }
        }
        _pass.Clear();
    }

    protected internal override void Reset()
    {
        _animators.Clear();
        _pass.Clear();
    }
}
