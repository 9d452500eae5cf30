using Engine.Maths;

namespace Platform.Vehicle;

/// <summary>
/// The car's physics step without any scene: four ray-cast wheels with spring-damper suspension, tyres on a
/// combined-slip friction circle, a rear-driven engine with an automatic gearbox, brakes and a handbrake that locks
/// the rear. Forces go to an <see cref="IChassisBody"/>, so the same code runs on the engine's rigid body and on
/// the free body the unit tests use. Wheels are in the order front-left, front-right, rear-left, rear-right.
/// </summary>
internal sealed class VehicleDynamics
{
    private const float Gravity = 9.81f;
    private static readonly Vector3 GravityVector = new(0f, -Gravity, 0f);
    private readonly EngineTorqueCurve _curve;
    private TireCurve _frontCurve, _rearCurve;
    private bool _fuelCut;
    private float _smoothedGas, _lastDriftAngle;
    private bool _sliding;
    private readonly float _yawInertia;

    public VehicleDynamics(VehicleTuning tuning)
    {
        Tuning = tuning;
        _curve = new EngineTorqueCurve(tuning);
        Gearbox = new AutomaticGearbox(tuning);
        for (var i = 0; i < 4; i++) Wheels[i] = new WheelState { IsFront = i < 2, IsDriven = i >= 2 };
        ApplyTuningToWheels();
        EngineRpm = tuning.idleRpm;
        var width = 2f * tuning.halfWidth;
        var length = 2f * tuning.halfLength;
        _yawInertia = tuning.mass / 12f * (width * width + length * length) * tuning.yawInertiaScale;
    }

    public VehicleTuning Tuning { get; }
    public AutomaticGearbox Gearbox { get; }
    public WheelState[] Wheels { get; } = new WheelState[4];

    // inputs
    public float SteerInput, ThrottleInput, BrakeInput, HandbrakeInput;
    public bool AnalogSteering;

    // outputs
    /// <summary>Signed speed, m/s: the ground speed, negative when moving backwards.</summary>
    public float Speed { get; private set; }
    /// <summary>Speed along the car's heading, m/s.</summary>
    public float ForwardSpeed { get; private set; }
    /// <summary>Signed angle from the heading to the direction of travel, degrees; positive when sliding to the right.</summary>
    public float SlipAngle { get; private set; }
    /// <summary>Front wheel angle, degrees, positive to the right.</summary>
    public float SteerAngle { get; private set; }
    public float EngineRpm { get; private set; }
    /// <summary>Throttle the engine sees after the limiter and gear cuts, 0..1.</summary>
    public float EngineLoad { get; private set; }
    public int Gear => Gearbox.Gear;

    /// <summary>Puts the wheel set-up from the tuning (mount points, radius, suspension) onto the four wheels.</summary>
    public void ApplyTuningToWheels()
    {
        var t = Tuning;
        for (var i = 0; i < 4; i++)
        {
            var w = Wheels[i];
            var x = (i % 2 == 0 ? -1f : 1f) * t.halfTrack;
            var z = i < 2 ? t.frontAxle : t.rearAxle;
            w.LocalMount = new Vector3(x, t.mountHeight, z);
            w.Radius = t.wheelRadius;
            w.SuspensionDistance = t.suspensionDistance;
            w.Spring = t.suspensionSpring;
            w.Damper = t.suspensionDamper;
        }
        _frontCurve = new TireCurve(t.frontPeakSlip, t.frontSlideGrip, t.slideFalloff);
        _rearCurve = new TireCurve(t.rearPeakSlip, t.rearSlideGrip, t.slideFalloff);
    }

    /// <summary>Clears all motion state (wheel spin, gear, steering, rpm).</summary>
    public void Reset()
    {
        foreach (var w in Wheels) w.ResetMotion();
        Gearbox.Reset();
        SteerAngle = 0f;
        EngineRpm = Tuning.idleRpm;
        _fuelCut = false;
        _smoothedGas = _lastDriftAngle = 0f;
        _sliding = false;
        Speed = ForwardSpeed = SlipAngle = 0f;
    }

