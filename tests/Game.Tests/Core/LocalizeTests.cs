/*
 * Checks that a caption shows the translation of its key and follows later changes to its postfix.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Core.Wrenlexis;

namespace Game.Tests.Core;

public class LocalizeTests
{
    [Fact]
    public void Init_RendersTheKey_AndSettingThePostfixRendersAtOnce()
    {
        using var host = new HeadlessHost();
        var en = new Language { code = "en" };
        en.keys.Add(new LocalizationKey("GOLD", "Gold"));
        // The manager has to exist before Init, which looks up "GOLD" in its languages.
        LocalizationManager.instance = new LocalizationManager { startLanguage = "en", languages = { en } };
        var localize = new GameObject("Caption").AddComponent<Localize>();
        localize.TargetKey = "GOLD";

        localize.Init();
        Assert.Equal("Gold", localize.RenderedText);
        // Setting the postfix renders again without a second Init.
        localize.Postfix = " 25";
        Assert.Equal("Gold 25", localize.RenderedText);
    }
}
