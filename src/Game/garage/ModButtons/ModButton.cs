using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.UI;

namespace Game.Garage.ModButtons;

/// <summary>
/// An item button: the item's picture or colour swatch, its price with the currency icon while it is for sale
/// (red when the wallet is short, the videos watched of those needed for a video item), a lock for items the
/// career unlocks and a tick on the saved choice. Switching its toggle on presses it: the item goes on the model
/// and the basket, the purchase button and the camera hear of it.
/// </summary>
public class ModButton : ModButtonBase
{
    public Transform? pricePanel;
    public Text? priceText;
    public Image? currencyIcon;
    public Image? imageForColors;
    public Image? imageForImages;
    public LockStatus lockStatus;
    public string sourceAdress = "";
    public CanvasGroup? cg;
    public Toggle? toggle;
    /// <summary>Shown on items the career unlocks.</summary>
    public GameObject? lockMark;
    /// <summary>Shown on the saved choice of the slot.</summary>
    public GameObject? selectedMark;

    protected override void Awake()
    {
        cg ??= GetComponent<CanvasGroup>();
        toggle ??= GetComponent<Toggle>();
        ListenToToggle();
    }

    protected void ListenToToggle()
    {
        if (toggle is null) return;
        toggle.OnValueChanged.RemoveAllListeners();
        toggle.OnValueChanged.AddListener(OnToggle);
    }

    private void OnToggle(bool value)
    {
        Log.Info("value : " + (value ? "True" : "False"));
        if (!value) return;
        Log.Info(GameObject.Name);
        ButtonPressed();
    }

    protected override void OnEnable() => EventManager.OnItemPurchased += OnModsPurchased;

    protected override void OnDisable() => EventManager.OnItemPurchased -= OnModsPurchased;

    public override void Init(Modification modification)
    {
        if (toggle is not null && toggle.Group is null && Transform.Parent?.GameObject.GetComponent<ToggleGroup>() is { } group) toggle.Group = group;
        DealWithButtonStatus();
    }

    /// <summary>
    /// The saved record at this button's place among its siblings (the item's place in its list) on the current
    /// car or pilot; <c>Locked</c> past the saved list's end; <c>UnlockedAndNotSeen</c> for a button without an item.
    /// </summary>
    public override LockStatus GetLockStatus()
    {
        if (GetModification() is not { } item) return LockStatus.UnlockedAndNotSeen;
        var list = item.SavedSlot()?.idAndStatusList;
        var position = Transform.GetSiblingIndex();
        return list is not null && position < list.Count ? list[position].status : LockStatus.Locked;
    }

    public override Modification? GetModification() => null;

    public override void SetActivate(bool active)
    {
        isActive = active;
        if (cg is null)
        {
            Log.Info("go " + GameObject.Name);
            return;
        }
        cg.Alpha = active ? 1f : 0f;
        cg.Interactable = active;
        cg.BlocksRaycasts = active;
    }

    /// <summary>Pilot items: previews the item for every state a button can show and tells the purchase button.</summary>
    public virtual void ButtonPressed()
    {
        AudioManager.instance?.PlayButtonSFX();
        if (GetModification() is not { } item || (int)lockStatus > (int)LockStatus.NotEnoughCurrency) return;
        ApplyItem();
        EventManager.ItemAddedIntoBasket(item, lockStatus);
    }

    public void ApplyItem()
    {
        var item = GetModification();
        if (item is null)
        {
            Log.Info("GetModificationNull");
            return;
        }
        item.ApplyMod();
    }

    /// <summary>Announces the item with its shown state (bound to a control).</summary>
    public void AddToBasket()
    {
        if (GetModification() is { } item) EventManager.ItemAddedIntoBasket(item, lockStatus);
    }

    /// <summary>After any purchase every shown button reads its state again.</summary>
    public virtual void OnModsPurchased(Modification? mod)
    {
        if (GameObject.ActiveInHierarchy) DealWithButtonStatus();
    }

    /// <summary>The state step: hides the price of owned and locked items; shows it white or red by what the wallet holds.</summary>
    public void DealWithButtonStatus()
    {
        if (!isActive) return;
        lockStatus = GetLockStatus();
        var item = GetModification();
        lockMark?.SetActive(lockStatus == LockStatus.Locked);
        selectedMark?.SetActive(IsSavedChoice());
        if (lockStatus is LockStatus.Purchased or LockStatus.Locked || item is null)
        {
            pricePanel?.GameObject.SetActive(false);
            return;
        }
        var sufficient = item.currency == CurrencyInGame1.Video || (GameProgress.instance?.IsMoneySufficient(item.price, item.currency, false) ?? false);
        if (!sufficient) lockStatus = LockStatus.NotEnoughCurrency;
        if (lockStatus is not (LockStatus.Unlocked or LockStatus.UnlockedAndNotSeen or LockStatus.NotEnoughCurrency)) return;
        pricePanel?.GameObject.SetActive(true);
        if (priceText is not null)
        {
            priceText.Value = item.currency == CurrencyInGame1.Video
                ? item.GetVideoNum() + " / " + item.price
                : Strings.Score(item.price);
            var e = sufficient ? 1f : 0f;
            priceText.Color = new Color(1f, e, e, 1f);
        }
        if (currencyIcon is not null)
        {
            currencyIcon.Sprite = GameConstants.instance?.CurrencyIcon(item.currency);
            currencyIcon.Color = Color.White;
        }
    }

    /// <summary>Whether this button's item is the saved choice of its slot.</summary>
    protected bool IsSavedChoice() => GetModification()?.IsSavedChoice() ?? false;

    /// <summary>The preview step: the item's swatch or picture, by its class.</summary>
    protected void SetButtonInfoBySelectedMod(Modification item)
    {
        var (prefix, swatch) = ModPreviews.Of(item);
        if (prefix is null)
        {
            Log.Error("ModButton dosyasinda gerekli ekleme yapilmamis!");
            return;
        }
        sourceAdress = prefix;
        var sprite = Engine.Assets.Resources.Load<Sprite>(sourceAdress + Strings.GetIdAs_01_10(item.IDAndSatatus.id));
        if (swatch)
        {
            if (imageForColors is not null)
            {
                imageForColors.Sprite = sprite;
                imageForColors.Color = Color.White;
                imageForColors.GameObject.SetActive(true);
            }
            imageForImages?.GameObject.SetActive(false);
        }
        else
        {
            if (imageForImages is not null)
            {
                imageForImages.Sprite = sprite;
                imageForImages.GameObject.SetActive(true);
            }
            imageForColors?.GameObject.SetActive(false);
        }
    }
}
