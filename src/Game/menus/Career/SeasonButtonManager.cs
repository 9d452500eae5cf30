using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Game.Menus.Career;

/// <summary>One season in the career's column: its number, its progress in main and bonus missions, its prize, and a lock while it is closed.</summary>
public class SeasonButtonManager : Behaviour
{
    public Text? seasonNoText;
    public Slider? mainMissionSlider;
    public Slider? bonusMissionSlider;
    public GameObject? lockPanel;
    public GameObject? claimedPanel;
    public Image? prizeIconSmall;
    public Image? prizeIconBig;
    public Text? prizeInfoText;
    public Animator? animator;
    public Career_Season_SO? season_SO;
    public CareerPanel? careerPanel;

    /// <summary>Shows what a locked season needs: the main missions of the season before.</summary>
    public Text? requirementText;

    private Toggle? _toggle;

    public Toggle? Toggle => _toggle ??= GetComponent<Toggle>();

    public void Init(int _seasonIndex)
    {
        var seasons = Database.Instance?.allCareerSeasons;
        if (seasons is null || _seasonIndex < 0 || _seasonIndex >= seasons.Count) return;
        season_SO = seasons[_seasonIndex];
        mainMissionSlider?.GameObject.SetActive(false);
        bonusMissionSlider?.GameObject.SetActive(false);
        SetPrizeInfo();
        var max = season_SO.GetTotalStarsMaxAvailableOnThisSeason() / 2;
        if (mainMissionSlider is not null)
        {
            mainMissionSlider.MaxValue = max;
            mainMissionSlider.Value = season_SO.GetMainMisisonEarnedCount();
        }
        if (bonusMissionSlider is not null)
        {
            bonusMissionSlider.MaxValue = max;
            bonusMissionSlider.Value = season_SO.GetBonusMisisonEarnedCount();
        }

        var status = season_SO.GetStatus();
        if (status == LockStatus.Locked)
        {
            lockPanel?.SetActive(true);
            // The shade leaves the name and number readable but not the prize, whose place the requirement takes.
            ShowPrize(false);
            if (requirementText is not null && _seasonIndex > 0)
                requirementText.Value = seasons[_seasonIndex - 1].GetNumberOfMainMissionsToUnlockThisSeason().ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (Toggle is not null) Toggle.Interactable = TDebug.debugModeOn;
        }
        else
        {
            lockPanel?.SetActive(false);
            ShowPrize(true);
            if (season_SO.GetAnimationStatus() == AnimationStatusForSeasons.FirstClaimed)
            {
                animator?.SetTrigger("LockStatus_UnlockedNow");
                AudioManager.instance?.FuturisticWhoosh();
                GameProgress.instance?.SaveAllCareerData();
            }
            mainMissionSlider?.GameObject.SetActive(true);
            bonusMissionSlider?.GameObject.SetActive(true);
            if (Toggle is not null) Toggle.Interactable = true;
            if (status == LockStatus.Unlocked && IsBigPrizeWon(season_SO))
            {
                // The season's prize is claimed once: the status moves on to Claimed and is saved at once.
                season_SO.SetStatus(LockStatus.Claimed);
                // The season's own prize is paid here, once: the status has moved on, so a reopened panel or a
                // second press finds the season claimed.
                season_SO.seasonCompleteReward.SeasonIndex = _seasonIndex;
                season_SO.seasonCompleteReward.ClaimReward();
                GameProgress.instance?.SaveAllData();
                animator?.SetTrigger("SeasonComplete_BigPrizeEarned");
                claimedPanel?.SetActive(true);
                GameProgress.instance?.SaveAllCareerData();
            }
            else if (status == LockStatus.Claimed)
            {
                claimedPanel?.SetActive(true);
                animator?.SetTrigger("SeasonComplete_BigPrizeALREADYEarned");
            }
            animator?.SetTrigger("LockStatus_AlreadyUnlocked");
        }
        if (seasonNoText is not null) seasonNoText.Value = (_seasonIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Hides the prize of a locked season; shown, its pictures are as <see cref="SetPrizeInfo"/> (run first by
    /// <see cref="Init"/>) left them, and its text is back.
    /// </summary>
    private void ShowPrize(bool value)
    {
        if (!value)
        {
            prizeIconSmall?.GameObject.SetActive(false);
            prizeIconBig?.GameObject.SetActive(false);
        }
        prizeInfoText?.GameObject.SetActive(value);
    }

    private static bool IsBigPrizeWon(Career_Season_SO season) =>
        season.careerTracks.Count > 0 && season.careerTracks[^1].GetStatusOfChallange(1) != LockStatus.Locked;

    /// <summary>The season's prize: the reward of the bonus mission of its last track.</summary>
    public void SetPrizeInfo()
    {
        if (season_SO is not { careerTracks.Count: > 0 } season) return;
        var last = season.careerTracks[^1];
        if (last.challanges.Count < 2) return;
        var reward = last.challanges[1].reward;
        var constants = GameConstants.instance;
        if (reward.rewardType is RewardTypes.Car or RewardTypes.Map or RewardTypes.PilotModification or RewardTypes.CarModification)
        {
            if (prizeIconBig is not null)
            {
                prizeIconBig.GameObject.SetActive(true);
                prizeIconBig.Sprite = constants?.carIconDict.GetValueOrDefault(reward.itemId);
            }
            prizeIconSmall?.GameObject.SetActive(false);
            if (prizeInfoText is not null) prizeInfoText.Value = "";
            return;
        }
        var info = constants?.rewardTypeDict.GetValueOrDefault(reward.rewardType);
        var kind = LocalizationManager.Instance.GetLocalizedText(info?._name ?? "");
        // A prize without an amount (a crate, a card) is named alone.
        if (prizeInfoText is not null) prizeInfoText.Value = reward.amount > 0 ? Strings.Score(reward.amount) + " " + kind : kind;
        prizeIconBig?.GameObject.SetActive(false);
        if (prizeIconSmall is not null)
        {
            prizeIconSmall.GameObject.SetActive(true);
            prizeIconSmall.Sprite = info?.bigImage;
        }
    }

    /// <summary>Bound to the button's toggle.</summary>
    public void SeasonSelect_Action()
    {
        if (Toggle is not { IsOn: true } || season_SO is null || careerPanel is null) return;
        AudioManager.instance?.PlayToggleSFX();
        careerPanel.ActivateSeason(season_SO.seasonIndex);
    }
}
