using Engine.Core;

namespace Game.Core.Common;

/// <summary>
/// The game's publish/subscribe hub. Each event is a subscription list ("On" + name), a handler type
/// (name + "Action") and a raise operation named after the event.
/// Delivery: a raise calls the handlers one after another on the raiser's call, in subscription order,
/// over the list as it stood when the raise began; without subscribers it does nothing. Subscribing
/// appends (twice subscribed runs twice); unsubscribing removes the last equal handler (same object and
/// method) and ignores one that is not there. Every change builds a new list and swaps it in with a
/// compare-and-swap, retried until it holds, so a raise under way keeps its list: handlers may leave or
/// join during a raise and that changes the next raise only.
/// </summary>
public static class EventManager
{
    static EventManager() => Statics.Register(ClearAll);

    public delegate void DriftEndedAction(bool success, int instantScore);
    public delegate void CarLoadedAction(Component vehicleController);
    public delegate void PilotLoadedAction(ModPartsOnPilot modPartsOnPilot);
    public delegate void GameOverAction(bool isGameFinishedSuccessfully, RaceFinishDetail raceFinishDetail);
    public delegate void SlalomFlagEnteredAction(Transform gateTransform, Component col);
    public delegate void TireSpendAction(RaceType raceType);
    public delegate void UpdateTireSlidersAction();
    public delegate void RaceStartedAction();
    public delegate void RaceLoadedAction();
    public delegate void CarCrashedAction();
    public delegate void TimeIsUpAction();
    public delegate void CarInWaterAction();
    public delegate void RewardClaimButtonClickedAction();
    public delegate void MoneyChangeAction(int totalValue, CurrencyInGame1 currency);
    public delegate void ItemPurchasedAction(Modification? mod);
    public delegate void ItemAddedIntoBasketAction(Modification selectedModification, LockStatus lockStatus);
    public delegate void ShowPopUpAction(PopUpType popUpType, Base_PopUpEventArgumentsBase arguments);
    public delegate void ShowDailyRewardClaimPopupAction(PopUpType popUpType, Base_PopUpEventArgumentsBase arguments);
    public delegate void SettingsChangedAction();
    public delegate void InsufficientCardsArePaidWithGoldAction(bool isItPaid, int goldPaid);
    public delegate void PleaseWaitAction(bool isActive);
    public delegate void InAppItemPurchasedAction();
    public delegate void InsufficientPopUpButtonAction(CurrencyInGame1 currency);

    /// <summary>Heard when a drift has ended: success when its points are banked; instantScore is the drift's points times the combo, truncated.</summary>
    public static event DriftEndedAction? OnDriftEnded;

    /// <summary>Raises <see cref="OnDriftEnded"/>.</summary>
    public static void DriftEnded(bool success, int instantScore) => OnDriftEnded?.Invoke(success, instantScore);

    /// <summary>Heard when a car instance in this scene is ready; the argument is that car's vehicle controller.</summary>
    public static event CarLoadedAction? OnCarLoaded;

    /// <summary>Raises <see cref="OnCarLoaded"/>.</summary>
    public static void CarLoaded(Component vehicleController) => OnCarLoaded?.Invoke(vehicleController);

    /// <summary>Heard when a pilot model instance is ready; the argument is its mod-parts component.</summary>
    public static event PilotLoadedAction? OnPilotLoaded;

    /// <summary>Raises <see cref="OnPilotLoaded"/>.</summary>
    public static void PilotLoaded(ModPartsOnPilot modPartsOnPilot) => OnPilotLoaded?.Invoke(modPartsOnPilot);

    /// <summary>Heard when the race has ended; the detail says why when it did not finish.</summary>
    public static event GameOverAction? OnGameOver;

    /// <summary>Raises <see cref="OnGameOver"/>.</summary>
    public static void GameOver(bool isGameFinishedSuccessfully, RaceFinishDetail raceFinishDetail) => OnGameOver?.Invoke(isGameFinishedSuccessfully, raceFinishDetail);

    /// <summary>Heard when the car entered a slalom gate; col is the car's collider.</summary>
    public static event SlalomFlagEnteredAction? OnSlalomFlagEntered;

    /// <summary>Raises <see cref="OnSlalomFlagEntered"/>.</summary>
    public static void SlalomFlagEntered(Transform gateTransform, Component col) => OnSlalomFlagEntered?.Invoke(gateTransform, col);

    /// <summary>Heard when tyres are spent for a race of that type.</summary>
    public static event TireSpendAction? OnTireSpend;

    /// <summary>Raises <see cref="OnTireSpend"/>.</summary>
    public static void TireSpend(RaceType raceType) => OnTireSpend?.Invoke(raceType);

    public static event UpdateTireSlidersAction? OnUpdateTireSliders;

    /// <summary>Raises <see cref="OnUpdateTireSliders"/>.</summary>
    public static void UpdateTireSliders() => OnUpdateTireSliders?.Invoke();

    /// <summary>Heard when the start countdown reached "GO".</summary>
    public static event RaceStartedAction? OnRaceStarted;

    /// <summary>Raises <see cref="OnRaceStarted"/>.</summary>
    public static void RaceStarted() => OnRaceStarted?.Invoke();

    /// <summary>Heard when a race scene has finished loading.</summary>
    public static event RaceLoadedAction? OnRaceLoaded;

    /// <summary>Raises <see cref="OnRaceLoaded"/>.</summary>
    public static void RaceLoaded() => OnRaceLoaded?.Invoke();

    /// <summary>Heard when the car hit something or fell into water.</summary>
    public static event CarCrashedAction? OnCarCrashed;

    /// <summary>Raises <see cref="OnCarCrashed"/>.</summary>
    public static void CarCrashed() => OnCarCrashed?.Invoke();

