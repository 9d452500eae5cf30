/*
 * Checks the language texts that ship with the game. Each test opens a HeadlessHost and then calls
 * LoadStore, which registers the content and drops the cached manager so that the store is loaded
 * anew. English is the reference: it must hold the keys the code names, and the other languages
 * are compared with it key by key. The last tests look at the choice of language from the device
 * and at a few finished texts.
 */
using Engine.Globalization;
using Engine.Hosting;

namespace Game.Tests.Core.Wrenlexis;

public class LanguageContentTests
{
    // The keys that the game's code asks for by name; content tables (race types, rewards, mods, tracks,
    // worlds and seasons) add their own, checked against English below.
    private static readonly string[] KeysNamedByTheCode =
    [
        "READY", "GO", "CONTINUE", "TIME_IS_UP", "START_DRIFTING", "DRIFT_GATE", "SCORE", "SEASON", "TRACK", "AND",
        "MISSION_COMPLETED", "MISSION_FAILED", "RACE_FINISIHED", "RACE_FAILED", "ALL_CONES_DOWN", "DRIFT_FAILED",
        "CAR_CRASHED", "SAVE", "BUY", "LOCKED", "UNLOCK_IN_CAREER", "WATCH_VIDEO", "SEASON_XX", "PLAY", "MAX_FUN",
        "NO_TIME_LIMIT", "Number_of_Laps", "NEXT", "OK", "CONFIRM_AND_RESTART", "You_Dont_Have_Gold",
        "You_Dont_Have_Cash", "Go_to_store", "CONFIRM_MODIFICATION_EXIT_POPUP_MESSAGE", "NO", "YES",
        "INSUFFICIENT_MOD_CARD_POPUP_TEXT", "Watch_video_for_1_tire", "Watch_video_for_2_tire", "SPECIAL_OFFER",
        "OUT_OF_TIRES", "GO_TO_CAR", "NEXT_SEASON", "RETRY_MAIN_MISSION", "TRACK_OF_THE_DAY", "GDPR_In_Game_Note",
        "CONT_DRIFT_SCORE", "CONT_EDGE_DRIFT_SCORE", "TIME_REMAINING", "SUCCESSFUL_DRIFT_SCORE",
        "SUCCESSFUL_EDGE_DRIFT_SCORE", "NO_BRAKES", "MAX_CRASH_ALLOWED", "FINISH_WITH_DRIFT_ANGLE", "REVERSE_FINISH",
        "MISS_SLALOM_FLAGS", "DONT_MISS_SLALOM_FLAGS", "COLLIDE_X_CONES", "DONT_COLLIDE_CONES",
        "SPEND_SECONDS_COCKPIT", "REACH_DRIFT_ANGLE", "FINISH_SPEED", "CROSS_THE_FINISH_LINE", "REACH_SPEED",
        "DRIFT_FOR_SECONDS",
        "RUSSIA", "TURKEY", "USA", "DUBAI", "JAPAN",
        "RED_SQUARE_DAY", "RED_SQUARE_NIGHT", "RED_SQUARE_WINTER", "BROOKLYN_DAY", "BROOKLYN_NIGHT", "BROOKLYN_WINTER",
        "DUBAI_DAY", "DUBAI_NIGHT", "DUBAI_CRAZY", "DUBAI_FREESTYLE", "RED_SQUARE_FREESTYLE", "BROOKLYN_FREESTYLE",
        "TURKEY_DAY", "TURKEY_NIGHT", "TURKEY_WINTER", "TURKEY_FREESTYLE",
    ];

    /// <summary>
    /// The order matters: content is registered first, then the static instance is cleared, and
    /// only then does reading Instance build a store from the registered content. Without the reset
    /// a store left by an earlier test would be returned.
    /// </summary>
    private static LocalizationManager LoadStore()
    {
        ContentRegistry.RegisterAll();
        LocalizationManager.instance = null;
        return LocalizationManager.Instance;
    }

    [Fact]
    public void TheStoreHoldsTheSevenLanguages_WithEnglishAsStartLanguage()
    {
        using var host = new HeadlessHost();
        var store = LoadStore();
        // Compares the sequence, so the order of the languages in the store is checked along with
        // their codes.
        Assert.Equal(new[] { "en", "tr", "ru", "de", "es", "fr", "ptbr" }, store.Languages.Select(l => l.code));
        Assert.Equal("en", store.startLanguage);
        Assert.True(store.StartWithDeviceLanguage);
    }

