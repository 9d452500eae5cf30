using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Game.Menus.Overlays;

/// <summary>
/// One balance on the top bar (money, gold or video tokens): its child "Text" counts to each new balance of its
/// currency, white, or red while the balance is 0.
/// </summary>
public class Money_UI_Manager : Behaviour
{
    public CurrencyInGame1 currency;
    public Text? currencyText;
    public Color textColor = Color.White;
    public TextCounter? textCounter;

    protected override void Awake()
    {
        var child = Transform.Find("Text")?.GameObject;
        currencyText ??= child?.GetComponent<Text>();
        textCounter ??= child?.GetComponent<TextCounter>();
    }

    protected override void Start()
    {
        var balance = Balance();
        SetCurrencyText(balance);
        SetColor(balance);
    }

    protected override void OnEnable() => EventManager.OnMoneyChange += OnMoneyChange;

    protected override void OnDisable() => EventManager.OnMoneyChange -= OnMoneyChange;

    private void OnMoneyChange(int totalValue, CurrencyInGame1 changed)
    {
        if (changed != currency) return;
        SetCurrencyText(totalValue);
        SetColor(totalValue);
    }

    /// <summary>Counts the display to <paramref name="value"/>, without sound.</summary>
    public virtual void SetCurrencyText(int value) => textCounter?.SetToValue(value, false);

    private int Balance()
    {
        var values = GameProgress.instance?.AllData.currencyAndValuesDict;
        return values is not null && values.TryGetValue(currency, out var v) ? v : 0;
    }

    private void SetColor(int value)
    {
        var wanted = value == 0 ? new Color(1f, 0f, 0f, 1f) : new Color(1f, 1f, 1f, 1f);
        textColor = wanted;
        if (currencyText is not null && currencyText.Color != wanted) currencyText.Color = wanted;
    }
}
