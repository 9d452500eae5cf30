using System.Collections;
using Engine.Core;
using Engine.Scenes;
using Engine.Sequences;

namespace Game.Core.Flow;

/// <summary>The splash scene's only behaviour: half a second of real time, then "First Scene" without a loading screen.</summary>
public sealed class SplashToFirstScene : Behaviour
{
    public const float WaitSeconds = 0.5f;
    public const string FirstSceneName = "First Scene";

    protected override void Start() => StartSequence(LoadFirstScene());

    private static IEnumerator LoadFirstScene()
    {
        yield return new WaitForSecondsRealtime(WaitSeconds);
        SceneManager.LoadScene(FirstSceneName);
    }
}
