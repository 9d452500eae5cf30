using Engine.Core;
using Engine.UI;

namespace Game.Menus.Career;

/// <summary>
/// The career screen (scene object "Career Missons Map Panel"): the column of season buttons and one page per
/// season with its map. It opens at the latest open season; a season button shows another one.
/// </summary>
public class CareerPanel : Panel
{
    public UIContent[] seasonPanels = [];
    public VerticalLayoutGroup? seasonButtonsContent;
    public SeasonButtonManager[] seasonButtons = [];
    public int selectedSeason = -1;
    public float seasonButtonHeight;

    public SeasonButtonManager[] SeasonButtons => seasonButtons;

    private CareerMapManager? Map => GetComponent<CareerMapManager>();

    protected override void Awake()
    {
        if (seasonButtonsContent is not null)
            seasonButtons = seasonButtonsContent.GetComponentsInChildren<SeasonButtonManager>(true);
        seasonPanels = GetComponentsInChildren<SlideImage>(true).Select(s => s.GetComponent<UIContent>()).OfType<UIContent>().ToArray();
        if (seasonButtons.Length > 0)
            seasonButtonHeight = RectTransform.Of(seasonButtons[0].GameObject).SizeDelta.Y + (seasonButtonsContent?.Spacing ?? 0f);
        var seasons = Database.Instance?.allCareerSeasons;
        if (seasons is null) return;
        for (var i = 0; i < seasons.Count && i < seasonButtons.Length; i++)
        {
            seasonButtons[i].careerPanel = this;
            seasonButtons[i].Init(i);
        }
    }

    /// <summary>Opens the career at the latest season that is open (season 0 when none is).</summary>
    public void InitCareerPanelWithSeason()
    {
        selectedSeason = -1;
        var seasons = Database.Instance?.allCareerSeasons;
        var active = 0;
        if (seasons is not null)
            for (var i = seasons.Count - 1; i >= 0; i--)
                if (seasons[i].GetStatus() != LockStatus.Locked)
                {
                    active = i;
                    break;
                }
        ActivateSeason(active);
        if (active < seasonButtons.Length) seasonButtons[active].Toggle?.SetIsOnWithoutNotify(true);
        if (seasonButtonsContent is not null)
        {
            var column = RectTransform.Of(seasonButtonsContent.GameObject);
            column.AnchoredPosition = new System.Numerics.Vector2(column.AnchoredPosition.X, seasonButtonHeight * Math.Max(0, selectedSeason - 2));
        }
    }

    /// <summary>The scene object of the season track list.</summary>
    public const string SeasonTrackPanelName = "Season Track Panel";

    /// <summary>Bound to the map's list button: the shown season as a row of track cards.</summary>
    public void OpenTrackList()
    {
        var router = Transform.Root.GameObject.GetComponent<StateMachine_MainMenu>();
        router?.SeasonTrackSelect_Action();
        Transform.Root.Find(SeasonTrackPanelName)?.GameObject.GetComponent<SeasonTrackListManager>()?.Init(Math.Max(0, selectedSeason));
    }

    /// <summary>Shows one season's page and builds its map; the season already shown stays as it is.</summary>
    public void ActivateSeason(int index)
    {
        if (index == selectedSeason || index < 0 || index >= seasonPanels.Length) return;
        for (var i = 0; i < seasonPanels.Length; i++)
        {
            seasonPanels[i].GameObject.SetActive(i == index);
            if (i == index && seasonPanels[i].GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
        }
        selectedSeason = index;
        Map?.ChoseSeason(index);
    }
}
