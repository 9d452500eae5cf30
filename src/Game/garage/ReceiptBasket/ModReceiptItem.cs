/*
 * Holds one slot's pending purchase as an item and a price. ModReceiptManager fills the pair
 * through SetModification, adds up the prices and, after charging, calls SaveAsPurchased. Setting
 * the price to 0 is what empties a row; the item reference stays, so code that needs the slot can
 * still read it.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Game.Garage.ReceiptBasket;

/// <summary>One row of the basket: the last item for sale pressed in its slot and its price; a price of 0 is an empty row.</summary>
public class ModReceiptItem : Behaviour
{
    private Image? _currencyIcon;
    public Text? itemHeaderText;
    public Text? itemPriceText;
    private Modification? selectedModification;
    private int _itemPrice;

    /// <summary>
    /// Looks the icon up on demand because the manager may ask for it before Awake has run, as on
    /// an inactive row.
    /// </summary>
    public Image? currencyIcon => _currencyIcon ??= Transform.Find("Currency Icon")?.GameObject.GetComponent<Image>();
    public Modification? SelectedModification => selectedModification;
    public int itemPrice { get => _itemPrice; set => _itemPrice = value; }

    protected override void Awake() => _currencyIcon = Transform.Find("Currency Icon")?.GameObject.GetComponent<Image>();

    public void SetModification(int _price, Modification? _selectedMod)
    {
        _itemPrice = _price;
        selectedModification = _selectedMod;
        // The pair is already stored, so an emptied row only keeps its old texts and icon, and the
        // manager hides it at price 0.
        if (_price <= 0 || _selectedMod is null)
        {
            TDebug.Log("!! price < 0 !!");
            return;
        }
        if (itemPriceText is not null)
        {
            itemPriceText.Value = Strings.Score(_price);
            itemPriceText.Color = Color.White;
        }
        if (currencyIcon is { } icon) icon.Sprite = GameConstants.instance?.CurrencyIcon(_selectedMod.currency);
        if (itemHeaderText is not null && _selectedMod is CarModification car && GameConstants.instance?.carModNameDict.TryGetValue(car.mod, out var key) == true)
            itemHeaderText.Value = LocalizationManager.Instance.GetLocalizedText(key);
    }

    public void SaveAsPurchased()
    {
        selectedModification?.SaveAsPurchased();
        selectedModification?.SaveAsSelected();
        // Clearing the price here means the caller must charge the wallet first, and a second pass
        // over the rows charges nothing.
        _itemPrice = 0;
    }

    public void DeleteItemFromBasket() => _itemPrice = 0;

    /// <summary>The row's remove control: the row empties and the slot's saved look goes back on the car.</summary>
    public void RemoveItemFromBasketAndRefreshList()
    {
        AudioManager.instance?.PlayButtonSFX();
        // Cleared before the refresh below, which hides rows by price and recomputes the totals.
        _itemPrice = 0;
        var basket = Transform.Parent?.GameObject.GetComponentInParent<ModReceiptManager>();
        basket?.ShowOnlyNonpurchasedItems();
        if (selectedModification is CarModification car && GameManager.instance?.ModPartsOnCar is { } parts)
            parts.SetSavedModOnCar(GameManager.instance.CurrentCarIndex, car.mod);
    }
}
