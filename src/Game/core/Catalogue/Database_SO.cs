namespace Game.Core.Catalogue;

/// <summary>An older catalogue asset of tracks and cars; nothing in the game reads it.</summary>
public class Database_SO : DataAsset
{
    public List<Track_SO> allTracks = new();
    public List<Car_SO> allCars = new();
}
