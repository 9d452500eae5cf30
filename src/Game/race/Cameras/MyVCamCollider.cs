using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Platform.Cameras;

namespace Game.Race.Cameras;

/// <summary>
/// Keeps a camera rig out of walls: after the rig's body stage, a ray from the look-at point towards the camera
/// that hits something on <see cref="m_CollideAgainst"/> moves the camera to the hit point, less
/// <see cref="Clearance"/> towards the look-at point, so the camera's near plane does not cut into the wall.
/// </summary>
public class MyVCamCollider : CameraExtension
{
    /// <summary>What the camera cannot pass through: the first layer only.</summary>
    public int m_CollideAgainst = 1;

    /// <summary>How far in front of the obstacle the camera stops, metres (a little more than a camera's near plane).</summary>
    public const float Clearance = 0.4f;

    private Ray mRay;
    private RaycastHit mHit;

    public override void PostPipelineStageCallback(Behaviour rig, CameraStage stage, ref CameraState state, float deltaTime)
    {
        if (stage != CameraStage.Body || !state.HasLookAt) return;
        var toCamera = state.RawPosition - state.ReferenceLookAt;
        var length = toCamera.Length();
        if (!(length > 1e-4f)) return;
        mRay = new Ray(state.ReferenceLookAt, toCamera / length);
        if (Physics.Raycast(mRay, out mHit, length, m_CollideAgainst, QueryTriggerInteraction.Ignore))
        {
            var rest = mRay.Origin + mRay.Direction * MathF.Max(0f, mHit.Distance - Clearance);
            state.PositionCorrection += rest - state.RawPosition;
        }
    }
}
