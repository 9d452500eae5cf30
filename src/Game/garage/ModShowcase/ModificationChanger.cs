using System.Numerics;
using System.Collections;
using Engine.Core;
using Engine.Maths;
using Engine.Sequences;
using Engine.Timing;
using Engine.UI;

namespace Game.Garage.ModShowcase;

/// <summary>
/// The garage's showcase area: while it is held the camera circles the car and the car runs through every look
/// of ten slots at once, one look per slot every <see cref="changeSpeed"/> seconds; letting go hands the camera
/// back and puts the car's saved look back on.
/// </summary>
public class ModificationChanger : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The slots the showcase walks, in the order their sequences start.</summary>
    public static readonly Mods[] ShowcaseSlots =
    {
        Mods.Caliper_Color, Mods.Camber, Mods.Color, Mods.Glass_Color, Mods.HeadlightColor, Mods.Neon, Mods.Rim,
        Mods.Side_Decal, Mods.Spoiler, Mods.Suspension,
    };

    public bool ispressing;
    public float changeSpeed = 0.3f;
    public Transform? rotateCamera;
    public GameObject? hold;
    public GameObject? m_car;
    private List<Car_SO> carsDatabase = new();
    public List<CarModification> carModifications = new();
    public List<int> selectedModIds = new();
    public MainMenuCamera? mainMenuCamera;
    public int currentCarIndex;
    public int cameraSpeed = 20;

    private readonly List<Sequence> _sequences = new();

    protected override void Awake() => carsDatabase = Database.instance?.allCars ?? new List<Car_SO>();

    protected override void OnEnable() => EventManager.OnCarLoaded += Handle_CarLoadedAction;

    protected override void OnDisable() => EventManager.OnCarLoaded -= Handle_CarLoadedAction;

    protected override void Start()
    {
        mainMenuCamera ??= rotateCamera?.GameObject.GetComponent<MainMenuCamera>();
        StartSlotSequences();
    }

    public void OnPointerDown(PointerEventData eventData) => ispressing = true;

    public void OnPointerUp(PointerEventData eventData) => ispressing = false;

    public void Handle_CarLoadedAction(Component vehicleController)
    {
        m_car = vehicleController.GameObject;
        currentCarIndex = GameManager.instance?.CurrentCarIndex ?? 0;
        FillSelectedMods();
    }

    /// <summary>Captures the saved choice of every slot of the current car, in the save's slot order.</summary>
    public void FillSelectedMods()
    {
        selectedModIds.Clear();
        var cars = GameProgress.instance?.AllData.cars;
        if (cars is null || currentCarIndex < 0 || currentCarIndex >= cars.Count) return;
        foreach (var slot in cars[currentCarIndex].mods.Values) selectedModIds.Add(slot.selectedModId);
    }

    private void StartSlotSequences()
    {
        foreach (var slot in ShowcaseSlots)
            if (StartSequence(WalkSlot(slot)) is { } s) _sequences.Add(s);
    }

    private IEnumerator WalkSlot(Mods slot)
    {
        while (true)
        {
            while (!ispressing) yield return null;
            carModifications = currentCarIndex >= 0 && currentCarIndex < carsDatabase.Count
                ? carsDatabase[currentCarIndex].GetModificationListForSelectedMod(slot)
                : new List<CarModification>();
            if (carModifications.Count == 0)
            {
                // A car without this slot has nothing to show in it.
                yield return null;
                continue;
            }
            foreach (var item in carModifications.ToList())
            {
                yield return new WaitForSeconds(changeSpeed);
                item.ApplyMod();
            }
            yield return null;
        }
    }

    protected override void Update()
    {
        if (ispressing)
        {
            if (mainMenuCamera is { Enabled: true })
            {
                hold?.SetActive(true);
                mainMenuCamera.Enabled = false;
                StartSlotSequences();
            }
            if (rotateCamera is not null && m_car is not null)
            {
                var centre = m_car.Transform.Position;
                var turn = Rotation.AngleAxis(Time.DeltaTime * cameraSpeed, Vec.Up);
                rotateCamera.Position = centre + Vector3.Transform(rotateCamera.Position - centre, turn);
                rotateCamera.Rotation = turn * rotateCamera.Rotation;
            }
        }
        else if (mainMenuCamera is { Enabled: false })
        {
            hold?.SetActive(false);
            mainMenuCamera.Enabled = true;
            mainMenuCamera.SetCameraTarget(MainMenuStates1.MainMenu);
            foreach (var s in _sequences) StopSequence(s);
            _sequences.Clear();
            ReturnToSelectedMods();
        }
    }

    /// <summary>Puts the captured choice of every slot back on the car; a slot whose captured look is gone is skipped.</summary>
    public void ReturnToSelectedMods()
    {
        var cars = GameProgress.instance?.AllData.cars;
        if (cars is null || currentCarIndex < 0 || currentCarIndex >= cars.Count || currentCarIndex >= carsDatabase.Count) return;
        var k = 0;
        foreach (var slot in cars[currentCarIndex].mods.Keys)
        {
            if (k >= selectedModIds.Count) break;
            carsDatabase[currentCarIndex].GetSpecificModificationListForSelectedMod(slot, selectedModIds[k])?.ApplyMod();
            k++;
        }
    }
}
