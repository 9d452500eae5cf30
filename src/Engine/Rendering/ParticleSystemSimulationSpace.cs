namespace Engine.Rendering;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSystemSimulationSpace
{
    /// <summary>They move with the emitter's object.</summary>
    Local = 0,
    /// <summary>They stay where they were emitted (smoke behind a moving car).</summary>
    World = 1,
}
