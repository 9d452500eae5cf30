using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Timing;

namespace Game.Race.PilotInCar;

/// <summary>
/// The pilot's driver: chooses the IK targets (hands on the steering wheel's grips, a hand to the gear stick at each
/// change, the clutch foot, the look target the head turns to) and turns the steering wheel. The animator's IK pass
/// calls <see cref="OnAnimatorIK"/>; the skeleton's solver then poses the limbs. Two variants share this algorithm:
/// <see cref="IKD_IKDriver"/> reads the car, <see cref="IKD_IKDriver1"/> reads the driving axes and a gear text.
/// </summary>
public abstract class PilotDriver : Behaviour
{
    public float steeringInput, throttleInput;
    public string steeringAxis = "Horizontal", throttleAxis = "Vertical";
    public Animator? animator;
    public float lookTargetPosX;
    public Vector3 lookPosition;
    public float defaultLookXPos, maxLookRight = 0.8f, maxLookLeft = -0.8f;
    public float minLookSpeed = 1f, maxLookSpeed = 4f, lookObjMoveSpeed = 3f;
    public bool shifting;
    public bool enableShifting = true;
    public TargetSide shiftHand = TargetSide.Right, clutchFoot = TargetSide.Left, brakeFoot = TargetSide.Right, gasFoot = TargetSide.Right;
    public bool ikActive = true;
    /// <summary>Steering-wheel turn at full lock with all grip points, degrees.</summary>
    public float steeringWheelRotation = 160f;
    public float steeringWheelRotationTwoTargets = 85f;
    public Transform? steeringWheel;
    public Vector3 avatarPosition;
    /// <summary>A request to shift once.</summary>
    public bool shift;
    public Transform? targetRightHandIK, targetLeftHandIK, targetRightFootIK, targetLeftFootIK, lookObj;
    public Transform? rightHandObj, leftHandObj, rightFootObj, leftFootObj;
    public Transform? steeringW, steeringNW, steeringN, steeringNE, steeringE, steeringS, steeringSE, steeringSW;
    public Transform? leftFootIdle, rightFootIdle, footClutch, footBrake, footGas, handShift;
    public string gearString = "";
    public float yVelocity;
    public bool mobile;
    public Vector3 defaultSteering;
    public float steeringRotationSpeed = 0.07f;
    public SteeringTargets steeringTargets = SteeringTargets.All;
    public float wheelShake = 1f;
    public Platform.Vehicle.WheelCollider? wheelCollider;
    public float horizontalInput, verticalInput;
    public float shiftAnimSpeed = 30f;
    public float tempShake, targetY, zAngle;

    /// <summary>How far steering s has to go for the hands to reach the last grips (1; 0.75 for the second variant on mobile).</summary>
    protected virtual float GripThreshold => 1f;

    /// <summary>The steering the hands follow, -1..1 at full lock (the variant reads the car or the axes).</summary>
    protected abstract float ReadSteering();

    /// <summary>The throttle the feet follow, -1..1.</summary>
    protected abstract float ReadThrottle();

    /// <summary>The shake the second variant adds to the wheel's angle; none for the car-reading one.</summary>
    protected virtual float WheelShake() => 0f;

    /// <summary>Whether the wheel keeps its other two angles (true) or takes <see cref="defaultSteering"/>'s.</summary>
    protected virtual bool KeepsWheelTilt => true;

    /// <summary>Whether the feet follow the throttle (only the axis-reading variant moves them).</summary>
    protected virtual bool MovesFeet => false;

    protected override void Start()
    {
        Transform.LocalPosition = avatarPosition;
        animator ??= GetComponent<Animator>();
        lookTargetPosX = defaultLookXPos;
        TargetShifter();
    }

    /// <summary>
    /// Takes the shared settings of <paramref name="from"/> (the fields of this base class; the component copy
    /// takes only those declared on the variant itself).
    /// </summary>
    public void CopySharedSettings(PilotDriver from)
    {
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic
            | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly;
        foreach (var field in typeof(PilotDriver).GetFields(flags)) field.SetValue(this, field.GetValue(from));
    }

