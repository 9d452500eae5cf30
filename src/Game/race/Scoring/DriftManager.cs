using Engine.Core;
using Engine.Timing;
using Platform.Vehicle;

namespace Game.Race.Scoring;

/// <summary>
/// The plain drift scorer. Every frame it decides whether the car is drifting (faster than
/// <see cref="minSpeedForDrift"/> with a slip angle beyond 7 degrees either way), grows the drift's score and its
/// combo multiplier, and when the drift ends (more than a second without drifting, or the car stopped) raises
/// <see cref="EventManager.DriftEnded"/> with the multiplied score.
/// </summary>
public class DriftManager : DriftManager_Base
{
    public const string RaceDisplayPath = "Canvas/GamePlayScreen/2D";

    /// <summary>This car scores; when false the scorer does nothing.</summary>
    public bool GamePlay = true;

    protected VehicleController? vehicleController;
    protected int instantScore;
    protected float driftTime;
    protected float continousDriftTime;
    protected const float maxDriftPauseTime = 1.0f;
    protected float driftPauseTime;
    protected float minSpeedForDrift = 4f;
    protected bool isDriftActive;
    protected bool isDriftScoreCounting = true;
    protected int angleBonus;
    protected float angleMultiplier = 0.1f;
    protected float timeMultiplier = 25f;
    protected float xMultiplier = 1f;
    protected float xMultiplier_Timer;
    protected const float xMultiplier_Step = 0.1f;
    protected float _xMultiplier_MaxValue = 2f;
    protected float xMultiplierChangeTime = 2f;
    protected InGameUIManager? inGameUIManager;
    protected bool isRaceStarted;

    private const float MultiplierCap = 5f;
    private const float DriftAngle = 7f;

    public override bool IsDriftActive => isDriftActive;
    public override bool IsDriftScoreCounting => isDriftScoreCounting;
    public int InstantScore => instantScore;
    public float DriftTime => driftTime;
    public float ContinousDriftTime => continousDriftTime;
    public float XMultiplier => xMultiplier;
    public bool IsRaceStarted => isRaceStarted;

    public float xMultiplier_MaxValue
    {
        get => _xMultiplier_MaxValue;
        set => _xMultiplier_MaxValue = value;
    }

    protected override void Awake()
    {
        vehicleController = GetComponent<VehicleController>();
        if (!GamePlay) return;
        inGameUIManager = GameObject.Find(RaceDisplayPath)?.GetComponent<InGameUIManager>();
        angleMultiplier *= 0.7f;
        timeMultiplier *= 0.7f;
    }

    protected override void OnEnable() => EventManager.OnGameOver += OnRaceOver;

    protected override void OnDisable() => EventManager.OnGameOver -= OnRaceOver;

    // The drift is measured once per physics step, the rate its numbers were tuned at, so the same drift scores
    // the same whatever the frame rate (the angle bonus is truncated per step, which per frame would not be).
    protected override void FixedUpdate()
    {
        if (Time.TimeScale == 0f || !GamePlay || isRaceFinished) return;
        var display = LiveDisplay;
        if (IsDrifting())
            instantScore = (int)(driftTime * timeMultiplier + angleBonus);
        if (isDriftActive)
        {
            display?.OnDriftPointEarned(instantScore);
            continousDriftTime += Time.DeltaTime;
        }
    }

    protected override void Update()
    {
        if (Time.TimeScale == 0f || !GamePlay) return;
        if (vehicleController is { } vc) LiveDisplay?.SetKMText(vc.m_speed);
    }

    // At the race's end a drift still under way is banked once; nothing scores after it.
    private void OnRaceOver(bool isGameFinishedSuccessfully, Game.Race.Results.RaceFinishDetail raceFinishDetail)
    {
        if (isRaceFinished) return;
        isRaceFinished = true;
        if (isDriftActive && GamePlay) EndDrift();
    }

    private InGameUIManager? LiveDisplay => inGameUIManager is { IsDestroyed: false } d ? d : null;

    /// <summary>One frame of the drift test; true when the car drifts this frame.</summary>
    protected bool IsDrifting()
    {
        var vc = vehicleController;
        var speed = vc?.m_speed ?? 0f;
        var angle = vc?.m_speedAngle ?? 0f;
        var dt = Time.DeltaTime;
        if (speed > minSpeedForDrift && (angle > DriftAngle || angle < -DriftAngle))
        {
            driftTime += dt;
            DealWitXmultiplier();
            angleBonus += (int)(MathF.Abs(angle) * angleMultiplier);
            if (!isDriftActive && isDriftScoreCounting) isDriftActive = true;
            driftPauseTime = 0f;
            return true;
        }
        if (!isDriftActive) return false;
        if (speed > 0f)
        {
            driftPauseTime += dt;
            if (driftPauseTime <= maxDriftPauseTime) return false;
        }
        EndDrift();
        return false;
    }

    /// <summary>Banks the drift under way and returns to idle.</summary>
    private void EndDrift()
    {
        EventManager.DriftEnded(true, (int)(xMultiplier * instantScore));
        isDriftActive = false;
        angleBonus = 0;
        instantScore = 0;
        driftTime = 0f;
        continousDriftTime = 0f;
        driftPauseTime = 0f;
        xMultiplier = 1f;
        xMultiplier_Timer = 0f;
    }

    /// <summary>The combo step, once per drifting frame: +0.1 after each 2 s of drifting, up to 5.</summary>
    protected virtual void DealWitXmultiplier()
    {
        if (xMultiplier < MultiplierCap && xMultiplier_Timer <= xMultiplierChangeTime)
        {
            xMultiplier_Timer += Time.DeltaTime;
        }
        else if (xMultiplier_Timer > xMultiplierChangeTime)
        {
            var first = xMultiplier == 1f;
            xMultiplier = Math.Clamp(xMultiplier + xMultiplier_Step, 1f, MultiplierCap);
            LiveDisplay?.Increase_X_MultiplierText(xMultiplier, first);
            xMultiplier_Timer = 0f;
        }
    }
}
