using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Menus.Leaderboard;

/// <summary>
/// The local leaderboard: the player's best score of every place of the quick-play tracks (the best of the
/// place's tracks), best first, and their sum. There is no online ranking: its area stays hidden.
/// </summary>
public class LeaderboardManager : Behaviour
{
    public Dictionary<string, int> trackName_bestScore_Dict = new(StringComparer.Ordinal);
    public GameObject? scoresPanel;
    public Text? totalScoreText;
    public GameObject? worldRankingPanel;
    public Text? worldRankingText;

    protected override void Start()
    {
        worldRankingPanel?.SetActive(false);
        BuildMap();
        FillRows();
    }

    private void BuildMap()
    {
        var database = Database.Instance;
        var records = GameProgress.instance?.AllData.tracks;
        if (database is null) return;
        var texts = LocalizationManager.Instance;
        foreach (var place in Enum.GetValues<TrackName>())
        {
            // A place without a track has no score to list; the later places still are.
            var tracks = database.allTracks.Where(t => t.track.trackName == place).ToList();
            if (tracks.Count == 0) continue;
            var best = 0;
            foreach (var track in tracks)
            {
                var id = track.track.jsonProperties.id;
                var record = records?.FirstOrDefault(r => r.id == id);
                if (record is not null && record.bestScore > best) best = record.bestScore;
            }
            var key = texts.GetLocalizedText(tracks[0].track.worldName.ToString()) + " " + texts.GetLocalizedText(place.ToString());
            trackName_bestScore_Dict.TryAdd(key, best);
        }
    }

    private void FillRows()
    {
        // A stable sort: equal scores keep the order the places were added in.
        var entries = trackName_bestScore_Dict.OrderByDescending(e => e.Value).ToList();
        var rows = scoresPanel?.GetComponentsInChildren<LeaderboardTrackInfo>(includeInactive: true) ?? [];
        for (var i = 0; i < rows.Length && i < entries.Count; i++) rows[i].Init(entries[i].Key, entries[i].Value);
        var total = entries.Sum(e => (long)e.Value);
        if (totalScoreText is not null) totalScoreText.Value = Strings.Score((int)Math.Min(total, int.MaxValue));
    }

    /// <summary>Asks for an online ranking: there is none.</summary>
    public void GetLeaderboardRanking()
    {
    }

    public void SetWorldRanking(int _rank, long _score)
    {
        if (_rank <= 0) return;
        worldRankingPanel?.SetActive(true);
        if (worldRankingText is not null) worldRankingText.Value = _rank.ToString(CultureInfo.InvariantCulture);
    }
}
