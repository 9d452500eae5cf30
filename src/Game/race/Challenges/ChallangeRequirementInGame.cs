/*
 * Turns a stored challenge requirement into an object that can be polled during a race. Create
 * picks the subclass for the requirement's type and fills in its type, amount and manager. Each
 * read of a subclass's IsAchieved then takes a fresh figure from the manager, compares it with the
 * amount and stores the outcome in isAchieved. CurrentValue only reports what the last such read
 * left behind, so IsAchieved has to be read first.
 */
namespace Game.Race.Challenges;

/// <summary>
/// The live form of a requirement during a race: each kind measures its value from the challenge manager every
/// frame and tests it against the amount. The base kind measures nothing and is never met.
/// </summary>
public class ChallangeRequirementInGame : ChallangeRequirement
{
    public ChallangeManager? challangeManager;
    /// <summary>
    /// Result of the latest comparison. Subclasses that wait for the race's end overwrite it after
    /// comparing, so an early match does not stay true.
    /// </summary>
    protected bool isAchieved;
    protected float currentValue;

    public ChallangeRequirementInGame()
    {
    }

    public ChallangeRequirementInGame(ChallangeRequirement source, ChallangeManager? manager)
    {
        _challangeType = source.challangeType;
        _amountToAchieve = source.amountToAchieve;
        challangeManager = manager;
    }

    public float CurrentValue => currentValue;

    /// <summary>
    /// Here it only returns the stored flag, false until a comparison sets it; subclasses override
    /// it to measure on each read.
    /// </summary>
    public virtual bool IsAchieved => isAchieved;

    /// <summary>
    /// Leaves currentValue alone, so a caller that wants another figure shown sets it separately,
    /// as FinishTime_ChallangeRequirement does.
    /// </summary>
    public bool CheckForLarger(float value)
    {
        isAchieved = value >= amountToAchieve;
        return isAchieved;
    }

    /// <summary>
    /// The limit itself passes: with an amount of 3, three crashes are met and four are not.
    /// </summary>
    public bool CheckForSmaller(float value)
    {
        isAchieved = value <= amountToAchieve;
        return isAchieved;
    }

    /// <summary>Measures <paramref name="value"/> and tests it as at least the amount.</summary>
    protected bool Measure(float value)
    {
        currentValue = value;
        return CheckForLarger(value);
    }

    /// <summary>
    /// A missing manager counts as a race still running, so requirements that wait for the end stay
    /// unmet.
    /// </summary>
    protected bool IsGameOver => challangeManager?.isGameOver ?? false;

    protected bool IsSuccessfulEnd => IsGameOver && (challangeManager?.IsGameOverSuccess ?? false);

    /// <summary>The measuring kind of <paramref name="source"/>'s type; the base kind (never met) when the type has none.</summary>
    public static ChallangeRequirementInGame Create(ChallangeRequirement source, ChallangeManager? manager)
    {
        ChallangeRequirementInGame kind = source.challangeType switch
        {
            ChallangeType.DriftPointsContinuous => new DriftScore_Cont_ChallangeRequirement(),
            ChallangeType.EdgeDriftPointsContinuous => new EdgeDriftScore_Cont_ChallangeRequirement(),
            ChallangeType.FinishTime => new FinishTime_ChallangeRequirement(),
            ChallangeType.SuccessfulDriftScore => new DriftScore_SUCCESSFUL_ChallangeRequirement(),
            ChallangeType.SuccessfulEdgeDriftScore => new Edge_DriftScore_SUCCESSFUL_ChallangeRequirement(),
            ChallangeType.MaxCrashAllowed => new MaxCrash_ChallangeRequirement(),
            ChallangeType.DriftFinishAngle => new FinishWithDriftAngle_ChallangeRequirement(),
            ChallangeType.ReverseFinish => new ReverseFinish_ChallangeRequirement(),
            ChallangeType.MissAtLeastSlalomFlags => new MissAtLeastSlalomFlags_ChallangeRequirement(),
            ChallangeType.DontMissSlalomFlags => new DontMissSlalomFlags_ChallangeRequirement(),
            ChallangeType.CollideAtLeastCones => new CollideXCones_ChallangeRequirement(),
            ChallangeType.DontCollideAnyCones => new DontCollideAnyCones_ChallangeRequirement(),
            ChallangeType.SpendSecondsInCockpit => new SpendSecondsInCockpit_ChallangeRequirement(),
            ChallangeType.ReachDriftAngle => new ReachDriftAngle_ChallangeRequirement(),
            ChallangeType.SpeedOnFinishLine => new SpeedOnFinishLine_ChallangeRequirement(),
            ChallangeType.CrossTheFinishLine => new CrossTheFinishLine_ChallangeRequirement(),
            ChallangeType.ReachSpeed => new ReachSpeed_ChallangeRequirement(),
            ChallangeType.DriftForSeconds => new DriftForSeconds_ChallangeRequirement(),
            _ => new ChallangeRequirementInGame(),
        };
        // Compares the exact type, since every subclass would also pass an "is" test; only the
        // fallback branch gets logged.
        if (kind.GetType() == typeof(ChallangeRequirementInGame))
            TDebug.LogError("ChallangeManager'da, ARANAN CHALLANGETYPE DURUMU BELIRTILMEMIS!!! (" + source.challangeType + ")");
        // Copied here because the subclasses are built through their parameterless constructors,
        // which leave these fields unset.
        kind._challangeType = source.challangeType;
        kind._amountToAchieve = source.amountToAchieve;
        kind.challangeManager = manager;
        return kind;
    }
}
