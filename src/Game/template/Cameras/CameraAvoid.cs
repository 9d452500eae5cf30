using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Maths;

namespace Game.Template.Cameras;

/// <summary>Keeps a camera out of obstacles: it sits just before what its forward ray hits.</summary>
public sealed class CameraAvoid : Behaviour
{
    public Camera? virtualCamera;
    public int obstacleLayer = Layers.AllMask;
    public float offset = 0.5f;

    protected override void Update()
    {
        if (virtualCamera is null) return;
        var t = virtualCamera.Transform;
        if (Physics.Raycast(t.Position, Rotation.Rotate(t.Rotation, Vec.Forward), out var hit, float.PositiveInfinity, obstacleLayer))
            t.Position = hit.Point - hit.Normal * offset;
    }
}
