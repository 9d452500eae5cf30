
namespace Game.Core.Save;

/// <summary>
/// Makes a read document safe for the merge: no null lists, records or entries, every currency present in
/// the wallets, and two challenge statuses on every career track. A sound document comes out unchanged.
/// </summary>
public static class SaveDocumentRepair
{
    public static void Normalize(AllData data)
    {
        data.version ??= "";
        data._currencyAndValuesDict ??= new();
        foreach (var currency in Enum.GetValues<CurrencyInGame1>())
            data._currencyAndValuesDict.TryAdd(currency, 0);

        data._cars ??= new();
        data._cars.RemoveAll(static c => c?.iDAndStatus is null);
        foreach (var car in data._cars)
        {
            car._mods ??= new();
            NormalizeSlots(car._mods);
        }

        data._pilots ??= new();
        data._pilots.RemoveAll(static p => p?.iDAndStatus is null);
        foreach (var pilot in data._pilots)
        {
            pilot.pilot ??= new();
            NormalizeSlots(pilot.pilot);
        }

        data._tracks ??= new();
        data._tracks.RemoveAll(static t => t is null);
    }

    public static void Normalize(AllCareerData data)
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
                while (track.challanges.Count < 2) track.challanges.Add(LockStatus.Locked);
            }
        }
    }

    private static void NormalizeSlots<TKey>(Dictionary<TKey, ModJson> slots) where TKey : notnull
    {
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
