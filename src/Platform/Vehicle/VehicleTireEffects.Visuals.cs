using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Platform.Vehicle;

// What the effects drive in the scene: a skid-mark ribbon and a smoke emitter per wheel, placed at its contact patch.
public sealed partial class VehicleTireEffects
{
    /// <summary>Skid-mark ribbons per wheel (front-left, front-right, rear-left, rear-right); unset wheels draw none.</summary>
    public TrailRenderer?[] skidmarks = new TrailRenderer?[4];
    /// <summary>Smoke emitters per wheel, in the same order; their emission rate follows <see cref="emissionRates"/>.</summary>
    public ParticleSystem?[] smoke = new ParticleSystem?[4];
    /// <summary>Marks float this far above the road, metres, so they never flicker into it.</summary>
    public float markLift = 0.02f;
    /// <summary>Smoke starts this far above the contact patch, metres.</summary>
    public float smokeLift = 0.25f;

    private void ApplyEffects()
    {
        var v = _vehicle!;
        for (var i = 0; i < 4; i++)
        {
            var w = v.WheelStateAt(i);
            var grounded = w is { Grounded: true };
            if (i < skidmarks.Length && skidmarks[i] is { IsDestroyed: false } mark)
            {
                if (grounded)
                {
                    var n = w!.ContactNormal == Vector3.Zero ? Vec.Up : w.ContactNormal;
                    // the ribbon lies flat when its forward axis points along the road's normal
                    mark.Transform.SetPositionAndRotation(w.ContactPoint + n * markLift, Rotation.LookRotation(n, v.Transform.Forward));
                }
                mark.Emitting = marking[i];
            }
            if (i < smoke.Length && smoke[i] is { IsDestroyed: false } puff)
            {
                if (grounded) puff.Transform.Position = w!.ContactPoint + Vec.Up * smokeLift;
                puff.Emission.RateOverTime = emissionRates[i];
            }
        }
    }
}
