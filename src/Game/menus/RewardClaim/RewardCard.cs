using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.UI;

namespace Game.Menus.RewardClaim;

/// <summary>
/// One turning card of the claim pop-up: it shows its back when enabled, and <see cref="Init"/> fills its face
/// with a reward and fires "turnCard" on its animator, whose events play the slide and turn sounds.
/// </summary>
public class RewardCard : Behaviour
{
    public Rewards? reward;
    public Image? rewardImage;
    public Image? currencyIcon;
    public Image? image;
    public Text? amountText;
    public Text? rewardNameText;
    public Sprite? closedCardImage;
    public Sprite? emptyImage;
    public Animator? animator;
    public AudioSource? cardTurnSource;
    public AudioSource? cardSlideSource;

    protected override void OnEnable()
    {
        animator?.SetTrigger("idle");
        if (image is not null) image.Sprite = closedCardImage;
        if (currencyIcon is not null) currencyIcon.Sprite = emptyImage;
        if (amountText is not null) amountText.Value = "";
    }

    public void Init(Rewards _reward)
    {
        reward = _reward;
        _reward.SetRewardProperties(rewardImage, amountText, currencyIcon, rewardNameText, 0);
        animator?.SetTrigger("turnCard");
    }

    /// <summary>Animation event of the turn.</summary>
    public void PlayCardTurnSFX() => cardTurnSource?.Play();

    /// <summary>Animation event of the slide-in.</summary>
    public void PlayCardSlideSFX() => cardSlideSource?.Play();
}
