using Engine.Core;

namespace Game.DevTools.Leftovers;

/// <summary>A test logger: at start it writes each listed modification's type name to the engine log.</summary>
public class FactoryExample : Behaviour
{
    public List<Modification> modifications = new();

    protected override void Start() => FactoryLog.Write(modifications);
}
