namespace Game.Tests.Core.Save;

public class SaveJsonWarmUpTests
{
    /// <summary>
    /// The warm-up only helps when its stand-in reaches every record type of the document and reads back whole;
    /// a record the stand-in leaves empty (or one the reader calls damaged) leaves its code cold for the first save.
    /// </summary>
    [Fact]
    public void StandInDocumentsFillEveryRecordAndReadBackWhole()
    {
        var problems = new List<string>();
        var (main, mainRead) = SaveJsonWarmUp.WriteAndRead<AllData>(problems);
        var (career, careerRead) = SaveJsonWarmUp.WriteAndRead<AllCareerData>(problems);

        Assert.Empty(problems);
        Assert.Equal(main, SaveJson.Serialize(mainRead));
        Assert.Equal(career, SaveJson.Serialize(careerRead));
        var car = Assert.Single(mainRead!.cars);
        Assert.Single(Assert.Single(car.mods).Value.IdAndStatusList);
        Assert.Single(Assert.Single(mainRead.pilots).pilot);
        Assert.Single(mainRead.tracks);
        Assert.Single(mainRead.currencyAndValuesDict);
        Assert.Single(Assert.Single(careerRead!.seasonList).trackList);
    }
}
