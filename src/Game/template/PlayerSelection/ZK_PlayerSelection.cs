/*
 * Lets the player browse cars by class, buy them and start the game with one. current is an index
 * into Players, and StartPoint up to but excluding EndPoint limits browsing to the class set by
 * ChangeClass. Changes of car or ownership end in GetPlayerInfo, which re-reads the purchases and
 * redraws the interface. PlayLevel and BackBtn hand a callback to the ad handler, and the scene
 * change happens in that callback. Update eases the stat bars and the camera towards their
 * targets.
 */
using System.Collections;
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Game.Template.PlayerSelection;

/// <summary>
/// The car selection: cars in classes, each owned or bought with coins, gems or a rewarded video, shown with
/// their stat bars, with a path into the car customisation.
/// </summary>
public sealed class ZK_PlayerSelection : Behaviour
{
    /// <summary>
    /// Written as the unlock value and compared exactly when read, so changing this text would lock
    /// cars that were already bought.
    /// </summary>
    public const string Purchased = "Purchased";

    private static ZK_PlayerSelection? _instance;
    private static int _currentCarIndex;

    static ZK_PlayerSelection() => Statics.Register(() =>
    {
        _instance = null;
        _currentCarIndex = 0;
    });

    public static ZK_PlayerSelection? instance => _instance is { IsDestroyed: false } s ? s : null;

    /// <summary>The car handed to the car customisation.</summary>
    public static int CurrentCarIndex
    {
        get => _currentCarIndex;
        set => _currentCarIndex = value;
    }

    public Scenes PreviousScene = Scenes.ZK_LevelSelection;
    public Scenes NextScene = Scenes.ZK_Gameplay;
    public Selection_Elements Selection_UI = new();
    public List<PlayerAttributes> Players = new();
    public List<CarClassLength> CarClassLength = new();
    public SceneLoad? async;
    public int current;
    public GameObject? mainCamera;
    public Transform? cameraDefaultPosition;
    public bool defaultPosition;
    /// <summary>
    /// When true, GetPlayerInfo hides the customise button for a locked car.
    /// </summary>
    public bool ifCustomization;
    public UiEvent onCustomization = new();
    public UiEvent backtoPlayerSelection = new();
    public GameObject? NoCoins;
    public int StartPoint;
    public int EndPoint;
    /// <summary>
    /// Index of the car that, like car 0, checkPlayerPurchasing passes over.
    /// </summary>
    public int AClassStart;
    public List<Color> AClassCarColors = new();
    public List<ParticleSystem> Particles = new();
    public Handler? handler;
    public int CurrnetClass;

    /// <summary>Shows the shown car's label (<see cref="PlayerAttributes.playerStats"/>), when set.</summary>
    public Text? carName;

    /// <summary>The car customisation of the scene, told which car is shown; none outside the garage.</summary>
    public Action<int>? SelectedCarChanged;

    /// <summary>The garage wall colour for class 1's cars.</summary>
    public Action<Color>? WallColour;

    protected override void Awake()
    {
        _instance = this;
        handler = Handler.Find();
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        // Classes count from zero, so this opens the second one; with fewer than two classes only
        // a warning is logged.
        ChangeClass(1);
        AudioListener.Pause = false;
        handler?.LoadInterstitialAd();
    }

    /// <summary>
    /// Null when current lies outside the list, for example when there are no cars; callers test
    /// this instead of indexing.
    /// </summary>
    public PlayerAttributes? Shown => current >= 0 && current < Players.Count ? Players[current] : null;

    public void ChangeClass(int carClass)
    {
        // An unknown class returns before anything is changed, so the present class and car stay.
        if (carClass < 0 || carClass >= CarClassLength.Count)
        {
            Log.Warning($"Car selection: there is no car class {carClass}.");
            return;
        }
        var range = CarClassLength[carClass];
        current = StartPoint = range.StartPointInArray;
        EndPoint = range.EndPointInArray;
        CurrentCarIndex = current;
        SelectedCarChanged?.Invoke(current);
        // Set before GetPlayerInfo, which uses the class to decide on the wall colour.
        CurrnetClass = carClass;
        // GetPlayerInfo only visits the new class's range, so a car of the class being left would
        // otherwise stay visible.
        DisableAllPlayer();
        GetPlayerInfo();
    }

    public void Next()
    {
        if (current + 1 >= EndPoint) return; // the arrow is hidden there; a stray press stays on the last car
        current += 1;
        GetPlayerInfo();
        ZK_SoundManager.PlayButton();
        CurrentCarIndex = current;
        SelectedCarChanged?.Invoke(current);
    }

