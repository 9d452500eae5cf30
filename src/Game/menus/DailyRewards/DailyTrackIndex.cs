namespace Game.Menus.DailyRewards;

/// <summary>Which quick-play track is the track of the day.</summary>
public static class DailyTrackIndex
{
    /// <summary>
    /// The catalogue index of the day's track: among the <c>CLASSIC</c> tracks in catalogue order, the one at
    /// (3 x day of the month + 1) mod their number; -1 when the catalogue has none.
    /// </summary>
    public static int For(IReadOnlyList<Track_SO> allTracks, int dayOfMonth)
    {
        var classic = new List<int>();
        for (var i = 0; i < allTracks.Count; i++)
            if (allTracks[i].track.raceType == RaceType.CLASSIC) classic.Add(i);
        if (classic.Count == 0) return -1;
        return classic[(3 * dayOfMonth + 1) % classic.Count];
    }
}
