using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.UI;

namespace Game.Template.Catalogues;

/// <summary>A wheel option: the model put on the car, its icon, coin price and videos.</summary>
public sealed class ChangableWheel : ICatalogueEntry
{
    [JsonIgnore] public Prefab? wheel;
    [JsonIgnore] public Sprite? WheelIcon;
    public int WheelPrice;
    public int totalVideos;
    public int watchVideo;
    public bool Unlocked;

    int ICatalogueEntry.Watched { get => watchVideo; set => watchVideo = value; }
    int ICatalogueEntry.VideosNeeded => totalVideos;
    int ICatalogueEntry.Price => WheelPrice;
    bool ICatalogueEntry.IsUnlocked { get => Unlocked; set => Unlocked = value; }
}
