using Engine.Core;
using Engine.Logging;
using Engine.UI;

namespace Game.Garage.ReceiptBasket;

/// <summary>
/// The receipt basket of the car modification page ("Car Modification Panel/Price Panel"): one row per slot with
/// the last item for sale pressed there, the totals per currency, and the buy control that pays every row at
/// once, marks the items owned and chosen, saves and returns to the page's first slot. It checks every currency
/// it charges before it charges any: either every row is bought and saved, or nothing is taken and the
/// insufficient-money pop-up says what is missing.
/// </summary>
public class ModReceiptManager : Behaviour, IModReceipt
{
    /// <summary>The slots the basket has a row for, in row order.</summary>
    public static readonly Mods[] BasketSlots =
    {
        Mods.Color, Mods.Rim, Mods.Side_Decal, Mods.Neon, Mods.HeadlightColor, Mods.Caliper_Color,
        Mods.Glass_Color, Mods.Camber, Mods.Suspension, Mods.Spoiler,
    };

    private StateMachine_MainMenu? stateMachine_MainMenu;
    public GameObject? receiptItemPrefab;
    public SerializableDictionary<Mods, ModReceiptItem> modAndReceiptItem_Dict = new();
    public LockStatus lastAddedItemLockStatus;
    /// <summary>The total on the buy control (the first text under the basket unless the page names one).</summary>
    public Text? totalPriceTextINBuyButton;
    public Text? buttonText;
    public Text? totalMoneyPriceTextInRecieptPanel;
    /// <summary>The gold part of the total, shown beside the money total when the basket holds gold items.</summary>
    public Text? totalGoldText;
    public Transform? Content;
    public GameObject? FinalReceiptPanel;
    public ModificationChanger? _modificationChanger;
    public bool isReceiptItemsReady;

    public int PurchaseCount { get; private set; }

    protected override void Awake()
    {
        stateMachine_MainMenu = Transform.Root.GameObject.GetComponent<StateMachine_MainMenu>();
        totalPriceTextINBuyButton ??= GetComponentInChildren<Text>(includeInactive: true);
        FinalReceiptPanel?.SetActive(false);
    }

    protected override void OnEnable()
    {
        FinalReceiptPanel?.SetActive(false);
        EventManager.OnItemAddedIntoBasket += OnItemAddedIntoBasket;
        EventManager.OnInsufficientCardsArePaidWithGold += EventManager_OnInsufficientCardsArePaidWithGold;
        if (isReceiptItemsReady) ShowOnlyNonpurchasedItems();
    }

    protected override void OnDisable()
    {
        EventManager.OnItemAddedIntoBasket -= OnItemAddedIntoBasket;
        EventManager.OnInsufficientCardsArePaidWithGold -= EventManager_OnInsufficientCardsArePaidWithGold;
    }

    protected override void Start() => BuildRows();

    private void BuildRows()
    {
        if (isReceiptItemsReady) return;
        var existing = Content?.GameObject.GetComponentsInChildren<ModReceiptItem>(includeInactive: true) ?? [];
        Log.Info("LENGTH : " + existing.Length);
        for (var i = 0; i < BasketSlots.Length; i++)
        {
            ModReceiptItem? row;
            if (i < existing.Length) row = existing[i];
            else
            {
                if (receiptItemPrefab is null || Content is null) break;
                row = GameObject.Instantiate(receiptItemPrefab, Content).GetComponent<ModReceiptItem>();
                TDebug.Log("Pooling receipt item button");
            }
            if (row is null) continue;
            if (row.currencyIcon is { } icon && GameConstants.instance is { } constants)
                icon.Sprite = constants.CurrencyIcon(constants.GetCurrency(BasketSlots[i]));
            modAndReceiptItem_Dict[BasketSlots[i]] = row;
        }
        isReceiptItemsReady = true;
        ShowOnlyNonpurchasedItems();
    }

    public void OnItemAddedIntoBasket(Modification selectedModification, LockStatus lockStatus)
    {
        lastAddedItemLockStatus = lockStatus;
        TDebug.Log("TYPE : " + selectedModification.GetType().Name);
        if (selectedModification is not CarModification car) return;
        Log.Info("ITEM EKLENDI" + car.IDAndSatatus.id);
        if (!isReceiptItemsReady) BuildRows();
        if (modAndReceiptItem_Dict.TryGetValue(car.mod, out var row))
            row.SetModification(lockStatus == LockStatus.Purchased ? 0 : car.price, car);
        ShowOnlyNonpurchasedItems();
    }

    /// <summary>The plain sum of the rows' prices.</summary>
    public int GetTotalPrice() => modAndReceiptItem_Dict.Values.Sum(r => r.itemPrice);

    /// <summary>The rows' prices summed per currency.</summary>
    public Dictionary<CurrencyInGame1, int> TotalsByCurrency()
    {
        var totals = new Dictionary<CurrencyInGame1, int>();
        foreach (var row in modAndReceiptItem_Dict.Values)
        {
            if (row.itemPrice == 0 || row.SelectedModification is not { } item) continue;
            totals[item.currency] = totals.GetValueOrDefault(item.currency) + Math.Abs(row.itemPrice);
        }
        return totals;
    }

