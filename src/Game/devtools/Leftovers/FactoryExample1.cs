/*
 * Passes its list to FactoryLog.Write at start; a null entry logs just "--".
 */
using Engine.Core;

namespace Game.DevTools.Leftovers;

/// <summary>A second, identical test logger.</summary>
public class FactoryExample1 : Behaviour
{
    public List<Modification> modifications = new();

    protected override void Start() => FactoryLog.Write(modifications);
}
