using System.Collections;
using Engine.Core;
using Engine.Sequences;
using Engine.Timing;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Garage.CarMods;

/// <summary>
/// Fades a projector's colour to a look's colour over 0.4 s of game time, one step per physics step, as a
/// sequence on <see cref="GameManager"/> so it outlives the garage page that started it. Headlight fades also
/// colour the headlight flares. Two fades of one projector both write; the later one sets the last colour.
/// </summary>
public static class ColourFade
{
    public const float Duration = 0.4f;

    /// <summary>Starts a fade of <paramref name="projector"/> to <paramref name="target"/>, on the session if there is one, else on <paramref name="fallback"/>.</summary>
    public static void Start(Projector projector, Color target, LensFlare[]? flares, Behaviour fallback)
    {
        var owner = GameManager.instance is { IsDestroyed: false } gm && gm.GameObject.ActiveInHierarchy ? (Behaviour)gm : fallback;
        owner.StartSequence(Run(projector, target, flares));
    }

    private static IEnumerator Run(Projector projector, Color target, LensFlare[]? flares)
    {
        var start = Time.ElapsedAsDouble;
        var first = projector.Material?.Color ?? target;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            if (projector.IsDestroyed || projector.Material is not { } material) yield break;
            var p = (float)((Time.ElapsedAsDouble - start) / Duration);
            var k = GameMath.Clamp01(p);
            material.Color = new Color(first.R + (target.R - first.R) * k, first.G + (target.G - first.G) * k,
                first.B + (target.B - first.B) * k, first.A + (target.A - first.A) * k);
            if (flares is not null)
                foreach (var flare in flares)
                    if (!flare.IsDestroyed) flare.Color = material.Color;
            if (p >= 0.99f) break;
        }
        yield return WaitForFixedUpdate.Instance;
        yield return null;
    }
}