    /// <summary>Every wallet the basket charges holds its part of the total.</summary>
    public bool CheckIfEnoughCurrency() => FirstShortfall() is null;

    private (CurrencyInGame1 Currency, int Missing)? FirstShortfall()
    {
        var wallets = GameProgress.instance?.AllData.currencyAndValuesDict;
        foreach (var (currency, total) in TotalsByCurrency())
        {
            var balance = wallets?.GetValueOrDefault(currency) ?? 0;
            if (balance - total < 0) return (currency, balance - total);
        }
        return null;
    }

    public bool IsBasketEmpty() => GetTotalPrice() <= 0;

    /// <summary>Shows the rows that still cost something and the totals; "SAVE" on the buy control when nothing costs.</summary>
    public void ShowOnlyNonpurchasedItems()
    {
        var total = 0;
        foreach (var row in modAndReceiptItem_Dict.Values)
        {
            var show = row.itemPrice != 0;
            if (row.GameObject.ActiveSelf != show) row.GameObject.SetActive(show);
            if (show) total += Math.Abs(row.itemPrice);
        }
        Log.Info("TotalPrice = " + total);
        var totals = TotalsByCurrency();
        var money = totals.GetValueOrDefault(CurrencyInGame1.Money);
        var gold = totals.GetValueOrDefault(CurrencyInGame1.Gold);
        if (total <= 0)
        {
            SetTotals("0", "SAVE");
            totalGoldText?.Transform.Parent?.GameObject.SetActive(false);
            return;
        }
        SetTotals(Strings.Score(money), "BUY");
        if (totalGoldText is not null)
        {
            totalGoldText.Transform.Parent?.GameObject.SetActive(gold > 0);
            totalGoldText.Value = Strings.Score(gold);
        }
    }

    private void SetTotals(string value, string labelKey)
    {
        if (totalPriceTextINBuyButton is not null) totalPriceTextINBuyButton.Value = value;
        if (totalMoneyPriceTextInRecieptPanel is not null) totalMoneyPriceTextInRecieptPanel.Value = value;
        if (buttonText is not null) buttonText.Value = LocalizationManager.Instance.GetLocalizedText(labelKey);
    }

    /// <summary>The buy control: asks for confirmation when there is something to pay and the wallets can pay it.</summary>
    public void BuyProcessBegin()
    {
        AudioManager.instance?.PlayButtonSFX();
        if (GetTotalPrice() > 0 && CheckIfEnoughCurrency()) FinalReceiptPanel?.SetActive(true);
        else TryPurchase();
    }

    /// <summary>Buys the basket when every wallet can pay its part; otherwise the pop-up shows what is missing and nothing is taken.</summary>
    public void TryPurchase()
    {
        if (FirstShortfall() is { } shortfall)
        {
            EventManager.ShowPopUp(PopUpType.InsufficientMoney, new PopUpInsufficientArguments(shortfall.Missing, shortfall.Currency));
            return;
        }
        PurchaseItemsInBasket();
    }

    public void PurchaseItemsInBasket()
    {
        var progress = GameProgress.instance;
        if (progress is null) return;
        // Checked again here: the confirmation may come after the wallets changed.
        if (!CheckIfEnoughCurrency()) return;
        PurchaseCount++;
        foreach (var row in modAndReceiptItem_Dict.Values)
        {
            if (row.itemPrice > 0 && row.SelectedModification is { } item)
            {
                progress.MoneyChange(-row.itemPrice, item.currency, CurrencySource.Mod, "");
                row.SaveAsPurchased();
            }
            EventManager.ItemPurchased(null);
        }
        _modificationChanger?.FillSelectedMods();
        ShowOnlyNonpurchasedItems();
        progress.AllData.SelectedCarID = progress.GetCarID(GameManager.instance?.CurrentCarIndex ?? 0);
        progress.SaveAllData();
        progress.SaveAllToCloud();
        EmptyBasket();
        stateMachine_MainMenu?.CarModificationMainPage();
    }

    public void EmptyBasket()
    {
        foreach (var row in modAndReceiptItem_Dict.Values) row.DeleteItemFromBasket();
        ShowOnlyNonpurchasedItems();
        if (FinalReceiptPanel is { ActiveSelf: true }) FinalReceiptPanel.SetActive(false);
        else stateMachine_MainMenu?.HomeButton_Action();
    }

    /// <summary>The page's back control: straight home with an empty basket, else asks first.</summary>
    public void BackButtonAction()
    {
        if (GetTotalPrice() <= 0) stateMachine_MainMenu?.HomeButton_Action();
        else EventManager.ShowPopUp(PopUpType.ConfirmModificationExit, new PopUpBasicArguments());
    }

    public void CloseConfirmation() => FinalReceiptPanel?.SetActive(false);

    public void EventManager_OnInsufficientCardsArePaidWithGold(bool isItPaid, int goldPaid)
    {
        if (!isItPaid) return;
        GameProgress.instance?.MoneyChange(-goldPaid, CurrencyInGame1.Gold, CurrencySource.Mod, "");
        foreach (var row in modAndReceiptItem_Dict.Values)
            if (row.itemPrice < 0) row.itemPrice = -row.itemPrice;
        TryPurchase();
    }

    public void LogPurchasedModEvent(int carID, Mods mod, int id)
    {
    }
}
