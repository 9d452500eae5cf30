using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Race.Effects;

/// <summary>
/// A trigger by the sea: what enters above 20 m (its root's local height) makes the nearest mesh among this
/// object's parents reflect <see cref="probeTop"/>, below 20 m <see cref="probeBottom"/>; exactly 20 m changes nothing.
/// </summary>
public class SeaReflectionChanger : Behaviour
{
    public const float Height = 20f;

    public ReflectionProbe? probeTop;
    public ReflectionProbe? probeBottom;

    protected override void OnTriggerEnter(Collider other)
    {
        var y = other.Transform.Root.LocalPosition.Y;
        if (y == Height) return;
        var probe = y > Height ? probeTop : probeBottom;
        var renderer = Transform.Parent?.GameObject.GetComponentInParent<MeshRenderer>();
        if (renderer is not null && probe is not null) renderer.ProbeAnchor = probe.Transform;
    }
}
