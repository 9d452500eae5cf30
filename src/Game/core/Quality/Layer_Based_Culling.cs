using Engine.Core;
using Engine.Rendering;

namespace Game.Core.Quality;

/// <summary>
/// On a race's main camera: gives the scenery layers their draw distances (layer 10 the road, 11 to 15 the
/// scenery groups, 20 the car lights; 0 = the far plane) and hides the objects tagged "HiddenInLow" at the low level.
/// </summary>
public class Layer_Based_Culling : Behaviour
{
    public const string HiddenInLowTag = "HiddenInLow";

    public int cullingRoad;
    public int culling_1;
    public int culling_2;
    public int culling_3;
    public int culling_4;
    public int culling_5;
    public int carLightHolder;
    public GameObject[]? hiddenInLow;

    protected override void Awake() => hiddenInLow = GameObject.FindGameObjectsWithTag(HiddenInLowTag);

    protected override void Start()
    {
        if (GetComponent<Camera>() is not { } camera) return;
        var distances = new float[32];
        distances[10] = cullingRoad;
        distances[11] = culling_1;
        distances[12] = culling_2;
        distances[13] = culling_3;
        distances[14] = culling_4;
        distances[15] = culling_5;
        distances[20] = carLightHolder;
        camera.LayerCullDistances = distances;
    }

    /// <summary>Hides (true) or shows again (false) the objects tagged for low quality.</summary>
    public void HideObjectsInLow(bool _value)
    {
        if (hiddenInLow is null) return;
        foreach (var go in hiddenInLow)
            if (go is { IsDestroyed: false }) go.SetActive(!_value);
    }
}
