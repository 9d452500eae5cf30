/*
 * Runs the game's start in a StartUpWorld and checks what holds it on the first scene and what
 * lets it reach the main menu. An open consent check and a missing language choice both hold it; a
 * damaged save must not. Each test prepares its state before stepping the host, then waits for the
 * menu scene by name.
 */
using Engine.Storage;

namespace Game.Tests.Core.Flow;

public class FirstStartTests
{
    [Fact]
    public void FirstStart_WaitsForTheConsentCheck_ThenOpensTheMenu()
    {
        using var world = new StartUpWorld();
        GDPR_Consent_Pelandro.Instance!.isGDPRCheckEnded = false;

        world.Host.Step(120);
        Assert.Equal(GameManager.FirstSceneName, world.ActiveScene);

        GDPR_Consent_Pelandro.Instance.isGDPRCheckEnded = true;
        world.RunUntilScene(GameManager.MainMenuSceneName);
    }

    [Fact]
    public void FirstRun_WithoutALanguageChosen_OpensTheLanguagePageAlone_AndConfirmingOpensTheMenu()
    {
        using var world = new StartUpWorld(languageChosen: false);
        world.Host.Step(60);

        Assert.Equal(GameManager.FirstSceneName, world.ActiveScene);
        var settings = world.Manager.gameSettings!;
        var languages = settings.LanguageManager!;
        Assert.True(settings.GameObject.ActiveSelf);
        // The settings object must be active for its language page to show, so only its own panel
        // is off.
        Assert.False(settings.settingsPanel!.ActiveSelf);
        Assert.True(languages.GameObject.ActiveSelf);
        Assert.True(languages.isFirstTime);
        Assert.Equal("NEXT", languages.ConfirmButtonKey);
        Assert.False(languages.backButton!.ActiveSelf);

        languages.LanguageButtonSelected("de");
        // The button text changes with the selection, before anything is saved.
        Assert.Equal("WEITER", languages.confirmationButton!.okText!.Value);
        languages.SaveLanguageAndExit();

        Assert.Equal(1, Preferences.Plain.GetInt(SaveManager.IsLanguageSetKey));
        Assert.Equal("de", LocalizationManager.Instance.CurrentLanguage?.code);
        Assert.False(settings.GameObject.ActiveSelf);
        world.RunUntilScene(GameManager.MainMenuSceneName);
    }

    [Fact]
    public void ADamagedSaveDocument_DoesNotStopTheStart_ItIsBackedUpAndTheMenuOpens()
    {
        // Broken off after a key, so it can't be parsed as JSON.
        const string damaged = "{\"version\":3,\"money\":";
        // The text has to be stored before the start, since that is when the save is read.
        using var world = new StartUpWorld(beforeStart: () => Preferences.Second.SetString(SaveManager.JsonSaveDataKey, damaged));

        world.RunUntilScene(GameManager.MainMenuSceneName);

        // Exactly one backup is expected, holding the damaged text unchanged.
        var backup = Assert.Single(Directory.GetFiles(world.Host.DataFolderPath, SaveManager.JsonSaveDataKey + ".unreadable-*.json"));
        Assert.Equal(damaged, File.ReadAllText(backup));
        Assert.NotNull(SaveManager.GetAllJson());
        Assert.NotEmpty(GameProgress.instance!.AllData.cars);
    }
}
