using Engine.UI;

namespace Game.Menus.RewardClaim;

/// <summary>
/// A reward record that designers place in assets: a challenge's prize, a crate's prize, a season's prize.
/// Claiming pays money and gold and unlocks cars; crates, cards and mods are granted by their own flows.
/// </summary>
public abstract class Rewards
{
    public RewardTypes rewardType;

    /// <summary>The item's id for <c>Car</c>, <c>Map</c>, <c>PilotModification</c> and <c>CarModification</c>.</summary>
    public int itemId;
    public Mods carModType = Mods.NA;
    public Mods_Pilot pilotModType = Mods_Pilot.NA;

    /// <summary>The car or pilot a mod prize belongs to.</summary>
    public int carOrPilotId;
    public CurrencySource currencySource;

    public abstract int amount { get; }

    public abstract void DoAnimation();

    public int ItemID
    {
        get => itemId;
        set => itemId = value;
    }

    public RewardTypes RewardType => rewardType;

    /// <summary>The currency the kind pays in; <c>NA</c> for items or when the kind has no display entry.</summary>
    public CurrencyInGame1 GetCurrency => GameConstants.RewardInfoOf(rewardType)?.currency ?? CurrencyInGame1.NA;

    public void ClaimReward()
    {
        DoAnimation();
        SaveRewardToInventory();
    }

    public void SaveRewardToInventory()
    {
        var progress = GameProgress.instance;
        if (progress is null) return;
        switch (rewardType)
        {
            case RewardTypes.Money:
            case RewardTypes.Gold:
                progress.MoneyChange(amount, GetCurrency, currencySource, "");
                break;
            case RewardTypes.Car:
                progress.UnlockAndClaimCar(itemId, CurrencySource.Career_Star);
                break;
        }
    }

    /// <summary>
    /// Fills whichever targets are given: the kind's big image, the amount with thousands separators, the kind's
    /// small icon and the localised name of the kind. The last argument is not used.
    /// </summary>
    public void SetRewardProperties(Image? rewardImage, Text? amountText, Image? currencyIcon, Text? nameText, int dailyRewardAmount)
    {
        var info = GameConstants.RewardInfoOf(rewardType);
        if (rewardImage is not null) rewardImage.Sprite = info?.bigImage;
        if (amountText is not null) amountText.Value = Strings.Score(amount);
        if (currencyIcon is not null) currencyIcon.Sprite = info?.smallIcon;
        if (nameText is not null) nameText.Value = info is null ? "" : LocalizationManager.Instance.GetLocalizedText(info._name);
    }

    public bool IsRewardACrate() => rewardType is RewardTypes.Amateur_Crate or RewardTypes.Pro_Crate;

    public bool IsReward_a_Reward() => !IsRewardACrate();
}
