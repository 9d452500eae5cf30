using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Sequences;
using Engine.Storage;
using Engine.UI;
using Platform.Links;

namespace Game.Menus.FreeRewards;

/// <summary>
/// A one-time social reward button (rate the game, like the page, subscribe to the channel): pressing it opens
/// the page and, 3 s of real time later, pays the reward once. The reward is paid whether or not the player rated,
/// liked or subscribed, and also when the page cannot be opened (no browser, no address set; a log line says so).
/// Its claimed flag lives in the second store.
/// </summary>
public class RateUsReward : Behaviour
{
    public const float PayDelaySeconds = 3f;

    public FreeReward reward = new() { rewardType = RewardTypes.Money, _amount = 500, currencySource = CurrencySource.FreeRewards };
    public bool buttonIsChecked;
    public FreeRewardType freeRewardType;
    public GameObject? claimed;

    private bool _paying;

    private string FlagKey => GameConstants.instance?.freeRewardDict[freeRewardType] ?? GameConstants.FreeRewardKeys[(int)freeRewardType];

    /// <summary>True once this type's reward was paid.</summary>
    public bool IsClaimed => Preferences.Second.GetInt(FlagKey) != 0;

    protected override void Awake()
    {
        claimed = Transform.Parent?.Find("Claimed")?.GameObject ?? claimed;
        claimed?.SetActive(false);
    }

    protected override void OnEnable() => SetIfButtonIsInteractable();

    public void SetIfButtonIsInteractable()
    {
        if (buttonIsChecked || !IsClaimed) return;
        if (GetComponent<Button>() is { } button) button.Interactable = false;
        claimed?.SetActive(true);
        buttonIsChecked = true;
    }

    /// <summary>Bound to the button: opens the page and pays 3 s later, once.</summary>
    public void GiveReward()
    {
        if (IsClaimed || _paying) return;
        _paying = true;
        AudioManager.instance?.PlayButtonSFX();
        var link = FreeRewardLinks.Of(freeRewardType);
        if (link.Length == 0) Log.Info($"No page is set for the {freeRewardType} reward ({FreeRewardLinks.KeyOf(freeRewardType)}); it pays all the same");
        else if (!LinkOpener.Open(link)) Log.Info($"The {freeRewardType} page could not be opened; the reward pays all the same");
        StartSequence(PayLater());
    }

    private IEnumerator PayLater()
    {
        yield return new WaitForSecondsRealtime(PayDelaySeconds);
        _paying = false;
        if (IsClaimed) yield break;
        Preferences.Second.SetInt(FlagKey, 1);
        GameProgress.instance?.MoneyChange(reward.amount, reward.GetCurrency, CurrencySource.FreeRewards, "");
        EventManager.ShowPopUp(PopUpType.RewardMessage, new PopUpRewardMessage(reward.rewardType, reward.amount, "", null));
        AudioManager.instance?.PlayClaimButtonSFX();
        SetIfButtonIsInteractable();
    }
}
