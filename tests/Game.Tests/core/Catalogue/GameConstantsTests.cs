/*
 * Tests the constants' conversions and table look-ups, and the assets that draw on them: tracks,
 * rewards, pictures and requirement texts. Apart from the card conversion, each test builds a
 * CatalogueWorld with the shipped data, so expected values are mostly read from the tables and not
 * written out. Some tests change tables, the game manager or saved settings midway and then ask
 * again, so the order of their steps matters.
 */
using Engine.Core;

namespace Game.Tests.Core.Catalogue;

public class GameConstantsTests
{
    /// <summary>
    /// The rows fit a multiplication by 0.33f, rounded to single precision and then up. 100 cards
    /// give 33, where an exact third would give 34; 300 cards land just above 99 and so give 100.
    /// Another precision or factor would shift these rows.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(10, 4)]
    [InlineData(100, 33)]
    [InlineData(101, 34)]
    [InlineData(300, 100)]
    public void ModCardsToGold_IsTheCeilingOfAThirdInSinglePrecision(int cards, int gold) =>
        Assert.Equal(gold, GameConstants.ModCardsToGoldConvertValue(cards));

    [Fact]
    public void TyresPerRaceType_PrecisionAndEdgeHaveNoEntry()
    {
        using var world = new CatalogueWorld();
        var tires = world.Constants.raceAndTireDict;

        // Sorted by race type because a dictionary's order should not matter; equality also proves
        // that there are no further entries.
        Assert.Equal(new[] { (RaceType.CLASSIC, 1), (RaceType.SLALOM, 2), (RaceType.CONE, 2), (RaceType.PERFECT_DRIFT, 2), (RaceType.FREE, 1) },
            tires.OrderBy(p => p.Key).Select(p => (p.Key, p.Value)));
        // A race type without an entry needs 0 tyres and does not throw.
        Assert.Equal(0, world.Database.allTracks.First(t => t.track.raceType == RaceType.EDGE).TiresNeededForTrack);
    }

    [Fact]
    public void TableLookUps_AnswerTheFirstMatch_OrNA()
    {
        using var world = new CatalogueWorld();
        var constants = world.Constants;

        // At first no reward entry is tied to Camber, so the answer is NA. Writing the mod and a
        // currency into one entry makes the same call find it.
        Assert.Equal(CurrencyInGame1.NA, constants.GetCurrency(Mods.Camber));
        constants.rewardTypeDict[RewardTypes.CarModification].mod = Mods.Camber;
        constants.rewardTypeDict[RewardTypes.CarModification].currency = CurrencyInGame1.Gold;
        Assert.Equal(CurrencyInGame1.Gold, constants.GetCurrency(Mods.Camber));

        Assert.Equal(RewardTypes.Money, constants.GetRewardType(CurrencyInGame1.Money));
        Assert.Equal(RewardTypes.Gold, constants.GetRewardType(CurrencyInGame1.Gold));
        // A currency that no reward entry carries gives NA, and its big picture is null, as the
        // carrier currencies show.
        Assert.Equal(RewardTypes.NA, constants.GetRewardType(CurrencyInGame1.GoldFromCarrier));
        Assert.Same(constants.rewardTypeDict[RewardTypes.Gold].bigImage, constants.BigImage(CurrencyInGame1.Gold));
        Assert.Null(constants.BigImage(CurrencyInGame1.MoneyFromCarrier));
        Assert.Same(constants.starLit, constants.GetStarSprite(true));
        Assert.Same(constants.starDim, constants.GetStarSprite(false));
        Assert.NotSame(constants.starLit, constants.starDim);
    }

