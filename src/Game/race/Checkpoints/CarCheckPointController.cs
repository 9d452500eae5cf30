using Engine.Animation;
using Engine.Core;
using Engine.Physics;

namespace Game.Race.Checkpoints;

/// <summary>
/// On the car's "Trigger Collider": counts the checkpoints the car enters and the laps it completes, shows the
/// finish line on the last lap and ends the race, won, at the last checkpoint of the last lap. A lap counts only
/// when the car has passed every checkpoint of the lap in order: a step counts only onto the next one.
/// </summary>
public class CarCheckPointController : Behaviour
{
    public const string CheckPointTag = "CheckPoint";
    public const string WrongWayTrigger = "WrongWay";
    public const string WrongWayObjectName = "Wrong Way";

    private bool isRaceFinished;
    private int loopCountOnLevel = 1;
    private int currentCheckPointIndex;
    private int totalCheckPoints;
    private int currentLap = 1;
    private bool hasPassedVeryFirstPoint;
    private int previousCheckPointIndex;
    private int passedCheckPointCount;
    private InGameUIManager? inGameUIManager;
    private Animator? wrongWayAnimator;
    private CheckPointList? checkPointList;
    private string[] lapTexts = [];

    public int CurrentCheckPointIndex => currentCheckPointIndex;

    /// <summary>The car has reached the first checkpoint (before it, <see cref="CurrentCheckPointIndex"/> means nothing).</summary>
    public bool HasPassedFirstCheckPoint => hasPassedVeryFirstPoint;

    public int CurrentLap => currentLap;

    protected override void OnEnable() => EventManager.OnGameOver += RaceFinished;

    protected override void OnDisable() => EventManager.OnGameOver -= RaceFinished;

    protected override void Start()
    {
        checkPointList = GameObject.Find(CheckPointList.ObjectName)?.GetComponent<CheckPointList>();
        totalCheckPoints = checkPointList?.CheckPointArray.Count ?? 0;
        loopCountOnLevel = GameManager.instance?.SelectedTrack_SO?.track.loopCount ?? 1;
        inGameUIManager = GameObject.Find(DriftManager.RaceDisplayPath)?.GetComponent<InGameUIManager>();
        wrongWayAnimator = GameObject.FindIncludingInactive(WrongWayObjectName)?.GetComponent<Animator>();
        // Every lap's text made here, so a lap completed mid-race allocates nothing.
        lapTexts = new string[Math.Max(loopCountOnLevel, 1)];
        for (var lap = 1; lap <= lapTexts.Length; lap++) lapTexts[lap - 1] = lap + "/" + loopCountOnLevel;
        SetLapText();
    }

    private void SetLapText() =>
        inGameUIManager?.SetLapText(currentLap >= 1 && currentLap <= lapTexts.Length ? lapTexts[currentLap - 1] : currentLap + "/" + loopCountOnLevel);

    protected override void OnTriggerEnter(Collider other)
    {
        if (isRaceFinished || other.GameObject.Tag != CheckPointTag) return;
        previousCheckPointIndex = currentCheckPointIndex;
        currentCheckPointIndex = other.Transform.GetSiblingIndex();
        CheckPointEntered();
        if ((GameManager.instance?.SelectedTrack_SO?.track.raceType ?? RaceType.CLASSIC) != RaceType.FREE) CheckWrongWay();
    }

    private void CheckPointEntered()
    {
        var i = currentCheckPointIndex;
        if (!hasPassedVeryFirstPoint)
        {
            if (i == 0) hasPassedVeryFirstPoint = true;
            return;
        }
        // A step counts only onto the next checkpoint of the lap, so rocking across the start line (0, N - 1, 0…)
        // or back and forth between two checkpoints never makes up a lap.
        if (i == passedCheckPointCount + 1) passedCheckPointCount++;
        if (passedCheckPointCount == totalCheckPoints - 4 && currentLap >= loopCountOnLevel) checkPointList?.ShowFinishLine();
        if (i != totalCheckPoints - 1 || isRaceFinished) return;
        if (currentLap >= loopCountOnLevel && passedCheckPointCount >= i)
        {
            SetLapText();
            EventManager.GameOver(true, RaceFinishDetail.NONE);
        }
        else if (passedCheckPointCount >= i)
        {
            currentLap++;
            passedCheckPointCount = 0;
            SetLapText();
            if (GameManager.instance?.SelectedTrack_SO?.track.raceType == RaceType.SLALOM)
                GameObject.FindWithTag(SlalomGateTimesCalculator.ContainerTag)?.GetComponent<SlalomGateTimesCalculator>()?.ResetAllSlalomFlags();
        }
    }

    // Going back to an earlier checkpoint, except the normal step from the last one round to the first.
    private void CheckWrongWay()
    {
        if (currentCheckPointIndex < previousCheckPointIndex && previousCheckPointIndex != totalCheckPoints - 1)
            wrongWayAnimator?.SetTrigger(WrongWayTrigger);
    }

    private void RaceFinished(bool isGameFinishedSuccessfully, RaceFinishDetail raceFinishDetail)
    {
        isRaceFinished = true;
        Enabled = false;
        TDebug.Log("Race Finished");
    }
}
