/*
 * Covers speed times DeltaTime of the remaining gap each LateUpdate, slowing as it nears the
 * target; the default speed of 0 holds it still.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Timing;

namespace Game.Template.Cameras;

/// <summary>Eases the camera's position towards a target's.</summary>
public sealed class CameraRotation : Behaviour
{
    public Transform? target;
    public float speed;

    protected override void LateUpdate()
    {
        if (target is null) return;
        Transform.Position = Vec.Lerp(Transform.Position, target.Position, speed * Time.DeltaTime);
    }
}
