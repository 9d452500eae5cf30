namespace Game.Core.Catalogue;

/// <summary>The designers' values of a car and its save record.</summary>
public class CarProperties : ItemProperties
{
    public const string SelectCarPlaceholder = "_SELECT A CAR";

    /// <summary>The car's name, one of the names of the car id table.</summary>
    public string car = "";
    public Price carPrice = new();
    public int videoPrice;

    public bool isRightSteering;

    /// <summary>The car's class; a career track asks for a car of its class.</summary>
    public CarClass carClass = CarClass.E;
    public CarSpecs carSpecs = new();

    public int VideoPrice => videoPrice;

    protected override string LutPath => ID_String_LUT_SO.CarLutPath;
    protected override string Placeholder => SelectCarPlaceholder;
    protected override string ItemName => car;

    /// <summary>One more rewarded video watched towards the car, in memory; the caller saves.</summary>
    public void SaveAsOneRewardedWatched()
    {
        var record = LiveRecord();
        if (record is not null) record.videoNum++;
    }

    /// <summary>Videos still to watch; below 0 when more were watched than needed.</summary>
    public int GetRemainingRewardedCount() => videoPrice - GetVideoNum();

    public int GetVideoNum() => WatchedVideos();

    // ---- designer aids ----

    /// <summary>Takes the id of <see cref="car"/> from the car id table; unchanged when the name is not there.</summary>
    public void SetIdForCar() => SetCarId();

    public void SetCarId() => TakeIdFromTable();

    protected override IDAndStatusJson? LiveRecord() =>
        GameProgress.instance is { } progress ? RecordAt(progress.AllData.cars, progress.GetCarIndex(JsonProperties.id)) : null;
}
