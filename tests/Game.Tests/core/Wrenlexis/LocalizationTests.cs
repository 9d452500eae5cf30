/*
 * Tests the rules of LocalizationManager with small stores built in memory: which language is
 * current, how a text is looked up and filled in, and how keys are edited across languages. Lang
 * makes a language from key and text pairs, and Store puts languages into a manager and installs
 * it as the static instance. The choice goes from the stored code to the device language, if that
 * rule is on, and then to the start language. Each test that touches a store opens a HeadlessHost
 * first, because the chosen code is kept in Preferences.Plain.
 */
using Engine.Assets;
using Engine.Globalization;
using Engine.Hosting;
using Engine.Logging;
using Engine.Storage;

namespace Game.Tests.Core.Wrenlexis;

public class LocalizationTests
{
    /// <summary>
    /// The keys go in through the list and not through SetKey, so building a language does not
    /// depend on the method that one of the tests examines.
    /// </summary>
    private static Language Lang(string code, params (string Key, string Text)[] keys)
    {
        var language = new Language { code = code, languageName = code };
        foreach (var (key, text) in keys) language.keys.Add(new LocalizationKey(key, text));
        return language;
    }

    /// <summary>
    /// Also sets the static instance, since code such as Strings finds the manager there and not
    /// through the returned reference.
    /// </summary>
    private static LocalizationManager Store(string start, bool device, params Language[] languages)
    {
        var store = new LocalizationManager { startLanguage = start, StartWithDeviceLanguage = device };
        store.languages.AddRange(languages);
        LocalizationManager.instance = store;
        return store;
    }

    [Theory]
    [InlineData("Turkish", true, "tr")]
    [InlineData("Russian", true, "ru")]
    [InlineData("Portuguese - BR", true, "ptbr")]
    [InlineData("Japanese", true, "en")]     // no such language: the start language
    [InlineData("Unknown", true, "en")]
    [InlineData("Turkish", false, "en")]    // device rule off
    public void WithNothingStored_TheDeviceLanguageIsPreferredWhenItExists(string device, bool useDevice, string expected)
    {
        using var host = new HeadlessHost();
        SystemLanguage.Override = device;
        var store = Store("en", useDevice, Lang("en"), Lang("tr"), Lang("ru"), Lang("ptbr"));
        Assert.Equal(expected, store.CurrentLanguage?.code);
    }

    /// <summary>
    /// Shows the whole order of choice: the stored "de" wins over the Turkish device; once German
    /// is removed, the stored code leads nowhere and the device language steps in; with the device
    /// rule off as well, the start language is left.
    /// </summary>
    [Fact]
    public void AStoredCodeWins_AndARemovedLanguageFallsBackToTheStartLanguage()
    {
        using var host = new HeadlessHost();
        SystemLanguage.Override = "Turkish";
        var store = Store("en", true, Lang("en", ("HI", "Hello")), Lang("tr", ("HI", "Merhaba")), Lang("de", ("HI", "Hallo")));
        store.ChangeLanguage("de");
        Assert.Equal("Hallo", store.GetLocalizedText("HI"));
        Assert.Equal("de", Preferences.Plain.GetString(LocalizationManager.PREFS_LANGUAGE_CURRENT));

        store.RemoveLanguage(store.GetLanguage("de")!);
        Assert.Equal("Merhaba", store.GetLocalizedText("HI"));
        store.StartWithDeviceLanguage = false;
        Assert.Equal("Hello", store.GetLocalizedText("HI"));
    }

