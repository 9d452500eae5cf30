/*
 * Turns the tables of looks below into the item lists that each car offers. Register gives every
 * car and slot pair a resource path with a factory, and ListsOf later loads those paths into one
 * table per car, so Register has to run first. A factory calls List, which takes the ids from
 * IdsOf in order, has Create look each id up in its table and build the item, and lets Settle
 * stamp on name, price and status. Order carries meaning throughout: the first item that reaches a
 * list is the car's stock look and is marked as owned.
 */
using Engine.Assets;
using Engine.Maths;
using Game.Garage.CarMods;
using static Game.Core.Catalogue.LockStatus;
using static Game.Core.Catalogue.CurrencyInGame1;

namespace Content.Data;

/// <summary>
/// The designers' car looks, slot by slot, with their prices, and which list each car offers. Every car offers the
/// same ten slots in the garage's order; its paint list starts with its factory paint, and its rim and spoiler
/// lists start with the set it leaves the factory with, so each car has its own stock look.
/// </summary>
public static class CarModsData
{
    public const string Folder = "Data/Mods/";

    /// <summary>The slots every car offers, in save and garage order.</summary>
    public static readonly Mods[] Slots =
    {
        Mods.Color, Mods.Rim, Mods.Side_Decal, Mods.Neon, Mods.HeadlightColor, Mods.Caliper_Color,
        Mods.Glass_Color, Mods.Camber, Mods.Suspension, Mods.Spoiler,
    };

    /// <summary>
    /// Status is the state an item starts in, copied into a fresh record by Settle. Leaving it out
    /// gives Unlocked, so only rows that start locked or owned need to name it.
    /// </summary>
    public sealed record Price(CurrencyInGame1 Currency, int Amount, LockStatus Status = Unlocked);

    /// <summary>
    /// Police ends up as the item's isPolice flag. Id must be unique within Paints, since Create
    /// takes the first row that matches.
    /// </summary>
    public sealed record PaintRow(int Id, string Name, Color Color, float Gloss, float Metal, Price Price, bool Police = false);
    public sealed record ColourRow(int Id, string Name, Color Color, Price Price);
    /// <summary>
    /// Colors needs at least one entry, because Create also uses Colors[0] as the item's single
    /// colour. Rate goes unchanged into the item's lerping time field.
    /// </summary>
    public sealed record CycleRow(int Id, string Name, Color[] Colors, float Rate, Price Price);
    /// <summary>
    /// FullBody, not the id, decides which item class the row becomes, though both kinds share the
    /// one decal slot.
    /// </summary>
    public sealed record DecalRow(int Id, string Name, bool FullBody, Price Price);
    /// <summary>
    /// Shared by two slots with different units: degrees for camber, metres for suspension.
    /// </summary>
    public sealed record AngleRow(int Id, string Name, float Front, float Rear, Price Price);
    public sealed record SpoilerRow(int Id, string Name, bool Below, Price Price);

    /// <summary>
    /// Must stay above the tables that use it. Static fields are initialised in the order they are
    /// written, so a table placed earlier would store a null price, and Settle would then fail on
    /// it.
    /// </summary>
    private static readonly Price Stock = new(Money, 0, Purchased);

    /// <summary>Factory paints take ids 20 + the car's id.</summary>
    public const int FactoryPaintBase = 20;

