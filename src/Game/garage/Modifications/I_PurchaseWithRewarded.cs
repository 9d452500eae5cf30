namespace Game.Garage.Modifications;

/// <summary>Something that rewarded videos buy: one view at a time, counted in the save.</summary>
public interface I_PurchaseWithRewarded
{
    int GetRemainingRewardedCount();

    void SaveAsOneRewardedWatched();
}
