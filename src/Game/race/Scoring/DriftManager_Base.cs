using Engine.Core;
using Platform.Vehicle;

namespace Game.Race.Scoring;

/// <summary>
/// A drift scorer on the car model. The car carries one per scoring kind; the race-type manager enables the one
/// the race needs. The vehicle controller and the tyre effects read <see cref="IsDriftActive"/>.
/// </summary>
public abstract class DriftManager_Base : Behaviour, IVehicleDriftScorer
{
    /// <summary>The race has ended: the scorer banked any drift under way and scores nothing more.</summary>
    protected bool isRaceFinished;

    /// <summary>A drift is under way.</summary>
    public abstract bool IsDriftActive { get; }

    /// <summary>Drifts may start.</summary>
    public abstract bool IsDriftScoreCounting { get; }
}
