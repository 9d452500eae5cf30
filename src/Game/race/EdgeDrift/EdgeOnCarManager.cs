using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using Color = Engine.Maths.Color;

namespace Game.Race.EdgeDrift;

/// <summary>
/// The car's edge-drift scorer. When a corner of the car enters an edge zone fast enough, a line is drawn from the
/// car's side to the nearest obstacle while the car drifts, and points grow with the time spent there, more the
/// closer the obstacle. Leaving the zone fades the line out and banks the points on the edge display; the end of
/// the drift banks them too. The drift that gates the line is the scorer the race type enabled.
/// </summary>
public class EdgeOnCarManager : Behaviour
{
    public static readonly string[] CornerPaths =
    [
        "Colliders/Edge Collider FL/Collider", "Colliders/Edge Collider RL/Collider",
        "Colliders/Edge Collider FR/Collider", "Colliders/Edge Collider RR/Collider",
    ];

    public const string EdgePointLeftPath = "Colliders/Edge Point Left";
    public const string EdgePointRightPath = "Colliders/Edge Point Right";

    /// <summary>Length of the line's ray, metres.</summary>
    public const float RayLength = 15f;

    /// <summary>Seconds of driving in a zone per scoring step: the step the points were tuned at (the physics step).</summary>
    public const float ScoreStepSeconds = 0.02f;

    public bool IsGamePlay = true;
    public int layerMask = Physics.DefaultRaycastLayers;
    private readonly EdgeOnCar?[] edgesOnCar = new EdgeOnCar?[4];
    private Transform? edgepointLeft, edgepointRight, activeEdgePoint;
    private DriftManager_Base? driftManager;
    private Transform? cameraTransform;
    private LineRenderer? lineRenderer;
    private bool edgePointMoving;
    private Color orgColor_1;
    private Color dynColor_1;
    private RaycastHit hit;
    private bool hasHit;
    private bool isOnEdge;
    private bool lineAnimationActive;
    private bool edgeColliderChanged;
    private Transform? carEdgeTransform;
    public float minLengthForEdgeScore = 2.5f;
    private int edgeDriftInstantScore;
    private int tempEgeDriftInstantScore;
    private DriftState edgeState = DriftState.NoDrift;
    private InGameUI_3D_Manager? inGameUI_3D_Manager;
    private readonly Vector3[] linePositions = new Vector3[2];
    private float scoreClock;

    public bool LineAnimationActive => lineAnimationActive;
    public LineRenderer? LineRenderer => lineRenderer;

    /// <summary>The running edge score of the current zone.</summary>
    public int EdgeDriftInstantScore => edgeDriftInstantScore;

    public bool IsOnEdge => isOnEdge;
    public DriftState EdgeState => edgeState;
    public ReadOnlySpan<Vector3> LinePositions => linePositions;

    /// <summary>The scorer whose drift gates the line.</summary>
    public DriftManager_Base? DriftManager
    {
        get => driftManager;
        set => driftManager = value;
    }

    protected override void Awake()
    {
        for (var i = 0; i < 4; i++) edgesOnCar[i] = Transform.Find(CornerPaths[i])?.GetComponent<EdgeOnCar>();
        edgepointLeft = Transform.Find(EdgePointLeftPath);
        edgepointRight = Transform.Find(EdgePointRightPath);
        if (!IsGamePlay)
        {
            SetCornersActive(false);
            return;
        }
        inGameUI_3D_Manager = GameObject.Find(GameOver.Active3DPanelPath)?.GetComponent<InGameUI_3D_Manager>();
        cameraTransform = Camera.Main?.Transform.Root;
        lineRenderer = GetComponent<LineRenderer>();
        if (lineRenderer is not null)
        {
            lineRenderer.Enabled = false;
            orgColor_1 = lineRenderer.StartColor;
            dynColor_1 = new Color(orgColor_1.R, orgColor_1.G, orgColor_1.B, 0f);
        }
        edgeState = DriftState.NoDrift;
        // Until the race type picks one: the car's first plain scorer.
        driftManager = GetComponent<Game.Race.Scoring.DriftManager>();
    }

    protected override void OnEnable() => EventManager.OnDriftEnded += OnDriftEnded;

    protected override void OnDisable() => EventManager.OnDriftEnded -= OnDriftEnded;

    /// <summary>A corner entered an edge zone: the line starts from it and the other corners stop listening.</summary>
    public void CornerEntered(EdgeOnCar corner)
    {
        if (!IsGamePlay) return;
        carEdgeTransform = corner.Transform.Parent ?? corner.Transform;
        foreach (var other in edgesOnCar)
            if (other is not null && other != corner) other.GameObject.SetActive(false);
        edgeColliderChanged = true;
        isOnEdge = true;
        lineAnimationActive = true;
    }

    /// <summary>The corner left the zone: every corner listens again.</summary>
    public void CornerLeft()
    {
        SetCornersActive(true);
        isOnEdge = false;
    }

    private void SetCornersActive(bool value)
    {
        foreach (var corner in edgesOnCar) corner?.GameObject.SetActive(value);
    }

    protected override void Update()
    {
        if (Time.TimeScale == 0f || !IsGamePlay) return;
        if (lineAnimationActive && driftManager is { IsDriftActive: true }) LineStep();
        else if (lineRenderer is { Enabled: true })
        {
            lineRenderer.Enabled = false;
            lineAnimationActive = false;
        }
    }

