using Engine.Core;

namespace Game.Menus.QuickPlay;

/// <summary>One world's page of the quick-play pager with its track cards, filled in catalogue order.</summary>
public class WorldContainer : Behaviour
{
    public WorldName worldName;
    public TrackButton[] trackButtons = [];

    /// <summary>The next free card.</summary>
    public int index;

    /// <summary>Finds every card of the page (inactive ones too) and hides them all.</summary>
    public void Init()
    {
        trackButtons = GetComponentsInChildren<TrackButton>(includeInactive: true);
        foreach (var button in trackButtons) button.GameObject.SetActive(false);
        index = 0;
    }

    /// <summary>Fills the next free card with the track <paramref name="id"/>; a track beyond the page's cards is not shown.</summary>
    public void AddTrack(int id)
    {
        if (index < trackButtons.Length) trackButtons[index].Init(id);
        index++;
    }
}
