
namespace Game.Core.Tracks;

/// <summary>The designers' values of a track asset.</summary>
public class Track
{
    public RaceType raceType;
    public WorldName worldName;
    public TrackName trackName;

    /// <summary>Laps of the race.</summary>
    public int loopCount = 1;
    public CurrencyInGame1 currency;
    public int price;

    /// <summary>The track's id and the status a new save starts with; a quick-play track's live record is this object.</summary>
    public TrackJson jsonProperties = new();
}
