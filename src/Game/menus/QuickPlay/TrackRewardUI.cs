using Engine.Core;

namespace Game.Menus.QuickPlay;

/// <summary>The prizes of the track panel: the money row and the item row for quick play; the career's list for a career track.</summary>
public class TrackRewardUI : Behaviour
{
    public TrackPrize? trackPrizeCurrency;
    public TrackPrize? trackPrizeCrateOrSurprizeCard;

    /// <summary>The career's prize list (its own form fills it).</summary>
    public GameObject? trackPrizeListCareer;
    public GameObject? plusSign_1;
    public GameObject? plusSign_2;

    public void Init(Track_SO _track_SO, bool isTrackCareer)
    {
        trackPrizeCurrency?.GameObject.SetActive(!isTrackCareer);
        plusSign_1?.SetActive(!isTrackCareer);
        trackPrizeListCareer?.SetActive(isTrackCareer);
        plusSign_2?.SetActive(isTrackCareer);
        if (!isTrackCareer) trackPrizeCurrency?.Init(true, _track_SO);
        trackPrizeCrateOrSurprizeCard?.Init(false, _track_SO);
    }
}
