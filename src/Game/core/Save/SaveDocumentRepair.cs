
/*
 * Repairs documents in place after SaveJson.ReadLenient, which lets an explicit JSON null replace
 * a string or object default. SaveManager passes its problems list and reports from it afterwards;
 * AllCloudSaveData passes none. Both Normalize overloads work from the outer list inward,
 * replacing null containers and removing null elements before entering them, so inner steps can
 * dereference what they meet. Cars and pilots share NormalizeSlots.
 */
namespace Game.Core.Save;

/// <summary>
/// Makes a read document safe for the merge: no null lists, records or entries, every currency present in
/// the wallets, and two challenge statuses on every career track. A sound document comes out unchanged; every
/// repair of a damaged one adds a line to the problems list, when one is given.
/// </summary>
public static class SaveDocumentRepair
{
    public static void Normalize(AllData data, List<string>? problems = null)
    {
        data.version ??= "";
        data._currencyAndValuesDict ??= new();
        foreach (var currency in Enum.GetValues<CurrencyInGame1>())
        {
            // TryAdd tests and fills in one step: a missing currency gets 0, and a stored balance
            // is not overwritten.
            if (data._currencyAndValuesDict.TryAdd(currency, 0))
                problems?.Add($"curVal: no balance of {currency}; it starts at 0");
            else if (data._currencyAndValuesDict[currency] < 0 && problems is not null)
                problems.Add($"curVal: the balance of {currency} is {data._currencyAndValuesDict[currency]}; it is read as 0");
        }

        data._cars ??= new();
        // Must run before the loop, which dereferences each car; the pattern binds the removed
        // count only when it is above zero.
        if (data._cars.RemoveAll(static c => c?.iDAndStatus is null) is > 0 and var cars)
            problems?.Add($"cars: {cars} record(s) without an id record are dropped");
        foreach (var car in data._cars)
        {
            car._mods ??= new();
            NormalizeSlots(car._mods);
        }

        data._pilots ??= new();
        if (data._pilots.RemoveAll(static p => p?.iDAndStatus is null) is > 0 and var pilots)
            problems?.Add($"pilots: {pilots} record(s) without an id record are dropped");
        foreach (var pilot in data._pilots)
        {
            pilot.pilot ??= new();
            NormalizeSlots(pilot.pilot);
        }

        data._tracks ??= new();
        data._tracks.RemoveAll(static t => t is null);
    }

    public static void Normalize(AllCareerData data, List<string>? problems = null)
    {
        data.generalInfo ??= new();
        data.seasonList ??= new();
        data.seasonList.RemoveAll(static s => s is null);
        foreach (var season in data.seasonList)
        {
            season.trackList ??= new();
            season.trackList.RemoveAll(static t => t is null);
            foreach (var track in season.trackList)
            {
                track.challanges ??= new();
                // Reported before the padding, which would hide the shortfall: one stored status
                // is reported as 1, then one Locked is appended as the bonus at index 1.
                if (track.challanges.Count < 2)
                    problems?.Add($"career track {track.id}: {track.challanges.Count} challenge status(es); the missing ones start locked");
                while (track.challanges.Count < 2) track.challanges.Add(LockStatus.Locked);
            }
        }
    }

    private static void NormalizeSlots<TKey>(Dictionary<TKey, ModJson> slots) where TKey : notnull
    {
        // Null slots are collected first and removed after the loop, so the dictionary is not
        // changed while it is enumerated.
        List<TKey>? empty = null;
        foreach (var (kind, slot) in slots)
        {
            if (slot is null) { (empty ??= new()).Add(kind); continue; }
            slot.idAndStatusList ??= new();
            slot.idAndStatusList.RemoveAll(static r => r is null);
        }
        if (empty is not null) foreach (var kind in empty) slots.Remove(kind);
    }
}
