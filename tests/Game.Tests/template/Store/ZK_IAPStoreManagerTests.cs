/*
 * Covers in-game purchases, from the request to the store through to the coins, gems or ad removal
 * granted. ZK_IAPStoreManager asks whatever Stores.Current holds, so one test uses the desktop
 * store, which refuses, and the other puts a scripted store in its place before buying.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Platform.Store;

namespace Game.Tests.Template.Store;

public class ZK_IAPStoreManagerTests
{
    /// <summary>
    /// Calls back with all its answers in order, before Purchase returns, which lets a test report
    /// the same purchase twice.
    /// </summary>
    private sealed class AnsweringStore(params PurchaseOutcome[] answers) : IStore
    {
        public readonly List<string> Asked = new();

        public void Purchase(string productId, Action<PurchaseOutcome, string> done)
        {
            Asked.Add(productId);
            foreach (var a in answers) done(a, a.ToString());
        }
    }

    private static ZK_IAPStoreManager Store()
    {
        var store = new GameObject("Store").AddComponent<ZK_IAPStoreManager>();
        store.messageText = new GameObject("Message").AddComponent<Text>();
        // Hidden at first, so finding it active later proves that the refusal was shown.
        store.messageText.GameObject.SetActive(false);
        return store;
    }

    [Fact]
    public void OnTheDesktop_EveryPurchaseIsRefused_GrantsNothing_AndSaysWhy()
    {
        using var host = new HeadlessHost();
        var store = Store();

        store.addCoins(5000);
        store.addGems(50);
        store.removeAds();

        Assert.Equal((0, 0, 0), (ZK_SaveData.Instance.Coins, ZK_SaveData.Instance.Gems, ZK_SaveData.Instance.checkAd));
        Assert.Equal(DesktopStore.RefusedMessage, store.messageText!.Value);
        Assert.True(store.messageText.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { PurchaseOutcome.Completed }, 5000)]
    [InlineData(new[] { PurchaseOutcome.Completed, PurchaseOutcome.Completed }, 5000)] // answered twice: paid once
    [InlineData(new[] { PurchaseOutcome.Cancelled }, 0)]
    public void ACoinPack_IsGrantedOnlyByACompletedPurchase_Once(PurchaseOutcome[] answers, int coins)
    {
        using var host = new HeadlessHost();
        var fake = new AnsweringStore(answers);
        Stores.Current = fake;

        Store().addCoins(5000);

        Assert.Equal(coins, ZK_SaveData.Instance.Coins);
        // The product id is the prefix followed by the amount, and the store is asked once however
        // many answers it gives.
        Assert.Equal(new[] { ZK_IAPStoreManager.CoinsProductPrefix + 5000 }, fake.Asked);
    }
}
