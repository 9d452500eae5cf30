using System.Numerics;
using Engine.Core;

namespace Game.Template.Cameras;

/// <summary>The point a part-viewing camera looks at for this part.</summary>
public sealed class TargetValues : Behaviour
{
    public Vector3 tempPos;
}
