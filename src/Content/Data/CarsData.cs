
/*
 * Holds the table of cars and turns a row into a Car_SO. CatalogueData registers Create for each
 * row under a path made from Asset, and CatalogueSprites reads the rows for icons and class
 * colours. Career prizes, modification lists and icon paths refer to a car by its id, so an id
 * cannot be changed here alone.
 */
namespace Content.Data;

/// <summary>The designers' cars, from the stock E-class hatch to the A-class prize car of the career.</summary>
public static class CarsData
{
    public const string Folder = "Data/Cars/";

    /// <summary>
    /// Asset names the resource and its path, while Model is the name put into carProperties. Price
    /// is counted in Currency. The four closing figures lie between 0.30 and 0.95 in the table.
    /// </summary>
    public sealed record Row(int Id, string Asset, string Model, CarClass Class, CurrencyInGame1 Currency, int Price, int VideoPrice,
        LockStatus Status, float Drift, float TopSpeed, float Acceleration, float Handling);

    /// <summary>The id of the car the career's last season gives as its big prize.</summary>
    public const int PrizeCarId = 10;

    /// <summary>
    /// Ids must be unique, because lookups take the first match. Car 1 is the one already
    /// Purchased, and the prize car is the one that starts Locked.
    /// </summary>
    public static readonly Row[] Rows =
    {
        new(1, "Kestrel E1", "Kestrel", CarClass.E, CurrencyInGame1.Money, 0, 0, LockStatus.Purchased, 0.45f, 0.30f, 0.35f, 0.50f),
        new(2, "Pixie E2", "Pixie", CarClass.E, CurrencyInGame1.Money, 8_000, 0, LockStatus.Unlocked, 0.50f, 0.34f, 0.40f, 0.48f),
        new(3, "Vanta D1", "Vanta", CarClass.D, CurrencyInGame1.Money, 22_000, 0, LockStatus.Unlocked, 0.55f, 0.45f, 0.46f, 0.55f),
        new(4, "Okami D2", "Okami", CarClass.D, CurrencyInGame1.Gold, 60, 0, LockStatus.Unlocked, 0.62f, 0.44f, 0.50f, 0.52f),
        new(5, "Bruiser C1", "Bruiser", CarClass.C, CurrencyInGame1.Money, 48_000, 0, LockStatus.Unlocked, 0.60f, 0.62f, 0.64f, 0.50f),
        new(6, "Zephyr C2", "Zephyr", CarClass.C, CurrencyInGame1.Video, 6, 6, LockStatus.Unlocked, 0.68f, 0.58f, 0.60f, 0.62f),
        new(7, "Ronin B1", "Ronin", CarClass.B, CurrencyInGame1.Money, 95_000, 0, LockStatus.Unlocked, 0.74f, 0.72f, 0.70f, 0.68f),
        new(8, "Tempest B2", "Tempest", CarClass.B, CurrencyInGame1.Gold, 240, 0, LockStatus.Unlocked, 0.80f, 0.76f, 0.74f, 0.70f),
        new(9, "Apex A1", "Apex", CarClass.A, CurrencyInGame1.Money, 185_000, 0, LockStatus.Unlocked, 0.86f, 0.88f, 0.86f, 0.80f),
        new(PrizeCarId, "Valkyrie A2", "Valkyrie", CarClass.A, CurrencyInGame1.Gold, 650, 0, LockStatus.Locked, 0.95f, 0.94f, 0.92f, 0.88f),
    };

    /// <summary>
    /// Searches the rows in order and throws InvalidOperationException for an id that no row has.
    /// </summary>
    public static CarClass ClassOf(int carId) => Rows.First(r => r.Id == carId).Class;

    public static Car_SO Create(Row row)
    {
        var car = new Car_SO { name = row.Asset };
        car.carProperties.car = row.Model;
        car.carProperties.carPrice = new Price(row.Currency, row.Price);
        car.carProperties.videoPrice = row.VideoPrice;
        car.carProperties.carClass = row.Class;
        car.carProperties.JsonProperties = new IDAndStatusJson { id = row.Id, status = row.Status };
        // The four figures are stored by Specs key, so a new one needs both a column in Row and a
        // line here.
        car.carProperties.carSpecs[Specs.Drift] = row.Drift;
        car.carProperties.carSpecs[Specs.Top_Speed] = row.TopSpeed;
        car.carProperties.carSpecs[Specs.Acceleration] = row.Acceleration;
        car.carProperties.carSpecs[Specs.Handling] = row.Handling;
        car.specificModificationLists = CarModsData.ListsOf(row.Id);
        return car;
    }
}
