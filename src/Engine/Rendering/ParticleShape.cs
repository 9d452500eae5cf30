namespace Engine.Rendering;

/// <summary>Where new particles start and which way they fly, in the emitter's local space.</summary>
public enum ParticleShape
{
    /// <summary>From a disc of <c>Radius</c>, within <c>Angle</c> degrees of local +Z.</summary>
    Cone = 0,
    /// <summary>From inside a ball of <c>Radius</c>, outwards in every direction.</summary>
    Sphere = 1,
    /// <summary>Like the sphere but only towards local +Z.</summary>
    Hemisphere = 2,
    /// <summary>From inside a box of <c>BoxSize</c>, along local +Z.</summary>
    Box = 3,
}
