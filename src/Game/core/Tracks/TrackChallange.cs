using Engine.Logging;

namespace Game.Core.Tracks;

/// <summary>A challenge of a career track; its status lives in the track's career record.</summary>
public class TrackChallange : Challange_Base
{
    public int challangeIndex;
    public ChallangeRequirement[] _requirements = Array.Empty<ChallangeRequirement>();
    public ChallangeReward _reward = new();

    public int ChallangeIndex
    {
        get => challangeIndex;
        set => challangeIndex = value;
    }

    public override ChallangeReward reward => _reward;

    public override ChallangeRequirement[] requirements => _requirements;

    public override LockStatus GetStatusOfChallange(int seasonIndex, int trackIndex)
    {
        var statuses = Statuses(seasonIndex, trackIndex);
        return statuses is not null && challangeIndex >= 0 && challangeIndex < statuses.Count ? statuses[challangeIndex] : LockStatus.Locked;
    }

    public override void SetStatus(int seasonIndex, int trackIndex, LockStatus status)
    {
        var statuses = Statuses(seasonIndex, trackIndex);
        if (statuses is null || challangeIndex < 0 || challangeIndex >= statuses.Count)
        {
            // The save keeps two statuses per track; a third challenge has nowhere to go.
            Log.Warning($"Challenge {challangeIndex} of season {seasonIndex}, track {trackIndex} has no saved status.");
            return;
        }
        statuses[challangeIndex] = status;
    }

    public override void SaveRewards() => throw new NotImplementedException();

    /// <summary>The names of all requirements with their amounts, one per line, joined by the "AND" text.</summary>
    public string GetNamesOfAllRequirements()
    {
        var separator = "\n" + LocalizationManager.Instance.GetLocalizedText("AND") + " ";
        return string.Join(separator, _requirements.Select(r => r.GetLocalizedNameWithAmountsApplied()));
    }

    private static List<LockStatus>? Statuses(int seasonIndex, int trackIndex)
    {
        var seasons = GameProgress.instance?.AllCareer_Data.seasonList;
        if (seasons is null || seasonIndex < 0 || seasonIndex >= seasons.Count) return null;
        var tracks = seasons[seasonIndex].trackList;
        return trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex].challanges : null;
    }
}