    [Fact]
    public void ChangingToAnUnknownCode_LogsAndKeepsTheChoice()
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        Log.Written += (level, m) => { if (level == LogLevel.Error) errors.Add(m); };
        var raised = new List<string>();
        LocalizationManager.OnChangeLanguage += raised.Add;
        var store = Store("en", false, Lang("en"), Lang("fr"));
        store.ChangeLanguage("fr");
        store.ChangeLanguage("xx");
        Assert.Equal("fr", store.CurrentLanguage?.code);
        // Only the successful change raises the event; the unknown code leaves both the event and
        // the current language alone.
        Assert.Equal(new[] { "fr" }, raised);
        Assert.Equal(new[] { "Wrenlexis: Can't change language. Language not exist." }, errors);
        // Forgets the stored choice, so with the device rule off the start language is current
        // again.
        store.CleanCurrentLanguage();
        Assert.Equal("en", store.CurrentLanguage?.code);
    }

    [Fact]
    public void WithNoLanguage_EveryLookUpIsEmpty()
    {
        using var host = new HeadlessHost();
        // The store holds only French while the start code is "en", so no language can be chosen.
        // Each overload then answers with an empty string and not null, even though French has the
        // key.
        var store = Store("en", true, Lang("fr", ("K", "texte")));
        Assert.Equal("", store.GetLocalizedText("K"));
        Assert.Equal("", store.GetLocalizedText("K", true));
        Assert.Equal("", store.GetLocalizedText("K", "1"));
        Assert.Equal("", store.GetLocalizedText("K", new[] { "a" }));
    }

    [Fact]
    public void AMissingStoreAsset_GivesAnEmptyStore()
    {
        using var host = new HeadlessHost();
        // Nothing is registered in this test, so there is no asset to load. The empty store is
        // kept as the instance, which the second read confirms.
        LocalizationManager.instance = null;
        var store = LocalizationManager.Instance;
        Assert.Same(store, LocalizationManager.Instance);
        Assert.Equal("", store.GetLocalizedText("ANY_KEY"));
    }

    /// <summary>
    /// The verbatim text holds a backslash and an n. The plain look-up returns it untouched; the
    /// look-up with true converts it and keeps the result in the language, so the third call gets a
    /// real line break without asking. The order of the three calls is therefore part of the test.
    /// </summary>
    [Fact]
    public void LineBreaks_AreConvertedAndKeptForLaterLookUps()
    {
        using var host = new HeadlessHost();
        var store = Store("en", false, Lang("en", ("TWO_LINES", @"first\nsecond")));
        Assert.Equal(@"first\nsecond", store.GetLocalizedText("TWO_LINES"));
        Assert.Equal("first\nsecond", store.GetLocalizedText("TWO_LINES", true));
        Assert.Equal("first\nsecond", store.GetLocalizedText("TWO_LINES"));
    }

    /// <summary>
    /// Each {} takes the next argument from left to right. Arguments left over are ignored, and
    /// holes left over become empty: "{}-{}-{}" with only "1" gives "1--".
    /// </summary>
    [Theory]
    [InlineData("x{}y{}z", new[] { "a", "b" }, "xaybz")]
    [InlineData("x{}y", new[] { "a", "b" }, "xay")]
    [InlineData("no holes", new[] { "a" }, "no holes")]
    [InlineData("{}-{}-{}", new[] { "1" }, "1--")]
    [InlineData("{}{}", new[] { "a", "b" }, "ab")]
    public void Placeholders_AreFilledInOrder(string text, string[] arguments, string expected)
    {
        using var host = new HeadlessHost();
        var store = Store("en", false, Lang("en", ("K", text)));
        Assert.Equal(expected, store.GetLocalizedText("K", arguments));
        Assert.Equal("", store.GetLocalizedText("UNKNOWN", arguments));
    }

    [Fact]
    public void XX_IsReplacedEverywhere()
    {
        using var host = new HeadlessHost();
        var store = Store("en", false, Lang("en", ("SPEED", "Reach XX, keep XX")));
        Assert.Equal("Reach 120 KPH, keep 120 KPH", store.GetLocalizedText("SPEED", "120 KPH"));
    }

    [Fact]
    public void TheGivenLanguageOverload_ReadsThatLanguage()
    {
        using var host = new HeadlessHost();
        var tr = Lang("tr", ("CONFIRM", @"Onayla\nşimdi"));
        var store = Store("en", false, Lang("en", ("CONFIRM", "Confirm")), tr);
        // The current language is English, yet the text comes from the language passed in. This
        // overload converts line breaks without a flag.
        Assert.Equal("Onayla\nşimdi", store.GetLocalizedText("CONFIRM", tr));
    }

    [Fact]
    public void SeasonAndTrackHeading_UsesTheLocalisedWords()
    {
        using var host = new HeadlessHost();
        Store("tr", false, Lang("tr", ("SEASON", "SEZON"), ("TRACK", "PİST")));
        // The arguments are indexes that start at 0, and the heading counts from 1: (1, 2) is
        // shown as season 2, track 3.
        Assert.Equal("SEZON 2 - PİST 3", Strings.SeasonAndTrackInfoFormat(1, 2));
    }

    /// <summary>
    /// In a the text moves to the new name and the old key is gone. In b the new name is taken, so
    /// renaming would overwrite "3" or leave the key twice; both entries stay as they were.
    /// </summary>
    [Fact]
    public void RenameKey_LeavesALanguageThatHoldsTheNewKeyUntouched()
    {
        using var host = new HeadlessHost();
        var a = Lang("a", ("OLD", "1"));
        var b = Lang("b", ("OLD", "2"), ("NEW", "3"));
        var store = Store("a", false, a, b);
        store.RenameKey("OLD", "NEW");
        Assert.Equal("1", a.GetText("NEW"));
        Assert.False(a.ContainsKey("OLD"));
        Assert.Equal("2", b.GetText("OLD"));
        Assert.Equal("3", b.GetText("NEW"));
    }

    /// <summary>
    /// The key moves from a language to the one before it in the list, and by a single step for
    /// each call: the third hands K to the second, while the first still lacks it afterwards. Only
    /// the key is passed on, with an empty text.
    /// </summary>
    [Fact]
    public void SynsLanguages_PassesKeysOneStepDownTheList()
    {
        using var host = new HeadlessHost();
        var first = Lang("1");
        var second = Lang("2");
        var third = Lang("3", ("K", "k"));
        var store = Store("1", false, first, second, third);
        store.SynsLanguages();
        Assert.True(second.ContainsKey("K"));
        Assert.Equal("", second.GetText("K"));
        Assert.False(first.ContainsKey("K"));
    }

    [Fact]
    public void SetKey_RaisesOnlyWhileAuthoring()
    {
        using var host = new HeadlessHost();
        var raised = new List<string>();
        // Writes each event as code:key=text, so one comparison checks the language, the key, the
        // new text and the order.
        Language.OnKeySet += (code, key) => raised.Add(code + ":" + key.key + "=" + key.textValue);
        var en = Lang("en", ("A", "a"));
        en.SetKey("A", "b");
        en.SetKey("B", "c");
        Assert.Equal(new[] { "en:A=b", "en:B=c" }, raised);
        host.Step();   // the game is running now
        en.SetKey("A", "d");
        // The count stays at 2 although the text does change: once the host has stepped, SetKey
        // still stores but no longer raises the event.
        Assert.Equal(2, raised.Count);
        Assert.Equal("d", en.GetText("A"));
    }

    /// <summary>
    /// Both separators, '_' and '-', are accepted, and an encoding such as .UTF-8 is ignored. The
    /// region decides only for Portuguese in these rows, where BR has a name of its own; es_MX is
    /// plain Spanish. C, POSIX, an empty text and an unlisted code give Unknown.
    /// </summary>
    [Theory]
    [InlineData("tr_TR.UTF-8", "Turkish")]
    [InlineData("ru_RU", "Russian")]
    [InlineData("pt_BR.UTF-8", "Portuguese - BR")]
    [InlineData("pt-PT", "Portuguese")]
    [InlineData("de-DE", "German")]
    [InlineData("es_MX", "Spanish")]
    [InlineData("fr", "French")]
    [InlineData("en_US.UTF-8", "English")]
    [InlineData("nb_NO", "Norwegian")]
    [InlineData("C", "Unknown")]
    [InlineData("POSIX", "Unknown")]
    [InlineData("", "Unknown")]
    [InlineData("xx_YY", "Unknown")]
    public void DeviceLocale_MapsToTheLanguageName(string locale, string expected)
        => Assert.Equal(expected, SystemLanguage.NameOfLocale(locale));

    /// <summary>
    /// The name must match in case too: "English" gives "en", but "english" gives an empty code,
    /// just as an unknown name does.
    /// </summary>
    [Theory]
    [InlineData("English", "en")]
    [InlineData("Turkish", "tr")]
    [InlineData("Portuguese - BR", "ptbr")]
    [InlineData("SerboCroatian", "sr")]
    [InlineData("Vietnamese", "vi")]
    [InlineData("Unknown", "")]
    [InlineData("english", "")]
    public void LanguageNameToCode_FollowsTheTable(string name, string code)
        => Assert.Equal(code, LocalizationManager.LanguageNameToCode(name));

    [Fact]
    public void AKeyMissingFromTheCurrentLanguage_ShowsTheStartLanguagesText_WithOneLogLine()
    {
        using var host = new HeadlessHost();
        var warnings = new List<string>();
        // Keeps only the warnings of the localization code, so that a warning from elsewhere in
        // the host does not upset the count.
        Log.Written += (level, m) => { if (level == LogLevel.Warning && m.StartsWith("Wrenlexis", StringComparison.Ordinal)) warnings.Add(m); };
        var store = Store("en", false, Lang("en", ("HI", "Hello"), ("BYE", "Bye {}")), Lang("tr", ("HI", "Merhaba")));
        store.ChangeLanguage("tr");

        Assert.Equal("Merhaba", store.GetLocalizedText("HI"));
        Assert.Equal("Bye Ali", store.GetLocalizedText("BYE", new[] { "Ali" }));
        // The language passed in is Turkish, which lacks the key, so this overload falls back to
        // the start language as well.
        Assert.Equal("Bye {}", store.GetLocalizedText("BYE", store.GetLanguage("tr")));
        Assert.Equal("Bye {}", store.GetLocalizedText("BYE"));
        // BYE was looked up three times through different overloads but is logged once, so a text
        // that is asked for again and again does not flood the log.
        Assert.Single(warnings);
        Assert.Contains("\"BYE\"", warnings[0]);

        // A key that no language holds stays blank, without a log line.
        Assert.Equal("", store.GetLocalizedText("NOWHERE"));
        Assert.Single(warnings);
    }
}
