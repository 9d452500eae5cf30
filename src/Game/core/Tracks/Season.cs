
namespace Game.Core.Tracks;

/// <summary>The designers' values of a career season.</summary>
public class Season
{
    public SeasonNames seasonName;
    public CurrencyInGame1 currency;
    public int price;

    /// <summary>The season's id and starting status.</summary>
    public TrackJson jsonProperties = new();
}