    [Fact]
    public void ASecondConstants_IsDestroyed_AndTheFirstStays()
    {
        using var world = new CatalogueWorld();
        // The world's constants are already the instance, so the newcomer must be destroyed by the
        // time AddComponent returns, without any step of the host.
        var second = new GameObject("More constants").AddComponent<GameConstants>();

        Assert.Same(world.Constants, GameConstants.instance);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void QuickPlayReward_IsTheClassicRacesCard_UnlessTheTrackIsTheTrackOfTheDay()
    {
        using var world = new CatalogueWorld();
        _ = world.Progress;
        var slalom = world.Database.allTracks.First(t => t.track.raceType == RaceType.SLALOM);
        var classicCard = world.Constants.raceTypeDict[RaceType.CLASSIC].endGameReward;
        var career = world.Database.allCareerSeasons[0].careerTracks.First(t => t.track.raceType == RaceType.CONE);

        // A quick-play slalom pays the classic card and not its own, while a career track pays the
        // card of its own race type.
        Assert.Equal(classicCard, slalom.GetRewardType());
        Assert.Equal(world.Constants.raceTypeDict[RaceType.CONE].endGameReward, career.GetRewardType());

        // The manager is created only now, so the look-ups above also show that the reward can be
        // found without one.
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.dailyTrackIndex = slalom.TrackIndex;
        Assert.Equal(RewardTypes.Daily_Track_Reward, slalom.GetRewardType());
        // Marking the slalom track as the daily one must not affect other tracks.
        Assert.Equal(classicCard, world.Database.allTracks[0].GetRewardType());
    }

    [Fact]
    public void TrackAsset_AnswersItsPlacesData()
    {
        using var world = new CatalogueWorld();
        var track = world.Database.allTracks.First(t => t.track.trackName == TrackName.BROOKLYN_NIGHT);
        var info = world.Constants.trackInfoDict[TrackName.BROOKLYN_NIGHT];

        // The map time is compared twice, because the track answers it both as its map time and as
        // its start timer.
        Assert.Equal((info.sceneName, info.length, info.mapTime, info.mapTime), (track.SceneName, track.Length, track.MapTime, track.StartTimer));
        Assert.Same(info.ambianceSFX, track.AmbianceSFX);
        // The info holds only a picture's name, while the track gives back the loaded sprite, so
        // names are compared.
        Assert.Equal(info.mapImage_Square, track.MapImage_Square!.Name);
        Assert.Equal(info.krokiImage, track.KrokiImage!.Name);
        Assert.Equal(200, track.EndGameMoneyReward);
        Assert.True(info.isNight);
    }

    [Fact]
    public void AMissingPicture_GivesNone()
    {
        using var world = new CatalogueWorld();
        // Each of these look-ups must answer null for an unknown name, not throw.
        Assert.Null(GameProgress.GetSpriteFromResources(Track_SO.MapThumbnailsPath, "no such map"));
        Assert.Null(GameProgress.GetSpriteFromResources("Textures/no such icon"));
        Assert.Null(new World { worldIcon_name = "nothing here" }.WorldImage);
    }

    [Fact]
    public void RequirementNames_PutTheAmountsIn_SpeedsInThePlayersUnit()
    {
        using var world = new CatalogueWorld();
        global::Content.Languages.LanguageContent.Register();
        // Clearing the static field keeps a manager left by an earlier test, perhaps in another
        // language, out of this one.
        LocalizationManager.instance = null;
        var texts = LocalizationManager.Instance;
        texts.ChangeLanguage("en");
        var challange = new TrackChallange
        {
            _requirements = new[] { new ChallangeRequirement(ChallangeType.ReachSpeed, 100f), new ChallangeRequirement(ChallangeType.DriftPointsContinuous, 1500f) },
        };

        // The unit is read from the save when the text is built, so it is set before each call: 1
        // for kilometres, 0 for miles.
        SaveManager.SaveIsKm(1);
        var kmh = challange.GetNamesOfAllRequirements();
        SaveManager.SaveIsKm(0);
        var mph = challange._requirements[0].GetLocalizedNameWithAmountsApplied();

        var speedText = texts.GetLocalizedText("REACH_SPEED");
        // Makes sure the placeholder exists; otherwise the Replace calls below would change
        // nothing and the comparison would prove little.
        Assert.Contains("XX", speedText);
        // Requirements stand on separate lines, and the second begins with the word for AND. Only
        // the speed carries a unit; the drift score goes in as a plain number.
        Assert.Equal(speedText.Replace("XX", "100 KPH") + "\n" + texts.GetLocalizedText("AND") + " " + texts.GetLocalizedText("CONT_DRIFT_SCORE").Replace("XX", "1500"), kmh);
        // 100 km/h is about 62.1 mph, shown as the whole number 62.
        Assert.Equal(speedText.Replace("XX", "62 MPH"), mph);
        // A number cast to the enum with no text behind it must give an empty string.
        Assert.Equal("", new ChallangeRequirement((ChallangeType)42, 1f).GetLocalizedNameWithAmountsApplied());
    }
}
