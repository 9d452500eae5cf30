using Engine.Core;

namespace Game.Menus.Countdowns;

/// <summary>
/// Reads a countdown's end and formats the time left. Buttons that show a countdown they do not own derive
/// from it; <see cref="UnbiasedTimer"/> adds owning one.
/// </summary>
public class UnbiasedTimerGetter : Behaviour, ITopPanelButton
{
    private DateTime _unbiasedTimerEndTimestamp;

    /// <summary>True once the formatted countdown found no time left (reading <see cref="CountdownTimerFormatted"/> updates it).</summary>
    public bool isTimerZero;

    /// <summary>The "available" badge of a button, when it has one.</summary>
    public GameObject? tsiri;

    public DateTime UnbiasedTimerEndTimestamp
    {
        get => _unbiasedTimerEndTimestamp;
        set => _unbiasedTimerEndTimestamp = value;
    }

    /// <summary>Refreshes the button; the router calls it on its countdown buttons each time the home panel opens.</summary>
    public virtual void Init()
    {
    }

    protected override void OnEnable() => EnableTsiri(false);

    public static DateTime ReadTimestamp(string key, DateTime defaultValue) => CountdownTime.Read(key, defaultValue);

    public TimeSpan UnbiasedRemaining => _unbiasedTimerEndTimestamp - CountdownTime.Now;

    public string CountdownTimerFormatted
    {
        get
        {
            var text = CountdownTime.Format(UnbiasedRemaining);
            isTimerZero = text == CountdownTime.End;
            return text;
        }
    }

    public void EnableTsiri(bool value) => tsiri?.SetActive(value);
}
