/*
 * Runs the garage's customisation screen. A category button goes through SwitchCameraMovment,
 * which blocks orbit drags, turns on that category's camera and swaps the buttons for the option
 * strip; BackBtn undoes this. Selection holds the open category, and CarParts.SaveCustomization
 * reads it through instance to pick the saved field, so the numbers used here must match its
 * cases.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Template.Catalogues;

/// <summary>
/// The garage's catalogue customisation: category buttons, one camera per category, the option strip, the
/// garage wall colour, and the seven catalogue files (read when it is created).
/// </summary>
public sealed class CarCustomization : Behaviour
{
    private static CarCustomization? _instance;

    static CarCustomization() => Statics.Register(() => _instance = null);

    /// <summary>
    /// Gives null for a destroyed object as well, so callers need only a null check.
    /// </summary>
    public static CarCustomization? instance => _instance is { IsDestroyed: false } c ? c : null;

    public GameObject? Scroll;
    public GameObject? ButtonsParent;
    public List<GameObject> PlayerCars = new();
    public object? brain;
    public CustomCamera? Cam;
    public GameObject? CenterCam;
    public List<GameObject> Cams = new();
    public int SelectedCar;
    public int Selection;
    public List<MeshRenderer> Mat = new();
    public bool SwitchButton;
    public List<Material> mat = new();
    public List<Material> mat2 = new();
    public string MatName = "Wall";

    /// <summary>The car the option strip dresses.</summary>
    public CarParts? Selected => SelectedCar >= 0 && SelectedCar < PlayerCars.Count ? PlayerCars[SelectedCar].GetComponent<CarParts>() : null;

    protected override void Awake()
    {
        _instance = this;
        SelectedCar = ZK_PlayerSelection.CurrentCarIndex;
        Load();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this object, so a newer instance that has
        // registered itself is kept.
        if (_instance == this) _instance = null;
    }

    protected override void OnEnable()
    {
        // Only the first two renderers in Mat are used, and empty material slots are dropped, so
        // ChangeColorWall can read each name without a check.
        mat = Mat.Count > 0 ? Mat[0].SharedMaterials.OfType<Material>().ToList() : new();
        mat2 = Mat.Count > 1 ? Mat[1].SharedMaterials.OfType<Material>().ToList() : new();
    }

    public void SwitchCameraMovment(bool on, int category)
    {
        if (on)
        {
            if (Cam is not null) Cam.DragOff = true;
            // The category is also the index into Cams; one beyond the list turns them all off.
            for (var i = 0; i < Cams.Count; i++) Cams[i].SetActive(i == category);
            Selection = category;
            ButtonsParent?.SetActive(false);
            Scroll?.SetActive(true);
        }
        else
        {
            foreach (var c in Cams) c.SetActive(false);
            ButtonsParent?.SetActive(true);
            Scroll?.SetActive(false);
            if (Cam is not null) Cam.DragOff = false;
        }
    }

    public void SelectRim() => SwitchCameraMovment(true, 0);
    public void ChangeColor() => SwitchCameraMovment(true, 1);
    public void ChangeSpoiler() => SwitchCameraMovment(true, 2);
    public void ChangeTrailLight() => SwitchCameraMovment(true, 4);
    public void ChangeSmokeColor() => SwitchCameraMovment(true, 5);
    public void ChangeNeoColor() => SwitchCameraMovment(true, 6);

    /// <summary>The rim / rim-colour toggle.</summary>
    public void RimColor()
    {
        // Flips between 0, the rim, and 3, its colour, without touching the cameras, so both share
        // the rim view.
        if (SwitchButton)
        {
            Selection = 0;
            SwitchButton = false;
        }
        else
        {
            Selection = 3;
            SwitchButton = true;
        }
        ListManager.Instance?.ChangeFromRimToColor();
    }

    public void BackBtn()
    {
        SwitchCameraMovment(false, 0);
        SwitchButton = false;
        // Puts the saved choices back over whatever was being previewed, provided the car has a
        // file.
        Selected?.LoadSave();
    }

    public void ChangeColorWall(Color c)
    {
        foreach (var m in mat.Concat(mat2))
            if (m.Name.Contains(MatName, StringComparison.Ordinal)) m.Color = c;
    }

    public void Save() => CatalogueFiles.Save();

    public void Load() => CatalogueFiles.Load();
}
