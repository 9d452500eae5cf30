using Engine.Core;
using Engine.UI;

namespace Game.DevTools.Leftovers;

/// <summary>The older season list on a scroll view: it sets up one season button per career season and writes "0/" and the career's star total.</summary>
public class CareerSeasonsListManager : Behaviour
{
    public Text? totalStarText;
    private SeasonButtonManager[] buttons = Array.Empty<SeasonButtonManager>();

    public SeasonButtonManager[] Buttons => buttons;

    protected override void Awake()
    {
        var content = GetComponent<ScrollRect>()?.Content?.GameObject ?? GameObject;
        buttons = content.GetComponentsInChildren<SeasonButtonManager>(includeInactive: true);
        if (totalStarText is not null) totalStarText.Value = "0/" + (GameProgress.instance?.TotalMaximumAvailableStars ?? 0);
        var seasons = Database.instance?.allCareerSeasons;
        if (seasons is null) return;
        for (var i = 0; i < seasons.Count && i < buttons.Length; i++) buttons[i].Init(i);
    }
}
