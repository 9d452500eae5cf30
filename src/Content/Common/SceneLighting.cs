using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Content.Common;

/// <summary>The light of a scene: its sky, ambient light and linear fog, and a sun.</summary>
public static class SceneLighting
{
    /// <summary>Sky gradient, ambient light and linear fog from <paramref name="fogStart"/> to <paramref name="fogEnd"/> metres.</summary>
    public static void Sky(Color top, Color horizon, Color bottom, Color ambient, Color fog, float fogStart, float fogEnd)
    {
        RenderSettings.SkyTopColor = top;
        RenderSettings.SkyHorizonColor = horizon;
        RenderSettings.SkyBottomColor = bottom;
        RenderSettings.AmbientLight = ambient;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = fog;
        RenderSettings.FogStartDistance = fogStart;
        RenderSettings.FogEndDistance = fogEnd;
    }

    /// <summary>A directional light named <paramref name="name"/>, pitched and turned by degrees, under <paramref name="parent"/> when given.</summary>
    public static Light Sun(string name, float pitch, float yaw, Color color, float intensity, LightShadows shadows, GameObject? parent = null)
    {
        var sun = parent is null ? new GameObject(name) : MeshBuild.Child(parent, name);
        sun.Transform.Rotation = Rotation.Euler(pitch, yaw, 0f);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = color;
        light.Intensity = intensity;
        light.Shadows = shadows;
        return light;
    }
}
