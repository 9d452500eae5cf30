/*
 * Pairs prize rows with a career track's challenges by index, and leaves the rows untouched for
 * another kind of track.
 */
namespace Game.Menus.Career;

/// <summary>The career track panel's prize rows, one per challenge.</summary>
public class TrackPrizeListCareer : Engine.Core.Behaviour
{
    public TrackPrizeCareer[] trackPrizesList = [];

    public void Init(Track_SO _track_SO)
    {
        if (_track_SO is not Track_Career_SO track) return;
        // Stops at the shorter list, so surplus rows keep their previous content.
        for (var i = 0; i < trackPrizesList.Length && i < track.challanges.Count; i++)
            trackPrizesList[i].Init(track.challanges[i], track.GetStatusOfChallange(i));
    }
}
