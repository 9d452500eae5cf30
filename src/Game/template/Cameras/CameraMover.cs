using Engine.Core;
using Engine.Maths;
using Engine.Timing;

namespace Game.Template.Cameras;

/// <summary>Walks the camera to its target at <see cref="speed"/> metres per second (the showroom has open floor, no paths to find).</summary>
public sealed class CameraMover : Behaviour
{
    public Transform? target;
    public float speed = 3.5f;

    protected override void Update()
    {
        if (target is null) return;
        Transform.Position = Vec.MoveTowards(Transform.Position, target.Position, speed * Time.DeltaTime);
    }
}
