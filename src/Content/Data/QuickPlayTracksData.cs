
/*
 * Generates the quick-play track rows once, when the class is initialized, and turns single rows
 * into Track_SO objects on request. Build crosses the four worlds in Places with an eleven-entry
 * plan, giving 44 rows. A track's id and price are worked out from its world index and plan
 * position, so reordering either list changes both.
 */
namespace Content.Data;

/// <summary>
/// The quick-play tracks: eleven per world that has places, every race type in each, on the world's day,
/// night, winter (or crazy) and freestyle places. The first track of each world is owned from the start.
/// </summary>
public static class QuickPlayTracksData
{
    public const string Folder = "Data/Tracks/";

    public sealed record Row(int Id, RaceType RaceType, TrackName Place, int Laps, CurrencyInGame1 Currency, int Price, LockStatus Status);

    /// <summary>
    /// Must stay above Rows, whose initializer runs Build and reads this array; declared later, it
    /// would still be null at that point.
    /// </summary>
    private static readonly (WorldName World, TrackName Day, TrackName Night, TrackName Third, TrackName Free)[] Places =
    {
        (WorldName.RUSSIA, TrackName.RED_SQUARE_DAY, TrackName.RED_SQUARE_NIGHT, TrackName.RED_SQUARE_WINTER, TrackName.RED_SQUARE_FREESTYLE),
        (WorldName.USA, TrackName.BROOKLYN_DAY, TrackName.BROOKLYN_NIGHT, TrackName.BROOKLYN_WINTER, TrackName.BROOKLYN_FREESTYLE),
        (WorldName.TURKEY, TrackName.TURKEY_DAY, TrackName.TURKEY_NIGHT, TrackName.TURKEY_WINTER, TrackName.TURKEY_FREESTYLE),
        (WorldName.DUBAI, TrackName.DUBAI_DAY, TrackName.DUBAI_NIGHT, TrackName.DUBAI_CRAZY, TrackName.DUBAI_FREESTYLE),
    };

    public static IReadOnlyList<Row> Rows { get; } = Build();

    private static List<Row> Build()
    {
        var rows = new List<Row>();
        for (var w = 0; w < Places.Length; w++)
        {
            var (_, day, night, third, free) = Places[w];
            // (race type, place, laps) in the world's menu order
            var plan = new (RaceType, TrackName, int)[]
            {
                (RaceType.CLASSIC, day, 2),
                (RaceType.SLALOM, day, 1),
                (RaceType.CONE, night, 1),
                (RaceType.PERFECT_DRIFT, day, 1),
                (RaceType.PRECISION, night, 1),
                (RaceType.EDGE, third, 1),
                (RaceType.FREE, free, 1),
                (RaceType.CLASSIC, night, 3),
                (RaceType.SLALOM, third, 1),
                (RaceType.CONE, third, 1),
                (RaceType.PERFECT_DRIFT, night, 1),
            };
            for (var i = 0; i < plan.Length; i++)
            {
                var (raceType, place, laps) = plan[i];
                // Worlds start 20 ids apart: the first uses 101 to 111, the second 121 to 131. A
                // plan of more than 20 entries would run into the next world's ids.
                var id = 101 + w * 20 + i;
                var (currency, price, status) = PriceOf(w, i);
                rows.Add(new Row(id, raceType, place, laps, currency, price, status));
            }
        }
        return rows;
    }

    // Each world costs more than the one before; every third track sells for gold.
    private static (CurrencyInGame1, int, LockStatus) PriceOf(int world, int position)
    {
        // Tested first so that the opening track of a world is free and owned whatever the
        // formulas below would give.
        if (position == 0) return (CurrencyInGame1.Money, 0, LockStatus.Purchased);
        // Positions 2, 5 and 8 cost gold: in the second world (index 1), position 5 costs 10 * 2 +
        // 5 * 5 = 45.
        if (position % 3 == 2) return (CurrencyInGame1.Gold, 10 * (world + 1) + 5 * position, LockStatus.Unlocked);
        // The remaining tracks cost money, from 2,250 (world 0, position 1) up to 13,500 (world 3,
        // position 10).
        return (CurrencyInGame1.Money, 1_500 * (world + 1) + 750 * position, LockStatus.Unlocked);
    }

    /// <summary>
    /// The world is derived from the place through TrackScenes, not from the World column in
    /// Places, which Build discards. The id in the name keeps names distinct.
    /// </summary>
    public static Track_SO Create(Row row) => new()
    {
        name = $"{row.Place} {row.RaceType} {row.Id}",
        track = new Track
        {
            raceType = row.RaceType,
            worldName = TrackScenes.WorldOf(row.Place),
            trackName = row.Place,
            loopCount = row.Laps,
            currency = row.Currency,
            price = row.Price,
            jsonProperties = new TrackJson { id = row.Id, status = row.Status },
        },
    };
}