    /// <summary>One physics step of <paramref name="dt"/> seconds: reads the body, adds the wheel and drag forces.</summary>
    public void Step(IChassisBody body, IGroundProbe ground, float dt)
    {
        if (dt <= 0f) return;
        var t = Tuning;
        var rot = body.Rotation;
        var up = Vector3.Transform(Vec.Up, rot);
        var fwd = Vector3.Transform(Vec.Forward, rot);
        var pos = body.Position;
        var v = body.Velocity;

        // The drift angle is measured where the rear tyres are: a car turning tightly on grip shows none.
        var rearMid = pos + Vector3.Transform(new Vector3(0f, 0f, t.rearAxle), rot);
        MeasureMotion(body.GetPointVelocity(rearMid), fwd, up);
        UpdateSteering(dt);

        var throttle = GameMath.Clamp(ThrottleInput, -1f, 1f);
        var handbrake = GameMath.Clamp01(HandbrakeInput) > 0.1f;
        var drive = UpdateEngine(dt, throttle, handbrake);

        var brake = GameMath.Clamp01(BrakeInput);
        if (Gearbox.Gear >= 1 && throttle < 0f) brake = MathF.Max(brake, -throttle);
        if (Gearbox.Gear == -1 && throttle > 0f) brake = MathF.Max(brake, throttle);

        // Straight-line traction help: with the wheel straight and the car not sliding, the drive is held at what
        // the rear tyres can take, so a launch pulls instead of bouncing on the limiter. Steering, sliding or the
        // handbrake switch it off, so power still breaks the rear loose in a bend.
        var tractionHelp = t.tractionAssist && !handbrake && MathF.Abs(SteerInput) < 0.25f && MathF.Abs(SlipAngle) < 4f;

        var comHeightWorld = body.WorldCenterOfMass;
        for (var i = 0; i < 4; i++)
            StepWheel(body, ground, Wheels[i], dt, pos, rot, up, fwd, drive * 0.5f, brake, handbrake, tractionHelp, comHeightWorld);

        // air drag and rolling resistance act at the centre of mass
        var speed = v.Length();
        if (speed > 1e-3f) body.AddForceAtPosition(-v * (speed * t.dragCoefficient + t.rollingResistance), comHeightWorld);

        BalanceDrift(body, up, speed, throttle, handbrake, dt);
    }

    /// <summary>Help that the keys get less of when the steering is analog.</summary>
    private float AssistShare => AnalogSteering ? Tuning.analogAssistFraction : 1f;

    /// <summary>The drift angle the hands ask for, degrees (see the drift balance values of the tuning).</summary>
    public float AskedDriftAngle { get; private set; }

