using Engine.Core;
using Engine.Timing;

namespace Platform.Vehicle;

/// <summary>
/// A developer's read-out of the car: speed, slip, gear, rpm and wheel loads as one text, refreshed four times a
/// second while enabled. Its <see cref="target"/> comes from the car's announcement.
/// </summary>
public sealed class VehicleTelemetry : Behaviour
{
    private float _timer;

    public VehicleController? target;

    /// <summary>The last read-out; empty without a target.</summary>
    public string text { get; private set; } = "";

    protected override void Update()
    {
        _timer -= Time.UnscaledDeltaTime;
        if (_timer > 0f) return;
        _timer = 0.25f;
        var v = target;
        if (v is null || v.IsDestroyed) { text = ""; return; }
        var loads = "";
        foreach (var w in v.wheels) loads += w.wheelCollider is { } c ? $" {c.load:0}" : " -";
        text = $"{v.m_speed * 3.6f:0} km/h  slip {v.m_speedAngle:0.0}°  gear {v.currentGear}  {v.engineRpm:0} rpm  steer {v.steerAngle:0.0}°  load{loads}";
    }
}
