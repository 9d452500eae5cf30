using Engine.Core;
using Engine.Input;

namespace Game.Race.DrivingInput;

/// <summary>
/// Arrow keys and space for the pedals, steering and handbrake. It switches itself off when it starts; the
/// control rig switches it on for the race.
/// </summary>
public class KeyboardController : Behaviour
{
    private GasAndSteerControl? control;
    private bool _activated;

    protected override void Awake() => control = GetComponent<GasAndSteerControl>();

    // Off unless a rig has already asked for the keys.
    protected override void Start()
    {
        if (!_activated) Enabled = false;
    }

    /// <summary>Switches the keys on for the race (the control rig calls it).</summary>
    public void Activate()
    {
        _activated = true;
        Enabled = true;
    }

    protected override void Update()
    {
        var c = control;
        if (c is null) return;
        if (Input.GetKeyDown(KeyCode.UpArrow)) c.Gas(1f);
        else if (Input.GetKeyDown(KeyCode.DownArrow)) c.Gas(-1f);
        else if (Input.GetKeyUp(KeyCode.DownArrow)) c.Gas(0f);
        else if (Input.GetKeyUp(KeyCode.UpArrow)) c.Gas(0f);

        if (Input.GetKeyDown(KeyCode.LeftArrow)) c.Steer(-1f);
        else if (Input.GetKeyDown(KeyCode.RightArrow)) c.Steer(1f);
        else if (Input.GetKeyUp(KeyCode.LeftArrow)) c.Steer(0f);
        else if (Input.GetKeyUp(KeyCode.RightArrow)) c.Steer(0f);

        if (Input.GetKeyDown(KeyCode.Space)) c.HandBrake(1f);
        if (Input.GetKeyUp(KeyCode.Space)) c.HandBrake(0f);
    }
}
