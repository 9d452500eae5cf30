/*
 * Fills one prize row in either of two shapes, a money amount or a named item, switching the other
 * shape's texts off so the same row can serve both. TrackRewardUI asks for the money shape on one
 * row and the item shape on another.
 */
using Engine.UI;

namespace Game.Menus.QuickPlay;

/// <summary>One prize row of the track panel: the race-end money, or the item prize (a card for quick play).</summary>
public class TrackPrize : Engine.Core.Behaviour
{
    public Text? rewardName;
    public Image? rewardImage;
    public Text? currencyPrice;
    public Image? currencyIcon;

    public void Init(bool isBaseMoneyReward, Track_SO _track_SO)
    {
        if (isBaseMoneyReward)
        {
            // The price text's parent is switched rather than the text, so everything grouped
            // under it appears and disappears together.
            currencyPrice?.Transform.Parent?.GameObject.SetActive(true);
            rewardName?.GameObject.SetActive(false);
            if (currencyPrice is not null) currencyPrice.Value = Strings.Score(_track_SO.EndGameMoneyReward);
            if (currencyIcon is not null) currencyIcon.Sprite = GameConstants.instance?.CurrencyIcon(CurrencyInGame1.Money);
            if (rewardImage is not null) rewardImage.Sprite = GameConstants.RewardInfoOf(RewardTypes.Money)?.bigImage;
            return;
        }
        currencyPrice?.Transform.Parent?.GameObject.SetActive(false);
        rewardName?.GameObject.SetActive(true);
        RewardTypes type;
        switch (_track_SO.gameMode)
        {
            // A career track names its own reward type, while quick play shows the card kind for
            // every track.
            case GameMode.CAREER: type = _track_SO.GetRewardType(); break;
            case GameMode.QUICK_PLAY: type = RewardTypes.Random_Reward_Card; break;
            default:
                if (rewardImage is not null) rewardImage.Sprite = null;
                return;
        }
        var info = GameConstants.RewardInfoOf(type);
        if (rewardImage is not null) rewardImage.Sprite = info?.bigImage;
        // A kind without display data gives an empty name and no picture.
        if (rewardName is not null) rewardName.Value = info is null ? "" : LocalizationManager.Instance.GetLocalizedText(info._name);
    }
}
