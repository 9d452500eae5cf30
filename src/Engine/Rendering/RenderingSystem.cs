using Engine.Core;
using Engine.Timing;

namespace Engine.Rendering;

/// <summary>
/// Advances particles and trails once per frame after LateUpdate, when every object has its final pose
/// for the frame, on scaled time (particle systems may ask for unscaled time).
/// </summary>
public sealed class RenderingSystem : EngineSystem
{
    /// <summary>After the other late systems (UI layout, audio) so the frame's poses are final.</summary>
    public override int Order => 100;

    protected internal override void AfterLateUpdate()
    {
        var scaled = Time.FrameDeltaTime;
        var unscaled = Time.UnscaledDeltaTime;
        var particles = RenderRegistry.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var ps = particles[i];
            ps.Simulate(ps.UseUnscaledTime ? unscaled : scaled);
        }
        var trails = RenderRegistry.Trails;
        for (var i = 0; i < trails.Count; i++) trails[i].Step(scaled);
    }
}
