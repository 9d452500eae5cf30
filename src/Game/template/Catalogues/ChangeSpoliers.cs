/*
 * Describes one spoiler option and maps its field names to ICatalogueEntry through explicit
 * members, so CatalogueFiles can restore watchVideo and Unlocked; Selected and SpolierNumber are
 * written to the file but not read back.
 */
using System.Text.Json.Serialization;
using Engine.UI;

namespace Game.Template.Catalogues;

/// <summary>A spoiler option.</summary>
public sealed class ChangeSpoliers : ICatalogueEntry
{
    [JsonIgnore] public Sprite? SpolierIcon;
    public int SpolierNumber;
    public int SpolierPrice;
    public int totalVideos;
    public int watchVideo;
    public bool Unlocked;
    public bool Selected;

    int ICatalogueEntry.Watched { get => watchVideo; set => watchVideo = value; }
    int ICatalogueEntry.VideosNeeded => totalVideos;
    int ICatalogueEntry.Price => SpolierPrice;
    bool ICatalogueEntry.IsUnlocked { get => Unlocked; set => Unlocked = value; }
}
