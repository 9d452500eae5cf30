
namespace Game.Core.Tracks;

/// <summary>A career season: its tracks in play order and its completion prize; its state is the live season record.</summary>
public class Career_Season_SO : DataAsset
{
    public int seasonIndex;
    public SeasonCompleteReward seasonCompleteReward = new();
    public Season season = new();
    public List<Track_Career_SO> careerTracks = new();
    public bool isNewUnlockedSeason;

    public int SeasonIndex
    {
        get => seasonIndex;
        set => seasonIndex = value;
    }

    /// <summary>The season's name in the current language ("SEASON_01" and so on).</summary>
    public string SeasonName => LocalizationManager.Instance.GetLocalizedText(season.seasonName.ToString());

    /// <summary>The season's description in the current language ("SEASON_01_INFO" and so on).</summary>
    public string SeasonInfo => LocalizationManager.Instance.GetLocalizedText(season.seasonName + "_INFO");

    /// <summary>The live season record, or none before the progress is built.</summary>
    public SeasonJson? Record
    {
        get
        {
            var seasons = GameProgress.instance?.AllCareer_Data.seasonList;
            return seasons is not null && seasonIndex >= 0 && seasonIndex < seasons.Count ? seasons[seasonIndex] : null;
        }
    }

    public LockStatus GetStatus() => Record?.status ?? season.jsonProperties.status;

    public void SetStatus(LockStatus _status)
    {
        var record = Record;
        if (record is not null) record.status = _status;
    }

    public int GetMainMisisonEarnedCount()
    {
        var record = Record;
        return record is null || record.status == LockStatus.Locked ? 0 : record.MainMissionEarnedOnThisSeason;
    }

    public int GetBonusMisisonEarnedCount()
    {
        var record = Record;
        return record is null || record.status == LockStatus.Locked ? 0 : record.BonusMissionEarnedOnThisSeason;
    }

    public void IncreaseMainMissionDoneOnSeason()
    {
        var record = Record;
        if (record is not null) record.MainMissionEarnedOnThisSeason++;
    }

    public void IncreaseBonusMissionDoneOnSeason()
    {
        var record = Record;
        if (record is not null) record.BonusMissionEarnedOnThisSeason++;
    }

    public int GetNumberOfMainMissionsToUnlockThisSeason() => Record?.NumberOfMainMissionsToUnlockThisSeason ?? careerTracks.Count;

    public int GetTotalStarsMaxAvailableOnThisSeason() => Record?.TotalStarsMaxAvailableOnThisSeason ?? careerTracks.Count * 2;

    public AnimationStatusForSeasons GetAnimationStatus() => Record?.animationStatus ?? AnimationStatusForSeasons.NotClaimed;

    public void SetAnimationStatus(AnimationStatusForSeasons _animationStatus)
    {
        var record = Record;
        if (record is not null) record.animationStatus = _animationStatus;
    }
}