    /// <summary>Starts a gear change: the shift hand heads for the stick, the clutch foot for the clutch.</summary>
    public void TargetShifter()
    {
        shifting = true;
        CancelInvoke(nameof(TargetWheel));
        SetFootObject(clutchFoot, footClutch);
        Invoke(nameof(TargetWheel), 0.35f);
        Invoke(nameof(ClutchFootIdle), 0.5f);
    }

    /// <summary>Ends the hand's part of a gear change.</summary>
    public void TargetWheel() => shifting = false;

    /// <summary>Puts the clutch foot back on its idle point.</summary>
    public void ClutchFootIdle() => SetFootObject(clutchFoot, clutchFoot == TargetSide.Right ? rightFootIdle : leftFootIdle);

    private void SetFootObject(TargetSide side, Transform? point)
    {
        if (side == TargetSide.Right) rightFootObj = point;
        else if (side == TargetSide.Left) leftFootObj = point;
    }

    /// <summary>The per-frame part: the gear-change trigger (by the variant) and the steering wheel's turn.</summary>
    protected void TurnSteeringWheel()
    {
        var wheel = steeringWheel;
        if (wheel is null) return;
        var lockAngle = steeringTargets == SteeringTargets.All ? steeringWheelRotation : steeringWheelRotationTwoTargets;
        var target = -(lockAngle * horizontalInput) - WheelShake();
        var e = wheel.LocalEulerAngles;
        // angle smoothing along the shorter arc
        var z = GameMath.SmoothDamp(e.Z, e.Z + GameMath.DeltaAngle(e.Z, target), ref yVelocity, steeringRotationSpeed, Time.DeltaTime);
        wheel.LocalEulerAngles = KeepsWheelTilt ? new Vector3(e.X, e.Y, z) : new Vector3(defaultSteering.X, defaultSteering.Y, z);
    }

    /// <summary>The animator's IK pass: sets the hand, foot and look goals.</summary>
    public void OnAnimatorIK(int layerIndex)
    {
        var a = animator;
        if (a is null) return;
        if (!ikActive)
        {
            foreach (var g in Goals) { a.SetIKPositionWeight(g, 0f); a.SetIKRotationWeight(g, 0f); }
            a.SetLookAtWeight(0f);
            return;
        }
        if (lookObj is not null)
        {
            a.SetLookAtWeight(1f);
            a.SetLookAtPosition(lookObj.Position);
        }
        if (rightHandObj is null && steeringE is null) return;

        var s = ReadSteering();
        steeringInput = s;
        horizontalInput = s;
        verticalInput = ReadThrottle();
        throttleInput = verticalInput;
        ChooseGrips(s);
        ChooseLook(s);
        if (MovesFeet) ChooseFeet(verticalInput);
        MoveShiftHand();
        if (MovesFeet)
        {
            Follow(targetRightFootIK, rightFootObj, Time.DeltaTime * 8f);
            Follow(targetLeftFootIK, leftFootObj, Time.DeltaTime * 8f);
        }
        if (shiftHand != TargetSide.Right) Follow(targetRightHandIK, rightHandObj, 1f);
        if (shiftHand != TargetSide.Left) Follow(targetLeftHandIK, leftHandObj, 1f);
        MoveLookTarget();

        SetGoal(a, AvatarIKGoal.RightHand, targetRightHandIK);
        SetGoal(a, AvatarIKGoal.LeftHand, targetLeftHandIK);
        SetGoal(a, AvatarIKGoal.RightFoot, targetRightFootIK);
        SetGoal(a, AvatarIKGoal.LeftFoot, targetLeftFootIK);
    }

    private static readonly AvatarIKGoal[] Goals = { AvatarIKGoal.LeftFoot, AvatarIKGoal.RightFoot, AvatarIKGoal.LeftHand, AvatarIKGoal.RightHand };

