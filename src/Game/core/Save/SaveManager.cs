using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;
using Engine.Timing;

namespace Game.Core.Save;

/// <summary>
/// Owner of the flat preference keys and the two save documents. Every operation is static and works before
/// and after the component exists. Settings live in the plain store; progress, flags and counters in the
/// second store; no key is in both.
/// </summary>
public class SaveManager : Behaviour
{
    // ---- keys of the plain store ----
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectVolumeKey = "EffectVolume";
    public const string CarVolumeKey = "CarVolume";
    public const string CarControlTypeKey = "CarControlType";
    public const string QualityKey = "Quality";
    public const string FirstRunKey = "FirstRun";
    public const string TrackSpentEarnedValuesWithIntervalKey = "TrackSpentEarnedValuesWithInterval";
    public const string IsLanguageSetKey = "isLanguageSet";

    // ---- keys of the second store ----
    public const string KmOrMphKey = "KmOrMPH";
    public const string AdsRemovedKey = "adsRemoved";
    public const string JsonSaveDataKey = "JsonSaveData";
    public const string JsonCareerSaveDataKey = "JsonCareerSaveData";
    public const string TotalPlayTimeKey = "TotalPlayTime";
    public const string SavedTimeKey = "SavedTime";
    public const string LastSentSourceSinkDataMinuteKey = "LastSentSourceSinkDataMinute";
    public const string EUStateKey = "EUState";
    public const string ConsentApprovalStateKey = "ConsentApprovalState";
    public const string TermsOfUseKey = "TermsOfUse";
    public const string IubendaKey = "Iubenda";
    public const string LastPlayedCarKey = "LastPlayedCar";
    public const string LastPlayedWorldKey = "LastPlayedWorld";
    public const string FacebookRewardKey = "FacebookReward";
    public const string HeadlightEnabledKey = "HeadlightEnabled";
    public const string PlayerIDKey = "PlayerID";

    public const float DefaultVolume = -2f;

    private static SaveManager? instance;

    static SaveManager() => Statics.Register(() => instance = null);

    public static SaveManager? Instance => instance;