    /// <summary>
    /// Offered to every car after its own factory paint. Ids here must stay clear of 20 + car id:
    /// with cars 1 to 10 that range is 21 to 30, and these rows use 1 to 14.
    /// </summary>
    public static readonly PaintRow[] Paints =
    {
        new(1, "Racing Red", new Color(0.78f, 0.04f, 0.05f), 0.8f, 0.1f, new(Money, 1_500)),
        new(2, "Midnight Blue", new Color(0.04f, 0.1f, 0.42f), 0.9f, 0.7f, new(Money, 2_000)),
        new(3, "Pearl White", new Color(0.92f, 0.92f, 0.9f), 0.9f, 0.3f, new(Money, 2_000)),
        new(4, "Jet Black", new Color(0.025f, 0.025f, 0.03f), 0.95f, 0.2f, new(Money, 2_500)),
        new(5, "Lime Green", new Color(0.45f, 0.85f, 0.08f), 0.8f, 0.1f, new(Money, 3_000)),
        new(6, "Sunburst Orange", new Color(1f, 0.42f, 0.04f), 0.8f, 0.2f, new(Money, 3_000)),
        new(7, "Royal Purple", new Color(0.36f, 0.08f, 0.58f), 0.9f, 0.6f, new(CurrencyInGame1.Gold, 25)),
        new(8, "Canary Yellow", new Color(1f, 0.82f, 0.08f), 0.8f, 0.1f, new(Money, 3_500)),
        new(9, "Gunmetal", new Color(0.22f, 0.24f, 0.27f), 0.7f, 0.9f, new(Money, 4_000)),
        new(10, "Chrome Silver", new Color(0.78f, 0.8f, 0.83f), 1f, 1f, new(CurrencyInGame1.Gold, 60, Locked)),
        new(11, "Sky Cyan", new Color(0.08f, 0.68f, 0.9f), 0.85f, 0.3f, new(Money, 4_500)),
        new(12, "Highway Patrol", new Color(0.05f, 0.06f, 0.1f), 0.9f, 0.2f, new(Video, 3), Police: true),
        new(13, "Hot Pink", new Color(0.95f, 0.18f, 0.55f), 0.85f, 0.2f, new(CurrencyInGame1.Gold, 30)),
        new(14, "Matte Olive", new Color(0.28f, 0.33f, 0.18f), 0.1f, 0f, new(Money, 5_000)),
    };

    /// <summary>
    /// Side decals and full-body decals sit in one table and one list, so their ids must not
    /// overlap. The top row becomes every car's stock decal, which keeps a new car undecorated.
    /// </summary>
    public static readonly DecalRow[] Decals =
    {
        new(Mod_SideDecal_SO.NoDecalId, "No Decal", false, Stock),
        new(1, "Racing Stripes", false, new(Money, 2_500)),
        new(2, "Flames", false, new(Money, 4_000)),
        new(3, "Lightning", false, new(Money, 3_500)),
        new(4, "Checker Flag", false, new(CurrencyInGame1.Gold, 20)),
        new(5, "Side Swoosh", false, new(Money, 3_000)),
        new(6, "Tribal", false, new(Money, 5_000, Locked)),
        new(20, "Urban Camo", true, new(Money, 7_500)),
        new(21, "Tiger", true, new(CurrencyInGame1.Gold, 45)),
        new(22, "Sunset Fade", true, new(Money, 9_000)),
        new(23, "Carbon Check", true, new(Video, 4)),
    };

    /// <summary>
    /// The first row is the stock neon of every car, so reordering this table changes what a car
    /// starts with. Even the off row carries a colour, because each neon item has one.
    /// </summary>
    public static readonly ColourRow[] NeonColours =
    {
        new(Mod_Neon_SO.OffId, "Neon Off", new Color(0.1f, 0.6f, 1f), Stock),
        new(2, "Electric Blue", new Color(0.1f, 0.45f, 1f), new(Money, 2_000)),
        new(3, "Hot Red", new Color(1f, 0.08f, 0.1f), new(Money, 2_000)),
        new(4, "Toxic Green", new Color(0.2f, 1f, 0.25f), new(Money, 2_500)),
        new(5, "Ultraviolet", new Color(0.6f, 0.15f, 1f), new(CurrencyInGame1.Gold, 15)),
        new(6, "Amber", new Color(1f, 0.55f, 0.05f), new(Money, 2_500)),
        new(7, "Ice White", new Color(0.85f, 0.92f, 1f), new(Money, 3_000)),
    };

