using System.Collections;
using Engine.Core;
using Engine.Sequences;

namespace Game.Template.Widgets;

/// <summary>Destroys <see cref="particles"/> one second (scaled) after each time it is enabled.</summary>
public sealed class disableWhenActive : Behaviour
{
    public GameObject? particles;

    protected override void OnEnable() => StartSequence(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return new WaitForSeconds(1f);
        if (particles.IsAlive()) Destroy(particles);
    }
}
