/*
 * Checks what the reward claim pop-up does to the player's progress and to its own cards, on the
 * shipped menu run headless. A test builds a MenuWorld, hands the pop-up a daily reward or a crate
 * type, steps the host through the animation and then reads cards, sounds or balances. The
 * progress readers go through the static GameProgress.instance, so they need a started MenuWorld.
 * Crate waits are sums of the pop-up's own timing constants plus a small margin, so they follow
 * when those constants change.
 */
namespace Game.Tests.Menus.RewardClaim;

public class RewardClaimTests
{
    /// <summary>
    /// A currency without an entry counts as 0, so a start balance can be read before any was
    /// earned.
    /// </summary>
    private static int Balance(CurrencyInGame1 currency) =>
        GameProgress.instance!.AllData.currencyAndValuesDict.TryGetValue(currency, out var v) ? v : 0;

    /// <summary>
    /// First throws when no car has the id, so a wrong id fails the test instead of reading as a
    /// locked car.
    /// </summary>
    private static LockStatus CarStatus(int id) =>
        GameProgress.instance!.AllData.cars.First(c => c.IDAndStatusJson!.id == id).IDAndStatusJson!.status;

    /// <summary>
    /// The rows with 0 and 0 prove that neither balance moves for that kind; they do not look at
    /// the modification or card itself.
    /// </summary>
    public static TheoryData<RewardTypes, int, int, int> Kinds => new()
    {
        // kind, amount, money change, gold change
        { RewardTypes.Money, 500, 500, 0 },
        { RewardTypes.Gold, 20, 0, 20 },
        { RewardTypes.PilotModification, 1, 0, 0 },
        { RewardTypes.CarModification, 1, 0, 0 },
        { RewardTypes.Random_Reward_Card, 1, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ADailyReward_ChangesTheProgressOnce_EvenWhenItsPopUpIsClosedAndReopened(RewardTypes kind, int amount, int money, int gold)
    {
        using var menu = new MenuWorld();
        var popUp = menu.Router.rewardClaimPopUp!;
        var reward = new ChallangeReward { rewardType = kind, _amount = amount, currencySource = CurrencySource.Daily_Reward };
        var money0 = Balance(CurrencyInGame1.Money);
        var gold0 = Balance(CurrencyInGame1.Gold);

        popUp.DealWithDailyReward(reward);
        menu.Host.StepSeconds(1f);
        // Hiding the object bypasses the claim button. The same reward instance is then passed
        // again, so a second grant would show as 1000 instead of 500 in the Money row.
        popUp.GameObject.SetActive(false);
        popUp.DealWithDailyReward(reward);
        menu.Host.StepSeconds(1f);

        Assert.Equal(money0 + money, Balance(CurrencyInGame1.Money));
        Assert.Equal(gold0 + gold, Balance(CurrencyInGame1.Gold));
        Assert.True(popUp.claimButton!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void ACarReward_UnlocksAndClaimsTheCar_Once()
    {
        using var menu = new MenuWorld();
        var popUp = menu.Router.rewardClaimPopUp!;
        var carId = GameProgress.instance!.AllData.cars.Last().IDAndStatusJson!.id;
        // Guards the premise: with a car already purchased, the last check would pass without any
        // grant.
        Assert.NotEqual(LockStatus.Purchased, CarStatus(carId));

        popUp.DealWithDailyReward(new ChallangeReward { rewardType = RewardTypes.Car, itemId = carId, _amount = 1 });

        // No host step comes before this check, so the unlock has to happen inside the call
        // itself.
        Assert.Equal(LockStatus.Purchased, CarStatus(carId));
    }

    [Fact]
    public void AnAmateurCrate_GrantsThreePrizesFirst_ThenTurnsTheMiddleCard_AndTheSideCards1Point2SecondsLater()
    {
        using var menu = new MenuWorld();
        var popUp = menu.Router.rewardClaimPopUp!;
        // Folds both currencies into one number, a gold counting as 1000, so any mix of prizes can
        // be checked: 300 money and 2 gold add 2300.
        var total0 = Balance(CurrencyInGame1.Money) + 1000 * Balance(CurrencyInGame1.Gold);

        popUp.DealWithCreateRewards(CrateType.Amateur);

        // Granted before anything is shown: money and gold prizes all change a balance.
        Assert.Equal(3, popUp.Shown.Count);
        var expected = total0 + popUp.Shown.Sum(r => r.rewardType == RewardTypes.Gold ? 1000 * r.amount : r.amount);
        Assert.Equal(expected, Balance(CurrencyInGame1.Money) + 1000 * Balance(CurrencyInGame1.Gold));
        Assert.True(popUp.crateAnim!.ActiveSelf);
        Assert.All(popUp.rewardCards, c => Assert.False(c.GameObject.ActiveSelf));

        menu.Host.StepSeconds(RewardClaimPopUp.CrateSeconds + 0.05f);
        Assert.True(popUp.rewardCards[0].GameObject.ActiveSelf);
        Assert.False(popUp.rewardCards[1].GameObject.ActiveSelf);

        // The 0.05 s margin of the previous wait still counts, so this ends just after the side
        // cards are due.
        menu.Host.StepSeconds(RewardClaimPopUp.SideCardsDelay);
        Assert.All(popUp.rewardCards, c => Assert.True(c.GameObject.ActiveSelf));
        menu.Host.StepSeconds(3 * RewardClaimPopUp.CardTurnDelay);
        Assert.True(popUp.claimButton!.GameObject.ActiveSelf);
        // The sequences are compared in order, so prize i must stand on card i.
        Assert.Equal(popUp.Shown.Select(r => Strings.Score(r.amount)), popUp.rewardCards.Select(c => c.amountText!.Value));

        menu.Click("Canvas Reward Claim/Reward Claim PopUp/Claim Button");
        Assert.False(popUp.GameObject.ActiveSelf);
        // The prizes were granted on opening, so the claim click must leave the total as it was.
        Assert.Equal(expected, Balance(CurrencyInGame1.Money) + 1000 * Balance(CurrencyInGame1.Gold));
    }

    [Fact]
    public void EveryTurningCard_PlaysItsSlideThenItsFlipSound()
    {
        using var menu = new MenuWorld();
        var popUp = menu.Router.rewardClaimPopUp!;
        var cards = popUp.rewardCards;
        Assert.All(cards, c => Assert.True(c.cardSlideSource?.Clip is not null && c.cardTurnSource?.Clip is not null, $"{c.GameObject.Name} has no sounds"));
        // 0 means not heard yet, which is why the frames below count from 1.
        var slideFrame = new int[cards.Length];
        var turnFrame = new int[cards.Length];

        popUp.DealWithCreateRewards(CrateType.Amateur);
        var seconds = RewardClaimPopUp.CrateSeconds + RewardClaimPopUp.SideCardsDelay + 3 * RewardClaimPopUp.CardTurnDelay + 1f;
        for (var frame = 1; frame <= (int)(seconds * 60f); frame++)
        {
            menu.Host.Step();
            for (var i = 0; i < cards.Length; i++)
            {
                if (slideFrame[i] == 0 && cards[i].cardSlideSource!.IsPlaying) slideFrame[i] = frame;
                if (turnFrame[i] == 0 && cards[i].cardTurnSource!.IsPlaying) turnFrame[i] = frame;
            }
        }

        for (var i = 0; i < cards.Length; i++)
        {
            Assert.True(slideFrame[i] > 0, $"card {i} slid in silently");
            // A flip never heard stays 0 and fails here too, as does one starting in the same
            // frame as its slide.
            Assert.True(turnFrame[i] > slideFrame[i], $"card {i} turned over silently or before its slide");
        }
    }

    [Fact]
    public void AFreeGift_RevealsOneCard_WithoutWaitingForSideCards()
    {
        using var menu = new MenuWorld();
        var popUp = menu.Router.rewardClaimPopUp!;

        popUp.DealWithCreateRewards(CrateType.Free_Gift);
        // SideCardsDelay is left out of the wait, so a claim button held back for side cards would
        // still be hidden below.
        menu.Host.StepSeconds(RewardClaimPopUp.CrateSeconds + RewardClaimPopUp.CardTurnDelay + 0.1f);

        Assert.Single(popUp.Shown);
        Assert.True(popUp.claimButton!.GameObject.ActiveSelf);
        Assert.False(popUp.rewardCards[1].GameObject.ActiveSelf);
    }
}