    /// <summary>
    /// These follow NeonColours in the same list, so the ids carry on from 7. An id used in both
    /// tables would resolve to the plain colour, which Create looks up first.
    /// </summary>
    public static readonly CycleRow[] NeonCycles =
    {
        new(8, "Rainbow", [new Color(1f, 0.1f, 0.1f), new Color(1f, 0.8f, 0.1f), new Color(0.2f, 1f, 0.3f), new Color(0.1f, 0.5f, 1f), new Color(0.7f, 0.2f, 1f)], 4f, new(CurrencyInGame1.Gold, 40)),
        new(9, "Patrol", [new Color(1f, 0.05f, 0.05f), new Color(0.1f, 0.2f, 1f)], 8f, new(Video, 3)),
    };

    /// <summary>Headlight colours; the id <see cref="HeadlightsOffId"/> switches them off.</summary>
    public static readonly ColourRow[] HeadlightColours =
    {
        new(1, "Halogen", new Color(1f, 0.95f, 0.82f), Stock),
        new(2, "Xenon Ice", new Color(0.75f, 0.88f, 1f), new(Money, 1_500)),
        new(3, "Fog Yellow", new Color(1f, 0.85f, 0.2f), new(Money, 1_500)),
        new(4, "Violet", new Color(0.7f, 0.35f, 1f), new(Money, 2_500)),
        new(5, "Mint", new Color(0.35f, 1f, 0.6f), new(CurrencyInGame1.Gold, 12)),
        new(6, "Crimson", new Color(1f, 0.2f, 0.2f), new(Money, 3_000, Locked)),
        new(HeadlightsOffId, "Lights Off", new Color(0f, 0f, 0f, 0f), new(Money, 500)),
    };

    /// <summary>
    /// Used twice, as the id of the Lights Off row and in Headlight, where a match sets isNone. The
    /// id is what switches the lights off, not the row's black colour.
    /// </summary>
    public const int HeadlightsOffId = 7;

    /// <summary>
    /// Shares its id space with HeadlightColours, whose ids end at 7, and comes after them in the
    /// list.
    /// </summary>
    public static readonly CycleRow[] HeadlightCycles =
    {
        new(8, "Disco", [new Color(1f, 0.2f, 0.6f), new Color(0.2f, 0.6f, 1f), new Color(0.3f, 1f, 0.4f)], 3f, new(CurrencyInGame1.Gold, 35)),
    };

    /// <summary>
    /// Red is first and therefore the stock caliper of every car. The other rows appear in the
    /// order written here.
    /// </summary>
    public static readonly ColourRow[] CaliperColours =
    {
        new(1, "Red", new Color(0.8f, 0.08f, 0.06f), Stock),
        new(2, "Yellow", new Color(1f, 0.78f, 0.05f), new(Money, 1_000)),
        new(3, "Blue", new Color(0.1f, 0.3f, 0.9f), new(Money, 1_000)),
        new(4, "Green", new Color(0.15f, 0.75f, 0.2f), new(Money, 1_200)),
        new(5, "Black", new Color(0.04f, 0.04f, 0.05f), new(Money, 800)),
        new(6, "Silver", new Color(0.75f, 0.76f, 0.8f), new(Money, 1_500)),
        new(7, "Orange", new Color(1f, 0.45f, 0.05f), new(CurrencyInGame1.Gold, 8)),
        new(8, "Purple", new Color(0.5f, 0.12f, 0.75f), new(Money, 2_000)),
    };

    /// <summary>
    /// The fourth colour value belongs to the look too: it runs from 0.4 for Clear to 0.94 for Limo
    /// Black.
    /// </summary>
    public static readonly ColourRow[] GlassTints =
    {
        new(1, "Clear", new Color(0.3f, 0.4f, 0.5f, 0.4f), Stock),
        new(2, "Light Smoke", new Color(0.06f, 0.07f, 0.08f, 0.65f), new(Money, 1_000)),
        new(3, "Dark Smoke", new Color(0.03f, 0.03f, 0.04f, 0.8f), new(Money, 1_500)),
        new(4, "Limo Black", new Color(0.01f, 0.01f, 0.012f, 0.94f), new(Money, 2_500)),
        new(5, "Ocean Blue", new Color(0.05f, 0.18f, 0.4f, 0.7f), new(Money, 2_000)),
        new(6, "Emerald", new Color(0.04f, 0.3f, 0.14f, 0.7f), new(Money, 2_000)),
        new(7, "Amber", new Color(0.45f, 0.25f, 0.02f, 0.7f), new(CurrencyInGame1.Gold, 10)),
        new(8, "Mirror", new Color(0.55f, 0.6f, 0.65f, 0.92f), new(Money, 4_000, Locked)),
    };

