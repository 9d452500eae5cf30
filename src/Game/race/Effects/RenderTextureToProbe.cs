using Engine.Core;
using Engine.Logging;
using Engine.Rendering;

namespace Game.Race.Effects;

/// <summary>
/// The car's reflection probe: makes the 256 × 256 cube the reflection camera draws into, hands it to that camera,
/// and gives it to the car body ("body") as its reflection. The cube is released with the probe.
/// </summary>
public class RenderTextureToProbe : Behaviour
{
    public const int CubeSize = 256;
    public const float ProbeIntensity = 1.2f;

    public RenderTexture? cubemap;
    public ReflectionProbe? probe;
    public GameObject? carBody;
    public MeshRenderer? carBodyRenderer;
    public RenderToCubemap? renderToCubemap;

    protected override void Awake()
    {
        cubemap = new RenderTexture(CubeSize, CubeSize, 24, RenderTextureFormat.Default) { Dimension = TextureDimension.Cube, Name = "Car Reflection" };
        cubemap.Create();
        if (renderToCubemap is not null) renderToCubemap.cubemap = cubemap;
    }

    protected override void Start()
    {
        probe ??= GetComponent<ReflectionProbe>();
        if (probe is not null) probe.Intensity = ProbeIntensity;
        carBody ??= GameObject.Find("body");
        carBodyRenderer ??= carBody?.GetComponent<MeshRenderer>();
        if (carBodyRenderer is not null && probe is not null) carBodyRenderer.ProbeAnchor = probe.Transform;
        Log.Info("Cubemap =" + cubemap?.Format);
    }

    protected override void Update()
    {
        if (probe is not null) probe.BakedTexture = cubemap;
    }

    protected override void OnDestroy()
    {
        cubemap?.Release();
        if (probe is not null && ReferenceEquals(probe.BakedTexture, cubemap)) probe.BakedTexture = null;
    }
}
