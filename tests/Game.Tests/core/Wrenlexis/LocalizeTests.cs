/*
 * Checks that a Localize component turns its key, plus an optional postfix, into shown text. The
 * first test puts a one-key store into the static LocalizationManager.instance; the second clears
 * that static and reads the registered content instead. Both call Init to render, and the second
 * calls it again after each ChangeLanguage.
 */
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Core.Wrenlexis;

public class LocalizeTests
{
    [Fact]
    public void Init_RendersTheKey_AndSettingThePostfixRendersAtOnce()
    {
        using var host = new HeadlessHost();
        var en = new Language { code = "en" };
        en.keys.Add(new LocalizationKey("GOLD", "Gold"));
        LocalizationManager.instance = new LocalizationManager { startLanguage = "en", languages = { en } };
        var localize = new GameObject("Caption").AddComponent<Localize>();
        localize.TargetKey = "GOLD";

        localize.Init();
        Assert.Equal("Gold", localize.RenderedText);
        localize.Postfix = " 25";
        Assert.Equal("Gold 25", localize.RenderedText);
    }

    [Fact]
    public void AfterALanguageChange_RenderingAgainShowsTheNewLanguage_InTheTextElement()
    {
        using var host = new HeadlessHost();
        global::Content.ContentRegistry.RegisterAll();
        // Drops any store an earlier test left in the static, so the texts compared below come
        // from the content registered above.
        LocalizationManager.instance = null;
        var store = LocalizationManager.Instance;
        store.ChangeLanguage("en");
        var captions = new[] { "PLAY", "SEASON", "TIME_IS_UP" }.Select(key =>
        {
            var go = new GameObject(key);
            var text = go.AddComponent<Engine.UI.Text>();
            var localize = go.AddComponent<Localize>();
            localize.TargetKey = key;
            localize.Init();
            return (Key: key, Text: text, Localize: localize);
        }).ToArray();
        Assert.All(captions, c => Assert.Equal(store.GetLanguage("en")!.GetText(c.Key), c.Text.Value));

        foreach (var code in new[] { "ru", "tr" })
        {
            store.ChangeLanguage(code);
            foreach (var c in captions) c.Localize.Init();
            Assert.All(captions, c =>
            {
                Assert.Equal(store.GetLanguage(code)!.GetText(c.Key), c.Text.Value);
                // Without this check a caption stuck in English could pass wherever two languages
                // share a text, so the three keys must be ones whose translations differ from
                // English.
                Assert.NotEqual(store.GetLanguage("en")!.GetText(c.Key), c.Text.Value);
            });
        }
    }
}
