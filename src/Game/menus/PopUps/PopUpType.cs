namespace Game.Menus.PopUps;

/// <summary>The pop-up asked for through the ShowPopUp event.</summary>
public enum PopUpType
{
    InsufficientMoney = 0,
    ConfirmModificationExit = 1,
    Loading = 2,
    InsufficientCard = 3,
    InsufficientTire = 4,
    InfoMessage = 5,
    RewardMessage = 6,
    ConflictMessage = 7,
    SelectSaveData = 8,
    BigRewardMessage = 9,
    TimeIsUp = 10,
}
