using Content.Languages;
using Engine.Core;
using Engine.Scenes;

namespace Content;

/// <summary>Registers every scene, prefab and asset of the game. Hosts call <see cref="RegisterAll"/> once.</summary>
public static class ContentRegistry
{
    /// <summary>The scene a normal start opens.</summary>
    public const string FirstScene = "Splash";

    private static bool _registered;

    public static void RegisterAll()
    {
        if (_registered) return;
        _registered = true;
        LanguageContent.Register();
        SceneManager.Register(FirstScene, scene => _ = new GameObject("Splash Root"));
    }
}
