/*
 * Awake collects the child particle systems, Start caches their emission modules switched off, and
 * DoFlameAnimation runs a sequence that switches emission on for a short time. The elapsed time
 * lives in a field, so it carries over between frames and must be back at zero before the next
 * flame.
 */
using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Platform.Vehicle;

namespace Game.Race.Effects;

/// <summary>The car's exhaust flames: about 0.3 s of flame from every child particle system at each turbo dump.</summary>
public class ExhaustFire : Behaviour, IExhaustFlame
{
    public const float FlameSeconds = 0.3f;

    private ParticleSystem[] flames = Array.Empty<ParticleSystem>();
    private ParticleEmission[] subEmissions = Array.Empty<ParticleEmission>();
    private float flameTime;
    public int exhaustCount;

    protected override void Awake() => flames = GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    protected override void Start()
    {
        subEmissions = new ParticleEmission[flames.Length];
        for (var i = 0; i < flames.Length; i++)
        {
            subEmissions[i] = flames[i].Emission;
            subEmissions[i].Enabled = false;
        }
    }

    public void DoFlameAnimation()
    {
        if (!IsActiveAndEnabled) return;
        StartSequence(Flame());
    }

    private IEnumerator Flame()
    {
        if (flames.Length == 0 || flames[0] is null || flames[0].IsDestroyed) yield return null;
        foreach (var e in subEmissions) e.Enabled = true;
        foreach (var f in flames) if (!f.IsPlaying) f.Play(false);
        // The frame's time is added before the wait: at 0.125 s a frame the clock reads 0.125,
        // 0.25, 0.375, so the flame lasts three waits.
        while (flameTime <= FlameSeconds)
        {
            flameTime += Time.DeltaTime;
            yield return null;
        }
        flameTime = 0f;
        foreach (var e in subEmissions) e.Enabled = false;
    }
}
