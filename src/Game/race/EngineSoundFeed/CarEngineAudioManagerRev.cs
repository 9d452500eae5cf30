using Engine.Core;
using Platform.EngineSound;

namespace Game.Race.EngineSoundFeed;

/// <summary>
/// The race car's engine-sound feed. This first version holds the engine player and starts and pauses it with
/// the game; loading the car's engine model and the per-frame feed build on it.
/// </summary>
public class CarEngineAudioManagerRev : Behaviour
{
    /// <summary>The engine player on the car; none until an engine is loaded.</summary>
    public EnginePlayer? engineSimulator;

    public bool EngineRunning;

    /// <summary>Starts the engine player, if there is one.</summary>
    public void StartEngine()
    {
        if (engineSimulator is null) return;
        engineSimulator.Play();
        EngineRunning = true;
    }

    /// <summary>Pauses the engine player, if there is one.</summary>
    public void PauseEngine()
    {
        if (engineSimulator is null) return;
        engineSimulator.Pause();
        EngineRunning = false;
    }
}
