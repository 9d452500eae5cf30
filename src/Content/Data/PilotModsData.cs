/*
 * Holds the price and colour rows for five pilot slots and turns them into one modification list
 * per pilot and slot. Register hands Resources a builder for each list under a path made by
 * ListPath; ListsOf later loads the same paths into a pilot's table, so Register has to run first.
 * List does the building: it picks the slot's rows through RowsOf, puts the pilot's stock look in
 * front and marks it purchased. The row arrays are shared by all pilots, while the items built
 * from them are new on each call.
 */
using Engine.Assets;
using Engine.Maths;
using static Game.Core.Catalogue.LockStatus;

namespace Content.Data;

/// <summary>
/// The designers' pilot looks per slot (helmet designs, jacket, glove and trouser colours, suit skins) with their
/// prices, and each pilot's lists: every pilot offers the five slots, its own stock look first.
/// </summary>
public static class PilotModsData
{
    public const string Folder = "Data/PilotMods/";

    /// <summary>
    /// Drives both Register and ListsOf, so a slot missing here is neither registered nor put in a
    /// pilot's table.
    /// </summary>
    public static readonly Mods_Pilot[] Slots = { Mods_Pilot.Helmet, Mods_Pilot.Jacket, Mods_Pilot.Gloves, Mods_Pilot.Trousers, Mods_Pilot.Skin };

    /// <summary>
    /// Ids are unique only within one slot's array; id 1 occurs in all five.
    /// </summary>
    public sealed record Row(int Id, string Name, Color Color, CarModsData.Price Price);

    /// <summary>
    /// Must be declared above the row arrays that use it, because static field initializers run in
    /// textual order and a later Stock would still be unset when Gloves, Trousers and Skins are
    /// built.
    /// </summary>
    private static readonly CarModsData.Price Stock = new(CurrencyInGame1.Money, 0, Purchased);

    /// <summary>Helmet designs: the base colour; the picture adds each design's stripes.</summary>
    public static readonly Row[] Helmets =
    {
        new(1, "Classic", new Color(0.95f, 0.95f, 0.95f), new(CurrencyInGame1.Money, 1_500)),
        new(2, "Inferno", new Color(0.85f, 0.1f, 0.05f), new(CurrencyInGame1.Money, 2_500)),
        new(3, "Night Sky", new Color(0.05f, 0.08f, 0.3f), new(CurrencyInGame1.Gold, 20)),
        new(4, "Tricolore", new Color(0.1f, 0.35f, 0.85f), new(CurrencyInGame1.Money, 3_000)),
        new(5, "Carbon", new Color(0.08f, 0.08f, 0.09f), new(CurrencyInGame1.Video, 3)),
        new(6, "Champion", new Color(0.95f, 0.75f, 0.15f), new(CurrencyInGame1.Gold, 60, Locked)),
    };

    public static readonly Row[] Jackets =
    {
        new(1, "Team Blue", new Color(0.1f, 0.25f, 0.75f), new(CurrencyInGame1.Money, 1_000)),
        new(2, "Signal Orange", new Color(0.9f, 0.38f, 0.05f), new(CurrencyInGame1.Money, 1_000)),
        new(3, "Racing Green", new Color(0.1f, 0.5f, 0.2f), new(CurrencyInGame1.Money, 1_500)),
        new(4, "Royal Purple", new Color(0.35f, 0.12f, 0.5f), new(CurrencyInGame1.Money, 1_500)),
        new(5, "Blood Red", new Color(0.7f, 0.05f, 0.07f), new(CurrencyInGame1.Gold, 12)),
        new(6, "Arctic White", new Color(0.9f, 0.92f, 0.95f), new(CurrencyInGame1.Video, 2)),
        new(7, "Stealth Black", new Color(0.07f, 0.07f, 0.08f), new(CurrencyInGame1.Money, 2_500, Locked)),
    };

    /// <summary>
    /// Gloves, trousers and skins take their first row as the stock look for every pilot, so
    /// reordering these arrays changes what pilots start with.
    /// </summary>
    public static readonly Row[] Gloves =
    {
        new(1, "Black", new Color(0.08f, 0.08f, 0.09f), Stock),
        new(2, "White", new Color(0.92f, 0.92f, 0.92f), new(CurrencyInGame1.Money, 600)),
        new(3, "Red", new Color(0.8f, 0.08f, 0.06f), new(CurrencyInGame1.Money, 800)),
        new(4, "Blue", new Color(0.1f, 0.3f, 0.85f), new(CurrencyInGame1.Money, 800)),
        new(5, "Yellow", new Color(1f, 0.8f, 0.1f), new(CurrencyInGame1.Gold, 6)),
        new(6, "Tan Leather", new Color(0.6f, 0.38f, 0.18f), new(CurrencyInGame1.Money, 1_200)),
    };

    public static readonly Row[] Trousers =
    {
        new(1, "Charcoal", new Color(0.16f, 0.17f, 0.2f), Stock),
        new(2, "Navy", new Color(0.06f, 0.1f, 0.3f), new(CurrencyInGame1.Money, 800)),
        new(3, "Khaki", new Color(0.55f, 0.5f, 0.35f), new(CurrencyInGame1.Money, 800)),
        new(4, "White", new Color(0.9f, 0.9f, 0.9f), new(CurrencyInGame1.Money, 1_000)),
        new(5, "Red", new Color(0.7f, 0.06f, 0.06f), new(CurrencyInGame1.Gold, 8)),
        new(6, "Camo Green", new Color(0.25f, 0.32f, 0.18f), new(CurrencyInGame1.Money, 1_500)),
    };

