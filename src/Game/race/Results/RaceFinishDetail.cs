namespace Game.Race.Results;

/// <summary>Why a race ended, passed with the GameOver event.</summary>
public enum RaceFinishDetail
{
    NONE = 0,
    AllConesDown = 1,
    TimeIsUp = 2,
    DriftFailed = 3,
    CarCrashed = 4,
}
