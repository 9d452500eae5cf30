using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Scenes;
using Engine.Sequences;
using Engine.Storage;
using Engine.UI;
using Platform.Links;
using Platform.Web;

namespace Game.Menus.Consent;

/// <summary>
/// The consent check of the first start. It finds out whether the player is in the EU, shows the terms and,
/// to EU players, the consent question, and records the answer with the consent-record service. The start-up
/// waits until <see cref="isGDPRCheckEnded"/> is set. Later it serves the settings' consent page.
/// Both requests go through <see cref="ConsentServices.Web"/>: with no host set the lookup fails at once, and
/// each request gives up after 10 s, so the first start never waits longer than that for an answer. A failed
/// lookup shows the terms again at the next start; with no region host set at all, the terms agreed once stay agreed.
/// </summary>
public class GDPR_Consent_Pelandro : Behaviour
{
    public const string OpeningNoticeEu = "GDPR Notice Text";
    public const string OpeningNoticeNonEu = "GDPR Notice Text (NON EU)";
    public const string DenyPath = "GDPR Panel/GDPR Consent Settings/DENY";

    /// <summary>The plain-store key of this installation's consent subject id (a random id, not the machine's).</summary>
    public const string SubjectIdKey = "ConsentSubjectId";

    /// <summary>The settings holding the addresses of the terms of use and the privacy policy (empty by default).</summary>
    public const string TermsOfUseLinkKey = "links.termsOfUse";
    public const string PrivacyPolicyLinkKey = "links.privacyPolicy";

    public static GDPR_Consent_Pelandro? instance;

    static GDPR_Consent_Pelandro() => Statics.Register(() => instance = null);

    public static GDPR_Consent_Pelandro? Instance => instance;

