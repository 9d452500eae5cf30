using Engine.Core;

namespace Game.Template.Gameplay;

/// <summary>Puts a level's sky, fog and ambient light in place when the level is switched on (the scene sets what <see cref="apply"/> does).</summary>
public sealed class LevelLook : Behaviour
{
    public Action? apply;

    protected override void OnEnable() => apply?.Invoke();
}
