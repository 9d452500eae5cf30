/*
 * Measures a career race and judges the track's first two challenges against it. Awake records the
 * stored statuses and finds the displays; the car-loaded event gathers the sources of the measured
 * values and builds the pending holders, each handed this manager; the start event lets Update
 * begin. Each pass moves bars, counts met requirements and writes a completion to the career at
 * once. The car must load before the first pass, because with no holders checking switches off
 * immediately. It also ends once all holders are complete, shortly after game over, or directly
 * when time runs out.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Timing;
using Platform.Vehicle;

namespace Game.Race.Challenges;

/// <summary>
/// At "Main Panel/Challange Manager" of the race display. In a career race it checks the track's main challenge
/// and its first bonus challenge every frame from "GO" until just after the race ends, moves their progress bars,
/// and marks each completed challenge in the career record (unsettled until the result screen pays it). When the
/// time runs out, every status set in this race is taken back.
/// </summary>
public class ChallangeManager : Behaviour
{
    public const string RecoverCarPath = "Canvas 2D/Main Panel/Recover Car";

    /// <summary>Seconds of game time the checks go on after the race's end, for the requirements judged at the end.</summary>
    public const float DisableDelay = 0.05f;

    /// <summary>
    /// Gate for the checks, separate from the component's own Enabled: the start event opens it and
    /// Update closes it when nothing is left to complete.
    /// </summary>
    private bool isEnabled;
    private bool isGameOverSuccess;
    private int totalChallanges;
    private int challangesCompleted;
    public bool isGameOver;
    private ChallangeRequirementListHolder[] challanges = Array.Empty<ChallangeRequirementListHolder>();
    private Track_Career_SO? track_Career_SO;
    public ChallangeInGameUI?[] challangeInGameUI = Array.Empty<ChallangeInGameUI?>();
    /// <summary>
    /// Statuses as they stood in Awake, indexed like the career's challenge list; OnTimeIsUp hands
    /// them back to undo this race's completions.
    /// </summary>
    private LockStatus[] lastStatesOfChallanges = Array.Empty<LockStatus>();
    private DriftManager? driftManager;
    private EdgeOnCarManager? edgeDriftManager;
    private VehicleController? vehicleController;
    private InGameUIManager? inGameUIManager;
    private InGameUI_3D_Manager? inGameUI_3D_Manager;
    public ConeManager? coneManager;
    public TimerSlalom? slalomFlag;
    public RaceTypeManager? raceTypeManager;
    private VehicleAudio? vehicleAudio;
    private RecoverCar? recoverCar;
    private int sliderIndex = GameConstants.sliderAffectedRequirementIndex;
    /// <summary>
    /// Starts true, drops to false when a challenge completes, and returns to true in the same pass
    /// if the main challenge is complete. If the bonus completes first, it stays false until the
    /// main one does.
    /// </summary>
    private bool isMainMissionCompletedFlag = true;

    /// <summary>The main challenge's bar was set to full this frame.</summary>
    public bool IsMainMissionCompletedFlag => isMainMissionCompletedFlag;
    private float tempEdgeDrift_Cont;
    private float lastMainSliderValue, lastTempSliderValue;
    private bool isTempSliderDeactivated;
    private int crashCount;

    public bool IsGameOverSuccess => isGameOverSuccess;
    public LockStatus[] LastStatesOfChallanges => lastStatesOfChallanges;
    public ChallangeRequirementListHolder[] Challanges => challanges;
    public bool IsChecking => isEnabled && Enabled;
    public int ChallangesCompleted => challangesCompleted;

    // ---- measured values ----

    public float DriftPoint_Cont => driftManager is { IsDestroyed: false } d ? d.InstantScore : 0f;
    public float Total_DriftPoints => inGameUIManager?.TotalScore ?? 0;

    /// <summary>
    /// Reading this changes state: it keeps the highest edge score of the running drift and clears
    /// it once the drift score is zero. Readings of 40, 90 and 60 within one drift return 40, 90
    /// and 90, then 0 when the drift ends.
    /// </summary>
    public float EdgeDriftPoint_Cont
    {
        get
        {
            if (DriftPoint_Cont <= 0f) return tempEdgeDrift_Cont = 0f;
            var running = edgeDriftManager is { IsDestroyed: false } e ? e.EdgeDriftInstantScore : 0;
            if (running > tempEdgeDrift_Cont) tempEdgeDrift_Cont = running;
            return tempEdgeDrift_Cont;
        }
    }

    public float Total_Edge_DriftPoints => inGameUI_3D_Manager?.TotalEdgeScore ?? 0;

    /// <summary>The race's crashes as the car recovery counts them; without one, every crash since "GO".</summary>
    public int CrashCount => recoverCar is { IsDestroyed: false } r ? r.CrashCount : crashCount;

    /// <summary>
    /// Below a speed of 3 the angle reads as 0, so a car that is almost standing still reports no
    /// drift; the sign is dropped, making left and right count alike.
    /// </summary>
    public float DriftAngle => vehicleController is { IsDestroyed: false } vc && vc.m_speed >= 3f ? MathF.Abs(vc.m_speedAngle) : 0f;
    public float Speed => vehicleController is { IsDestroyed: false } vc ? vc.m_speed : 0f;
    /// <summary>
    /// Derived from what is left standing: 20 cones in total with 17 left gives 3.
    /// </summary>
    public int ConesSmashed => coneManager is null ? 0 : coneManager.TotalConeCount - coneManager.ConesLeft;
    public float TimeInCockpit => 4f;
    public float DriftTime => driftManager is { IsDestroyed: false } d ? d.ContinousDriftTime : 0f;
    /// <summary>
    /// Prefers the gear held by the vehicle's audio, then the controller's, and gives 1 when
    /// neither is there.
    /// </summary>
    public int Gear => vehicleAudio is { IsDestroyed: false } a ? a.m_gear : vehicleController?.currentGear ?? 1;
    public int PassedSlalomFlagsCount => slalomFlag?.FlagsPassedCount ?? 0;
    public int MissedSlalomFlagsCount => slalomFlag?.FlagsMissedCount ?? 0;
    public int TotalSlalomFlagsCount => slalomFlag?.TotalFlagCount ?? 0;

    protected override void Awake()
    {
        if (GameManager.instance?.SelectedTrack_SO is not Track_Career_SO career)
        {
            GameObject.SetActive(false);
            return;
        }
        track_Career_SO = career;
        lastStatesOfChallanges = new LockStatus[career.challanges.Count];
        // Must be read before any check writes a completion, or the snapshot would already contain
        // this race's results.
        for (var i = 0; i < lastStatesOfChallanges.Length; i++) lastStatesOfChallanges[i] = career.GetStatusOfChallange(i);
        inGameUIManager = Transform.Parent?.GetComponent<InGameUIManager>() ?? GameObject.Find(DriftManager.RaceDisplayPath)?.GetComponent<InGameUIManager>();
        inGameUI_3D_Manager = GameObject.Find(GameOver.Active3DPanelPath)?.GetComponent<InGameUI_3D_Manager>();
        recoverCar = GameObject.Find(RecoverCar.ObjectPath)?.GetComponent<RecoverCar>();
    }

    protected override void OnEnable()
    {
        EventManager.OnCarLoaded += OnCarLoaded;
        EventManager.OnGameOver += OnGameOver;
        EventManager.OnRaceStarted += OnRaceStarted;
        EventManager.OnTimeIsUp += OnTimeIsUp;
        EventManager.OnCarCrashed += OnCarCrashed;
    }

    protected override void OnDisable()
    {
        EventManager.OnCarLoaded -= OnCarLoaded;
        EventManager.OnGameOver -= OnGameOver;
        EventManager.OnRaceStarted -= OnRaceStarted;
        EventManager.OnTimeIsUp -= OnTimeIsUp;
        EventManager.OnCarCrashed -= OnCarCrashed;
    }

    private void OnCarLoaded(Component vehicleController)
    {
        if (vehicleController is not VehicleController vc || vc.IsDestroyed) return;
        this.vehicleController = vc;
        // The objects assigned with ??= are looked up only while unset and are kept if another car
        // loads; the drift managers and the audio are fetched again for each car.
        raceTypeManager ??= GameObject.FindObjectOfType<RaceTypeManager>();
        driftManager = raceTypeManager?.ActiveDriftManager as DriftManager;
        edgeDriftManager = raceTypeManager?.EdgeOnCarManager;
        vehicleAudio = vc.GetComponent<VehicleAudio>();
        coneManager ??= raceTypeManager?.cones?.GetComponent<ConeManager>();
        slalomFlag ??= raceTypeManager?.GetComponent<TimerSlalom>();
        CreateChallangesArray();
    }

    /// <summary>The pending list: the main challenge always, the first bonus challenge while it is still locked.</summary>
    public void CreateChallangesArray()
    {
        track_Career_SO = GameManager.instance?.SelectedTrack_SO as Track_Career_SO;
        var list = new List<ChallangeRequirementListHolder>();
        if (track_Career_SO is { } career)
        {
            // The main challenge goes in first, so list position 0 is career index 0.
            // RunChallangeUpdates relies on this when it picks the status to store.
            if (career.challanges.Count > 0) list.Add(new ChallangeRequirementListHolder(0, career.challanges[0].requirements, this));
            if (career.challanges.Count > 1 && career.GetStatusOfChallange(1) == LockStatus.Locked)
                list.Add(new ChallangeRequirementListHolder(1, career.challanges[1].requirements, this));
        }
        challanges = list.ToArray();
        totalChallanges = challanges.Length;
        // Covers all the widgets, including one whose challenge was left out of the pending list.
        foreach (var ui in challangeInGameUI) ui?.InitRequirementProgressUI();
    }

    private void OnRaceStarted()
    {
        isEnabled = true;
        // Only the first start counts: a later start event cannot reopen the gate after Update has
        // closed it. The second removal in OnDisable is harmless, as removing an absent handler
        // does nothing.
        EventManager.OnRaceStarted -= OnRaceStarted;
    }

    private void OnCarCrashed()
    {
        if (isEnabled && !isGameOver) crashCount++;
    }

    private void OnGameOver(bool isGameFinishedSuccessfully, RaceFinishDetail raceFinishDetail)
    {
        // The first result stands; a repeated event neither changes it nor schedules another
        // disable.
        if (isGameOver) return;
        isGameOverSuccess = isGameFinishedSuccessfully;
        isGameOver = true;
        // Update keeps running during the delay with isGameOver and isGameOverSuccess already set,
        // so a completion can still be recorded after the finish.
        Invoke(nameof(DisableSelf), DisableDelay);
    }

    private void DisableSelf() => Enabled = false;

    private void OnTimeIsUp()
    {
        // Completions are written to the career the moment they happen, so running out of time has
        // to undo them. The component is then disabled without the delay used at game over.
        track_Career_SO?.ResetStatusOfChallangesWhichDidNotReachGameOverToItsLastStateAgain(lastStatesOfChallanges);
        Enabled = false;
    }

    protected override void Update()
    {
        if (!isEnabled) return;
        RunChallangeUpdates();
        // With an empty pending list this is 0 >= 0, which ends checking on the first frame. A
        // holder without requirements is never counted as completed, so it keeps the checks going
        // until the component is disabled.
        if (challangesCompleted >= totalChallanges) isEnabled = false;
    }

    private void RunChallangeUpdates()
    {
        var career = track_Career_SO;
        if (career is null) return;
        for (var p = 0; p < challanges.Length; p++)
        {
            var holder = challanges[p];
            if (holder.ChallangeComplete) continue;
            var t = holder.challangeIndex;
            var requirements = holder.requirements;
            if (requirements.Length == 0) continue;
            var widget = t < challangeInGameUI.Length ? challangeInGameUI[t] : null;
            var r0 = requirements[0];
            if (r0.IsProgressable())
            {
                var v = r0.CurrentValue;
                // The stored value changes only when the bar moves, so small steps add up: from 0,
                // a reading of 0.006 is ignored and 0.012 moves the bar. The hint slider is
                // updated only in passes where the claimed bar stands still.
                if (MathF.Abs(lastMainSliderValue - v) > 0.01f)
                {
                    lastMainSliderValue = v;
                    Slider(widget)?.MoveClaimedSlider(v);
                }
                else RunTempValuesUpdate(r0, widget);
            }
            // Restarts from zero each pass, so the requirements must all report achieved in the
            // same frame: two of three now and the third later, after one has lapsed, does not
            // complete the challenge.
            var met = 0;
            foreach (var requirement in requirements)
            {
                if (!requirement.IsAchieved) continue;
                met++;
                Log.Info("TotalreqCompleted1: " + met);
            }
            if (met < requirements.Length) continue;

            Log.Info("TotalreqCompleted2: " + met);
            Log.Info("totalReqInch :" + requirements.Length);
            isMainMissionCompletedFlag = false;
            holder.ChallangeComplete = true;
            challangesCompleted++;
            Log.Info("Challange " + (p + 1) + " COMPLETE");
            Log.Info("challangesCompleted  " + challangesCompleted);
            // Drops the held edge-drift peak so the score that completed this challenge is not
            // carried on as a peak.
            tempEdgeDrift_Cont = 0f;
            // A main challenge already Unlocked becomes UnlockedAgain; any other status becomes
            // UnlockedAndNotSeen. The bonus is listed only while Locked, so its completion is
            // always a first one.
            var status = p == 0
                ? career.GetStatusOfChallange(t) == LockStatus.Unlocked ? LockStatus.UnlockedAgain : LockStatus.UnlockedAndNotSeen
                : LockStatus.UnlockedAndNotSeen;
            career.SetStatusOfChallange(t, status);
            widget?.ChallangeAchievedNow();
        }
        // Runs after the loop because the loop skips completed holders. It pins the main bar at
        // its full amount and turns the flag cleared above back to true within the same pass.
        if (challanges.Length > 0 && challanges[0].ChallangeComplete && challanges[0].requirements.Length > 0)
        {
            var main = challanges[0];
            var widget = main.challangeIndex < challangeInGameUI.Length ? challangeInGameUI[main.challangeIndex] : null;
            Slider(widget)?.MoveClaimedSlider(main.requirements[0].amountToAchieve);
            isMainMissionCompletedFlag = true;
        }
    }

    private RequirementInGameUI? Slider(ChallangeInGameUI? widget)
    {
        var sliders = widget?.RequirementProgresses;
        // Gives null for a missing widget or one with too few bars, and callers then skip the
        // move.
        return sliders is not null && sliderIndex < sliders.Length ? sliders[sliderIndex] : null;
    }

    private void RunTempValuesUpdate(ChallangeRequirementInGame r0, ChallangeInGameUI? widget)
    {
        var map = GameConstants.instance?.ChallangeSlidersTempValuesDict;
        // The dictionary maps the requirement's type to the type whose running value is shown as
        // the hint, and that mapped type is what gets measured.
        if (map is not null && map.TryGetValue(r0.challangeType, out var mapped))
        {
            // For continuous drift points this is multiplier times running score, so 3 and 200
            // give 600. The slider adds it to the claimed value itself, so only the part at stake
            // is passed.
            var w = TempValue(mapped);
            if (MathF.Abs(w - lastTempSliderValue) > 0.001f)
            {
                lastTempSliderValue = w;
                Slider(widget)?.MoveTempSlider(w);
            }
        }
        else if (!isTempSliderDeactivated)
        {
            // A type without a mapping has no hint to show; the flag makes hiding the slider a
            // one-time step instead of one repeated each frame.
            isTempSliderDeactivated = true;
            Slider(widget)?.DeactivateTempSlider();
        }
    }

    /// <summary>The value still at stake in the current drift, shown on top of the claimed value.</summary>
    public float TempValue(ChallangeType type) => type switch
    {
        ChallangeType.EdgeDriftPointsContinuous => EdgeDriftPoint_Cont,
        ChallangeType.DriftPointsContinuous => driftManager is { IsDestroyed: false } d ? d.XMultiplier * d.InstantScore : 0f,
        _ => 0f,
    };

    /// <summary>The last enabled race clock's time times its sign: the time left, negative in overtime.</summary>
    public float GetFinishTime()
    {
        // The loop has no early exit, so a later enabled timer replaces an earlier one. A time of
        // 12.5 with a Penalty of -1 gives -12.5, and no enabled timer gives 0.
        Timer_Base? last = null;
        var owner = Transform.Parent?.GameObject;
        // The parent's timers are used only when there is no race type manager; an empty array
        // from the manager is not null and ends the search.
        var timers = raceTypeManager?.GetComponents<Timer_Base>() ?? owner?.GetComponents<Timer_Base>() ?? Array.Empty<Timer_Base>();
        foreach (var timer in timers)
            if (timer.Enabled) last = timer;
        return last is null ? 0f : last.currentTime * last.Penalty;
    }
}
