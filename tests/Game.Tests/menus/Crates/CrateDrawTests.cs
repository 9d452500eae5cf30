/*
 * Checks how a crate list turns a number from 0 to 1 into a reward index by weight, first with
 * chosen inputs and then with many seeded random draws. List builds rewards that differ only in
 * weight, so the index alone tells which one was drawn.
 */
using Engine.Maths;

namespace Game.Tests.Menus.Crates;

public class CrateDrawTests
{
    private static CrateReward_List_SO List(params int[] weights)
    {
        var list = new CrateReward_List_SO { name = "Test List" };
        foreach (var w in weights)
            list.crateRewardList.Add(new CrateReward_SO { crateReward = new CrateReward { _probability = w, _amount = 100 } });
        return list;
    }

    /// <summary>
    /// Weights 10, 30 and 60 give running sums 10, 40 and 100. A draw of 39.9 is below 40 and takes
    /// index 1, while 40 itself already belongs to index 2.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0)]   // r = 5
    [InlineData(0.399f, 1)]  // r = 39.9
    [InlineData(0.40f, 2)]   // r = 40
    [InlineData(1.0f, 2)]    // r = the sum
    [InlineData(0f, 0)]
    public void TheDrawWalksTheWeightsInOrder(float unit, int index)
    {
        Assert.Equal(index, List(10, 30, 60).DrawIndex(unit));
    }

    /// <summary>
    /// A draw of 0 skips the zero weight in front, and a draw of 50 passes both index 1 and the
    /// zero after it. With no weight at all the last index is taken.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 50, 0, 50 }, 0.0f, 1)]
    [InlineData(new[] { 0, 50, 0, 50 }, 0.5f, 3)]
    [InlineData(new[] { 0, 0, 0 }, 0.3f, 2)]
    public void WeightZeroIsNeverDrawnUnlessAllAreZero(int[] weights, float unit, int index)
    {
        Assert.Equal(index, List(weights).DrawIndex(unit));
    }

    [Fact]
    public void SeededDrawsFollowTheWeights()
    {
        var weights = new[] { 5, 15, 30, 50 };
        var list = List(weights);
        // The fixed seed makes the counts repeatable. The weights add up to 100, so each divided
        // by 100 is its expected share, give or take 0.01.
        GameRandom.Seed(1234);
        const int draws = 100_000;
        var counts = new int[weights.Length];
        for (var i = 0; i < draws; i++) counts[list.GetRandomGiftIndexes()]++;
        for (var i = 0; i < weights.Length; i++)
            Assert.InRange(counts[i] / (double)draws, weights[i] / 100.0 - 0.01, weights[i] / 100.0 + 0.01);
    }

    [Fact]
    public void AnEmptyListDrawsNothing()
    {
        Assert.Empty(List().GetRandomRewardsAndClaimThem(3));
    }
}
