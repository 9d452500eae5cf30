namespace Game.Race.PilotInCar;

/// <summary>Which hand or foot does a job: the shift hand, the clutch, brake and gas feet.</summary>
public enum TargetSide
{
    Left = 0,
    Right = 1,
    None = 2,
}

/// <summary>How the hands hold the steering wheel: always at the quarter-to-three grips, or moving round all eight.</summary>
public enum SteeringTargets
{
    Two = 0,
    All = 1,
}
