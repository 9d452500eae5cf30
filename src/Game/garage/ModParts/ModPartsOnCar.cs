using System.Numerics;
using Engine.Core;
using Engine.Sequences;
using Engine.Timing;
using Engine.Logging;
using Engine.Maths;
using Engine.Rendering;
using Platform.Vehicle;

namespace Game.Garage.ModParts;

/// <summary>
/// On the root of every car model: where the modifiable parts are (paint and glass materials, wheels and
/// calipers, spoiler mounts, neon and headlight projectors, the police light's mount), putting the saved look of
/// every slot on the model, and the neon and headlight colour cycles of the multi-colour looks. The looks act on
/// the component <see cref="GameManager"/> has registered, so callers register it first.
/// </summary>
public class ModPartsOnCar : Behaviour, I_ModPartsOnGamobject
{
    public const string BodyPath = "Body/body";
    public const string PaintMaterialName = "bodycolor (Instance)";
    public const string GlassMaterialName = "windows (Instance)";
    public const string HeadlightsName = "HeadLights";
    public const string HeadlightProjectorPath = "HeadLights/Headlight_Projector";
    public const string BlobShadowsName = "Blob Shadows";
    public const string SpoilerName = "spoiler";
    public const string Spoiler2Name = "spoiler2";
    public const string EmergencyLightName = "EmergencyLight";
    public const string CaliperName = "Caliper";

    private int glassColorIndex = -1;
    private MeshRenderer? bodyRenderer;
    private int bodyColorIndex = -1;
    private Projector? headlightPlane;
    private LensFlare[] headlightFlares = [];
    private float headlightLerpingTime = 20f;
    private Color[] _headlightMultipleColor = [];
    private int headlightColorIndex = -1;
    private bool isHeadlightMultipleColor;
    private LineRenderer[] lineRenders = [];
    private Projector[] projector = [];
    private Color[] _neonMultipleColor = [];
    private bool isNeonMultipleColor;
    private int looperForNeon;
    private float neonLerpingTime = 20f;
    private int looperForHeadlight;
    private Transform? spoilerTransform;
    private Transform? spoilerTransform2;
    public List<LODGroupAndMeshRenderers> lodGroupAndMeshRenderers_List = new();
    public List<LODGroupAndWheelModels> lodGroupAndWheelModels_List = new();
    private MeshRenderer?[] caliperRenderers = new MeshRenderer?[4];
    private Transform? emergencyLight;
    private bool _found;

    public int GlassColorIndex => glassColorIndex;
    public MeshRenderer? BodyRenderer => bodyRenderer;
    public int BodyColorIndex => bodyColorIndex;
    public Projector? Headlight => headlightPlane;
    public LensFlare[] HeadLightFlares => headlightFlares;
    public float HeadLightLerpingTime { get => headlightLerpingTime; set => headlightLerpingTime = value; }
    public Color[] HeadlightMultipleColor { get => _headlightMultipleColor; set => _headlightMultipleColor = value ?? []; }
    public int HeadlightColorIndex => headlightColorIndex;
    public bool IsHeadlightMultipleColor { get => isHeadlightMultipleColor; set => isHeadlightMultipleColor = value; }
    public LineRenderer[] LineRenderers => lineRenders;
    public Projector[] Projector => projector;
    public Color[] NeonMultipleColor { get => _neonMultipleColor; set => _neonMultipleColor = value ?? []; }
    public bool IsNeonMultipleColor { get => isNeonMultipleColor; set => isNeonMultipleColor = value; }
    public float NeonLerpingTime { get => neonLerpingTime; set => neonLerpingTime = value; }
    public Transform? SpoilerTransform => spoilerTransform;
    public Transform? SpoilerTransform2 => spoilerTransform2;
    public MeshRenderer?[] CaliperRenderers => caliperRenderers;
    public Transform? EmergencsLight => emergencyLight;

    /// <summary>The paint material (the body renderer's own copy of "bodycolor"); null when the body has none.</summary>
    public Material? PaintMaterial => MaterialAt(bodyColorIndex);

    /// <summary>The glass material (the body renderer's own copy of "windows"); null when the body has none.</summary>
    public Material? GlassMaterial => MaterialAt(glassColorIndex);

    /// <summary>The car's vehicle controller, whose wheels the camber and suspension looks change.</summary>
    public VehicleController? Vehicle => GetComponent<VehicleController>();

    protected override void Awake() => FindAllModItemsOnBody();

    /// <summary>Finds the parts once: body and glass, rims and calipers, spoiler mounts, neon, headlights, police light.</summary>
    public void FindAllModItemsOnBody()
    {
        if (_found) return;
        _found = true;
        FindBodyAndGlass();
        FindWheels();
        spoilerTransform = Transform.Find(SpoilerName);
        spoilerTransform2 = Transform.Find(Spoiler2Name);
        projector = Transform.Find(BlobShadowsName)?.GameObject.GetComponentsInChildren<Projector>(includeInactive: true) ?? [];
        headlightPlane = Transform.Find(HeadlightProjectorPath)?.GameObject.GetComponent<Projector>();
        headlightFlares = Transform.Find(HeadlightsName)?.GameObject.GetComponentsInChildren<LensFlare>() ?? [];
        emergencyLight = Transform.Find(EmergencyLightName);
    }

