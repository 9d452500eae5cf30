namespace Game.Garage.PurchaseButton;

/// <summary>
/// The video part of the garage's buy buttons: for a car (the <see cref="BuyCarButton"/> on the parent) or a pilot
/// or car look (the <see cref="PurchaseButtonManager"/> on the same object), each watched video counts one view
/// towards the item and tells the buy button, which buys the item once no views remain.
/// </summary>
public class RewardedAdsForCarModification : RewardedAds
{
    private RewardedVideoItem _rewardedVideoItem;
    public string category = "";
    public string itemName = "";
    public Modification? selectedItem;
    public CarProperties? selectedCar;

    public override AdsTag rewardedTag { get; set; } = AdsTag.ItemUnlock;

    public RewardedVideoItem RewardedItem => _rewardedVideoItem;

    // Polling starts with Init, not when the button shows.
    protected override void OnEnable()
    {
    }

    public void Init(RewardedVideoItem item, string categoryText, string itemId)
    {
        _rewardedVideoItem = item;
        int remaining;
        if (item == RewardedVideoItem.Car)
        {
            selectedCar = Transform.Parent?.GameObject.GetComponent<BuyCarButton>()?.CarPrice;
            remaining = selectedCar?.GetRemainingRewardedCount() ?? 0;
        }
        else
        {
            selectedItem = GetComponent<PurchaseButtonManager>()?.SelectedModification;
            remaining = selectedItem?.GetRemainingRewardedCount() ?? 0;
        }
        if (remaining <= 0)
        {
            ActivateButtonForNonVideoItems();
            return;
        }
        CheckForVideoIsReady();
        category = "RewardedVideoFor " + categoryText;
        itemName = itemId;
    }

    /// <summary>The button serves a price that is not paid in videos: usable at once, no polling.</summary>
    public void ActivateButtonForNonVideoItems()
    {
        StopPolling();
        button ??= GetComponent<Engine.UI.Button>();
        if (button is not null) button.Interactable = true;
        SetAllButtonImagesActive(true);
    }

    public override void GiveReward()
    {
        switch (_rewardedVideoItem)
        {
            case RewardedVideoItem.Car:
                selectedCar?.SaveAsOneRewardedWatched();
                if (selectedCar is { } car && car.GetRemainingRewardedCount() > 0) CheckForVideoIsReady();
                Transform.Parent?.GameObject.GetComponent<BuyCarButton>()?.RewardedVideoCallback();
                break;
            case RewardedVideoItem.PilotMod:
                selectedItem?.SaveAsOneRewardedWatched();
                GetComponent<PurchaseButtonManager>()?.RewardedVideoCallback();
                if (selectedItem is { } mod && mod.GetRemainingRewardedCount() > 0) CheckForVideoIsReady();
                break;
            default:
                (selectedItem as CarModification)?.SaveAsOneRewardedWatched();
                break;
        }
    }

    public override void AdSkippedOrFailed()
    {
    }
}
