using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Sequences;
using Engine.UI;

namespace Game.Menus.Widgets;

/// <summary>
/// A number in the text on the same object that counts up or down to a new value in 31 frames (a fixed 0.02 per
/// frame, whatever the frame rate or the time scale), shown with thousands separators.
/// </summary>
public class TextCounter : Behaviour
{
    public Text? text;
    public int currentValue;
    public int toValue;
    private Sequence? counting;
    public bool isAnimationRunning;
    public float elapsedTime;

    /// <summary>The count's length in elapsed-time units (0.02 per frame).</summary>
    public float aTime = 0.6f;

    /// <summary>The next <see cref="SetToValue"/> jumps straight to its target.</summary>
    public bool isSkipped;

    protected override void Awake() => text ??= GetComponent<Text>();

    protected override void Start() => Show(toValue);

    public void SetToValue(int _toValue, bool playSound)
    {
        toValue = _toValue;
        elapsedTime = 0f;
        if (playSound)
        {
            AudioManager.instance?.PlayScoreDetailCome();
            if (currentValue < toValue) AudioManager.instance?.PlayScoreCounter();
        }
        if (counting is not null) StopSequence(counting);
        counting = null;
        if (isSkipped)
        {
            currentValue = toValue;
            Show(currentValue);
            isAnimationRunning = false;
        }
        if (GameObject.ActiveInHierarchy) counting = StartSequence(Count());
        else
        {
            // A hidden counter cannot run a sequence: it shows its target when it is next seen.
            currentValue = toValue;
            Show(currentValue);
        }
    }

    public void AddValue(int _valueToAdd, bool playSound, bool _isSkipped)
    {
        SetToValue(currentValue + _valueToAdd, playSound);
        isSkipped = _isSkipped;
    }

    public void CheckIfTotalIsBelowZero()
    {
        if (currentValue < 0) SetToValue(0, true);
    }

    private IEnumerator Count()
    {
        isAnimationRunning = true;
        yield return null;
        while (isAnimationRunning)
        {
            if (text is null || text.IsDestroyed)
            {
                elapsedTime = 100f;
                Log.Info("elapsedTime=100");
                isAnimationRunning = false;
                break;
            }
            if (elapsedTime < aTime)
            {
                var f = aTime > 0f ? Math.Clamp(elapsedTime / aTime, 0f, 1f) : 1f;
                currentValue = (int)(currentValue + (toValue - currentValue) * f);
                Show(currentValue);
                elapsedTime += 0.02f;
            }
            else
            {
                currentValue = toValue;
                Show(currentValue);
                isAnimationRunning = false;
            }
            yield return null;
        }
        Show(toValue);
        elapsedTime = 0f;
        AudioManager.instance?.StopScoreCounter();
        counting = null;
    }

    private void Show(int value)
    {
        if (text is { IsDestroyed: false } t) t.Value = Strings.Score(value);
    }
}
