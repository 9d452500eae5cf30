/*
 * Shows a tyre offer whose texts all follow from the number given to SetMessageText: 2 picks the
 * special offer, and any other number the one-tyre texts. Each request starts again from one tyre,
 * and setting anAdIsWatched moves the offer on to two.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Menus.PopUps;

/// <summary>Out of tyres: an offer of one tyre for a video, two once a video was watched. Nothing asks for it in this game.</summary>
public class PopUp_InsufficientTire : PopUpClass
{
    public PopUpType _popUpType = PopUpType.InsufficientTire;
    public Text? messageText;
    public Text? tireAmountText;
    public Text? headerText;
    public bool _anAdIsWatched;
    public GameObject? tsiri;

    public override PopUpType popUpType => _popUpType;

    public bool anAdIsWatched
    {
        set
        {
            // Stored before the texts are set, because SetMessageText ends in ShowTsiri, which
            // reads this field.
            _anAdIsWatched = value;
            SetMessageText(2);
        }
    }

    protected override void EventManager_OnShowPopUp(PopUpType type, Base_PopUpEventArgumentsBase arguments)
    {
        if (type != _popUpType) return;
        PlayWarningSound();
        // Reset on each request, so that SetMessageText(1) below also hides the tsiri object left
        // from an earlier offer.
        _anAdIsWatched = false;
        ShowPopUp();
        SetMessageText(1);
    }

    public void SetMessageText(int tireToGive)
    {
        if (messageText is not null) messageText.Value = Text(tireToGive == 2 ? "Watch_video_for_2_tire" : "Watch_video_for_1_tire");
        if (headerText is not null) headerText.Value = Text(tireToGive == 2 ? "SPECIAL_OFFER" : "OUT_OF_TIRES");
        if (tireAmountText is not null) tireAmountText.Value = "+" + tireToGive.ToString(CultureInfo.InvariantCulture);
        ShowTsiri();
    }

    private void ShowTsiri() => tsiri?.SetActive(_anAdIsWatched);

    /// <summary>The close button.</summary>
    public void Cancel()
    {
        if (!TakePress()) return;
        ClosePopUp();
    }
}