    // The drift balance: while the rear slides, the yaw is led towards the angle that the throttle and the
    // steering ask for, with damping, and within a limit the tyres then have to live with.
    private void BalanceDrift(IChassisBody body, Vector3 up, float speed, float throttle, bool handbrake, float dt)
    {
        var t = Tuning;
        var gas = MathF.Max(0f, throttle);
        if (handbrake) gas = MathF.Max(gas, 0.6f);
        var smoothing = gas >= _smoothedGas ? t.driftThrottleSmoothing : t.driftLiftOffTime;
        _smoothedGas = GameMath.MoveTowards(_smoothedGas, gas, dt / MathF.Max(0.01f, smoothing));
        var angle = MathF.Abs(SlipAngle);
        var rate = (angle - _lastDriftAngle) / dt;
        _lastDriftAngle = angle;
        var side = -MathF.Sign(SlipAngle); // +1: the nose points right of the travel
        var into = GameMath.Clamp(SteerInput, -1f, 1f) * side;
        // Into the bend widens the angle by up to the steer range; counter-steer narrows it to a share of the
        // throttle's angle, so it trims a drift rather than ending it (lifting off ends it).
        var byThrottle = GameMath.Lerp(t.driftAngleAtLift, t.driftAngleAtFullThrottle, _smoothedGas);
        AskedDriftAngle = into >= 0f ? byThrottle + into * t.driftAngleSteerRange : byThrottle * (1f + into * t.driftCounterSteerNarrowing);
        // A slide is one once the rear is well past its grip (or the handbrake holds it out), and lasts until the
        // car is nearly straight again: a turn on grip with its few degrees of slip gets no help.
        if (angle > t.driftStartAngle || (handbrake && angle > 5f)) _sliding = speed > 5f && angle < 100f;
        if (angle < 3f || angle >= 100f || speed < 3f) _sliding = false;
        if (!_sliding) return;
        var sliding = GameMath.Clamp01((angle - 4f) / 4f) * GameMath.Clamp01((speed - 3f) / 3f);
        var overDriving = GameMath.Clamp01((_smoothedGas - 0.85f) / 0.15f) * GameMath.Clamp01((into - 0.5f) / 0.5f);
        var share = sliding * (1f - overDriving) * AssistShare;
        if (share <= 0f || side == 0f) return;
        var accel = t.driftBalanceStiffness * (AskedDriftAngle - angle) * GameMath.Deg2Rad - t.driftBalanceDamping * rate * GameMath.Deg2Rad;
        accel = GameMath.Clamp(accel, -t.driftBalanceMaxAccel, t.driftBalanceMaxAccel) * share;
        // It widens a slide only as far as the rear is loose (spinning or handbraked): a car whose tyres grip
        // again straightens, whatever the keys ask.
        if (accel > 0f) accel *= RearLooseness(handbrake);
        body.AddTorque(up * (side * accel * _yawInertia));
    }

    private float RearLooseness(bool handbrake)
    {
        if (handbrake) return 1f;
        var spin = 0.5f * (MathF.Abs(Wheels[2].SpinSlip) + MathF.Abs(Wheels[3].SpinSlip));
        return GameMath.Clamp01((spin - 0.6f) / 1.5f);
    }

    private void MeasureMotion(Vector3 v, Vector3 fwd, Vector3 up)
    {
        var flat = v - up * Vector3.Dot(v, up);
        var flatSpeed = flat.Length();
        ForwardSpeed = Vector3.Dot(v, fwd);
        Speed = ForwardSpeed >= 0f ? flatSpeed : -flatSpeed;
        SlipAngle = flatSpeed > 0.5f ? Vec.SignedAngle(fwd, flat, up) : 0f;
    }

    private void UpdateSteering(float dt)
    {
        var t = Tuning;
        var speedFactor = GameMath.Clamp01(MathF.Abs(ForwardSpeed) / t.steerReductionSpeed);
        var inputLock = t.maxSteerAngle * GameMath.Lerp(1f, t.highSpeedSteerFraction, speedFactor);
        var input = GameMath.Clamp(SteerInput, -1f, 1f);
        // Steering deeper into a slide (input against the slip's sign) gets less lock as the slide grows, so
        // holding a key into the bend gives a big drift rather than a spin.
        if (input * SlipAngle < 0f && ForwardSpeed > 2f)
            inputLock *= GameMath.Lerp(1f, t.driftInputFraction, (MathF.Abs(SlipAngle) - 5f) / 25f);
        var target = input * inputLock;
        // Grip steering: on grip, and above walking pace, the wheel angle the input asks for is held near the
        // angle at which the tyres reach their grip at this speed, so a full key press at speed turns hard without
        // snapping the rear loose. A slide or the handbrake lifts the limit (a drift is started with those).
        if (t.gripSteerLimit > 0f && ForwardSpeed > 5f && HandbrakeInput <= 0.1f)
        {
            var wheelbase = MathF.Max(0.5f, t.frontAxle - t.rearAxle);
            var grip = MathF.Min(t.frontGrip, t.rearGrip) * Gravity;
            var limit = MathF.Atan(wheelbase * grip / (ForwardSpeed * ForwardSpeed)) * GameMath.Rad2Deg * t.gripSteerLimit;
            var sliding = GameMath.Clamp01((MathF.Abs(SlipAngle) - 4f) / 6f);
            target = GameMath.Lerp(GameMath.Clamp(target, -limit, limit), target, sliding);
        }
        // Counter-steer help: the front wheels lean towards the direction of travel, so holding a slide
        // takes throttle and small corrections rather than fast hands.
        if (ForwardSpeed > 2f && MathF.Abs(SlipAngle) < 90f)
        {
            var help = _sliding ? t.driftCounterSteerAssist : t.counterSteerAssist;
            target += SlipAngle * help * AssistShare * GameMath.Clamp01((ForwardSpeed - 2f) / 4f);
        }
        // Keys can only ask for full counter-lock: in a slide it is held to the direction of travel plus a little,
        // so a tap narrows the drift instead of flinging the car into the other one. A stick gets its full lock.
        if (!AnalogSteering && target * SlipAngle > 0f && MathF.Abs(SlipAngle) > 5f && ForwardSpeed > 2f)
        {
            var limit = MathF.Abs(SlipAngle) + t.keyCounterSteerMargin;
            target = GameMath.Clamp(target, -limit, limit);
        }
        target = GameMath.Clamp(target, -t.maxSteerAngle, t.maxSteerAngle);
        SteerAngle = GameMath.MoveTowards(SteerAngle, target, t.steerSpeed * dt);
    }