    // Points follow the time driven in the zone, one scoring step per physics step, so they do not depend on the frame rate.
    protected override void FixedUpdate()
    {
        if (Time.TimeScale == 0f || !IsGamePlay || edgeState != DriftState.Drifting || !isOnEdge) return;
        if (!lineAnimationActive || driftManager is not { IsDriftActive: true }) return;
        scoreClock += Time.DeltaTime;
        while (scoreClock >= ScoreStepSeconds - 1e-6f)
        {
            scoreClock -= ScoreStepSeconds;
            if (hasHit) edgeDriftInstantScore += PointsFor(Vector3.Distance(activeEdgePoint?.Position ?? Vector3.Zero, hit.Point), minLengthForEdgeScore);
        }
        if (edgeDriftInstantScore != tempEgeDriftInstantScore)
        {
            tempEgeDriftInstantScore = edgeDriftInstantScore;
            inGameUI_3D_Manager?.SetActiveTextScore(edgeDriftInstantScore);
        }
    }

    /// <summary>Points of one scoring step with the obstacle <paramref name="distance"/> metres away: 4 within half the minimum length, else 2.</summary>
    public static int PointsFor(float distance, float minLength)
    {
        if (distance <= 0f) return 2 * (int)2.5f;
        return 2 * (int)Math.Clamp(minLength / distance, 1f, 2.5f);
    }

    private void LineStep()
    {
        var corner = carEdgeTransform;
        if (corner is null || lineRenderer is null) return;
        var left = corner.LocalPosition.X < 0f;
        activeEdgePoint = left ? edgepointLeft : edgepointRight;
        var sideAngle = left ? -90f : 90f;
        if (activeEdgePoint is null) return;
        if (edgeColliderChanged)
        {
            lineRenderer.Enabled = true;
            edgeColliderChanged = false;
            edgePointMoving = true;
        }
        if (!isOnEdge)
        {
            if (dynColor_1.A > 0.1f) Fade(false);
            else
            {
                lineAnimationActive = false;
                edgeState = DriftState.Ended;
                inGameUI_3D_Manager?.EdgeEndedSuccessfully(edgeDriftInstantScore);
                edgeDriftInstantScore = 0;
                tempEgeDriftInstantScore = 0;
                lineRenderer.Enabled = false;
                return;
            }
        }
        else if (dynColor_1.A != orgColor_1.A) Fade(true);

        if (edgePointMoving)
        {
            var localZ = activeEdgePoint.LocalPosition.Z - corner.LocalPosition.Z;
            if (MathF.Abs(localZ) > 0.2f)
                activeEdgePoint.Position = Vector3.Lerp(activeEdgePoint.Position, corner.Position, Math.Clamp(Time.DeltaTime * 5f, 0f, 1f));
            else edgePointMoving = false;
        }
        var yaw = cameraTransform is not null ? Engine.Maths.Rotation.ToEuler(cameraTransform.Rotation).Y : Engine.Maths.Rotation.ToEuler(Transform.Rotation).Y;
        if (yaw < 0f) yaw += 360f;
        activeEdgePoint.Rotation = Engine.Maths.Rotation.Euler(0f, yaw + sideAngle, 0f);

        // A ray that hits nothing draws no line and scores nothing.
        hasHit = Physics.Raycast(activeEdgePoint.Position, activeEdgePoint.Forward, out hit, RayLength, layerMask, QueryTriggerInteraction.Ignore);
        if (!hasHit)
        {
            lineRenderer.Enabled = false;
            return;
        }
        lineRenderer.Enabled = true;
        linePositions[0] = hit.Point;
        linePositions[1] = activeEdgePoint.Position;
        lineRenderer.PositionCount = 2;
        lineRenderer.SetPositions(linePositions);

        switch (edgeState)
        {
            case DriftState.Drifting:
                inGameUI_3D_Manager?.SetTextPos(linePositions[1], hit.Point);
                break;
            case DriftState.Ready:
                edgeState = DriftState.Drifting;
                inGameUI_3D_Manager?.SetTextPos(linePositions[1], hit.Point);
                break;
            default:
                edgeState = DriftState.Ready;
                edgeDriftInstantScore = 0;
                scoreClock = 0f;
                break;
        }
    }

    private void Fade(bool fadeIn)
    {
        var target = new Color(orgColor_1.R, orgColor_1.G, orgColor_1.B, fadeIn ? orgColor_1.A : 0f);
        var t = Math.Clamp(Time.DeltaTime * 5f, 0f, 1f);
        dynColor_1 = Color.Lerp(dynColor_1, target, t);
        inGameUI_3D_Manager?.SetAciveScoreTextColor(dynColor_1.A);
        if (lineRenderer is not null) lineRenderer.StartColor = dynColor_1;
    }

    private void OnDriftEnded(bool success, int score)
    {
        if (success)
        {
            if (edgeDriftInstantScore == 0) return;
            inGameUI_3D_Manager?.EdgeEndedSuccessfully(edgeDriftInstantScore);
            edgeDriftInstantScore = 0;
            tempEgeDriftInstantScore = 0;
            return;
        }
        inGameUI_3D_Manager?.Crash(edgeDriftInstantScore);
        edgeDriftInstantScore = 0;
        tempEgeDriftInstantScore = 0;
        SetCornersActive(true);
        isOnEdge = false;
    }
}
