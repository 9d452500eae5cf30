using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Scenes;
using Engine.UI;

namespace Game.Template.Flow;

/// <summary>
/// The loading screen every scene change after the splash goes through: it loads <see cref="SceneName"/> with
/// activation held back, fills its bar, and shows the continue button once the scene is ready; the button
/// lets the scene in.
/// </summary>
public sealed class LoadScene : Behaviour
{
    private static string _sceneName = "";

    /// <summary>The scene to load; set by whatever shows the loading screen.</summary>
    public static string SceneName
    {
        get => _sceneName;
        set => _sceneName = value ?? "";
    }

    static LoadScene() => Statics.Register(() => _sceneName = "");

    public Image? loadingslider;
    public GameObject? ContinueButton;
    public GameObject? Loadingtext;
    public SceneLoad? asyncLoad;

    protected override void Start()
    {
        Handler.Find()?.LoadInterstitialAd();
        StartSequence(LoadSequence());
    }

    private IEnumerator LoadSequence()
    {
        var name = SceneName;
        if (!SceneManager.IsRegistered(name))
        {
            Log.Error($"Loading screen: there is no scene '{name}'; staying here.");
            yield break;
        }
        ContinueButton?.SetActive(false);
        Loadingtext?.SetActive(true);
        asyncLoad = SceneManager.LoadSceneAsync(name);
        if (asyncLoad is null) yield break;
        asyncLoad.AllowSceneActivation = false;
        while (!asyncLoad.IsDone)
        {
            if (loadingslider is not null) loadingslider.FillAmount = Math.Clamp(asyncLoad.Progress / 0.9f, 0f, 1f);
            if (asyncLoad.Progress >= 0.9f)
            {
                Loadingtext?.SetActive(false);
                ContinueButton?.SetActive(true);
            }
            yield return null;
        }
    }

    /// <summary>The continue button: the loaded scene comes in, which ends this one.</summary>
    public void ContinueLoadScene()
    {
        if (asyncLoad is not null) asyncLoad.AllowSceneActivation = true;
    }

    public void AfterAdContinue() { }
}
