using Engine.Logging;
using Engine.Maths;

namespace Game.Menus.Crates;

/// <summary>A crate's prize list: prizes are drawn by weight and claimed at once.</summary>
public class CrateReward_List_SO : DataAsset, IRewardList
{
    public List<CrateReward_SO> crateRewardList = new();

    /// <summary>
    /// Draws <paramref name="howManyRewards"/> prizes one after another (a prize can come up more than once),
    /// claims each as it is drawn and answers them in order. An empty list draws nothing.
    /// </summary>
    public Rewards[] GetRandomRewardsAndClaimThem(int howManyRewards)
    {
        if (crateRewardList.Count == 0)
        {
            Log.Error($"The crate prize list '{name}' is empty: nothing is drawn");
            return [];
        }
        var drawn = new Rewards[Math.Max(0, howManyRewards)];
        for (var i = 0; i < drawn.Length; i++)
        {
            var reward = crateRewardList[GetRandomGiftIndexes()].crateReward;
            reward.ClaimReward();
            drawn[i] = reward;
        }
        return drawn;
    }

    /// <summary>One weighted draw with the engine's seeded generator.</summary>
    public int GetRandomGiftIndexes() => DrawIndex(GameRandom.Value);

    /// <summary>
    /// The entry a uniform number <paramref name="unit"/> in [0, 1] picks: r = sum of weights x unit, walking the
    /// entries from the first, the first whose weight is above what is left of r; past the end, the last. An entry
    /// of weight 0 is never picked unless all are 0 (then the last always is).
    /// </summary>
    public int DrawIndex(float unit)
    {
        float sum = 0;
        foreach (var entry in crateRewardList) sum += entry.crateReward.probability;
        var r = sum * unit;
        for (var i = 0; i < crateRewardList.Count; i++)
        {
            var weight = crateRewardList[i].crateReward.probability;
            if (r < weight) return i;
            r -= weight;
        }
        return crateRewardList.Count - 1;
    }
}
