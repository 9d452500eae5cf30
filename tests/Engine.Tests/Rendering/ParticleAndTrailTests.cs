/*
 * Checks particles and trails by stepping a HeadlessHost through frames of fixed length, so counts
 * and ages follow from simple arithmetic. Smoke builds an emitter without start speed or shape,
 * which leaves particles where they were born unless the emitter carries them. Emission by rate,
 * ageing and trail points advance with the host's steps, while Emit and Stop with clear act at
 * once. The trail test moves its object by hand between steps.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ParticleAndTrailTests
{
    private static ParticleSystem Smoke(ParticleSystemSimulationSpace space, float rate = 20f, float lifetime = 1f)
    {
        var go = new GameObject("Smoke Emitter");
        var ps = go.AddComponent<ParticleSystem>();
        ps.SimulationSpace = space;
        ps.StartLifetime = lifetime;
        ps.StartSpeed = 0f;
        ps.Emission.RateOverTime = rate;
        ps.Shape.Enabled = false;
        return ps;
    }

    [Fact]
    public void EmitsAtItsRate_ParticlesDieAtTheirLifetime_StopLetsThemFinish()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var ps = Smoke(ParticleSystemSimulationSpace.World, rate: 20f, lifetime: 1f);

        host.StepSeconds(0.5f);
        // Half a second at 20 per second makes 10; one either way allows for frame rounding.
        Assert.InRange(ps.ParticleCount, 9, 11);
        host.StepSeconds(1.5f);
        Assert.InRange(ps.ParticleCount, 19, 21); // steady: 20 per second living 1 second

        ps.Stop();
        host.StepSeconds(0.5f);
        // Only particles born in the last half second before Stop are still alive, about half of
        // the steady 20.
        Assert.InRange(ps.ParticleCount, 9, 11);
        host.StepSeconds(0.6f);
        // It is now 1.1 seconds since Stop, longer than the 1 second lifetime.
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void EmissionRateZero_EmitsNothing_AndStopWithClearEmptiesAtOnce()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var ps = Smoke(ParticleSystemSimulationSpace.World);
        host.StepSeconds(0.5f);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);

        ps.Emission.RateOverTime = 0f;
        // Play is needed after Stop; without it the count would stay 0 whatever the rate.
        ps.Play();
        host.StepSeconds(1f);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.World, 0f)]
    [InlineData(ParticleSystemSimulationSpace.Local, 10f)]
    public void WorldParticlesStayBehind_LocalOnesMoveWithTheEmitter(ParticleSystemSimulationSpace space, float expectedX)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        // With rate 0 the single particle from Emit is the only one, so index 0 below is sure to
        // be it.
        var ps = Smoke(space, rate: 0f, lifetime: 5f);
        // Emitted before the emitter moves, so the particle is born at the origin.
        ps.Emit(1);
        ps.Transform.Position = new Vector3(10, 0, 0);
        host.Step();

        var p = ps.Particles[0];
        // A local particle stores its place relative to the emitter: (0, 0, 0) there is x = 10 in
        // the world.
        var world = space == ParticleSystemSimulationSpace.Local ? ps.Transform.TransformPoint(p.Position) : p.Position;
        Assert.Equal(expectedX, world.X, 3);
    }

    [Fact]
    public void SizeAndColourFollowTheirLife()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var ps = Smoke(ParticleSystemSimulationSpace.World, rate: 0f, lifetime: 2f);
        ps.StartSize = 1f;
        ps.OverLifetime.SizeEnabled = true;
        ps.OverLifetime.StartSize = 1f;
        ps.OverLifetime.EndSize = 3f;
        ps.OverLifetime.ColorEnabled = true;
        ps.OverLifetime.StartColor = Color.White;
        ps.OverLifetime.EndColor = Color.White.WithAlpha(0f);
        ps.Emit(1);
        host.StepSeconds(1f);

        var p = ps.Particles[0];
        // One second of a two-second life is 0.5, so size from 1 to 3 gives 2 and alpha from 1 to
        // 0 gives 0.5.
        Assert.Equal(0.5f, p.NormalizedAge, 2);
        Assert.Equal(2f, ps.SizeOf(p), 2);
        Assert.Equal(0.5f, ps.ColorOf(p).A, 2);
    }

    [Fact]
    public void TrailLaysPointsAsItMoves_ForgetsOldOnes_AndAGapStartsANewPiece()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var tyre = new GameObject("tyre");
        var trail = tyre.AddComponent<TrailRenderer>();
        trail.Time = 1f;
        trail.MinVertexDistance = 0.5f;

        for (var i = 1; i <= 5; i++)
        {
            tyre.Transform.Position = new Vector3(i * 0.2f, 0, 0); // 0.2 m a frame: a point every third frame
            host.Step();
        }
        // Three moves of 0.2 pass the 0.5 spacing, so five frames give the first point and one
        // more.
        Assert.Equal(2, trail.PositionCount);

        trail.Emitting = false;
        // The pause is shorter than Time: 0.9 seconds pass from the start to the check below, so
        // the old points are still there to compare with.
        host.StepSeconds(0.3f);
        tyre.Transform.Position = new Vector3(5, 0, 0);
        trail.Emitting = true;
        host.Step();
        // The newest point opens a new piece, so the trail is not drawn across the jump to x = 5.
        Assert.True(trail.StartsPiece(trail.PositionCount - 1));
        Assert.False(trail.StartsPiece(1));

        trail.Emitting = false;
        // Longer than Time, so even the newest point runs out.
        host.StepSeconds(1.5f);
        Assert.Equal(0, trail.PositionCount);
    }
}
