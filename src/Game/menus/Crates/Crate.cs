namespace Game.Menus.Crates;

/// <summary>A crate held by its countdown: its type and the scene's claim pop-up that opens it.</summary>
public class Crate
{
    public CrateType _crateType;
    public RewardClaimPopUp? rewardClaimPopup;

    public CrateType crateType => _crateType;

    /// <summary>Shows the claim pop-up and opens the crate in it (prizes drawn and granted at once).</summary>
    public void OpenGiftPanel()
    {
        // A crate placed before the pop-up was made finds the menu router's.
        rewardClaimPopup ??= Engine.Core.GameObject.FindWithTag(GameManager.MenuCanvas2DTag)?.GetComponent<StateMachine_MainMenu>()?.rewardClaimPopUp;
        if (rewardClaimPopup is null)
        {
            Engine.Logging.Log.Error($"The {_crateType} crate has no claim pop-up to open in");
            return;
        }
        rewardClaimPopup.GameObject.SetActive(true);
        rewardClaimPopup.DealWithCreateRewards(_crateType);
    }
}
