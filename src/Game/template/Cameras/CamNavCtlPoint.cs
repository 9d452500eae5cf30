using System.Numerics;

namespace Game.Template.Cameras;

/// <summary>A point of the menu camera's path.</summary>
public sealed class CamNavCtlPoint
{
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
}
