using System.Text.Json.Serialization;
using Engine.Maths;
using Engine.UI;

namespace Game.Template.Catalogues;

/// <summary>A neon option: the light colour, the glow of its button, its swatch.</summary>
public sealed class NeoColor : ICatalogueEntry
{
    [JsonIgnore] public Color colorN;
    [JsonIgnore] public Color ColorE;
    [JsonIgnore] public Sprite? ColorImage;
    [JsonIgnore] public Color Dummy;
    public int TotalVideo;
    public int WatchedVideo;
    public int CoinsPrice;
    public bool Unlocked;

    int ICatalogueEntry.Watched { get => WatchedVideo; set => WatchedVideo = value; }
    int ICatalogueEntry.VideosNeeded => TotalVideo;
    int ICatalogueEntry.Price => CoinsPrice;
    bool ICatalogueEntry.IsUnlocked { get => Unlocked; set => Unlocked = value; }
}
