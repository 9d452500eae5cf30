/*
 * Fills one prize row from a challenge and its lock status; TrackPrizeListCareer calls Init for
 * each row it can pair, and unset widgets are skipped.
 */
using Engine.UI;

namespace Game.Menus.Career;

/// <summary>One challenge in the career track panel: its prize, its star and what it asks.</summary>
public class TrackPrizeCareer : Engine.Core.Behaviour
{
    public Image? rewardIcon;
    public Text? rewardAmountText;
    public Image? starImage;
    public Text? challangeReqText;
    public Text? paragraph;

    public void Init(TrackChallange _trackChallange, LockStatus _lockStatus)
    {
        var constants = GameConstants.instance;
        var reward = _trackChallange.reward;
        if (rewardIcon is not null) rewardIcon.Sprite = constants?.rewardTypeDict.GetValueOrDefault(reward.rewardType)?.smallIcon;
        // A zero or negative amount leaves the text blank rather than showing a number.
        if (rewardAmountText is not null) rewardAmountText.Value = reward.amount > 0 ? Strings.Score(reward.amount) : "";
        // Each status other than Locked asks for the same star sprite.
        if (starImage is not null) starImage.Sprite = constants?.GetStarSprite(_lockStatus != LockStatus.Locked);
        if (challangeReqText is not null) challangeReqText.Value = _trackChallange.GetNamesOfAllRequirements();
    }
}
