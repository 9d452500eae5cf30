using Engine.Assets;

namespace Game.Core.Catalogue;

/// <summary>The designers' values of a pilot and its save record.</summary>
public class PilotProperties
{
    public const string SelectPilotPlaceholder = "_SELECT A PILOT";

    /// <summary>The pilot's name, one of the names of the pilot id table.</summary>
    public string pilot = "";
    public Price pilotPrice = new();

    /// <summary>The pilot's record; the live save tree holds this very object until a saved record replaces it.</summary>
    public IDAndStatusJson JsonProperties = new();

    /// <summary>The choice list of <see cref="pilot"/>.</summary>
    public List<string> ValidStrings()
    {
        var names = new List<string> { SelectPilotPlaceholder };
        var lut = Resources.Load<ID_String_LUT_SO>(ID_String_LUT_SO.PilotLutPath);
        if (lut is not null) names.AddRange(lut.GetItemNames());
        return names;
    }

    /// <summary>Takes the id of <see cref="pilot"/> from the pilot id table; unchanged when the name is not there.</summary>
    public void SetIdForCar()
    {
        if (Resources.Load<ID_String_LUT_SO>(ID_String_LUT_SO.PilotLutPath)?.IdOf(pilot) is { } id) JsonProperties.id = id;
    }

    /// <summary>The help text under the pilot name.</summary>
    public string Control_ID() =>
        string.IsNullOrEmpty(pilot) || pilot == "SELECT A PILOT" || pilot == SelectPilotPlaceholder
            ? "SELECT A CAR AND PRESS ID BUTTON!"
            : "Don't forget to:\n1)Press Set Id For Car (above) \n2)Hierarchy/Database/Check For IDs button!";

    /// <summary>The price minus the videos watched so far; nothing in the game uses it.</summary>
    public int GetRemainingRewardedVideoCount()
    {
        var progress = GameProgress.instance;
        var watched = JsonProperties.videoNum;
        if (progress is not null)
        {
            var pilots = progress.AllData.pilots;
            var index = progress.GetPilotIndex(JsonProperties.id);
            if (index < pilots.Count && pilots[index].IDAndStatusJson is { } record) watched = record.videoNum;
        }
        return pilotPrice.price - watched;
    }
}
