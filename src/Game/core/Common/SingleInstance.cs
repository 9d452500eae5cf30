using Engine.Core;

namespace Game.Core.Common;

/// <summary>The claim of a one-per-game component on its static instance, made in its Awake.</summary>
internal static class SingleInstance
{
    /// <summary>
    /// Makes <paramref name="self"/> the instance when none is held (or it already is) and returns true.
    /// Otherwise destroys the object of <paramref name="self"/> (at once when <paramref name="destroyAtOnce"/>,
    /// else at the end of the frame) and returns false.
    /// </summary>
    public static bool Claim<T>(ref T? instance, T self, bool destroyAtOnce = false) where T : Behaviour
    {
        if (instance is not null && instance != self)
        {
            if (destroyAtOnce) EngineObject.DestroyImmediate(self.GameObject);
            else EngineObject.Destroy(self.GameObject);
            return false;
        }
        instance = self;
        return true;
    }
}
