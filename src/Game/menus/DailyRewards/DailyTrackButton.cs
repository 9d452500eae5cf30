using Engine.Core;
using Engine.UI;

namespace Game.Menus.DailyRewards;

/// <summary>The home screen's track-of-the-day button: it opens today's track in the track panel.</summary>
public class DailyTrackButton : Behaviour
{
    public Text? dailyTrackText;

    /// <summary>Shows the button's caption in the current language.</summary>
    public void Init()
    {
        if (dailyTrackText is not null) dailyTrackText.Value = LocalizationManager.Instance.GetLocalizedText("TRACK_OF_THE_DAY");
    }

    /// <summary>Opens today's track in the track panel; with no track of the day offered it does nothing.</summary>
    public void OpenTrackPanel()
    {
        var index = GameManager.Instance?.dailyTrackIndex ?? -1;
        var tracks = Database.Instance?.allTracks;
        if (index == -1 || tracks is null || index >= tracks.Count) return;
        AudioManager.instance?.PlayButtonSFX();
        var root = Transform.Root;
        var selector = root.Find(TrackButton.TrackSelectPanelName)?.GameObject.GetComponent<TrackSelector>();
        if (selector is null) return;
        selector.GameObject.SetActive(true);
        selector.Init(tracks[index]);
        root.Find(TrackSelector.TrackListPanelName)?.GameObject.SetActive(false);
    }
}
