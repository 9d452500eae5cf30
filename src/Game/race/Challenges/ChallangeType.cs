/*
 * Selects, through ChallangeRequirementInGame.Create, the class that measures a requirement; a new
 * value needs a case there.
 */
namespace Game.Race.Challenges;

/// <summary>What a challenge requirement measures.</summary>
public enum ChallangeType
{
    DriftPointsContinuous = 0,
    EdgeDriftPointsContinuous = 1,
    FinishTime = 2,
    SuccessfulDriftScore = 3,
    SuccessfulEdgeDriftScore = 4,
    /// <summary>
    /// Create has no case for this value, so it logs an error and yields the base kind.
    /// </summary>
    NoBrakes_NOT_READY = 5,
    MaxCrashAllowed = 6,
    DriftFinishAngle = 7,
    ReverseFinish = 8,
    MissAtLeastSlalomFlags = 9,
    DontMissSlalomFlags = 10,
    CollideAtLeastCones = 11,
    DontCollideAnyCones = 12,
    SpendSecondsInCockpit = 13,
    ReachDriftAngle = 14,
    SpeedOnFinishLine = 15,
    CrossTheFinishLine = 16,
    ReachSpeed = 17,
    DriftForSeconds = 18,
}
