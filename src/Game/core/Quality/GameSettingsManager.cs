using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Platform.Device;

namespace Game.Core.Quality;

/// <summary>
/// Adapts rendering to the device and the player's quality choice (0 low, 1 medium, 2 high). Persistent singleton
/// of the start-up scene: when created it measures the screen and reads the device's graphics tier (measured at the
/// first start and kept); after every scene load but the start-up scene's (<see cref="SetResolution"/>) it sets the
/// engine's quality values, the rendered size and the frame-rate cap; when a race car is ready and when the player
/// saves the settings it applies the track's steps (snow, lights, the car's shader detail and shadow, skid marks,
/// smoke, objects hidden at low quality).
/// On the desktop the window keeps its size: a race draws its 3D view at the level's size and stretches it to the
/// window, and the menu draws its 3D view into an off-screen texture of that size shown on a quad, which is released
/// when the menu is left or drawn anew.
/// </summary>
public partial class GameSettingsManager : Behaviour
{
    public const int BiggerLODLevel = 300;
    public const int LowerLODLevel = 200;
    public const string highQualityLight = "Directional Light (High)";
    public const string lowQualityLight = "Directional Light (Low)";
    public const string snowHighParticleName = "Camera Controller/Snow (High)";
    public const string snowLowParticleName = "Camera Controller/Snow (Low)";
    public const string DisplayQuadPath = "Main Camera (Display)/Quad";
    public const string GdprPanelName = "GDPR Panel";

    public static GameSettingsManager? instance;

    static GameSettingsManager() => Statics.Register(() => instance = null);

    public static GameSettingsManager? Instance => instance;

    public Component? vehicleController;
    /// <summary>Typed into by the two debug operations.</summary>
    public InputField? inputField;
    private GraphicsTier deviceTier = GraphicsTier.Tier3;
    public int scrWidthOfOriginalDevice;
    public int scrWidthChangeable;
    public float aspectRatio;
    public ResolutionRatio ratio_LOW = ResolutionRatio.Low;
    public ResolutionRatio ratio_MEDIUM = ResolutionRatio.Medium;
    public int maxAllowedScrWidth_1 = 1280;
    public int maxAllowedScrWidth_2 = 1920;
    public int minAllowedScrWidth = 960;
    public float fullRatio = 1f;
    public GameObject? settingsPanel;
    public int highAndMediumFPS_Limit = 45;
    public int lowFPS_Limit = 30;
    public GameQualitySettings activeGameQualitySettings = new(1);
    private int activeLODLevel = BiggerLODLevel;
    /// <summary>The menu camera's off-screen target.</summary>
    public RenderTexture? renderTexture;

    public GraphicsTier DeviceTier => deviceTier;
    public int ActiveLODLevel => activeLODLevel;

    /// <summary>How many times the settings were applied after a scene load.</summary>
    public int ResolutionAppliedCount { get; private set; }

