using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using Platform.Vehicle;

namespace Game.Garage.CarSelection;

/// <summary>
/// The garage's car selection on the home screen: one car of the catalogue stands on the turntable, the player
/// pages through the cars, and the screen's buttons follow the shown car's saved status (locked in the career,
/// for sale, owned). Play races the shown car when it is owned; modify opens its modification page.
/// </summary>
public class CarSelector : Behaviour, ICarShowcase, ICarSelector
{
    public const string CloneSuffix = "(Clone)";
    public const string SeasonTextPath = "Career Lock/Season Text";

    /// <summary>Where the shown car stands: the top of the turntable (its rest height is added).</summary>
    public Vector3 spawnPoint = new(0f, 0.06f, 0f);

    private GameObject? _car;
    private int currentCarIndex;
    private List<Car_SO> carsDatabase = new();

    public BuyCarButton? buyCarButton;
    public GameObject? playButtonsContainer;
    public GameObject? lockedCarPanel;
    public GameObject? modifyButton;
    public GameObject? lockImage;
    public GameObject? careerLockImage;
    public GameObject? priceLockImage;
    public ModificationSelector? modificationSelector;
    public AmountOfCards? amountOfCards;

    private StateMachine_MainMenu? stateMachine_MainMenu;
    private readonly List<int> changedCarList = new();

    public int CurrentCarIndex => currentCarIndex;
    public GameObject? Car => _car;
    public AmountOfCards? AmountOfCards => amountOfCards;
    public IReadOnlyList<int> ChangedCarList => changedCarList;

    /// <summary>How many times unused assets were released (every fourth distinct car, and on leaving).</summary>
    public int AssetReleases { get; private set; }

    protected override void Awake()
    {
        carsDatabase = Database.instance?.allCars ?? new List<Car_SO>();
        currentCarIndex = CarOwnership.OwnedSelectedCarIndex();
        Log.Info("currentCarIndex : " + currentCarIndex);
        stateMachine_MainMenu = Transform.Root.GameObject.GetComponent<StateMachine_MainMenu>();
        if (stateMachine_MainMenu is not null) stateMachine_MainMenu.carSelector = this;
    }

    protected override void OnEnable()
    {
        EventManager.OnCarLoaded += OnCarLoaded;
        if (ShouldCarBeInstantiated()) InstantiateCar();
    }

    protected override void OnDisable() => EventManager.OnCarLoaded -= OnCarLoaded;

    private void OnCarLoaded(Component vehicleController) => HandleCarAndScreen();

    private Car_SO? ShownCar => currentCarIndex >= 0 && currentCarIndex < carsDatabase.Count ? carsDatabase[currentCarIndex] : null;

    /// <summary>True when no car is shown, or the shown one is not the model of the current car.</summary>
    public bool ShouldCarBeInstantiated()
    {
        if (_car is null || _car.IsDestroyed) return true;
        var name = Database.instance?.CarIdAndName is { } table && ShownCar is { } car && table.TryGetValue(car.carProperties.JsonProperties.id, out var n) ? n : "";
        return _car.Name != name + CloneSuffix;
    }

    /// <summary>Shows the car with that id (after a career race that awarded it).</summary>
    public void ShowCar(int carID)
    {
        currentCarIndex = GameProgress.instance?.GetCarIndex(carID) ?? 0;
        InstantiateCar();
        NewCarSelected();
    }

    public void NextCar()
    {
        TDebug.Log("carsDatabase.Count" + carsDatabase.Count);
        if (carsDatabase.Count == 0) return;
        currentCarIndex = (currentCarIndex + 1) % carsDatabase.Count;
        InstantiateCar();
        NewCarSelected();
        AudioManager.instance?.PlayButtonSFX();
    }

    public void PreviousCar()
    {
        if (carsDatabase.Count == 0) return;
        currentCarIndex = (currentCarIndex - 1 + carsDatabase.Count) % carsDatabase.Count;
        InstantiateCar();
        NewCarSelected();
        AudioManager.instance?.PlayButtonSFX();
    }

    /// <summary>Races the shown car on the selected track; nothing when the car is not owned.</summary>
    public void Select()
    {
        if (CarOwnership.StatusOf(currentCarIndex) != LockStatus.Purchased) return;
        AudioManager.instance?.PlayButtonSFX();
        GameManager.instance?.LoadLevel(currentCarIndex);
    }

    /// <summary>The shown car becomes the player's: bought, selected and saved, then the screen shows it owned.</summary>
    public void UnlockCar()
    {
        var car = ShownCar;
        if (car is null) return;
        TDebug.Log("currentCarIndex : " + currentCarIndex);
        TDebug.Log("carsDatabase [currentCarIndex].carProperties : " + car.carProperties);
        TDebug.Log("carsDatabase [currentCarIndex].carProperties.JsonProperties.id : " + car.carProperties.JsonProperties.id);
        GameProgress.instance?.BuyCar(car.carProperties.JsonProperties.id);
        AudioManager.instance?.PlayUnlockCar();
        HandleCarAndScreen();
    }

