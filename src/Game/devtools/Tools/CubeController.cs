using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Maths;

namespace Game.DevTools.Tools;

/// <summary>The test cube: each physics step it moves in its own frame by (steer, 0, throttle), steer clamped to -1..1 and throttle to 0..1.</summary>
public class CubeController : Behaviour
{
    public string steerAxis = "Horizontal";
    public string throttleAndBrakeAxis = "Vertical";

    protected override void FixedUpdate()
    {
        var steer = Math.Clamp(Input.GetAxis(steerAxis), -1f, 1f);
        var throttle = GameMath.Clamp01(Input.GetAxis(throttleAndBrakeAxis));
        Transform.Translate(new Vector3(steer, 0f, throttle));
    }
}