    /// <summary>Suit skins: patterns over the jacket colour.</summary>
    public static readonly Row[] Skins =
    {
        new(1, "Plain", Color.White, Stock),
        new(2, "Racing Stripe", Color.White, new(CurrencyInGame1.Money, 2_000)),
        new(3, "Chevron", Color.White, new(CurrencyInGame1.Money, 2_500)),
        new(4, "Two-Tone", Color.White, new(CurrencyInGame1.Gold, 15)),
        new(5, "Checker", Color.White, new(CurrencyInGame1.Video, 3)),
        new(6, "Pinstripe", Color.White, new(CurrencyInGame1.Money, 3_500, Locked)),
    };

    /// <summary>Each pilot's stock helmet and jacket (ids); gloves, trousers and skin start with the first of their lists.</summary>
    private static readonly Dictionary<int, (int Helmet, int Jacket)> Stocks = new()
    {
        [1] = (1, 1), [2] = (2, 2), [3] = (3, 3), [4] = (4, 4),
    };

    /// <summary>
    /// A pilot id without an entry falls back to helmet 1 and jacket 1, so adding a pilot row works
    /// without touching the table.
    /// </summary>
    public static (int Helmet, int Jacket) StockOf(int pilotId) => Stocks.GetValueOrDefault(pilotId, (1, 1));

    /// <summary>
    /// Any slot other than the four named ones gets the Skins rows, so a new slot needs its own
    /// case here.
    /// </summary>
    public static Row[] RowsOf(Mods_Pilot slot) => slot switch
    {
        Mods_Pilot.Helmet => Helmets,
        Mods_Pilot.Jacket => Jackets,
        Mods_Pilot.Gloves => Gloves,
        Mods_Pilot.Trousers => Trousers,
        _ => Skins,
    };

    public static void Register()
    {
        foreach (var pilot in PilotsData.Rows)
            foreach (var slot in Slots)
            {
                // The lambda captures these two locals, which are new for each pass of the inner
                // loop, so each registered builder keeps its own pilot and slot.
                var p = pilot.Id;
                var s = slot;
                Resources.Register(ListPath(p, s), () => List(p, s));
            }
    }

    /// <summary>
    /// Register and ListsOf both depend on this one format, for example "Data/PilotMods/2/Helmet"
    /// for pilot 2.
    /// </summary>
    public static string ListPath(int pilotId, Mods_Pilot slot) => Folder + pilotId + "/" + slot;

    public static Pilot_SO.ModAndModListsDict ListsOf(int pilotId)
    {
        var table = new Pilot_SO.ModAndModListsDict();
        // A load that returns null is replaced by an empty list, so callers find a non-null list
        // under all five slots.
        foreach (var slot in Slots) table[slot] = Resources.Load<Mod_List_SO_Pilot>(ListPath(pilotId, slot)) ?? new Mod_List_SO_Pilot();
        return table;
    }

    private static Mod_List_SO_Pilot List(int pilotId, Mods_Pilot slot)
    {
        var list = new Mod_List_SO_Pilot { name = "Pilot " + pilotId + " " + slot };
        var stock = StockOf(pilotId);
        // Helmet and jacket come from the pilot's own stock pair; the other slots use the id of
        // their first row.
        var first = slot switch { Mods_Pilot.Helmet => stock.Helmet, Mods_Pilot.Jacket => stock.Jacket, _ => RowsOf(slot)[0].Id };
        var rows = RowsOf(slot);
        // Moves the stock row to the front and keeps the others in array order: pilot 3's helmets
        // come out as 3, 1, 2, 4, 5, 6.
        foreach (var row in rows.Where(r => r.Id == first).Concat(rows.Where(r => r.Id != first)))
        {
            // Only jackets, gloves and trousers take the row's colour; the Color of helmet and
            // skin rows isn't passed on to the item here.
            PilotModification item = slot switch
            {
                Mods_Pilot.Helmet => new Mod_Helmet_SO(),
                Mods_Pilot.Jacket => new Mod_Jacket_SO { _color = row.Color },
                Mods_Pilot.Gloves => new Mod_Gloves_SO { _color = row.Color },
                Mods_Pilot.Trousers => new Mod_Trousers_SO { _color = row.Color },
                _ => new Mod_Pilot_Skin_SO(),
            };
            item.name = slot + " " + row.Name;
            // The stock look keeps its listed price although it is owned: pilot 3's helmet is
            // purchased yet still carries 20 Gold.
            item._price = row.Price.Amount;
            item._currency = row.Price.Currency;
            // The stock look of each list is owned from the start.
            item._iDAndSatatus = new IDAndStatusJson { id = row.Id, status = list.list.Count == 0 ? Purchased : row.Price.Status };
            // Adding comes after the status is set, because an empty list is what marks the item
            // as the stock one.
            list.list.Add(item);
        }
        return list;
    }
}
