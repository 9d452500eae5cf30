namespace Platform.Vehicle;

/// <summary>
/// Handling values of one car, kept as data so each car can differ. Units are SI (metres, kilograms, seconds,
/// newtons, newton-metres); angles in degrees. The headline figures (<see cref="topSpeed"/>,
/// <see cref="timeTo100"/>) are what the car is tuned to reach; the tests measure them. What the garage calls a
/// car's specs lives here: top speed in <see cref="topSpeed"/> (the final drive follows it), acceleration in
/// <see cref="peakTorque"/> and <see cref="mass"/>, handling in the front grip and steering values, drift in the
/// rear grip plateau (<see cref="rearSlideGrip"/>, <see cref="spinGrip"/>) and <see cref="counterSteerAssist"/>.
/// </summary>
public sealed class VehicleTuning
{
    /// <summary>Name of the car these values belong to.</summary>
    public string name = "Default";

    // ---- headline figures ----
    /// <summary>Top speed on a flat road, metres per second; the top gear's limiter sits here.</summary>
    public float topSpeed = 58f;
    /// <summary>Standing start to 100 km/h at full throttle, seconds.</summary>
    public float timeTo100 = 5.8f;

    // ---- chassis ----
    public float mass = 1250f;
    /// <summary>Centre of mass below the body origin, metres (a low centre keeps the car on its wheels).</summary>
    public float centerOfMassHeight = -0.15f;
    /// <summary>Body half extents used for the inertia and the crash box, metres.</summary>
    public float halfWidth = 0.9f, halfHeight = 0.55f, halfLength = 2.2f;
    /// <summary>Scale on the box inertia about the vertical axis; above 1 makes the car yaw more calmly.</summary>
    public float yawInertiaScale = 1.25f;
    /// <summary>Air drag: force = dragCoefficient × speed², newtons per (m/s)².</summary>
    public float dragCoefficient = 0.42f;
    /// <summary>Rolling resistance, newtons per metre per second of speed.</summary>
    public float rollingResistance = 12f;
    /// <summary>Rolling resistance of each tyre as a share of its load; it also holds a parked car still.</summary>
    public float tyreRollingResistance = 0.015f;

    // ---- wheels and suspension ----
    public float wheelRadius = 0.34f;
    public float suspensionDistance = 0.2f;
    public float suspensionSpring = 38000f;
    public float suspensionDamper = 4200f;
    /// <summary>Wheel mounts relative to the body origin: half track, mount height, front and rear axle.</summary>
    public float halfTrack = 0.8f, mountHeight = -0.05f, frontAxle = 1.35f, rearAxle = -1.3f;
    /// <summary>Anti-roll: how far (0..1) the tyre forces act at the centre-of-mass height rather than the ground.</summary>
    public float forceAtCenterOfMassHeight = 0.65f;

    // ---- tyres ----
    /// <summary>Peak friction coefficient of the front and rear tyres on a grip-1 surface.</summary>
    public float frontGrip = 1.25f, rearGrip = 1.1f;
    /// <summary>Slip angle of peak lateral force, degrees.</summary>
    public float frontPeakSlip = 8f, rearPeakSlip = 7f;
    /// <summary>Lateral force left at large slip angles, as a fraction of the peak (the drift plateau).</summary>
    public float frontSlideGrip = 0.9f, rearSlideGrip = 0.78f;
    /// <summary>Degrees past the peak over which the force falls to the plateau.</summary>
    public float slideFalloff = 18f;
    /// <summary>Longitudinal force of a spinning or locked tyre, as a fraction of its peak.</summary>
    public float spinGrip = 0.8f;
    /// <summary>Weight of the sideways slide against the spin when a driven tyre spins (below 1 the spin pulls harder).</summary>
    public float spinLateralWeight = 0.6f;
    /// <summary>Friction of a handbrake-locked tyre, as a fraction of its peak.</summary>
    public float lockedGrip = 0.62f;

    // ---- engine and gearbox ----
    public float idleRpm = 900f;
    public float maxRpm = 7600f;
    /// <summary>Fuel is cut above this rpm and comes back 150 rpm lower (the limiter bounce).</summary>
    public float limiterRpm = 7300f;
    /// <summary>Torque curve: peak torque in newton-metres and the rpm where it sits; it falls off both sides.</summary>
    public float peakTorque = 520f, peakTorqueRpm = 4600f;
    /// <summary>Torque at idle and at the redline as fractions of the peak.</summary>
    public float idleTorqueFraction = 0.55f, redlineTorqueFraction = 0.7f;
    /// <summary>Engine braking torque at full rpm with the throttle shut, newton-metres.</summary>
    public float engineBrakeTorque = 70f;
    /// <summary>Forward gear ratios, first to top; reverse uses <see cref="reverseRatio"/>.</summary>
    public float[] gearRatios = { 3.2f, 2.15f, 1.6f, 1.25f, 1.0f, 0.82f };
    public float reverseRatio = 3.0f;
    /// <summary>Final drive; 0 means: derive it so the top gear reaches <see cref="topSpeed"/> at the limiter.</summary>
    public float finalDrive;
    public float drivetrainEfficiency = 0.88f;
    /// <summary>Upshift above this fraction of the limiter rpm, downshift below <see cref="downshiftRpmFraction"/>.</summary>
    public float upshiftRpmFraction = 0.95f, downshiftRpmFraction = 0.5f;
    /// <summary>Seconds the drive is cut during a gear change.</summary>
    public float shiftTime = 0.18f;
    /// <summary>Engine and wheel inertia felt at the rear tyres, as an equivalent mass in kilograms per wheel.</summary>
    public float spinInertiaMass = 60f;
    /// <summary>Hold the drive at the rear tyres' grip while going straight (a launch pulls instead of spinning).</summary>
    public bool tractionAssist = true;
    /// <summary>Reverse is limited to this speed, metres per second.</summary>
    public float maxReverseSpeed = 9f;