    /// <summary>Engine rpm, gear and limiter; returns the total drive force at the rear tyres, newtons.</summary>
    private float UpdateEngine(float dt, float throttle, bool clutchOpen)
    {
        var t = Tuning;
        var ratio = Gearbox.TotalRatio;
        var rearOmega = 0.5f * (Wheels[2].AngularVelocity + Wheels[3].AngularVelocity);
        var wheelRpm = MathF.Abs(rearOmega * ratio) * 30f / MathF.PI;

        var gas = Gearbox.Gear == -1 ? MathF.Max(0f, -throttle) : MathF.Max(0f, throttle);
        if (_fuelCut && EngineRpm < t.limiterRpm - 150f) _fuelCut = false;
        if (EngineRpm > t.limiterRpm) _fuelCut = true;
        if (_fuelCut) gas = 0f;

        var engaged = !clutchOpen && !Gearbox.Shifting && Gearbox.Gear != 0;
        if (engaged)
        {
            // Below idle the clutch slips: the engine holds idle and still pulls.
            EngineRpm = MathF.Max(t.idleRpm, wheelRpm);
        }
        else if (!clutchOpen && Gearbox.Gear != 0)
        {
            // During a gear change the revs fall (or rise) to meet the new gear.
            EngineRpm = GameMath.MoveTowards(EngineRpm, MathF.Max(t.idleRpm, wheelRpm), 12000f * dt);
        }
        else
        {
            var free = t.idleRpm + gas * (t.limiterRpm + 100f - t.idleRpm);
            EngineRpm = GameMath.MoveTowards(EngineRpm, free, (gas > 0f ? 9000f : 4500f) * dt);
        }
        EngineRpm = MathF.Min(EngineRpm, t.maxRpm);
        EngineLoad = engaged ? gas : 0f;

        // Shift points follow the road speed, not a spinning tyre, so the gear holds through a drift.
        var roadRpm = MathF.Abs(Speed / t.wheelRadius * ratio) * 30f / MathF.PI;
        Gearbox.Step(dt, ForwardSpeed, throttle, MathF.Max(t.idleRpm, roadRpm));
        if (!engaged) return 0f;
        if (Gearbox.Gear == -1 && ForwardSpeed < -t.maxReverseSpeed) return 0f;

        var torque = _curve.Torque(EngineRpm, gas);
        // Engine braking only when the wheels turn the engine faster than idle.
        if (torque < 0f && wheelRpm <= t.idleRpm * 1.05f) torque = 0f;
        return torque * ratio * t.drivetrainEfficiency / t.wheelRadius;
    }

