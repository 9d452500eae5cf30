namespace Game.Core.Catalogue;

/// <summary>The designers' values of a pilot and its save record.</summary>
public class PilotProperties : ItemProperties
{
    public const string SelectPilotPlaceholder = "_SELECT A PILOT";

    /// <summary>The pilot's name, one of the names of the pilot id table.</summary>
    public string pilot = "";
    public Price pilotPrice = new();

    protected override string LutPath => ID_String_LUT_SO.PilotLutPath;
    protected override string Placeholder => SelectPilotPlaceholder;
    protected override string ItemName => pilot;

    /// <summary>Takes the id of <see cref="pilot"/> from the pilot id table; unchanged when the name is not there.</summary>
    public void SetIdForCar() => TakeIdFromTable();

    protected override bool NoNameChosen() => base.NoNameChosen() || pilot == "SELECT A PILOT";

    /// <summary>The price minus the videos watched so far.</summary>
    public int GetRemainingRewardedVideoCount() => pilotPrice.price - WatchedVideos();

    protected override IDAndStatusJson? LiveRecord() =>
        GameProgress.instance is { } progress ? RecordAt(progress.AllData.pilots, progress.GetPilotIndex(JsonProperties.id)) : null;
}
