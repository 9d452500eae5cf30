using Engine.Logging;
using Engine.Storage;

namespace Game.Core.Progress;

public partial class GameProgress
{
    /// <summary>
    /// Changes a balance, never below 0 and never past the largest whole number, raises the balance event and
    /// books the applied change in the spent or earned totals (not for in-app purchases). Does not save.
    /// </summary>
    public void MoneyChange(int changeValue, CurrencyInGame1 _currency, CurrencySource currencySource, string sourceID)
    {
        var balances = allData.currencyAndValuesDict;
        balances.TryGetValue(_currency, out var balance);
        var target = (long)balance + changeValue;
        if (target < 0) changeValue = -balance;
        else if (target > int.MaxValue) changeValue = int.MaxValue - balance;
        var newBalance = balance + changeValue;
        balances[_currency] = newBalance;
        RaiseMoneyChange(newBalance, _currency);
        if (currencySource != CurrencySource.InApp) SaveManager.SaveTotalSpentAndEarnedAmount(_currency, changeValue);
    }

    /// <summary>True when the balance covers the price; otherwise false, with the insufficient-money pop-up when asked.</summary>
    public bool IsMoneySufficient(int purchaseValue, CurrencyInGame1 currency, bool showPopUpIfInsufficient)
    {
        allData.currencyAndValuesDict.TryGetValue(currency, out var balance);
        var difference = (long)balance - purchaseValue;
        if (difference >= 0) return true;
        if (showPopUpIfInsufficient) RaiseInsufficientMoney((int)Math.Max(difference, int.MinValue), currency);
        return false;
    }

    /// <summary>The live balances become the saved ones; a currency the save lacks starts at 0 and a negative one is read as 0.</summary>
    public void SetMoney(AllData AllData_SavedJson)
    {
        var saved = AllData_SavedJson.currencyAndValuesDict ?? new Dictionary<CurrencyInGame1, int>();
        foreach (var currency in Enum.GetValues<CurrencyInGame1>())
        {
            if (!saved.TryGetValue(currency, out var value))
            {
                Log.Warning($"The saved progress has no balance of {currency}; it starts at 0.");
                saved[currency] = 0;
            }
            else if (value < 0)
            {
                Log.Warning($"The saved balance of {currency} was {value}; it is read as 0.");
                saved[currency] = 0;
            }
        }
        allData.currencyAndValuesDict = saved;
    }

    public void SetAds(int value) => allData.isAdsRemoved = value;

    public void RemoveAds()
    {
        allData.isAdsRemoved = 1;
        SaveAllData();
        SaveAllToCloud();
    }

    public bool IsAdsRemoved() => allData.isAdsRemoved == 1;

    // ---- purchases ----

    /// <summary>Marks every live car record with the id as bought, selects it and saves.</summary>
    public void BuyCar(int id)
    {
        foreach (var car in allData.cars)
            if (car.IDAndStatusJson is { } record && record.id == id) record.status = LockStatus.Purchased;
        allData.selectedCar = id;
        SaveAllData();
        SaveAllToCloud();
    }

    public void UnlockAndClaimCar(int id, CurrencySource currencySource) => BuyCar(id);

    /// <summary>Marks every live quick-play track record with the id as bought and saves; the selection stays.</summary>
    public void BuyTrack(int id)
    {
        foreach (var track in allData.tracks)
            if (track.id == id) track.status = LockStatus.Purchased;
        SaveAllData();
        SaveAllToCloud();
    }

    /// <summary>Tyres are not kept: nothing changes and the answer is false.</summary>
    public bool AddTireHealth(int _value, bool isMaxValue10) => false;

    /// <summary>Writes the three free-reward flags (rate us, like us, subscribe) from the array.</summary>
    public void SetFreeRewardValues(int[] freeRewardsArray)
    {
        Log.Info("Set edildi");
        var keys = GameConstants.FreeRewardKeys;
        for (var i = 0; i < keys.Length && i < freeRewardsArray.Length; i++)
            Preferences.Second.SetInt(keys[i], freeRewardsArray[i]);
    }
}
