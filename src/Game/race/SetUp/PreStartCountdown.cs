using System.Collections;
using Engine.Sequences;
using Engine.UI;

namespace Game.Race.SetUp;

/// <summary>
/// The pre-start countdown every race begins with: "READY", a beep, 1.4 s later a second beep with "GO" and
/// <see cref="EventManager.RaceStarted"/>, then the caption's panel closes a second later (scaled time).
/// </summary>
public static class PreStartCountdown
{
    public const float ReadySeconds = 1f;
    public const float BeepToGoSeconds = 1.4f;
    public const float GoShownSeconds = 1f;

    /// <param name="caption">The countdown caption; its parent object is the countdown panel.</param>
    /// <param name="onGo">Runs at "GO", just before the race-start event.</param>
    /// <param name="onStarted">Runs right after the race-start event (the clock starts here).</param>
    public static IEnumerator Run(Text? caption, Action? onReady, Action? onGo, Action? onStarted = null)
    {
        onReady?.Invoke();
        Show(caption, "READY");
        yield return new WaitForSeconds(ReadySeconds);
        AudioManager.instance?.PlayBeep1();
        yield return new WaitForSeconds(BeepToGoSeconds);
        AudioManager.instance?.PlayBeep2();
        Show(caption, "GO");
        onGo?.Invoke();
        EventManager.RaceStarted();
        onStarted?.Invoke();
        yield return new WaitForSeconds(GoShownSeconds);
        caption?.Transform.Parent?.GameObject.SetActive(false);
    }

    private static void Show(Text? caption, string key)
    {
        if (caption is null) return;
        caption.Value = LocalizationManager.Instance.GetLocalizedText(key);
    }
}
