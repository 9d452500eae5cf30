using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Logging;
using Engine.Sequences;
using Engine.UI;

namespace Game.Race.ChallengeDisplay;

/// <summary>
/// A challenge's widget on the race display: its name, a star and the progress bar of its first requirement.
/// The challenge manager moves the bar and reports the completion.
/// </summary>
public class ChallangeInGameUI : Behaviour
{
    public const string StarEmptyLayer = "Star Empty Animation";

    public int challangeIndex;
    public Text? chNameText;
    public Image? star;
    public Animator? animator;
    protected Track_Career_SO? track_SO;
    protected bool isChallangeAchievedBefore;
    protected bool isChallangeAchievedInThisSession;
    public RequirementInGameUI[] requirementProgresses = Array.Empty<RequirementInGameUI>();

    /// <summary>The star's colour once the challenge is completed, when there is no animator to pop it.</summary>
    public Engine.Maths.Color starOnColor = new(0.98f, 0.78f, 0.16f);

    public bool IsChallangeAchievedInThisSession => isChallangeAchievedInThisSession;

    public RequirementInGameUI[] RequirementProgresses => requirementProgresses;

    /// <summary>The current career track (the selected one).</summary>
    protected Track_Career_SO? Track => track_SO ??= GameManager.instance?.SelectedTrack_SO as Track_Career_SO;

    protected TrackChallange? Challange => Track is { } t && challangeIndex >= 0 && challangeIndex < t.challanges.Count ? t.challanges[challangeIndex] : null;

    protected override void Awake()
    {
        track_SO = GameManager.instance?.SelectedTrack_SO as Track_Career_SO;
        OnCreated();
    }

    protected virtual void OnCreated()
    {
        if (Challange is not { } challange)
        {
            // A track with fewer challenges than widgets shows only its own.
            GameObject.SetActive(false);
            return;
        }
        if (chNameText is not null) chNameText.Value = challange.GetNamesOfAllRequirements();
        isChallangeAchievedBefore = Track!.GetStatusOfChallange(challangeIndex) != LockStatus.Locked;
        if (isChallangeAchievedBefore && animator is null && star is not null) star.Color = starOnColor;
    }

    protected override void Start() => StartSequence(StartSequenceSteps());

    protected virtual IEnumerator StartSequenceSteps()
    {
        yield return new WaitForSeconds(challangeIndex * 0.2f);
        if (animator is null) yield break;
        animator.SetTrigger("ComeFromRight");
        if (isChallangeAchievedBefore) animator.SetTrigger("Star_Achieved_Before");
    }

    public virtual void ChallangeAchievedNow()
    {
        GameObject.SetActive(true);
        isChallangeAchievedInThisSession = true;
        if (animator is null && star is not null) star.Color = starOnColor;
        if (animator is not null && !animator.HasLayer(StarEmptyLayer)) PopStarIfChallangeAchievedInThisSession();
        if (animator is not null && animator.HasLayer(StarEmptyLayer)) animator.SetTrigger("ComeFromRight");
    }

    public void PopStarIfChallangeAchievedInThisSession()
    {
        if (isChallangeAchievedInThisSession) animator?.SetTrigger("Star_Pop");
    }

    public void HideGameObject() => GameObject.SetActive(false);

    public virtual void AnimationEnd()
    {
    }

    /// <summary>Names the bar after the first requirement and sets its range, or hides it when that requirement has no progress.</summary>
    public void InitRequirementProgressUI()
    {
        var r = Challange is { requirements.Length: > 0 } c ? c.requirements[0] : null;
        var s = requirementProgresses.Length > 0 ? requirementProgresses[0] : null;
        if (r is null || s is null) return;
        var progressable = r.IsProgressable();
        if (progressable) s.Init(r.GetLocalizedNameWithAmountsApplied(), r.amountToAchieve);
        else s.GameObject.SetActive(false);
        Log.Info(" requirement.IsProgressable " + progressable);
    }
}
