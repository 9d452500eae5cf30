using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The loading screen's fade: while enabled it drives the alpha of the black screen to full black, and back to
/// clear once its bool "Fade" is set. Enabling it again starts over from "Fade" false, as the panel expects
/// at each load. Runs on unscaled time, so a frozen race fades too.
/// </summary>
public sealed class LoadingFadeAnimator : Behaviour
{
    public const string FadeParameter = "Fade";

    /// <summary>The image whose alpha is driven.</summary>
    public Image? target;

    /// <summary>Seconds from clear to black and from black to clear.</summary>
    public float fadeSeconds = 0.35f;

    private bool _fade;

    public bool GetBool(string name) => name == FadeParameter && _fade;

    public void SetBool(string name, bool value)
    {
        if (name == FadeParameter) _fade = value;
    }

    protected override void OnEnable() => _fade = false;

    protected override void Update()
    {
        if (target is null) return;
        var color = target.Color;
        var goal = _fade ? 0f : 1f;
        var step = fadeSeconds <= 0f ? 1f : Time.UnscaledDeltaTime / fadeSeconds;
        var alpha = color.A < goal ? MathF.Min(goal, color.A + step) : MathF.Max(goal, color.A - step);
        if (alpha != color.A) target.Color = color with { A = alpha };
    }
}
