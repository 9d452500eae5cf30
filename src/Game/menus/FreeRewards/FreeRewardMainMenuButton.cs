/*
 * Init reads the free gift crate's saved countdown and enables the animator and tsiri only if it
 * has run out.
 */
using Engine.Animation;

namespace Game.Menus.FreeRewards;

/// <summary>The home screen's free-rewards button: it moves while the free gift crate is ready.</summary>
public class FreeRewardMainMenuButton : UnbiasedTimerGetter
{
    public string countdownTimesSaveName = nameof(CrateType.Free_Gift);
    public CrateTimer? freeRewardTimer;
    public Animator? m_animator;
    public bool isGiftFree;

    public override void Init()
    {
        m_animator = GetComponent<Animator>();
        // The linked timer's own key wins, so both read the same countdown; without a timer the
        // key is "Free_Gift".
        countdownTimesSaveName = freeRewardTimer?.countdownTimesSaveName ?? nameof(CrateType.Free_Gift);
        UnbiasedTimerEndTimestamp = ReadTimestamp(countdownTimesSaveName, CountdownTime.Now);
        var ready = CountdownTimerFormatted == CountdownTime.End;
        if (m_animator is not null) m_animator.Enabled = ready;
        EnableTsiri(ready);
    }
}
