/*
 * Fills the track list of one season and scrolls it to the furthest open track. Init collects the
 * cards once, hides them, lets each needed card fill itself, then writes the star totals and works
 * out the scroll position. The cards come before the search for the open track because filling a
 * card can unlock its track.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Menus.Career;

/// <summary>A season as a row of track cards: its name and line, its stars, one card per track, scrolled to the current track.</summary>
public class SeasonTrackListManager : Behaviour
{
    public bool alreadyInit;
    public Text? seasonNameText;
    public Text? seasonInfoText;
    public Text? totalStarText;
    public Text? seasonStarText;
    public SeasonTrackButton[] buttons = [];
    public Career_Season_SO? season_SO;
    public ScrollRect? scrollRect;

    /// <summary>Stars earned so far: the main and bonus missions done, over every season or in one.</summary>
    public static int EarnedStars(Career_Season_SO season) => season.GetMainMisisonEarnedCount() + season.GetBonusMisisonEarnedCount();

    public static int EarnedStars() => Database.Instance?.allCareerSeasons.Sum(EarnedStars) ?? 0;

    public void Init(int _seasonIndex)
    {
        scrollRect ??= GetComponentInChildren<ScrollRect>(true);
        // Collected only while the array is empty: the search passes over inactive cards, and the
        // loop below turns cards off.
        if (buttons.Length == 0 && scrollRect?.Content is { } content)
            buttons = content.GameObject.GetComponentsInChildren<SeasonTrackButton>(false);
        var seasons = Database.Instance?.allCareerSeasons;
        if (seasons is null || _seasonIndex < 0 || _seasonIndex >= seasons.Count) return;
        season_SO = seasons[_seasonIndex];
        if (seasonNameText is not null) seasonNameText.Value = season_SO.SeasonName;
        if (seasonInfoText is not null) seasonInfoText.Value = season_SO.SeasonInfo;
        // Cards beyond the season's track count stay hidden; five tracks on eight cards leave
        // three off.
        foreach (var button in buttons) button.GameObject.SetActive(false);
        for (var t = 0; t < season_SO.careerTracks.Count && t < buttons.Length; t++) buttons[t].Init(_seasonIndex, t);
        var total = GameProgress.instance?.TotalMaximumAvailableStars ?? 0;
        if (totalStarText is not null) totalStarText.Value = EarnedStars() + "/" + total;
        if (seasonStarText is not null) seasonStarText.Value = EarnedStars(season_SO) + "/" + season_SO.GetTotalStarsMaxAvailableOnThisSeason();
        alreadyInit = true;
        GameObject.SetActive(true);

        var current = 0;
        // Searching from the end finds the last track that is not locked; if all are locked,
        // current stays 0.
        for (var t = season_SO.careerTracks.Count - 1; t >= 0; t--)
            if (season_SO.careerTracks[t].GetStatus() != LockStatus.Locked)
            {
                current = t;
                break;
            }
        if (scrollRect?.Content is { } rect && current < rect.Transform.ChildCount)
        {
            var x = RectTransform.Of(rect.Transform.GetChild(current).GameObject).AnchoredPosition.X;
            // Shifts the content so the current card lands at 750: a card at x = 1000 puts the
            // content at -250. This relies on the content's children being in track order.
            rect.AnchoredPosition = new System.Numerics.Vector2(750f - x, rect.AnchoredPosition.Y);
        }
    }
}