    private static PreferenceStore Plain => Preferences.Plain;
    private static PreferenceStore Second => Preferences.Second;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref instance, this)) return;
        GameObject.DontDestroyOnLoad(GameObject);
        WriteFirstRunSettings();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>On a device without "MusicVolume", writes the settings' first-run values; they are flushed by the next save.</summary>
    public static void WriteFirstRunSettings()
    {
        if (Plain.HasKey(MusicVolumeKey)) return;
        Plain.SetFloat(MusicVolumeKey, DefaultVolume);
        Plain.SetFloat(EffectVolumeKey, DefaultVolume);
        Plain.SetFloat(CarVolumeKey, DefaultVolume);
        Plain.SetInt(CarControlTypeKey, 0);
        Second.SetInt(KmOrMphKey, 0);
        Plain.SetInt(QualityKey, 1);
        Second.SetInt(AdsRemovedKey, 0);
    }

    /// <summary>Flushes both stores to disk.</summary>
    public static void SaveAll() => Preferences.SaveAll();

    // ---- settings (plain store) ----

    public static void SaveMusicVolume(float decibels) => Plain.SetFloat(MusicVolumeKey, decibels);
    public static float GetMusicVolume() => Plain.GetFloat(MusicVolumeKey);
    public static void SaveEffectVolume(float decibels) => Plain.SetFloat(EffectVolumeKey, decibels);
    public static float GetEffectVolume() => Plain.GetFloat(EffectVolumeKey);
    public static void SaveCarVolume(float decibels) => Plain.SetFloat(CarVolumeKey, decibels);
    public static float GetCarVolume() => Plain.GetFloat(CarVolumeKey);

    /// <summary>0 buttons, 1 tilt, 2 steering wheel.</summary>
    public static void SaveCarControlSetting(int value) => Plain.SetInt(CarControlTypeKey, value);
    public static int GetCarControlSetting() => Plain.GetInt(CarControlTypeKey);

    /// <summary>0 low, 1 medium, 2 high.</summary>
    public static void SaveQualitySetting(int value) => Plain.SetInt(QualityKey, value);
    public static int GetQualitySettingSetting() => Plain.GetInt(QualityKey);

    // ---- settings and counters (second store) ----

    /// <summary>1 km/h, any other value mph.</summary>
    public static void SaveIsKm(int value) => Second.SetInt(KmOrMphKey, value);
    public static int GetIsKm() => Second.GetInt(KmOrMphKey);

    /// <summary>Total play time in whole seconds.</summary>
    public static void SaveTotalPlayTime(int seconds) => Second.SetInt(TotalPlayTimeKey, seconds);
    public static int GetTotalPlayTime() => Second.GetInt(TotalPlayTimeKey);

    public static void SaveLastSentSourceSinkDataMinute(int minutes) => Second.SetInt(LastSentSourceSinkDataMinuteKey, minutes);
    public static int GetLastSentSourceSinkDataMinute() => Second.GetInt(LastSentSourceSinkDataMinuteKey);

    public static void SaveLastPlayedCar(int value) { Second.SetInt(LastPlayedCarKey, value); Second.Save(); }
    public static int GetLastPlayedCar() => Second.GetInt(LastPlayedCarKey);
    public static void SaveLastPlayedMap(int value) { Second.SetInt(LastPlayedWorldKey, value); Second.Save(); }
    public static int GetLastPlayedMap() => Second.GetInt(LastPlayedWorldKey);

    public static void SaveUserEUState(int value) { Second.SetInt(EUStateKey, value); Second.Save(); }
    public static int GetUserEUState() => Second.GetInt(EUStateKey);
    public static void SaveConsentApprovalState(int value) { Second.SetInt(ConsentApprovalStateKey, value); Second.Save(); }
    public static int GetConsentApprovalState() => Second.GetInt(ConsentApprovalStateKey);
    public static void SaveTermOfUseState(int value) { Second.SetInt(TermsOfUseKey, value); Second.Save(); }
    public static int GetTermOfUseState() => Second.GetInt(TermsOfUseKey);
    public static void SaveWrittenOnIubendaServer(int value) { Second.SetInt(IubendaKey, value); Second.Save(); }
    public static int GetWrittenOnIubendaServer() => Second.GetInt(IubendaKey);

    public static void SaveIsFacebookRewardClaimed(bool value) => Second.SetBool(FacebookRewardKey, value);
    public static bool GetIsFacebookRewardClaimed() => Second.GetBool(FacebookRewardKey);

    public static void SaveHeadlightSetting(string value) => Second.SetString(HeadlightEnabledKey, value ?? "");
    public static bool GetHeadlightSetting() => Second.GetString(HeadlightEnabledKey) == "true";

    /// <summary>Writes only a non-empty id.</summary>
    public static void SavePlayerID(string playerID)
    {
        if (!string.IsNullOrEmpty(playerID)) Second.SetString(PlayerIDKey, playerID);
    }
    public static string GetPlayerId() => Second.GetString(PlayerIDKey);
    public static bool HasPlayerId() => Second.HasKey(PlayerIDKey);

    /// <summary>The rate-us, like-us and subscribe flags, in that order.</summary>
    public static int[] GetFreeRewardArray()
    {
        var keys = GameConstants.FreeRewardKeys;
        var result = new int[keys.Length];
        for (var i = 0; i < keys.Length; i++) result[i] = Second.GetInt(keys[i]);
        return result;
    }

    // ---- currency totals (second store) ----

    /// <summary>Adds |amount| to the currency's "Earned" total (amount 1 or more) or "Spent" total (below 1); 0 changes nothing.</summary>
    public static void SaveTotalSpentAndEarnedAmount(CurrencyInGame1 currency, int amount)
    {
        if (amount == 0) return;
        var key = currency + (amount >= 1 ? GameConstants.EarnedPostfix : GameConstants.SpentPostfix);
        Second.SetInt(key, Second.GetInt(key) + Math.Abs(amount));
    }

    public static int GetTotalCurrencyChangeAmount(CurrencyInGame1 currency, string spentOrEarnedPostfix)
        => Second.GetInt(currency + spentOrEarnedPostfix);

    // ---- last save time (second store) ----

    /// <summary>
    /// Stores the last save time. Text that reads as a date and time (in the round-trip form or in the
    /// device culture's form) is stored in the culture-free round-trip form, so a device whose language
    /// changes still reads it back.
    /// </summary>
    public static void SaveLastSaveTime(string time)
    {
        var parsed = ParseSavedTime(time);
        Second.SetString(SavedTimeKey, parsed is { } t ? FormatSavedTime(t) : time ?? "");
    }

    public static void SaveLastSaveTime(DateTime time) => Second.SetString(SavedTimeKey, FormatSavedTime(time));

    /// <summary>The stored last save time as text, or now (round-trip form) when none is stored; writes nothing.</summary>
    public static string GetLastSaveTime()
    {
        var text = Second.GetString(SavedTimeKey);
        return string.IsNullOrEmpty(text) ? FormatSavedTime(Clocks.Wall.Now) : text;
    }

    /// <summary>The stored last save time, also from texts written in an older device-culture form; null when absent or unreadable.</summary>
    public static DateTime? GetLastSaveDateTime() => ParseSavedTime(Second.GetString(SavedTimeKey));

    public static string FormatSavedTime(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    public static DateTime? ParseSavedTime(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t)) return t;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out t)) return t;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out t)) return t;
        return null;
    }

    // ---- save documents (second store) ----

    /// <summary>Writes the main document under "JsonSaveData" and flushes the second store.</summary>
    public static void SaveAllJson(AllData jsonData)
    {
        Second.SetString(JsonSaveDataKey, SaveJson.Serialize(jsonData));
        Second.Save();
    }

    /// <summary>Writes the career document under "JsonCareerSaveData" and flushes the second store.</summary>
    public static void SaveAllCareerDataJson(AllCareerData jsonData)
    {
        Second.SetString(JsonCareerSaveDataKey, SaveJson.Serialize(jsonData));
        Second.Save();
    }

    /// <summary>True when "JsonSaveData" exists: tells a later run from the first.</summary>
    public static bool DeviceHasJson() => Second.HasKey(JsonSaveDataKey);

    /// <summary>
    /// The main document, or null when its text is empty. A damaged document never stops the start: what can
    /// be read is returned (the rest takes the defaults), the original text is kept in a backup file and the
    /// log names every part dropped or replaced. A document written by a newer version is read as far as it
    /// goes and backed up the same way before it is first written over.
    /// </summary>
    public static AllData? GetAllJson()
    {
        var text = Second.GetString(JsonSaveDataKey);
        if (string.IsNullOrEmpty(text)) return null;
        var problems = new List<string>();
        var data = ReadLenient<AllData>(text, problems) ?? new AllData();
        SaveDocumentRepair.Normalize(data, problems);
        if (IsNewerVersion(data.version))
            problems.Add($"it was written by version {data.version}, newer than this build's {Application.Version}; it is read as far as it goes");
        Report(JsonSaveDataKey, text, problems);
        return data;
    }

    /// <summary>The career document, or null when its text is empty; damage is handled as for <see cref="GetAllJson"/>.</summary>
    public static AllCareerData? GetAllCareerDataJson()
    {
        var text = Second.GetString(JsonCareerSaveDataKey);
        if (string.IsNullOrEmpty(text)) return null;
        var problems = new List<string>();
        var data = ReadLenient<AllCareerData>(text, problems) ?? new AllCareerData();
        SaveDocumentRepair.Normalize(data, problems);
        Report(JsonCareerSaveDataKey, text, problems);
        return data;
    }

    private static T? ReadLenient<T>(string text, List<string> problems) where T : class, new()
    {
        try { return SaveJson.ReadLenient<T>(text, problems); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever the reader did not foresee costs the document, never the start.
            problems.Add($"the reader failed: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>True when <paramref name="version"/> reads as a version above the running build's.</summary>
    internal static bool IsNewerVersion(string? version) =>
        !string.IsNullOrEmpty(version) && Tools.IsFirstVersionBiggerThanSecondVersion(version, Application.Version, '.');

    private static void Report(string key, string text, List<string> problems)
    {
        if (problems.Count == 0) return;
        var backup = BackUpDocument(key, text);
        var kept = backup is null ? "a backup copy could not be written" : $"the original text is kept in {backup}";
        foreach (var problem in problems.Take(20)) Log.Warning($"Save document \"{key}\": {problem}.");
        if (problems.Count > 20) Log.Warning($"Save document \"{key}\": {problems.Count - 20} more problems.");
        var detail = string.Join("; ", problems.Take(5)) + (problems.Count > 5 ? $" (+{problems.Count - 5} more)" : "");
        Log.Warning($"Save document \"{key}\" could not be read whole ({detail}); what could be read is used, the rest takes the defaults; {kept}.");
    }

    /// <summary>
    /// Writes the text beside the stores as "KEY.unreadable-YYYYMMDD-HHMMSS.json", once: a backup with the same
    /// text is reused. Null when that fails.
    /// </summary>
    private static string? BackUpDocument(string key, string text)
    {
        try
        {
            var folder = DataFolder.Path;
            Directory.CreateDirectory(folder);
            foreach (var existing in Directory.EnumerateFiles(folder, $"{key}.unreadable-*.json"))
                if (File.ReadAllText(existing) == text) return existing; // kept once
            var stamp = Clocks.Wall.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var path = Path.Combine(folder, $"{key}.unreadable-{stamp}.json");
            for (var i = 1; File.Exists(path); i++) path = Path.Combine(folder, $"{key}.unreadable-{stamp}-{i}.json");
            AtomicFile.WriteAllText(path, text);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Backing up the save document \"{key}\" failed: {e.Message}");
            return null;
        }
    }
}
