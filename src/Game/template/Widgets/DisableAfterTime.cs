using System.Collections;
using Engine.Core;
using Engine.Sequences;

namespace Game.Template.Widgets;

/// <summary>Hides its own object <see cref="time"/> seconds (scaled) after each time it is enabled.</summary>
public sealed class DisableAfterTime : Behaviour
{
    public float time;

    protected override void OnEnable() => StartSequence(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(time);
        GameObject.SetActive(false);
    }
}
