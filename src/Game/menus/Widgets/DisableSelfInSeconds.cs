using System.Collections;
using Engine.Core;
using Engine.Sequences;

namespace Game.Menus.Widgets;

/// <summary>Hides its object 5 s (scaled time) after it starts.</summary>
public class DisableSelfInSeconds : Behaviour
{
    protected override void Start() => StartSequence(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(5f);
        GameObject.SetActive(false);
    }
}
