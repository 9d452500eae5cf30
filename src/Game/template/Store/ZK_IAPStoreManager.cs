using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Platform.Store;

namespace Game.Template.Store;

/// <summary>
/// The store buttons' hooks. Each asks the store for the product and grants its goods only when the purchase
/// completed; a refused or cancelled purchase grants nothing and shows the store's message.
/// </summary>
public sealed class ZK_IAPStoreManager : Behaviour
{
    public const string RemoveAdsProduct = "template.removeads";
    public const string CoinsProductPrefix = "template.coins.";
    public const string GemsProductPrefix = "template.gems.";
    public const string UnlockAllCarsProduct = "template.unlockallcars";

    /// <summary>Where the store's answer is shown to the player; its panel is this text's object or a parent given here.</summary>
    public Text? messageText;
    public GameObject? messagePanel;

    public void removeAds() => Buy(RemoveAdsProduct, () => ZK_SaveData.Instance.checkAd = 1);

    /// <summary>Nothing is sold under these in the second game.</summary>
    public void unlockAllLevels() { }
    public void unlockEverything() { }

    /// <summary>Every car of the car selection, once bought.</summary>
    public void unlockAllPlayers() => Buy(UnlockAllCarsProduct, () => ZK_PlayerSelection.instance?.unlockAllPlayers());

    /// <summary>A coin pack of <paramref name="n"/> coins.</summary>
    public void addCoins(int n) => Buy(CoinsProductPrefix + n, () => ZK_SaveData.Instance.Coins += n);

    /// <summary>A gem pack of <paramref name="n"/> gems.</summary>
    public void addGems(int n) => Buy(GemsProductPrefix + n, () => ZK_SaveData.Instance.Gems += n);

    private void Buy(string product, Action grant)
    {
        var answered = false;
        Stores.Current.Purchase(product, (outcome, message) =>
        {
            if (answered) return; // a store that answers twice pays once
            answered = true;
            if (outcome == PurchaseOutcome.Completed) grant();
            else
            {
                Log.Info($"Store: '{product}' not bought ({outcome}): {message}");
                Show(message);
            }
        });
    }

    private void Show(string message)
    {
        if (messageText is not null) messageText.Value = message;
        (messagePanel ?? messageText?.GameObject)?.SetActive(true);
    }
}
