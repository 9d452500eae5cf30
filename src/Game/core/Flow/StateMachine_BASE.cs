using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Core.Flow;

/// <summary>
/// Base of the two scene state machines (menu and race): the main camera's blur effect, looked up again after
/// every scene load while enabled, and the settings panel each scene opens in its own way.
/// </summary>
public abstract class StateMachine_BASE : Behaviour
{
    /// <summary>The blur image effect of the main camera, if it has one.</summary>
    public IBlurEffect? blur;

    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene) => blur = Camera.Main?.GameObject.GetComponent<IBlurEffect>();

    public abstract void ShowSettingsPanel(bool value);

    public virtual void BlurCamera(bool value)
    {
    }
}
