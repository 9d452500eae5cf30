namespace Game.Template.Catalogues;

/// <summary>What the catalogue files keep of an entry: its watched-video count and whether it is unlocked.</summary>
public interface ICatalogueEntry
{
    int Watched { get; set; }
    int VideosNeeded { get; }
    int Price { get; }
    bool IsUnlocked { get; set; }
}