    public void GoToModification()
    {
        if (modificationSelector is not null) modificationSelector.SelectedCardata = ShownCar;
        stateMachine_MainMenu?.CarModificationMainPage();
    }

    /// <summary>Leaves the garage: a browsed car that is not owned gives way to the saved one, then back to where the player came from.</summary>
    public void BackButton()
    {
        if (CarOwnership.StatusOf(currentCarIndex) != LockStatus.Purchased)
        {
            currentCarIndex = CarOwnership.OwnedSelectedCarIndex();
            InstantiateCar();
        }
        var track = GameManager.instance?.SelectedTrack_SO;
        if (track is null) stateMachine_MainMenu?.HomeButton_Action();
        else if (track.gameMode == GameMode.QUICK_PLAY) stateMachine_MainMenu?.QuickPlayButton_Action();
        else stateMachine_MainMenu?.SeasonTrackSelect_Action();
        ReleaseAssets();
    }

    /// <summary>Creates the shown car on the turntable; only its announcement, vehicle and mod parts stay switched on.</summary>
    public void InstantiateCar()
    {
        var car = ShownCar;
        if (car is null) return;
        if (GameManager.instance is { } manager)
        {
            manager.CurrentCarIndex = currentCarIndex;
            manager.CurrentCarId = car.carProperties.JsonProperties.id;
        }
        if (_car is not null && !_car.IsDestroyed) GameObject.Destroy(_car);
        _car = null;
        var prefab = car.GetCarPrefab();
        if (prefab is null) return;
        var instance = prefab.Instantiate();
        var tuning = instance.GetComponent<VehicleController>()?.tuning;
        instance.Transform.Position = spawnPoint - new Vector3(0f, tuning is null ? 0f : CarStance.GroundBelowOrigin(tuning), 0f);
        instance.Transform.Rotation = Quaternion.Identity;
        foreach (var behaviour in instance.GetComponents<Behaviour>())
            behaviour.Enabled = behaviour is VehicleLoadEvent or VehicleController or ModPartsOnCar or PaintDecalSheets;
        if (instance.GetComponent<LineRenderer>() is { } line) line.Enabled = false;
        instance.SetActive(true);
        _car = instance;
    }

    // Unused assets are let go after every fourth different car shown.
    private void NewCarSelected()
    {
        if (!changedCarList.Contains(currentCarIndex)) changedCarList.Add(currentCarIndex);
        if (changedCarList.Count < 4) return;
        ReleaseAssets();
        changedCarList.Clear();
    }

    private void ReleaseAssets()
    {
        Resources.UnloadUnusedAssets();
        AssetReleases++;
    }

    /// <summary>Puts the screen's buttons in step with the shown car's saved status.</summary>
    public void HandleCarAndScreen()
    {
        var status = CarOwnership.StatusOf(currentCarIndex);
        var car = ShownCar;
        switch (status)
        {
            case LockStatus.Locked:
                buyCarButton?.Transform.Parent?.GameObject.SetActive(false);
                priceLockImage?.SetActive(false);
                lockedCarPanel?.SetActive(true);
                careerLockImage?.SetActive(true);
                SetSeasonText();
                break;
            case LockStatus.Unlocked:
                if (car is not null) buyCarButton?.Init(car.carProperties);
                buyCarButton?.Transform.Parent?.GameObject.SetActive(true);
                priceLockImage?.SetActive(true);
                lockedCarPanel?.SetActive(false);
                careerLockImage?.SetActive(false);
                break;
            case LockStatus.Purchased:
                buyCarButton?.Transform.Parent?.GameObject.SetActive(false);
                lockedCarPanel?.SetActive(false);
                break;
            default:
                return;
        }
        modifyButton?.SetActive(status == LockStatus.Purchased);
        playButtonsContainer?.SetActive(status == LockStatus.Purchased);
        var locked = status != LockStatus.Purchased;
        if (lockImage is not null && lockImage.ActiveSelf != locked) lockImage.SetActive(locked);
    }

    // "SEASON_XX" with the number of the season that awards the car (0 when none does).
    private void SetSeasonText()
    {
        var text = careerLockImage?.Transform.Find(SeasonTextPath)?.GameObject.GetComponent<Text>();
        if (text is null) return;
        var cars = GameProgress.instance?.AllData.cars;
        var season = cars is not null && currentCarIndex < cars.Count ? cars[currentCarIndex].FindSeasonIndexWhichGivesThisCarAsReward() + 1 : 0;
        var template = LocalizationManager.Instance.GetLocalizedText("SEASON_XX");
        text.Value = template.Replace("XX", season.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
