/*
 * Turns this object towards the tempPos of newTarget's TargetValues; with no target or no such
 * component it keeps its rotation.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Timing;

namespace Game.Template.Cameras;

/// <summary>Turns the camera towards the look point of <see cref="newTarget"/>.</summary>
public sealed class SmoothFollow : Behaviour
{
    public GameObject? mainTarget;
    public GameObject? newTarget;
    public float rotationSpeed = 5f;
    public float moveSpeed = 5f;

    protected override void Update()
    {
        var values = newTarget?.GetComponent<TargetValues>();
        if (values is null) return;
        var to = values.tempPos - Transform.Position;
        // Almost on the point there is no usable direction to look in, so the rotation is kept.
        if (to.LengthSquared() < 1e-8f) return;
        Transform.Rotation = Rotation.Slerp(Transform.Rotation, Rotation.LookRotation(to), rotationSpeed * Time.DeltaTime);
    }
}
