using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Game.Race.Effects;

/// <summary>Flowing water: the texture of its quad slides along by <see cref="scrollSpeed"/> per second of game time.</summary>
public class RiverAnimate : Behaviour
{
    public Renderer? quadRenderer;
    public float scrollSpeed = 0.05f;

    protected override void Update()
    {
        if (quadRenderer?.Material is not { } m) return;
        m.MainTextureOffset = new Vector2(Time.Elapsed * scrollSpeed, 0f);
    }
}
