/*
 * Turns each life-cycle call into a "Label.call" entry, such as "probe.Start", in the list held by
 * Journal. Probes given the same list show their calls in one common order, and while Journal is
 * null calls are dropped.
 */
using Engine.Core;

namespace Engine.Tests.Support;

/// <summary>A behaviour that records its life-cycle calls into a shared journal.</summary>
public class Probe : Behaviour
{
    public List<string>? Journal;
    public string Label = "probe";

    private void Note(string call) => Journal?.Add($"{Label}.{call}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
