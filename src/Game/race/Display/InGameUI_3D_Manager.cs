using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Color = Engine.Maths.Color;

namespace Game.Race.Display;

/// <summary>
/// The edge-drift display on "Canvas 3D/Main Panel/Active Edge Drift Panel": the running edge score floats beside
/// the car near the line to the obstacle, and the banked edge total shows on the race display.
/// </summary>
public class InGameUI_3D_Manager : Behaviour
{
    public const string TotalTextPath = "2D/Edge Drift Panel/Total Edge Drift Score Text";
    public const string PositiveTrigger = "PositiveDrift", NegativeTrigger = "NegativeDrift";

    public Text? totalEdgeDriftScoreText;
    public Text? edgeDriftScoreText;
    public Text? animatedDriftScoreText;
    public GameObject? edgeDriftHeader;
    public Transform? scoreRect;
    private Vector3 edgeTextToPos;
    public Color colorOff = new(1f, 1f, 1f, 0f);
    public Animator? driftAnimator;
    private int totalEdgeScore;
    private bool isPositiveAnimOn;
    public float tryNumber = 1f / 3f;

    /// <summary>Metres beyond which the floating score jumps to the line instead of gliding there.</summary>
    public const float SnapDistance = 15f;

    /// <summary>The banked edge total of the race.</summary>
    public int TotalEdgeScore => totalEdgeScore;

    public bool IsPositiveAnimOn => isPositiveAnimOn;

    protected override void Awake()
    {
        totalEdgeDriftScoreText ??= GameObject.Find(TotalTextPath)?.GetComponent<Text>();
        if (edgeDriftScoreText is not null) edgeDriftScoreText.Color = colorOff;
    }

    protected override void Start()
    {
        if (edgeDriftScoreText is not null) edgeDriftScoreText.Value = "";
        if (animatedDriftScoreText is not null) animatedDriftScoreText.Value = "";
        if (totalEdgeDriftScoreText is not null) totalEdgeDriftScoreText.Value = Strings.Score(totalEdgeScore);
    }

    public void SetActiveTextScore(int _score)
    {
        if (_score == 0)
        {
            if (edgeDriftHeader is { ActiveSelf: true }) edgeDriftHeader.SetActive(false);
            if (edgeDriftScoreText is not null) edgeDriftScoreText.Value = "";
            return;
        }
        if (isPositiveAnimOn) return;
        if (edgeDriftScoreText is not null) edgeDriftScoreText.Value = Strings.Score(_score);
        edgeDriftHeader?.SetActive(true);
    }

    /// <summary>Moves the floating score towards a point between the line's car end and its hit point.</summary>
    public void SetTextPos(Vector3 linePosition, Vector3 hitposition)
    {
        if (isPositiveAnimOn || scoreRect is null) return;
        edgeTextToPos = (2f * linePosition + hitposition) * tryNumber + new Vector3(0f, 0.4f, 0f);
        // From its resting place (or after the car was put back far away) it appears at the line at once, then follows.
        if (Vector3.DistanceSquared(scoreRect.Position, edgeTextToPos) > SnapDistance * SnapDistance) scoreRect.Position = edgeTextToPos;
        var t = Math.Clamp(Time.DeltaTime * 5f, 0f, 1f);
        scoreRect.Position = Vector3.Lerp(scoreRect.Position, edgeTextToPos, t);
    }

    // The floating score faces the camera it is drawn with.
    protected override void LateUpdate()
    {
        if (scoreRect is null || Engine.Rendering.Camera.Main is not { } camera) return;
        scoreRect.Rotation = camera.Transform.Rotation;
        if (scoreRect.GetComponent<Canvas>() is { RenderMode: CanvasRenderMode.WorldSpace } canvas && canvas.WorldCamera != camera) canvas.WorldCamera = camera;
    }

    public void ResetScoreTextPos()
    {
        if (scoreRect is not null) scoreRect.LocalPosition = new Vector3(0f, 50f, 275f);
    }

    public void EdgeEndedSuccessfully(int _score)
    {
        SetAciveScoreTextColor(0f);
        if (_score == 0) return;
        if (animatedDriftScoreText is not null) animatedDriftScoreText.Value = Strings.Score(_score);
        driftAnimator?.SetTrigger(PositiveTrigger);
        isPositiveAnimOn = true;
        totalEdgeScore += _score;
        if (totalEdgeDriftScoreText is not null) totalEdgeDriftScoreText.Value = Strings.Score(totalEdgeScore);
        if (driftAnimator is null) PositiveAnimOff();
    }

    public void Crash(int crashScore)
    {
        SetActiveTextScore(0);
        if (crashScore == 0) return;
        if (animatedDriftScoreText is not null) animatedDriftScoreText.Value = Strings.Score(crashScore);
        driftAnimator?.SetTrigger(NegativeTrigger);
        isPositiveAnimOn = true;
        if (driftAnimator is null) PositiveAnimOff();
    }

    public void SetAciveScoreTextColor(float alpha)
    {
        var c = new Color(1f, 1f, 1f, alpha);
        if (edgeDriftScoreText is not null) edgeDriftScoreText.Color = c;
        if (edgeDriftHeader?.GetComponent<Text>() is { } header) header.Color = c;
    }

    /// <summary>Animation event at the end of the end-of-edge animations: the floating score follows again.</summary>
    public void PositiveAnimOff()
    {
        ResetScoreTextPos();
        isPositiveAnimOn = false;
    }
}
