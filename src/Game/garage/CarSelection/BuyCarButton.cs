using Engine.Core;
using Engine.UI;

namespace Game.Garage.CarSelection;

/// <summary>
/// The shown car's price under the turntable: it sells the car for money or gold, or unlocks it after its
/// number of rewarded videos (the video button below it counts them). A car that cannot be paid for stays as it
/// is and the insufficient-money pop-up says why.
/// </summary>
public class BuyCarButton : Behaviour
{
    public Text? price;
    public Image? icon;
    public Text? rewardedText;
    public CarSelector? carSelector;
    private CarProperties? carPrice;
    private RewardedAdsForCarModification? rewardedAdsForCarModification;

    public CarProperties? CarPrice => carPrice;
    public RewardedAdsForCarModification? RewardedButton => rewardedAdsForCarModification;

    protected override void Awake() => rewardedAdsForCarModification = GetComponentInChildren<RewardedAdsForCarModification>(includeInactive: true);

    /// <summary>Shows the price of a car for sale and, for a car that videos can unlock, the videos watched of those needed.</summary>
    public void Init(CarProperties _carPrice)
    {
        rewardedAdsForCarModification ??= GetComponentInChildren<RewardedAdsForCarModification>(includeInactive: true);
        carPrice = _carPrice;
        var currency = _carPrice.carPrice.currency;
        var remaining = _carPrice.GetRemainingRewardedCount();
        var videoButton = rewardedAdsForCarModification?.GameObject;
        var carId = GameManager.instance?.CurrentCarId ?? _carPrice.JsonProperties.id;
        if (currency == CurrencyInGame1.Money && remaining > 0)
        {
            videoButton?.SetActive(true);
            if (rewardedText is not null) rewardedText.Value = _carPrice.GetVideoNum() + " / " + _carPrice.VideoPrice;
            GameObject.SetActive(true);
            rewardedAdsForCarModification?.Init(RewardedVideoItem.Car, "Car " + carId, _carPrice.car);
        }
        else if (currency == CurrencyInGame1.Video)
        {
            if (remaining <= 0)
            {
                GameObject.SetActive(false);
                return;
            }
            rewardedAdsForCarModification?.Init(RewardedVideoItem.Car, "Car " + carId, _carPrice.car);
        }
        else
            // Gold, and money with no video offer: the price alone buys the car.
            videoButton?.SetActive(false);
        if (currency == CurrencyInGame1.NA) return;
        if (icon is not null) icon.Sprite = GameConstants.instance?.CurrencyIcon(currency);
        if (price is not null)
            price.Value = currency == CurrencyInGame1.Video
                ? _carPrice.GetVideoNum() + " / " + _carPrice.VideoPrice
                : Strings.Score(_carPrice.carPrice.price);
        GameObject.SetActive(true);
        rewardedAdsForCarModification?.ActivateButtonForNonVideoItems();
    }

    /// <summary>Bound to the buy button: a video for a video car, otherwise pays and unlocks, or says the wallet is short.</summary>
    public void TryBuy()
    {
        if (carPrice is null) return;
        var p = carPrice.carPrice;
        if (p.currency == CurrencyInGame1.Video)
        {
            rewardedAdsForCarModification?.ShowRewardedAd();
            return;
        }
        var progress = GameProgress.instance;
        if (progress is null || !progress.IsMoneySufficient(p.price, p.currency, true)) return;
        progress.MoneyChange(-p.price, p.currency, CurrencySource.Car, "");
        carSelector?.UnlockCar();
    }

    /// <summary>After each counted video: the car is bought once none remain; the progress is saved and the count shown again.</summary>
    public void RewardedVideoCallback()
    {
        if (carPrice is null) return;
        if (carPrice.GetRemainingRewardedCount() <= 0) carSelector?.UnlockCar();
        GameProgress.instance?.SaveAllData();
        GameProgress.instance?.SaveAllToCloud();
        Init(carPrice);
    }
}
