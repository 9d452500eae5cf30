using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Engine.Sequences;
using Engine.UI;

namespace Game.Menus.RewardClaim;

/// <summary>
/// The claim pop-up (scene object "Canvas Reward Claim" holds it): rewards are granted first, then revealed as up
/// to three turning cards, after a crate animation when a crate is opened. Only its claim button closes it.
/// </summary>
public class RewardClaimPopUp : Behaviour
{
    /// <summary>Index 0 is the middle card, 1 and 2 the side cards.</summary>
    public RewardCard[] rewardCards = [];
    public Button? claimButton;
    public GameObject? crateAnim;
    public Image? crateImage;

    /// <summary>The seconds the crate animation plays before the cards (scaled time).</summary>
    public const float CrateSeconds = 1.5f;

    /// <summary>The wait before the side cards come, and between two card turns.</summary>
    public const float SideCardsDelay = 1.2f, CardTurnDelay = 0.5f;

    // Rewards granted by this pop-up since it was last closed: asking again for one of them re-shows it without
    // paying it twice (a calendar day re-opened before the claim button was pressed).
    private readonly List<Rewards> _granted = new();

    /// <summary>The rewards of the reveal under way or last shown.</summary>
    public IReadOnlyList<Rewards> Shown => _shown;
    private Rewards[] _shown = [];

    protected override void OnEnable()
    {
        foreach (var card in rewardCards) card.GameObject.SetActive(false);
        crateAnim?.SetActive(false);
        claimButton?.GameObject.SetActive(false);
    }

    public void GiveReward(RewardTypes rewardType)
    {
        switch (rewardType)
        {
            case RewardTypes.Random_Reward_Card:
                DrawAndShow(Strings.classic_Race_Reward_List, 1);
                break;
            case RewardTypes.Amateur_Crate:
                DealWithCreateRewards(CrateType.Amateur);
                break;
            case RewardTypes.Pro_Crate:
                DealWithCreateRewards(CrateType.Pro);
                break;
            case RewardTypes.Daily_Track_Reward:
                DrawAndShow(Strings.daily_Track_Reward_List, 1);
                break;
        }
    }

    public void DealWithCreateRewards(CrateType crateType)
    {
        var (path, count, picture) = crateType switch
        {
            CrateType.Amateur => (Strings.amateur_Crate_Reward_List, 3, RewardTypes.Amateur_Crate),
            CrateType.Pro => (Strings.pro_Crate_Reward_List, 3, RewardTypes.Pro_Crate),
            CrateType.DailyTrack => (Strings.daily_Track_Reward_List, 3, RewardTypes.Pro_Crate),
            _ => (Strings.free_Reward_List, 1, RewardTypes.Free_Reward),
        };
        var rewards = Draw(path, count);
        Activate();
        StopAllSequences();
        StartSequence(CrateThenCards(picture, rewards));
    }

    public void DealWithDailyReward(Rewards reward)
    {
        if (!_granted.Contains(reward))
        {
            reward.DoAnimation();
            reward.SaveRewardToInventory();
            _granted.Add(reward);
        }
        Show(reward);
    }

    /// <summary>Shows one reward as a card without granting it (its own claim grants it).</summary>
    public void GiveAReward(Rewards reward) => Show(reward);

    public void CloseRewardClaimPopup()
    {
        AudioManager.instance?.PlayClaimButtonSFX();
        _granted.Clear();
        GameObject.SetActive(false);
        EventManager.RewardClaimButtonClicked();
    }

    private void DrawAndShow(string path, int count)
    {
        var rewards = Draw(path, count);
        Activate();
        StopAllSequences();
        StartSequence(CardReveal(rewards));
    }

    private void Show(Rewards reward)
    {
        Activate();
        StopAllSequences();
        StartSequence(CardReveal([reward]));
    }

    private Rewards[] Draw(string path, int count)
    {
        var list = Resources.Load<IRewardList>(path);
        if (list is null)
        {
            Log.Error($"The reward list '{path}' is not registered; nothing is granted.");
            return [];
        }
        var drawn = list.GetRandomRewardsAndClaimThem(count);
        _granted.AddRange(drawn);
        _shown = drawn;
        return drawn;
    }

    private void Activate()
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
    }

    private IEnumerator CrateThenCards(RewardTypes picture, Rewards[] rewards)
    {
        if (crateImage is not null) crateImage.Sprite = GameConstants.RewardInfoOf(picture)?.bigImage;
        crateAnim?.SetActive(true);
        yield return new WaitForSeconds(CrateSeconds);
        crateAnim?.SetActive(false);
        yield return CardReveal(rewards);
    }

    private IEnumerator CardReveal(Rewards[] rewards)
    {
        _shown = rewards;
        var count = Math.Min(rewards.Length, rewardCards.Length);
        if (count > 0) rewardCards[0].GameObject.SetActive(true);
        if (count > 1)
        {
            yield return new WaitForSeconds(SideCardsDelay);
            for (var i = 1; i < rewardCards.Length; i++) rewardCards[i].GameObject.SetActive(true);
        }
        for (var i = 0; i < count; i++)
        {
            rewardCards[i].Init(rewards[i]);
            yield return new WaitForSeconds(CardTurnDelay);
        }
        claimButton?.GameObject.SetActive(true);
    }
}
