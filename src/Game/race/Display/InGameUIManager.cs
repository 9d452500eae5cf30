using Engine.Core;
using Engine.UI;

namespace Game.Race.Display;

/// <summary>
/// The drift display on the race's main 2D panel: the running drift score, the banked total, the combo
/// multiplier, the speed and the lap. The drift scorer calls into it; drifts are banked on <see cref="EventManager.OnDriftEnded"/>.
/// </summary>
public class InGameUIManager : Behaviour
{
    public int RewardCash;
    public int DriftLimt;

    public Text? instantDriftScoreText;
    public Text? totalDriftScoreText;
    public Text? AnimatedDriftScoreText;
    public Text? X_MultiplierText;
    public Text? lapText;
    public Text? kmText;
    public Text? kmHeaderText;

    private int tempInstantScore;
    private int totalScore;
    private float speedConst = 3.6f;
    private int speed;
    private DriftState driftState = DriftState.NoDrift;

    /// <summary>The banked drift total of the race.</summary>
    public int TotalScore => totalScore;

    public DriftState DriftState => driftState;

    /// <summary>Metres per second to the shown unit.</summary>
    public float SpeedConst => speedConst;

    protected override void OnEnable()
    {
        EventManager.OnDriftEnded += EventManager_OnDriftEnded;
        EventManager.OnSettingsChanged += SetKPHorMPH;
    }

    protected override void OnDisable()
    {
        EventManager.OnDriftEnded -= EventManager_OnDriftEnded;
        EventManager.OnSettingsChanged -= SetKPHorMPH;
    }

    protected override void Start()
    {
        SetKPHorMPH();
        if (totalDriftScoreText is not null) totalDriftScoreText.Value = "0";
        if (kmText is not null) kmText.Value = "0";
        if (AnimatedDriftScoreText is not null) AnimatedDriftScoreText.Value = "";
    }

    public void OnDriftPointEarned(int instantScore)
    {
        if (driftState != DriftState.Drifting)
        {
            driftState = DriftState.Drifting;
            // A new drift takes the place of the last banked one.
            if (AnimatedDriftScoreText is not null) AnimatedDriftScoreText.Value = "";
        }
        if (instantScore == tempInstantScore) return;
        tempInstantScore = instantScore;
        if (instantDriftScoreText is not null) instantDriftScoreText.Value = Strings.Score(instantScore);
    }

    public void EventManager_OnDriftEnded(bool success, int instantScore)
    {
        if (driftState == DriftState.Ended) return;
        driftState = DriftState.Ended;
        if (success)
        {
            totalScore += instantScore;
            if (totalDriftScoreText is not null) totalDriftScoreText.Value = Strings.Score(totalScore);
            PayDriftCash(instantScore);
        }
        // The running score and combo belong to the drift that just ended; the banked points stay shown until the
        // next drift starts (a drift that scored nothing shows nothing).
        tempInstantScore = 0;
        if (instantDriftScoreText is not null) instantDriftScoreText.Value = "";
        if (X_MultiplierText is not null) X_MultiplierText.Value = "";
        if (AnimatedDriftScoreText is not null) AnimatedDriftScoreText.Value = instantScore > 0 ? Strings.Score(instantScore) : "";
    }

    /// <summary>A banked drift of at least <see cref="DriftLimt"/> points adds <see cref="RewardCash"/> to the second game's coins.</summary>
    private void PayDriftCash(int instantScore)
    {
        if (DriftLimt == 0 || instantScore / DriftLimt < 1) return;
        ZK_SaveData.Instance.Coins += RewardCash;
    }

    public void Increase_X_MultiplierText(float multiplier, bool firstMultiplier)
    {
        if (X_MultiplierText is not null) X_MultiplierText.Value = multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetKMText(float value)
    {
        var s = (int)(speedConst * value);
        if (s == speed) return;
        speed = s;
        if (kmText is not null) kmText.Value = Math.Abs(s).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetLapText(string _text)
    {
        if (lapText is not null) lapText.Value = _text;
    }

    public void SetKMHeader(string value)
    {
        if (kmHeaderText is not null) kmHeaderText.Value = value;
    }

    public void SetKPHorMPH()
    {
        if (SaveManager.GetIsKm() == 1)
        {
            speedConst = 3.6f;
            SetKMHeader("KPH");
        }
        else
        {
            speedConst = 2.237f;
            SetKMHeader("MPH");
        }
    }
}
