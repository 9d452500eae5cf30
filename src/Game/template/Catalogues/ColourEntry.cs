using System.Text.Json.Serialization;
using Engine.Maths;
using Engine.UI;

namespace Game.Template.Catalogues;

/// <summary>A colour option (body, rim, trail light, smoke, spoiler colour): its swatch, videos, price and lock.</summary>
public class ColourEntry : PricedEntry
{
    [JsonIgnore] public Color color;
    [JsonIgnore] public Sprite? ColorImage;
}

/// <summary>What a colour-like option costs in videos or coins, and whether it is unlocked, under the files' names.</summary>
public abstract class PricedEntry : ICatalogueEntry
{
    public int TotalVideo;
    public int WatchedVideo;
    public int CoinsPrice;
    public bool Unlocked;

    int ICatalogueEntry.Watched { get => WatchedVideo; set => WatchedVideo = value; }
    int ICatalogueEntry.VideosNeeded => TotalVideo;
    int ICatalogueEntry.Price => CoinsPrice;
    bool ICatalogueEntry.IsUnlocked { get => Unlocked; set => Unlocked = value; }
}

public sealed class ColorCh : ColourEntry { }
public sealed class RimColor : ColourEntry { }
public sealed class TrailLight : ColourEntry { }
public sealed class Smoke : ColourEntry { }
public sealed class ColorSp : ColourEntry { }
