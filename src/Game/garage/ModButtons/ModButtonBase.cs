/*
 * Gives the item rows one contract to fill, show and query a button without knowing which kind of
 * item it holds.
 */
using Engine.Core;

namespace Game.Garage.ModButtons;

/// <summary>One item button of a modification list.</summary>
public abstract class ModButtonBase : Behaviour
{
    protected bool isActive;

    public bool IsActive => isActive;

    public abstract void Init(Modification modification);

    public abstract LockStatus GetLockStatus();

    public abstract Modification? GetModification();

    public abstract void SetActivate(bool isActive);
}
