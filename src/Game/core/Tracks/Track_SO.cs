
namespace Game.Core.Tracks;

/// <summary>
/// A quick-play track. Its saved state is the live track record at its position; the asset reads and writes it
/// in memory and the caller saves.
/// </summary>
public class Track_SO : DataAsset
{
    public const string MapThumbnailsPath = "Textures/Map Thumbnails";
    public const string KrokiPath = "Textures/Kroki";

    /// <summary>A stored best time of 0 means none; it compares as this many seconds.</summary>
    private const decimal NoBestTime = 5000m;

    public Track track = new();
    public int trackIndex;

    /// <summary>The position in the catalogue's list (a career track: in its season), written at start.</summary>
    public int TrackIndex
    {
        get => trackIndex;
        set => trackIndex = value;
    }

    public virtual CarClass CarClassNeeded => CarClass.A;

    /// <summary>The live save record of the track.</summary>
    public virtual TrackJson AllDataTrackJson
    {
        get
        {
            var tracks = GameProgress.instance?.AllData.tracks;
            if (tracks is not null && trackIndex >= 0 && trackIndex < tracks.Count) return tracks[trackIndex];
            // Before the progress exists the asset's own record is the live one.
            return track.jsonProperties;
        }
    }

    public virtual GameMode gameMode => GameMode.QUICK_PLAY;

    /// <summary>The track of the day pays its own reward; every other quick-play track the classic race's.</summary>
    public virtual RewardTypes GetRewardType()
    {
        var progress = GameProgress.instance;
        if (progress is not null && GameProgress.IsDailyTrackIndex(progress.GetTrackIndex(track.jsonProperties.id)))
            return RewardTypes.Daily_Track_Reward;
        return GameConstants.EndGameRewardOf(RaceType.CLASSIC);
    }

    public virtual int GetBestScore() => AllDataTrackJson.bestScore;

    /// <summary>Keeps a higher score; an equal score is not new.</summary>
    public virtual bool SetBestScore(int _score)
    {
        var record = AllDataTrackJson;
        if (record.bestScore >= _score) return false;
        record.bestScore = _score;
        return true;
    }

    public virtual float GetBestTime() => (float)AllDataTrackJson.bestTime;

    public virtual LockStatus GetStatus() => AllDataTrackJson.status;

    public virtual void SetStatus(LockStatus _status) => AllDataTrackJson.status = _status;

    public virtual int TiresNeededForTrack => GameConstants.TiresFor(track.raceType);

    public virtual void LogTrackStartEvents()
    {
    }

    public virtual void LogTrackScores(int _score)
    {
    }

    public TrackInfo? Info => GameConstants.TrackInfoOf(track.trackName);

    public string SceneName => Info?.sceneName ?? "";

    public float Length => Info?.length ?? 0f;

    public float MapTime => Info?.mapTime ?? 0f;

    public Engine.Audio.AudioClip? AmbianceSFX => Info?.ambianceSFX;

    /// <summary>The square map picture; none (and a log line) when missing.</summary>
    public Engine.UI.Sprite? MapImage_Square => GameProgress.GetSpriteFromResources(MapThumbnailsPath, Info?.mapImage_Square ?? "");

    /// <summary>The sketch map; none (and a log line) when missing.</summary>
    public Engine.UI.Sprite? KrokiImage => GameProgress.GetSpriteFromResources(KrokiPath, Info?.krokiImage ?? "");

    public float StartTimer => MapTime;

    /// <summary>The race-end money of a won race.</summary>
    public int EndGameMoneyReward => (int)GameConstants.EndGameReward;

    /// <summary>
    /// Keeps a faster time, rounded to hundredths with ties to the even digit. 0 is no time; a stored 0 counts as none.
    /// </summary>
    public bool SetBestTime(float _time)
    {
        if (_time == 0f) return false;
        // A broken clock must not throw out of the result screen.
        if (!float.IsFinite(_time)) return false;
        var t = Math.Round((decimal)_time, 2, MidpointRounding.ToEven);
        var record = AllDataTrackJson;
        var best = record.bestTime == 0m ? NoBestTime : record.bestTime;
        if (t >= best) return false;
        record.bestTime = t;
        return true;
    }

    /// <summary>The price minus the videos counted on the asset's own record.</summary>
    public int GetRemainingRewardedVideoCount() => track.price - track.jsonProperties.videoNum;
}