    /// <summary>Camber, degrees of lean: front, rear.</summary>
    public static readonly AngleRow[] Cambers =
    {
        new(1, "Stock", 0f, 0f, Stock),
        new(2, "Street", 2f, 1.5f, new(Money, 1_500)),
        new(3, "Track", 4f, 3f, new(Money, 3_000)),
        new(4, "Stance", 7f, 6f, new(Money, 5_000)),
        new(5, "Hellaflush", 11f, 9f, new(CurrencyInGame1.Gold, 30)),
    };

    /// <summary>Suspension travel, metres: front, rear. Shorter travel sits the car lower.</summary>
    public static readonly AngleRow[] Suspensions =
    {
        new(1, "Stock", 0.2f, 0.2f, Stock),
        new(2, "Sport", 0.16f, 0.16f, new(Money, 2_000)),
        new(3, "Lowered", 0.12f, 0.13f, new(Money, 4_000)),
        new(4, "Slammed", 0.095f, 0.1f, new(CurrencyInGame1.Gold, 25)),
        new(5, "Rake", 0.11f, 0.19f, new(Money, 3_000)),
        new(6, "Lifted", 0.26f, 0.26f, new(Money, 2_500)),
    };

    /// <summary>
    /// Row order is not the final order here, since each car's stock spoiler is moved to the front.
    /// The No Spoiler row costs 0 but is not marked Purchased: car 4, whose stock is spoiler 2,
    /// lists it second as merely Unlocked, while car 1 has it first and owned.
    /// </summary>
    public static readonly SpoilerRow[] Spoilers =
    {
        new(0, "No Spoiler", false, new(Money, 0)),
        new(1, "Ducktail", true, new(Money, 2_000)),
        new(2, "Low Wing", false, new(Money, 3_000)),
        new(3, "GT Wing", false, new(Money, 6_000)),
        new(4, "Swan Neck", false, new(CurrencyInGame1.Gold, 35)),
        new(5, "Drift Wing", false, new(Money, 8_000)),
        new(6, "Double Deck", false, new(Money, 9_500, Locked)),
    };

    /// <summary>The stock rim and spoiler of each car id.</summary>
    private static readonly Dictionary<int, (int Rim, int Spoiler)> Stocks = new()
    {
        [1] = (6, 0), [2] = (1, 0), [3] = (2, 1), [4] = (7, 2), [5] = (3, 1),
        [6] = (5, 0), [7] = (4, 3), [8] = (8, 5), [9] = (2, 4), [10] = (4, 3),
    };

    /// <summary>
    /// Registers each car's lists. Every car has its own item assets: the save keeps an item's record in the asset
    /// until a saved record replaces it, so two cars must never share one.
    /// </summary>
    public static void Register()
    {
        foreach (var car in CarsData.Rows)
            foreach (var slot in Slots)
            {
                var c = car;
                var s = slot;
                // The path and the factory use the same pair, so List builds separate items for
                // each car even where two cars offer the same id.
                Resources.Register(ListPath(c.Id, s), () => List(c, s));
            }
    }

    /// <summary>The car's slot table, in <see cref="Slots"/> order.</summary>
    public static Car_SO.ModAndModListsDict ListsOf(int carId)
    {
        var table = new Car_SO.ModAndModListsDict();
        // A load that gives null is replaced by an empty list, so all the slots have an entry and
        // callers can index the table without a check.
        foreach (var slot in Slots) table[slot] = Resources.Load<Mod_List_SO>(ListPath(carId, slot)) ?? new Mod_List_SO();
        return table;
    }

    /// <summary>
    /// The slot's enum name is part of the path: car 5 and Rim give "Data/Mods/Lists/5/Rim".
    /// Register and ListsOf both build their paths here, which keeps them in step.
    /// </summary>
    public static string ListPath(int carId, Mods slot) => Folder + "Lists/" + carId + "/" + slot;

