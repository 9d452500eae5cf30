using System.Collections;
using Engine.Core;
using Engine.Scenes;
using Engine.Sequences;

namespace Game.Template.Flow;

/// <summary>The splash: 3 s (scaled), then the main menu, loaded directly without a loading screen.</summary>
public sealed class SplashPanel : Behaviour
{
    public const float Seconds = 3f;

    protected override void Start() => StartSequence(changeScene());

    private IEnumerator changeScene()
    {
        yield return new WaitForSeconds(Seconds);
        SceneManager.LoadScene(nameof(Scenes.ZK_MainMenu));
    }
}
