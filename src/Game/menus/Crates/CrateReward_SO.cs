namespace Game.Menus.Crates;

/// <summary>A data asset holding one crate prize.</summary>
public class CrateReward_SO : DataAsset
{
    public CrateReward crateReward = new();
}
