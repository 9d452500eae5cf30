using Engine.Rendering;
using Engine.UI;

namespace Game.Race.SetUp;

/// <summary>Display data of a race type and the reward kind its races show as their prize.</summary>
public class RaceTypeInfo
{
    /// <summary>Localisation key of the type's name.</summary>
    public string _name = "";

    /// <summary>Localisation key of the type's description.</summary>
    public string info = "";
    public Sprite? icon;
    public RewardTypes endGameReward = RewardTypes.Money;

    /// <summary>The material of the type's tile gradient in the menus.</summary>
    public Material? gradientMat;

    /// <summary>The localised name of <paramref name="raceType"/>'s table entry (not of this record).</summary>
    public string GetLocalizedRaceTypeName(RaceType raceType)
    {
        var table = GameConstants.instance?.raceTypeDict;
        if (table is null || !table.TryGetValue(raceType, out var entry))
        {
            Engine.Logging.Log.Error($"GameConstants has no race type entry for {raceType}.");
            return "";
        }
        return LocalizationManager.Instance.GetLocalizedText(entry._name);
    }
}
