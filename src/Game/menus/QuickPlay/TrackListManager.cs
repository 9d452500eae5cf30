/*
 * Fills a ready-made set of track cards with the tracks of one race type and scrolls the row
 * sideways to the daily track. Init hides the cards, then walks the catalogue once, adding each
 * matching id to trackIDs and initialising the next card in step, so an id's position in the list
 * is also its card's index. The scroll step relies on that match, so it has to come after the
 * fill.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.UI;

namespace Game.Menus.QuickPlay;

/// <summary>The list of every track of one race type ("Track List Panel"), scrolled to the track of the day when one is given.</summary>
public class TrackListManager : Behaviour, IBackHandler
{
    public Image? raceTypeIcon;
    public Text? gameTypeNameText;
    public Text? gameTypeInfoText;
    public List<int> trackIDs = new();
    public TrackButton[] buttons = [];
    public ScrollRect? scrollRect;

    protected override void Awake()
    {
        if (buttons.Length == 0 && scrollRect?.Content is { } content) buttons = content.GameObject.GetComponentsInChildren<TrackButton>();
    }

    public void Init(RaceType raceType, int dailyTrackId)
    {
        GameObject.SetActive(true);
        trackIDs.Clear();
        // Clears cards left from an earlier race type; TrackButton.Init shows again each one it
        // fills.
        foreach (var card in buttons) card.GameObject.SetActive(false);
        var next = 0;
        if (Database.Instance is { } database)
            foreach (var track in database.allTracks)
            {
                if (track.track.raceType != raceType) continue;
                trackIDs.Add(track.track.jsonProperties.id);
                // Tracks beyond the last card keep their id in trackIDs but get no card.
                if (next < buttons.Length) buttons[next++].Init(track.track.jsonProperties.id);
            }
        if (GameConstants.instance is { } constants && constants.raceTypeDict.TryGetValue(raceType, out var info))
        {
            if (raceTypeIcon is not null) raceTypeIcon.Sprite = info.icon;
            if (gameTypeNameText is not null) gameTypeNameText.Value = LocalizationManager.Instance.GetLocalizedText(info._name);
            if (gameTypeInfoText is not null) gameTypeInfoText.Value = LocalizationManager.Instance.GetLocalizedText(info.info);
        }
        if (scrollRect?.Content is { } content)
        {
            // An id of -1 means no daily track and leaves the content at x = 300; a card at x =
            // 500 moves it to -200.
            var x = dailyTrackId == -1 ? 0f : GetDailyTrackXPosition(dailyTrackId);
            content.AnchoredPosition = new Vector2(300f - x, content.AnchoredPosition.Y);
        }
    }

    private float GetDailyTrackXPosition(int dailyTrackId)
    {
        var at = trackIDs.IndexOf(dailyTrackId);
        // The index is -1 when the daily track has another race type, and the child count guards
        // GetChild when there are more ids than children.
        if (at < 0 || scrollRect?.Content is not { } content || at >= content.Transform.ChildCount)
        {
            Log.Info("NO daily track");
            return 0f;
        }
        return content.Transform.GetChild(at).LocalPosition.X;
    }

    public bool OnBack()
    {
        if (!GameObject.ActiveInHierarchy) return false;
        Close();
        return true;
    }

    /// <summary>The list's back button.</summary>
    public void Close()
    {
        AudioManager.instance?.PlayButtonSFX();
        GameObject.SetActive(false);
    }
}
