using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Timing;

namespace Game.Race.Cameras;

/// <summary>
/// A damped chase camera: it stands <see cref="distance"/> behind its target and <see cref="height"/> above, turning
/// towards the direction of travel (or the target's heading) and rising or falling with damping. A frame without
/// elapsed time moves nothing.
/// </summary>
public class CamSmoothFollow : Behaviour
{
    public GameObject? target;
    public float distance = 10f;
    public float height = 5f;
    public float targetHeightRatio = 0.5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    /// <summary>Steer by the direction of travel instead of the target's heading.</summary>
    public bool followVelocity = true;
    public float velocityDamping = 5f;
    /// <summary>Take the target's state afresh on the next step.</summary>
    public bool reset = true;

    private Vector3 lastPos;
    private Vector3 currentVelocity;
    private float wantedRotationAngle;

    public void Main() { }

    protected override void LateUpdate()
    {
        if (target is null || target.IsDestroyed) return;
        var dt = Time.DeltaTime;
        if (!(dt > 0f)) return;
        var t = target.Transform;
        var me = Transform;

        if (reset)
        {
            lastPos = t.Position;
            wantedRotationAngle = t.EulerAngles.Y;
            currentVelocity = t.Forward * 2f;
            reset = false;
        }

        var v = (t.Position - lastPos) / dt;
        v.Y = 0f;
        if (v.Length() > 1f)
        {
            currentVelocity = Vector3.Lerp(currentVelocity, new Vector3(v.X, 0f, v.Z), GameMath.Clamp01(velocityDamping * dt));
            wantedRotationAngle = MathF.Atan2(currentVelocity.X, currentVelocity.Z) * GameMath.Rad2Deg;
        }
        lastPos = t.Position;
        if (!followVelocity) wantedRotationAngle = t.EulerAngles.Y;

        var yaw = GameMath.LerpAngle(me.EulerAngles.Y, wantedRotationAngle, GameMath.Clamp01(rotationDamping * dt));
        var currentHeight = GameMath.Lerp(me.Position.Y, t.Position.Y + height, GameMath.Clamp01(heightDamping * dt));

        var position = t.Position - Vector3.Transform(Vec.Forward, Rotation.Euler(0f, yaw, 0f)) * distance;
        position.Y = currentHeight;
        me.Position = position;
        me.LookAt(CentreOfMass(t) + Vec.Up * (height * targetHeightRatio));
    }

    /// <summary>The target's centre of mass in world space (its rigid body's, taken out of the target's scale), else its position.</summary>
    private static Vector3 CentreOfMass(Transform t)
    {
        var body = t.GameObject.GetComponent<Rigidbody>();
        if (body is null) return t.Position;
        var s = t.LossyScale;
        var c = body.CenterOfMass;
        var local = new Vector3(s.X != 0f ? c.X / s.X : c.X, s.Y != 0f ? c.Y / s.Y : c.Y, s.Z != 0f ? c.Z / s.Z : c.Z);
        return t.TransformPoint(local);
    }
}
