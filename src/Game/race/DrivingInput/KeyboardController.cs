using Engine.Core;
using Engine.Input;

namespace Game.Race.DrivingInput;

/// <summary>
/// Arrow keys and space for the pedals, steering and handbrake. It switches itself off when it starts; the
/// control rig switches it on for the race. Of a held pair (up and down, left and right) the key pressed last
/// is in charge, and releasing it hands back to the other one rather than letting go of the axis.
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
        if (Pair(KeyCode.UpArrow, KeyCode.DownArrow) is { } gas) c.Gas(gas);
        if (Pair(KeyCode.RightArrow, KeyCode.LeftArrow) is { } steer) c.Steer(steer);

        if (Input.GetKeyDown(KeyCode.Space)) c.HandBrake(1f);
        if (Input.GetKeyUp(KeyCode.Space)) c.HandBrake(0f);
    }

    /// <summary>
    /// The target a pair of keys sets this frame (+1 for <paramref name="plus"/>, -1 for <paramref name="minus"/>),
    /// or null when neither changed. A press wins (the plus key when both go down together); a release leaves the
    /// other key of the pair in charge if it is still held, else the target is 0.
    /// </summary>
    private static float? Pair(KeyCode plus, KeyCode minus)
    {
        if (Input.GetKeyDown(plus)) return 1f;
        if (Input.GetKeyDown(minus)) return -1f;
        if (Input.GetKeyUp(plus) || Input.GetKeyUp(minus))
            return Input.GetKey(plus) ? 1f : Input.GetKey(minus) ? -1f : 0f;
        return null;
    }
}
