using Engine.Core;
using Engine.Logging;

namespace Game.DevTools.Tools;

/// <summary>The debug-mode switch a developer puts in a scene: its two unlock flags, and loud warnings at start when a switch is on.</summary>
public class DebugModeControl : Behaviour
{
    private static DebugModeControl? instance;

    static DebugModeControl() => Statics.Register(() => instance = null);

    public static DebugModeControl? Instance => instance;

    public bool unlockAllCars;
    public bool unlockAllMaps;

    public bool UnlockAllCars => unlockAllCars;
    public bool UnlockAllMaps => unlockAllMaps;

    protected override void Awake() => instance ??= this;

    protected override void Start()
    {
        if (unlockAllCars) Log.Error("ALL CARS ARE UNLOCKED!!!");
        if (TDebug.DebugModeOn) Log.Error("DEBUG MODE IS ON!!!");
        if (unlockAllMaps) Log.Error("ALL MAPS ARE UNLOCKED!!!");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