    // The ids of a car's list of a slot, stock first.
    private static IEnumerable<int> IdsOf(int carId, Mods slot)
    {
        // A car id with no entry in Stocks gets rim 1 and no spoiler, so a new car works before
        // its stock set is chosen.
        var stock = Stocks.GetValueOrDefault(carId, (Rim: 1, Spoiler: 0));
        // Only paint, rim and spoiler differ by car; the other slots follow their table's order. A
        // slot with no case gives no ids, and so an empty list.
        return slot switch
        {
            Mods.Color => new[] { FactoryPaintBase + carId }.Concat(Paints.Select(p => p.Id)),
            Mods.Rim => StockFirst(Garage.ModLooks.RimMeshes.Designs.Select(d => d.Id), stock.Rim),
            Mods.Side_Decal => Decals.Select(d => d.Id),
            Mods.Neon => NeonColours.Select(n => n.Id).Concat(NeonCycles.Select(n => n.Id)),
            Mods.HeadlightColor => HeadlightColours.Select(h => h.Id).Concat(HeadlightCycles.Select(h => h.Id)),
            Mods.Caliper_Color => CaliperColours.Select(c => c.Id),
            Mods.Glass_Color => GlassTints.Select(g => g.Id),
            Mods.Camber => Cambers.Select(c => c.Id),
            Mods.Suspension => Suspensions.Select(s => s.Id),
            Mods.Spoiler => StockFirst(Spoilers.Select(s => s.Id), stock.Spoiler),
            _ => Enumerable.Empty<int>(),
        };
    }

    /// <summary>
    /// Moves the stock id to the front and keeps the rest in order, without repeating it. For car
    /// 5, with stock spoiler 1, ids 0 to 6 become 1, 0, 2, 3, 4, 5, 6. A stock id missing from the
    /// ids is still put first.
    /// </summary>
    private static IEnumerable<int> StockFirst(IEnumerable<int> ids, int stock) => new[] { stock }.Concat(ids.Where(i => i != stock));

    private static Mod_List_SO List(CarsData.Row car, Mods slot)
    {
        var list = new Mod_List_SO { name = "Car " + car.Id + " " + slot };
        foreach (var id in IdsOf(car.Id, slot))
        {
            var item = Create(car, slot, id);
            // An id without a row is skipped before the count is checked, so the next item that
            // can be built becomes the stock one.
            if (item is null) continue;
            // The stock look of each list is owned from the start, whatever its price says.
            if (list.list.Count == 0) item._iDAndSatatus.status = Purchased;
            // Added only after the status is set, because the empty list is what marks the first
            // item. Car 6 shows the effect: its stock rim 5 is priced as Locked, yet comes out
            // Purchased.
            list.list.Add(item);
        }
        return list;
    }

