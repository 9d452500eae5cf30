using Engine.Core;
using Engine.UI;
using Platform.Vehicle;

namespace Game.Race.SetUp;

/// <summary>
/// On the race display's main panel, with the five timers. When the car announces itself it picks, once per
/// scene, the timer, the drift scorer and the track objects of the selected track's race type.
/// Every race gets exactly one countdown and one race start: the chosen timer runs it, and for the race types
/// without a timer (precision, edge) this manager runs it itself.
/// </summary>
public class RaceTypeManager : Behaviour
{
    public const string ConeCountPath = "Top Right Panel/Cone Count";
    public const string CheckPointsName = "CheckPoints";
    public const string GateTextName = "Start Text";

    private Timer_Base? timer;
    public GameObject? slalomFlags;
    public GameObject? cones;
    public GameObject? perfectDriftGate;
    private DriftManager_Base? driftmanager;
    private EdgeOnCarManager? edgeOnCarManager;

    public Timer_Base? Timer => timer;
    public DriftManager_Base? ActiveDriftManager => driftmanager;
    public EdgeOnCarManager? EdgeOnCarManager => edgeOnCarManager;

    private bool _crashEndsRace, _raceRunning;

    protected override void OnEnable()
    {
        EventManager.OnCarLoaded += EventManager_OnCarLoaded;
        EventManager.OnRaceStarted += OnRaceStarted;
        EventManager.OnGameOver += OnGameOver;
        EventManager.OnCarCrashed += OnCarCrashed;
    }

    protected override void OnDisable()
    {
        EventManager.OnCarLoaded -= EventManager_OnCarLoaded;
        EventManager.OnRaceStarted -= OnRaceStarted;
        EventManager.OnGameOver -= OnGameOver;
        EventManager.OnCarCrashed -= OnCarCrashed;
    }

    private void OnRaceStarted() => _raceRunning = true;

    private void OnGameOver(bool success, RaceFinishDetail detail) => _raceRunning = false;

    // Precision and edge races have no clock to lose against: touching a barrier is what loses them.
    private void OnCarCrashed()
    {
        if (_crashEndsRace && _raceRunning) EventManager.GameOver(false, RaceFinishDetail.CarCrashed);
    }

    private void EventManager_OnCarLoaded(Component vehicleController)
    {
        EventManager.OnCarLoaded -= EventManager_OnCarLoaded;
        if (vehicleController is not VehicleController vc || vc.IsDestroyed)
        {
            Engine.Logging.Log.Error("RaceTypeManager: the announced car has no vehicle controller; the race is not set up.");
            return;
        }
        SetActiveTimer(vc);
        DeactivateOtherTimers();
        if (timer is not null)
        {
            timer.Init();
            timer.BeginCountdown();
        }
        else BeginOwnCountdown();
    }

