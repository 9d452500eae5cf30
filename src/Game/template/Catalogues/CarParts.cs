/*
 * Dresses one car and keeps its choices in a JSON file. On enable, LoadSave reads the file into
 * SaveData, copies the indices to the Current fields and calls LoadAppliedWheels, which looks each
 * one up in its catalogue and passes the entry to the matching change method. Those methods alter
 * only the scene, so the garage can preview with them. SaveCustomization goes the other way,
 * putting one index into SaveData and writing the whole file.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using Platform.Vehicle;

namespace Game.Template.Catalogues;

/// <summary>On every car: applies and saves the car's catalogue choices (wheels, body and rim colour, spoiler, neon) in its own file.</summary>
public sealed class CarParts : Behaviour
{
    public const string FileSuffix = "CarData.json";

    public bool IsGamePlay;
    public System.Numerics.Vector3 bounds;
    public Transform? FL, FR, RL, RR;
    public WheelCollider? FLC, FRC, RLC, RRC;
    public List<Renderer> CarMat = new();
    public bool HasParent;
    public int CarNumber;
    public string saveFileName = "car_customization.save";
    public string RimMaterialName = "";
    public string BodyMaterialName = "Paint";
    public int CurrentTyer, CurrentSpolier, CurrentColor, CurrentSmoke, CurrentTrailLight, CurrentNeo, CurretRimColor, SpoilerColorIndex;
    public List<GameObject> Spoliers = new();
    public GameObject? Neo;
    public List<Material> MatNeo = new();
    public Material? SpoilerMat;
    public List<Material> Wheelmat = new();
    /// <summary>
    /// hasRim, HasCurrentColor, HasSpoiler, HasRimColor and Hasneo each let LoadAppliedWheels apply
    /// that choice; where one is false the car keeps the part or colour it has.
    /// </summary>
    public bool HasSpoiler, Hasneo, HasTrailLight, HasRimColor, HasCurrentColor, HasSpolierColorIndex, hasCurrentSmoke, hasRim;
    public VehicleController? vehicleController;
    public int WheelsLength;
    public List<Material> mat = new();
    public SaveData SaveData = new();

    private bool _anchorsLifted;

    /// <summary>
    /// Car 3 uses 3CarData.json, so CarNumber must differ between cars or they would overwrite each
    /// other's choices.
    /// </summary>
    public string FilePath => CatalogueFiles.PathOf(CarNumber.ToString(CultureInfo.InvariantCulture) + FileSuffix);

    protected override void Start()
    {
        // The lift happens once, because a second pass would climb to the grandparents.
        if (!HasParent || _anchorsLifted) return;
        _anchorsLifted = true;
        FL = FL?.Parent; FR = FR?.Parent; RL = RL?.Parent; RR = RR?.Parent;
    }

    protected override void OnEnable() => LoadSave();

    public void test() => LoadSave();

    /// <summary>Reads the car's file (when there is one) and applies every supported choice.</summary>
    public void LoadSave()
    {
        // Without a file the car stays as the designer set it.
        if (!File.Exists(FilePath)) return;
        CatalogueFiles.EnsureLoaded();
        {
            try
            {
                // A file holding just the JSON word null keeps the present SaveData.
                SaveData = JsonSerializer.Deserialize<SaveData>(File.ReadAllText(FilePath), CatalogueFiles.Options) ?? SaveData;
            }
            catch (Exception e) when (e is JsonException or IOException)
            {
                // After a damaged file the method carries on with the choices SaveData already
                // held.
                CatalogueFiles.Damaged(FilePath, e.Message);
            }
            (CurrentTyer, CurrentSpolier, CurrentColor, CurrentSmoke, CurrentNeo, CurrentTrailLight, CurretRimColor, SpoilerColorIndex) =
                (SaveData.CurrentTyerIndex, SaveData.CurrentSpolierIndex, SaveData.CurrentColorIndex, SaveData.CurrentSmokeIndex,
                 SaveData.NeoIndex, SaveData.TrailLightIndex, SaveData.CurrentRimColor, SaveData.SpolierColorIndex);
        }
        LoadAppliedWheels();
    }

    private void LoadAppliedWheels()
    {
        // At gives null for a missing catalogue or an index outside it, so a stale saved index
        // skips its step instead of throwing.
        if (hasRim && At(ChangableWheels.Instance?.wheels, CurrentTyer)?.wheel is { } model)
        {
            ChangeWheels(model, false);
            if (vehicleController is { } vc)
            {
                Transform?[] anchors = [FL, FR, RL, RR];
                // ChangeWheels removes the old wheel only at the end of the frame, so for now it
                // is child 0 and the new copy child 1. An anchor that was empty has a single child
                // and its wheelTransform is left alone. vc.wheels must be in the order FL, FR, RL,
                // RR.
                for (var i = 0; i < 4 && i < vc.wheels.Length; i++)
                    if (anchors[i] is { ChildCount: > 1 } a) vc.wheels[i].wheelTransform = a.GetChild(1);
            }
        }
        if (HasCurrentColor && At(ColorChange.Instance?.Colors, CurrentColor) is { } colour)
        {
            ChangeColor(colour.color);
            CarCustomization.instance?.ChangeColorWall(colour.color);
        }
        if (HasSpoiler) LoadChangeSpoilers(CurrentSpolier);
        // Has to follow the wheel step, since RimColor paints the materials ChangeWheels has just
        // collected in Wheelmat.
        if (HasRimColor && At(ChangeRimColor.Instance?.RimsColor, CurretRimColor) is { } rim) RimColor(rim.color);
        if (Hasneo) SetNeoColor();
    }

    private static T? At<T>(List<T>? list, int i) where T : class => list is not null && i >= 0 && i < list.Count ? list[i] : null;

    /// <summary>Puts a copy of <paramref name="model"/> on every wheel anchor, mirrored on the right; the previous wheel goes at the end of the frame.</summary>
    public void ChangeWheels(Prefab model, bool applyRadius)
    {
        // Emptied first so that RimColor paints the new wheels' materials and not those of the
        // wheels being removed.
        Wheelmat.Clear();
        foreach (var anchor in new[] { FL, FR, RL, RR })
        {
            if (anchor is null) continue;
            // Taken before the copy is made; afterwards, child 0 of an empty anchor would be the
            // new wheel, and it would be destroyed below.
            var old = anchor.ChildCount > 0 ? anchor.GetChild(0) : null;
            var copy = model.Instantiate(anchor);
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            // Anchors with a positive local X are on the right, and a scale of -1 in X flips the
            // model so its outer face points outwards.
            if (anchor.LocalPosition.X > 0f) copy.Transform.LocalScale = new System.Numerics.Vector3(-1f, 1f, 1f);
            foreach (var r in copy.GetComponentsInChildren<MeshRenderer>(true)) Wheelmat.AddRange(r.Materials.OfType<Material>());
            if (old is not null) Destroy(old.GameObject);
        }
    }

    public void ChangeColor(Color c)
    {
        mat.Clear();
        if (CarMat.Count == 0) return;
        // Only the first renderer in CarMat is searched, so the body paint must be among its
        // materials.
        foreach (var m in CarMat[0].SharedMaterials)
            if (m is not null && m.Name.Contains(BodyMaterialName, StringComparison.Ordinal))
            {
                m.Color = c;
                mat.Add(m);
            }
    }

    public void RimColor(Color c)
    {
        foreach (var m in Wheelmat) m.Color = c;
    }

    public void ChangeSpoiler(int i)
    {
        // An index outside the list, such as -1, hides every spoiler. The lock is not checked
        // here, unlike in LoadChangeSpoilers.
        for (var k = 0; k < Spoliers.Count; k++) Spoliers[k].SetActive(k == i);
    }

    public void LoadChangeSpoilers(int i)
    {
        // A missing entry counts as locked, and a locked spoiler leaves the car with none showing.
        var unlocked = At(ChangeSpolier.Instance?.Spoiler, i)?.Unlocked ?? false;
        for (var k = 0; k < Spoliers.Count; k++) Spoliers[k].SetActive(k == i && unlocked);
    }

    public void ChangeNeoLight(Color c, Color e)
    {
        Neo?.SetActive(true);
        foreach (var m in MatNeo) m.Color = c;
    }

    /// <summary>The neon shows in the saved colour once any neon entry is unlocked.</summary>
    public void SetNeoColor()
    {
        // Switched off first, so that each early return below leaves the neon dark.
        Neo?.SetActive(false);
        var neon = ChangeNeo.Instance?.NeoC;
        if (neon is null || !neon.Any(n => n.Unlocked) || CurrentNeo < 0 || CurrentNeo >= neon.Count) return;
        ChangeNeoLight(neon[CurrentNeo].colorN, neon[CurrentNeo].ColorE);
    }

    public void SetSmokeColor() { }
    public void ChangeSmokeColor(Color c) { }
    public void ChangeTrailLigh(Color c) { }

    /// <summary>The largest half-extent of the renderers' box under <paramref name="t"/>, trails and particles left out.</summary>
    public static float MaxBoundsExtent(Transform t)
    {
        // Stays null until the first renderer, so the box grows from real bounds and does not take
        // in the origin; with no renderer the result is 0.
        Bounds? box = null;
        foreach (var r in t.GameObject.GetComponentsInChildren<Renderer>(true))
        {
            if (r is TrailRenderer) continue;
            if (box is { } b) { b.Encapsulate(r.Bounds); box = b; }
            else box = r.Bounds;
        }
        return box is { } all ? MathF.Max(all.Extents.X, MathF.Max(all.Extents.Y, all.Extents.Z)) : 0f;
    }

    /// <summary>Records <paramref name="number"/> for the open category and writes the car's file.</summary>
    public void SaveCustomization(int number, bool spoilerSelected)
    {
        // Without a CarCustomization the value is -1 and no case matches, so the file is written
        // with its choices unchanged.
        switch (CarCustomization.instance?.Selection ?? -1)
        {
            case 0: SaveData.CurrentTyerIndex = number; break;
            case 1: SaveData.CurrentColorIndex = number; break;
            case 2: SaveData.CurrentSpolierIndex = number; break;
            case 3: SaveData.CurrentRimColor = number; break;
            case 4: SaveData.TrailLightIndex = number; break;
            case 5: SaveData.CurrentSmokeIndex = number; break;
            case 6: SaveData.NeoIndex = number; break;
            case 7: SaveData.SpolierColorIndex = number; break;
        }
        try
        {
            Directory.CreateDirectory(DataFolder.Path);
            AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(SaveData, CatalogueFiles.Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write is only logged; the choice stays in SaveData and goes out with the
            // next successful save.
            Log.Error($"Customisation: cannot write {FilePath}: {e.Message}");
        }
    }
}