    /// <summary>
    /// Gives a new item on each call, or null when the slot or id is unknown. The tables are only
    /// read.
    /// </summary>
    private static CarModification? Create(CarsData.Row car, Mods slot, int id)
    {
        switch (slot)
        {
            // Has to come before the general colour case, which searches only Paints and would
            // give null for a factory id. The colour comes from the car's shape, and a model name
            // without a shape gets the first shape's paint.
            case Mods.Color when id == FactoryPaintBase + car.Id:
                return Paint(new PaintRow(id, "Factory " + car.Model, CarShapes.Of(car.Model).Paint, 0.85f, 0.4f, Stock));
            case Mods.Color:
                return Paints.FirstOrDefault(p => p.Id == id) is { } paint ? Paint(paint) : null;
            case Mods.Rim:
                // Rims have no price table, and any id is accepted. Rim 8 costs 40 gold and rim 5
                // costs 6,000 but starts locked; the others rise with the id, so rim 1 costs 2,000
                // and rim 7 costs 5,000.
                return Settle(new Mod_Rim_SO(), id, id == 8 ? new(CurrencyInGame1.Gold, 40) : id == 5 ? new(Money, 6_000, Locked) : new(Money, 1_500 + 500 * id));
            case Mods.Side_Decal:
                return Decals.FirstOrDefault(d => d.Id == id) is { } decal ? Decal(decal) : null;
            case Mods.Neon:
                // Plain colours pass a null cycle, which is how Neon tells them from the cycling
                // rows tried next.
                if (NeonColours.FirstOrDefault(n => n.Id == id) is { } neon) return Neon(id, neon.Color, null, 0f, neon.Price);
                return NeonCycles.FirstOrDefault(n => n.Id == id) is { } cycle ? Neon(id, cycle.Colors[0], cycle.Colors, cycle.Rate, cycle.Price) : null;
            case Mods.HeadlightColor:
                if (HeadlightColours.FirstOrDefault(h => h.Id == id) is { } head) return Headlight(id, head.Color, null, 0f, head.Price);
                return HeadlightCycles.FirstOrDefault(h => h.Id == id) is { } disco ? Headlight(id, disco.Colors[0], disco.Colors, disco.Rate, disco.Price) : null;
            case Mods.Caliper_Color:
                return CaliperColours.FirstOrDefault(c => c.Id == id) is { } caliper ? Settle(new Mod_Caliper_Color_SO { _color = caliper.Color }, id, caliper.Price) : null;
            case Mods.Glass_Color:
                return GlassTints.FirstOrDefault(g => g.Id == id) is { } glass ? Settle(new Mod_Glass_Color_SO { _color = glass.Color }, id, glass.Price) : null;
            case Mods.Camber:
                return Cambers.FirstOrDefault(c => c.Id == id) is { } camber ? Settle(new Mod_Camber_SO { _angles = [camber.Front, camber.Rear] }, id, camber.Price) : null;
            case Mods.Suspension:
                return Suspensions.FirstOrDefault(h => h.Id == id) is { } height ? Settle(new Mod_Suspension_SO { _frontHeight = height.Front, _rearHeight = height.Rear }, id, height.Price) : null;
            case Mods.Spoiler:
                return Spoilers.FirstOrDefault(w => w.Id == id) is { } wing ? Settle(new Mod_Spoiler_SO { isBelow = wing.Below }, id, wing.Price) : null;
            default:
                return null;
        }
    }

    /// <summary>
    /// The last step for every item: it fills in the fields all slots share and returns the same
    /// object, keeping its type.
    /// </summary>
    private static T Settle<T>(T item, int id, Price price) where T : CarModification
    {
        // The name comes from the class and id, not the row's display name: a Mod_Color_SO with id
        // 3 is called "Color 3".
        item.name = item.GetType().Name.Replace("Mod_", "").Replace("_SO", "") + " " + id;
        item._price = price.Amount;
        item._currency = price.Currency;
        // A new record for each item, so when List marks a stock item as Purchased, the price row
        // shared by all cars keeps its own status.
        item._iDAndSatatus = new IDAndStatusJson { id = id, status = price.Status };
        return item;
    }

    private static CarModification Paint(PaintRow r) => Settle(new Mod_Color_SO { _color = r.Color, isPolice = r.Police }, r.Id, r.Price);

    private static CarModification Decal(DecalRow r) =>
        r.FullBody ? Settle(new Mod_FullBodyDecal_SO(), r.Id, r.Price) : Settle(new Mod_SideDecal_SO(), r.Id, r.Price);

    /// <summary>
    /// A null cycle makes a steady light: the flag is false and the colour array is empty rather
    /// than null.
    /// </summary>
    private static CarModification Neon(int id, Color color, Color[]? cycle, float rate, Price price) =>
        Settle(new Mod_Neon_SO { _color = color, isMultipleColor = cycle is not null, _multipleColor = cycle ?? [], _multipleColorLerpingTime = rate }, id, price);

    private static CarModification Headlight(int id, Color color, Color[]? cycle, float rate, Price price) =>
        Settle(new Mod_HeadlightColor_SO { _color = color, isMultipleColor = cycle is not null, _multipleColor = cycle ?? [], multipleColorLerpingTime = rate, isNone = id == HeadlightsOffId }, id, price);
}
