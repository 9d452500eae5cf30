using Engine.Assets;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace Content.Data;

/// <summary>The pictures of the constants' tables: currency, car and prize icons, reward and race-type pictures, stars.</summary>
public static class GameConstantsSprites
{
    /// <summary>Fills the picture tables of <paramref name="constants"/>; the reward and race-type tables must be filled first.</summary>
    public static void Fill(GameConstants constants)
    {
        foreach (var currency in Enum.GetValues<CurrencyInGame1>())
            constants.currencyIconDict[currency] = Resources.Load<Sprite>(CatalogueSprites.CurrencyPath(currency));
        foreach (var id in CatalogueSprites.CarIconIds())
            constants.carIconDict[id] = Resources.Load<Sprite>(CatalogueSprites.CarIconPath(id));
        foreach (var (type, info) in constants.rewardTypeDict)
        {
            info.bigImage = Resources.Load<Sprite>(CatalogueSprites.RewardPath(type, "Big"));
            info.mediumIcon = Resources.Load<Sprite>(CatalogueSprites.RewardPath(type, "Medium"));
            info.smallIcon = Resources.Load<Sprite>(CatalogueSprites.RewardPath(type, "Small"));
        }
        foreach (var (raceType, info) in constants.raceTypeDict)
        {
            info.icon = Resources.Load<Sprite>(CatalogueSprites.RaceTypePath(raceType));
            info.gradientMat = new Material(null, raceType + " Gradient") { Color = TileColor(raceType) };
        }
        constants.starLit = Resources.Load<Sprite>(CatalogueSprites.StarLitPath);
        constants.starDim = Resources.Load<Sprite>(CatalogueSprites.StarDimPath);
    }

    /// <summary>The colour of a race type's menu tile.</summary>
    public static Color TileColor(RaceType raceType) => raceType switch
    {
        RaceType.CLASSIC => new Color(0.20f, 0.45f, 0.85f),
        RaceType.SLALOM => new Color(0.85f, 0.25f, 0.30f),
        RaceType.CONE => new Color(0.95f, 0.50f, 0.10f),
        RaceType.PERFECT_DRIFT => new Color(0.90f, 0.72f, 0.15f),
        RaceType.PRECISION => new Color(0.55f, 0.25f, 0.80f),
        RaceType.EDGE => new Color(0.10f, 0.70f, 0.80f),
        _ => new Color(0.25f, 0.70f, 0.35f),
    };
}
