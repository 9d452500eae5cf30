using Engine.Core;

namespace Game.Menus.RewardClaim;

/// <summary>A season's completion prize. Nothing in the game claims it; the season list shows it.</summary>
public class SeasonCompleteReward : Rewards
{
    public int _amount;
    private int seasonIndex;

    public override int amount => _amount;

    public int SeasonIndex
    {
        set => seasonIndex = value;
    }

    /// <summary>Opens the claim pop-up with this reward; the pop-up belongs to the menus.</summary>
    public override void DoAnimation()
    {
        var holder = GameObject.FindIncludingInactive(ClaimCanvasName);
        if (holder?.GetComponentInChildren<RewardClaimPopUp>(includeInactive: true) is not { } popUp) return;
        popUp.GameObject.SetActive(true);
        popUp.GiveAReward(this);
    }

    /// <summary>The scene object that holds the claim pop-up.</summary>
    public const string ClaimCanvasName = "Canvas Reward Claim";

    /// <summary>The season this prize completes.</summary>
    public int SeasonIndexValue => seasonIndex;
}
