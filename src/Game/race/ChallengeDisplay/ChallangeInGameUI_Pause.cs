using System.Collections;
using Engine.Maths;

namespace Game.Race.ChallengeDisplay;

/// <summary>A challenge's line on the pause panel: its star coloured by whether it was ever completed.</summary>
public class ChallangeInGameUI_Pause : ChallangeInGameUI
{
    public Color notClaimedColor = new(1f, 1f, 1f, 0.25f);
    public Color claimedColor = new(0.98f, 0.78f, 0.16f);

    protected override IEnumerator StartSequenceSteps()
    {
        yield return null;
    }

    protected override void OnEnable()
    {
        var status = Track?.GetStatusOfChallange(challangeIndex) ?? LockStatus.Locked;
        if (star is not null) star.Color = status != LockStatus.Locked ? claimedColor : notClaimedColor;
        if (chNameText is not null && Challange is { } challange) chNameText.Value = challange.GetNamesOfAllRequirements();
    }
}