    private void StepWheel(IChassisBody body, IGroundProbe ground, WheelState w, float dt, Vector3 pos, Quaternion rot,
        Vector3 up, Vector3 carFwd, float driveForce, float brake, bool handbrake, bool tractionHelp, Vector3 com)
    {
        var t = Tuning;
        var mount = pos + Vector3.Transform(w.LocalMount, rot);
        var rayLength = w.SuspensionDistance + w.Radius;
        if (!ground.Cast(mount, -up, rayLength, out var hit))
        {
            w.Grounded = false;
            w.Compression = 0f;
            w.Load = 0f;
            w.Surface = -1;
            w.SpinSlip = GameMath.MoveTowards(w.SpinSlip, 0f, 20f * dt);
            if (w.IsDriven && driveForce > 0f) w.SpinSlip += driveForce / t.spinInertiaMass * dt * 0.2f;
            w.LateralSlip = w.LongitudinalSlip = 0f;
            w.Locked = w.IsDriven && handbrake;
            if (w.Locked) w.AngularVelocity = 0f;
            else if (w.IsDriven) w.AngularVelocity = w.SpinSlip / w.Radius + w.AngularVelocity * 0.99f;
            else w.AngularVelocity *= 0.99f;
            w.SpinAngle = GameMath.Repeat(w.SpinAngle + w.AngularVelocity * GameMath.Rad2Deg * dt, 360f);
            return;
        }

        // ---- suspension ----
        var compression = rayLength - hit.Distance;
        var compressionSpeed = w.Grounded ? (compression - w.Compression) / dt : 0f;
        var spring = w.Spring * MathF.Min(compression, w.SuspensionDistance);
        if (compression > w.SuspensionDistance) spring += w.Spring * 8f * (compression - w.SuspensionDistance);
        var damper = w.Damper * compressionSpeed;
        var load = MathF.Max(0f, spring + damper);
        w.Grounded = true;
        w.Compression = compression;
        w.Load = load;
        w.ContactPoint = hit.Point;
        w.ContactNormal = hit.Normal;
        w.Surface = hit.Surface;
        body.AddForceAtPosition(up * load, mount);

        // ---- tyre ----
        var n = hit.Normal;
        var heading = w.IsFront ? Vector3.Transform(carFwd, Quaternion.CreateFromAxisAngle(up, SteerAngle * GameMath.Deg2Rad)) : carFwd;
        var f = Vec.Normalized(heading - n * Vector3.Dot(heading, n));
        if (f == Vector3.Zero) return;
        var s = Vector3.Cross(n, f);
        var pv = body.GetPointVelocity(hit.Point);
        var vx = Vector3.Dot(pv, f);
        var vy = Vector3.Dot(pv, s);

        var grip = (w.IsFront ? t.frontGrip : t.rearGrip) * hit.Grip;
        var maxForce = grip * load;
        // Force that would bring the patch to rest within this step, against its motion and the slope's pull:
        // the tyre never pushes past standstill, and a braked tyre holds a stopped car on a hill.
        var cornerMass = MathF.Max(load / Gravity, body.Mass * 0.05f);
        // Lengthways, a tyre that holds shares the whole car with the others that hold (the two rear ones on the
        // handbrake), so a parked car does not creep on the free-rolling front wheels.
        var holdMass = MathF.Max(cornerMass, body.Mass * (w.IsDriven && handbrake ? 0.5f : 0.25f));
        var holdX = -(vx / dt + Vector3.Dot(GravityVector, f)) * holdMass;
        var holdY = -(vy / dt + Vector3.Dot(GravityVector, s)) * cornerMass;
        var stopLat = MathF.Abs(holdY);

        var slipDeg = MathF.Atan2(MathF.Abs(vy), MathF.Max(MathF.Abs(vx), 0.5f)) * GameMath.Rad2Deg;
        var curve = w.IsFront ? _frontCurve : _rearCurve;
        // A patch at rest grips with its full friction (static), a moving one by its slip curve.
        var atRest = 1f - GameMath.Clamp01(MathF.Sqrt(vx * vx + vy * vy) / 0.5f);
        var lateralCap = maxForce * MathF.Max(curve.Evaluate(slipDeg), atRest);
        var lateral = GameMath.Clamp(holdY, -lateralCap, lateralCap);

        float fx, fy;
        w.Locked = false;
        if (w.IsDriven && handbrake)
        {
            var slide = maxForce * t.lockedGrip;
            if (holdX * holdX + holdY * holdY <= slide * slide)
                (fx, fy) = (holdX, holdY); // it holds
            else
            {
                (fx, fy) = TireForces.Locked(vx, vy, slide);
                fx = MathF.Sign(fx) * MathF.Min(MathF.Abs(fx), MathF.Abs(holdX));
                fy = MathF.Sign(fy) * MathF.Min(MathF.Abs(fy), stopLat);
            }
            w.Locked = true;
            w.SpinSlip = -vx;
            w.AngularVelocity = 0f;
        }
        else
        {
            var brakeForce = brake * t.brakeForce * (w.IsFront ? t.frontBrakeShare : 1f - t.frontBrakeShare) * 0.5f;
            var holding = brakeForce + load * t.tyreRollingResistance;
            var braking = GameMath.Clamp(holdX, -holding, holding);
            if (w.IsDriven)
            {
                if (tractionHelp && MathF.Abs(w.SpinSlip) <= 0.6f) driveForce = MathF.Min(driveForce, maxForce * 0.97f);
                var demand = driveForce + braking;
                // A driven tyre spins up when asked for more than it can grip and keeps spinning while the
                // engine feeds it: its sliding force then points against the patch's slip, so the more it spins
                // the less side grip is left, and the throttle sets the drift angle.
                if (MathF.Abs(w.SpinSlip) > 0.6f)
                {
                    var slideForce = maxForce * t.spinGrip;
                    // A spinning tyre gives more of its friction along the spin than across it, so power keeps
                    // the car's speed up through a slide.
                    var side = vy * t.spinLateralWeight;
                    var len = MathF.Sqrt(w.SpinSlip * w.SpinSlip + side * side);
                    fx = w.SpinSlip / len * slideForce;
                    // Going straight, the traction help eases the drive until a spin (a launch from a drop, a
                    // bump) has gripped again.
                    if (tractionHelp && w.SpinSlip > 0f) demand = MathF.Min(demand, 0.8f * fx);
                    fy = -side / len * slideForce;
                    fy = MathF.Sign(fy) * MathF.Min(MathF.Abs(fy), stopLat);
                    w.SpinSlip += (demand - fx) / t.spinInertiaMass * dt;
                    if (MathF.Sign(w.SpinSlip) != MathF.Sign(fx)) w.SpinSlip = 0f;
                }
                else
                {
                    var combined = TireForces.Combine(demand, lateral, maxForce, t.spinGrip);
                    fx = combined.Longitudinal;
                    fy = combined.Lateral;
                    if (combined.Saturated && MathF.Abs(driveForce) > 0f)
                        w.SpinSlip += (demand - fx) / t.spinInertiaMass * dt;
                    else
                        w.SpinSlip = GameMath.MoveTowards(w.SpinSlip, 0f, 30f * dt);
                }
                w.AngularVelocity = (vx + w.SpinSlip) / w.Radius;
            }
            else
            {
                (fx, fy, _) = TireForces.Combine(braking, lateral, maxForce, 0.95f);
                w.AngularVelocity = vx / w.Radius;
            }
        }

        // Soft ground holds the car back: its drag is shared by the four wheels.
        if (hit.Drag > 0f) fx -= vx * hit.Drag * 0.25f;

        w.LateralSlip = vy;
        w.LongitudinalSlip = w.Locked ? -vx : w.SpinSlip;
        w.SpinAngle = GameMath.Repeat(w.SpinAngle + w.AngularVelocity * GameMath.Rad2Deg * dt, 360f);

        // Tyre forces act partly raised towards the centre of mass height, which tames body roll.
        var rise = Vector3.Dot(com - hit.Point, up) * t.forceAtCenterOfMassHeight;
        body.AddForceAtPosition(f * fx + s * fy, hit.Point + up * rise);
    }
}
