/*
 * Loads the shipped scenes one after another, gathers the keys of their Localize components in one
 * set, then looks up each key in each language of the store. A blank text counts as a gap. The
 * result is a list of "code: KEY" lines, so a failure names all gaps at once.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Game.Tests.Core.Wrenlexis;

/// <summary>Every caption that a shipped scene localises has a text in every shipped language.</summary>
public class SceneTextsTests
{
    private static IEnumerable<string> ShippedScenes()
    {
        yield return StartupScenes.Splash;
        yield return StartupScenes.FirstScene;
        yield return MenuScene.Name;
        yield return LanguageTestScene.Name;
        foreach (var track in Enum.GetValues<TrackName>())
            if (SceneManager.IsRegistered(TrackScenes.SceneOf(track))) yield return TrackScenes.SceneOf(track);
    }

    [Fact]
    public void EveryLocalisedCaptionOfEveryScene_HasATextInEveryLanguage()
    {
        using var host = new HeadlessHost();
        ContentRegistry.RegisterAll();
        LocalizationManager.instance = null;
        var store = LocalizationManager.Instance;
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var scene in ShippedScenes().ToList())
        {
            host.LoadScene(scene);
            // A few frames let objects that a scene builds while running appear before the search.
            host.Step(3);
            foreach (var localize in GameObject.FindObjectsOfType<Localize>(includeInactive: true))
                keys.Add(localize.TargetKey);
        }
        // An empty key set would make the check below pass without testing anything; one known key
        // proves that captions were found.
        Assert.Contains("LOADING", keys);

        var missing = (from language in store.Languages
                       from key in keys
                       where string.IsNullOrWhiteSpace(language.GetText(key))
                       select language.code + ": " + key).ToList();
        Assert.Empty(missing);
    }
}
