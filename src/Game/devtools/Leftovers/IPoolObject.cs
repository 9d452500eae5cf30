using Engine.Core;

namespace Game.DevTools.Leftovers;

/// <summary>A pool entry record that nothing creates or reads.</summary>
public class IPoolObject
{
    public int poolSize;
    public GameObject? poolObject;
}
