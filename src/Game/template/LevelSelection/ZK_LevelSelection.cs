/*
 * Drives the scene where a mode and a level are picked. Start collects and sorts the level
 * buttons, sets each one open or locked from the saved level, and marks modes 3 and 4.
 * SetUpButtons has to run before LevelStates, because the lock test uses a button's position in
 * the sorted list. Both playMode and the level buttons go through PlayLevel, which stores the
 * level index and gives LoadScene the next scene's name. Going back passes through the ad handler,
 * which receives BackAfterAd as its callback.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Game.Template.LevelSelection;

/// <summary>
/// The level selection: four play modes (3 and 4 locked until unlocked) and a grid of level buttons, named
/// 1, 2, ... by the designer, that open one by one as levels are completed.
/// </summary>
public sealed class ZK_LevelSelection : Behaviour
{
    private static ZK_LevelSelection? _instance;

    static ZK_LevelSelection() => Statics.Register(() => _instance = null);

    /// <summary>
    /// A destroyed object reads as null here, so callers do not get the instance of a scene that is
    /// gone.
    /// </summary>
    public static ZK_LevelSelection? instance => _instance is { IsDestroyed: false } s ? s : null;

    public const int UnlockedValue = 2;

    public Scenes PreviousScene = Scenes.ZK_MainMenu;
    public Scenes NextScene = Scenes.ZK_PlayerSelection;
    public bool Locked = true;
    public int PlayableLevels = 6;
    public GameObject? LoadingScreen;
    public GameObject? LevelsPanel;
    public GameObject? ModeSelection;
    public GameObject? LevelSelection;
    public GameObject? mode3Locked;
    public GameObject? mode4locked;
    public List<Button> LevelButtons = new();
    public object? async;
    public Handler? handler;

    protected override void Awake()
    {
        _instance = this;
        handler = Handler.Find();
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
        LoadingScreen?.SetActive(false);
        SetUpButtons();
        LevelStates();
        ModeLocks();
        handler?.LoadInterstitialAd();
    }

    private void SetUpButtons()
    {
        LevelButtons.Clear();
        if (LevelsPanel is null) return;
        foreach (var button in LevelsPanel.GetComponentsInChildren<Button>())
            LevelButtons.Add(button);
        // Stable: equal numbers keep their hierarchy order.
        var sorted = LevelButtons.Select((b, i) => (b, i)).OrderBy(p => Number(p.b.GameObject.Name)).ThenBy(p => p.i).Select(p => p.b).ToList();
        // sorted is already a separate list, so clearing the source does not empty it.
        LevelButtons.Clear();
        LevelButtons.AddRange(sorted);
        for (var k = 0; k < LevelButtons.Count; k++)
        {
            // Each listener needs its own copy. Capturing k itself would make every button pass
            // the loop's final value.
            var level = k;
            LevelButtons[k].OnClick.AddListener(() => PlayLevel(level));
            ZK_SoundManager.PlayButton();
        }
    }

    /// <summary>
    /// A name that is not an integer sorts last: "2", "x", "1" becomes 1, 2, x.
    /// </summary>
    private static int Number(string name) => int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : int.MaxValue;

    private void LevelStates()
    {
        ModeSelection?.SetActive(true);
        LevelSelection?.SetActive(false);
        var unlocked = ZK_SaveData.Instance.Level;
        for (var k = 0; k < LevelButtons.Count; k++)
        {
            var button = LevelButtons[k];
            if (Locked)
            {
                // k counts from zero while the saved value is a count: with Level 3 and
                // PlayableLevels 6, buttons 0, 1 and 2 open and the rest stay closed.
                var open = k < unlocked && k < PlayableLevels;
                button.Interactable = open;
                Overlay(button, 1)?.SetActive(!open);
            }
            else
            {
                var open = k < PlayableLevels;
                button.Interactable = open;
                if (open) Overlay(button, 0)?.SetActive(true);
            }
        }
    }

    /// <summary>
    /// Gives null when the button has too few children, so a button without that overlay is simply
    /// skipped.
    /// </summary>
    private static GameObject? Overlay(Button button, int child)
        => button.Transform.ChildCount > child ? button.Transform.GetChild(child).GameObject : null;

    private void ModeLocks()
    {
        mode3Locked?.SetActive(!IsModeUnlocked(3));
        mode4locked?.SetActive(!IsModeUnlocked(4));
    }

    public static bool IsModeUnlocked(int mode) => mode switch
    {
        1 or 2 => true,
        3 => Preferences.Plain.GetInt(TemplateKeys.UnlockMode3) == UnlockedValue,
        4 => Preferences.Plain.GetInt(TemplateKeys.UnlockMode4) == UnlockedValue,
        _ => false,
    };

    public void playMode(int mode)
    {
        ZK_SaveData.Instance.ModeID = mode;
        ZK_SoundManager.PlayButton();
        // Unknown and locked modes stop here, before a level is set or the mode is written to the
        // preferences.
        if (mode is < 1 or > 4 || !IsModeUnlocked(mode)) return;
        ModeSelection?.SetActive(false);
        if (mode != 1) LoadingScreen?.SetActive(true);
        PlayLevel(0);
        Preferences.Plain.SetInt(TemplateKeys.Mode, mode);
        Preferences.Plain.Save();
    }

    /// <summary>
    /// Hides the lock mark and stores the value that IsModeUnlocked compares with; a number other
    /// than 3 or 4 changes and saves nothing.
    /// </summary>
    public void unlockMode(int n)
    {
        if (n == 4)
        {
            mode4locked?.SetActive(false);
            Preferences.Plain.SetInt(TemplateKeys.UnlockMode4, UnlockedValue);
        }
        else if (n == 3)
        {
            mode3Locked?.SetActive(false);
            Preferences.Plain.SetInt(TemplateKeys.UnlockMode3, UnlockedValue);
        }
        else return;
        Preferences.Plain.Save();
    }

    /// <summary>
    /// The level counts from zero, so with names starting at 1 the button named 1 passes 0.
    /// </summary>
    public void PlayLevel(int level)
    {
        ZK_SaveData.Instance.CurrentLevel = level;
        LoadingScreen?.SetActive(true);
        LoadScene.SceneName = NextScene.ToString();
    }

    public void BackBtn()
    {
        if (handler is null) return;
        handler.ShowInt(BackAfterAd, false);
    }

    public void BackAfterAd()
    {
        LoadingScreen?.SetActive(true);
        LoadScene.SceneName = PreviousScene.ToString();
        // Requests the next interstitial, since the one loaded in Start was meant for this exit.
        handler?.LoadInterstitialAd();
    }

    public void loadAd() => handler?.LoadInterstitialAd();

    public void LogEvent(string msg) => Admob_LogHelper.LogGAEvent(msg);
}