    // ---- brakes ----
    /// <summary>Total brake force at full pedal, newtons, shared front and rear by <see cref="frontBrakeShare"/>.</summary>
    public float brakeForce = 16000f;
    public float frontBrakeShare = 0.62f;

    // ---- steering ----
    public float maxSteerAngle = 38f;
    /// <summary>Steering lock the driver's input reaches at high speed, as a fraction of the full lock.</summary>
    public float highSpeedSteerFraction = 0.32f;
    /// <summary>Speed at which the input lock has fallen to the high-speed fraction, metres per second.</summary>
    public float steerReductionSpeed = 35f;
    /// <summary>Steering speed of the front wheels, degrees per second.</summary>
    public float steerSpeed = 220f;
    /// <summary>
    /// On grip, the input lock is held at this multiple of the angle that reaches the tyres' grip at the present
    /// speed (0 switches it off); sliding or the handbrake lifts it.
    /// </summary>
    public float gripSteerLimit = 2f;
    /// <summary>Automatic counter-steer on grip: front wheels turned by this fraction of the slip angle, which catches a twitch.</summary>
    public float counterSteerAssist = 0.85f;
    /// <summary>Automatic counter-steer once the rear slides: less, so the hands keep the lock to steer the drift with.</summary>
    public float driftCounterSteerAssist = 0.7f;
    /// <summary>Degrees past the direction of travel that key counter-steer may turn the front wheels in a slide.</summary>
    public float keyCounterSteerMargin = 6f;
    /// <summary>Share of the input lock left for steering deeper into a slide of 30 degrees or more.</summary>
    public float driftInputFraction = 1f;

    // ---- drift balance ----
    // While the rear slides, a yaw help leans the car towards the drift angle the hands ask for: the throttle
    // sets a base angle, the steering widens it (into the bend) or narrows it (counter-steer). It is what lets
    // keys hold a slide; over-driving (full throttle and full lock into the bend) switches it off, so that spins.
    /// <summary>Drift angle asked for with the throttle shut and with it fully open, degrees.</summary>
    public float driftAngleAtLift = 8f, driftAngleAtFullThrottle = 36f;
    /// <summary>Degrees full steering into the bend adds to the asked angle (and full counter-steer takes away).</summary>
    public float driftAngleSteerRange = 36f;
    /// <summary>Share of the throttle's drift angle that full counter-steer takes away.</summary>
    public float driftCounterSteerNarrowing = 0.7f;
    /// <summary>Drift angle past which the rear counts as sliding and the balance help joins in, degrees.</summary>
    public float driftStartAngle = 12f;
    /// <summary>Angular acceleration towards the asked angle per radian short of it (1/s²), its damping (1/s) and its limit (rad/s²).</summary>
    public float driftBalanceStiffness = 25f, driftBalanceDamping = 8f, driftBalanceMaxAccel = 6f;
    /// <summary>Seconds over which the balance help averages the throttle, so pulsed keys feather like a trigger.</summary>
    public float driftThrottleSmoothing = 0.35f;
    /// <summary>Seconds the asked angle takes to follow a lift from full throttle to none, so grip comes back over about a second.</summary>
    public float driftLiftOffTime = 1.2f;
    /// <summary>Share of the counter-steer and balance help left when the steering is analog (a stick steers for itself).</summary>
    public float analogAssistFraction = 0.3f;

    /// <summary>The final drive in use: <see cref="finalDrive"/>, or the one derived from the top speed.</summary>
    public float EffectiveFinalDrive
    {
        get
        {
            if (finalDrive > 0f) return finalDrive;
            var top = gearRatios.Length > 0 ? gearRatios[^1] : 1f;
            var wheelRadPerSec = topSpeed / wheelRadius;
            var engineRadPerSec = limiterRpm * MathF.PI / 30f;
            return engineRadPerSec / (wheelRadPerSec * top);
        }
    }

    /// <summary>A copy that can be changed without touching the original.</summary>
    public VehicleTuning Clone()
    {
        var c = (VehicleTuning)MemberwiseClone();
        c.gearRatios = (float[])gearRatios.Clone();
        return c;
    }
}
