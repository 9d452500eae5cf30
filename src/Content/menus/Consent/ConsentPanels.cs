/*
 * Builds the consent interface in code and hands its parts to the GDPR_Consent_Pelandro component,
 * which gets the clicks. Build adds the component first, because the card builders bind their
 * buttons to it, then creates the canvas, the backdrop and the four panels, and stores each one in
 * a field of the component. Opening, Question and SettingsPage share Card for the frame, Notice
 * for the wrapped text and Links for the two document buttons. No click handler here shows or
 * hides a panel: each just calls the component, which holds the references needed to do so.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Platform.Settings;

namespace Content.Menus.Consent;

/// <summary>
/// The consent interface below the consent object in "First Scene" (kept for the run): the child "GDPR Panel"
/// with the backdrop, the terms shown first, the consent question, the settings' consent page and the waiting
/// spinner. Every button is bound to the consent component.
/// </summary>
public static class ConsentPanels
{
    public const int SortingOrder = 130;

    /// <summary>Adds the consent component to <paramref name="consentObject"/> with its panels (before it wakes).</summary>
    public static GDPR_Consent_Pelandro Build(GameObject consentObject)
    {
        // The component has to exist before the panels, since their click handlers capture this
        // reference. Its panel fields are filled further down, so they are unset until this method
        // has run through.
        var consent = consentObject.AddComponent<GDPR_Consent_Pelandro>();
        var canvas = UiBuild.Canvas("GDPR Panel", SortingOrder, consentObject.Transform);

        var background = UiKit.Fill("Background", canvas);
        // The backdrop is a raycast target, so it catches clicks that miss a card instead of
        // letting them through to what lies beneath. It is created before the cards, which puts it
        // under them and leaves their buttons clickable.
        UiBuild.Image(background, UiPalette.BackdropTop, raycastTarget: true);
        UiKit.Shade(UiKit.Fill("Glow", background), new Color(0.25f, 0.12f, 0.04f, 0.55f));
        UiKit.Label(UiKit.Rect("Logo", background, new Vector2(0.5f, 0.9f), new Vector2(1200, 120)), "DRIFT", UiFonts.Display, UiPalette.Accent);
        // The glow and the logo are children of the backdrop, so switching this one object shows
        // or hides all three.
        consent.background = background;

        consent.openningPanel = Opening(canvas, consent);
        consent.consentPanel = Question(canvas, consent);
        consent.consentSettingsPanel = SettingsPage(canvas, consent);
        consent.loadingPanel = Loading(canvas);

        // The three cards and the backdrop start hidden, after their references have been stored.
        // The loading panel is left out because it stays active and only its spinner child is
        // hidden.
        consent.openningPanel.SetActive(false);
        consent.consentPanel.SetActive(false);
        consent.consentSettingsPanel.SetActive(false);
        background.SetActive(false);
        return consent;
    }

    /// <summary>
    /// Makes the frame shared by the three cards: panel, round badge on the upper edge, and title.
    /// The title key picks the translated text and the title argument is the plain text given with
    /// it. Positions are fractions of the 1100 by 640 card: the title's 0.8 is 512 units above the
    /// lower edge.
    /// </summary>
    private static GameObject Card(GameObject canvas, string name, string titleKey, string title, UiIcon icon)
    {
        var card = UiKit.Rect(name, canvas, new Vector2(0.5f, 0.46f), new Vector2(1100, 640));
        UiKit.Panel(card);
        var badge = UiKit.Rect("Badge", card, new Vector2(0.5f, 1f), new Vector2(120, 120), new Vector2(0, -10));
        UiBuild.Image(badge, UiPalette.Accent).Sprite = UiSprites.Circle;
        UiKit.Icon(badge, "Icon", icon, new Vector2(64, 64), color: UiPalette.TextOnAccent);
        UiKit.Label(UiKit.Rect("Title", card, new Vector2(0.5f, 0.8f), new Vector2(900, 80)), title, UiFonts.Title, key: titleKey);
        return card;
    }

    private static Text Notice(GameObject card, string name, string key, string fallback)
    {
        var text = UiKit.Label(UiKit.Rect(name, card, new Vector2(0.5f, 0.55f), new Vector2(900, 200)), fallback, UiFonts.Heading - 6,
            UiPalette.TextMuted, bold: false, key: key);
        // Translations differ in length, so the text wraps at the 900 unit width, and lines beyond
        // the 200 unit height are still drawn instead of being cut off.
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        return text;
    }

    /// <summary>
    /// Adds the two document buttons at 30 and 70 percent of the card's width. On the 1100 unit
    /// card their centres are at 330 and 770, which leaves 60 units between two buttons 380 wide.
    /// </summary>
    private static void Links(GameObject card, GDPR_Consent_Pelandro consent)
    {
        var terms = UiKit.Button(card, "Terms Link", "TERMS OF USE", new Vector2(0.3f, 0.3f), new Vector2(380, 70), look: ButtonLook.Dark,
            icon: UiIcon.Info, key: "TERMS_OF_USE", fontSize: UiFonts.Caption);
        // The address is read inside the handler, so each click uses the value the settings hold
        // at that moment, not the one present when the panel was built.
        terms.OnClick.AddListener(() => consent.OpenLinkOnBrowser(SettingsFile.Current.GetString(GDPR_Consent_Pelandro.TermsOfUseLinkKey)));
        var privacy = UiKit.Button(card, "Privacy Link", "PRIVACY POLICY", new Vector2(0.7f, 0.3f), new Vector2(380, 70), look: ButtonLook.Dark,
            icon: UiIcon.Info, key: "PRIVACY_POLICY", fontSize: UiFonts.Caption);
        privacy.OnClick.AddListener(() => consent.OpenLinkOnBrowser(SettingsFile.Current.GetString(GDPR_Consent_Pelandro.PrivacyPolicyLinkKey)));
    }

    private static GameObject Opening(GameObject canvas, GDPR_Consent_Pelandro consent)
    {
        var card = Card(canvas, "GDPR Opening Panel", "TERMS_OF_USE", "TERMS OF USE", UiIcon.Info);
        // Both notices take the same rectangle of the card, so they are alternatives and not two
        // paragraphs. Their object names come from the component's constants, so change a name
        // there and not here.
        Notice(card, GDPR_Consent_Pelandro.OpeningNoticeEu, "TERMS_NOTICE_EU", "Please read our terms of use and privacy policy before you play.");
        Notice(card, GDPR_Consent_Pelandro.OpeningNoticeNonEu, "GDPR_NOTICE_NON_EU", "By playing you accept our terms of use and privacy policy.");
        Links(card, consent);
        var agree = UiKit.Button(card, "Agree Button", "I AGREE", new Vector2(0.5f, 0.1f), new Vector2(460, 100), icon: UiIcon.Check, key: "AGREE");
        agree.OnClick.AddListener(consent.TermsOfUseAgreed);
        return card;
    }

    private static GameObject Question(GameObject canvas, GDPR_Consent_Pelandro consent)
    {
        var card = Card(canvas, "GDPR Consent Panel", "YOUR_PRIVACY", "YOUR PRIVACY", UiIcon.Info);
        // This notice has the same object name as the first one on the opening card but another
        // text key, so a search by name must start from the right card.
        Notice(card, GDPR_Consent_Pelandro.OpeningNoticeEu, "GDPR_NOTICE", "We use your data to show personalised ads and to improve the game. Do you agree?");
        Links(card, consent);
        var deny = UiKit.Button(card, "DENY", "DENY", new Vector2(0.28f, 0.1f), new Vector2(380, 100), look: ButtonLook.Dark, key: "DENY");
        // Deny and accept go to the same method with false or true, here and on the settings page,
        // so both places record an answer through one path.
        deny.OnClick.AddListener(() => consent.SetConsentApproved(false));
        var accept = UiKit.Button(card, "ACCEPT", "ACCEPT", new Vector2(0.72f, 0.1f), new Vector2(380, 100), icon: UiIcon.Check, key: "ACCEPT");
        accept.OnClick.AddListener(() => consent.SetConsentApproved(true));
        return card;
    }

    /// <summary>
    /// Repeats the question for a player who comes back to it, with two additions: the note that a
    /// change needs a restart, and a close button that leaves without calling SetConsentApproved.
    /// </summary>
    private static GameObject SettingsPage(GameObject canvas, GDPR_Consent_Pelandro consent)
    {
        var card = Card(canvas, "GDPR Consent Settings", "YOUR_PRIVACY", "YOUR PRIVACY", UiIcon.Settings);
        Notice(card, "GDPR Notice Text", "GDPR_NOTICE", "We use your data to show personalised ads and to improve the game. Do you agree?");
        UiKit.Label(UiKit.Rect("Restart Note", card, new Vector2(0.5f, 0.42f), new Vector2(900, 50)), "Changes take effect after the game restarts.",
            UiFonts.Caption, UiPalette.Gold, bold: false, key: GameConstants._inGameGDPRNotice);
        Links(card, consent);
        var deny = UiKit.Button(card, "DENY", "DENY", new Vector2(0.28f, 0.1f), new Vector2(380, 100), look: ButtonLook.Dark, key: "DENY");
        deny.OnClick.AddListener(() => consent.SetConsentApproved(false));
        var accept = UiKit.Button(card, "ACCEPT", "ACCEPT", new Vector2(0.72f, 0.1f), new Vector2(380, 100), icon: UiIcon.Check, key: "ACCEPT");
        accept.OnClick.AddListener(() => consent.SetConsentApproved(true));
        var close = UiKit.IconButton(card, "Close Button", UiIcon.Close, new Vector2(1f, 1f), 84f, new Vector2(-60, -60), round: true);
        close.OnClick.AddListener(consent.CloseFromSettings);
        return card;
    }

    /// <summary>
    /// Returns the outer panel, which stays active, while the spinner inside it is switched off. To
    /// show the wait, the child has to be activated; activating the returned panel alone changes
    /// nothing.
    /// </summary>
    private static GameObject Loading(GameObject canvas)
    {
        var loading = UiKit.Rect("Loading Panel", canvas, new Vector2(0.5f, 0.5f), new Vector2(200, 200));
        var spinner = UiKit.Rect("Spinner", loading, new Vector2(0.5f, 0.5f), new Vector2(120, 120));
        var ring = UiBuild.Image(spinner, UiPalette.Accent);
        ring.Sprite = UiSprites.Ring;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        // Seven tenths of the circle are drawn, an arc of 252 degrees. The gap is what makes the
        // turning visible, as a closed ring in one colour would seem to stand still.
        ring.FillAmount = 0.7f;
        spinner.AddComponent<Spin>();
        spinner.SetActive(false);
        return loading;
    }

    /// <summary>Turns the waiting ring on real time.</summary>
    private sealed class Spin : Behaviour
    {
        /// <summary>
        /// Turns 300 degrees a second, one round in 1.2 seconds, with a falling angle. The
        /// remainder of a negative number is negative or zero in C#, so 360 is added and the
        /// remainder taken again to land in 0 up to 360. At 1.3 seconds, -390 gives -30, then 330.
        /// The angle is worked out in double from the clock itself, so no rounding error builds up
        /// from frame to frame.
        /// </summary>
        protected override void Update() =>
            Transform.LocalEulerAngles = new Vector3(0f, 0f, (float)(-(Engine.Timing.Clocks.Real.Seconds * 300.0) % 360.0 + 360.0) % 360f);
    }
}
