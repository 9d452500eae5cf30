/*
 * Turns the spacing of the slalom gates into time allowances. TimerSlalom runs the calculation
 * from SetStartTime, then takes the first allowance and the gate count from here; later allowances
 * are stored on each gate's SlalomFlag. Those values hold only after the calculation has run.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Race.Timing;

/// <summary>
/// On the slalom gate group (tagged "SlalomFlagsContainer"): the time allowed from each gate to the next, from the
/// straight-line distances between them.
/// </summary>
public class SlalomGateTimesCalculator : Behaviour
{
    public const string ContainerTag = "SlalomFlagsContainer";

    private float _startTime;
    /// <summary>
    /// Seconds allowed per unit of distance: gates 50 units apart give 50 * 0.2 = 10 seconds.
    /// </summary>
    public float distanceToSeconds = 0.2f;
    private readonly Dictionary<GameObject, SlalomFlag> slalomGateAndDistancesDict = new();
    private bool _calculated;

    public float startTime => _startTime;

    public int GateCount => slalomGateAndDistancesDict.Count;

    public IReadOnlyDictionary<GameObject, SlalomFlag> Gates => slalomGateAndDistancesDict;

    public void Init() => CalculateTimesBetweenGates();

    public void CalculateTimesBetweenGates()
    {
        // The first call settles the result, even with an empty gate list; later calls change
        // nothing.
        if (_calculated) return;
        _calculated = true;
        var gates = GetComponent<DrawSlalomGate>()?.flagList ?? new List<GameObject>();
        TDebug.Log(gates.Count);
        var start = GameObject.Find("Car Creator");
        if (start is not null && gates.Count > 0)
            _startTime = Vector3.Distance(start.Transform.Position, gates[0].Transform.Position) * distanceToSeconds;
        var checkPoints = GameObject.Find(CheckPointList.ObjectName)?.Transform;
        for (var k = 0; k < gates.Count; k++)
        {
            TDebug.Log(k);
            var gate = gates[k];
            // The last gate has no successor, so it is measured to the last checkpoint; without
            // checkpoints its timeDiff stays as it was.
            Transform? next = k + 1 < gates.Count ? gates[k + 1].Transform
                : checkPoints is { Children.Count: > 0 } ? checkPoints.Children[^1] : null;
            var flag = gate.GetComponent<SlalomFlag>();
            // A gate without a SlalomFlag is not counted, yet the gate before it is still measured
            // to it.
            if (flag is null) continue;
            slalomGateAndDistancesDict[gate] = flag;
            if (next is not null) flag.timeDiff = Vector3.Distance(gate.Transform.Position, next.Position) * distanceToSeconds;
        }
    }

    public void ResetAllSlalomFlags()
    {
        foreach (var flag in slalomGateAndDistancesDict.Values) flag.ResetFlags();
    }
}

/// <summary>The designers' record of the slalom gates, in driving order.</summary>
public class DrawSlalomGate : Behaviour
{
    public List<GameObject> flagList = new();
    public int obstacleLayers = -1;
}
