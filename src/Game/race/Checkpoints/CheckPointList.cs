using Engine.Core;

namespace Game.Race.Checkpoints;

/// <summary>
/// On the scene object "CheckPoints": its active children, in child order, are the track's checkpoints. The
/// finish line (the object tagged "FinishLine") is moved onto the last checkpoint and hidden until the last lap.
/// </summary>
public class CheckPointList : Behaviour
{
    public const string ObjectName = "CheckPoints";
    public const string FinishLineTag = "FinishLine";

    private List<GameObject> checkPointArray = new();
    private GameObject? finishLine;

    public IReadOnlyList<GameObject> CheckPointArray => checkPointArray;

    public GameObject? FinishLine => finishLine;

    protected override void Awake()
    {
        checkPointArray = new List<GameObject>();
        foreach (var child in Transform.Children)
            if (child.GameObject.ActiveSelf) checkPointArray.Add(child.GameObject);
        finishLine = GameObject.FindWithTag(FinishLineTag);
        if (finishLine is null || checkPointArray.Count == 0)
        {
            TDebug.LogError("Sahnede Finish Line yok!!!");
            return;
        }
        var last = checkPointArray[^1].Transform;
        finishLine.Transform.SetPositionAndRotation(last.Position, last.Rotation);
        finishLine.SetActive(false);
    }

    public void ShowFinishLine() => finishLine?.SetActive(true);

    /// <summary>Switches every checkpoint off: races without laps (cones, free drive) count none.</summary>
    public void DisableAllCheckPoints()
    {
        foreach (var checkPoint in checkPointArray)
            if (!checkPoint.IsDestroyed) checkPoint.SetActive(false);
    }
}
