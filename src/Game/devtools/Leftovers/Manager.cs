using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Sequences;
using Engine.UI;

namespace Game.DevTools.Leftovers;

/// <summary>
/// The demo-scene controller for sky and light, its operations bound to controls. A sky material gives the sky
/// its colours through "_TopColor", "_HorizonColor" and "_BottomColor"; the ambient light follows the horizon.
/// </summary>
public class Manager : Behaviour
{
    public const string TopColorName = "_TopColor";
    public const string HorizonColorName = "_HorizonColor";
    public const string BottomColorName = "_BottomColor";

    public List<Texture> clothTextures = new();
    public List<Slider> sliders = new();
    public Camera? mainCamera;
    public Camera? skyboxCamera;
    public Light? directionalLight;
    public List<Material> skyBoxMaterials = new();

    public void ChangeSky(int index)
    {
        if (index < 0 || index >= skyBoxMaterials.Count) return;
        var sky = skyBoxMaterials[index];
        RenderSettings.SkyTopColor = sky.GetColor(TopColorName);
        RenderSettings.SkyHorizonColor = sky.GetColor(HorizonColorName);
        RenderSettings.SkyBottomColor = sky.GetColor(BottomColorName);
        RenderSettings.AmbientLight = RenderSettings.SkyHorizonColor * 0.6f;
    }

    public void SkyToggle()
    {
        if (skyboxCamera is null) return;
        skyboxCamera.ClearFlags = skyboxCamera.ClearFlags == CameraClearFlags.Skybox ? CameraClearFlags.SolidColor : CameraClearFlags.Skybox;
    }

    public void MatchLightRotationToggle()
    {
        if (directionalLight is null) return;
        var t = directionalLight.Transform;
        if (t.Parent is not null) t.SetParent(null, worldPositionStays: true);
        else if (mainCamera is not null)
        {
            t.SetParent(mainCamera.Transform, worldPositionStays: true);
            t.LocalRotation = System.Numerics.Quaternion.Identity; // lined up with the camera
        }
    }

    public void ResetScene() => SceneManager.LoadScene(SceneManager.ActiveScene.BuildIndex);

    public void Quit() => Application.Quit();

    /// <summary>Looked at the pixel under the pointer at the end of the frame; nothing is kept.</summary>
    public void ChangeColor() => StartSequence(ReadPixelAtEndOfFrame());

    private static IEnumerator ReadPixelAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
    }

    public void ChangeSliderValues() { }

    /// <summary>Reads the number after the comma of <paramref name="text"/> and drops it.</summary>
    public void ChangeCloth(string text)
    {
        var comma = text.IndexOf(',');
        if (comma >= 0) _ = int.TryParse(text[(comma + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
    }
}