    private void SetActiveTimer(VehicleController vc)
    {
        var scorers = DeactivateAllDriftmanagers(vc);
        edgeOnCarManager = vc.GetComponent<EdgeOnCarManager>();
        driftmanager = null;
        var coneCount = Transform.Find(ConeCountPath)?.GameObject;
        var raceType = GameManager.instance?.SelectedTrack_SO?.track.raceType ?? RaceType.CLASSIC;
        _crashEndsRace = raceType is RaceType.PRECISION or RaceType.EDGE;
        switch (raceType)
        {
            case RaceType.CLASSIC:
                timer = ExactTimer<TimerClassic>();
                Show(false, false, false, coneCount);
                driftmanager = ActivateNeededDriftManager(typeof(DriftManager), scorers);
                break;
            case RaceType.SLALOM:
                timer = ExactTimer<TimerSlalom>();
                Show(true, false, false, coneCount);
                driftmanager = ActivateNeededDriftManager(typeof(DriftManager), scorers);
                break;
            case RaceType.CONE:
                timer = ExactTimer<TimerEndOnZero>();
                Show(false, true, false, coneCount);
                driftmanager = ActivateNeededDriftManager(typeof(DriftManager_Cone), scorers);
                cones?.GetComponent<ConeManager>()?.Init();
                DisableAllCheckPoints();
                break;
            case RaceType.PERFECT_DRIFT:
                timer = ExactTimer<TimerPerfectDrift>();
                Show(false, false, true, coneCount);
                driftmanager = ActivateNeededDriftManager(typeof(DriftManager_Perfect), scorers);
                var gateText = perfectDriftGate?.Transform.Find(GateTextName)?.GetComponent<Engine.Rendering.TextMesh>();
                if (gateText is not null) gateText.Text = LocalizationManager.Instance.GetLocalizedText("DRIFT_GATE");
                break;
            case RaceType.FREE:
                timer = ExactTimer<TimerFree>();
                Show(false, false, false, coneCount);
                driftmanager = ActivateNeededDriftManager(typeof(DriftManager), scorers);
                DisableAllCheckPoints();
                break;
            case RaceType.EDGE:
                // No clock and no track objects; the plain scorer runs so that drifts, which the edge line follows, are measured.
                timer = null;
                driftmanager = ActivateNeededDriftManager(typeof(DriftManager), scorers);
                break;
            default:
                timer = null;
                break;
        }
        if (timer is not null && !timer.Enabled) timer.Enabled = true;
        // The steering and the tyre smoke follow the scorer this race enabled, not the car's first one.
        vc.driftScorer = driftmanager;
        if (edgeOnCarManager is not null) edgeOnCarManager.DriftManager = driftmanager;
        if (vc.GetComponent<VehicleTireEffects>() is { } effects) effects.driftScorer = driftmanager;
    }

    private T? ExactTimer<T>() where T : Timer_Base
    {
        foreach (var t in GetComponents<Timer_Base>())
            if (t.GetType() == typeof(T)) return (T)t;
        return null;
    }

    private void Show(bool flags, bool showCones, bool gate, GameObject? coneCount)
    {
        ShowSlalomFlags(flags);
        ShowCones(showCones);
        coneCount?.SetActive(showCones);
        ShowPerfectDriftGate(gate);
    }

    // Races without checkpoints count no laps, so the display shows none.
    private static void DisableAllCheckPoints()
    {
        GameObject.Find(CheckPointsName)?.GetComponent<CheckPointList>()?.DisableAllCheckPoints();
        GameObject.Find(DriftManager.RaceDisplayPath)?.GetComponent<InGameUIManager>()?.lapText?.Transform.Parent?.GameObject.SetActive(false);
    }

    /// <summary>Switches off every drift scorer on the car and returns them in component order.</summary>
    public List<DriftManager_Base> DeactivateAllDriftmanagers(VehicleController vc)
    {
        var list = new List<DriftManager_Base>(vc.GetComponents<DriftManager_Base>());
        foreach (var d in list) d.Enabled = false;
        return list;
    }

    /// <summary>Enables and returns the first scorer of exactly the wanted class; none when the car has none.</summary>
    public DriftManager_Base? ActivateNeededDriftManager(Type wanted, List<DriftManager_Base> scorers)
    {
        foreach (var d in scorers)
        {
            if (d.GetType() != wanted) continue;
            d.Enabled = true;
            return d;
        }
        return null;
    }

    /// <summary>Switches off every timer on this object but the chosen one.</summary>
    public void DeactivateOtherTimers()
    {
        foreach (var t in GetComponents<Timer_Base>())
            if (t != timer) t.Enabled = false;
    }

    public void ShowSlalomFlags(bool value) => slalomFlags?.SetActive(value);

    public void ShowCones(bool value) => cones?.SetActive(value);

    public void ShowPerfectDriftGate(bool value) => perfectDriftGate?.SetActive(value);

    // Precision and edge races have no clock, but they start like every race: with the countdown on the
    // caption the timers share, then one race start.
    private void BeginOwnCountdown()
    {
        Text? caption = null;
        foreach (var t in GetComponents<Timer_Base>())
            if (t.preTimerText is not null) { caption = t.preTimerText; break; }
        caption?.Transform.Parent?.GameObject.SetActive(true);
        StartSequence(PreStartCountdown.Run(caption, null, null));
    }
}