    [Fact]
    public void EnglishHoldsEveryKeyTheCodeNames_AndEverySeason()
    {
        using var host = new HeadlessHost();
        var english = LoadStore().GetLanguage("en")!;
        // Gives 40 keys, from SEASON_01 and SEASON_01_INFO to SEASON_20 and SEASON_20_INFO; the
        // number always has two digits.
        var seasons = Enumerable.Range(1, 20).SelectMany(i => new[] { $"SEASON_{i:00}", $"SEASON_{i:00}_INFO" });
        // Collects the missing keys into a list, so that a failure names them together and does
        // not stop at the first.
        var missing = KeysNamedByTheCode.Concat(seasons).Where(k => string.IsNullOrWhiteSpace(english.GetText(k))).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void NoLanguageMissesAKey_OrHasAnExtraOne_OrAnEmptyText()
    {
        using var host = new HeadlessHost();
        var store = LoadStore();
        var english = store.GetLanguage("en")!.keys.Select(k => k.key).ToList();
        // English is checked for doubles first, as it is the measure for all the others.
        Assert.Equal(english.Count, english.Distinct().Count());
        foreach (var language in store.Languages)
        {
            var keys = language.keys.Select(k => k.key).ToList();
            // Except works on sets and would not notice a key that occurs twice, so the counts are
            // compared separately.
            Assert.True(keys.Count == keys.Distinct().Count(), $"{language.code} has a key twice");
            // Both directions are needed: this one finds keys the language lacks, the next one
            // finds keys that English does not have.
            Assert.Equal(Array.Empty<string>(), english.Except(keys).ToArray());
            Assert.Equal(Array.Empty<string>(), keys.Except(english).ToArray());
            var empty = language.keys.Where(k => string.IsNullOrWhiteSpace(k.textValue)).Select(k => k.key).ToArray();
            Assert.True(empty.Length == 0, $"{language.code} has empty texts: {string.Join(", ", empty)}");
        }
    }

    /// <summary>
    /// Translators may move XX and the line breaks around in a sentence, but their number must
    /// match. A lost XX would drop the amount from the text, and an extra one would show it twice.
    /// </summary>
    [Fact]
    public void EveryTranslationKeepsTheAmountPlaceholdersAndLineBreaks()
    {
        using var host = new HeadlessHost();
        var store = LoadStore();
        var english = store.GetLanguage("en")!;
        foreach (var language in store.Languages)
        foreach (var entry in english.keys)
        {
            var text = language.GetText(entry.key);
            Assert.True(Count(entry.textValue, "XX") == Count(text, "XX"), $"{language.code} {entry.key}: \"{text}\"");
            // Looks for a backslash followed by the letter n, which is how a line break is stored
            // before a look-up converts it.
            Assert.True(Count(entry.textValue, "\\n") == Count(text, "\\n"), $"{language.code} {entry.key}: line breaks");
        }
    }

    /// <summary>
    /// Counts without overlap, since the search goes on after the whole match: "XXXX" gives 2 and
    /// "XXX" gives 1.
    /// </summary>
    private static int Count(string text, string part)
    {
        var n = 0;
        for (var i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>
    /// The word for TRACK differs between the languages here, so it proves that the texts come from
    /// the chosen language and not just that its code is set. Japanese is a known device language
    /// that the store lacks, and Unknown stands for no usable answer; both end at English.
    /// </summary>
    [Theory]
    [InlineData("Turkish", "tr", "PİST")]
    [InlineData("Russian", "ru", "ТРАССА")]
    [InlineData("German", "de", "STRECKE")]
    [InlineData("Spanish", "es", "CIRCUITO")]
    [InlineData("French", "fr", "CIRCUIT")]
    [InlineData("Portuguese - BR", "ptbr", "PISTA")]
    [InlineData("Japanese", "en", "TRACK")]
    [InlineData("Unknown", "en", "TRACK")]
    public void OnAFirstRun_TheDeviceLanguageIsUsed_AndEnglishOtherwise(string device, string code, string track)
    {
        using var host = new HeadlessHost();
        // Has to be set before the current language is first asked for, as the choice depends on
        // it.
        SystemLanguage.Override = device;
        var store = LoadStore();
        Assert.Equal(code, store.CurrentLanguage?.code);
        Assert.Equal(track, store.GetLocalizedText("TRACK"));
    }

    [Fact]
    public void TurkishAndRussianTextsUseTheirOwnLetters()
    {
        using var host = new HeadlessHost();
        var store = LoadStore();
        store.ChangeLanguage("tr");
        // The argument true turns the stored backslash and n into a real line break, so the
        // expected text has one.
        Assert.Equal("Yeterli modifiye kartın yok.\nEksik kartları altınla ödemek ister misin?",
            store.GetLocalizedText("INSUFFICIENT_MOD_CARD_POPUP_TEXT", true));
        Assert.Equal("SONRAKİ SEZON", store.GetLocalizedText("NEXT_SEASON"));
        store.ChangeLanguage("ru");
        // The argument "5" takes the place of XX in the Russian text.
        Assert.Equal("Сбей 5 конусов", store.GetLocalizedText("COLLIDE_X_CONES", "5"));
    }
}
