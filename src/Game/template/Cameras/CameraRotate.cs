/*
 * Orbits the camera round targetObject in LateUpdate. Input changes only the goals, xDeg, yDeg and
 * desiredDistance; rotation and currentDistance then close part of the gap each frame, and Place
 * turns them into the transform. Init must run first, as it supplies a target and starts the eased
 * values from the camera's present pose. The 0.02 factors stand in for a time step, so speeds
 * follow the frame rate.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Maths;

namespace Game.Template.Cameras;

/// <summary>
/// The showroom orbit: the mouse turns the camera round its target, the wheel zooms, and after a while idle it
/// starts a slow spin. Its factors are per frame, as the showroom was tuned.
/// </summary>
public sealed class CameraRotate : Behaviour
{
    public Transform? targetObject;
    public Vector3 targetOffset;
    public float averageDistance = 5f;
    public float maxDistance = 20f;
    public float minDistance = 0.6f;
    public float xSpeed = 200f;
    public float ySpeed = 200f;
    public int yMinLimit = -80;
    public int yMaxLimit = 80;
    public int zoomSpeed = 40;
    public float panSpeed = 0.3f;
    public float zoomDampening = 5f;
    public float rotateOnOff = 1f;

    private float xDeg;
    private float yDeg;
    private float currentDistance;
    private float desiredDistance;
    private Quaternion currentRotation;
    private Quaternion desiredRotation;
    private Quaternion rotation;
    private Vector3 position;
    private float idleTimer;
    private float idleSmooth;

    public float XDeg => xDeg;
    public float YDeg => yDeg;
    public float CurrentDistance => currentDistance;

    /// <summary>
    /// Start and OnEnable both call Init; the second call finds the target already set, and each
    /// re-enable puts the distance back to averageDistance.
    /// </summary>
    protected override void Start() => Init();

    protected override void OnEnable() => Init();

    public void Init()
    {
        if (targetObject is null)
        {
            var go = new GameObject("Cam Target");
            // Put straight ahead at averageDistance, so that with no targetOffset the Place call
            // below leaves the camera where it was.
            go.Transform.Position = Transform.Position + Rotation.Rotate(Transform.Rotation, Vec.Forward) * averageDistance;
            targetObject = go.Transform;
        }
        currentDistance = desiredDistance = averageDistance;
        rotation = currentRotation = desiredRotation = Transform.Rotation;
        xDeg = Vec.Angle(Vec.Right, Rotation.Rotate(Transform.Rotation, Vec.Right));
        yDeg = Vec.Angle(Vec.Up, Rotation.Rotate(Transform.Rotation, Vec.Up));
        Place();
    }

    protected override void LateUpdate()
    {
        if (Input.GetKey(KeyCode.LeftAlt) && Input.GetKey(KeyCode.LeftControl))
        {
            // Scales with the distance: at 5 with zoomSpeed 40, a Mouse Y of 1 takes off a tenth,
            // giving 4.5.
            desiredDistance += MathF.Abs(desiredDistance) * (Input.GetAxis("Mouse Y") * -0.02f * zoomSpeed * 0.125f);
        }
        else if (Input.GetMouseButton(0))
        {
            xDeg += Input.GetAxis("Mouse X") * xSpeed * 0.02f;
            yDeg -= Input.GetAxis("Mouse Y") * ySpeed * 0.02f;
            yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
            rotation = Quaternion.Slerp(rotation, Rotation.Euler(yDeg, xDeg, 0f), GameMath.Clamp01(zoomDampening * 0.02f));
            idleTimer = 0f;
            idleSmooth = 0f;
        }
        else
        {
            // Counts frames, not seconds: with rotateOnOff at 1 the spin starts after about 50
            // idle frames, and at 0 or less it never starts.
            idleTimer += 0.02f;
            if (rotateOnOff > 0f && idleTimer > rotateOnOff)
            {
                // Grows by a share of itself, so the spin fades in over roughly 790 frames, up to
                // 0.2 degrees a frame at xSpeed 200.
                idleSmooth = GameMath.Clamp01(idleSmooth + (idleSmooth + 0.02f) * 0.005f);
                xDeg += xSpeed * 0.001f * idleSmooth;
            }
            yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
            rotation = Quaternion.Slerp(rotation, Rotation.Euler(yDeg, xDeg, 0f), GameMath.Clamp01(zoomDampening * 0.04f));
        }
        desiredDistance -= Input.GetAxis("Mouse ScrollWheel") * 0.02f * zoomSpeed * MathF.Abs(desiredDistance);
        desiredDistance = GameMath.Clamp(desiredDistance, minDistance, maxDistance);
        currentDistance = GameMath.Lerp(currentDistance, desiredDistance, zoomDampening * 0.02f);
        Place();
    }

    private void Place()
    {
        if (targetObject is null) return;
        Transform.Rotation = rotation;
        // Stepping back along the view direction keeps the target centred; targetOffset is
        // subtracted in world axes.
        position = targetObject.Position - (Rotation.Rotate(rotation, Vec.Forward) * currentDistance + targetOffset);
        Transform.Position = position;
    }

    /// <summary>Brings an angle into -360..360 by one turn, then clamps it.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        // With limits -80 and 80, 370 becomes 10 and passes, while 100 is cut to 80.
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return GameMath.Clamp(angle, min, max);
    }
}
