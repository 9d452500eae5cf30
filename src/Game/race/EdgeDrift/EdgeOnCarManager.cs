using Engine.Core;

namespace Game.Race.EdgeDrift;

/// <summary>The car's edge-drift scorer; an edge race scores the car's distance to the track's edge line while it drifts.</summary>
public class EdgeOnCarManager : Behaviour
{
}
