/*
 * Loads, places and hides the three banners, each kept as a view with a shared loaded flag and a
 * shared status. StartUnits loads them hidden; the show methods then place them, and a strip
 * without a view is loaded instead of shown. Removed ads stop both loading and showing, while
 * being offline stops only loading.
 */
namespace Game.Template.Ads;

public sealed partial class AdmobAdsManager
{
    // The three banners: two standard strips and a medium rectangle, drawn by the game.

    public override bool IsSmallFirstBannerReady() => isSmallBannerLoadedFirst;
    public override bool IsSecondBannerReady() => isSmallBannerLoadedSecond;
    public override bool IsMediumBannerReady() => isMediumBannerLoaded;

    public override void LoadFirstSmallBanner()
    {
        // Only a load in progress blocks another try, not an earlier NoInventory, so a strip that
        // got no view can be asked for again.
        if (!AdsOn || isSmallBannerLoadedFirst || smallBannerStatus == AdsLoadingStatus.Loading || !Online) return;
        SmallBanner_First_ECPM = LoadBanner(ADMOB_ID.Small_banners_First_Ecpm, false, AdPosition.TopLeft, ref smallBannerStatus);
        isSmallBannerLoadedFirst = SmallBanner_First_ECPM is not null;
    }

    public override void LoadSecondSmallBanner()
    {
        if (!AdsOn || isSmallBannerLoadedSecond || small2ndBannerStatus == AdsLoadingStatus.Loading || !Online) return;
        SmallBanner_2nd_ECPM = LoadBanner(ADMOB_ID.Small_banners_Second_Ecpm, false, AdPosition.TopRight, ref small2ndBannerStatus);
        isSmallBannerLoadedSecond = SmallBanner_2nd_ECPM is not null;
    }

    public override void LoadMediumBanner()
    {
        if (!AdsOn || isMediumBannerLoaded || mediumBannerStatus == AdsLoadingStatus.Loading || !Online) return;
        MediumBannerEcpm = LoadBanner(ADMOB_ID.MediumBanner_Ecpm, true, AdPosition.BottomLeft, ref mediumBannerStatus);
        if (MediumBannerEcpm is null)
        {
            // Replaces the NoInventory that LoadBanner has just written; either value lets a later
            // load through.
            mediumBannerStatus = AdsLoadingStatus.NotLoaded;
            isMediumBannerLoaded = false;
            return;
        }
        Admob_LogHelper.LogSender(AdmobEvents.MediumBanner_Loaded_HighEcpm);
        isMediumBannerLoaded = true;
    }

    /// <summary>A drawn banner is ready as soon as it is made; without a drawer there is no inventory.</summary>
    private static IBannerView? LoadBanner(string unit, bool medium, AdPosition at, ref AdsLoadingStatus status)
    {
        var view = TemplateAdUnits.Banners(unit, medium, at);
        // Hidden at once, so a freshly loaded banner stays off the screen until a show method
        // places it.
        view?.Hide();
        status = view is null ? AdsLoadingStatus.NoInventory : AdsLoadingStatus.Loaded;
        return view;
    }

    public override void ShowSmallFirstBanner(AdPosition position)
    {
        // Hidden before the checks, so a strip still on screen goes away once ads are removed.
        SmallBanner_First_ECPM?.Hide();
        if (!AdsOn || !isAdmobInitialized) return;
        // This call only loads: the new view stays hidden until a later call places it.
        if (SmallBanner_First_ECPM is null) { LoadFirstSmallBanner(); return; }
        Place(SmallBanner_First_ECPM, position);
    }

    public override void ShowSecondBanner(AdPosition position)
    {
        SmallBanner_2nd_ECPM?.Hide();
        if (!AdsOn || !isAdmobInitialized) return;
        if (SmallBanner_2nd_ECPM is null) { LoadSecondSmallBanner(); return; }
        Place(SmallBanner_2nd_ECPM, position);
        Admob_LogHelper.LogSender(AdmobEvents.SmallBanner_Displayed_MediumEcpm);
    }

    public override void ShowMediumBanner(AdPosition position)
    {
        // Unlike the strips, a missing medium banner is not loaded here.
        if (!AdsOn || !isAdmobInitialized || MediumBannerEcpm is null) return;
        Place(MediumBannerEcpm, position);
    }

    private static void Place(IBannerView view, AdPosition position)
    {
        view.Hide();
        view.Show();
        // The view is shown at its old corner first; SponsorBannerView redraws on a move only
        // while shown, so the move then takes effect.
        view.MoveTo(position);
    }

    public override void HideFirstSmallBannerEvent() => SmallBanner_First_ECPM?.Hide();
    public override void HideSecondSmallBannerEvent() => SmallBanner_2nd_ECPM?.Hide();
    public override void HideMediumBannerEvent() => MediumBannerEcpm?.Hide();

    // The fixed-corner shows bound to buttons.
    public void ShowBanner() => ShowSmallFirstBanner(AdPosition.TopLeft);
    public void ShowBanner2() => ShowSecondBanner(AdPosition.TopRight);
    /// <summary>
    /// The medium banner is loaded for the bottom left, so this show moves it across.
    /// </summary>
    public void ShowMBanner() => ShowMediumBanner(AdPosition.BottomRight);
}
