/*
 * Tests two operations on save records: finding the career season that rewards a car, and turning
 * the whole cloud bundle into bytes and back. The season search reads its seasons from a Database
 * component, so that has to exist and be filled before the search is called.
 */
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Core.Save;

public class SaveRecordOperationTests
{
    /// <summary>
    /// Builds a season of two tracks where only the last challenge of the last track can carry a
    /// car, so a search that looks at the first track or the first challenge finds nothing.
    /// </summary>
    private static Career_Season_SO Season(int? carRewardId)
    {
        var season = new Career_Season_SO();
        season.careerTracks.Add(new Track_Career_SO());
        var last = new Track_Career_SO();
        last.challanges.Add(new TrackChallange());
        var bonus = new TrackChallange();
        if (carRewardId is { } id) bonus._reward = new ChallangeReward { rewardType = RewardTypes.Car, itemId = id };
        last.challanges.Add(bonus);
        season.careerTracks.Add(last);
        return season;
    }

    [Theory]
    [InlineData(7, -1)]
    [InlineData(5, 2)]
    public void SeasonThatGivesACar_IsTheFirstWhoseLastBonusRewardsIt(int carId, int expected)
    {
        using var host = new HeadlessHost();
        var database = new GameObject("Database").AddComponent<Database>();
        // Car 5 is given at index 2 and again at index 4, and the lower index must win; car 7 is
        // given nowhere, which yields -1.
        database.allCareerSeasons.AddRange(new[] { Season(null), Season(3), Season(5), Season(null), Season(5) });

        var car = new CarJson { iDAndStatus = new IDAndStatusJson { id = carId } };

        Assert.Equal(expected, car.FindSeasonIndexWhichGivesThisCarAsReward());
    }

    [Fact]
    public void CloudBundle_RoundTripsThroughBytes()
    {
        using var host = new HeadlessHost();
        var bundle = new AllCloudSaveData { selectedLanguage = "tr" };
        bundle.allData.selectedCar = 9;
        bundle.allCareerData.generalInfo.lastPlayedTrackIndex = 4;
        // Subscribe fills the third slot, hence { 0, 0, 1 } below.
        bundle.SetFreeRewardInt(FreeRewardType.Subscribe);

        var back = AllCloudSaveData.FromBytes(bundle.ToBytes());

        Assert.Equal("tr", back.SelectedLanguage);
        Assert.Equal(9, back.AllData.SelectedCarID);
        Assert.Equal(4, back.AllCareerData.GeneralInfo.LastPlayedTrack);
        Assert.Equal(new[] { 0, 0, 1 }, back.freeRewardsInt);
        Assert.StartsWith("{\"AllData\":{", bundle.ToString());
    }
}