    public static readonly string[] GDPRCountryCodes =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU",
        "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB",
    ];

    public EUState isUserInEU;
    public ConsentState isUserApprovedConsent;
    public Consent? consentData;
    public bool isRestartWarningAddedToConsentText;

    /// <summary>The end of the check; <see cref="GameManager"/> reads it.</summary>
    public bool isGDPRCheckEnded;

    public GameObject? background;
    public GameObject? openningPanel;
    public GameObject? termsPanel;
    public GameObject? consentPanel;
    public GameObject? settingsPanel;
    public GameObject? loadingPanel;
    public GameObject? consentSettingsPanel;

    public EUState IsUserInEU => isUserInEU;
    public ConsentState IsUserApprovedConsent => isUserApprovedConsent;
    public bool IsUserTargetable => !(isUserInEU == EUState.EU && isUserApprovedConsent != ConsentState.Approved);

    /// <summary>True while a request is on its way (the loading panel shows).</summary>
    public bool IsWaiting { get; private set; }

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref instance, this)) return;
        if (SceneManager.ActiveScene.Name != GameManager.FirstSceneName)
        {
            // A scene opened directly (a race from the command line) builds the managers itself: the check belongs
            // to the start-up, so it is left for the next normal start and nothing covers the scene.
            Log.Info("The consent check runs at a normal start; this run opened '" + SceneManager.ActiveScene.Name + "' directly");
            EndCheck();
            return;
        }
        loadingPanel?.SetActive(false);
        loadingPanel?.SetActive(true);
        isUserInEU = (EUState)SaveManager.GetUserEUState();
        switch (isUserInEU)
        {
            case EUState.EU:
                isUserApprovedConsent = (ConsentState)SaveManager.GetConsentApprovalState();
                if (SaveManager.GetWrittenOnIubendaServer() == 1) EndCheck();
                else if (isUserApprovedConsent != ConsentState.Unknown) PostData(isUserApprovedConsent == ConsentState.Approved);
                else ShowConsent_PopUp();
                break;
            case EUState.NotEU:
                isUserApprovedConsent = ConsentState.Approved;
                EndCheck();
                break;
            default:
                if (!ConsentServices.Web.HasRegionService && SaveManager.GetTermOfUseState() == 1)
                {
                    // No region service is set up on this computer: no lookup will ever answer, so terms agreed
                    // once stay agreed. The region stays unknown, so a service set up later is asked at its start.
                    Log.Info("No region service is set up; the terms were agreed before");
                    EndCheck();
                }
                else GetData();
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // ------------------------------------------------------------------ the region lookup

    public void GetData()
    {
        ShowLoading(true);
        StartSequence(LookUp());
    }

    private IEnumerator LookUp()
    {
        var task = ConsentServices.Web.LookUpRegionAsync();
        yield return new WaitUntil(() => task.IsCompleted);
        ShowLoading(false);
        var reply = task.IsCompletedSuccessfully ? task.Result : null;
        if (reply is null || !reply.IsSuccess)
        {
            // Nothing is saved, so the next start asks again.
            ShowOpenning_PopUp();
            yield break;
        }
        CheckIfInEU(reply.CountryCode);
        if (isUserInEU != EUState.EU)
        {
            isUserApprovedConsent = ConsentState.Approved;
            ShowOpenning_PopUp();
        }
        else if (SaveManager.GetTermOfUseState() == 0) ShowOpenning_PopUp();
        else if ((ConsentState)SaveManager.GetConsentApprovalState() == ConsentState.Unknown) ShowConsent_PopUp();
        else EndCheck();
    }

    public void CheckIfInEU(string countryCode)
    {
        var inEu = Array.IndexOf(GDPRCountryCodes, countryCode) >= 0;
        isUserInEU = inEu ? EUState.EU : EUState.NotEU;
        SaveManager.SaveUserEUState(inEu ? 1 : 2);
    }

    // ------------------------------------------------------------------ the panels

    public void ShowOpenning_PopUp()
    {
        OpenInterface();
        HideFour();
        background?.SetActive(true);
        openningPanel?.SetActive(true);
        loadingPanel?.SetActive(false);
        loadingPanel?.SetActive(true);
        ShowLoading(false);
        if (openningPanel is not null)
        {
            openningPanel.Transform.Find(OpeningNoticeNonEu)?.GameObject.SetActive(isUserInEU != EUState.EU);
            openningPanel.Transform.Find(OpeningNoticeEu)?.GameObject.SetActive(isUserInEU == EUState.EU);
        }
    }

    public void ShowConsent_PopUp()
    {
        OpenInterface();
        HideFour();
        background?.SetActive(true);
        consentPanel?.SetActive(true);
        ShowLoading(false);
        if (SceneManager.ActiveScene.Name != GameManager.FirstSceneName && !isRestartWarningAddedToConsentText
            && consentPanel?.Transform.Find(OpeningNoticeEu)?.GameObject.GetComponent<Text>() is { } notice)
        {
            isRestartWarningAddedToConsentText = true;
            var note = " <b>" + LocalizationManager.Instance.GetLocalizedText(GameConstants._inGameGDPRNotice) + "</b>";
            // A localised text keeps the note through later language changes.
            if (notice.GameObject.GetComponent<Localize>() is { } localize) localize.Postfix += note;
            else notice.Value += note;
        }
    }

    /// <summary>The settings' consent page; players outside the EU get no deny button.</summary>
    public void ShowSettingsConsent_Popup()
    {
        OpenInterface();
        HideFour();
        background?.SetActive(true);
        consentSettingsPanel?.SetActive(true);
        ShowLoading(false);
        Transform.Find(DenyPath)?.GameObject.SetActive(isUserInEU == EUState.EU);
    }

    public void CloseAll()
    {
        HideFour();
        ShowLoading(false);
        consentSettingsPanel?.SetActive(false);
        background?.SetActive(false);
        openningPanel?.Transform.Parent?.GameObject.SetActive(false);
    }

    public void CloseFromSettings() => CloseAll();

    // ------------------------------------------------------------------ the answers

    public void TermsOfUseAgreed()
    {
        SaveManager.SaveTermOfUseState(1);
        if (isUserInEU == EUState.EU && (ConsentState)SaveManager.GetConsentApprovalState() == ConsentState.Unknown) ShowConsent_PopUp();
        else EndCheck();
    }

    public void SetConsentApproved(bool value)
    {
        isUserApprovedConsent = value ? ConsentState.Approved : ConsentState.NotApproved;
        SaveManager.SaveConsentApprovalState((int)isUserApprovedConsent);
        PostData(value);
    }

    public void Continue() => EndCheck();

    /// <summary>Opens a page of the terms (an https address on the settings' allow-list).</summary>
    public void OpenLinkOnBrowser(string url)
    {
        if (!LinkOpener.Open(url)) Log.Info("The page '" + url + "' could not be opened");
    }

    public void PostData(bool approved)
    {
        consentData = new Consent
        {
            subject = { id = SubjectId(), verified = false },
            legalNotice = [new LegalNotice { id = "privacy_policy" }, new LegalNotice { id = "consent" }],
            preferences = new Preference(approved),
        };
        HideFour();
        background?.SetActive(false);
        ShowLoading(true);
        StartSequence(Post(approved));
    }

    private IEnumerator Post(bool approved)
    {
        var task = ConsentServices.Web.PostConsentAsync(consentData!.subject.id, approved);
        yield return new WaitUntil(() => task.IsCompleted);
        ShowLoading(false);
        var accepted = task.IsCompletedSuccessfully && task.Result;
        SaveManager.SaveWrittenOnIubendaServer(accepted ? 1 : 0);
        EndCheck();
    }

    /// <summary>This installation's consent subject: a random id made once and kept, so no machine id leaves the computer.</summary>
    public static string SubjectId()
    {
        var id = Preferences.Plain.GetString(SubjectIdKey);
        if (id.Length > 0) return id;
        id = Guid.NewGuid().ToString("N");
        Preferences.Plain.SetString(SubjectIdKey, id);
        return id;
    }

    /// <summary>The whole interface sits below the opening panel's parent, which ending the check switches off.</summary>
    private void OpenInterface() => openningPanel?.Transform.Parent?.GameObject.SetActive(true);

    private void HideFour()
    {
        openningPanel?.SetActive(false);
        termsPanel?.SetActive(false);
        consentPanel?.SetActive(false);
        settingsPanel?.SetActive(false);
    }

    private void ShowLoading(bool waiting)
    {
        IsWaiting = waiting;
        if (loadingPanel?.Transform.Find("Spinner")?.GameObject is { } spinner) spinner.SetActive(waiting);
    }

    protected virtual void EndCheck()
    {
        isGDPRCheckEnded = true;
        CloseAll();
    }
}