    public void Previous()
    {
        // StartPoint is itself a car of the class, so the first car cannot step further back.
        if (current <= StartPoint) return;
        current -= 1;
        GetPlayerInfo();
        ZK_SoundManager.PlayButton();
        SelectedCarChanged?.Invoke(current);
    }

    public void DisableAllPlayer()
    {
        foreach (var p in Players) p.PlayerObject?.SetActive(false);
    }

    /// <summary>The display refresh: the shown car, its buy buttons, price, lock state and arrows.</summary>
    public void GetPlayerInfo()
    {
        var ui = Selection_UI;
        // The second bound guards against a class range that reaches past the end of the list.
        for (var i = StartPoint; i < EndPoint && i < Players.Count; i++)
        {
            var p = Players[i];
            if (i == current)
            {
                p.PlayerObject?.SetActive(true);
                // At most the first two particle systems are played, fewer if the list is shorter.
                for (var k = 0; k < 2 && k < Particles.Count; k++) Particles[k].Play();
                ui.customizedButton?.SetActive(p.Customization);
            }
            else p.PlayerObject?.SetActive(false);
        }
        if (CurrnetClass == 1)
        {
            Log.Info((current - 9).ToString(CultureInfo.InvariantCulture));
            // For class 1, current 11 gives colour index 2. An index outside the colour list
            // leaves the wall as it is.
            var k = current - 9;
            if (k >= 0 && k < AClassCarColors.Count) WallColour?.Invoke(AClassCarColors[k]);
        }
        if (Shown is not { } car) return;
        if (carName is not null) carName.Value = car.playerStats;

        // Only one way to buy is shown. Coins win over gems and gems over the video when a car has
        // several flags set, the same order that buyPlayer follows.
        if (car.UnlockThroughCoins) Show(coins: true, gems: false, video: false);
        else if (car.UnlockThroughGems) Show(coins: false, gems: true, video: false);
        else Show(coins: false, gems: false, video: car.UnlockThroughWatchVideo);
        if (ui.playerPrice is not null) ui.playerPrice.Value = Strings.Score(car.CoinsPrice);

        // Has to precede the lock test, because it refreshes car.Locked from the preferences.
        checkPlayerPurchasing();
        if (car.Locked)
        {
            ui.PlayBtn?.GameObject.SetActive(false);
            SetUnlockAll(true);
            ui.priceObject?.SetActive(true);
            // Overrides the state given to the button in the loop above.
            if (ifCustomization) ui.customizedButton?.SetActive(false);
        }
        else
        {
            ui.PlayBtn?.GameObject.SetActive(true);
            // Takes back the buy button chosen above, since an owned car has nothing to sell.
            Show(coins: false, gems: false, video: false);
            ui.priceObject?.SetActive(false);
            SetUnlockAll(false);
            ui.customizedButton?.SetActive(car.Customization);
        }

        if (current == StartPoint)
        {
            ui.PrevBtn?.SetActive(false);
            // In a class of one car both arrows are hidden: with StartPoint 4 and EndPoint 5, 5 <
            // 5 is false.
            ui.NextBtn?.SetActive(current + 1 < EndPoint);
        }
        else
        {
            ui.PrevBtn?.SetActive(true);
            ui.NextBtn?.SetActive(current + 1 != EndPoint);
        }
    }

    private void Show(bool coins, bool gems, bool video)
    {
        Selection_UI.BuyButton?.GameObject.SetActive(coins);
        Selection_UI.buywithGems?.GameObject.SetActive(gems);
        Selection_UI.buywithWatchVideo?.GameObject.SetActive(video);
    }

    private void SetUnlockAll(bool on)
    {
        if (Selection_UI.unlockAllPlayersBtn is not { } button) return;
        // This disables the image and not its object, so the first child has to be switched
        // separately.
        button.Enabled = on;
        if (button.Transform.ChildCount > 0) button.Transform.GetChild(0).GameObject.SetActive(on);
    }

    /// <summary>Re-reads which cars are owned; car 0 and car <see cref="AClassStart"/> keep their designer lock.</summary>
    public void checkPlayerPurchasing()
    {
        for (var i = 1; i < Players.Count; i++)
        {
            if (i == AClassStart) continue;
            // Replaces the designer's Locked value: any stored text other than Purchased, or none,
            // means locked.
            Players[i].Locked = Preferences.Plain.GetString(TemplateKeys.UnlockedPlayerPrefix + Players[i].playerID) != Purchased;
        }
    }

