using Engine.Core;
using Engine.Maths;
using Engine.Timing;
using Platform.Cameras;

namespace Platform.Vehicle;

/// <summary>
/// The race camera rig, on the main camera's parent: it moves its own object after all other movement, in one of
/// three modes (cockpit, chase, trackside) around <see cref="target"/>. After placing the camera it lets the
/// <see cref="CameraExtension"/>s on its object correct the position (an obstacle between car and camera pulls it in).
/// A frame without elapsed time moves nothing, unless a mode change or reset asked for a snap.
/// </summary>
public sealed class VehicleCameraController : Behaviour
{
    public enum Mode
    {
        AttachTo = 0,
        SmoothFollow = 1,
        LookAt = 2,
    }

    private Vector3 _lastTargetPosition;
    private float _yaw;
    private float _height;
    private bool _snap = true;

    public Mode mode = Mode.SmoothFollow;
    /// <summary>The car to show; the race's car creator sets it.</summary>
    public Transform? target;
    /// <summary>Cockpit settings.</summary>
    public VehicleCameraAttachTo attachTo = new();
    public VehicleCameraSmoothFollow smoothFollow = new();
    public VehicleCameraLookAt lookAt = new();

    /// <summary>Switches to the next mode (cockpit, chase, trackside, then cockpit again) and places the camera at once.</summary>
    public void NextCameraMode()
    {
        mode = (Mode)(((int)mode + 1) % 3);
        _snap = true;
    }

    /// <summary>Places the camera at once at its wanted pose, without easing (after the car was moved).</summary>
    public void ResetCamera()
    {
        _snap = true;
        if (target is not null) Place(0f);
    }

    protected override void LateUpdate()
    {
        if (target is null || target.IsDestroyed) return;
        var dt = Time.DeltaTime;
        if (!(dt > 0f) && !_snap) return;
        Place(dt > 0f ? dt : 0f);
    }

    private void Place(float dt)
    {
        var t = target!;
        var me = Transform;
        var snap = _snap || dt <= 0f;
        _snap = false;
        switch (mode)
        {
            case Mode.AttachTo:
            {
                var view = t.GameObject.GetComponent<VehicleViewConfig>()?.driverView;
                var seat = view is not null ? view.Position : t.TransformPoint(attachTo.positionOffset);
                me.SetPositionAndRotation(Corrected(seat, t.Position, dt), view is not null ? view.Rotation : t.Rotation);
                break;
            }
            case Mode.SmoothFollow:
            {
                var s = smoothFollow;
                var pos = t.Position;
                var wanted = Rotation.ToEuler(t.Rotation).Y;
                if (s.followVelocity && dt > 0f)
                {
                    var travel = (pos - _lastTargetPosition) / dt;
                    travel.Y = 0f;
                    if (travel.Length() > 2f) wanted = MathF.Atan2(travel.X, travel.Z) * GameMath.Rad2Deg;
                }
                _lastTargetPosition = pos;
                if (snap)
                {
                    _yaw = wanted;
                    _height = pos.Y + s.height;
                }
                else
                {
                    _yaw = GameMath.LerpAngle(_yaw, wanted, s.rotationDamping * dt);
                    _height = GameMath.Lerp(_height, pos.Y + s.height, s.heightDamping * dt);
                }
                var back = Vector3.Transform(Vec.Forward, Rotation.Euler(0f, _yaw, 0f));
                var camera = pos - back * s.distance;
                camera.Y = _height;
                var look = pos + Vec.Up * (s.height * s.viewHeightRatio);
                camera = Corrected(camera, look, dt);
                me.SetPositionAndRotation(camera, Rotation.LookRotation(look - camera));
                break;
            }
            case Mode.LookAt:
            {
                if (snap || Vector3.Distance(me.Position, t.Position) > lookAt.maxDistance)
                {
                    var flat = Rotation.Euler(0f, Rotation.ToEuler(t.Rotation).Y, 0f);
                    me.Position = t.Position + Vector3.Transform(lookAt.standOffset, flat);
                }
                var stand = Corrected(me.Position, t.Position, dt);
                me.SetPositionAndRotation(stand, Rotation.LookRotation(t.Position - stand));
                break;
            }
        }
    }

    /// <summary>The camera position after the extensions' body-stage corrections, looking at <paramref name="lookAt"/>.</summary>
    private Vector3 Corrected(Vector3 position, Vector3 lookAt, float dt)
    {
        var state = new CameraState { RawPosition = position, ReferenceLookAt = lookAt, HasLookAt = true };
        CameraExtension.RunStage(this, CameraStage.Body, ref state, dt);
        return state.FinalPosition;
    }
}
