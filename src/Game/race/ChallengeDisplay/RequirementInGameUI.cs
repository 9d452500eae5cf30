using Engine.Core;
using Engine.UI;

namespace Game.Race.ChallengeDisplay;

/// <summary>
/// The progress bar of a challenge's first requirement: a claimed slider for the measured value and, on top of
/// it, a hint slider for what the current drift still has at stake.
/// </summary>
public class RequirementInGameUI : Behaviour
{
    public Text? reqNameText;
    public Slider? claimedSlider, tempSlider;
    private float maxValueOfSlider;
    private float claimedValue;

    public float MaxValueOfSlider => maxValueOfSlider;

    public void Init(string reqLocText, float maxValue)
    {
        maxValueOfSlider = maxValue;
        if (reqNameText is not null && reqLocText is not null) reqNameText.Value = reqLocText;
        if (claimedSlider is not null) claimedSlider.MaxValue = maxValue;
        if (tempSlider is not null)
        {
            tempSlider.MaxValue = maxValue;
            tempSlider.Value = 0f;
        }
        if (claimedSlider is not null) claimedSlider.Value = 0f;
    }

    public void MoveClaimedSlider(float value)
    {
        claimedValue = value;
        if (claimedSlider is not null) claimedSlider.Value = Math.Clamp(value, 0f, maxValueOfSlider);
    }

    public void MoveTempSlider(float value)
    {
        if (tempSlider is not null) tempSlider.Value = Math.Clamp(claimedValue + value, 0f, maxValueOfSlider);
    }

    public void DeactivateTempSlider()
    {
        if (tempSlider is not null && tempSlider.GameObject.ActiveInHierarchy) tempSlider.GameObject.SetActive(false);
    }
}
