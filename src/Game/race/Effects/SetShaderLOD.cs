using Engine.Core;
using Engine.Rendering;

namespace Game.Race.Effects;

/// <summary>Sets the engine's shader detail limit to <see cref="lodQuality"/> when bound to a control or event.</summary>
public class SetShaderLOD : Behaviour
{
    public int lodQuality = 300;

    public void SetQuality() => Shader.GlobalMaximumLOD = lodQuality;
}
