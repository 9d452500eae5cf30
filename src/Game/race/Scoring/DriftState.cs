namespace Game.Race.Scoring;

/// <summary>Phase of the drift scorer.</summary>
public enum DriftState
{
    Started = 0,
    Drifting = 1,
    Ended = 2,
    NoDrift = 3,
    Ready = 4,
}
