using System.Collections;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.Sequences;
using Engine.UI;

namespace Game.Core.Flow;

/// <summary>
/// The full-screen panel shown while a scene loads, kept with <see cref="GameManager"/>. It shows one of two
/// splash pictures and a progress slider, fades out through a black screen once the new scene is ready, and
/// lets go of the picture afterwards so no splash texture stays loaded during a race.
/// </summary>
public sealed class LoadingPanel : Behaviour
{
    public const string SplashImagePath = "Textures/Splash Images/Splash_";
    public const int SplashImageCount = 2;
    public const string MainLoadingPanelName = "MainLoading Panel";
    public const string BlackScreenName = "BlackScreen";
    public const float PictureReleaseDelay = 1f;

    /// <summary>The fade animator's bool: set, the black screen clears again.</summary>
    public const string FadeParameter = "Fade";

    /// <summary>A race-type tip panel, kept hidden.</summary>
    public Transform? gameTypeTipPanel;
    public Text? gameTypeTip_HeaderText;
    public Text? gameTypeTip_InfoText;
    public Image? gameTypeTip_Icon;

    /// <summary>The splash picture.</summary>
    public Image? image;

    /// <summary>Animates the alpha of "BlackScreen": to black when enabled, back to clear with its bool "Fade".</summary>
    public Animator? fadeAnimator;

    /// <summary>The progress bar, 0 to 1; <see cref="GameManager"/> writes its value.</summary>
    public Slider? loadingSlider;

    public int activeSplashImage = 1;

    private Sequence? _fadeOut;
    private Sequence? _release;
    private string? _shownPicturePath;

    /// <summary>The resource path of the splash picture on screen, or null.</summary>
    public string? ShownPicturePath => _shownPicturePath;

    protected override void Awake()
    {
        HideTipPanel();
        if (loadingSlider is not null) loadingSlider.Value = 0f;
    }

    public void ShowLoadingPanel(bool _value)
    {
        if (_value)
        {
            CancelHiding();
            ChooseSplashPicture();
            GameObject.SetActive(true);
            MainLoadingPanel?.SetActive(true);
        }
        else
        {
            if (GameObject.ActiveInHierarchy) _fadeOut = StartSequence(FadeOut());
            _release = Runner.StartSequence(ReleasePicture(PictureReleaseDelay));
        }
        HideTipPanel();
    }

    /// <summary>Shown before a race scene loads; the race type is not shown.</summary>
    public void ShowLoadingPanel(bool _value, RaceType raceType)
    {
        if (_value) CancelHiding();
        GameObject.SetActive(_value);
        ChooseSplashPicture();
        MainLoadingPanel?.SetActive(true);
    }

    /// <summary>Starts the fade to black.</summary>
    public void ShowBlackScreen()
    {
        if (fadeAnimator is not null) fadeAnimator.Enabled = true;
    }

    private GameObject? MainLoadingPanel => Transform.Find(MainLoadingPanelName)?.GameObject;

    private Image? BlackScreen => Transform.Find(BlackScreenName)?.GameObject.GetComponent<Image>();

    // A hide is undone by the next show: a fade or release still pending would otherwise close the new
    // load's panel or take away its picture.
    private void CancelHiding()
    {
        if (_fadeOut is { IsRunning: true })
        {
            // Start the next black screen from clear, as after a finished fade.
            if (fadeAnimator is not null) fadeAnimator.Enabled = false;
            if (BlackScreen is { } black) black.Color = black.Color with { A = 0f };
        }
        _fadeOut?.Stop();
        _release?.Stop();
        _fadeOut = _release = null;
    }

    private void HideTipPanel() => gameTypeTipPanel?.GameObject.SetActive(false);

    private void ChooseSplashPicture()
    {
        var number = GameRandom.Range(1, SplashImageCount + 1);
        var path = SplashImagePath + number;
        Log.Info(path);
        _shownPicturePath = path;
        if (image is not null) image.Sprite = Resources.Load<Sprite>(path);
    }

    private IEnumerator FadeOut()
    {
        var blackScreen = BlackScreen;
        if (blackScreen is null)
        {
            Log.Warning($"The loading panel has no \"{BlackScreenName}\" image; it closes without a fade.");
            GameObject.SetActive(false);
            yield break;
        }
        while (MathF.Abs(blackScreen.Color.A - 1f) > 0.001f) yield return null;
        MainLoadingPanel?.SetActive(false);
        fadeAnimator?.SetBool(FadeParameter, true);
        while (MathF.Abs(blackScreen.Color.A) > 0.001f) yield return null;
        GameObject.SetActive(false);
        if (fadeAnimator is not null) fadeAnimator.Enabled = false;
    }

    private IEnumerator ReleasePicture(float delay)
    {
        yield return new WaitForSeconds(delay);
        var path = _shownPicturePath;
        if (image is not null) image.Sprite = null;
        yield return WaitForEndOfFrame.Instance;
        if (path is not null) Resources.Unload(path);
        _shownPicturePath = null;
    }

    // The release must also run while the panel is hidden, so it runs on the persistent session object.
    private Behaviour Runner => GameManager.instance is { } manager && manager.GameObject.ActiveInHierarchy ? manager : this;
}
