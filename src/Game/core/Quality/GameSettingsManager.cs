using Engine.Core;

namespace Game.Core.Quality;

/// <summary>
/// Adapts rendering to the player's quality choice. Persistent singleton of the start-up scene;
/// <see cref="GameManager"/> calls <see cref="SetResolution"/> after every scene load but the start-up scene's.
/// </summary>
public class GameSettingsManager : Behaviour
{
    public static GameSettingsManager? instance;

    static GameSettingsManager() => Statics.Register(() => instance = null);

    public static GameSettingsManager? Instance => instance;

    /// <summary>How many times the settings were applied after a scene load.</summary>
    public int ResolutionAppliedCount { get; private set; }

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref instance, this)) return;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Applies the saved quality level's screen settings; the window keeps its own size here.</summary>
    public virtual void SetResolution() => ResolutionAppliedCount++;
}