    private void FindBodyAndGlass()
    {
        bodyRenderer = Transform.Find(BodyPath)?.GameObject.GetComponent<MeshRenderer>();
        if (bodyRenderer is null) return;
        var materials = bodyRenderer.Materials;
        for (var i = 0; i < materials.Length; i++)
        {
            var name = materials[i]?.Name;
            if (name == PaintMaterialName) bodyColorIndex = i;
            else if (name == GlassMaterialName) glassColorIndex = i;
        }
        if (bodyColorIndex < 0) TDebug.LogError("Araba/body/mesh renderer uzerinde bodycolor mat yok");
        if (glassColorIndex < 0) TDebug.LogError("Araba/body/mesh renderer uzerinde windows mat yok");
    }

    private void FindWheels()
    {
        var vehicle = Vehicle;
        if (vehicle is null) return;
        var wheels = vehicle.wheels;
        caliperRenderers = new MeshRenderer?[4];
        for (var i = 0; i < wheels.Length; i++)
        {
            var wheel = wheels[i].wheelTransform;
            var group = wheel?.GameObject.GetComponent<LODGroup>();
            lodGroupAndMeshRenderers_List.Add(new LODGroupAndMeshRenderers
            {
                lodGroup = group,
                meshRenderers = wheel?.GameObject.GetComponentsInChildren<MeshRenderer>() ?? [],
            });
            lodGroupAndWheelModels_List.Add(new LODGroupAndWheelModels
            {
                lodGroup = group,
                models = wheel?.GameObject.GetComponentsInChildren<MeshFilter>() ?? [],
            });
            if (i < 4) caliperRenderers[i] = wheels[i].caliperTransform?.Find(CaliperName)?.GameObject.GetComponent<MeshRenderer>();
        }
    }

    /// <summary>Puts the saved look of every slot the current car offers on the car, in the car's slot order.</summary>
    public virtual void SetSavedModsOnGo()
    {
        var index = GameManager.instance?.CurrentCarIndex ?? 0;
        var cars = Database.instance?.allCars;
        if (cars is null || index < 0 || index >= cars.Count) return;
        foreach (var mod in cars[index].specificModificationLists.Keys.ToList())
            SetSavedModOnCar(index, mod);
    }

    /// <summary>
    /// Puts the saved look of one slot on the car. A saved id the list no longer holds gives the slot's stock look
    /// (with a log line); a look that fails to go on is logged and the other slots still get theirs.
    /// </summary>
    public void SetSavedModOnCar(int currentCarIndex, Mods mod)
    {
        var progress = GameProgress.instance;
        var cars = Database.instance?.allCars;
        if (progress is null || cars is null || currentCarIndex < 0 || currentCarIndex >= cars.Count) return;
        var saved = progress.AllData.cars;
        if (currentCarIndex >= saved.Count || !saved[currentCarIndex].mods.TryGetValue(mod, out var slot)) return;
        var list = cars[currentCarIndex].GetModificationListForSelectedMod(mod);
        if (list.Count == 0) return;
        var position = progress.GetCarModIndex(currentCarIndex, mod, slot.selectedModId);
        try
        {
            list[Math.Clamp(position, 0, list.Count - 1)].ApplyMod();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Putting the saved {mod} look on '{Transform.GetPath()}'");
        }
    }

    // ---- colour cycles of the multi-colour neon and headlight looks ----

    protected override void Update()
    {
        var t = GameMath.Clamp01(Time.DeltaTime * neonLerpingTime);
        if (isNeonMultipleColor && projector.Length > 1 && projector[1].Material is { } neon && _neonMultipleColor.Length > 0)
            looperForNeon = CycleStep(neon, _neonMultipleColor, looperForNeon, t);
        if (isHeadlightMultipleColor && headlightPlane?.Material is { } head && _headlightMultipleColor.Length > 0)
        {
            var th = GameMath.Clamp01(Time.DeltaTime * headlightLerpingTime);
            looperForHeadlight = CycleStep(head, _headlightMultipleColor, looperForHeadlight, th);
            foreach (var flare in headlightFlares) flare.Color = head.Color;
        }
    }

    // Moves the material's colour toward the cycle's current target; turns to the next once it is there.
    private static int CycleStep(Material material, Color[] colors, int looper, float t)
    {
        looper %= colors.Length;
        var target = colors[looper];
        var c = Color.Lerp(material.Color, target, t);
        material.Color = c;
        var d = new Vector4(c.R - target.R, c.G - target.G, c.B - target.B, c.A - target.A);
        return d.LengthSquared() < 1e-10f ? (looper + 1) % colors.Length : looper;
    }

    // Read in place: the paint is asked for every frame, and a copy of the slot list would allocate.
    private Material? MaterialAt(int index) => bodyRenderer?.GetSharedMaterial(index);
}
