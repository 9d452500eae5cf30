using Engine.Maths;

namespace Platform.Vehicle;

/// <summary>
/// A driver for tests and the smoke run: follows a list of points at a target speed, and when told to drift,
/// throws the car sideways with a flick of the handbrake and holds the slide at a wanted angle with throttle and
/// steering. Its outputs are the controller's four inputs. With <see cref="KeyboardLike"/> it can only press
/// keys (full or nothing, steering ramped as the on-screen controls ramp it), to show a drift can be held so.
/// </summary>
public sealed class ScriptedDriver
{
    private int _next;
    private float _driftTimer;
    private float _steerAxis;
    private float _lastAngle;

    /// <summary>Points to drive through, world space; the driver loops to the first after the last.</summary>
    public List<Vector3> points = new();
    /// <summary>Wanted speed on the path, m/s.</summary>
    public float targetSpeed = 15f;
    /// <summary>Distance at which a point counts as reached, metres.</summary>
    public float reachRadius = 6f;
    /// <summary>Loop back to the first point after the last.</summary>
    public bool loop = true;

    /// <summary>Wanted drift: 0 none, -1 a slide to the left, +1 to the right (the tail swings out the other way).</summary>
    public int driftDirection;
    /// <summary>Slip angle to hold while drifting, degrees.</summary>
    public float driftAngle = 30f;
    /// <summary>Seconds of handbrake used to start the slide.</summary>
    public float handbrakeFlick = 0.35f;
    /// <summary>Only full key presses: steering ramps at 5 per second towards -1, 0 or 1; throttle is 0 or 1.</summary>
    public bool KeyboardLike;
    /// <summary>Steers as a stick would (proportionally) and says so to the car, which then gives less counter-steer help.</summary>
    public bool Analog;

    public float Steer { get; private set; }
    public float Throttle { get; private set; }
    public float Brake { get; private set; }
    public float Handbrake { get; private set; }

    /// <summary>Index of the point being driven to.</summary>
    public int NextPoint => _next;

    /// <summary>Starts a drift now (the handbrake flick comes first).</summary>
    public void StartDrift(int direction)
    {
        driftDirection = Math.Sign(direction);
        _driftTimer = 0f;
    }

    public void StopDrift() => driftDirection = 0;

    /// <summary>
    /// Chooses the inputs for one physics step from the car's pose and motion: <paramref name="speed"/> signed m/s,
    /// <paramref name="slipAngle"/> degrees (positive when the travel points right of the heading).
    /// </summary>
    public void Drive(Vector3 position, Vector3 forward, float speed, float slipAngle, float dt)
    {
        float steer, throttle, brake = 0f, handbrake = 0f;
        if (driftDirection != 0)
        {
            _driftTimer += dt;
            // The slip angle is positive with the travel right of the nose: a left-hand drift (nose pointing
            // left of travel) shows a positive angle.
            var angle = -slipAngle * driftDirection;
            if (_driftTimer <= dt) _lastAngle = angle;
            if (_driftTimer < handbrakeFlick)
            {
                steer = driftDirection;
                throttle = 0.4f;
                handbrake = 1f;
            }
            else
            {
                // Throttle sets the angle (a spinning rear gives up side grip); the steering stays into the
                // bend and eases towards counter-steer as the angle grows past the wanted one.
                var error = driftAngle - angle; // positive: not sideways enough
                var rate = (angle - _lastAngle) / MathF.Max(dt, 1e-4f);
                throttle = GameMath.Clamp01(0.6f + error * 0.04f - rate * 0.01f);
                steer = GameMath.Clamp(driftDirection * (0.35f + error * 0.04f - rate * 0.008f), -1f, 1f);
                if (speed < 6f) throttle = 1f;
            }
            _lastAngle = angle;
        }
        else
        {
            steer = 0f;
            throttle = 0f;
            if (points.Count > 0)
            {
                var target = points[_next];
                var to = target - position;
                to.Y = 0f;
                if (to.Length() < reachRadius)
                {
                    _next = _next + 1 < points.Count ? _next + 1 : loop ? 0 : _next;
                    target = points[_next];
                    to = target - position;
                    to.Y = 0f;
                }
                var flatFwd = new Vector3(forward.X, 0f, forward.Z);
                var heading = Vec.SignedAngle(flatFwd, to, Vec.Up);
                steer = GameMath.Clamp(heading / 25f, -1f, 1f);
            }
            var speedError = targetSpeed - speed;
            // Less throttle at large steering, so a sharp turn towards the next point does not spin the car.
            throttle = GameMath.Clamp(speedError * 0.4f, 0f, 1f) * (1f - 0.6f * MathF.Abs(steer));
            if (speedError < -2f) brake = GameMath.Clamp01(-speedError * 0.2f);
        }

        if (KeyboardLike)
        {
            var key = steer > 0.3f ? 1f : steer < -0.3f ? -1f : 0f;
            _steerAxis = GameMath.MoveTowards(_steerAxis, key, 5f * dt);
            steer = _steerAxis;
            throttle = throttle > 0.5f ? 1f : 0f;
            brake = brake > 0.3f ? 1f : 0f;
        }

        Steer = steer;
        Throttle = throttle;
        Brake = brake;
        Handbrake = handbrake;
    }
}
