using Engine.Assets;

namespace Game.Core.Catalogue;

/// <summary>The designers' values of a car and its save record.</summary>
public class CarProperties
{
    public const string SelectCarPlaceholder = "_SELECT A CAR";

    /// <summary>The car's name, one of the names of the car id table.</summary>
    public string car = "";
    public Price carPrice = new();
    public int videoPrice;

    /// <summary>The car's record; the live save tree holds this very object until a saved record replaces it.</summary>
    public IDAndStatusJson JsonProperties = new();
    public bool isRightSteering;
    public CarSpecs carSpecs = new();

    public int VideoPrice => videoPrice;

    /// <summary>One more rewarded video watched towards the car, in memory; the caller saves.</summary>
    public void SaveAsOneRewardedWatched()
    {
        var record = LiveRecord();
        if (record is not null) record.videoNum++;
    }

    /// <summary>Videos still to watch; below 0 when more were watched than needed.</summary>
    public int GetRemainingRewardedCount() => videoPrice - GetVideoNum();

    public int GetVideoNum() => LiveRecord()?.videoNum ?? JsonProperties.videoNum;

    // ---- designer aids ----

    /// <summary>The choice list of <see cref="car"/>.</summary>
    public List<string> ValidStrings()
    {
        var names = new List<string> { SelectCarPlaceholder };
        var lut = Resources.Load<ID_String_LUT_SO>(ID_String_LUT_SO.CarLutPath);
        if (lut is not null) names.AddRange(lut.GetItemNames());
        return names;
    }

    /// <summary>Takes the id of <see cref="car"/> from the car id table; unchanged when the name is not there.</summary>
    public void SetIdForCar() => SetCarId();

    public void SetCarId()
    {
        if (Resources.Load<ID_String_LUT_SO>(ID_String_LUT_SO.CarLutPath)?.IdOf(car) is { } id) JsonProperties.id = id;
    }

    /// <summary>The help text under the car name.</summary>
    public string Control_ID() =>
        string.IsNullOrEmpty(car) || car == SelectCarPlaceholder
            ? "SELECT A CAR AND PRESS ID BUTTON!"
            : "Don't forget to:\n1)Press Set Id For Car (above) \n2)Hierarchy/Database/Check For IDs button!";

    private IDAndStatusJson? LiveRecord()
    {
        var progress = GameProgress.instance;
        if (progress is null) return null;
        var cars = progress.AllData.cars;
        var index = progress.GetCarIndex(JsonProperties.id);
        return index < cars.Count ? cars[index].IDAndStatusJson : null;
    }
}
