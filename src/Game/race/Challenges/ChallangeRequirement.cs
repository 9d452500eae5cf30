using System.Globalization;

namespace Game.Race.Challenges;

/// <summary>
/// One requirement of a challenge as the designers enter it: what is measured and the amount to reach.
/// The race builds the measuring form of each kind from these values.
/// </summary>
public class ChallangeRequirement
{
    /// <summary>Bit n set: requirement type n moves a progress slider (0, 1, 3, 4, 9, 11, 13, 14 and 18).</summary>
    public const int ProgressableMask = 289307;

    public ChallangeType _challangeType;
    public float _amountToAchieve;

    public ChallangeRequirement()
    {
    }

    public ChallangeRequirement(ChallangeType type, float amount)
    {
        _challangeType = type;
        _amountToAchieve = amount;
    }

    public ChallangeType challangeType
    {
        get => _challangeType;
        set => _challangeType = value;
    }

    public float amountToAchieve
    {
        get => _amountToAchieve;
        set => _amountToAchieve = value;
    }

    public virtual bool IsProgressable() => GetIsProgressable();

    public bool GetIsProgressable()
    {
        var type = (int)_challangeType;
        return type is >= 0 and <= 18 && (ProgressableMask & (1 << type)) != 0;
    }

    /// <summary>Miles per kilometre, for speeds shown in miles per hour.</summary>
    private const float MilesPerKm = 0.621371f;

    /// <summary>
    /// The requirement's name in the current language for <paramref name="amount"/>: speeds are put in for "XX"
    /// in the player's unit, a drift duration as its number. An unknown type has no text.
    /// </summary>
    public string GetLocalizedName(float amount)
    {
        var key = NameKey(_challangeType);
        if (key.Length == 0) return "";
        var text = LocalizationManager.Instance.GetLocalizedText(key);
        return _challangeType switch
        {
            ChallangeType.SpeedOnFinishLine or ChallangeType.ReachSpeed => text.Replace("XX", SpeedText(amount)),
            ChallangeType.DriftForSeconds => text.Replace("XX", NumberText(amount)),
            _ => text,
        };
    }

    /// <summary>The name with this requirement's amount, every remaining "XX" replaced by the amount.</summary>
    public string GetLocalizedNameWithAmountsApplied() =>
        GetLocalizedName(_amountToAchieve).Replace("XX", NumberText(_amountToAchieve));

    private static string SpeedText(float kmh) =>
        SaveManager.GetIsKm() == 1
            ? ((int)kmh).ToString(CultureInfo.InvariantCulture) + " KPH"
            : ((int)(kmh * MilesPerKm)).ToString(CultureInfo.InvariantCulture) + " MPH";

    private static string NumberText(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The localisation key of the requirement's name; empty for an unknown type.</summary>
    public static string NameKey(ChallangeType type) => type switch
    {
        ChallangeType.DriftPointsContinuous => "CONT_DRIFT_SCORE",
        ChallangeType.EdgeDriftPointsContinuous => "CONT_EDGE_DRIFT_SCORE",
        ChallangeType.FinishTime => "TIME_REMAINING",
        ChallangeType.SuccessfulDriftScore => "SUCCESSFUL_DRIFT_SCORE",
        ChallangeType.SuccessfulEdgeDriftScore => "SUCCESSFUL_EDGE_DRIFT_SCORE",
        ChallangeType.NoBrakes_NOT_READY => "NO_BRAKES",
        ChallangeType.MaxCrashAllowed => "MAX_CRASH_ALLOWED",
        ChallangeType.DriftFinishAngle => "FINISH_WITH_DRIFT_ANGLE",
        ChallangeType.ReverseFinish => "REVERSE_FINISH",
        ChallangeType.MissAtLeastSlalomFlags => "MISS_SLALOM_FLAGS",
        ChallangeType.DontMissSlalomFlags => "DONT_MISS_SLALOM_FLAGS",
        ChallangeType.CollideAtLeastCones => "COLLIDE_X_CONES",
        ChallangeType.DontCollideAnyCones => "DONT_COLLIDE_CONES",
        ChallangeType.SpendSecondsInCockpit => "SPEND_SECONDS_COCKPIT",
        ChallangeType.ReachDriftAngle => "REACH_DRIFT_ANGLE",
        ChallangeType.SpeedOnFinishLine => "FINISH_SPEED",
        ChallangeType.CrossTheFinishLine => "CROSS_THE_FINISH_LINE",
        ChallangeType.ReachSpeed => "REACH_SPEED",
        ChallangeType.DriftForSeconds => "DRIFT_FOR_SECONDS",
        _ => "",
    };
}