    /// <summary>Buys the shown car with coins or gems; a car that cannot be paid takes nothing.</summary>
    public void buyPlayer()
    {
        if (Shown is not { } car) return;
        var save = ZK_SaveData.Instance;
        // A negative price counts as 0, so a purchase cannot add coins or gems.
        var price = Math.Max(0, car.CoinsPrice);
        if (car.UnlockThroughCoins)
        {
            if (save.Coins < price)
            {
                NoCoins?.SetActive(true);
                return;
            }
            save.Coins -= price;
        }
        else if (car.UnlockThroughGems)
        {
            // Too few gems ends without a message; the NoCoins object belongs to the coin branch.
            if (save.Gems < price) return;
            save.Gems -= price;
        }
        else return;
        // Reached only after payment. A car with neither the coin nor the gem flag has already
        // returned and is obtained through buyWithWatchVideo.
        Own(car);
    }

    /// <summary>The reward of the watch-video button: the shown car is owned.</summary>
    public void buyWithWatchVideo()
    {
        if (Shown is { } car) Own(car);
    }

    private void Own(PlayerAttributes car)
    {
        // Stored before GetPlayerInfo runs, because that re-reads the lock from the preferences
        // and would show the car as locked again.
        Preferences.Plain.SetString(TemplateKeys.UnlockedPlayerPrefix + car.playerID, Purchased);
        Preferences.Plain.Save();
        // Needed for car 0 and the AClassStart car, whose flag checkPlayerPurchasing does not
        // refresh.
        car.Locked = false;
        GetPlayerInfo();
        ZK_SoundManager.PlayButton();
    }

    public void unlockAllPlayers()
    {
        // Writes only the stored values; the Locked flags follow when GetPlayerInfo re-reads them.
        foreach (var p in Players) Preferences.Plain.SetString(TemplateKeys.UnlockedPlayerPrefix + p.playerID, Purchased);
        Preferences.Plain.Save();
        GetPlayerInfo();
    }

    public void PlayLevel()
    {
        LogEvent("PS_Select_Pressed");
        ZK_SoundManager.PlayButton();
        handler?.ShowInt(PlayAfterAd, false);
    }

    public void PlayAfterAd()
    {
        // Stores the index in Players, not the car's playerID.
        ZK_SaveData.Instance.finalPlayer = current;
        Selection_UI.LoadingScreen?.SetActive(true);
        StartSequence(LevelStart());
        LogEvent("MP_CarSelection_" + current.ToString(CultureInfo.InvariantCulture));
        handler?.LoadInterstitialAd();
    }

    private IEnumerator LevelStart()
    {
        LoadScene.SceneName = NextScene.ToString();
        async = SceneManager.LoadSceneAsync(LoadScene.SceneName);
        // Without a load operation there is nothing to wait for, so the sequence ends.
        if (async is null) yield break;
        yield return async;
    }

    public void BackBtn()
    {
        ZK_SoundManager.PlayButton();
        handler?.ShowInt(AfterAd, false);
    }

    public void AfterAd()
    {
        Selection_UI.LoadingScreen?.SetActive(true);
        SceneManager.LoadScene(PreviousScene.ToString());
        handler?.LoadInterstitialAd();
    }

    public void cutmizationActive()
    {
        ZK_SoundManager.PlayButton();
        // Set before the event, so that its listeners can already read the car to customise.
        CurrentCarIndex = current;
        onCustomization.Invoke();
    }

    public void loadAd() => handler?.LoadInterstitialAd();

    public void LogEvent(string msg) => Admob_LogHelper.LogGAEvent(msg);

    public void playBtnSound() => ZK_SoundManager.PlayButton();

    protected override void Update()
    {
        if (Shown is not { } car) return;
        // The share of the remaining gap closed on each update. At normal time scale a bar going
        // from 0 to 1 reaches 0.3 and then 0.51; at scale 0 it stands still.
        var f = GameMath.Clamp01(0.3f * Time.TimeScale);
        Fill(Selection_UI.Speed_Bar, car.Speed / 100f, f);
        // The handling bar is fed from Health, as the class has no separate handling value.
        Fill(Selection_UI.Handling_Bar, car.Health / 100f, f);
        Fill(Selection_UI.Acceleration_Bar, car.Acceleration / 100f, f);
        if (defaultPosition && mainCamera is not null && cameraDefaultPosition is not null)
        {
            // At normal time scale the camera covers half of the remaining way on each update, and
            // only while defaultPosition is true.
            var t = GameMath.Clamp01(0.5f * Time.TimeScale);
            mainCamera.Transform.Position = Vec.Lerp(mainCamera.Transform.Position, cameraDefaultPosition.Position, t);
            mainCamera.Transform.Rotation = Rotation.Slerp(mainCamera.Transform.Rotation, cameraDefaultPosition.Rotation, t);
        }
    }

    private static void Fill(Image? bar, float target, float f)
    {
        // Moves by a fraction of the difference, so the bar slows down near the target and, with f
        // at most 1, does not overshoot it.
        if (bar is not null) bar.FillAmount += (target - bar.FillAmount) * f;
    }
}
