using Engine.Rendering;

namespace Game.Race.Effects;

/// <summary>Designer table of the road: each high-quality material with its low-quality counterpart.</summary>
public class HiLowMatDict : Dictionary<Material, Material>
{
    public HiLowMatDict() : base(ReferenceEqualityComparer.Instance) { }
}
