using Engine.Logging;

namespace Game.Core.Tracks;

/// <summary>
/// A career track: a track with its season, the car class it needs, its challenges (0 the main mission, 1 the
/// bonus mission) and the stars that unlock it. Its saved state is the live career record at its season and position.
/// </summary>
public class Track_Career_SO : Track_SO
{
    /// <summary>The save keeps two challenge statuses per career track, so a track carries at most two.</summary>
    public const int MaxChallanges = 2;

    /// <summary>Tracks of the first season at positions below this cost no tyres.</summary>
    private const int FreeTireTracksInFirstSeason = 7;

    public int seasonIndex;
    public CarClass carClassNeeded = CarClass.E;
    public List<TrackChallange> challanges = new();

    /// <summary>0 to 3 stars more than the track before needs.</summary>
    public int neededStarsToUnlockTrack;

    public int SeasonIndex
    {
        get => seasonIndex;
        set => seasonIndex = value;
    }

    public List<TrackChallange> Challanges => challanges;

    public int NeededStarsToUnlockTrack => neededStarsToUnlockTrack;

    public override CarClass CarClassNeeded => carClassNeeded;

    public override TrackJson AllDataTrackJson => CareerRecord ?? (TrackJson)track.jsonProperties;

    /// <summary>The live career record, or none before the progress is built or when the indexes are out of range.</summary>
    public CareerTrackJson? CareerRecord
    {
        get
        {
            var seasons = GameProgress.instance?.AllCareer_Data.seasonList;
            if (seasons is null || seasonIndex < 0 || seasonIndex >= seasons.Count) return null;
            var tracks = seasons[seasonIndex].trackList;
            return trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;
        }
    }

    public override GameMode gameMode => GameMode.CAREER;

    public override RewardTypes GetRewardType() => GameConstants.EndGameRewardOf(track.raceType);

    public override LockStatus GetStatus() => AllDataTrackJson.status;

    public override void SetStatus(LockStatus _status) => AllDataTrackJson.status = _status;

    public override int TiresNeededForTrack =>
        seasonIndex == 0 && trackIndex < FreeTireTracksInFirstSeason ? 0 : base.TiresNeededForTrack;

    /// <summary>Counts a race started on the track, in memory; runs when the race scene loads.</summary>
    public override void LogTrackStartEvents()
    {
        var record = CareerRecord;
        if (record is not null) record.PlayCount++;
    }

    public LockStatus GetStatusOfChallange(int challangeIndex)
    {
        if (challangeIndex < 0 || challangeIndex >= challanges.Count)
        {
            Log.Warning($"{name}: no challenge {challangeIndex}.");
            return LockStatus.Locked;
        }
        return challanges[challangeIndex].GetStatusOfChallange(seasonIndex, trackIndex);
    }

    public void SetStatusOfChallange(int challangeIndex, LockStatus status)
    {
        if (challangeIndex < 0 || challangeIndex >= challanges.Count)
        {
            Log.Warning($"{name}: no challenge {challangeIndex}.");
            return;
        }
        challanges[challangeIndex].SetStatus(seasonIndex, trackIndex, status);
    }

    /// <summary>The stars needed to enter the track, computed at start.</summary>
    public int GetStarsToUnlock() => CareerRecord?.StarsNeededToUnlockTrack ?? 0;

    public bool IsLastTrackOfSeason()
    {
        var season = Season;
        if (season is null || season.careerTracks.Count == 0) return false;
        return season.careerTracks[^1].AllDataTrackJson.id == AllDataTrackJson.id;
    }

    /// <summary>The main mission turning unlocked opens the next track, or after the season's last track the next season.</summary>
    public void UnlockNextTrackOrNextSeason(int challangeIndex, LockStatus status)
    {
        if (challangeIndex != 0 || status != LockStatus.Unlocked) return;
        if (IsLastTrackOfSeason()) UnlockNextSeason();
        else UnlockNextTrack();
    }

    public void UnlockNextTrack()
    {
        var season = Season;
        var next = trackIndex + 1;
        if (season is null || next >= season.careerTracks.Count)
        {
            Log.Warning($"{name}: no track after position {trackIndex} in its season.");
            return;
        }
        season.careerTracks[next].SetStatus(LockStatus.Unlocked);
    }

    public void UnlockNextSeason()
    {
        var seasons = Database.Instance?.allCareerSeasons;
        var next = seasonIndex + 1;
        if (seasons is null || next >= seasons.Count) return;
        var nextSeason = seasons[next];
        switch (nextSeason.GetAnimationStatus())
        {
            case AnimationStatusForSeasons.NotClaimed:
                if (nextSeason.careerTracks.Count > 0) nextSeason.careerTracks[0].SetStatus(LockStatus.Unlocked);
                else Log.Warning($"Season {nextSeason.name} has no tracks to unlock.");
                nextSeason.SetStatus(LockStatus.Unlocked);
                nextSeason.SetAnimationStatus(AnimationStatusForSeasons.FirstClaimed);
                break;
            case AnimationStatusForSeasons.FirstClaimed:
                nextSeason.SetAnimationStatus(AnimationStatusForSeasons.ClaimedAgain);
                break;
        }
    }

    /// <summary>A race left before its end gives back every challenge status it set.</summary>
    public void ResetStatusOfChallangesWhichDidNotReachGameOverToItsLastStateAgain(LockStatus[] lastState)
    {
        for (var i = 0; i < challanges.Count && i < lastState.Length; i++)
        {
            var current = GetStatusOfChallange(i);
            Log.Info(lastState[i].ToString());
            Log.Info("GetStatusOfChallange(" + i + ") : " + current);
            if (current is LockStatus.UnlockedAndNotSeen or LockStatus.UnlockedAgain) SetStatusOfChallange(i, lastState[i]);
        }
    }

    public void LogChallangeCompleteEvent(int _challangeIndex)
    {
        if (_challangeIndex > 1) TDebug.Log("2den fazla challange var!!!");
    }

    /// <summary>The designers' hook that adds a challenge; refused once the track has its two.</summary>
    public void AddChallange()
    {
        if (challanges.Count >= MaxChallanges)
        {
            Log.Error("YOU CANNOT ADD MORE THAN 3 CHALLANGES");
            return;
        }
        challanges.Add(new TrackChallange());
    }

    /// <summary>The season this track belongs to, by its season index in the catalogue.</summary>
    public Career_Season_SO? Season
    {
        get
        {
            var seasons = Database.Instance?.allCareerSeasons;
            return seasons is not null && seasonIndex >= 0 && seasonIndex < seasons.Count ? seasons[seasonIndex] : null;
        }
    }
}
