using System.Numerics;
using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Sequences;

namespace Game.Race.Effects;

/// <summary>A cheering crowd: every 0.2 s of game time the crowd sheet on its quad moves on by <see cref="scrollDistance"/> (the next frame).</summary>
public class AudienceAnimate : Behaviour
{
    public const float FrameSeconds = 0.2f;

    public Renderer? quadRenderer;
    public float scrollDistance = 1f;

    // One wait for every flip: a crowd flips all race long.
    private static readonly WaitForSeconds FrameWait = new(FrameSeconds);

    // One wait for every flip: a steady race frame allocates nothing.
    private readonly WaitForSeconds _flipWait = new(FrameSeconds);

    protected override void Start() => StartSequence(Flip());

    private IEnumerator Flip()
    {
        while (true)
        {
            yield return _flipWait;
            if (quadRenderer?.Material is not { } m) continue;
            var o = m.MainTextureOffset;
            m.MainTextureOffset = new Vector2(o.X, o.Y + scrollDistance);
        }
    }
}
