/*
 * Keeps the last pressed item and its lock status, and lets both decide what the button shows and
 * what a press does. The basket event stores the pair and picks the face; TryBuy later acts on the
 * stored pair, not on the face. A currency purchase checks the wallet, charges it, marks the item,
 * raises ItemPurchased and saves. A video purchase goes through RewardedAdsForCarModification on
 * the same object, which counts each view and then calls RewardedVideoCallback.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.UI;

namespace Game.Garage.PurchaseButton;

/// <summary>
/// The pilot page's one purchase button under the item row. It follows the last item pressed and shows one of
/// four faces: locked (unlocked in the career), a price to buy, a video count to watch, or save. A purchase that
/// the wallet cannot pay takes nothing and opens the insufficient-money pop-up; a second press of the same
/// purchase finds the item owned and buys nothing more.
/// </summary>
public class PurchaseButtonManager : Behaviour
{
    public Text? priceText;
    public Text? messageText;
    public Text? buttonText;
    public Image? currencyIcon;
    public Image? basket;
    public RewardedVideoItem itemType = RewardedVideoItem.PilotMod;
    public Sprite?[] buttonIcons = new Sprite?[3];
    private Modification? selectedModification;
    public LockStatus lockStatus;
    private Button? button;
    private RewardedAdsForCarModification? rewardedForCarModification;

    public Modification? SelectedModification => selectedModification;
    public string ButtonLabelKey { get; private set; } = "";

    protected override void Awake()
    {
        button = GetComponent<Button>();
        rewardedForCarModification = GetComponent<RewardedAdsForCarModification>();
        messageText?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Listening only while enabled, with the matching removal in OnDisable, keeps a hidden button
    /// from changing its item and stops the handler being added twice.
    /// </summary>
    protected override void OnEnable() => EventManager.OnItemAddedIntoBasket += EventManager_OnItemAddedIntoBasket;

    protected override void OnDisable() => EventManager.OnItemAddedIntoBasket -= EventManager_OnItemAddedIntoBasket;

    public void EventManager_OnItemAddedIntoBasket(Modification _Modification, LockStatus _lockStatus)
    {
        selectedModification = _Modification;
        lockStatus = _lockStatus;
        // Ends any video polling left from the previous item and makes the button usable; for a
        // video item PrepareVideo then starts the polling again while views remain.
        rewardedForCarModification?.ActivateButtonForNonVideoItems();
        string key;
        switch (_lockStatus)
        {
            case LockStatus.Locked:
                SetMessagePanel("UNLOCK_IN_CAREER");
                key = "LOCKED";
                break;
            case LockStatus.Unlocked when _Modification.currency == CurrencyInGame1.Video:
                PrepareVideo(_Modification);
                // For a video item the price field is the number of videos needed, so it goes in
                // as the total, and GetVideoNum takes the place of the price: 1 and 3 give "1 /
                // 3".
                SetPriceOnButton(_Modification.currency, _Modification.GetVideoNum(), _Modification.price);
                key = "WATCH_VIDEO";
                break;
            case LockStatus.Unlocked:
            // A price the wallet cannot cover keeps the same buy face; the shortfall is worked out
            // only on the press, in TryBuy.
            case LockStatus.NotEnoughCurrency:
                SetPriceOnButton(_Modification.currency, _Modification.price, 0);
                key = "BUY";
                break;
            case LockStatus.Purchased:
                SetForSaveButton();
                // Returns rather than breaks because SetForSaveButton has already set its own
                // label, and key has no value on this path.
                return;
            default:
                return;
        }
        SetButtonText(key);
    }

    private void PrepareVideo(Modification item) =>
        rewardedForCarModification?.Init(itemType, "pilot " + (GameManager.instance?.CurrentPilotId ?? 0), item.GetType().Name);

    /// <summary>Whether the save face would change anything: another item, or the same item on a pilot not yet saved as chosen.</summary>
    public bool ShouldSave()
    {
        // Only a pilot item has a saved slot to compare with here, so another kind of item, or
        // none, counts as something to save.
        if (selectedModification is not PilotModification item) return true;
        var pilots = GameProgress.instance?.AllData.pilots;
        var index = GameManager.instance?.CurrentPilotIndex ?? 0;
        // int.MinValue stands for "nothing saved": a pilot index out of range or a slot without an
        // entry then differs from an ordinary item id, and the save goes ahead.
        var sel = pilots is not null && index >= 0 && index < pilots.Count && pilots[index].mods.TryGetValue(item.mod, out var slot) ? slot.selectedModId : int.MinValue;
        return sel != item.IDAndSatatus.id || (GameManager.instance?.isSelectedPilotChanged() ?? false);
    }

    /// <summary>
    /// A balance equal to the price is enough: 500 - 500 = 0 passes, 499 - 500 = -1 does not.
    /// Missing progress or a missing currency counts as a balance of 0.
    /// </summary>
    public bool CheckIfHasEnoughCurrency(CurrencyInGame1 currency, int value) =>
        (GameProgress.instance?.AllData.currencyAndValuesDict.GetValueOrDefault(currency) ?? 0) - value >= 0;

    /// <summary>Bound to the button.</summary>
    public void TryBuy()
    {
        var item = selectedModification;
        if (item is null) return;
        AudioManager.instance?.PlayButtonSFX();
        var progress = GameProgress.instance;
        if (lockStatus == LockStatus.Purchased)
        {
            if (!ShouldSave()) return;
            GameManager.instance?.SavePilotChange();
            item.SaveAsSelected();
            Save();
            return;
        }
        if (lockStatus == LockStatus.Locked) return;
        if (item.currency == CurrencyInGame1.Video)
        {
            // Prepared again right before showing, so that the ad component holds the item
            // selected now and the current pilot's category.
            PrepareVideo(item);
            rewardedForCarModification?.ShowRewardedAd();
            return;
        }
        if (!CheckIfHasEnoughCurrency(item.currency, item.price))
        {
            ShowNotEnoughPanel(item);
            return;
        }
        rewardedForCarModification?.ActivateButtonForNonVideoItems();
        // A free item skips the wallet but is still marked, announced and saved below.
        if (item.price > 0) progress?.MoneyChange(-item.price, item.currency, CurrencySource.Mod, "");
        Log.Info(" GameManager.Instance.CurrentPilotId !!" + (GameManager.instance?.CurrentPilotId ?? 0));
        // The face turns to "SAVE" before anything else can press it again: a double press buys once.
        MarkBought(item);
        // Raised after MarkBought, so listeners that read the item's state find it owned and
        // chosen.
        EventManager.ItemPurchased(item);
        Save();
    }

    // The chosen pilot is kept, the item owned and chosen, and the face shows "SAVE".
    private void MarkBought(Modification item)
    {
        GameManager.instance?.SavePilotChange();
        item.SaveAsPurchased();
        item.SaveAsSelected();
        // From here on TryBuy takes the save branch, which never charges.
        lockStatus = LockStatus.Purchased;
        SetForSaveButton();
    }

    private static void Save()
    {
        GameProgress.instance?.SaveAllData();
        GameProgress.instance?.SaveAllToCloud();
    }

    private static void ShowNotEnoughPanel(Modification item)
    {
        var wallet = GameProgress.instance?.AllData.currencyAndValuesDict.GetValueOrDefault(item.currency) ?? 0;
        // The missing amount is passed as a negative number: a wallet of 300 and a price of 500
        // give -200.
        EventManager.ShowPopUp(PopUpType.InsufficientMoney, new PopUpInsufficientArguments(wallet - item.price, item.currency));
    }

    /// <summary>After each counted video: the last one buys and chooses the item; the row and the face follow, and the progress is saved.</summary>
    public void RewardedVideoCallback()
    {
        var item = selectedModification;
        if (item is null) return;
        // The ad component counts the view before it calls this method, so 0 remaining means the
        // view just watched was the last. Earlier views skip the marking but still raise the event
        // and save, which keeps the partial count.
        if (item.GetRemainingRewardedCount() <= 0) MarkBought(item);
        EventManager.ItemPurchased(item);
        Save();
    }

    public void SetMessagePanel(string messageKey)
    {
        if (basket is not null)
        {
            basket.GameObject.SetActive(true);
            // Icon 2 belongs to the message face and icon 0 to the price face; an array too short
            // for the index gives no sprite instead of an exception.
            basket.Sprite = buttonIcons.Length > 2 ? buttonIcons[2] : null;
        }
        // The icon is hidden by its alpha while its object stays active; SetPriceOnButton brings
        // it back by assigning a whole new colour.
        if (currencyIcon is not null) currencyIcon.Color = currencyIcon.Color.WithAlpha(0f);
        priceText?.GameObject.SetActive(false);
        if (messageText is not null)
        {
            messageText.Value = LocalizationManager.Instance.GetLocalizedText(messageKey);
            messageText.GameObject.SetActive(true);
        }
    }

    public void SetPriceOnButton(CurrencyInGame1 currency, int price, int totalVideoToWatch)
    {
        if (currencyIcon is not null)
        {
            currencyIcon.Color = selectedModification?.GetCurrencyColor() ?? Color.White;
            currencyIcon.Sprite = GameConstants.instance?.CurrencyIcon(currency);
        }
        if (basket is not null)
        {
            basket.GameObject.SetActive(true);
            basket.Sprite = buttonIcons.Length > 0 ? buttonIcons[0] : null;
        }
        if (priceText is not null)
        {
            // A total of 0 means a plain currency price and adds no " / " part.
            priceText.Value = Strings.Score(price)
                + (totalVideoToWatch != 0 ? " / " + totalVideoToWatch.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
            priceText.GameObject.SetActive(true);
        }
        messageText?.GameObject.SetActive(false);
    }

    public void SetForSaveButton()
    {
        if (currencyIcon is not null) currencyIcon.Color = currencyIcon.Color.WithAlpha(0f);
        basket?.GameObject.SetActive(false);
        priceText?.GameObject.SetActive(false);
        SetButtonText("SAVE");
        messageText?.GameObject.SetActive(false);
    }

    public void SetButtonText(string keyText)
    {
        // The key is kept beside the translated text, so the current face can be read in any
        // language.
        ButtonLabelKey = keyText;
        if (buttonText is not null) buttonText.Value = LocalizationManager.Instance.GetLocalizedText(keyText);
    }
}
