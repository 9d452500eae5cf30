using Engine.Assets;

namespace Game.Core.Catalogue;

/// <summary>
/// What the designers' values of a car and of a pilot share: the save record, the name chosen from an id
/// table with the id taken from it, the designers' help text, and the live record of the save tree.
/// </summary>
public abstract class ItemProperties
{
    /// <summary>The item's record; the live save tree holds this very object until a saved record replaces it.</summary>
    public IDAndStatusJson JsonProperties = new();

    /// <summary>Resource path of the id table the name is chosen from.</summary>
    protected abstract string LutPath { get; }

    /// <summary>The first entry of the choice list, standing for "nothing chosen".</summary>
    protected abstract string Placeholder { get; }

    /// <summary>The chosen name.</summary>
    protected abstract string ItemName { get; }

    /// <summary>The choice list of the name: the placeholder, then the id table's names.</summary>
    public List<string> ValidStrings()
    {
        var names = new List<string> { Placeholder };
        var lut = Resources.Load<ID_String_LUT_SO>(LutPath);
        if (lut is not null) names.AddRange(lut.GetItemNames());
        return names;
    }

    /// <summary>The help text under the name.</summary>
    public string Control_ID() =>
        NoNameChosen()
            ? "SELECT A CAR AND PRESS ID BUTTON!"
            : "Don't forget to:\n1)Press Set Id For Car (above) \n2)Hierarchy/Database/Check For IDs button!";

    protected virtual bool NoNameChosen() => string.IsNullOrEmpty(ItemName) || ItemName == Placeholder;

    /// <summary>Takes the id of the name from the id table; unchanged when the name is not there.</summary>
    protected void TakeIdFromTable()
    {
        if (Resources.Load<ID_String_LUT_SO>(LutPath)?.IdOf(ItemName) is { } id) JsonProperties.id = id;
    }

    /// <summary>The item's record in the live save tree, found by id; none before the progress exists.</summary>
    protected abstract IDAndStatusJson? LiveRecord();

    /// <summary>The record at a catalogue position of the live save tree's list; none past its end.</summary>
    protected static IDAndStatusJson? RecordAt(IReadOnlyList<IItemRecord> records, int index) =>
        index < records.Count ? records[index].IDAndStatusJson : null;

    /// <summary>Rewarded videos watched towards the item: the live record's count, else the asset's own.</summary>
    protected int WatchedVideos() => LiveRecord()?.videoNum ?? JsonProperties.videoNum;
}
