/*
 * Builds the settings screen in code and wires its controls to a GameSettings component, so the
 * screen's behaviour lives there and in LanguageManager. Build lays out the canvas and the
 * settings page, taking titled boxes from Section, quality pills from Choice and slider rows from
 * Volume, then has LanguagePage add the language page as a sibling. The GameSettings component is
 * created before the pages because button and slider handlers are bound to that instance. Its
 * public fields are filled along the way, and the finished screen is handed back hidden.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Menus.Settings;

/// <summary>
/// The settings screen kept with the session ("Settings Canvas/Settings"), for the menu and the race pause: the
/// control layout with what it means on a desktop, the quality tier, the distance unit and three volumes on the
/// settings page ("Settings Panel"), and the language page ("Language Panel").
/// </summary>
public static class SettingsScreen
{
    public const int SortingOrder = 110;

    /// <summary>The layouts in stored order: buttons, tilt, steering wheel, each with its name and desktop meaning.</summary>
    private static readonly (string Name, string Desktop, UiIcon Icon)[] Layouts =
    [
        ("BUTTONS", "CONTROLS_BUTTONS_DESKTOP", UiIcon.GasPedal),
        ("TILT", "CONTROLS_TILT_DESKTOP", UiIcon.ArrowRight),
        ("STEERING_WHEEL", "CONTROLS_WHEEL_DESKTOP", UiIcon.Restart),
    ];

    /// <summary>
    /// Creates the screen under the given root and returns its GameSettings with the page,
    /// previews, toggles, sliders, unit text and language manager assigned.
    /// LocalizationManager.Instance must already exist, since LanguagePage reads it without a null
    /// check. The caller gets an inactive object and has to have it opened.
    /// </summary>
    public static GameSettings Build(GameObject root)
    {
        var canvas = UiBuild.Canvas("Settings Canvas", SortingOrder, root.Transform);
        var settingsObject = UiKit.Fill("Settings", canvas);
        UiKit.Dimmer(settingsObject, "Backdrop");
        var settings = settingsObject.AddComponent<GameSettings>();

        var page = UiKit.Rect("Settings Panel", settingsObject, new Vector2(0.5f, 0.5f), new Vector2(1480f, 860f));
        UiKit.Panel(page, UiPalette.PanelRaised with { A = 0.98f });
        UiKit.Label(UiKit.Rect("Title", page, new Vector2(0.5f, 1f), new Vector2(900f, 90f), new Vector2(0f, -64f)), "SETTINGS", UiFonts.Title, key: "SETTINGS");
        UiKit.IconButton(page, "Close Button", UiIcon.Close, new Vector2(1f, 1f), 80f, new Vector2(-60f, -60f), round: true).OnClick.AddListener(settings.Close);
        settings.settingsPanel = page;

        // Left: controls, quality, units.
        var controls = Section(page, "Controls", "CONTROLS", new Vector2(-370f, 170f), new Vector2(660f, 250f));
        // Previews keep the index order of Layouts, so entry i stands for stored layout i;
        // reordering one without the other would show the wrong layout. They share one rectangle
        // and none is hidden here, which leaves picking the visible one to whoever reads
        // carControlGOList.
        var previews = new GameObject[Layouts.Length];
        for (var i = 0; i < Layouts.Length; i++)
        {
            var (name, desktop, icon) = Layouts[i];
            var preview = UiKit.Rect("Layout " + name, controls, new Vector2(0.5f, 0.5f), new Vector2(620f, 170f), new Vector2(0f, -24f));
            UiKit.Icon(preview, "Icon", icon, new Vector2(70f, 70f), new Vector2(0f, 0.5f), new Vector2(50f, 20f), UiPalette.Accent);
            // The layout's name serves both as the initial text and as the localization key; the
            // desktop line below does the same.
            UiKit.Label(UiKit.Rect("Name", preview, new Vector2(0f, 1f), new Vector2(400f, 50f), new Vector2(300f, -30f)), name, UiFonts.Body, alignment: TextAnchor.MiddleLeft, key: name);
            UiKit.Label(UiKit.Rect("Desktop", preview, new Vector2(0f, 0f), new Vector2(500f, 100f), new Vector2(350f, 50f)), desktop, UiFonts.Caption, UiPalette.TextMuted, TextAnchor.UpperLeft, bold: false, key: desktop);
            previews[i] = preview;
        }
        settings.carControlGOList = previews;
        UiKit.IconButton(controls, "Change Controls Button", UiIcon.ArrowRight, new Vector2(1f, 1f), 64f, new Vector2(-44f, -36f), ButtonLook.Primary, round: true)
            .OnClick.AddListener(settings.ChangeCarControlType);

        var quality = Section(page, "Quality", "QUALITY", new Vector2(-370f, -60f), new Vector2(660f, 170f));
        var group = quality.AddComponent<ToggleGroup>();
        settings.qualityToggleGroup = group;
        string[] tiers = ["LOW", "MEDIUM", "HIGH"];
        settings.qualityToggles = new Toggle[tiers.Length];
        for (var i = 0; i < tiers.Length; i++)
        {
            // A copy per iteration: the handler runs long after the loop, and capturing i itself
            // would make all three pills ask for tier 3.
            var tier = i;
            // The pills are 196 wide and 208 apart, at x -208, 0 and 208, which leaves gaps of 12
            // and spans 612 of the section's 660.
            var toggle = Choice(quality, "Quality " + tiers[i], tiers[i], new Vector2((i - 1) * 208f, -26f), group);
            toggle.OnValueChanged.AddListener(on =>
            {
                // A switch within the group changes two toggles, the one going off and the one
                // going on. Reacting to the latter alone gives one ChangeQuality call per choice.
                if (on) settings.ChangeQuality(tier);
            });
            settings.qualityToggles[i] = toggle;
        }

        var units = Section(page, "Units", "UNITS", new Vector2(-370f, -250f), new Vector2(660f, 150f));
        var unit = UiKit.Button(units, "Units Button", "KM", new Vector2(0.5f, 0.5f), new Vector2(300f, 72f), new Vector2(0f, -22f), ButtonLook.Dark, UiIcon.Flag);
        unit.OnClick.AddListener(settings.ChangeKmOrMph);
        // The unit is shown in the button's own caption, so GameSettings needs that Text to
        // rewrite it. The lookup relies on UiKit.Button naming its caption child "Text"; under
        // another name Build would fail here with a null reference.
        settings.kmText = unit.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();

        // Right: the volumes, the language and saving.
        var sound = Section(page, "Sound", "MUSIC", new Vector2(370f, 95f), new Vector2(660f, 400f));
        // Section adds a header to whatever it builds, but here the rows carry their own names.
        // The header would cover y 148 to 192 and run into the Music row, which covers 70 to 170.
        sound.Transform.Find("Header")!.GameObject.SetActive(false);
        settings.musicVolumeSlider = Volume(sound, "Music", "MUSIC", UiIcon.Sound, 120f, settings.SetMusicVolume);
        settings.effectVolumeSlider = Volume(sound, "Effects", "EFFECTS", UiIcon.Star, 0f, settings.SetEffectVolume);
        settings.carVolumeSlider = Volume(sound, "Car", "CAR_SOUND", UiIcon.Car, -120f, settings.SetCarVolume);

        UiKit.Button(page, "Language Button", "LANGUAGE", new Vector2(0.5f, 0f), new Vector2(320f, 96f), new Vector2(210f, 110f), ButtonLook.Secondary, UiIcon.Globe, key: "LANGUAGE", fontSize: UiFonts.Body)
            .OnClick.AddListener(settings.ShowLanguagePanel);
        // The consent page: the answer given at the first start, to change here.
        UiKit.Button(page, "Privacy Button", "YOUR PRIVACY", new Vector2(0.5f, 0f), new Vector2(420f, 90f), new Vector2(380f, 250f), ButtonLook.Dark, UiIcon.Info,
                key: "YOUR_PRIVACY", fontSize: UiFonts.Body)
            .OnClick.AddListener(() => GDPR_Consent_Pelandro.Instance?.ShowSettingsConsent_Popup());
        UiKit.Button(page, "Save Button", "SAVE", new Vector2(0.5f, 0f), new Vector2(320f, 96f), new Vector2(550f, 110f), ButtonLook.Primary, UiIcon.Check, key: "SAVE", fontSize: UiFonts.Body)
            .OnClick.AddListener(settings.Save);

        // The language page hangs under the settings object rather than under the settings page,
        // so either page can be hidden while the other shows.
        settings.languageManager = LanguagePage(settingsObject, settings);
        // Hidden last, once both pages are in place, so the screen stays out of sight until
        // something activates it.
        settingsObject.SetActive(false);
        return settings;
    }

    /// <summary>
    /// Makes a titled box whose centre lies at the offset from the page's centre. The background is
    /// created before the header so that it is drawn beneath it, as siblings are drawn in order.
    /// The header is 40 narrower than the box and centred, for a margin of 20 on both sides: 620
    /// wide in a box of 660.
    /// </summary>
    private static GameObject Section(GameObject page, string name, string key, Vector2 offset, Vector2 size)
    {
        var go = UiKit.Rect(name, page, new Vector2(0.5f, 0.5f), size, offset);
        UiKit.Sliced(UiKit.Fill("Background", go), UiSprites.Rounded(UiSprites.ButtonRadius), UiPalette.Panel);
        UiKit.Label(UiKit.Rect("Header", go, new Vector2(0f, 1f), new Vector2(size.X - 40f, 44f), new Vector2(size.X * 0.5f, -30f)), key, UiFonts.Caption, UiPalette.TextMuted, TextAnchor.MiddleLeft, key: key);
        return go;
    }

    /// <summary>A choice pill of a toggle group: dark, accent when on.</summary>
    private static Toggle Choice(GameObject parent, string name, string key, Vector2 offset, ToggleGroup group)
    {
        // The radius of 36 used below is half this height of 72, which gives the pill its round
        // ends; change them together. Background, checkmark and label are created in drawing
        // order, so the accent covers the dark pill and the text stays on top.
        var go = UiKit.Rect(name, parent, new Vector2(0.5f, 0.5f), new Vector2(196f, 72f), offset);
        var back = UiKit.Sliced(UiKit.Fill("Background", go), UiSprites.Rounded(36), UiPalette.PanelHighlight, raycastTarget: true);
        var on = UiKit.Sliced(UiKit.Fill("Checkmark", go), UiSprites.Glossy(36), UiPalette.Accent);
        UiKit.Label(UiKit.Fill("Label", go), key, UiFonts.Body, key: key);
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = on;
        toggle.Group = group;
        toggle.Colors = UiPalette.ButtonStates;
        return toggle;
    }

    /// <summary>A volume row: icon, name, and a slider 0..1 (0 is silence).</summary>
    private static Slider Volume(GameObject parent, string name, string key, UiIcon icon, float y, Action<float> changed)
    {
        var row = UiKit.Rect(name + " Volume", parent, new Vector2(0.5f, 0.5f), new Vector2(620f, 100f), new Vector2(0f, y));
        UiKit.Icon(row, "Icon", icon, new Vector2(44f, 44f), new Vector2(0f, 0.5f), new Vector2(34f, 0f), UiPalette.Accent);
        UiKit.Label(UiKit.Rect("Name", row, new Vector2(0f, 0.5f), new Vector2(200f, 50f), new Vector2(170f, 0f)), key, UiFonts.Body, alignment: TextAnchor.MiddleLeft, key: key);
        // Measured from the row's left edge, the name ends at 270 and the slider starts there: 620
        // - 185 - 165 = 270. A wider slider or name would make them overlap.
        var sliderObject = UiKit.Rect("Slider", row, new Vector2(1f, 0.5f), new Vector2(330f, 50f), new Vector2(-185f, 0f));
        UiKit.Sliced(UiKit.Rect("Background", sliderObject, new Vector2(0.5f, 0.5f), new Vector2(330f, 16f)), UiSprites.Rounded(8), UiPalette.PanelHighlight);
        // The fill gets an area as thin as the 16-unit track, because the slider object itself is
        // 50 high and would stretch the fill to that height.
        var fillArea = UiKit.Rect("Fill Area", sliderObject, new Vector2(0.5f, 0.5f), new Vector2(330f, 16f));
        var fill = UiKit.Fill("Fill", fillArea);
        UiKit.Sliced(fill, UiSprites.Rounded(8), UiPalette.Accent);
        var handleArea = UiKit.Fill("Handle Slide Area", sliderObject);
        // The slider stretches its handle over the area's height: -6 leaves a 44-unit round knob.
        var handle = UiKit.Rect("Handle", handleArea, new Vector2(0.5f, 0.5f), new Vector2(44f, -6f));
        var knob = UiBuild.Image(handle, UiPalette.Text, raycastTarget: true);
        knob.Sprite = UiSprites.Circle;
        // An invisible image over the full 330 by 50 area takes the pointer, so a press just above
        // or below the thin track still reaches the slider.
        UiBuild.Image(sliderObject, Color.Clear, raycastTarget: true);
        var slider = sliderObject.AddComponent<Slider>();
        slider.FillRect = RectTransform.Of(fill);
        slider.HandleRect = RectTransform.Of(handle);
        slider.TargetGraphic = knob;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.SetValueWithoutNotify(1f);
        // Subscribed after the range and the starting value are set, so building the row reports
        // no volume to the settings.
        slider.OnValueChanged.AddListener(v => changed(v));
        return slider;
    }

    /// <summary>
    /// Builds the hidden language page with one toggle row per code in LanguageContent.Codes, and a
    /// LanguageManager that refers back to the settings. The rows are stored by code in
    /// togglesAndLangsDict, through which the manager can reach them.
    /// </summary>
    private static LanguageManager LanguagePage(GameObject settingsObject, GameSettings settings)
    {
        var page = UiKit.Rect("Language Panel", settingsObject, new Vector2(0.5f, 0.5f), new Vector2(1000f, 900f));
        UiKit.Panel(page, UiPalette.PanelRaised with { A = 0.98f });
        var languages = page.AddComponent<LanguageManager>();
        languages.gameSettings = settings;
        UiKit.Icon(page, "Globe", UiIcon.Globe, new Vector2(64f, 64f), new Vector2(0.5f, 1f), new Vector2(-190f, -66f), UiPalette.Accent);
        UiKit.Label(UiKit.Rect("Title", page, new Vector2(0.5f, 1f), new Vector2(500f, 90f), new Vector2(40f, -66f)), "LANGUAGE", UiFonts.Title, key: "LANGUAGE");

        var group = page.AddComponent<ToggleGroup>();
        var all = LanguageContent.Codes;
        for (var i = 0; i < all.Count; i++)
        {
            var code = all[i];
            var language = LocalizationManager.Instance.GetLanguage(code);
            // Rows are 72 high and 84 apart. Seven fit above the bottom buttons, whose top edge is
            // at -770: the seventh ends at -705, an eighth would end at -789.
            var row = UiKit.Rect("Language " + code, page, new Vector2(0.5f, 1f), new Vector2(640f, 72f), new Vector2(0f, -165f - i * 84f));
            var back = UiKit.Sliced(UiKit.Fill("Background", row), UiSprites.Rounded(36), UiPalette.PanelHighlight, raycastTarget: true);
            var on = UiKit.Sliced(UiKit.Fill("Selected", row), UiSprites.Glossy(36), UiPalette.Accent);
            // A code without a loaded language, or one without a name, is shown as the code
            // itself.
            UiKit.Label(UiKit.Fill("Label", row, new Vector4(90f, 0f, 20f, 0f)), language?.languageName ?? code, UiFonts.Body, alignment: TextAnchor.MiddleLeft);
            var toggle = row.AddComponent<Toggle>();
            toggle.TargetGraphic = back;
            toggle.Graphic = on;
            toggle.Group = group;
            toggle.Colors = UiPalette.ButtonStates;
            // No row is marked while building; the listener is added afterwards, so nothing is
            // reported as chosen.
            toggle.SetIsOnWithoutNotify(false);
            toggle.OnValueChanged.AddListener(isOn =>
            {
                if (isOn) languages.LanguageButtonSelected(code);
            });
            languages.togglesAndLangsDict[code] = toggle;
        }

        var confirm = UiKit.Button(page, "Confirm Button", "", new Vector2(0.5f, 0f), new Vector2(400f, 100f), new Vector2(200f, 80f), ButtonLook.Primary);
        confirm.OnClick.AddListener(languages.SaveLanguageAndExit);
        var confirmText = UiKit.Label(UiKit.Fill("Text", confirm.GameObject), "", UiFonts.Heading, UiPalette.TextOnAccent);
        // The caption is a label of its own without a localization key, handed over as okText so
        // that the component can set its words.
        languages.confirmationButton = confirm.GameObject.AddComponent<LanguageConfirmButton>();
        languages.confirmationButton.okText = confirmText;

        var backButton = UiKit.Button(page, "Back Button", "BACK", new Vector2(0.5f, 0f), new Vector2(300f, 100f), new Vector2(-210f, 80f), ButtonLook.Dark, UiIcon.Back, key: "BACK");
        backButton.OnClick.AddListener(languages.BackButton_Action);
        languages.backButton = backButton.GameObject;
        page.SetActive(false);
        return languages;
    }
}
