/*
 * Opens the language test scene with Russian selected and reads its cells by their path in the
 * hierarchy. Fixed Turkish and Russian strings pin the content and its special letters, and the
 * current-language column must repeat the Russian one.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.DevTools.TestScenes;

public class LanguageTestSceneTests
{
    [Fact]
    public void TheLanguageTestScene_ShowsTurkishAndRussianTexts_AndTheCurrentLanguagesCaptions()
    {
        using var host = new HeadlessHost();
        ContentRegistry.RegisterAll();
        LocalizationManager.instance = null;
        LocalizationManager.Instance.ChangeLanguage("ru");
        host.LoadScene(LanguageTestScene.Name);
        host.Step();

        string Cell(string path) => GameObject.Find(path)!.GetComponent<Text>()!.Value;
        Assert.Equal("ЗОНА ДРИФТА", Cell("Language Canvas/Panel/ru/DRIFT_GATE"));
        Assert.Equal("DRİFT BÖLGESİ", Cell("Language Canvas/Panel/tr/DRIFT_GATE"));
        Assert.Equal("Drifte başla!", Cell("Language Canvas/Panel/tr/START_DRIFTING"));
        // The language was changed before the scene loaded, so this shows that the column follows
        // the store's current language for each listed key.
        foreach (var key in LanguageTestScene.Keys)
            Assert.Equal(Cell("Language Canvas/Panel/ru/" + key), Cell("Language Canvas/Panel/Current Language/" + key));
    }
}
