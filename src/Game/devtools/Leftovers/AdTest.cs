using Engine.Core;

namespace Game.DevTools.Leftovers;

/// <summary>An ad-test component whose only operation does nothing.</summary>
public class AdTest : Behaviour
{
    public void ShowTestAd() { }
}
