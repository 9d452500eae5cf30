
/*
 * Lists the pilots and turns a row into a Pilot_SO that costs nothing and starts purchased. Create
 * loads the look lists through PilotModsData, whose Register must therefore have run before it.
 */
namespace Content.Data;

/// <summary>The designers' pilots. Every pilot can be chosen; only their looks are sold.</summary>
public static class PilotsData
{
    public const string Folder = "Data/Pilots/";

    public sealed record Row(int Id, string Asset, string Model);

    /// <summary>
    /// Ids link a pilot to its stock looks and list paths in PilotModsData, so keep them unique.
    /// </summary>
    public static readonly Row[] Rows =
    {
        new(1, "Pilot Ace", "Pilot01"),
        new(2, "Pilot Blaze", "Pilot02"),
        new(3, "Pilot Comet", "Pilot03"),
        new(4, "Pilot Dusk", "Pilot04"),
    };

    public static Pilot_SO Create(Row row)
    {
        var pilot = new Pilot_SO { name = row.Asset };
        pilot.pilotProperties.pilot = row.Model;
        pilot.pilotProperties.pilotPrice = new Price(CurrencyInGame1.Money, 0);
        pilot.pilotProperties.JsonProperties = new IDAndStatusJson { id = row.Id, status = LockStatus.Purchased };
        pilot.specificModificationLists = PilotModsData.ListsOf(row.Id);
        return pilot;
    }
}