    /// <summary>The width and height last chosen by <see cref="SetScreenResouliton"/>, pixels.</summary>
    public (int Width, int Height) LastResolution { get; private set; }

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref instance, this)) return;
        GameObject.DontDestroyOnLoad(GameObject);
        activeGameQualitySettings = new GameQualitySettings(SaveManager.GetQualitySettingSetting());
        MeasureDevice();
    }

    protected override void OnEnable() => EventManager.OnCarLoaded += OnCarLoaded;

    protected override void OnDisable() => EventManager.OnCarLoaded -= OnCarLoaded;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        ReleaseMenuTexture();
    }

    private void MeasureDevice()
    {
        aspectRatio = Screen.Height / (float)Screen.Width;
        GameConstants.AspectRatio = aspectRatio;
        scrWidthOfOriginalDevice = scrWidthChangeable = Screen.Width;
        TDebug.Log("scrWidthOfDeviceOriginal=" + Screen.Width);
        if (Screen.Width >= maxAllowedScrWidth_1)
        {
            scrWidthChangeable = maxAllowedScrWidth_1;
            ratio_MEDIUM = (ResolutionRatio)80;
        }
        else ratio_MEDIUM = ResolutionRatio.Medium;
        ratio_LOW = ResolutionRatio.Low;
        TDebug.Log("---- Original Screen res of device is =" + Screen.Width + "x" + Screen.Height);

        deviceTier = DeviceGraphics.ReadTier(out var measuredNow);
        QualitySettings.ActiveTier = deviceTier;
        // A newly measured device starts at the level its tier suggests; the settings screen changes it from there.
        if (measuredNow)
        {
            SaveManager.SaveQualitySetting(DeviceGraphics.DefaultQualityLevel(deviceTier));
            ChangeActiveGameQualitySettings(SaveManager.GetQualitySettingSetting());
        }
        TDebug.Log("deviceTier=" + deviceTier);
    }

    private static bool InMenuOrFirstScene
    {
        get
        {
            var name = SceneManager.ActiveScene.Name;
            return name == GameManager.FirstSceneName || name.Contains("Menu", StringComparison.Ordinal);
        }
    }

    /// <summary>After every scene load but the start-up scene's: engine values, rendered size and frame-rate cap of the saved level.</summary>
    public virtual void SetResolution()
    {
        ResolutionAppliedCount++;
        ApplyEngineQuality();
        switch (SaveManager.GetQualitySettingSetting())
        {
            case 2:
                SetScreenResouliton(ResolutionRatio.High);
                Application.TargetFrameRate = highAndMediumFPS_Limit;
                break;
            case 1:
                SetScreenResouliton(ratio_MEDIUM);
                Application.TargetFrameRate = highAndMediumFPS_Limit;
                break;
            case 0:
                SetScreenResouliton(ratio_LOW);
                Application.TargetFrameRate = lowFPS_Limit;
                break;
        }
        QualitySettings.VSyncCount = 0;
    }

    /// <summary>The rendered size for <paramref name="ratio"/> of the device's width, keeping its shape.</summary>
    public (int Width, int Height) ResolutionFor(ResolutionRatio ratio)
    {
        var width = ratio == ResolutionRatio.High ? scrWidthOfOriginalDevice : (int)((int)ratio * scrWidthChangeable * 0.01f);
        width = Math.Min(width, scrWidthOfOriginalDevice);
        var height = (int)(aspectRatio * width);
        return (width, height);
    }

    public void SetScreenResouliton(ResolutionRatio ratio)
    {
        var (width, height) = ResolutionFor(ratio);
        LastResolution = (width, height);
        if (InMenuOrFirstScene) ShowMenuThroughTexture(width, height);
        else
        {
            // A race: the window keeps its size and the 3D view is drawn at this size, stretched to fill it.
            ReleaseMenuTexture();
            QualitySettings.RenderScale = scrWidthOfOriginalDevice > 0 ? Math.Clamp(width / (float)scrWidthOfOriginalDevice, 0.25f, 1f) : 1f;
        }
        Log.Info("Width=" + Screen.Width);
        Log.Info("Height=" + Screen.Height);
    }

    /// <summary>
    /// The menu's 3D view goes through an off-screen texture of the level's size, shown on the main camera's
    /// "Main Camera (Display)/Quad". The previous texture is released first, so menu loads do not pile them up.
    /// A menu without that quad draws straight to the window.
    /// </summary>
    private void ShowMenuThroughTexture(int width, int height)
    {
        ReleaseMenuTexture();
        QualitySettings.RenderScale = 1f;
        var main = GameObject.FindWithTag(Camera.MainCameraTag);
        var quad = main?.Transform.Find(DisplayQuadPath);
        if (main?.GetComponent<Camera>() is not { } camera || quad is null || width < 1 || height < 1) return;
        renderTexture = new RenderTexture(width, height, 24, RenderTextureFormat.ARGB32) { AntiAliasing = 2, Name = "Menu View" };
        renderTexture.Create();
        camera.TargetTexture = renderTexture;
        if (quad.Parent?.GameObject.GetComponent<Camera>() is { } display) display.Enabled = true;
        if (quad.GameObject.GetComponent<MeshRenderer>()?.Material is { } m) m.MainTexture = renderTexture;
        var s = quad.LocalScale;
        quad.LocalScale = new System.Numerics.Vector3(aspectRatio > 0f ? s.Y / aspectRatio : s.Y, s.Y, 0f);
    }

    private void ReleaseMenuTexture()
    {
        if (renderTexture is null) return;
        foreach (var c in Camera.AllCameras)
            if (ReferenceEquals(c.TargetTexture, renderTexture)) c.TargetTexture = null;
        renderTexture.Release();
        renderTexture = null;
    }

    /// <summary>Engine values of the active record, each written only when it differs.</summary>
    private void ApplyEngineQuality()
    {
        var q = activeGameQualitySettings;
        if (QualitySettings.MasterTextureLimit != q.masterTextureLimit) QualitySettings.MasterTextureLimit = q.masterTextureLimit;
        if (QualitySettings.AntiAliasing != q.antiAliasing) QualitySettings.AntiAliasing = q.antiAliasing;
        if (QualitySettings.LodBias != q.lodBias) QualitySettings.LodBias = q.lodBias;
        if (QualitySettings.FogEnabled != q.fog) QualitySettings.FogEnabled = q.fog;
    }

    /// <summary>Engine values and the rendered size of the saved level, without touching the frame-rate cap.</summary>
    public void SetQualitySettingsAndResolution()
    {
        var level = SaveManager.GetQualitySettingSetting();
        ApplyEngineQuality();
        switch (level)
        {
            case 0: SetScreenResouliton(ratio_LOW); break;
            case 1: SetScreenResouliton(ratio_MEDIUM); break;
            case 2: SetScreenResouliton(ResolutionRatio.High); break;
        }
        TDebug.Log("qualityInt=" + level);
    }

    public void ChangeActiveGameQualitySettings(int qualityInt) => activeGameQualitySettings.SetSettingsBasedOnUserSelectedTier(qualityInt);

    /// <summary>False on a night track (no sun to cast the car's shadow), else true.</summary>
    public bool ShouldRealTimeShadowNeeded()
    {
        var track = GameManager.Instance?.SelectedTrack_SO;
        var info = track?.Info;
        return info is null || !info.isNight;
    }

    /// <summary>Shows the consent panel under this object, the consent object's "GDPR Panel" (bound to a control).</summary>
    public void ShowGDPRPanel()
    {
        GdprPanel()?.SetActive(true);
        if (SceneManager.ActiveScene.Name == GameManager.FirstSceneName || settingsPanel is null) return;
        // Put the settings screen's canvas back on top after the panel opened.
        if (settingsPanel.GetComponentInParent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = false;
            canvas.OverrideSorting = true;
        }
    }

    /// <summary>The consent panel with the consent flow's settings page (bound to a control).</summary>
    public void ShowConsentSettings()
    {
        ShowGDPRPanel();
        GDPR_Consent_Pelandro.Instance?.ShowSettingsConsent_Popup();
    }

    private GameObject? GdprPanel()
    {
        foreach (var t in GetComponentsInChildren<Transform>(includeInactive: true))
            if (t.Name == GdprPanelName) return t.GameObject;
        return null;
    }

    /// <summary>Debug: the frame-rate cap typed into <see cref="inputField"/>; a text that is not a number changes nothing.</summary>
    public void SetTargetFps()
    {
        if (int.TryParse(inputField?.Text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var fps))
            Application.TargetFrameRate = fps;
    }

    /// <summary>Debug: the physics step typed into <see cref="inputField"/>; a text that is not a number changes nothing.</summary>
    public void SetTimeStep()
    {
        if (float.TryParse(inputField?.Text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var step))
            Engine.Timing.Time.FixedDeltaTime = step;
    }
}