    private static void SetGoal(Animator a, AvatarIKGoal goal, Transform? target)
    {
        if (target is null) return;
        a.SetIKPositionWeight(goal, 1f);
        a.SetIKRotationWeight(goal, 1f);
        a.SetIKPosition(goal, target.Position);
        a.SetIKRotation(goal, target.Rotation);
    }

    /// <summary>The grips the hands take for steering <paramref name="s"/> (the table of grips round the wheel).</summary>
    public void ChooseGrips(float s)
    {
        if (steeringTargets == SteeringTargets.Two)
        {
            rightHandObj = steeringE;
            leftHandObj = steeringW;
            return;
        }
        var t = GripThreshold;
        (rightHandObj, leftHandObj) = s switch
        {
            _ when s >= t => (steeringNW, steeringSE),
            _ when s >= 0.5f => (steeringN, steeringS),
            _ when s > 0f => (steeringNE, steeringSW),
            _ when s == 0f => (steeringE, steeringW),
            _ when s > -0.5f => (steeringSE, steeringNW),
            _ when s > -t => (steeringS, steeringN),
            _ => (steeringSW, steeringNE),
        };
    }

    private void ChooseLook(float s)
    {
        if (s > 0f) { lookTargetPosX = defaultLookXPos + maxLookRight; lookPosition.Y = minLookSpeed; }
        else if (s < 0f) { lookTargetPosX = defaultLookXPos + maxLookLeft; lookPosition.Y = minLookSpeed; }
        else
        {
            lookTargetPosX = defaultLookXPos;
            var atRest = lookObj is null || MathF.Abs(lookObj.LocalPosition.X - defaultLookXPos) < 1e-4f;
            lookPosition.Y = atRest ? minLookSpeed : GameMath.Lerp(lookPosition.Y, maxLookSpeed, GameMath.Clamp01(Time.DeltaTime));
        }
    }

    private void ChooseFeet(float v)
    {
        if (v > 0f || (v < 0f && gearString == "R"))
        {
            if (gasFoot == TargetSide.Right) rightFootObj = footGas;
            else if (gasFoot == TargetSide.Left) { rightFootObj = rightFootIdle; leftFootObj = footGas; }
        }
        else if (v < 0f)
        {
            if (brakeFoot == TargetSide.Right) rightFootObj = footBrake;
            else if (brakeFoot == TargetSide.Left) leftFootObj = footBrake;
        }
        else rightFootObj = rightFootIdle;
    }

    private void MoveShiftHand()
    {
        var target = shiftHand switch { TargetSide.Right => targetRightHandIK, TargetSide.Left => targetLeftHandIK, _ => null };
        var obj = shiftHand == TargetSide.Right ? rightHandObj : leftHandObj;
        if (target is null) return;
        if (shifting && handShift is not null)
        {
            var f = GameMath.Clamp01(shiftAnimSpeed * Time.DeltaTime);
            target.Position = Vector3.Lerp(target.Position, handShift.Position, f);
            target.Rotation = Rotation.Slerp(target.Rotation, handShift.Rotation, f);
        }
        else Follow(target, obj, Time.DeltaTime * 8f);
    }

    // A target moves towards its object by the fraction (1 = onto it), position and rotation.
    private static void Follow(Transform? target, Transform? obj, float fraction)
    {
        if (target is null || obj is null) return;
        var f = GameMath.Clamp01(fraction);
        target.Position = Vector3.Lerp(target.Position, obj.Position, f);
        target.Rotation = Rotation.Slerp(target.Rotation, obj.Rotation, f);
    }

    private void MoveLookTarget()
    {
        if (lookObj is null) return;
        var p = lookObj.LocalPosition;
        p.X = GameMath.Lerp(p.X, lookTargetPosX, GameMath.Clamp01(lookObjMoveSpeed * Time.DeltaTime));
        lookObj.LocalPosition = p;
        lookPosition = new Vector3(p.X, lookPosition.Y, p.Z);
    }
}
