using Game.Core.Enums;

namespace Game.Race;

/// <summary>Display data of a race type and the reward kind its races show as their prize.</summary>
public class RaceTypeInfo
{
    /// <summary>Localisation key of the type's name.</summary>
    public string _name = "";

    /// <summary>Localisation key of the type's description.</summary>
    public string info = "";
    public RewardTypes endGameReward = RewardTypes.Money;
}
