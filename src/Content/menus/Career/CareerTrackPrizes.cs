using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Menus.Career;

/// <summary>The career form of the track panel: its challenge rows, and the panel's parts it shares with the quick-play form.</summary>
public static class CareerTrackPrizes
{
    /// <summary>Two challenge rows (prize icon and amount, star, what it asks) in the prize panel's "Career Prizes".</summary>
    public static TrackPrizeListCareer Build(GameObject holder)
    {
        var list = holder.AddComponent<TrackPrizeListCareer>();
        var rows = new TrackPrizeCareer[2];
        for (var i = 0; i < rows.Length; i++)
        {
            // The left part of the prize panel; the item prize keeps its place on the right.
            var row = UiKit.Rect(i == 0 ? "Main Mission Prize" : "Bonus Mission Prize", holder, new Vector2(0f, 1f), new Vector2(500f, 46f),
                new Vector2(260f, -58f - i * 50f));
            var prize = row.AddComponent<TrackPrizeCareer>();
            prize.starImage = UiBuild.Image(UiKit.Rect("Star", row, new Vector2(0f, 0.5f), new Vector2(40f, 40f), new Vector2(30f, 0f)), Color.White);
            prize.challangeReqText = UiKit.Label(UiKit.Rect("Requirement", row, new Vector2(0f, 0.5f), new Vector2(300f, 46f), new Vector2(210f, 0f)), "",
                UiFonts.Caption, alignment: TextAnchor.MiddleLeft, bold: false);
            prize.rewardIcon = UiBuild.Image(UiKit.Rect("Reward Icon", row, new Vector2(1f, 0.5f), new Vector2(36f, 36f), new Vector2(-150f, 0f)), Color.White);
            prize.rewardIcon.PreserveAspect = true;
            prize.rewardAmountText = UiKit.Label(UiKit.Rect("Amount", row, new Vector2(1f, 0.5f), new Vector2(90f, 46f), new Vector2(-82f, 0f)), "",
                UiFonts.Body, UiPalette.Gold, TextAnchor.MiddleLeft);
            rows[i] = prize;
        }
        list.trackPrizesList = rows;
        return list;
    }

    /// <summary>The career form shows the same panel: it takes the quick-play form's references.</summary>
    public static void CopyFields(TrackSelector from, TrackSelectorCareer to)
    {
        to.startText = from.startText;
        to.lockPanel = from.lockPanel;
        to.priceText = from.priceText;
        to.currencyIcon = from.currencyIcon;
        to.raceTypeImage = from.raceTypeImage;
        to.trackImage = from.trackImage;
        to.krokiImage = from.krokiImage;
        to.trackNameText = from.trackNameText;
        to.tarckLengthText = from.tarckLengthText;
        to.lapText = from.lapText;
        to.tireIcon = from.tireIcon;
        to.tireSpendText = from.tireSpendText;
        to.raceTypeText = from.raceTypeText;
        to.bestScoreText = from.bestScoreText;
        to.prizePanel = from.prizePanel;
        to.dailyTrackPanel = from.dailyTrackPanel;
        to.watchVideoButton = from.watchVideoButton;
        to.trackRewardUI = from.trackRewardUI;
    }
}
