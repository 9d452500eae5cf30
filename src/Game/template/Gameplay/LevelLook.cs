using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Template.Gameplay;

/// <summary>The sky, fog and ambient light of a level, applied when the level is switched on.</summary>
public sealed class LevelLook : Behaviour
{
    public Color skyTop;
    public Color skyHorizon;
    public Color skyBottom;
    public Color ambient;
    public Color fog;
    public float fogStart = 60f;
    public float fogEnd = 320f;

    protected override void OnEnable()
    {
        RenderSettings.SkyTopColor = skyTop;
        RenderSettings.SkyHorizonColor = skyHorizon;
        RenderSettings.SkyBottomColor = skyBottom;
        RenderSettings.AmbientLight = ambient;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = fog;
        RenderSettings.FogStartDistance = fogStart;
        RenderSettings.FogEndDistance = fogEnd;
    }
}