    /// <summary>Heard when the race time has run out for good.</summary>
    public static event TimeIsUpAction? OnTimeIsUp;

    /// <summary>Raises <see cref="OnTimeIsUp"/>.</summary>
    public static void TimeIsUp() => OnTimeIsUp?.Invoke();

    /// <summary>Heard when the car has fallen into water.</summary>
    public static event CarInWaterAction? OnCarInWater;

    /// <summary>Raises <see cref="OnCarInWater"/>.</summary>
    public static void CarInWater() => OnCarInWater?.Invoke();

    /// <summary>Heard when a reward has been claimed.</summary>
    public static event RewardClaimButtonClickedAction? OnRewardClaimButtonClicked;

    /// <summary>Raises <see cref="OnRewardClaimButtonClicked"/>.</summary>
    public static void RewardClaimButtonClicked() => OnRewardClaimButtonClicked?.Invoke();

    /// <summary>Heard when a balance changed; totalValue is the new balance, not the change.</summary>
    public static event MoneyChangeAction? OnMoneyChange;

    /// <summary>Raises <see cref="OnMoneyChange"/>.</summary>
    public static void MoneyChange(int totalValue, CurrencyInGame1 currency) => OnMoneyChange?.Invoke(totalValue, currency);

    /// <summary>Heard when a modification was bought; null after a basket purchase.</summary>
    public static event ItemPurchasedAction? OnItemPurchased;

    /// <summary>Raises <see cref="OnItemPurchased"/>.</summary>
    public static void ItemPurchased(Modification? mod) => OnItemPurchased?.Invoke(mod);

    /// <summary>Heard when a modification was picked in a garage list, with its button's lock status.</summary>
    public static event ItemAddedIntoBasketAction? OnItemAddedIntoBasket;

    /// <summary>Raises <see cref="OnItemAddedIntoBasket"/>.</summary>
    public static void ItemAddedIntoBasket(Modification selectedModification, LockStatus lockStatus) => OnItemAddedIntoBasket?.Invoke(selectedModification, lockStatus);

    /// <summary>Heard when a request to open a pop-up of that type.</summary>
    public static event ShowPopUpAction? OnShowPopUp;

    /// <summary>Raises <see cref="OnShowPopUp"/>.</summary>
    public static void ShowPopUp(PopUpType popUpType, Base_PopUpEventArgumentsBase arguments) => OnShowPopUp?.Invoke(popUpType, arguments);

    public static event ShowDailyRewardClaimPopupAction? OnShowDailyRewardClaimPopup;

    /// <summary>Raises <see cref="OnShowDailyRewardClaimPopup"/>.</summary>
    public static void ShowDailyRewardClaimPopup(PopUpType popUpType, Base_PopUpEventArgumentsBase arguments) => OnShowDailyRewardClaimPopup?.Invoke(popUpType, arguments);

    /// <summary>Heard when the player saved the settings.</summary>
    public static event SettingsChangedAction? OnSettingsChanged;

    /// <summary>Raises <see cref="OnSettingsChanged"/>.</summary>
    public static void SettingsChanged() => OnSettingsChanged?.Invoke();

    /// <summary>Heard when the answer of the missing-mod-cards pop-up.</summary>
    public static event InsufficientCardsArePaidWithGoldAction? OnInsufficientCardsArePaidWithGold;

    /// <summary>Raises <see cref="OnInsufficientCardsArePaidWithGold"/>.</summary>
    public static void InsufficientCardsArePaidWithGold(bool isItPaid, int goldPaid) => OnInsufficientCardsArePaidWithGold?.Invoke(isItPaid, goldPaid);

    /// <summary>Heard when show or hide the wait overlay.</summary>
    public static event PleaseWaitAction? OnPleaseWait;

    /// <summary>Raises <see cref="OnPleaseWait"/>.</summary>
    public static void PleaseWait(bool isActive) => OnPleaseWait?.Invoke(isActive);

    /// <summary>Heard when an in-app purchase completed.</summary>
    public static event InAppItemPurchasedAction? OnInAppItemPurchased;

    /// <summary>Raises <see cref="OnInAppItemPurchased"/>.</summary>
    public static void InAppItemPurchased() => OnInAppItemPurchased?.Invoke();

    /// <summary>Heard when the OK button of the insufficient-money pop-up, with its currency.</summary>
    public static event InsufficientPopUpButtonAction? OnInsufficientPopUpButtonClicked;

    /// <summary>Raises <see cref="OnInsufficientPopUpButtonClicked"/>.</summary>
    public static void InsufficientPopUpButtonClicked(CurrencyInGame1 currency) => OnInsufficientPopUpButtonClicked?.Invoke(currency);

    /// <summary>Empties every list (the test reset; the game itself never clears them).</summary>
    private static void ClearAll()
    {
        OnDriftEnded = null;
        OnCarLoaded = null;
        OnPilotLoaded = null;
        OnGameOver = null;
        OnSlalomFlagEntered = null;
        OnTireSpend = null;
        OnUpdateTireSliders = null;
        OnRaceStarted = null;
        OnRaceLoaded = null;
        OnCarCrashed = null;
        OnTimeIsUp = null;
        OnCarInWater = null;
        OnRewardClaimButtonClicked = null;
        OnMoneyChange = null;
        OnItemPurchased = null;
        OnItemAddedIntoBasket = null;
        OnShowPopUp = null;
        OnShowDailyRewardClaimPopup = null;
        OnSettingsChanged = null;
        OnInsufficientCardsArePaidWithGold = null;
        OnPleaseWait = null;
        OnInAppItemPurchased = null;
        OnInsufficientPopUpButtonClicked = null;
    }
}
